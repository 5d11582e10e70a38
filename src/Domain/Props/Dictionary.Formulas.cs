namespace Garnock.Domain.Props;

// Numbers that the document implies but doesn't hold.
public sealed partial class Dictionary
{
    /// <summary>The empty tile, and every tile that some tool of the mine can damage.</summary>
    public IReadOnlySet<MineTileProp> PassableMineTiles =>
        field ??= new HashSet<MineTileProp>(MineTiles.Values.Where(IsEmptyOrBreakable));

    private int[] CoinsExchangeRates => field ??= CalculateCoinsExchangeRates();

    public bool IsMineTilePassable(MineTileProp tileProp) => PassableMineTiles.Contains(tileProp);

    public double GetCopterCompletedOrdersCountToLevelup(int level)
    {
        var settings = Constants.CopterSettings;
        return settings.StartLevelDivider + settings.LevelDividerIncrease * Math.Max(level - 1, 1);
    }

    /// <summary>The base value of a copter order, in coins.</summary>
    public int GetCopterMaxOrderCost(int level)
    {
        var xp = Levels.TryGetValue(level, out var prop) ? prop.XpToNextLevel : Levels.Values.Max(other => other.XpToNextLevel);
        return (int)(xp / GetCopterCompletedOrdersCountToLevelup(level)) * 2;
    }

    /// <summary>The coins that one unit of cash is worth. Levels past the table keep its last rate.</summary>
    public int GetCoinsExchangeRate(int level) => CoinsExchangeRates[Math.Min(level, CoinsExchangeRates.Length) - 1];

    public int GetDailyQuestLastDay() => DailyQuestsRewards.Count == 0 ? 0 : DailyQuestsRewards.Max(row => row.Day);

    private bool IsEmptyOrBreakable(MineTileProp tile)
    {
        var game = Constants.MineGame;
        return tile == game.EmptyTileProp
            || game.Tools.Any(item => item.ToolProp is MineDamageToolProp tool && tool.Damages.GetDamageForTile(tile) != 0);
    }

    private int[] CalculateCoinsExchangeRates()
    {
        var exchange = Constants.CoinsExchangeRate;
        if (exchange.LevelFactors.Count == 0)
            return [];

        var rates = new List<int> { exchange.StartPrice };
        var level = 1;
        foreach (var step in exchange.LevelFactors.OrderBy(factor => factor.Level))
        {
            for (; level < step.Level; level++)
                rates.Add((int)(rates[^1] + step.Factor));

            level = step.Level;
        }

        return [.. rates];
    }
}
