/*
 * Makes the rows of the mine from patterns that are used in turn. GenerateMineTiles picks a
 * pattern, GenerateMineTilesFromPattern picks a tile generator for each cell, and the smaller
 * methods turn that into a tile with its treasure. The turn is kept in
 * Profile.MineGameGeneratorStep, so a later batch carries on where the last one stopped. The row
 * methods are lazy: their work, including the changes to the profile, happens while the caller
 * loops.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>A batch of whole patterns. The caller appends each row as it comes; a new shaft's top row ends up lit.</summary>
    /// <param name="currentDeep">The number of the batch's first row.</param>
    public IEnumerable<MineTile[]> GenerateMineTiles(MineGame mine, int currentDeep)
    {
        var random = CreateRandom(RandomType.Mine);
        var generator = mine.Prop.MapGenerator;
        var generated = 0;
        // Tested between patterns and not between rows, so a batch can overshoot: with a count of
        // 20 and patterns of 8 rows, it yields 24.
        while (generated < generator.GeneratedLinesCount)
        {
            // Starts the patterns over after the last one, and also catches a stored step that
            // lies beyond a list that is now shorter.
            if (Profile.MineGameGeneratorStep >= generator.Patterns.Count)
                Profile.MineGameGeneratorStep = 0;

            var pattern = generator.Patterns[Profile.MineGameGeneratorStep];
            // The default pattern stands in for this turn only; the step still advances, so the
            // skipped pattern is tried again on the next round.
            if (!CanUseMineGeneratorPattern(pattern))
                pattern = generator.DefaultPattern;

            foreach (var line in GenerateMineTilesFromPattern(mine, pattern, random))
            {
                yield return line;
                generated++;
            }

            Profile.MineGameGeneratorStep++;
        }

        if (currentDeep == 0)
        {
            foreach (var tile in mine.Grid.GetLine(0))
                tile.IsInLight = true;
        }
    }

    /// <summary>The cells that a pattern leaves open share one raffle, whose weights are numbers of cells.</summary>
    public IEnumerable<MineTile[]> GenerateMineTilesFromPattern(MineGame mine, MineGeneratorPattern pattern, IRandom random)
    {
        // Made once per pattern, so its items are used up across all the rows. Weights of 3 and 2
        // fill five open cells, and a sixth makes the method throw; cells fixed by the shape take
        // nothing from it.
        var raffle = new RandomRaffle<MineTileGenerator>(random);
        if (pattern.Raffle is not null)
            raffle.AddRange(pattern.Raffle.Items, item => item.Generator, item => item.Weight);

        for (var row = 0; row < pattern.Shape.GetLength(0); row++)
        {
            var line = new MineTile[pattern.Shape.GetLength(1)];
            for (var x = 0; x < line.Length; x++)
            {
                var generator = pattern.Shape[row, x]
                    ?? raffle.Take(RandomRaffleTakeMode.TakeOne)
                    ?? throw new InvalidOperationException($"Mine pattern '{pattern}' has too small a raffle.");

                // A gap could neither be dug nor stored.
                line[x] = CreateMineTileFromGenerator(generator, random) ?? CreateMineTile(mine.Prop.EmptyTileProp);
            }

            yield return line;
        }
    }

    /// <summary>
    /// Judged when the row is made, so rows already in the grid stay as they are when the player
    /// later qualifies for more.
    /// </summary>
    public bool CanUseMineGeneratorPattern(MineGeneratorPattern pattern) => AreRequirementsMet(pattern.Requirements);

    public bool CanCreateTileFromPrototype(MineTilePrototype prototype) => AreRequirementsMet(prototype.Requirements);

    /// <summary>A tile of the first prototype that the player qualifies for, or null.</summary>
    public MineTile? CreateMineTileFromGenerator(MineTileGenerator generator, IRandom random) =>
        generator.TilePrototypes.FirstOrDefault(CanCreateTileFromPrototype) is { } prototype
            ? CreateMineTileFromPrototype(prototype, random)
            : null;

    public MineTile CreateMineTileFromPrototype(MineTilePrototype prototype, IRandom random)
    {
        var treasure = CreateMineTileTreasureFromPrototype(prototype.TreasurePrototype, random);
        return CreateMineTile(prototype.TileProp, prototype.BackgroundProp, treasure);
    }

    public MineTreasureBase? CreateMineTileTreasureFromPrototype(MineTreasurePrototypeBase? prototype, IRandom random)
    {
        // Two ways of saying "no treasure" are caught here, ahead of a switch that throws on a
        // prototype it doesn't know.
        if (prototype is null || prototype == Dictionary.Constants.MineGame.MapGenerator.EmptyTreasure)
            return null;

        // The amount of coins and the kind of chest are settled now, long before the tile is dug;
        // what a chest holds is drawn when it is opened.
        return prototype switch
        {
            MineCashChestTreasurePrototype => new MineCashChestTreasure { CashChest = GenerateCashChest() },
            MineRewardsTreasurePrototype rewards =>
                new MineRewardTreasure { Rewards = rewards.Rewards, RewardType = rewards.RewardType },
            MineCoinsTreasurePrototype coins => new MineRewardTreasure
            {
                Rewards = [new CoinsReward(random.Next(coins.Min, coins.Max))],
                RewardType = MineRewardTreasureType.Coins,
            },
            _ => throw new ArgumentOutOfRangeException(nameof(prototype)),
        };
    }

    public CashChest GenerateCashChest()
    {
        var random = CreateRandom(RandomType.CashChest);
        var prop = RandomCollection<CashChestProp>.TakeOne(Dictionary.CashChests.Values, random, mixQuality: 1);
        return new CashChest { Prop = prop };
    }
}
