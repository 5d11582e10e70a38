/*
 * Runs contracts in fields and animal farms, where a box is occupied from the start of a contract
 * until its harvest. The tests place a building, start a contract in one of its boxes, let time
 * pass with Wait and collect with FinishBuildingContract, which frees the box and moves the goods
 * to the barn. Box indexes count from 0, while the numbers in BoxPrices count from 1.
 */
namespace Garnock.Domain.Tests.Productions;

public sealed class DiveTests : TestTown
{
    private static readonly Point Site = new(5, 5);

    [Fact]
    public void Wheat_is_sown_ripens_and_waits_in_the_field_while_the_barn_is_full()
    {
        var field = (DiveBuilding)Place(Config.Field, 5, 5);

        AssertOk(Actions.StartBuildingContract(Site, 0, Config.GrowWheat.Id, useMoney: false));
        Wait(119);
        AssertRefused(ActionResultType.InvalidProductionBoxState, () => Actions.FinishBuildingContract(Site, 0));
        AssertRefused(
            ActionResultType.InvalidProductionBoxState, () => Actions.StartBuildingContract(Site, 0, Config.GrowWheat.Id, false));

        Wait(1);
        Give(Config.Plank, BarnCapacity);
        AssertRefused(ActionResultType.RewardCantBeDelivered, () => Actions.FinishBuildingContract(Site, 0));
        // The refused harvest lost nothing: the ripe wheat is still in its box and fits once a
        // plank has gone.
        Utils.SpendProduct(Config.Plank, 1);
        AssertOk(Actions.FinishBuildingContract(Site, 0));

        Assert.Equal((1, 999), (Stock(Config.Wheat), Profile.Coins));
        Assert.True(field.Production.IsIdle());
    }

    [Fact]
    public void A_bought_animal_joins_those_that_are_fed_already_and_cash_buys_missing_feed()
    {
        // Box number 4 is index 3, the one used after the purchase. No other box has a price, so a
        // second purchase is refused.
        var price = new ProductionBoxPrice { BoxNum = 4, Requirements = [new CoinsRequirement(400)] };
        Config.Coop.Production.BoxPrices = TestConfig.Section([price], entry => entry.BoxNum);
        Place(Config.Coop, 5, 5);

        AssertRefused(
            ActionResultType.ProfileRequirementFailed, () => Actions.StartBuildingContract(Site, 2, Config.LayEgg.Id, false));
        AssertOk(Actions.StartBuildingContract(Site, 2, Config.LayEgg.Id, useMoney: true));
        AssertOk(Actions.BuyProductionBuildingBox(Site, useMoney: false));
        AssertRefused(ActionResultType.ProductionBoxNumberNotAvailable, () => Actions.BuyProductionBuildingBox(Site, false));
        AssertOk(Actions.StartBuildingContract(Site, 3, Config.LayEgg.Id, useMoney: true));
        Wait(600);
        AssertOk(Actions.FinishBuildingContract(Site, 2));
        AssertOk(Actions.FinishBuildingContract(Site, 3));

        // Both feedings lacked their feed and cost 1 cash each, and the box took 400 coins.
        Assert.Equal((2, 600, 98), (Stock(Config.Egg), Profile.Coins, Profile.Cash));
    }

    /// <summary>
    /// The field has a single box, so 1 is the first index past the end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(int.MinValue)]
    public void A_box_that_is_not_there_is_refused_but_an_unknown_contract_first(int box)
    {
        Place(Config.Field, 5, 5);

        AssertRefused(
            ActionResultType.InvalidProductionBoxIndex, () => Actions.StartBuildingContract(Site, box, Config.GrowWheat.Id, false));
        // Box and contract are both wrong here, and the contract is what gets reported.
        AssertRefused(
            ActionResultType.InvalidProductionContractIndex,
            () => Actions.StartBuildingContract(Site, box, Config.LayEgg.Id, false));
        AssertRefused(ActionResultType.InvalidProductionBoxIndex, () => Actions.FinishBuildingContract(Site, box));
    }

    [Fact]
    public void Only_a_completed_field_or_farm_is_harvested()
    {
        Place(Config.Bakery, 0, 0);
        Place(Config.House, 5, 5).State = new NeedFinishingBuildingState();

        // No building was placed at (1, 1). The house is of the wrong kind as well as unfinished,
        // and its state is reported first. The bakery passes the state check and is refused for
        // its kind.
        AssertRefused(ActionResultType.InvalidBuildingPoint, () => Actions.FinishBuildingContract(new Point(1, 1), 0));
        AssertRefused(ActionResultType.InvalidBuildingState, () => Actions.FinishBuildingContract(Site, 0));
        AssertRefused(ActionResultType.InvalidBuildingOperation, () => Actions.FinishBuildingContract(Point.Zero, 0));
    }
}
