namespace Hollowmere.Simulation.Activities;

/// <summary>
/// Spends earned cash on factory slots, and tries once each of the things that a town can do without: speed-ups, videos,
/// cash purchases, redecorating. Once, so that the measured pace owes nothing to them.
/// </summary>
internal sealed class Treats(SimulatedPlayer player) : Activity(player)
{
    private const int FirstLevel = 8;
    private const int CashForTrying = 15;

    public override void Play()
    {
        if (Profile.Level < FirstLevel)
            return;

        Redecorate();
        WatchVideos();
        if (SpareCash < CashForTrying)
            return;

        SpeedUpTown();
        SpeedUpTransport();
        BuyWithCash();
        BuyFactorySlot();
    }

    /// <summary>Tries an action until it has succeeded once. A target that isn't there only gets it refused.</summary>
    private void Once<TCommand>(Func<ActionResult> action, TCommand command) where TCommand : CommandBase
    {
        if (!HasDone<TCommand>())
            Do(action(), command);
    }

    private Point Place(Func<BuildingBase, bool> match) => City.Buildings.FirstOrDefault(match)?.Point ?? Point.Zero;

    private Point Site => Place(building => building.State is ConstructionBuildingState);

    private Point BusyFactory => Place(building => building is FactoryBuilding { Production.Box: WorkingProductionBox });

    private Point Clearing =>
        City.Expansions.FirstOrDefault(plot => plot.State is CleaningExpansionObjectState)?.Point ?? Point.Zero;

    private CopterCustomerProp Sulking =>
        City.Copter.Orders.Values.FirstOrDefault(order => order.State is RefuseCopterOrderState)?.Customer
        ?? City.Copter.Customers[0];

    private Point BusyFarm(BuildingType type) =>
        Place(building => building.Prop.Type == type && ((DiveBuilding)building).Production[0] is WorkingProductionBox);

    private void Redecorate()
    {
        if (HasDone<PutBuildingToStorateCommand>())
            return;

        var (oak, fir) = (Place(building => building.Prop.Name == "Oak"), Place(building => building.Prop.Name == "Fir"));
        var (meadow, avatar) = (Config.GroundTiles.Values.First(tile => tile.Name == "meadow"), Config.Avatars[3]);
        Do(Actions.PutBuildingToStorate(oak), new PutBuildingToStorateCommand { BuildingPoint = oak });
        Do(Actions.SellBuilding(fir), new SellBuildingCommand { BuildingPoint = fir });
        Do(Actions.SetGroundTile(meadow, fir), new SetGroundTileCommand { Tile = meadow, Point = fir });
        Do(Actions.PlaceBuildingFromStorage(0, fir, inverted: false), new PlaceBuildingFromStorageCommand { Point = fir });
        Do(Actions.SetAvatar(avatar), new SetAvatarCommand { Prop = avatar });
    }

    private void WatchVideos()
    {
        var (video, train, customer) = (Config.RewardVideos[1], Config.Trains[1], Sulking);
        var (site, factory, plot) = (Site, BusyFactory, Clearing);
        var (field, farm) = (BusyFarm(BuildingType.Dive), BusyFarm(BuildingType.AnimalDive));
        Once(() => Actions.WatchRewardVideo(video), new WatchRewardVideoCommand { RewardVideoProp = video });
        Once(Actions.SpinWheelOfLuckForAds, new SpinWheelOfLuckForAdsCommand());
        Once(() => Actions.AccelerateBuildingConstructionForAds(site),
            new AccelerateBuildingConstructionForAdsCommand { BuildingPoint = site });
        Once(() => Actions.AccelerateFactoryProductionForAds(factory),
            new AccelerateFactoryProductionForAdsCommand { BuildingPoint = factory });
        Once(() => Actions.AccelerateDiveContractForAds(field, 0),
            new AccelerateDiveContractForAdsCommand { BuildingPoint = field });
        Once(() => Actions.AccelerateAnimalDiveContractForAds(farm, 0),
            new AccelerateAnimalDiveContractForAdsCommand { BuildingPoint = farm });
        Once(() => Actions.AccelerateExpansionCleaningForAds(plot),
            new AccelerateExpansionCleaningForAdsCommand { ExpansionPoint = plot });
        Once(() => Actions.AccelerateTrainForAds(train), new AccelerateTrainForAdsCommand { TrainProp = train });
        Once(() => Actions.AccelerateRefuseCopterOrderForAds(customer),
            new AccelerateRefuseCopterOrderForAdsCommand { CustomerProp = customer });
    }

    private void SpeedUpTown()
    {
        var (site, plot, customer) = (Site, Clearing, Sulking);
        Once(() => Actions.AccelerateBuildingConstruction(site), new AccelerateBuildingConstructionCommand { BuildingPoint = site });
        Once(() => Actions.AccelerateExpansionCleaning(plot), new AccelerateExpansionCleaningCommand { ExpansionPoint = plot });
        Once(() => Actions.AccelerateRefuseCopterOrder(customer),
            new AccelerateRefuseCopterOrderCommand { CustomerProp = customer });
        if (Completed<MarketBuilding>().Count > 0)
            Once(Actions.AccelerateMarketUpdate, new AccelerateMarketUpdateCommand());
    }

    private void SpeedUpTransport()
    {
        var (train, ship) = (Config.Trains[1], Config.PortShips[1]);
        Once(() => Actions.AccelerateTrain(train), new AccelerateTrainCommand { TrainProp = train });
        Once(Actions.AcceleratePlane, new AcceleratePlaneCommand());
        Once(() => Actions.AcceleratePortShip(ship), new AcceleratePortShipCommand { ShipProp = ship });
        foreach (var island in Config.PortIslands.Values)
            Once(() => Actions.AcceleratePortIsland(island), new AcceleratePortIslandCommand { IslandProp = island });
    }

    private void BuyWithCash()
    {
        var (milk, kit) = (Config.Constants.Milk, Config.Kits[1]);
        Once(() => Actions.BuyProducts(milk, 1), new BuyProductsCommand { Product = milk, Count = 1 });
        Once(() => Actions.BuyCoins(40), new BuyCoinsCommand { CoinsCount = 40 });
        Once(Actions.BuyMarketBox, new BuyMarketBoxCommand());
        Once(Actions.BuyGlobalMarketStall, new BuyGlobalMarketStallCommand());
        if (Profile.MineGame is not null)
            Once(() => Actions.BuyKit(kit), new BuyKitCommand { KitProp = kit });
    }

    private void BuyFactorySlot()
    {
        var factory = Completed<FactoryBuilding>().MinBy(each => each.Production.BoxesCount)!;
        var price = Utils.GetFactoryBoxPrice(factory, factory.Production.BoxesCount + 1);
        if (price is not null && CashOf(price.Requirements) <= SpareCash - CashForTrying)
            Do(Actions.BuyFactoryBox(factory.Point, useMoney: false), new BuyFactoryBoxCommand { BuildingPoint = factory.Point });
    }
}
