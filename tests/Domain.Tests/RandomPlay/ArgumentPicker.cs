/*
 * Builds calls for random play by looking at the parameters of each action. Plausible fills them
 * from left to right with values from the game's configuration and current state, and
 * HostileVariants takes a finished call and swaps one argument at a time for an extreme value. The
 * last building and prototype picked are remembered, so that a later contract number or
 * characteristic can suit them. Random choices come from the one Random passed in, so the order of
 * the draws is part of the result.
 */
using System.Reflection;

namespace Garnock.Domain.Tests.RandomPlay;

/// <summary>Makes up the arguments of an action: ones that a player might give in this state, or ones no client would.</summary>
internal sealed class ArgumentPicker(GameApi game, Random random)
{
    /// <summary>
    /// The large values make sums and products overflow: twice 1 &lt;&lt; 30 is already negative as
    /// an int.
    /// </summary>
    private static readonly int[] HostileNumbers = [-1, -1000, int.MinValue, int.MaxValue, 1 << 30];

    private static readonly Point[] HostilePoints =
        [new(-1, 0), new(0, -1), new(256, 0), new(int.MaxValue, int.MaxValue), new(int.MinValue, 0), new(1, int.MaxValue)];

    /// <summary>
    /// Set by PickPoint when it chooses a building and read by PickNumber. It is not cleared
    /// between calls, so an action without such a point works with the building of an earlier one.
    /// </summary>
    private BuildingBase? _building;
    private BuildingBaseProp? _prototype;

    private UserProfile Profile => game.Profile;
    private City City => Profile.City;
    private Dictionary Config => game.Dictionary;

    /// <summary>
    /// Any number is a tutorial step, so there is no hostile one. The academy offers only the characteristics of a plan,
    /// and another is a fault that the rules throw on.
    /// </summary>
    public static bool CanBeHostile(ParameterInfo parameter) =>
        parameter.Member.Name != nameof(GameActions.SetTutorialStep)
        && parameter.ParameterType != typeof(BuildingUpgradeCharacteristic)
        && (parameter.ParameterType == typeof(int)
            || parameter.ParameterType == typeof(Point)
            || parameter.ParameterType == typeof(GlobalMarketStall)
            || parameter.ParameterType.IsEnum);

    /// <summary>
    /// The spread picks the arguments in parameter order, which lets a contract number follow the
    /// building chosen just before it.
    /// </summary>
    public ActionCall Plausible(MethodInfo action) => new(action, [.. action.GetParameters().Select(Plausible)]);

    /// <summary>The call with one argument replaced, once for each hostile value.</summary>
    public static IEnumerable<ActionCall> HostileVariants(ActionCall call) =>
        from parameter in call.Action.GetParameters().Where(CanBeHostile)
        from value in HostileValues(call.Arguments[parameter.Position])
        let index = parameter.Position
        select call with { Arguments = [.. call.Arguments[..index], value, .. call.Arguments[(index + 1)..]] };

    /// <summary>
    /// A stall gives ten variants, with each number used once as the count and once as the price.
    /// Enum.ToObject does not check that a value is defined, so 200 and -1 get through. The last
    /// case serves plain numbers, as CanBeHostile has already filtered out other types.
    /// </summary>
    private static IEnumerable<object> HostileValues(object plausible) => plausible switch
    {
        Point => HostilePoints.Cast<object>(),
        Enum value => [Enum.ToObject(value.GetType(), 200), Enum.ToObject(value.GetType(), -1)],
        GlobalMarketStall stall => HostileNumbers.SelectMany(number => new GlobalMarketStall[]
        {
            new(stall.Visibility, stall.Product, number, stall.Price),
            new(stall.Visibility, stall.Product, stall.Count, number),
        }),
        _ => HostileNumbers.Cast<object>(),
    };

    /// <summary>
    /// The type's name selects the source of the value, so a parameter of a new type needs a case
    /// here or the last line throws. Some sources mix in extra values: a fresh FriendGift keeps
    /// that list from being empty, and the current quests stand beside one random quest, so they
    /// come up more often than in an even draw.
    /// </summary>
    private object Plausible(ParameterInfo parameter) => parameter.ParameterType.Name switch
    {
        nameof(Boolean) => random.Next(4) > 0,
        nameof(Int32) => PickNumber(parameter.Name!),
        nameof(Point) => PickPoint(parameter),
        nameof(String) => Pick(["pc", "Elm Row", "no!", .. Profile.Gifts.Keys]),
        nameof(Product) => Pick(Config.Products.Values),
        nameof(BuildingBaseProp) => _prototype = Pick(Config.Buildings.Values),
        nameof(BuildingUpgradeCharacteristic) => PickCharacteristic(),
        nameof(GroundTile) => Pick(Config.GroundTiles.Values),
        nameof(RoadTile) => Pick(Config.RoadTiles.Values),
        nameof(TrainProp) => Pick(Config.Trains.Values),
        nameof(TruckProp) => Pick(Config.Trucks.Values),
        nameof(CopterCustomerProp) => Pick(Config.CopterCustomers.Values),
        nameof(KitProp) => Pick(Config.Kits.Values),
        nameof(MineToolPropBase) => Pick(Config.MineTools.Values),
        nameof(GameAvatarProp) => Pick(Config.Avatars.Values),
        nameof(RewardVideoProp) => Pick(Config.RewardVideos.Values),
        nameof(PortIslandProp) => Pick(Config.PortIslands.Values),
        nameof(PortShipProp) => Pick(Config.PortShips.Values),
        nameof(MuseumCollectionProp) => Pick(Config.MuseumCollections.Values),
        nameof(QuestProp) => Pick([Pick(Config.Quests.Values), .. Profile.CurrentQuests.Select(quest => quest.Prop)]),
        nameof(FriendGift) => Pick([new FriendGift(), .. Profile.FriendGifts.Values]),
        nameof(GlobalMapSlot) => new GlobalMapSlot(random.Next(3), 0),
        nameof(GlobalMarketStall) => PickStall(),
        nameof(UserProfile) => new UserProfile { Id = 7, GlobalMarket = new() { MarketStalls = [PickStall(), PickStall()] } },
        _ when parameter.ParameterType.IsEnum => Pick(Enum.GetValues(parameter.ParameterType).Cast<object>()),
        _ when parameter.Name == "buffs" => Config.PortShipBuffs.Values.Where(_ => random.Next(3) == 0).ToList(),
        _ => throw new NotSupportedException($"Nothing to pick for '{parameter}' of {parameter.Member.Name}."),
    };

    /// <summary>
    /// Contract numbers come from the remembered building if it produces anything; otherwise they
    /// fall through to the last case. That case draws a limit from 1 to 8 and then a number below
    /// it, which favours small ones: 0 is possible under every limit, but 7 only under a limit of
    /// 8.
    /// </summary>
    private int PickNumber(string name) => (name, _building?.Prop) switch
    {
        ("contractId", FactoryBuildingProp factory) => Pick(factory.Production.Contracts.Keys),
        ("contractId", ProductionBuildingBaseProp producer) => Pick(producer.Production.Contracts.Keys),
        ("orderId", _) => Pick([0, .. Profile.TrainOrders.Orders.Keys]),
        ("step", _) => random.Next(40),
        _ => random.Next(random.Next(1, 9)),
    };

    private Point PickPoint(ParameterInfo parameter)
    {
        var action = parameter.Member.Name;
        // The upper bound of Next is exclusive, so the + 1 lets the bottom row be chosen.
        if (action.StartsWith("MineGame", StringComparison.Ordinal) && Profile.MineGame?.Grid is { } shaft)
            return new Point(random.Next(shaft.Width), random.Next(shaft.YTop, shaft.YBottom + 1));
        // Point.Zero keeps the list from being empty when no plots are left.
        if (parameter.Name == "expansionPoint")
            return Pick([Point.Zero, .. City.Expansions.Select(plot => plot.Point)]);
        // A point after the first parameter may be any cell of the map, and the remembered
        // building stays as it is.
        if (parameter.Position > 0)
            return new Point(random.Next(City.Map.Width), random.Next(City.Map.Height));

        // By kind first, or the one field would be lost among the factories.
        _building = Pick(Pick(City.Buildings.GroupBy(building => building.Prop.Type)));
        return _building.Point;
    }

    /// <summary>
    /// Keeps to the plan of the remembered prototype, and falls back to any characteristic when
    /// there is no prototype or its plan is empty.
    /// </summary>
    private BuildingUpgradeCharacteristic PickCharacteristic() =>
        _prototype?.UpgradePlan.CharacteristicItems is { Count: > 0 } plan
            ? Pick(plan).Characteristic
            : Pick(Enum.GetValues<BuildingUpgradeCharacteristic>());

    private GlobalMarketStall PickStall()
    {
        var product = Pick(Config.Products.Values);
        // Starts from the sell price of a single unit, whatever the count, and adds 0 or 1.
        var price = game.Utils.GetProductSellPriceInCoins(product, 1) + random.Next(2);
        return new GlobalMarketStall(new GlobalMarketPublicStallVisibility(), product, random.Next(1, 4), price);
    }

    /// <summary>
    /// The items must not be empty: Next(0) returns 0 and the index then throws. Copying to a list
    /// first runs a lazy sequence only once.
    /// </summary>
    private T Pick<T>(IEnumerable<T> items)
    {
        var list = items.ToList();
        return list[random.Next(list.Count)];
    }
}
