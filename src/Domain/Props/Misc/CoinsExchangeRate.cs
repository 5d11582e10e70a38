namespace Garnock.Domain.Props.Misc;

/// <summary>What one unit of cash is worth in coins, by player level.</summary>
public sealed class CoinsExchangeRate
{
    public int StartPrice { get; internal set; }
    public PrivateList<CoinsExchangeRateLevelFactor> LevelFactors { get; internal set; } = [];
}

/// <summary>The rate grows by <see cref="Factor"/> with each level up to <see cref="Level"/>.</summary>
public sealed class CoinsExchangeRateLevelFactor
{
    public int Level { get; internal set; }
    public double Factor { get; internal set; }

    public override string ToString() => $"{Level} level";
}
