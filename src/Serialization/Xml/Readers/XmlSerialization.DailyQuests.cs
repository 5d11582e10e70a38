/*
 * Builds daily quest generators, their reward generators and the task generators inside them from
 * config nodes. ReadDailyTaskGenerator passes ReadTaskGenerator to its list, which picks a kind by
 * element name, reads that kind's own fields and lets ReadTaskGeneratorBase add the name and
 * rewards. Amounts and spending rules come from nested nodes, read by further switches of the same
 * shape. Products and product types are set by callbacks given to node.Link, which look ids up in
 * the loaded tables, so those references stay unset until the callbacks run.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    private static DailyQuestGenerator ReadDailyTaskGenerator(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Name = node.String("name"),
        Requirements = node.List("requirements", ReadProfileRequirement),
        TaskGenerators = node.List("taskGenerators", ReadTaskGenerator),
    };

    /// <summary>
    /// Pairs a day number with the reward generators read for it; the day is stored as read, with
    /// no lookup.
    /// </summary>
    private static DailyQuestRewardGenerator ReadDailyQuestRewardGenerator(ConfigNode node) => new()
    {
        Day = node.Int("day"),
        RewardGenerators = node.List("rewardGenerators", ReadRewardGenerator),
    };

    /// <summary>
    /// The element name picks the kind, and a name with no case yields null rather than an
    /// exception. Each object initializer runs before ReadTaskGeneratorBase is entered, so a kind's
    /// own fields are read ahead of the shared ones. A new kind needs its own case here and should
    /// pass through that helper, or its name and rewards stay unread.
    /// </summary>
    private static TaskGeneratorBase? ReadTaskGenerator(ConfigNode node) => node.Name switch
    {
        "finishContractTaskGenerator" => ReadFinishContractTaskGenerator(node),
        "startAnyContractTaskGenerator" => ReadStartAnyContractTaskGenerator(node),
        "finishCopterOrderTaskGenerator" => ReadTaskGeneratorBase(node, new FinishCopterOrderTaskGenerator
        {
            CountGenerator = node.Inner("countGenerator", ReadValueGenerator),
        }),
        "finishTrainOrderTaskGenerator" => ReadTaskGeneratorBase(node, new FinishTrainOrderTaskGenerator
        {
            CountGenerator = node.Inner("countGenerator", ReadValueGenerator),
        }),
        "finishPlaneOrderTaskGenerator" => ReadTaskGeneratorBase(node, new FinishPlaneOrderTaskGenerator
        {
            CountGenerator = node.Inner("countGenerator", ReadValueGenerator),
        }),
        "spendCoinsTaskGenerator" => ReadTaskGeneratorBase(node, new SpendCoinsTaskGenerator
        {
            Action = node.Inner("action", ReadSpendCoinsAction),
            CoinsAmountGenerator = node.Inner("coinsAmountGenerator", ReadValueGenerator),
        }),
        "saleFromBarnTaskGenerator" => ReadTaskGeneratorBase(node, new SaleFromBarnTaskGenerator
        {
            CoinsAmountGenerator = node.Inner("coinsAmountGenerator", ReadValueGenerator),
        }),
        _ => null,
    };

    /// <summary>
    /// Fills the same instance it is given and returns it as T, so a caller keeps the concrete
    /// type. ReadStartAnyContractTaskGenerator relies on that to set ProductType without a cast.
    /// </summary>
    private static T ReadTaskGeneratorBase<T>(ConfigNode node, T generator) where T : TaskGeneratorBase
    {
        generator.Name = node.String("name", "");
        generator.RewardGenerators = node.List("rewardGenerators", ReadRewardGenerator);
        return generator;
    }

    /// <summary>
    /// Built in two steps because the product generator's kind has to be checked before the shared
    /// fields are read. The type test refuses one kind only: a specificProductGeneratorEx node goes
    /// on to ReadTaskGeneratorBase, while a levelRelativeProductGeneratorEx node ends in the
    /// exception.
    /// </summary>
    private static FinishContractTaskGenerator ReadFinishContractTaskGenerator(ConfigNode node)
    {
        var generator = new FinishContractTaskGenerator
        {
            ProductGenerator = node.Inner("productGenerator", ReadProducGeneratorEx),
            CountGenerator = node.Inner("countGenerator", ReadValueGenerator),
        };

        // A task without a product could neither progress nor be saved.
        if (generator.ProductGenerator is LevelRelativeProductGeneratorEx)
            throw node.Failure("A level-relative product generator gives a task no product.");

        return ReadTaskGeneratorBase(node, generator);
    }

    /// <summary>
    /// The argument is evaluated first, so count, name and rewards are in place before node.Link
    /// receives the generator. ProductType is filled from the productType id by the callback.
    /// </summary>
    private static StartAnyContractTaskGenerator ReadStartAnyContractTaskGenerator(ConfigNode node) => node.Link(
        ReadTaskGeneratorBase(node, new StartAnyContractTaskGenerator
        {
            CountGenerator = node.Inner("countGenerator", ReadValueGenerator),
        }),
        "Product type", (generator, all) => generator.ProductType = all.ProductTypes[node.Int("productType")]);

    /// <summary>
    /// A fixed amount has one number and a range has two, both stored as read; drawing a number
    /// from the range is not done here.
    /// </summary>
    private static ValueGeneratorBase? ReadValueGenerator(ConfigNode node) => node.Name switch
    {
        "specificValueGenerator" => new SpecificValueGenerator { Value = node.Int("value") },
        "rangeValueGenerator" => new RangeValueGenerator { Min = node.Int("min"), Max = node.Int("max") },
        _ => null,
    };

    /// <summary>
    /// The two kinds differ in what they can promise: the specific one gets a Product through its
    /// link, while the level-relative one holds only an operation and a deviation.
    /// ReadFinishContractTaskGenerator depends on this difference.
    /// </summary>
    private static ProductGeneratorExBase? ReadProducGeneratorEx(ConfigNode node) => node.Name switch
    {
        "specificProductGeneratorEx" => node.Link(
            new SpecificProductGeneratorEx(),
            "Product", (generator, all) => generator.Product = all.Products[node.Int("product")]),
        "levelRelativeProductGeneratorEx" => new LevelRelativeProductGeneratorEx
        {
            Operation = node.Enum<LevelRelativeProductGeneratorOperation>("operation"),
            DeviationGenerator = node.Inner("deviationGenerator", ReadValueGenerator),
        },
        _ => null,
    };

    /// <summary>
    /// Only the specific and random kinds carry data: one enum value, or a list of items read by
    /// ReadBuildingTypeItem. The noMatter kind is told apart by its type alone.
    /// </summary>
    private static BuildingTypeGeneratorBase? ReadBuildingTypeGenerator(ConfigNode node) => node.Name switch
    {
        "noMatterBuildingTypeGenerator" => new NoMatterBuildingTypeGenerator(),
        "specificBuildingTypeGenerator" => new SpecificBuildingTypeGenerator
        {
            BuildingType = node.Enum<BuildingType>("buildingType"),
        },
        "randomBuildingTypeGenerator" => new RandomBuildingTypeGenerator
        {
            BuildingTypeItems = node.List("types", ReadBuildingTypeItem),
        },
        _ => null,
    };

    /// <summary>
    /// Spending on a build is narrowed by a nested building type generator, whereas spending on a
    /// contract start has no further settings.
    /// </summary>
    private static SpendCoinsActionBase? ReadSpendCoinsAction(ConfigNode node) => node.Name switch
    {
        "spendCoinsOnBuildAction" => new SpendCoinsOnBuildAction
        {
            BuildingTypeGenerator = node.Inner("buildingTypeGenerator", ReadBuildingTypeGenerator),
        },
        "spendCoinsOnStartContractAction" => new SpendCoinsOnStartContractAction(),
        _ => null,
    };
}
