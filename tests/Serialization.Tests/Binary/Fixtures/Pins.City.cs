/*
 * Pairs the parts of a city with the notation of their expected bytes: buildings, dealers, the
 * copter, trains, planes, the port, maps and finally the whole city. A polymorphic object starts
 * with a byte for its kind, and its fields follow in the order of the writer, which can differ
 * from that of the initializer. Smaller pins are inserted into larger ones, both as object and as
 * notation, up to Town. The pins are computed properties, so each access builds a new object that
 * a test may change. Placed adds the fields that buildings have in common.
 */
using static Garnock.Serialization.Tests.Binary.Sample;

namespace Garnock.Serialization.Tests.Binary;

internal static partial class Pins
{
    /// <summary>
    /// After the common head come 4 boxes, two ordered contracts, one completed contract and the
    /// paused box, kind 03. Contract 13 is an int in the lists but the single byte 0D in the box.
    /// Production.Prop has no bytes of its own, although it must be set for the building to be
    /// written.
    /// </summary>
    public static Pin<BuildingBase> Factory => Placed(
        101,
        new FactoryBuilding
        {
            Production = new()
            {
                Prop = ((FactoryBuildingProp)Config.Buildings[101]).Production,
                BoxesCount = 4,
                OrderContracts = [Contract, Contract],
                CompletedContracts = [Contract],
                Box = new PausedProductionBox { ContractProp = Contract },
            },
        },
        "04 #2 #13 #13 #1 #13 03 0D");

    /// <summary>
    /// Three boxes are created and the first is left as it is, giving 00. The working box is 01
    /// with its contract and the time 7; the completed one is 02 with a contract but no time.
    /// </summary>
    public static Pin<BuildingBase> Farm => Placed(
        105,
        new DiveBuilding
        {
            Production = new(3) { [1] = new WorkingProductionBox(Contract, 7), [2] = new CompletedProductionBox(Contract) },
        },
        "03 00 01 0D #7 02 0D");

    /// <summary>
    /// The outer and inner dictionaries each write their own count: one building, 101, with one
    /// characteristic, 03, mapped to upgrade 32, then one ship, 27, with upgrade 31.
    /// </summary>
    public static Pin<BuildingBase> Academy => Placed(
        110,
        new AcademyOfIndustryBuilding
        {
            BuildingUpgrades = { [Config.Buildings[101]] = new() { [BuildingUpgradeCharacteristic.Time] = BuildingUpgrade } },
            ShipUpgrades = { [Ships[0]] = ShipUpgrade },
        },
        "#1 #101 #1 03 #32  #1 #27 #31");

    /// <summary>
    /// The byte 04 has three meanings here, told apart by place: the kind of the cash requirement,
    /// of the kit box and of the XP reward. The first #0 is the sale box's empty reward list, the
    /// second the kit box's empty requirement list. An offer among the market's boxes has the kind
    /// byte 02 before it, while in the dealer's list it stands without one, as that list holds just
    /// offers.
    /// </summary>
    public static Pin<BuildingBase> Bazaar => Placed(
        108,
        new MarketBuilding
        {
            Market = new()
            {
                BoughtBoxesCount = 1,
                NextUpdateTime = 2,
                Boxes =
                [
                    MarketBoxBase.Empty,
                    Offer.Value,
                    new SaleOfferMarketBox { Requirements = [new CashRequirement(1)] },
                    new KitOfferMarketBox { Rewards = [new XpReward(2)], HiddenCount = 3 },
                ],
            },
            Dealer = new ActiveMarketDealer { EndTime = 4, Offer = new FoundMarketDealerOffer { Boxes = [Offer] } },
        },
        $"#1 #2 #4 01 02 {Offer} 03 #1 04 #1 #0 04 #0 #1 04 #2 #3  02 #4 03 #1 {Offer}");

    public static Pin<MarketDealerBase> NoDealer => new(MarketDealerBase.NotActive, "01");

    /// <summary>
    /// The last byte is the kind of offer. With none set it is 02, a resting dealer has 01 with an
    /// end time, and the found offer in Bazaar has 03.
    /// </summary>
    public static Pin<MarketDealerBase> ReadyDealer => new(new ActiveMarketDealer { EndTime = 1 }, "02 #1 02");

    public static Pin<MarketDealerBase> RestingDealer =>
        new(new ActiveMarketDealer { EndTime = 1, Offer = new RestMarketDealerOffer { EndTime = 2 } }, "02 #1 01 #2");

    public static Pin<MarketDealerBase> CheapDealer => new(new DiscoutnMarketDealer { EndTime = 1, IsCountdown = true }, "03 #1 01");

    /// <summary>
    /// An order's customer id is written once and serves as its key, so the dictionary key must
    /// equal the customer's id. The count is a single byte. State 00 is the one an order starts
    /// with, and the refused order has 01 with its end time 3.
    /// </summary>
    public static Pin<Copter> Drone => new(
        new()
        {
            Orders =
            {
                [17] = new() { Customer = Customer, MaterialRequirements = [new MaterialRequirement(Wheat, 2)] },
                [18] = new()
                {
                    Customer = OtherCustomer,
                    State = new RefuseCopterOrderState { EndTime = 3 },
                    Rewards = [new XpReward(4)],
                },
            },
        },
        "02  #17 00 #1 06 #11 #2 #0  #18 01 #3 #0 #1 04 #4");

    /// <summary>
    /// Covers the five kinds of carriage, 01 to 05. The order carriage writes its requirement as
    /// #11 #5 without a kind byte, whereas the copter's list, which can hold other requirements,
    /// puts 06 before it.
    /// </summary>
    public static Pin<TrainBase> LoadingTrain => new(
        new StayingTrain
        {
            OrderId = 1,
            Prop = Trains[0],
            Characteristics = new() { Values = { [TrainCharacteristicType.Speed] = 3 } },
            DestinationUserId = 4,
            Carriages =
            [
                TrainCarriageBase.DetrainedCarriage,
                new OrderCarriage { Requirement = new(Wheat, 5), Rewards = [new XpReward(6)] },
                TrainCarriageBase.LoadedCarriage,
                new DeliveredCarriage { Reward = Goods },
                new SpecialCarriage { EndTime = 7 },
            ],
            Rewards = [Goods],
        },
        $"01 #1 #19 #1 02 #3 #4  #5 01 02 #11 #5 #1 04 #6 03 04 {Goods} 05 #7  #1 {Goods}");

    /// <summary>
    /// A travelling train keeps just the kinds of its carriages, 03 and 05, with no contents. The
    /// #0 after the train's id is the count of its unset characteristics.
    /// </summary>
    public static Pin<TrainBase> AbsentTrain => new(
        new TravellingTrain
        {
            OrderId = 1,
            Prop = Trains[1],
            DestinationUserId = 2,
            OriginCarriages = [TrainCarriageType.Loaded, TrainCarriageType.Special],
            TravelTime = 3,
            EndTime = 4,
            AccelerationPrice = 5,
            Rewards = [Goods],
        },
        $"02 #1 #20 #0 #2 #2 03 05 #3 #4 #5 #1 {Goods}");

    /// <summary>
    /// The order's key 3 appears once, as its id. ExpireTime, 5, comes before the items although it
    /// is set after the constructor; the special item is the bare kind 02.
    /// </summary>
    public static Pin<TrainOrders> Orders => new(
        new()
        {
            LastOrderId = 1,
            NextUpdateTime = 2,
            Orders =
            {
                [3] = new(3, 4, [new TrainProductOrderItem(Wheat, 6), new TrainSpecialOrderItem()], [Goods]) { ExpireTime = 5 },
            },
        },
        $"#1 #2 #1  #3 #4 #5 #2 01 #11 #6 02 #1 {Goods}");

    public static Pin<PlaneBase> NoPlane => new(PlaneBase.Inactive, "01");

    /// <summary>
    /// The 02 at the start is the plane's kind, the 02 after the first cargo a loaded box, and the
    /// last one a cash reward. The first reward set is empty and still writes its count, #0.
    /// </summary>
    public static Pin<PlaneBase> OpenPlane => new(
        new LoadingPlane
        {
            EndTime = 1,
            IsCountdown = true,
            Cargos =
            [
                new() { Boxes = [new PlaneOrderCargoBox { Requirement = new(Wheat, 2), Rewards = [new XpReward(3)] }] },
                new() { Boxes = [PlaneCargoBoxBase.LoadedCargoBox] },
            ],
            RewardSets = [[], [new CashReward(4)]],
        },
        "02 #1 01  #2 #1 01 #11 #2 #1 04 #3 #1 02  #2 #0 #1 02 #4");

    public static Pin<PlaneBase> AbsentPlane => new(new TravellingPlane { EndTime = 5, NextProducts = [Wheat] }, "03 #5 #1 #11");

    /// <summary>
    /// Target -1 means that a ship has no island. The chest byte 01 is followed directly by the
    /// cargo count, while 02, an existing chest, has generator 33 in between. A null cargo slot is
    /// written as 00 and a filled one as 01 with its goods, so the slots keep their places.
    /// </summary>
    public static Pin<Port> Harbour => new(
        new()
        {
            Islands =
            {
                [Islands[0]] = new DiscoveringPortIsland { Prop = Islands[0], EndTime = 1 },
                [Islands[1]] = new DiscoveredPortIsland { Prop = Islands[1] },
                [Islands[2]] = new AvailablePortIsland { Prop = Islands[2] },
            },
            Ships =
            {
                [Ships[0]] = new StayingPortShip { Prop = Ships[0] },
                [Ships[1]] = new StayingPortShip
                {
                    Prop = Ships[1],
                    TargetIsland = Islands[2],
                    Chest = PortShipChest.Exists,
                    ChestGenerator = Generator,
                    CargoHold = [Goods, null, Goods],
                },
                [Ships[2]] = new TravelingPortShip { Prop = Ships[2], TargetIsland = Islands[2], EndTime = 2, Buffs = [ShipBuff] },
            },
        },
        $"""
        01 #3 01 #24 #1 02 #25 03 #26
        #3 01 #27 #-1 01 #0  01 #28 #26 02 #33 #3 01 {Goods} 00 01 {Goods}  02 #29 #26 #2 #1 #30
        """);

    /// <summary>
    /// Width and height are followed by the bits per ground id and per road id. Ids 0, 1, 2, 3 at
    /// two bits each, lowest bits first, make E4; the one-bit roads 0, 1, 0, 1 make 0A, and zeros
    /// fill the 32-bit word.
    /// </summary>
    public static Pin<Map> Meadow => new(MapOf(width: 2, 0, 1, 2, 3), "02 02 02 01 E40A0000");

    // Six 5-bit ids fill a word but for two bits, and the seventh starts the next one, which the roads then share.
    public static Pin<Map> Strip => new(MapOf(width: 7, 31, 0, 0, 0, 0, 31, 1), "07 01 05 01 1F00003E 210C0000");

    public static Pin<City> Town
    {
        get
        {
            // The one array feeds both the city's buildings and their notation, so the two agree
            // in order. The count #14 in the notation is written by hand and has to change with
            // the number of entries. In the laboratory's line, 000000000000F83F is 1.5 as a
            // little-endian double.
            Pin<BuildingBase>[] placed =
            [
                Factory, Farm, Academy, Bazaar,
                Placed(100, new CommunityBuilding()),
                Placed(102, new DiveBuilding(), "00"),
                Placed(104, new BarnBuilding { Level = 5 }, "#5"),
                Placed(106, new AirportBuilding()),
                Placed(107, new HouseOfLuckBuilding()),
                Placed(
                    109,
                    new LaboratoryBuilding { Buffs = [new() { Type = BuffType.SuperHarvest, Value = 1.5, EndTime = 2 }] },
                    "#1 01 000000000000F83F #2"),
                Placed(111, new MuseumBuilding { CollectionLevels = { [Collection] = 2 } }, "#1 #34 #2"),
                Placed(112, new DecorationBuilding()),
                Placed(113, new MineBuilding()),
                Placed(115, new PortBuilding()),
            ];
            // The stored houses, expansions, storage and idle train have no pin of their own, so
            // their bytes are spelled out in the notation below. The point (255, 0) becomes FF00,
            // with the first coordinate at the largest value a byte can hold.
            var city = new City
            {
                Buildings = [.. placed.Select(pin => pin.Value)],
                BuildingStorage =
                [
                    House(new ConstructionBuildingState { EndTime = 9 }),
                    House(new NeedFinishingBuildingState()),
                    House(BuildingStateBase.NeedActivation),
                ],
                Expansions =
                [
                    new() { Prop = Forest, Point = new(1, 2) },
                    new()
                    {
                        Prop = Forest,
                        Point = new(3, 4),
                        State = new CleaningExpansionObjectState { EndTime = 5, ExpansionProp = Expansion },
                    },
                    new()
                    {
                        Prop = Ruin,
                        Point = new(255, 0),
                        State = new CanRemoveExpansionObjectState { ExpansionProp = Ruin.Prop },
                    },
                ],
                Map = Meadow,
                Storages = { [StorageType.Store] = new() { Type = StorageType.Store, Capacity = -1, Products = { [Wheat] = 8 } } },
                Copter = Drone,
                Trains = { [Trains[0]] = LoadingTrain, [Trains[1]] = AbsentTrain, [Trains[2]] = new IdleTrain { Prop = Trains[2] } },
                Plane = OpenPlane,
                Port = Harbour,
            };
            // Map, storages, copter, trains, plane and port follow the building and expansion
            // lists. A house in storage keeps its point 0000 and inverted flag 00, so just the
            // state at the end differs: 01 with end time 9, then 02, then 03.
            return new(city, $"""
                #14 {string.Join(' ', placed)}
                #3 03 #103 0000 00 01 #9  03 #103 0000 00 02  03 #103 0000 00 03
                #3 #15 0102 00  #15 0304 01 #5 #14  #16 FF00 02 #14
                {Meadow}  #1 06 #-1 #1 #11 #8  {Drone}  #3 {LoadingTrain} {AbsentTrain} 03 #0 #21 #0  {OpenPlane} {Harbour}
                """);
        }
    }

    private static HouseBuilding House(BuildingStateBase state) => new() { Prop = Config.Buildings[103], State = state };

    /// <summary>
    /// Overwrites the prop, point, direction and state of the building passed in, so it needs an
    /// instance that nothing else uses. The notation starts with the kind, which is the id less
    /// 100, then the id as an int, the point, 01 for inverted and 04 for completed. Id 105 gives 05
    /// #105 6907 01 04, followed by the tail with the building's own fields. As the id is also a
    /// coordinate, it must fit in a byte.
    /// </summary>
    private static Pin<BuildingBase> Placed(int id, BuildingBase building, string tail = "")
    {
        building.Prop = Config.Buildings[id];
        building.Point = new Point(id, 7);
        building.Inverted = true;
        building.State = BuildingStateBase.Completed;
        return new(building, $"{id - 100:X2} #{id} {id:X2}07 01 04 {tail}");
    }
}
