/*
 * Holds the train settings and the small calculations on them: delivery time and its price by
 * level, order counts by trains or friends, and product settings. The methods only read the
 * properties and keep no results, so they follow the current settings but repeat their work on
 * each call. Fill the settings before calling them.
 */
namespace Garnock.Domain.Props.Train;

public sealed class TrainSettings
{
    /// <summary>
    /// Bounds the base time only; a deviation can still bring the final time below it.
    /// </summary>
    private const int MinDeliveryTime = 5;

    public PrivateList<ProductTypeItem> OrderProductTypeItems { get; internal set; } = [];
    public int MaxCarriages { get; internal set; }
    public int MinCarriages { get; internal set; }
    public int MaxProducts { get; internal set; }
    public int MinDifferentProducts { get; internal set; }
    public int DeliveryTimeStep { get; internal set; }
    public int DeliveryTimeLevelSubstrahend { get; internal set; }
    public int DeliveryTimeDeviationStep { get; internal set; }
    public double DeliveryTimeDeviationFactor { get; internal set; }
    public ABInt DeliveryAccelerationPriceInitial { get; internal set; } = new();
    /// <summary>
    /// An integer divisor, so it must not be zero; the same holds for DeliveryTimeDeviationStep.
    /// </summary>
    public int DeliveryAccelerationPriceLevelDivider { get; internal set; }
    public int DeliveryAccelerationPriceDeviation { get; internal set; }
    public PrivateList<ProductGeneratorProp> DeliveryGenerators { get; internal set; } = [];
    public double SpecialCarriageChance { get; internal set; }
    public int SpecialCarriageLifeTime { get; internal set; }
    public PrivateList<ProductGeneratorProp> DeliverySpecialGenerators { get; internal set; } = [];
    public int OrdersUpdateInterval { get; internal set; }
    /// <summary>
    /// Looked up by the exact number of trains, while the friends rows below are thresholds.
    /// </summary>
    public PrivateDictionary<int, TrainsCountToOrdersCountItem> TrainsCountToOrdersCount { get; internal set; } =
        new("trainsCountToOrdersCount");
    public PrivateList<FriendsCountToTrainOrdersCountItem> FriendsCountToTrainOrdersCount { get; internal set; } = [];
    public PrivateDictionary<TrainCharacteristicType, TrainCharacteristicValue> MaxCharacteristicLevels { get; internal set; } =
        new("maxCharacteristicLevels");

    /// <summary>A characteristic at level n gives the factor <c>1 + Value * n</c>.</summary>
    public PrivateDictionary<TrainCharacteristicType, TrainCharacteristicValue> CharacteristicUpgradeStep { get; internal set; } =
        new("characteristicUpgradeStep");

    /// <summary>Replace the generated orders of the same numbers.</summary>
    public PrivateDictionary<int, TrainOrderProp> HardcodedOrders { get; internal set; } = new("hardcodedOrders");

    public TrainOrderGeneration OrderGeneration { get; internal set; } = new();
    public TrainDeliveryGeneration DeliveryGeneration { get; internal set; } = new();
    public PrivateList<GeneratorProductSettingsItem> GeneratorProductSettings { get; internal set; } = [];
    /// <summary>
    /// Starts at 1, the neutral value of a factor.
    /// </summary>
    public double XpRewardFactor { get; internal set; } = 1;

    /// <summary>
    /// Builds a new dictionary on each read. Keep the result in a local when looking up many
    /// products.
    /// </summary>
    public Dictionary<Product, GeneratorProductSettingsItem> Product2TrainGeneratorProductSettingsItem =>
        SelectProduct2TrainGeneratorProductSettingsItem();

    /// <summary>
    /// Grows by one step per level. With a step of 10 and a substrahend of 3, level 5 gives 10 * (5
    /// + 1 - 3) = 30, while level 2 gives 0 and is raised to 5.
    /// </summary>
    public int GetDeliveryTimeAtLevel(int level) =>
        Math.Max(MinDeliveryTime, DeliveryTimeStep * (level + 1 - DeliveryTimeLevelSubstrahend));

    /// <summary>The travel time, shortened, kept or lengthened by a deviation of -1, 0 or 1.</summary>
    public int GetDeliveryTimeAtLevel(int level, int deviation)
    {
        var baseTime = GetDeliveryTimeAtLevel(level);
        // The integer division comes first, then the cast drops the fraction. A base of 30, a
        // deviation step of 10 and a factor of 0.5 give 0.5 * (3 + 1) = 2 steps, so the results
        // are 10, 30 or 50.
        var steps = (int)(DeliveryTimeDeviationFactor * (baseTime / DeliveryTimeDeviationStep + 1));
        var time = baseTime + deviation * DeliveryTimeDeviationStep * steps;
        // A large factor can push a shortened time to zero or below; the deviation is then
        // dropped. In the same example a factor of 1 gives 30 - 40 = -10, so 30 is returned.
        return time >= 1 ? time : baseTime;
    }

    /// <summary>
    /// The integer division raises the price by 1 once per full divider: a start of 3 and a divider
    /// of 10 give 5 at level 25. The result is at least 1.
    /// </summary>
    public int GetDeliveryAccelerationPriceAtLevel(int level, int abGroup) =>
        Math.Max(1, DeliveryAccelerationPriceInitial.GetValue(abGroup) + level / DeliveryAccelerationPriceLevelDivider);

    public IEnumerable<ProductType> GetOrderProductTypes() => OrderProductTypeItems.Select(item => item.Type);

    /// <summary>
    /// Null when there is no row for exactly this count; it does not fall back to a nearby row.
    /// </summary>
    public TrainsCountToOrdersCountItem? GetOrdersCountByTrainsCount(int trainsCount) =>
        TrainsCountToOrdersCount.GetValueOrDefault(trainsCount);

    /// <summary>The row of the lowest threshold reached, not the highest.</summary>
    public FriendsCountToTrainOrdersCountItem? GetOrdersCountByFriendsCount(int friendsCount)
    {
        // Sorts by threshold, so the order of the configured rows does not matter. Two rows with
        // the same threshold make Add throw.
        var rows = new SortedDictionary<int, FriendsCountToTrainOrdersCountItem>();
        foreach (var row in FriendsCountToTrainOrdersCount)
            rows.Add(row.FriendsCount, row);

        // Ascending order makes the first match the lowest one: with thresholds 0, 5 and 10, 7
        // friends get the row of 0. Null when no threshold is reached.
        return rows.Values.FirstOrDefault(row => row.FriendsCount <= friendsCount);
    }

    /// <summary>
    /// Throws when two rows name the same product.
    /// </summary>
    public Dictionary<Product, GeneratorProductSettingsItem> SelectProduct2TrainGeneratorProductSettingsItem() =>
        GeneratorProductSettings.ToDictionary(item => item.Product);

    /// <summary>
    /// Null when the product has no row. The dictionary is rebuilt for this single lookup.
    /// </summary>
    public GeneratorProductSettingsItem? GetProductSettings(Product product) =>
        Product2TrainGeneratorProductSettingsItem.GetValueOrDefault(product);
}
