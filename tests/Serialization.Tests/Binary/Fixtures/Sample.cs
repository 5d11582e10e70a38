/*
 * Holds the prototypes that pinned records refer to, and the configuration that Wire hands to the
 * serializer for writing and reading. Records name a prototype by its id, so the ids here are also
 * numbers in the notations, and changing one changes expected bytes. Static fields are initialised
 * in the order they are written: a prototype has to stand above those that use it, and Config,
 * which gathers them, comes last. MapOf builds on the finished Config, while ById is what fills
 * it.
 */
namespace Garnock.Serialization.Tests.Binary;

/// <summary>A configuration with one prototype of each kind that a record can name, each with an id of its own.</summary>
internal static class Sample
{
    public static readonly Product Wheat = new() { Id = 11, Name = "Wheat" };
    public static readonly ProductType Crops = new() { Id = 12 };
    public static readonly ProductionContractProp Contract = new() { Id = 13 };
    public static readonly ExpansionProp Expansion = new() { Number = 14 };
    public static readonly CommonRequirementExpansionObjectProp Forest = new() { Id = 15 };
    /// <summary>
    /// Prop is a separate object that shares the number 14 with Expansion; it is not the same
    /// instance.
    /// </summary>
    public static readonly OwnRequirementExpansionObjectProp Ruin = new() { Id = 16, Prop = new ExpansionProp { Number = 14 } };
    public static readonly CopterCustomerProp Customer = new() { Id = 17 };
    public static readonly CopterCustomerProp OtherCustomer = new() { Id = 18 };
    public static readonly TrainProp[] Trains = [new() { Id = 19 }, new() { Id = 20 }, new() { Id = 21 }];
    public static readonly TruckProp[] Trucks = [new() { Id = 22 }, new() { Id = 23 }];
    public static readonly PortIslandProp[] Islands = [new() { Id = 24 }, new() { Id = 25 }, new() { Id = 26 }];
    public static readonly PortShipProp[] Ships = [new() { Id = 27 }, new() { Id = 28 }, new() { Id = 29 }];
    public static readonly PortShipBuff ShipBuff = new() { Id = 30 };
    public static readonly UpgradeProp ShipUpgrade = new() { Level = 31 };
    /// <summary>
    /// Has to stay above Buildings, whose factory takes it through SpeedPlan. Declared further
    /// down, it would still be null when the plan is built.
    /// </summary>
    public static readonly UpgradeProp BuildingUpgrade = new() { Level = 32 };
    public static readonly CoinsRewardGenerator Generator = new() { Id = 33 };
    public static readonly MuseumCollectionProp Collection = new() { Id = 34 };
    public static readonly MineDamageToolProp Tool = new() { Id = 35, Product = Wheat };
    public static readonly KitProp Kit = new() { Id = 36 };
    public static readonly BuildQuestTaskProp BuildTask = new() { Id = 37 };
    public static readonly FinishTrainOrderQuestTaskProp TrainTask = new() { Id = 38 };
    /// <summary>
    /// Both tasks must be declared above. The type argument is written out because the two tasks
    /// differ in class and the catalogue is one of their base type.
    /// </summary>
    public static readonly QuestProp Story = new() { Id = 39, Tasks = ById<QuestTaskPropBase>(BuildTask, TrainTask) };
    public static readonly QuestChapter Chapter = new() { Id = 40 };
    public static readonly GameAvatarProp Portrait = new() { Id = 41 };
    public static readonly EventProp Festival = new() { Id = 42 };
    public static readonly RewardVideoProp Video = new() { Id = 43 };
    public static readonly RatingPeriod Week = new() { Id = 44 };
    public static readonly CashChestProp Chest = new() { Id = 45 };
    public static readonly MineTileProp Rock = new() { Id = 46 };
    public static readonly MineTileBackgroundProp Fossil = new() { Id = 47 };
    public static readonly AllianceCrestGlyphProp[] Glyphs = [new() { Id = 48 }, new() { Id = 49 }, new() { Id = 50 }];
    /// <summary>
    /// This id is a string, which the cast to int in ById would reject, so Config enters the
    /// product by hand.
    /// </summary>
    public static readonly PaymentProductProp Pack = new() { Id = "pack" };

    /// <summary>One of each type, with 100 plus the type's number as its id.</summary>
    public static readonly BuildingBaseProp[] Buildings =
    [
        new CommunityBuildingProp { Id = 100 },
        new FactoryBuildingProp { Id = 101, Production = new() { Contracts = ById(Contract) }, UpgradePlan = SpeedPlan() },
        new DiveBuildingProp { Id = 102, Production = new() { Contracts = ById(Contract) } },
        new HouseBuildingProp { Id = 103 },
        new BarnBuildingProp { Id = 104 },
        new AnimalDiveBuildingProp { Id = 105, Production = new() { Contracts = ById(Contract) } },
        new AirportBuildingProp { Id = 106 },
        new HouseOfLuckBuildingProp { Id = 107 },
        new MarketBuildingProp { Id = 108 },
        new LaboratoryBuildingProp { Id = 109 },
        new AcademyOfIndustryBuildingProp { Id = 110 },
        new MuseumBuildingProp { Id = 111 },
        new DecorationBuildingProp { Id = 112 },
        new MineBuildingProp { Id = 113 },
        new PortBuildingProp { Id = 115 },
    ];

    /// <summary>
    /// A new prototype has to be entered here as well as declared, so that its id can be resolved.
    /// The type argument of ById is spelled out where a catalogue holds a base type, because
    /// inference would take the class of the item. Expansions and upgrades are keyed by Number or
    /// Level, so they bypass ById, which looks for Id. The ground tiles run from 0 to 299, past the
    /// 255 that one byte can hold. Building ids skip 114, so an index into Buildings is the id
    /// minus 100 only up to 113.
    /// </summary>
    public static readonly Dictionary Config = new()
    {
        Constants = new Constants { MineGame = new MineGameProp(), RatingSettings = new() { PeriodGroups = ById(Week) } },
        Products = ById(Wheat),
        ProductTypes = ById(Crops),
        Buildings = ById(Buildings),
        GroundTiles = ById([.. Enumerable.Range(0, 300).Select(id => new GroundTile { Id = id })]),
        RoadTiles = ById(new RoadTile { Id = 0 }, new RoadTile { Id = 1 }),
        CityExpansions = new(new() { [Expansion.Number] = Expansion }, "cityExpansions"),
        ExpansionObjects = ById<ExpansionObjectProp>(Forest, Ruin),
        CopterCustomers = ById(Customer, OtherCustomer),
        Trains = ById(Trains),
        Trucks = ById(Trucks),
        PortIslands = ById(Islands),
        PortShips = ById(Ships),
        PortShipBuffs = ById(ShipBuff),
        PortShipUpgrades = new(new() { [ShipUpgrade.Level] = ShipUpgrade }, "portShipUpgrades"),
        RewardGenerators = ById<RewardGeneratorBase>(Generator),
        MuseumCollections = ById(Collection),
        MineTools = ById<MineToolPropBase>(Tool),
        Kits = ById(Kit),
        Quests = ById(Story),
        QuestChapters = ById(Chapter),
        Avatars = ById(Portrait),
        Events = ById(Festival),
        RewardVideos = ById(Video),
        CashChests = ById(Chest),
        MineTiles = ById(Rock),
        MineBackgroundTiles = ById(Fossil),
        AllianceCrestGlyphs = ById(Glyphs),
        PaymentProducts = new(new() { [Pack.Id] = Pack }, "paymentProducts"),
    };

    /// <summary>
    /// Builds a map from ground ids between 0 and 299, given in the order in which Fill takes the
    /// cells. The number of ids should be a multiple of the width, since the division for the
    /// height drops a remainder, and a width of zero throws. The road follows from the ground's
    /// parity: MapOf(2, 4, 5, 6, 7) is a map of 2 by 2 whose roads are 0, 1, 0, 1.
    /// </summary>
    public static Map MapOf(int width, params int[] grounds)
    {
        var map = new Map(width, grounds.Length / width);
        map.Grid.Fill(grounds.Select(id => new MapCell { Ground = Config.GroundTiles[id], Road = Config.RoadTiles[id % 2] }));
        return map;
    }

    /// <summary>
    /// Reads Id by reflection from T, not from the item's own class, so T itself needs a public Id
    /// of type int. Two items with one id make ToDictionary throw an ArgumentException. That holds
    /// within a single catalogue: ground tile 11 and Wheat, also 11, do not clash. The name of T is
    /// passed on as the dictionary's name.
    /// </summary>
    public static PrivateDictionary<int, T> ById<T>(params T[] prototypes) =>
        new(prototypes.ToDictionary(each => (int)typeof(T).GetProperty("Id")!.GetValue(each)!), typeof(T).Name);

    /// <summary>
    /// Gives the factory a plan with a single upgrade, so that a record of that building has an
    /// upgrade level to refer to.
    /// </summary>
    private static BuildingUpgradePlan SpeedPlan() => new()
    {
        CharacteristicItems =
        [
            new()
            {
                // The key 32 below repeats the Level of BuildingUpgrade; keep the two equal.
                Characteristic = BuildingUpgradeCharacteristic.Time,
                Upgrades = new(new() { [32] = BuildingUpgrade }, "upgrades"),
            },
        ],
    };
}
