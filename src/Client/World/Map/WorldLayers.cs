namespace Hollowmere.Client.World.Map;

/// <summary>The world's sorting layers, from back to front.</summary>
internal static class WorldLayers
{
    public const string Ground = "Ground";
    public const string Default = SortingLayers.Default;

    /// <summary>A building that is being placed.</summary>
    public const string Ghost = "Ghost";

    /// <summary>What flies.</summary>
    public const string Over = "Over";

    public static void Define() => SortingLayers.Define(Ground, Default, Ghost, Over);
}
