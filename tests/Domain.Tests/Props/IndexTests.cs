/*
 * Checks the indexes that the configuration derives from its buildings and contracts: who makes a
 * product, what goes into it, and what each level opens or requires. The tests build on the
 * products and buildings of TestConfig and add their own through Contract, AddFactory and AddBarn.
 * Buildings are added before an index is read, an order that new tests should keep.
 */
namespace Garnock.Domain.Tests.Props;

public sealed class IndexTests
{
    private readonly TestConfig _config = new();

    private Dictionary Dictionary => _config.Dictionary;

    [Fact]
    public void The_later_of_two_contracts_describes_a_product_and_an_unmade_product_gets_the_default()
    {
        var brioche = Contract(level: 4, [_config.Egg], _config.Bread, _config.Plank);
        // The experience reward goes in front, so the product must be found as the first material
        // reward and not as the first reward of the list.
        brioche.Rewards = [new XpReward(5), .. brioche.Rewards];
        var patisserie = AddFactory(brioche);

        var bread = Dictionary.GetProductInfo(_config.Bread);

        Assert.Equal((patisserie, 4, 5), (bread.Manufacturer, bread.Level, bread.Xp));
        Assert.Equal($"Product: Bread, Manufacturer: {patisserie.Name}, Xp: 5, Level: 4", bread.ToString());
        Assert.Equal([_config.Egg], Dictionary.ProductComposition[_config.Bread]);
        Assert.Same(_config.Bakery, Dictionary.GetProductionContractBuildingProp(_config.BakeBread));
        // Plank is the second output of the brioche contract, and only the first output gets a
        // description, so Plank counts as unmade here.
        Assert.Same(Dictionary.ProductInfo.Default, Dictionary.GetProductInfo(_config.Plank));
        Assert.Equal("Product: Default product, Manufacturer: , Xp: 0, Level: 0", Dictionary.ProductInfo.Default.ToString());
        Assert.Empty(Dictionary.ProductComposition[_config.Plank]);
    }

    [Fact]
    public void A_full_composition_reaches_every_depth_and_ends_in_a_cycle()
    {
        AddFactory(Contract(level: 1, [_config.Egg], _config.Wheat));

        Assert.Equal([_config.Wheat, _config.Egg], Dictionary.ProductFullComposition[_config.Bread]);
        // Wheat now needs egg and egg needs wheat. The walk adds each product once, so it returns
        // to wheat, lists it and stops.
        Assert.Equal([_config.Egg, _config.Wheat], Dictionary.ProductFullComposition[_config.Wheat]);
    }

    [Fact]
    public void A_level_range_keeps_order_and_repeats_and_stops_at_the_top_level()
    {
        AddFactory(
            Contract(level: TestConfig.MaxLevel + 1, [], _config.Egg),
            Contract(level: 5, [], _config.Plank, _config.Wheat),
            Contract(level: 3, []));

        // Both outputs of the level 5 contract are listed, and wheat appears again because nothing
        // removes repeats. The egg contract above the top level is left out, although the range
        // runs to 100.
        Assert.Equal(
            [_config.Wheat, _config.Egg, _config.Bread, _config.Plank, _config.Wheat],
            Dictionary.GetProductsAvailableAtLevelRange(1, 100));
        Assert.Empty(Dictionary.GetProductsAvailableAtLevelRange(5, 3));
        Assert.Empty(Dictionary.LevelAvailableProducts[3]);
    }

    [Fact]
    public void Selecting_by_level_takes_only_first_products_of_the_given_types()
    {
        ProductionContractProp[] contracts = [Contract(level: 7, [], _config.Bread, _config.Egg), _config.GrowWheat];

        // Egg is only the second output, and wheat is not of the requested type. Level 7 itself is
        // inside the range, as the empty result for 1 to 6 confirms.
        Assert.Equal([_config.Bread], contracts.SelectProductsByLevel(1, 7, [_config.Goods]));
        Assert.Empty(contracts.SelectProductsByLevel(1, 6, [_config.Goods]));
    }

    [Fact]
    public void Buildings_count_for_the_level_that_opens_them_and_barns_share_their_levels()
    {
        var school = _config.AddBuilding(new CommunityBuildingProp
        {
            PreConstructionRequirements = [new PlayerLevelRequirement { PlayerLevel = 4 }, new MaterialRequirement(_config.Egg, 1)],
            PostConstructionRequirements = [new MaterialRequirement(_config.Plank, 2)],
        });
        AddBarn(_config.Plank);
        AddBarn(_config.Bread);

        Assert.Equal([school], Dictionary.GetBuildingsAvailableAtLevel(4));
        Assert.Contains(_config.House, Dictionary.GetBuildingsAvailableAtLevel(1));
        Assert.Empty(Dictionary.GetProductsRequiredAtLevelRange(1, 3));
        // Only the plank needed after construction is counted, at the level that opens the school;
        // the egg needed before construction is not. The barn materials for level 2 are absent as
        // well, since they have an index of their own.
        Assert.Equal([_config.Plank], Dictionary.GetProductsRequiredAtLevelRange(1, 4));
        Assert.Equal([_config.Plank, _config.Bread], Dictionary.BarnRequiredProducts[2]);
    }

    /// <summary>
    /// The player level always comes first among the requirements, followed by one unit of each
    /// input. Outputs keep their order, which matters because some indexes look only at the first.
    /// </summary>
    private ProductionContractProp Contract(int level, Product[] inputs, params Product[] outputs) => new()
    {
        Id = _config.NextId(),
        Requirements =
            [new PlayerLevelRequirement { PlayerLevel = level }, .. inputs.Select(input => new MaterialRequirement(input, 1))],
        Rewards = [.. outputs.Select(output => new MaterialReward(output, 1))],
    };

    private BuildingBaseProp AddFactory(params ProductionContractProp[] contracts) =>
        _config.AddBuilding(new FactoryBuildingProp { Production = new() { Contracts = TestConfig.Contracts(contracts) } });

    /// <summary>
    /// The barn has level 2 alone, so two such barns meet under the same key.
    /// </summary>
    private void AddBarn(Product material)
    {
        var level = new BarnLevel { Level = 2, Requirements = [new MaterialRequirement(material, 1)] };
        _config.AddBuilding(new BarnBuildingProp { Levels = TestConfig.Section([level], item => item.Level) });
    }
}
