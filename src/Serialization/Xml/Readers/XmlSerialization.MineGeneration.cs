/*
 * Reads the data from which mine maps are generated. A map generator lists patterns; a pattern is
 * a grid of tile generators plus a raffle; a raffle lists weighted tile generators; a generator
 * lists tile prototypes; and a prototype joins a tile, a background and a treasure. Each step from
 * one of these to the next is an id, resolved by node.Link callbacks, so the objects are complete
 * only after the callbacks have run.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    /// <summary>
    /// Uses a local variable because two separate links must set fields on the same generator, and
    /// the lambdas capture it.
    /// </summary>
    private static MineMapGenerator ReadMineMapGenerator(ConfigNode node)
    {
        var generator = new MineMapGenerator
        {
            PatternItems = node.List("patterns", ReadMineGeneratorPatternItem),
            GeneratedLinesCount = node.Int("generatedLinesCount"),
        };
        node.Link("DefaultPattern", all => generator.DefaultPattern = all.MinePatterns[node.Int("defaultPattern")]);
        node.Link("EmptyTreasure", all => generator.EmptyTreasure = all.MineTreasurePrototypes[node.Int("emptyTreasure")]);
        return generator;
    }

    /// <summary>
    /// The shape text is read twice: ShapeStr keeps it as text with each ";" turned into a line
    /// break, while Shape becomes the grid of generators. Raffle supplies the cells that the grid
    /// leaves null.
    /// </summary>
    private static MineGeneratorPattern ReadMineGeneratorPattern(ConfigNode node) => node.Link(
        new MineGeneratorPattern
        {
            Id = node.Int("id"),
            Name = node.String("name"),
            ShapeStr = node.String("shape").Replace(";", Environment.NewLine),
            Requirements = node.List("requirements", ReadProfileRequirement),
            Shape = MinePatternShapeFromString(node, node.String("shape")),
        },
        "MineGeneratorPatternRaffle", (pattern, all) => pattern.Raffle = all.MineTileGeneratorRaffles[node.Int("raffle")]);

    /// <summary>Rows end at ";" and cells at blanks. The first row sets the width; -1 leaves a cell to the raffle.</summary>
    private static MineTileGenerator?[,] MinePatternShapeFromString(ConfigNode node, string text)
    {
        // Dropping empty entries lets cells be separated by several spaces without producing empty
        // strings, which int.Parse would reject.
        var rows = text.Split(';').Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        // For "5 7;-1 9" this is a 2 by 2 array. Its size is fixed now, while its cells stay null
        // until the callback below fills them.
        var shape = new MineTileGenerator?[rows.Length, rows[0].Length];
        // The generators are looked up in a callback, so the array is handed out first and filled
        // later; the callback writes to that same array, not to a new one.
        node.Link("MineTileGenerator[,]", all =>
        {
            for (var row = 0; row < rows.Length; row++)
            {
                // The bound is this row's own length. A row shorter than the first leaves its
                // remaining cells null, the same as -1, and a longer one would index past the
                // array's width.
                for (var column = 0; column < rows[row].Length; column++)
                {
                    // Parsing happens inside the callback, so text that is not a number raises its
                    // exception there and not while the pattern node is being read.
                    var id = int.Parse(rows[row][column], FormatProvider);
                    // In "5 7;-1 9", cell [1, 0] becomes null and cell [1, 1] gets generator 9.
                    shape[row, column] = id == NoId ? null : all.MineTileGenerators[id];
                }
            }
        });
        return shape;
    }

    private static MineGeneratorPatternItem ReadMineGeneratorPatternItem(ConfigNode node) => node.Link(
        new MineGeneratorPatternItem(),
        "MineGeneratorPatternItem", (item, all) => item.Pattern = all.MinePatterns[node.Int("id")]);

    /// <summary>
    /// The weights sit on the items, so the same tile generator can have different weights in
    /// different raffles.
    /// </summary>
    private static MineTileGeneratorRaffle ReadMineTileGeneratorRaffle(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Name = node.String("name"),
        Items = node.List("generators", ReadMineTileGeneratorItem),
    };

    /// <summary>
    /// The id here names the linked generator; Weight is the only value the item owns.
    /// </summary>
    private static MineTileGeneratorItem ReadMineTileGeneratorItem(ConfigNode node) => node.Link(
        new MineTileGeneratorItem { Weight = node.Int("weight") },
        "MineTileGeneratorItem", (item, all) => item.Generator = all.MineTileGenerators[node.Int("id")]);

    private static MineTileGenerator ReadMineTileGenerator(ConfigNode node) => new()
    {
        // The only id in the document that has a capital letter.
        Id = node.Int("Id"),
        Name = node.String("name"),
        TilePrototypeItems = node.List("tilePrototypes", ReadMineTilePrototypeItem),
    };

    /// <summary>
    /// Has no weight, unlike a raffle's item: it is only a reference to a prototype.
    /// </summary>
    private static MineTilePrototypeItem ReadMineTilePrototypeItem(ConfigNode node) => node.Link(
        new MineTilePrototypeItem(),
        "MineTilePrototypeItem", (item, all) => item.MineTilePrototype = all.MineTilePrototypes[node.Int("id")]);

    /// <summary>
    /// Three links fill one prototype, each from a different table, so the object is created first
    /// and captured by all three lambdas.
    /// </summary>
    private static MineTilePrototype ReadMineTilePrototype(ConfigNode node)
    {
        var tile = new MineTilePrototype
        {
            Id = node.Int("id"),
            Name = node.String("name"),
            Requirements = node.List("requirements", ReadProfileRequirement),
        };
        node.Link("TileProp", all => tile.TileProp = all.MineTiles[node.Int("tile")]);
        node.Link("MineTilePrototypeBackground", all => tile.BackgroundProp = all.MineBackgroundTiles[node.Int("background")]);
        node.Link("MineTilePrototypeTreasure", all => tile.TreasurePrototype = all.MineTreasurePrototypes[node.Int("treasure")]);
        return tile;
    }

    /// <summary>
    /// The three kinds share id and name, by which prototypes and the map generator's empty
    /// treasure refer to them. Coins add a Min and Max, a reward adds its type and list, and
    /// cashChest adds nothing, so it names no particular chest. An unknown element name gives null.
    /// </summary>
    private static MineTreasurePrototypeBase? ReadMineTreasurePrototype(ConfigNode node) => node.Name switch
    {
        "coins" => new MineCoinsTreasurePrototype
        {
            Id = node.Int("id"),
            Name = node.String("name"),
            Min = node.Int("min"),
            Max = node.Int("max"),
        },
        "cashChest" => new MineCashChestTreasurePrototype { Id = node.Int("id"), Name = node.String("name") },
        "reward" => new MineRewardsTreasurePrototype
        {
            Id = node.Int("id"),
            Name = node.String("name"),
            RewardType = node.Enum<MineRewardTreasureType>("type"),
            Rewards = node.List("rewards", ReadReward),
        },
        _ => null,
    };
}
