/*
 * Describes how train orders are put together, in three nested steps: a player level leads to a
 * list of order shapes, and a shape to its carriages. Counts are value generators, so the same
 * shape can give orders of different sizes.
 */
namespace Garnock.Domain.Props.Train;

public sealed class TrainOrderGeneration
{
    public PrivateList<TrainOrderGeneratorsForLevel> LevelGenerators { get; internal set; } = [];
}

/// <summary>The order shapes from one player level on.</summary>
public sealed class TrainOrderGeneratorsForLevel
{
    /// <summary>
    /// The lowest player level for this row, not an exact match.
    /// </summary>
    public int Level { get; internal set; }
    public PrivateList<TrainOrderGenerator> Generators { get; internal set; } = [];

    public override string ToString() => $"Level {Level}";
}

/// <summary>One shape of an order.</summary>
public sealed class TrainOrderGenerator
{
    public string Name { get; internal set; } = "";
    public int Weight { get; internal set; }
    public PrivateList<OrderGenerator> Orders { get; internal set; } = [];
    /// <summary>
    /// Null until it is assigned, as is the Count of a carriage.
    /// </summary>
    public ValueGeneratorBase RewardItemsCount { get; internal set; } = null!;

    public override string ToString() => Name;
}

/// <summary>One carriage of an order shape.</summary>
public sealed class OrderGenerator
{
    public string Name { get; internal set; } = "";
    public PrivateList<ProductItem> Products { get; internal set; } = [];
    public ValueGeneratorBase Count { get; internal set; } = null!;

    /// <summary>
    /// A carriage may be unnamed; a null or empty name is shown as "order".
    /// </summary>
    public override string ToString() => string.IsNullOrEmpty(Name) ? "order" : Name;
}
