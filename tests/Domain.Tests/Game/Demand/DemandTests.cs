/*
 * Tests what the town can make, what it still needs and how ProductGenerator turns those needs
 * into random supplies. The constructor sets three separate demands: 5 nails for a barn upgrade, 4
 * planks to finish a house and 2 planks for the only expansion. A test makes the first two count
 * by placing the barn or unfinished houses. The generator has to be prepared with its sources
 * before it can generate.
 */
namespace Garnock.Domain.Tests.Demand;

public sealed class DemandTests : TestTown
{
    private readonly Product _nail;
    private readonly BarnBuildingProp _barn;

    public DemandTests()
    {
        _nail = Config.AddProduct("Nail", Config.Materials);
        _barn = Config.AddBarn([new MaterialRequirement(_nail, 5)]);
        Config.House.PostConstructionRequirements = [new MaterialRequirement(Config.Plank, 4)];
        var expansion = new ExpansionProp { Number = 1, Requirements = [new MaterialRequirement(Config.Plank, 2)] };
        Config.Dictionary.CityExpansions = TestConfig.Section([expansion], entry => entry.Number);
    }

    [Fact]
    public void The_town_produces_what_its_completed_buildings_can_make_at_the_players_level()
    {
        var lateRecipe = Config.Contract(Config.Plank, time: 1);
        lateRecipe.Requirements = [new PlayerLevelRequirement { PlayerLevel = 2 }];
        Config.Bakery.Production.Contracts = TestConfig.Contracts(lateRecipe, Config.BakeBread);
        Place(Config.Bakery, 0, 0);
        Place(Config.Coop, 3, 0).State = new NeedFinishingBuildingState();
        Place(Config.Field, 6, 0);
        Place(Config.Field, 7, 0);

        // Planks are missing because their recipe needs level 2, and eggs because the coop is
        // unfinished. Two fields still list wheat once.
        Assert.Equal([Config.Bread, Config.Wheat], Utils.GetProducedProducts([Config.Crops, Config.Goods, Config.Materials]));
        Assert.Equal([Config.Wheat], Utils.GetProducedProducts([Config.Crops]));
    }

    [Fact]
    public void Needs_are_summed_in_full_while_missing_products_allow_for_the_stock()
    {
        var barn = (BarnBuilding)Place(_barn, 0, 0);
        PlaceUnfinishedHouses();
        Give(Config.Plank, 3);
        Give(_nail, 5);

        // Two houses at 4 planks and the expansion at 2 make 10; the stock is not subtracted here.
        Assert.Equal([new(Config.Plank, 10), new(_nail, 5)], Utils.GetAllNeededMaterials());
        // The 3 planks in stock are set against each house separately, so both lack 1, although
        // together they need 8.
        Assert.Equal([new(Config.Plank, 1), new(Config.Plank, 1)], Utils.GetMissingProductsForBuilding());
        Assert.Equal([new(Config.Plank, 2)], Utils.GetMissingProductsForExpansion());
        Assert.Empty(Utils.GetMissingProductsForBarnUpgrade());
        Assert.Empty(Utils.GetNeededBarnSupplyProducts());

        // The barn has no further upgrade at level 2 and the one expansion is used up, so only the
        // 8 planks of the houses remain.
        barn.Level = 2;
        Profile.ExpansionsCount = 1;
        Assert.Equal([new(Config.Plank, 8)], Utils.GetAllNeededMaterials());
        Assert.Equal([_nail], Utils.GetNeededBarnSupplyProducts());
    }

    [Fact]
    public void The_generator_weighs_each_need_and_gives_every_lot_once()
    {
        Place(_barn, 0, 0);
        PlaceUnfinishedHouses();
        // Each plank lot weighs 4 * 3 = 12 and the nails 5 * 2 = 10, so the total is 34. The
        // number 24 falls just past both plank lots and picks the nails. Each pick removes its
        // lot, leaving 24, 12 and then 0, where the result is default.
        var random = new ScriptedRandom(24, 0, 0);
        var generator = new ProductGenerator(Game);
        generator.Prepare([Source(ProductGeneratorType.BuildingSupply, 3), Source(ProductGeneratorType.BarnSupply, 2)], random);

        var drawn = Enumerable.Range(0, 4).Select(_ => generator.Generate()).ToList();

        Assert.Equal([new(_nail, 1), new(Config.Plank, 1), new(Config.Plank, 1), default], drawn);
        Assert.Equal([34, 24, 12, 0], random.Draws.Select(draw => draw.Max));
    }

    /// <summary>
    /// No house is unfinished, so BuildingSupply offers the two materials at weight 1 each,
    /// ignoring the 7. The expansion does need 2 planks, which gives 2 * 7. The town has no barn,
    /// mine or train, so those totals are 0.
    /// </summary>
    [Theory]
    [InlineData(ProductGeneratorType.BuildingSupply, 2)]
    [InlineData(ProductGeneratorType.ExpansionSupply, 2 * 7)]
    [InlineData(ProductGeneratorType.BarnSupply, 0)]
    [InlineData(ProductGeneratorType.MineSupply, 0)]
    [InlineData(ProductGeneratorType.TrainUpgrageSupply, 0)]
    public void A_source_without_needs_offers_its_whole_type_and_one_without_its_feature_nothing(
        ProductGeneratorType type, int totalWeight)
    {
        var random = new ScriptedRandom();
        var generator = new ProductGenerator(Game);
        generator.Prepare([Source(type, weight: 7)], random);

        generator.Generate();

        Assert.Equal([(0, totalWeight)], random.Draws);
    }

    [Fact]
    public void A_source_of_a_type_without_products_adds_nothing()
    {
        var generator = new ProductGenerator(Game);
        generator.Prepare([new() { Type = ProductGeneratorType.BuildingSupply, ProductType = new() }], new ScriptedRandom());

        Assert.Equal(0, generator.Generate().Count);
    }

    private ProductGeneratorProp Source(ProductGeneratorType type, int weight) =>
        new() { Type = type, ProductType = Config.Materials, Weight = weight };

    private void PlaceUnfinishedHouses()
    {
        // The finishing state is what makes the plank requirement of a house count as a need.
        Place(Config.House, 5, 5).State = new NeedFinishingBuildingState();
        Place(Config.House, 6, 5).State = new NeedFinishingBuildingState();
    }
}
