global using Hollowmere.Server.Tests.Fixtures;
