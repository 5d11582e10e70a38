/*
 * Follows a bakery's production box, its queue of orders and its shelf of finished loaves. The
 * constructor limits the shelf to two places, places the bakery and hands out wheat, and Bake
 * orders one loaf. An order goes into the box if that is free and otherwise into the queue.
 * Finished loaves move to the shelf; when it is full the box pauses until a loaf is collected.
 */
namespace Garnock.Domain.Tests.Productions;

public sealed class FactoryTests : TestTown
{
    private static readonly Point Site = new(5, 5);

    private readonly FactoryProduction _production;

    public FactoryTests()
    {
        Config.Bakery.Production.StorageBoxesCount = 2;
        _production = ((FactoryBuilding)Place(Config.Bakery, 5, 5)).Production;
        Give(Config.Wheat, 10);
    }

    [Fact]
    public void The_queue_runs_on_while_the_player_is_away_and_pauses_at_a_full_shelf()
    {
        var events = new List<string>();
        Messenger.FactoryProductionBoxStateChanged += (_, args) => events.Add($"{args.Box.Type} {Now - StartTime}");
        Messenger.FactoryProductionOrdererContractAdded += (_, _) => events.Add("Queued");

        for (var loaf = 0; loaf < 3; loaf++)
            AssertOk(Bake());
        // Wheat is taken when a loaf is ordered, two for each, including those still in the queue.
        Assert.Equal(4, Stock(Config.Wheat));
        Wait(5000);
        AssertOk(Actions.FinishFactoryContract(Site, 0));

        // A loaf takes 300. The first two fill the shelf by 600, so the third pauses and starts at
        // 5000, when a place is freed. The handlers see the time of each step, not the end of the
        // wait.
        Assert.Equal(["Working 0", "Queued", "Queued", "Idle 300", "Working 300", "Idle 600", "Paused 600", "Working 5000"], events);
        Assert.Equal(Now + 300, Assert.IsType<WorkingProductionBox>(_production.Box).EndTime);
        Assert.Equal((1, 1), (Stock(Config.Bread), _production.CompletedContracts.Count));
    }

    [Fact]
    public void A_paused_contract_takes_a_slot_and_a_bought_slot_takes_one_more_order()
    {
        var price = new ProductionBoxPrice { BoxNum = 4, Requirements = [new CashRequirement(5)] };
        Config.Bakery.Production.BoxPrices = TestConfig.Section([price], entry => entry.BoxNum);
        _production.CompletedContracts = [Config.BakeBread, Config.BakeBread];

        for (var loaf = 0; loaf < 3; loaf++)
            AssertOk(Bake());
        Assert.IsType<PausedProductionBox>(_production.Box);
        // One paused order and two queued ones reach the limit of three. Wheat is not the reason,
        // since 4 of the 10 are left.
        AssertRefused(ActionResultType.ProductionOrderOverflow, Bake);

        AssertOk(Actions.BuyFactoryBox(Site, useMoney: false));
        AssertOk(Bake());
        AssertRefused(ActionResultType.ProductionBoxNumberNotAvailable, () => Actions.BuyFactoryBox(Site, useMoney: false));
        Assert.Equal(95, Profile.Cash);
    }

    /// <summary>
    /// Index 2 lies past the two places of the shelf, 1 is an empty place, and 0 holds a loaf that
    /// the full barn cannot take.
    /// </summary>
    [Theory]
    [InlineData(-1, ActionResultType.InvalidProductionBoxIndex)]
    [InlineData(2, ActionResultType.InvalidProductionBoxIndex)]
    [InlineData(1, ActionResultType.InvalidProductionBoxState)]
    [InlineData(0, ActionResultType.RewardCantBeDelivered)]
    public void Nothing_is_collected_from_an_empty_place_or_into_a_full_barn(int index, ActionResultType expected)
    {
        _production.CompletedContracts = [Config.BakeBread];
        Give(Config.Plank, BarnCapacity);

        AssertRefused(expected, () => Actions.FinishFactoryContract(Site, index));
    }

    private ActionResult Bake() => Actions.StartFactoryContract(Site, Config.BakeBread.Id, useMoney: false);
}
