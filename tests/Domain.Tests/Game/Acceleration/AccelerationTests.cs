/*
 * Tests paying cash to end a running timer, for each kind of timer in the town that BusyTown sets
 * up. Accelerate maps a timer's short name to the matching action, so that one theory can put them
 * all through the same steps: too little cash, just enough, and a second try. The other tests
 * cover the price itself and the state that is left behind.
 */
namespace Garnock.Domain.Tests.Acceleration;

public sealed class AccelerationTests : BusyTown
{
    /// <summary>
    /// The expected prices fit 10 × left / total, rounded down, plus one: 1800 of 3600 gives 5 + 1
    /// = 6, and 7200 gives 20 + 1 = 21. The exact total costs the plain 10, no time left costs
    /// nothing, and a total of zero gives the highest int instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3600, -5, 0)]
    [InlineData(3600, 0, 0)]
    [InlineData(3600, 1, 1)]
    [InlineData(3600, 1800, 6)]
    [InlineData(3600, 3599, 10)]
    [InlineData(3600, 3600, 10)]
    [InlineData(3600, 7200, 21)]
    [InlineData(0, 5, int.MaxValue)]
    public void The_price_follows_the_time_left(int total, int left, int price) =>
        Assert.Equal(price, Utils.GetAccelerationPrice(total, left, price: 10));

    [Theory]
    [InlineData("house", ActionResultType.InvalidBuildingState)]
    [InlineData("field", ActionResultType.InvalidProductionBoxState)]
    [InlineData("coop", ActionResultType.InvalidProductionBoxState)]
    [InlineData("bakery", ActionResultType.InvalidProductionBoxState)]
    [InlineData("market", ActionResultType.NotEnoughtCash)]
    [InlineData("plot", ActionResultType.InvalidExpansionState)]
    [InlineData("copter", ActionResultType.CopterOrderNotExists)]
    [InlineData("train", ActionResultType.InvalidTrainState)]
    [InlineData("plane", ActionResultType.InvalidPlaneState)]
    [InlineData("island", ActionResultType.InvalidPortIslandState)]
    [InlineData("ship", ActionResultType.InvalidPortShipState)]
    public void Cash_ends_one_timer_once(string timer, ActionResultType secondTry)
    {
        // Except is lazy, so ToList fixes the expected names before the acceleration changes
        // anything.
        var others = RunningTimers.Except([timer]).ToList();
        Profile.Cash = 5;
        AssertRefused(ActionResultType.NotEnoughtCash, () => Accelerate(timer));

        Profile.Cash = 6;
        AssertOk(Accelerate(timer));

        Assert.Equal(0, Profile.Cash);
        Assert.Equal(others, RunningTimers);
        // Cash is 0 by now, yet most timers answer with their state or a missing order, so that is
        // checked before the cash. The market is the exception and stops at the cash.
        AssertRefused(secondTry, () => Accelerate(timer));
    }

    [Fact]
    public void A_paused_contract_costs_the_full_price_and_is_delivered_past_a_full_barn()
    {
        // Fills the barn to its limit, so the bread can only arrive by going over it.
        Give(Config.Wheat, BarnCapacity);
        Bakery.Production.Box = new PausedProductionBox { ContractProp = Config.BakeBread };
        Bakery.Production.OrderContracts = [Config.BakeBread];

        AssertOk(Accelerate("bakery"));

        Assert.Equal((90, 1), (Profile.Cash, Stock(Config.Bread)));
        // The queued contract has moved into the box and counts from now.
        Assert.Equal(Now + Hour, Assert.IsType<WorkingProductionBox>(Bakery.Production.Box).EndTime);
    }

    [Fact]
    public void An_accelerated_plane_is_already_counting_down_and_an_island_is_available_at_once()
    {
        AssertOk(Accelerate("plane"));
        AssertOk(Accelerate("island"));

        Assert.True(Assert.IsType<LoadingPlane>(City.Plane).IsCountdown);
        Assert.IsType<AvailablePortIsland>(Port.Islands[Island]);
    }

    /// <summary>
    /// The names must match those in RunningTimers. "ship" has no arm of its own, so any unknown
    /// name ends up there too.
    /// </summary>
    private ActionResult Accelerate(string timer) => timer switch
    {
        "house" => Actions.AccelerateBuildingConstruction(House.Point),
        "field" => Actions.AccelerateBuildingContract(Field.Point, 0),
        "coop" => Actions.AccelerateBuildingContract(Coop.Point, 2),
        "bakery" => Actions.AccelerateFactoryProduction(Bakery.Point),
        "market" => Actions.AccelerateMarketUpdate(),
        "plot" => Actions.AccelerateExpansionCleaning(Plot.Point),
        "copter" => Actions.AccelerateRefuseCopterOrder(Customer),
        "train" => Actions.AccelerateTrain(Train),
        "plane" => Actions.AcceleratePlane(),
        "island" => Actions.AcceleratePortIsland(Island),
        _ => Actions.AcceleratePortShip(Ship),
    };
}
