global using System.Collections;
global using System.Diagnostics.CodeAnalysis;
global using Kelvane.Bundles.Caches;
global using Kelvane.Bundles.Info;
global using Kelvane.Bundles.Wrappers;
global using Kelvane.Engine;
global using Kelvane.Utilities;
