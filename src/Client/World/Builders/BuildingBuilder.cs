namespace Hollowmere.Client.World.Builders;

// TODO: not built yet.
internal sealed class BuildingBuilder : Component;
