/*
 * Sells one museum collection until its price list runs out, checking the refusals before, between
 * and after the two sales that pass.
 */
namespace Garnock.Domain.Tests.Museum;

public sealed class MuseumTests : TestTown
{
    [Fact]
    public void Each_sale_of_a_collection_needs_one_more_of_every_artifact_and_takes_none()
    {
        var collection = new MuseumCollectionProp
        {
            Artifacts = [new() { Product = Config.Plank }, new() { Product = Config.Egg }],
            Costs = [new() { Value = 100 }, new() { Value = 250 }],
        };
        var museum = Config.AddBuilding(new MuseumBuildingProp());
        Give(Config.Plank, 3);
        // A single egg covers the first sale but not the second, which asks for two of each
        // artifact.
        Give(Config.Egg, 1);
        AssertRefused(ActionResultType.BuildingNotExists, Sell);
        Erect(museum, 0, 0);

        AssertOk(Sell());
        AssertRefused(ActionResultType.MuseumCollectionIsNotCompleted, Sell);
        Give(Config.Egg, 2);
        AssertOk(Sell());
        // Costs has two entries, so a third sale has no level left, although three of each
        // artifact are in stock.
        AssertRefused(ActionResultType.MuseumCollectionLevelIsNotAvailable, Sell);

        Assert.Equal((450, 3, 3), (Profile.Cash, Stock(Config.Plank), Stock(Config.Egg)));
        Assert.Equal(2, Utils.GetAchievementCounter(AchievementType.ExclusiveCollection));

        ActionResult Sell() => Actions.SellMuseumCollection(collection);
    }
}
