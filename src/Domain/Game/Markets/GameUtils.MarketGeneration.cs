/*
 * Builds the boxes for the market's slots. GenerateMarketBoxes fills a weighted raffle with
 * finished boxes, first sales and kits, then products the player can make, and draws the wanted
 * number. The methods that build a box draw its quantities and price them, in coins for plain
 * offers and in cash for sales and kits. One random source serves all these steps, so a change in
 * the order or number of draws can change the boxes that follow.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>Puts sales, kits and product offers into one raffle and draws boxes from it without repeats.</summary>
    /// <remarks>Lazy: the first element costs the whole preparation, each element one draw.</remarks>
    public IEnumerable<MarketBoxBase> GenerateMarketBoxes(
        int count, double markUp, IRandom random, MarketBuilding marketBuilding, bool refreshMarket)
    {
        var marketProp = ((MarketBuildingProp)marketBuilding.Prop).MarketProp;
        var boxes = marketBuilding.Market.Boxes;
        // Runs when enumeration begins, not at the call. It must come before the sale check: All
        // is true for an empty list, so a full renewal always admits sales and kits.
        if (refreshMarket)
            boxes.Clear();

        var raffle = new RandomRaffle<MarketBoxBase>(random);
        // When a single slot is bought, a sale already on display keeps out further sales and kits
        // alike.
        if (boxes.All(box => box.Type != MarketBoxType.Sale))
            AddSaleAndKitCandidates(raffle, marketProp, random);
        AddProductCandidates(raffle, marketProp, count, markUp, random);

        // Fewer boxes than asked for come out if the raffle runs dry.
        for (var taken = 0; taken < count && raffle.CanTake; taken++)
            yield return raffle.Take(RandomRaffleTakeMode.TakeAll);
    }

    /// <param name="discount">The factor of the price in coins.</param>
    public OfferMarketBox GenerateOfferMarketBox(ProductRange productRange, double discount, IRandom random)
    {
        var goods = GenerateRewardFromProductRange(productRange, random);
        var price = new CoinsRequirement(GetMaterialRewardsCoinsPrice([goods], discount));
        return new OfferMarketBox { Rewards = [goods], Requirements = [price] };
    }

    public SaleOfferMarketBox GenerateSaleOfferMarketBox(SaleMarketOfferGeneratorItem generator, IRandom random)
    {
        var goods = GenerateRewardFromProductRange(generator.ProductRange, random);
        var price = new CashRequirement(GetMaterialRewardsCashPrice([goods], generator.Discount));
        return new SaleOfferMarketBox { Rewards = [goods], Requirements = [price] };
    }

    public KitOfferMarketBox GenerateKitOfferMarketBox(KitMarketOfferGeneratorItem generator, IRandom random)
    {
        // Made into a list at once: a second pass over a lazy query would draw other quantities
        // than the ones priced.
        var goods = generator.Products.Select(range => GenerateRewardFromProductRange(range, random)).ToList();
        // HiddenCount is drawn below the smaller of its limit and the number of goods: a limit of
        // 3 with 2 goods gives 0 or 1.
        return new KitOfferMarketBox
        {
            Rewards = [.. goods],
            Requirements = [new CashRequirement(GetMaterialRewardsCashPrice(goods, generator.Discount))],
            HiddenCount = random.Next(0, Math.Min(generator.HiddenCount, goods.Count)),
        };
    }

    /// <summary>The range's maximum itself is never drawn.</summary>
    public MaterialReward GenerateRewardFromProductRange(ProductRange productRange, IRandom random) =>
        new(productRange.Product, random.Next(productRange.Min, productRange.Max));

    /// <summary>
    /// The fraction is dropped once, after the sum: two goods worth 5 each at a markup of 1.5 cost
    /// 15, where cutting each one would give 14.
    /// </summary>
    public int GetMaterialRewardsCoinsPrice(IEnumerable<MaterialReward> products, double markup) =>
        (int)(products.Sum(goods => GetProductSellPriceInCoins(goods.Product, goods.Count)) * markup);

    public int GetMaterialRewardsCashPrice(IEnumerable<MaterialReward> products, double markup) =>
        (int)(products.Sum(goods => GetProductBuyPriceInCash(goods.Product, goods.Count)) * markup);

    /// <summary>Draws one item by weight; without any item of positive weight, draws nothing.</summary>
    private static T? PickMarketItem<T>(IEnumerable<T> items, IRandom random)
        where T : class, IRandomGenerator
    {
        var raffle = new RandomRaffle<T>(random);
        raffle.AddRange(items);
        return raffle.CanTake ? raffle.Take(RandomRaffleTakeMode.TakeOne) : null;
    }

    /// <summary>
    /// Each generator puts in at most one box, under its own weight; the weights of its items only
    /// decide which.
    /// </summary>
    private void AddSaleAndKitCandidates(RandomRaffle<MarketBoxBase> raffle, MarketProp marketProp, IRandom random)
    {
        foreach (var generator in marketProp.OfferGenerators.OfType<SaleMarketOfferGenerator>())
        {
            if (PickMarketItem(generator.Items, random) is { } item)
                raffle.Add(GenerateSaleOfferMarketBox(item, random), generator.Weight);
        }

        foreach (var generator in marketProp.OfferGenerators.OfType<KitMarketOfferGenerator>())
        {
            if (PickMarketItem(generator.Items, random) is { } item)
                raffle.Add(GenerateKitOfferMarketBox(item, random), generator.Weight);
        }
    }

    /// <summary>Offers each product that the player can make, in whole passes, until there are enough candidates.</summary>
    private void AddProductCandidates(
        RandomRaffle<MarketBoxBase> raffle, MarketProp marketProp, int count, double markUp, IRandom random)
    {
        var available = GetProducedProducts(marketProp.OfferProductTypes).ToHashSet();
        // Sales and kits already in the raffle count too. With 2 of those, 3 product offers a pass
        // and 6 wanted, the first pass reaches 5 and the second 8.
        while (raffle.Count < count)
        {
            var countBefore = raffle.Count;
            foreach (var generator in marketProp.OfferGenerators.OfType<ProductMarketOfferGenerator>())
            {
                foreach (var product in generator.Products.Where(available.Contains))
                {
                    var range = new ProductRange { Product = product, Min = generator.Min, Max = generator.Max };
                    // The quantity is drawn anew each time, so the same product may come back in a
                    // later pass with another count.
                    raffle.Add(GenerateOfferMarketBox(range, markUp, random), generator.Weight);
                }
            }

            // The player makes nothing that is on offer: no further pass would add anything either.
            if (raffle.Count == countBefore)
                return;
        }
    }
}
