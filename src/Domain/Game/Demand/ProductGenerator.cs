namespace Garnock.Domain.Game;

/// <summary>Draws products that the player needs, each lot at most once. The pool is fixed when it is prepared.</summary>
public sealed class ProductGenerator(GameApi game)
{
    private RandomRaffle<ProductCount>? _needsRaffle;

    /// <summary>Builds the pool without drawing. The caller may share the random source with other generators.</summary>
    public void Prepare(IEnumerable<ProductGeneratorProp> productGenerators, IRandom random)
    {
        _needsRaffle = PrepareNeedsRaffle(productGenerators, random);
    }

    /// <summary>One unit of one product. An exhausted pool still draws a number, and gives no product and a count of 0.</summary>
    public ProductCount Generate()
    {
        if (_needsRaffle is null)
            throw new InvalidOperationException("The product generator has not been prepared.");

        return _needsRaffle.Take(RandomRaffleTakeMode.TakeAll);
    }

    private static ProductCount OneUnitOf(Product product) => new(product, 1);

    private static IEnumerable<ProductCount> FilterGeneratorNeeds(ProductGeneratorProp source, IEnumerable<ProductCount> needs) =>
        needs.Where(need => need.Product.Type == source.ProductType);

    private RandomRaffle<ProductCount> PrepareNeedsRaffle(IEnumerable<ProductGeneratorProp> sources, IRandom random)
    {
        var raffle = new RandomRaffle<ProductCount>(random);
        foreach (var source in sources.Where(IsGeneratorAvailable))
        {
            var needs = GetGeneratorNeeds(source).ToList();
            if (needs.Count > 0)
                raffle.AddRange(needs, need => OneUnitOf(need.Product), need => need.Count * source.Weight);
            else if (game.Dictionary.ProductType2Product.TryGetValue(source.ProductType, out var products))
                raffle.AddRange(products, OneUnitOf, _ => 1);
        }

        return raffle;
    }

    private bool IsGeneratorAvailable(ProductGeneratorProp source)
    {
        var utils = game.Utils;
        try
        {
            return source.Type switch
            {
                ProductGeneratorType.BuildingSupply => true,
                ProductGeneratorType.BarnSupply => utils.FindBarn() is { } barn && barn.Level < utils.GetMaxBarnLevel(barn.Prop),
                ProductGeneratorType.ExpansionSupply => utils.GetMissingProductsForExpansion().Any(),
                ProductGeneratorType.MineSupply =>
                    utils.CityGetCompletedBuildingsCount(building => building.Prop.Type == BuildingType.Mine) > 0,
                ProductGeneratorType.TrainUpgrageSupply => utils.IsAnyTrainUpgradeAvailable(),
                _ => false,
            };
        }
        catch (Exception)
        {
            // One badly configured source must not stop the others from filling the order.
            return false;
        }
    }

    private IEnumerable<ProductCount> GetGeneratorNeeds(ProductGeneratorProp source) => source.Type switch
    {
        ProductGeneratorType.BuildingSupply => FilterGeneratorNeeds(source, game.Utils.GetMissingProductsForBuilding()),
        ProductGeneratorType.BarnSupply => FilterGeneratorNeeds(source, game.Utils.GetMissingProductsForBarnUpgrade()),
        ProductGeneratorType.ExpansionSupply => FilterGeneratorNeeds(source, game.Utils.GetMissingProductsForExpansion()),
        _ => [],
    };
}
