namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>The requested count of a product that the configuration has no settings for.</summary>
    public const int NoProductCount = -1;

    private const int PlaneCargoHoldsCount = 3;
    private const int ProductCountDeviationPercent = 20;
    private const double PlaneCoinsPerWing = 100;

    /// <summary>A plane whose three holds all ask for the same goods.</summary>
    /// <param name="nextProducts">The products that were announced; without any, they are drawn now.</param>
    public LoadingPlane GenerateLoadingPlane(IEnumerable<Product>? nextProducts, int time, bool isCountdown)
    {
        var random = CreateRandom(RandomType.Plane);
        var order = GeneratePlaneOrder(ChoosePlaneProducts(nextProducts, random), random);
        return new LoadingPlane
        {
            EndTime = GetPlaneLoadingEndTime(time),
            Cargos = [.. Enumerable.Range(0, PlaneCargoHoldsCount).Select(_ => CreatePlaneCargoHold(order))],
            RewardSets = GeneratePlaneRewardSets(order, random),
            IsCountdown = isCountdown,
        };
    }

    public TravellingPlane GenerateTravellingPlane(int time) => new()
    {
        NextProducts = [.. GeneratePlaneNextProducts(CreateRandom(RandomType.Plane))],
        EndTime = GetPlaneTravellingEndTime(time),
    };

    /// <summary>Each slot draws a product type, then one product of that type that the player makes, without repeats.</summary>
    public IEnumerable<Product> GeneratePlaneNextProducts(IRandom random)
    {
        var slotsCount = GeneratePlaneProductsCount(random);
        var unusedByType = GetProducedProducts(Dictionary.Constants.TrainSettings.GetOrderProductTypes())
            .GroupBy(product => product.Type)
            .ToDictionary(group => group.Key, group => group.ToList());

        for (var slot = 0; slot < slotsCount; slot++)
        {
            var types = new RandomRaffle<ProductType>(random);
            foreach (var item in Dictionary.Constants.PlaneSettings.ProductTypeSlots[slot].Items)
                types.Add(item.ProductType, item.Weight);

            if (unusedByType.TryGetValue(types.Take(RandomRaffleTakeMode.TakeOne), out var unused) && unused.Count > 0)
                yield return unused.ExtractRandomItem(random);
        }
    }

    /// <summary>Small loads are likelier at low levels, large ones at high levels.</summary>
    public int GeneratePlaneProductsCount(IRandom random)
    {
        var settings = Dictionary.Constants.PlaneSettings;
        var (min, max) = (settings.MinProductsCount, settings.MaxProductsCount);
        if (min >= max)
        {
            throw new ArgumentException(
                $"{nameof(settings.MaxProductsCount)} should be greater than {nameof(settings.MinProductsCount)}");
        }

        var level = Math.Min(Profile.Level, settings.MaxLevel);
        var chanceOfMin =
            Linearization.Linearize(settings.MinLevel, settings.MinChance, settings.MaxLevel, 1 - settings.MinChance, level);

        var raffle = new RandomRaffle<int>(random);
        for (var count = min; count <= max; count++)
            raffle.Add(count, (int)(100 * Linearization.Linearize(min, chanceOfMin, max, 1 - chanceOfMin, count)));

        return raffle.Take(RandomRaffleTakeMode.TakeOne);
    }

    /// <summary>How much of a product to ask for: more with each level since it was unlocked, give or take a fifth.</summary>
    /// <returns><see cref="NoProductCount"/>, without a draw, when there are no settings.</returns>
    public int GetGeneratorProductCount(GeneratorProductSettingsItem? item, IRandom random)
    {
        if (item is null)
            return NoProductCount;

        var levelsSinceUnlock = Profile.Level - Dictionary.GetProductInfo(item.Product).Level;
        var baseCount = Math.Min(item.StartCount + (int)(item.LevelInc * levelsSinceUnlock), item.MaxCount);
        var deviation = random.Next(-ProductCountDeviationPercent, ProductCountDeviationPercent);
        return Math.Max(1, (int)((deviation / 100.0 + 1.0) * baseCount));
    }

    private List<Product> ChoosePlaneProducts(IEnumerable<Product>? announced, IRandom random)
    {
        List<Product> products = [.. announced ?? []];

        // Every slot may draw a type that the player makes nothing of; that earns one more try.
        for (var attempt = 0; attempt < 2 && products.Count == 0; attempt++)
            products = [.. GeneratePlaneNextProducts(random)];

        return products;
    }

    /// <summary>The goods of one hold. A product without settings has no count to ask for and is left out.</summary>
    private List<(Product Product, int Count)> GeneratePlaneOrder(List<Product> products, IRandom random)
    {
        var settings = Dictionary.Constants.PlaneSettings;
        return products
            .Select(product => (Product: product, Count: GetGeneratorProductCount(settings.GetProductSettings(product), random)))
            .Where(goods => goods.Count != NoProductCount)
            .ToList();
    }

    private PlaneCargoHold CreatePlaneCargoHold(List<(Product Product, int Count)> order) =>
        new() { Boxes = [.. order.Select(goods => CreatePlaneOrderBox(goods.Product, goods.Count))] };

    private PlaneOrderCargoBox CreatePlaneOrderBox(Product product, int count)
    {
        var factor = Dictionary.Constants.PlaneSettings.RewardFactor;
        var xp = Dictionary.GetProductInfo(product).Xp * count;
        var coins = GetProductSellPriceInCoins(product, count);
        return new PlaneOrderCargoBox
        {
            Requirement = new MaterialRequirement(product, count),
            Rewards = [new XpReward((int)(factor * xp)), new CoinsReward((int)(factor * coins))],
        };
    }

    private List<List<RewardBase>> GeneratePlaneRewardSets(List<(Product Product, int Count)> order, IRandom random)
    {
        var halfValue = order.Sum(goods => GetProductSellPriceInCoins(goods.Product, goods.Count)) / 2;
        var wings = (int)Math.Ceiling(halfValue / PlaneCoinsPerWing);
        var chest = GenerateRewards([Dictionary.Constants.PlaneSettings.ChestGenerator], random);
        return
        [
            [new CoinsReward(halfValue), new WingsReward(wings)],
            [new CoinsReward(halfValue * 2), new WingsReward(wings)],
            [.. chest, new WingsReward(wings * 4)],
        ];
    }
}
