/*
 * Builds a random copter order whose goods are worth at most a drawn cost. Generate draws the
 * customer, the cost and the greatest number of product kinds, then ChooseProducts picks the
 * kinds, FillBasket the units and DrawRewards the pay. All steps share one generator passed in by
 * the caller, so each draw shifts the results of those after it. ForLevel and Plain differ in
 * their settings, in the weights and in what happens to an empty basket.
 */
namespace Garnock.Domain.Game;

/// <summary>Draws one copter order. The server repeats every draw, so their number and order must not change.</summary>
internal sealed class CopterOrderGenerator
{
    private const int FallbackProductId = 9;
    /// <summary>
    /// The range lies evenly around zero, so a rise and a fall in cost are about equally likely.
    /// </summary>
    private const int SignRange = 1000;
    private const int MinBudgetPercent = 50;

    private readonly GameApi _game;
    private readonly CopterLevelSettings _settings;
    private readonly IRandom _random;
    private readonly bool _isPlain;

    private CopterOrderGenerator(GameApi game, CopterLevelSettings settings, IRandom random, bool isPlain)
    {
        _game = game;
        _settings = settings;
        _random = random;
        _isPlain = isPlain;
    }

    private Dictionary Dictionary => _game.Dictionary;

    private int Level => _game.Profile.Level;

    public static CopterOrderGenerator ForLevel(GameApi game, CopterLevelSettings settings, IRandom random) =>
        new(game, settings, random, isPlain: false);

    /// <summary>Works from the general settings. It has no least cost, and its orders may come out empty.</summary>
    public static CopterOrderGenerator Plain(GameApi game, IRandom random)
    {
        var general = game.Dictionary.Constants.CopterSettings;
        // The lowest int as MinOrderCost makes the Math.Max in DrawOrderCost keep whatever cost
        // was drawn.
        var settings = new CopterLevelSettings
        {
            MaxOrderCostDeviation = general.MaxOrderCostDeviation,
            MaxOrderSize = general.MaxOrderSize,
            MaxProductsCount = general.MaxProductsCount,
            ProductMarkUp = general.ProductMarkUp,
            MinCoinsFraction = general.MinCoinsFraction,
            MinOrderCost = int.MinValue,
        };
        return new CopterOrderGenerator(game, settings, random, isPlain: true);
    }

    public CopterOrder? Generate(List<int> customerIds)
    {
        // Leaves before the first draw, as there is no customer to pick.
        if (customerIds.Count == 0)
            return null;

        var order = new CopterOrder { Customer = Dictionary.CopterCustomers[customerIds.GetRandomItem(_random)] };
        var candidates = GetCandidates();
        var orderCost = DrawOrderCost();
        // The + 1 lets the draw reach the limit itself, which is the smaller of MaxOrderSize and
        // the number of candidates.
        var maxKinds = _random.Next(1, Math.Min(_settings.MaxOrderSize, candidates.Count) + 1);
        var basket = FillBasket(ChooseProducts(candidates, maxKinds, orderCost), orderCost);

        // Drawn even for an empty basket, so the reward draw takes place whichever way the check
        // below goes.
        order.Rewards = DrawRewards(basket.Sum(goods => goods.Count * PriceOf(goods.Material)));
        order.MaterialRequirements = [.. basket];
        // The basket is empty when no product was chosen. A level order then asks for one unit of
        // the fallback product for 1 coin and 1 experience; a plain order stays empty.
        if (basket.Count == 0 && !_isPlain)
        {
            order.MaterialRequirements = [new MaterialRequirement(Dictionary.Products[FallbackProductId], 1)];
            order.Rewards = [new CoinsReward(1), new XpReward(1)];
        }

        return order;
    }

    private List<Product> GetCandidates()
    {
        var types = Dictionary.Constants.CopterSettings.GetTypes();
        return [.. Dictionary.ProductionContracts.SelectProductsByLevel(1, Level, types)];
    }

    private int DrawOrderCost()
    {
        // The cost can land on either side of maxCost: with 1000 and a deviation of 0.2 it lies
        // roughly between 800 and 1200, and is then raised to MinOrderCost if lower.
        var maxCost = Dictionary.GetCopterMaxOrderCost(Level);
        var deviation = _random.Next(0, (int)(_settings.MaxOrderCostDeviation * maxCost));
        var sign = _random.Next(-SignRange, SignRange) >= 0 ? 1 : -1;
        return Math.Max(maxCost + sign * deviation, _settings.MinOrderCost);
    }

    /// <summary>Picks products of which one unit each fits into a drawn share of the order's cost.</summary>
    private List<Product> ChooseProducts(List<Product> candidates, int maxKinds, int orderCost)
    {
        // Half of the cost or more, but less than all of it: a cost of 1000 gives a budget from
        // 500 to just under 1000. The rest leaves room for further units.
        var budget = (int)(_random.Next(MinBudgetPercent, 100) / 100.0 * orderCost);
        var raffle = new RandomRaffle<Product>(_random);
        raffle.AddRange(candidates, product => product, WeightOf);

        var chosen = new List<Product>();
        var total = 0;
        while (chosen.Count < maxKinds && total < budget && raffle.CanTake)
        {
            var product = raffle.Take(RandomRaffleTakeMode.TakeAll);
            var price = PriceOf(product);
            // The whole number of units that would fill the order alone. At cost 1000 and price 30
            // that is 33, so a limit of 20 rules the product out. The price must not be 0, since
            // integer division by it throws.
            var isTooCheap = orderCost / price > _settings.MaxProductsCount;
            if (isTooCheap || total + price > budget)
                continue;

            chosen.Add(product);
            total += price;
        }

        return chosen;
    }

    /// <summary>Adds units at random until none fits into the order's cost any more.</summary>
    private List<MaterialRequirement> FillBasket(List<Product> chosen, int orderCost)
    {
        var counts = new Counter<Product>();
        var fitting = new List<Product>(chosen);
        var sum = 0;
        while (sum < orderCost && fitting.Count > 0)
        {
            var product = fitting.GetRandomItem(_random);
            // The sum only grows, so a product that does not fit now never will and can leave the
            // list. With cost 100 and prices 30 and 45, two units at 45 make 90, after which both
            // drop out and the loop ends.
            if (sum + PriceOf(product) > orderCost)
            {
                fitting.Remove(product);
                continue;
            }

            counts.Add(product, 1);
            sum += PriceOf(product);
        }

        // Walks the chosen list, not the counter, so requirements keep the order in which products
        // were picked; those that got no unit are left out.
        return [.. chosen.Where(counts.ContainsKey).Select(product => new MaterialRequirement(product, counts[product]))];
    }

    /// <summary>Splits the marked-up worth of the goods into coins and experience.</summary>
    private List<RewardBase> DrawRewards(int goodsWorth)
    {
        var value = (int)(_settings.ProductMarkUp * goodsWorth);
        // MinCoinsFraction is a percentage kept for each side, so it must stay below 50 to leave a
        // range. A value of 135 at 40 percent gives 54 coins, and experience takes the remaining
        // 81, so rounding loses nothing.
        var coinsPercent = _random.Next(_settings.MinCoinsFraction, 100 - _settings.MinCoinsFraction);
        var coins = (int)((double)value * coinsPercent / 100);
        return [new CoinsReward(coins), new XpReward(value - coins)];
    }

    /// <summary>The later a product is unlocked, the more often it is asked for.</summary>
    private int WeightOf(Product product)
    {
        var productLevel = Dictionary.GetProductInfo(product).Level;
        // The line runs from 0 at level 0 to twice the player's level: for a player at level 10, a
        // product of level 5 weighs 10 and one of level 10 weighs 20. The floor of 1 keeps the
        // weight positive.
        if (!_isPlain)
            return Math.Max((int)Linearization.Linearize(0, 0, Level, 2 * Level, productLevel), 1);

        // At level 1 both ends of the line coincide.
        return Level == 1 ? 0 : (int)Linearization.Linearize(1, 1, Level, 2 * Level, productLevel);
    }

    /// <summary>
    /// Prices depend on the profile's AbGroup, and choosing, filling and rewarding all read them
    /// here, so they agree.
    /// </summary>
    private int PriceOf(Product product) => product.SellingPrice.GetValue(_game.Profile.AbGroup);
}
