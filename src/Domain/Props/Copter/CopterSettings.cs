/*
 * Holds the tuning values of copter orders, either as one set for the whole game or as a list of
 * sets by level, and works out the wait and the price that follow a refused order. Both
 * calculations read the fields of CopterSettings itself and do not look into Levels.
 */
namespace Garnock.Domain.Props.Copter;

/// <summary>The order generation values here apply only while <see cref="Levels"/> is empty.</summary>
public sealed class CopterSettings
{
    private const int RefuseSecondsPerLevel = 60;
    private const int MinRefuseTime = 5;

    public PrivateList<ProductTypeItem> ProductTypeItems { get; internal set; } = [];
    public int MaxOrderSize { get; internal set; }
    public int MinCoinsFraction { get; internal set; }
    public int MaxProductsCount { get; internal set; }
    public double ProductMarkUp { get; internal set; }
    public double StartLevelDivider { get; internal set; }
    public double LevelDividerIncrease { get; internal set; }
    public double MaxOrderCostDeviation { get; internal set; }
    public int RefuseOrderTimeLevelSubstrahend { get; internal set; }
    public ABInt RefuseOrderAccelerationPriceInitial { get; internal set; } = new();
    public int RefuseOrderAccelerationPriceLevelDivider { get; internal set; }
    public PrivateList<CopterOrderGeneratorProductsRestriction> OrderGeneratorRestrictions { get; internal set; } = [];
    public int MinOrderCost { get; internal set; }
    public PrivateList<CopterLevelSettings> Levels { get; internal set; } = [];

    /// <summary>
    /// Evaluated anew on each enumeration, with one type per item in list order, so a repeated type
    /// comes out repeatedly.
    /// </summary>
    public IEnumerable<ProductType> GetTypes() => ProductTypeItems.Select(item => item.Type);

    /// <summary>
    /// Grows by 60 per level and never falls below 5. With a substrahend of 100, level 1 gives -40
    /// and so 5, while level 3 gives 80.
    /// </summary>
    public int GetRefuseOrderTimeForLevel(int level) =>
        Math.Max(RefuseSecondsPerLevel * level - RefuseOrderTimeLevelSubstrahend, MinRefuseTime);

    /// <summary>
    /// The division drops the remainder, so the price rises in steps: an initial price of 3 and a
    /// divider of 10 give 5 at level 25. The divider must not be zero. The result is at least 1.
    /// </summary>
    public int GetRefuseOrderPriceForLevel(int level, int abGroup) =>
        Math.Max(1, RefuseOrderAccelerationPriceInitial.GetValue(abGroup) + level / RefuseOrderAccelerationPriceLevelDivider);
}

/// <summary>The order generation values from one player level on.</summary>
public sealed class CopterLevelSettings
{
    public int Level { get; internal set; }
    public int MaxOrderSize { get; internal set; }
    public int MinCoinsFraction { get; internal set; }
    public int MaxProductsCount { get; internal set; }
    public double ProductMarkUp { get; internal set; }
    public double StartLevelDivider { get; internal set; }
    public double LevelDividerIncrease { get; internal set; }
    public double MaxOrderCostDeviation { get; internal set; }
    public int RefuseOrderTimeLevelSubstrahend { get; internal set; }
    public int MinOrderCost { get; internal set; }

    public override string ToString() => $"Level {Level}";
}
