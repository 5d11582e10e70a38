/*
 * Builds a large playable town from the full configuration, which is embedded in this assembly and
 * read once, when Config is initialised. Create makes a bare profile, lets the game's own
 * utilities add and complete the buildings, and then passes the result through Save and Load.
 * Callers therefore get a game that was read back from stored bytes, not the one that was built
 * up. Load and Save share the one serializer and Config, so a saved state resolves against the
 * same configuration objects.
 */
using Garnock.Serialization;
using Garnock.Serialization.Core;
using Garnock.Serialization.Xml;

namespace Garnock.Domain.Tests;

/// <summary>A town on the game's own configuration, with every feature open. The benchmarks share it.</summary>
internal static class GrownTown
{
    private const int StartTime = 1_700_000_000;
    private const int PlotsCount = 8;

    private static readonly VersionedSerializer Serializer = new();

    public static Dictionary Config { get; } = ReadConfig();

    /// <summary>Every building once, in its first stage, but only a few of the decorations.</summary>
    public static IEnumerable<BuildingBaseProp> OneOfEach => Config.Buildings.Values
        .Where(prop => prop.Origin == prop)
        .GroupBy(prop => prop.Type)
        .SelectMany(kind => kind.Key == BuildingType.Decoration ? kind.Take(3) : kind);

    /// <summary>The buildings stand completed in rows from the bottom; uncleared plots line the top.</summary>
    public static GameApi Create(int level, int mapSize, IEnumerable<BuildingBaseProp> buildings)
    {
        var game = new GameApi(CreateProfile(level, mapSize), Config);
        var next = Point.Zero;
        var rowHeight = 0;
        foreach (var prop in buildings)
        {
            // A building that would cross the right edge starts a new row above the tallest one of
            // the last row. With a map 10 wide and widths of 4, the third would end at 8 + 4 = 12,
            // so it goes to X 0. Only X is checked: the map must be high enough for the rows.
            if (next.X + prop.Width > mapSize)
                (next, rowHeight) = (new Point(0, next.Y + rowHeight), 0);

            AddCompleted(game, prop, next);
            next.X += prop.Width;
            rowHeight = Math.Max(rowHeight, prop.Height);
        }

        // Set after the building work, so that whatever the completions did to level and xp, the
        // town starts at exactly the level asked for.
        game.Profile.Level = level;
        game.Profile.Xp = 0;
        return Load(Save(game));
    }

    public static byte[] Save(GameApi game, int version = Versions.Mine) => Serializer.WriteObject(game.Profile, Config, version);

    public static GameApi Load(byte[] state) => new(Serializer.ReadObject<UserProfile>(state, Config).Subject, Config);

    private static UserProfile CreateProfile(int level, int mapSize)
    {
        var city = new City { Map = new Map(mapSize, mapSize) };
        var grass = Config.GroundTiles.Values.First(tile => tile.Type == CellType.Ground);
        var noRoad = Config.Constants.EmptyRoadTile;
        // The lambda makes a separate cell for each position, so that a building set on one does
        // not show on the others.
        city.Map.Grid.Fill(Enumerable.Range(0, mapSize * mapSize).Select(_ => new MapCell { Ground = grass, Road = noRoad }));
        foreach (var type in Enum.GetValues<StorageType>())
            city.Storages[type] = new Storage { Type = type, Capacity = Storage.Unlimited };

        var plot = Config.ExpansionObjects.Values.OfType<CommonRequirementExpansionObjectProp>().First();
        var topRow = mapSize - ExpansionObject.Size;
        // The plots stand side by side from X 0, so the map must be at least PlotsCount times the
        // plot size wide.
        for (var index = 0; index < PlotsCount; index++)
            city.Expansions.Add(new() { Prop = plot, Point = new Point(index * ExpansionObject.Size, topRow) });

        return new UserProfile
        {
            Id = 1000,
            Level = level,
            Time = StartTime,
            RegistrationDate = StartTime,
            Avatar = new GameAvatar { Prop = Config.Constants.DefaultAvatar },
            City = city,
        };
    }

    private static void AddCompleted(GameApi game, BuildingBaseProp prop, Point point)
    {
        var building = game.Utils.CreateBuilding(prop);
        building.Point = point;
        if (building is BarnBuilding barn)
            barn.Level = game.Utils.GetMaxBarnLevel(prop) - 2;

        game.Utils.AddBuilding(building);
        if (building.State is not CompletedBuildingState)
            game.Utils.CompleteBuilding(building, MessengerMode.Notify);
    }

    private static Dictionary ReadConfig()
    {
        var assembly = typeof(GrownTown).Assembly;
        // Ordinal order makes the joined document independent of culture and of the order in the
        // manifest.
        var files = assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith("config/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(name => (name, new StreamReader(assembly.GetManifestResourceStream(name)!).ReadToEnd()));
        return XmlSerialization.DeserializeDictionary(ConfigDocument.Join(files));
    }
}
