/*
 * Gives the mine tests a drawing language: characters become tile generators, patterns and a
 * shaft, and the finished grid is turned back into characters for comparison. The constructor
 * registers the tiles, tools, chest and mine building in the test config and hands out 100 tools.
 * OpenMine then sets the patterns and erects the mine, Use applies a tool, and Row and Light read
 * the result. Patterns must be set before the mine is erected, since the shaft is built from them.
 */
using static Garnock.Domain.Tests.TestConfig;

namespace Garnock.Domain.Tests.Mines;

/// <summary>
/// A mine drawn in characters: '.' empty, 'o' soil (strength 2), 'R' rock (5), '#' bedrock, 'X' explosive, '$' loose coins,
/// 'c' coins in soil, 'C' a loose cash chest, '?' left to the raffle. Every tool deals 3.
/// </summary>
public abstract class TestMine : TestTown
{
    protected const int ChestPrice = 30;

    private readonly Dictionary<char, MineTileProp> _kinds = new()
    {
        ['.'] = new() { Id = 1, Name = "." },
        ['o'] = new() { Id = 2, Name = "o", MaxStrength = 2 },
        ['R'] = new() { Id = 3, Name = "R", MaxStrength = 5 },
        ['#'] = new() { Id = 4, Name = "#", MaxStrength = 1 },
        ['X'] = new() { Id = 5, Name = "X", MaxStrength = 1, DestroyBehaviour = MineTileDestoryBehaviour.Explosive },
    };

    protected TestMine()
    {
        // Shared by the tools and the explosive tiles. Bedrock is left out, and that, not its
        // strength of 1, is what makes it indestructible.
        PrivateList<MineTileDamage> damages = [.. "oRX".Select(kind => new MineTileDamage { Tile = _kinds[kind], Damage = 3 })];
        // Must be set before the tools are made, because the local function below reads it.
        ToolProduct = Config.AddProduct("Tool", Config.Materials, storage: StorageType.Mine);
        // May be placed on bedrock although it does no damage there, so that tests can reach that
        // refusal.
        Pick = Tool(MineAffectRegionType.Point, placedOn: "oRX#");
        Drill = Tool(MineAffectRegionType.Line, placedOn: ".");
        Bomb = Tool(MineAffectRegionType.Square, placedOn: ".");

        // The default pattern is one row of rock, which stands out when it replaces a locked
        // pattern.
        Config.Constants.MineGame = new()
        {
            EmptyTileProp = _kinds['.'],
            Tools = [new() { ToolProp = Pick }],
            ExplosiveInABoxDamages = damages,
            MapGenerator = new() { GeneratedLinesCount = 20, DefaultPattern = Pattern("RRRRRRR") },
        };
        Config.Dictionary.MineTiles = Section(_kinds.Values, tile => tile.Id);
        Config.Dictionary.MineTools = Section<int, MineToolPropBase>([Pick, Drill, Bomb], tool => tool.Id);
        Config.Dictionary.CashChests = Section([Chest], chest => chest.Id);
        MineProp = Config.AddBuilding(new MineBuildingProp());
        Give(ToolProduct, 100);

        MineDamageToolProp Tool(MineAffectRegionType region, string placedOn) => new()
        {
            Id = Config.NextId(),
            Product = ToolProduct,
            AffectRegionType = region,
            Damages = damages,
            PlacementTileItems = [.. placedOn.Select(kind => new MineTilePropItem { TileProp = _kinds[kind] })],
        };
    }

    protected Product ToolProduct { get; }
    protected MineDamageToolProp Pick { get; }
    protected MineDamageToolProp Drill { get; }
    protected MineDamageToolProp Bomb { get; }
    protected MineBuildingProp MineProp { get; }
    /// <summary>
    /// Read from the profile on each use, so it follows a replaced shaft; keep a reference to
    /// compare with an earlier one.
    /// </summary>
    protected MineGame Mine => Profile.MineGame!;

    protected CashChestProp Chest { get; } =
        new() { Id = 1, Cash = ChestPrice, RewardGenerator = new CustomRewardGenerator { Reward = new CoinsReward(500) } };

    /// <summary>Builds a mine that begins with these rows and goes on in soil.</summary>
    protected void OpenMine(params string[] rows) => OpenMine(Pattern([.. rows, .. Enumerable.Repeat("ooooooo", 24)]));

    /// <summary>
    /// Replaces all patterns and then erects the mine. A list shorter than a batch of 20 rows is
    /// repeated from its start.
    /// </summary>
    protected void OpenMine(params MineGeneratorPattern[] patterns)
    {
        Config.Constants.MineGame.MapGenerator.PatternItems =
            [.. patterns.Select(pattern => new MineGeneratorPatternItem { Pattern = pattern })];
        Erect(MineProp, 0, 0);
    }

    /// <summary>
    /// The first row sets the width, and a longer row would overrun the array. A null cell, from
    /// '?' or a row that is too short, is left to the raffle.
    /// </summary>
    protected MineGeneratorPattern Pattern(params string[] rows)
    {
        var shape = new MineTileGenerator?[rows.Length, rows[0].Length];
        foreach (var (y, row) in rows.Index())
        {
            foreach (var (x, cell) in row.Index())
                shape[y, x] = cell == '?' ? null : Generator(cell);
        }

        return new() { Shape = shape };
    }

    /// <summary>
    /// Loose coins and chests lie on an empty tile, 'c' coins in soil. Max is exclusive, so coins
    /// are worth 10. A character without a tile kind, '?' included, throws.
    /// </summary>
    protected MineTileGenerator Generator(char cell)
    {
        var prototype = new MineTilePrototype { TileProp = _kinds[cell switch { '$' or 'C' => '.', 'c' => 'o', _ => cell }] };
        if (cell is '$' or 'c')
            prototype.TreasurePrototype = new MineCoinsTreasurePrototype { Min = 10, Max = 11 };
        if (cell is 'C')
            prototype.TreasurePrototype = new MineCashChestTreasurePrototype();

        return new() { TilePrototypeItems = [new() { MineTilePrototype = prototype }] };
    }

    protected void Use(MineToolPropBase tool, int x, int y) => AssertOk(Actions.MineGameApplyTool(tool, new Point(x, y)));

    protected void AssertShaft(params string[] rows) => Assert.Equal(rows, Enumerable.Range(0, rows.Length).Select(Row));

    /// <summary>
    /// The reverse of Generator, so a shaft can be compared with its drawing. Coins show as '$' or
    /// 'c' depending on whether their tile is empty; a chest shows as 'C' in either case.
    /// </summary>
    protected string Row(int y) => string.Concat(Mine.Grid.GetLine(y).Select(tile => tile.Treasure switch
    {
        null => tile.Prop.Name,
        MineCashChestTreasure => "C",
        _ => tile.Prop == _kinds['.'] ? "$" : "c",
    }));

    protected string Light(int y) => string.Concat(Mine.Grid.GetLine(y).Select(tile => tile.IsInLight ? '*' : '-'));
}
