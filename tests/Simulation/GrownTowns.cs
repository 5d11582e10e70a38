using Garnock.Serialization;
using Hollowmere.Server;
using Hollowmere.Simulation.Activities;

namespace Hollowmere.Simulation;

/// <summary>The simulated player's town at each level, for playtests and benchmarks. One run serves them all.</summary>
public static class GrownTowns
{
    /// <summary>Noon on 2 June 2025. The draws are seeded by the time, so another start would give another town.</summary>
    public const int StartTime = 1_748_865_600;

    private const int GoodsOfAKind = 3;
    private const int RareGoodsOfAKind = 12;
    private const int FreeRoom = 40;
    private const int CoinsPerLevel = 500;
    private const int Cash = 100;

    private static readonly Dictionary<int, UserProfile> AsPlayed = [];
    private static readonly Dictionary<int, UserProfile> Settled = [];
    private static readonly Lazy<SimulatedPlayer> Player = new(Begin);

    public static IReadOnlyList<Milestone> Milestones => Player.Value.Milestones;

    private static Dictionary Config => ServerContent.Shipped.Dictionary;

    /// <summary>A player in front of a new town, with no server behind it.</summary>
    public static SimulatedPlayer Newcomer(int userId = LocalServer.FirstUserId) =>
        new(new OfflineWorld(new GameApi(ServerContent.Shipped.CreateFirstProfile(userId, StartTime), Config)));

    /// <summary>
    /// The town at the start of a level, helped along so that a test can rely on it: everything that the level opens stands
    /// completed (unless the story has yet to ask for it), the lessons that the player has met by then are done, producers and
    /// transport are idle, and there is some of every known product, with room for more.
    /// </summary>
    /// <returns>The caller's own copy, not yet assembled.</returns>
    public static UserProfile At(int level)
    {
        lock (Settled)
        {
            if (level <= 1)
                return ServerContent.Shipped.CreateFirstProfile(LocalServer.FirstUserId, StartTime);
            if (Settled.TryGetValue(level, out var town))
                return town.Clone(Config);

            Player.Value.PlayTo(level);
            return (Settled[level] = Settle(AsPlayed[level], level)).Clone(Config);
        }
    }

    private static SimulatedPlayer Begin()
    {
        var player = Newcomer();
        player.LevelReached += milestone => AsPlayed[milestone.Level] = player.Profile.Clone(Config);
        return player;
    }

    private static UserProfile Settle(UserProfile profile, int level)
    {
        var game = new GameApi(profile, Config);
        FinishBuilding(game, level);
        // The town is taken as the level comes, before the player has been through its lessons; its buildings stand by now.
        new Lessons(new SimulatedPlayer(new OfflineWorld(game))).Play();
        StopWork(game);
        FillStorages(game);
        (profile.Coins, profile.Cash, profile.DailyTime) = (CoinsPerLevel * level, Cash, profile.Time);
        game.Actions.UpdateDailyQuest();
        game.Actions.UpdateCopter();
        game.Utils.UpdateTrainOrders(MessengerMode.DontNotify);
        return profile;
    }

    /// <summary>Lets the player go on building, free of charge and of waiting, for as long as that gets anything built.</summary>
    private static void FinishBuilding(GameApi game, int level)
    {
        var (profile, builder) = (game.Profile, new SimulatedPlayer(new OfflineWorld(game)));
        Activity[] activities = [new Construction(builder), new Rewards(builder)];
        int deedsBefore;
        do
        {
            deedsBefore = builder.Deeds.Values.Sum();
            foreach (var activity in activities)
            {
                // Far below zero, so that what the buildings and quests pay brings no further level.
                (profile.Level, profile.Xp, profile.Coins) = (level, int.MinValue / 2, int.MaxValue / 2);
                activity.Play();
            }

            foreach (var site in profile.City.Buildings.Where(building => building.State is ConstructionBuildingState).ToList())
                game.Utils.AccelerateBuildingConstruction(site);
            foreach (var goods in game.Utils.GetMaterialsNeededForAllBuildingFinishing().ToList())
                game.Utils.AddProduct(goods.Product, goods.Count);
            if (builder.NeedsLand)
                ClearNearestPlot(game);
        }
        while (builder.NeedsLand || builder.Deeds.Values.Sum() > deedsBefore);

        profile.Xp = 0;
        foreach (var train in Config.Trains.Values.Where(train => train.Requirements.GetRequiredLevel() <= level))
            game.Utils.SetTrain(train, new IdleTrain(), MessengerMode.DontNotify);
        if (profile.GlobalMarket is not null)
            game.Utils.SetTruck(Config.Trucks[1], new ReadyGlobalMarketTruck());
    }

    private static void ClearNearestPlot(GameApi game)
    {
        var plot = game.Profile.City.Expansions.Where(each => each.Prop is CommonRequirementExpansionObjectProp)
            .MinBy(TownLayout.Remoteness)!;
        game.Profile.ExpansionsCount += plot.State is NeedCleaningExpansionObjectState ? 1 : 0;
        game.Utils.RemoveExpansion(plot);
    }

    private static void StopWork(GameApi game)
    {
        var city = game.Profile.City;
        foreach (var farm in city.Buildings.OfType<DiveBuilding>())
            farm.Production = new Production(farm.Production.BoxesCount);
        foreach (var factory in city.Buildings.OfType<FactoryBuilding>())
        {
            factory.Production = new FactoryProduction
            {
                Prop = factory.Production.Prop,
                BoxesCount = factory.Production.BoxesCount
            };
        }
        foreach (var laboratory in city.Buildings.OfType<LaboratoryBuilding>())
            laboratory.Buffs.Clear();
        foreach (var plot in city.Expansions.Where(plot => plot.State is not NeedCleaningExpansionObjectState).ToList())
            game.Utils.RemoveExpansion(plot);
        foreach (var order in city.Copter.Orders.Values)
            order.State = CopterOrderStateBase.Default;
        foreach (var ship in city.Port?.Ships.Keys.ToList() ?? [])
            game.Utils.SetPortShip(ship, new StayingPortShip { Prop = ship });

        if (game.Utils.IsPlaneAvailable())
            city.Plane = game.Utils.GenerateLoadingPlane(null, game.Profile.Time, isCountdown: true);
        if (game.Profile.WheelOfLuck is { } wheel)
            wheel.NextSpinTime = game.Profile.Time;
    }

    private static void FillStorages(GameApi game)
    {
        var city = game.Profile.City;
        var known = Config.GetProductsAvailableAtLevelRange(1, game.Profile.Level)
            .Concat(game.Utils.GetDeliveryDefaultMaterials().Select(goods => goods.Product))
            .ToHashSet();
        foreach (var product in Config.Products.Values)
        {
            var storage = city.Storages[product.StorageType];
            storage[product] = product.StorageType switch
            {
                StorageType.Store when known.Contains(product) => 2 * GoodsOfAKind,
                StorageType.Barn when known.Contains(product) => GoodsOfAKind,
                StorageType.Barn or StorageType.Store => Math.Min(storage[product], GoodsOfAKind),
                StorageType.Mine when game.Profile.MineGame is not null => RareGoodsOfAKind,
                StorageType.Laboratory when city.Buildings.OfType<LaboratoryBuilding>().Any() => RareGoodsOfAKind,
                _ => storage[product],
            };
        }

        foreach (var barn in city.Buildings.OfType<BarnBuilding>())
        {
            var storage = city.Storages[((BarnBuildingProp)barn.Prop).StorageType];
            while (!storage.HasEnoughtSpace(FreeRoom))
            {
                game.Utils.SetBarnLevel(barn, barn.Level + 1);
                game.Utils.UpdateBuildingEffects(barn);
            }
        }
    }
}
