global using System.Net;
global using Kelvane.Bundles.Info;
global using Kelvane.Bundles.Tasks;
global using Kelvane.Bundles.Wrappers;
global using Kelvane.Engine;
global using Kelvane.Utilities;

[assembly: CollectionBehavior(DisableTestParallelization = true)]
