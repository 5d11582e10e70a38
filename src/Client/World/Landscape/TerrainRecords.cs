using static Hollowmere.Client.World.Landscape.SpriteCollection;

namespace Hollowmere.Client.World.Landscape;

/// <summary>The sprite collections that the configuration's ground and road tiles link to.</summary>
internal static class TerrainRecords
{
    private const int Masks = 16;
    private const int Alternatives = 7;
    private const int RoadOrder = 12;
    private const int PavementOrder = 13;

    /// <summary>From the bottom up: each kind draws its own edge over those before it.</summary>
    private static readonly string[] GroundOrder =
        ["Grass", "GrassLocked", "Meadow", "MeadowLocked", "Dirt", "DirtLocked", "Sand", "SandLocked", "Woodland", "Water"];

    [Record("Ground/Grass"), Record("Ground/GrassLocked"), Record("Ground/Meadow"), Record("Ground/MeadowLocked")]
    [Record("Ground/Dirt"), Record("Ground/DirtLocked"), Record("Ground/Sand"), Record("Ground/SandLocked")]
    [Record("Ground/Woodland"), Record("Ground/Water")]
    private static SpriteCollection Ground(string name)
    {
        // The last picture of a group is never drawn.
        string[] full = ["15", .. Enumerable.Range(1, Alternatives).Select(number => $"15-{number}"), "15"];
        var edges = Enumerable.Range(1, Masks - 2).Select(mask => Group(name, $"{mask}"));
        return new(Array.IndexOf(GroundOrder, name["Ground/".Length..]), [new SpriteGroup("0", []), .. edges, Group(name, full)]);
    }

    [Record("Roads/Asphalt"), Record("Roads/Country"), Record("Roads/Cobbled")]
    private static SpriteCollection Road(string name) =>
        new(RoadOrder, [.. Enumerable.Range(0, Masks).Select(mask => Group(name, $"{mask}"))]);

    [Record("Roads/Paving"), Record("Roads/Brick"), Record("Roads/Boardwalk"), Record("Roads/GardenTiles"), Record("Roads/Runway")]
    private static SpriteCollection Pavement(string name) => new(PavementOrder, [Group(name, "0")]);

    private static SpriteGroup Group(string folder, params string[] names) =>
        new(names[0], Array.ConvertAll(names, name => Sprites.Get($"{folder}/{name}")));
}
