namespace Hollowmere.Client.World.GlobalMaps;

// TODO: only what start-up calls is here.
internal sealed class GlobalMap : Component;
