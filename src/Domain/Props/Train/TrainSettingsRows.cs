/*
 * Holds the row types of the train settings. TrainSettings finds them by characteristic, number of
 * trains, number of friends or product, so the field that serves as the key must be unique in its
 * section or list.
 */
namespace Garnock.Domain.Props.Train;

public enum TrainCharacteristicType
{
    Xp = 1,
    Speed = 2,
}

/// <summary>
/// Serves two sections with different meanings: the highest level of a characteristic, and the gain
/// per level.
/// </summary>
public sealed class TrainCharacteristicValue
{
    public TrainCharacteristicType Characteristic { get; internal set; }
    public double Value { get; internal set; }

    public override string ToString() => $"{Characteristic}: {Value}";
}

public sealed class TrainsCountToOrdersCountItem
{
    public int TrainsCount { get; internal set; }
    public int MinOrdersCount { get; internal set; }
    public int MaxOrdersCount { get; internal set; }

    public override string ToString() => $"{MinOrdersCount}..{MaxOrdersCount} orders for {TrainsCount} trains";
}

/// <summary>
/// FriendsCount is a threshold to reach, not an exact number, and may appear only once among the
/// rows.
/// </summary>
public sealed class FriendsCountToTrainOrdersCountItem
{
    public int FriendsCount { get; internal set; }
    public int OrdersCount { get; internal set; }

    public override string ToString() => $"{OrdersCount} orders for {FriendsCount} friends";
}

/// <summary>How much of a product a carriage or a cargo hold asks for, growing with the player's level.</summary>
public sealed class GeneratorProductSettingsItem
{
    /// <summary>
    /// The key of the product lookup in TrainSettings; it must be set and must not repeat.
    /// </summary>
    public Product Product { get; internal set; } = null!;
    public int StartCount { get; internal set; }
    /// <summary>
    /// A double, so the growth per level can be less than one whole item.
    /// </summary>
    public double LevelInc { get; internal set; }
    public int MaxCount { get; internal set; }

    public override string ToString() => Product.Name;
}
