/*
 * Assembles the smallest set of content the rules can run on: tiles, product types, ten levels,
 * four products, three contracts and four buildings. The constructor goes from products to
 * contracts to buildings, because each step refers to objects of the one before. AddProduct,
 * AddBuilding and AddBarn extend the tables in the same way for a single test, while Contract only
 * creates a contract and leaves it to the caller to put it into a building. The static helpers
 * build the tables and values that the content types expect.
 */
using System.Globalization;

namespace Garnock.Domain.Tests;

/// <summary>
/// A small configuration, new for each test. A test adds what its feature needs before it starts the town: the
/// configuration's indexes are built on first use and never again.
/// </summary>
internal sealed class TestConfig
{
    public const int CoinsPerCash = 10;
    public const int MaxLevel = 10;

    /// <summary>
    /// One counter numbers products, contracts and buildings alike, so ids follow the order of
    /// creation: Wheat is 1, GrowWheat 5, Field 8 and House 11, and the first thing a test adds
    /// gets 12.
    /// </summary>
    private int _lastId;

    public TestConfig()
    {
        // The property initialisers below have run before this body, so NoRoad and the other tiles
        // and types already exist. The empty settings objects are there so that these members are
        // not null; a test fills in the one it needs.
        Dictionary.Constants = new Constants
        {
            EmptyRoadTile = NoRoad,
            CityNameLength = 12,
            LeadboardUpdateInterval = 24 * 60 * 60,
            AchievementTimeLimitedCounterBucketInterval = 60,
            InviteCodePattern = "abcdefgh\nabcdefgh\nabcdefgh\nabcdefgh",
            CoinsExchangeRate = new() { StartPrice = CoinsPerCash, LevelFactors = [new() { Level = 1 }] },
            CopterSettings = new(),
            TrainSettings = new(),
            PlaneSettings = new(),
            Friendship = new(),
            FriendGiftSettings = new(),
            WheelOfLuck = new(),
            GlobalMarketSettings = new(),
            RatingSettings = new(),
            RewardVideoRestriction = new(),
        };
        Dictionary.GroundTiles = Section([Grass, Water], tile => tile.Id);
        Dictionary.RoadTiles = Section([NoRoad], tile => tile.Id);
        Dictionary.ProductTypes = Section([Crops, Goods, Materials], type => type.Id);
        // Level 1 needs 100 xp for the next level, level 2 needs 200, and so on up to 1000 at
        // MaxLevel.
        Dictionary.Levels = Section(
            Enumerable.Range(1, MaxLevel).Select(level => new LevelProp { Level = level, XpToNextLevel = level * 100 }),
            level => level.Level);

        Wheat = AddProduct("Wheat", Crops, sellingPrice: 1, purchaseCash: 1);
        Egg = AddProduct("Egg", Goods, sellingPrice: 3, purchaseCash: 2);
        Bread = AddProduct("Bread", Goods, sellingPrice: 5, purchaseCash: 3);
        Plank = AddProduct("Plank", Materials, sellingPrice: 20, purchaseCash: 0);

        // The inputs form a chain: a coin grows one wheat, one wheat feeds the coop for an egg,
        // and two wheat make a bread. Tests that compute stocks and times depend on these numbers.
        GrowWheat = Contract(Wheat, time: 120, new CoinsRequirement(1));
        LayEgg = Contract(Egg, time: 600, new MaterialRequirement(Wheat, 1));
        BakeBread = Contract(Bread, time: 300, new MaterialRequirement(Wheat, 2));

        // Contracts reads each contract's id as its key at once, so the contracts must have been
        // created by now.
        Field = AddBuilding(new DiveBuildingProp { Production = new() { BoxesCount = 1, Contracts = Contracts(GrowWheat) } });
        Coop = AddBuilding(new AnimalDiveBuildingProp { Production = new() { BoxesCount = 3, Contracts = Contracts(LayEgg) } }, 2);
        Bakery = AddBuilding(
            new FactoryBuildingProp
            {
                Production = new() { StartBoxesCount = 3, StorageBoxesCount = 6, Contracts = Contracts(BakeBread) },
            },
            size: 2);
        // The one building here with a construction time. As that is not zero, AddBuilding keeps
        // the start state given here, and a new house has to be built for an hour.
        House = AddBuilding(new HouseBuildingProp
        {
            StartState = ConstructionState.Construction,
            ConstructionTime = 3600,
            AccelerationPrice = AB(10),
            PreConstructionRequirements = [new CoinsRequirement(100)],
        });
    }

    public Dictionary Dictionary { get; } = new();
    public Constants Constants => Dictionary.Constants;

    public ProductType Crops { get; } = new() { Id = 1, Name = "Crops" };
    public ProductType Goods { get; } = new() { Id = 2, Name = "Goods" };
    public ProductType Materials { get; } = new() { Id = 3, Name = "Materials" };

    public GroundTile Grass { get; } = new() { Id = 1, Type = CellType.Ground, CanEdit = true, LandscapeGroup = new() };
    public GroundTile Water { get; } = new() { Id = 2, Type = CellType.Water, CanEdit = true, LandscapeGroup = new() };
    /// <summary>
    /// Shared by EmptyRoadTile and by each cell of TestTown's map, so that a cell without a road
    /// refers to the configured empty tile.
    /// </summary>
    public RoadTile NoRoad { get; } = new() { Id = 0, Type = CellType.Empty, LandscapeGroup = new() };

    /// <summary>Forbids water and occupied cells.</summary>
    public LandscapeGroup FreeLand { get; } = new()
    {
        PlacementRequirements = [Forbid(ground: CellType.Water), Forbid(building: CellType.NotEmpty)],
    };

    public Product Wheat { get; }
    public Product Egg { get; }
    public Product Bread { get; }

    /// <summary>Cash can't buy it.</summary>
    public Product Plank { get; }

    public ProductionContractProp GrowWheat { get; }
    public ProductionContractProp LayEgg { get; }
    public ProductionContractProp BakeBread { get; }

    public DiveBuildingProp Field { get; }
    public AnimalDiveBuildingProp Coop { get; }
    public FactoryBuildingProp Bakery { get; }
    public HouseBuildingProp House { get; }

    /// <summary>
    /// The value is stored as expression text, so it is written in the invariant culture, whatever
    /// the machine's own is.
    /// </summary>
    public static ABInt AB(int value) => new() { Expression = value.ToString(CultureInfo.InvariantCulture) };

    /// <summary>
    /// Builds a keyed table labelled with the name of its value type. Two items with the same key
    /// make ToDictionary throw, so a clash of ids shows up while the configuration is being set up.
    /// </summary>
    public static PrivateDictionary<TKey, TValue> Section<TKey, TValue>(IEnumerable<TValue> items, Func<TValue, TKey> key)
        where TKey : notnull => new(items.ToDictionary(key), typeof(TValue).Name);

    public static PrivateDictionary<int, ProductionContractProp> Contracts(params ProductionContractProp[] contracts) =>
        Section(contracts, contract => contract.Id);

    /// <summary>
    /// An argument left out stays NoMatter, so each requirement names just the layer it is about.
    /// FreeLand needs two of them, one for water and one for occupied cells.
    /// </summary>
    public static LandscapeRequirement Forbid(
        CellType ground = CellType.NoMatter, CellType road = CellType.NoMatter, CellType building = CellType.NoMatter) =>
        new() { GroundType = ground, RoadType = road, BuildingType = building };

    public int NextId() => ++_lastId;

    public Product AddProduct(
        string name, ProductType type, int sellingPrice = 1, int purchaseCash = 1, StorageType storage = StorageType.Barn)
    {
        var product = new Product
        {
            Id = NextId(),
            Name = name,
            Type = type,
            SellingPrice = AB(sellingPrice),
            PurchaseCash = AB(purchaseCash),
            StorageType = storage,
        };
        // Replaces the table with a new one that holds the old entries and the new product.
        // Whoever kept the previous table does not see the addition.
        Dictionary.Products = Section([.. Dictionary.Products.Values, product], item => item.Id);
        return product;
    }

    /// <summary>Makes one unit, from level 1. Ending it at once costs 10 cash.</summary>
    public ProductionContractProp Contract(Product product, int time, params ProfileRequirementBase[] inputs) => new()
    {
        Id = NextId(),
        Name = product.Name,
        Time = time,
        AccelerationPrice = AB(10),
        Requirements = [new PlayerLevelRequirement { PlayerLevel = 1 }, .. inputs],
        Rewards = [new MaterialReward(product, 1)],
    };

    /// <summary>A square land building that may be moved, sold and stored. Without a building time it starts completed.</summary>
    public TProp AddBuilding<TProp>(TProp prop, int size = 1)
        where TProp : BuildingBaseProp
    {
        // These values overwrite whatever the caller put into the prop. A test that needs another
        // name, landscape group or permission must set it on the returned prop, after this call.
        prop.Id = NextId();
        prop.Name = $"{prop.Type}{prop.Id}";
        prop.Width = prop.Height = size;
        prop.LandscapeGroup = FreeLand;
        prop.CellType = CellType.LandBuilding;
        prop.CanMove = prop.CanSell = prop.CanStore = true;
        // A construction time must therefore be in the prop when it is passed in. Setting one
        // afterwards leaves the start state at Completed.
        if (prop.ConstructionTime == 0)
            prop.StartState = ConstructionState.Completed;

        Dictionary.Buildings = Section([.. Dictionary.Buildings.Values, prop], item => item.Id);
        return prop;
    }

    /// <summary>A barn that holds 50 at its first level and 100 at its second and last.</summary>
    public BarnBuildingProp AddBarn(PrivateList<ProfileRequirementBase> upgradePrice)
    {
        // The price sits on level 2, the level it leads to; level 1 has no requirements because a
        // barn starts there.
        BarnLevel[] levels = [new() { Level = 1, Capacity = 50 }, new() { Level = 2, Capacity = 100, Requirements = upgradePrice }];
        return AddBuilding(new BarnBuildingProp { StorageType = StorageType.Barn, Levels = Section(levels, level => level.Level) });
    }
}
