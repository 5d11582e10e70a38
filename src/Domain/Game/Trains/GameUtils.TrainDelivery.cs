namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>What a train brings back: an entry for each carriage, adding up to the given number of units.</summary>
    public List<ProductCount> GenerateTrainDeliveryProducts(
        IEnumerable<ProductCount> neededMaterials,
        IEnumerable<ProductCount>? defaultMaterials,
        int carriagesCount,
        int materialsCount,
        IRandom random)
    {
        if (defaultMaterials?.ToList() is not { Count: > 0 } defaults)
            throw new ArgumentException($"{nameof(defaultMaterials)} is null or empty.");
        if (carriagesCount <= 0)
            return [];

        var need = neededMaterials.ToList();
        var tally = DrawDeliveryProducts(need, carriagesCount, materialsCount, random);

        // No category offers anything that the town needs. The train must bring something all the same.
        if (tally.KeysCount == 0)
            tally.Add(defaults.GetRandomItem(random).Product, 1);
        if (tally.TotalSum < materialsCount)
            TransformTrainMaterialsCount(tally, need, materialsCount, random);

        return TransformTrainCarriagesCount(tally.Select(entry => new ProductCount(entry.Key, entry.Value)), carriagesCount);
    }

    public List<ProductCount> GetDefaultProductsForTrainDeliveryGenerator(TrainDeliveryGenerator generator) =>
        generator.Type == ProductGeneratorType.BuildingSupply ? [.. GetOneOfEach(generator.ProductType)] : [];

    /// <summary>Brings the tally to the desired total: towards the largest needs first, and the rest at random.</summary>
    public void TransformTrainMaterialsCount(
        Counter<Product> carriages, IEnumerable<ProductCount> neededMaterials, int desiredMaterialsCount, IRandom random)
    {
        var needs = neededMaterials
            .Where(need => need.Count > 0 && carriages.ContainsKey(need.Product))
            .OrderByDescending(need => need.Count)
            .ToList();
        foreach (var need in needs)
            carriages.Set(need.Product, Math.Min(carriages[need.Product], need.Count));

        var rest = desiredMaterialsCount - carriages.TotalSum;
        foreach (var need in needs)
        {
            var extra = Math.Max(0, Math.Min(need.Count - carriages[need.Product], rest));
            carriages.Add(need.Product, extra);
            rest -= extra;
        }

        var products = carriages.Keys.ToList();
        for (; rest > 0; rest--)
            carriages.Add(products.GetRandomItem(random), 1);
    }

    /// <summary>Halves the fullest carriage until there are enough of them.</summary>
    public List<ProductCount> TransformTrainCarriagesCount(IEnumerable<ProductCount> carriages, int desiredCarriagesCount)
    {
        var result = carriages.ToList();
        while (result.Count < desiredCarriagesCount)
        {
            result = SortFullestFirst(result);
            var fullest = result[0];
            result[0] = new ProductCount(fullest.Product, fullest.Count / 2);
            result.Add(new ProductCount(fullest.Product, fullest.Count - fullest.Count / 2));
        }

        return result;
    }

    /// <summary>
    /// The order of equal counts decides which carriage gets which reward, so it has to match the server's: three entries
    /// pass through a fixed series of swaps, which is not stable, and any other number is sorted stably.
    /// </summary>
    private static List<ProductCount> SortFullestFirst(List<ProductCount> carriages)
    {
        if (carriages.Count != 3)
            return [.. carriages.OrderByDescending(carriage => carriage.Count)];

        SwapIfFuller(0, 1);
        SwapIfFuller(0, 2);
        SwapIfFuller(1, 2);
        return carriages;

        void SwapIfFuller(int earlier, int later)
        {
            if (carriages[later].Count > carriages[earlier].Count)
                carriages.Swap(earlier, later);
        }
    }

    private Counter<Product> DrawDeliveryProducts(List<ProductCount> need, int carriagesCount, int materialsCount, IRandom random)
    {
        var positive = need.FindAll(entry => entry.Count > 0);
        var categories = CreateDeliveryCategories(positive, random);
        var wanted = need.ToCounter(entry => entry.Product, entry => entry.Count);
        var remainingNeed = positive.Sum(entry => entry.Count);
        var tally = new Counter<Product>();
        while (tally.KeysCount < carriagesCount && tally.TotalSum < materialsCount && categories.CanTake)
        {
            var category = categories.Take(RandomRaffleTakeMode.TakeAll);
            if (!category.CanTake())
                continue;

            // While much is needed, nothing is brought beyond the need.
            var product = category.Take();
            if (remainingNeed >= 2 && tally[product] >= wanted[product])
                continue;

            tally.Add(product, 1);
            remainingNeed--;
        }

        return tally;
    }

    /// <summary>A category holds one lot for each of its configured weights, and can be drawn that many times.</summary>
    private RandomRaffle<TrainDeliveryMaterialCategoryBox> CreateDeliveryCategories(List<ProductCount> need, IRandom random)
    {
        var needByType = need.ToLookup(entry => entry.Product.Type);
        var categories = new RandomRaffle<TrainDeliveryMaterialCategoryBox>(random);
        foreach (var generator in TrainSettings.DeliveryGeneration.Generators)
        {
            var defaults = GetDefaultProductsForTrainDeliveryGenerator(generator);
            var category = new TrainDeliveryMaterialCategoryBox(needByType[generator.ProductType], defaults, random);
            foreach (var weight in generator.Weights)
                categories.Add(category, weight.Value);
        }

        return categories;
    }
}
