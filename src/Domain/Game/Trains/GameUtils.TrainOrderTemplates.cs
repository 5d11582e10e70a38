/*
 * Builds a single train order: its id, what each carriage asks for, and what the train will bring
 * back. GenerateTrainOrderNew takes an id, returns the hardcoded order if that id has one, and
 * otherwise picks a template for the player's level, fills its carriages and generates the
 * delivery from one random sequence. CanGenerateTrainOrder repeats the template conditions without
 * drawing or using an id, and should be asked first, because generation throws when no template
 * fits. A change to the selection rules must be made in both places.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>Draws from the order templates if the configuration has any, and else from what the town produces.</summary>
    public TrainOrder GenerateTrainOrder(int destinationUserId) =>
        TrainSettings.OrderGeneration.LevelGenerators.Count > 0
            ? GenerateTrainOrderNew(destinationUserId)
            : GenerateTrainOrderOld(destinationUserId);

    /// <summary>An order from a template for the player's level, paid in the materials that the town needs next.</summary>
    public TrainOrder GenerateTrainOrderNew(int destinationUserId)
    {
        // The id is used up first, since it decides whether the order is hardcoded. The random
        // sequence is created only after that check, so a hardcoded order doesn't advance the
        // Train counter.
        var id = GetNextTrainOrderId();
        if (CreateHardcodedTrainOrder(id, destinationUserId) is { } hardcoded)
            return hardcoded;

        var available = GetProducedProducts(TrainSettings.GetOrderProductTypes()).ToHashSet();
        var random = CreateRandom(RandomType.Train);
        var info = GenerateTrainOrderInfo(TrainSettings.OrderGeneration, available, Profile.Level, random);
        // Asks for one entry per carriage, since the rewards are later matched to carriages by
        // index. The draws continue the sequence that the template used.
        var delivery = GenerateTrainDeliveryProducts(
            GetAllNeededMaterials(), GetDeliveryDefaultMaterials(), info.Carriages.Count, info.RewardProductsCount, random);
        var rewards = delivery.Select(goods => new MaterialReward(goods.Product, goods.Count));
        return new TrainOrder(id, destinationUserId, info.Carriages, rewards);
    }

    public TrainOrderInfo GenerateTrainOrderInfo(
        TrainOrderGeneration generation, HashSet<Product> availableProducts, int level, IRandom random)
    {
        // If the player is below every set's level there are no templates, and the pick below
        // throws.
        IEnumerable<TrainOrderGenerator> templates = GetGeneratorsForLevel(generation.LevelGenerators, level)?.Generators ?? [];
        var usable = SelectAvailableTrainOrderGeneratorForProducts(templates, availableProducts);
        var template = GetRandomTrainOrderGenerator(usable, random);
        // ToList forces the carriages' draws to happen here, before the reward count is drawn.
        // Left lazy, they would come later and every result would change.
        var carriages = template.Orders
            .Select(carriage => GenerateOrder(carriage, availableProducts, random))
            .Select(goods => new TrainProductOrderItem(goods.Product, goods.Count))
            .ToList<TrainOrderItemBase>();
        return new TrainOrderInfo(carriages, GenerateValue(template.RewardItemsCount, random));
    }

    /// <summary>The set with the highest level that the player has reached; of equals, the first.</summary>
    public TrainOrderGeneratorsForLevel? GetGeneratorsForLevel(IEnumerable<TrainOrderGeneratorsForLevel> generators, int level) =>
        generators.Where(set => set.Level <= level).MaxBy(set => set.Level);

    /// <summary>
    /// Dropping unusable templates before the raffle means that the chosen one can fill all its
    /// carriages, so GenerateOrder finds a product for each.
    /// </summary>
    public IEnumerable<TrainOrderGenerator> SelectAvailableTrainOrderGeneratorForProducts(
        IEnumerable<TrainOrderGenerator> generators, HashSet<Product> products) =>
        generators.Where(generator => CanUseTrainOrderGenerator(generator, products));

    /// <summary>Whether each carriage of the template can ask for one of the products.</summary>
    public bool CanUseTrainOrderGenerator(TrainOrderGenerator generator, HashSet<Product> products) =>
        generator.Orders.All(carriage => carriage.Products.Any(item => products.Contains(item.Product)));

    public TrainOrderGenerator GetRandomTrainOrderGenerator(IEnumerable<TrainOrderGenerator> orderGenerators, IRandom random)
    {
        var raffle = new RandomRaffle<TrainOrderGenerator>(random);
        raffle.AddRange(orderGenerators, generator => generator, generator => generator.Weight);
        if (!raffle.CanTake)
            throw new InvalidOperationException("No available order generators");

        return raffle.Take(RandomRaffleTakeMode.TakeOne);
    }

    public ProductCount GenerateOrder(OrderGenerator generator, HashSet<Product> availableProducts, IRandom random)
    {
        // Keeps the configured order and any repeats, so the same draw picks the same product only
        // while the configuration keeps its order.
        var products = generator.Products.Select(item => item.Product).Where(availableProducts.Contains).ToList();
        if (products.Count == 0)
            throw new InvalidOperationException("No available products for order generation");

        // The product is drawn before the count; swapping the two would change both.
        var product = products.GetRandomItem(random);
        return new ProductCount(product, GenerateValue(generator.Count, random));
    }

    /// <summary>False while no template suits the town, as when every field has been put into storage.</summary>
    private bool CanGenerateTrainOrder()
    {
        var sets = TrainSettings.OrderGeneration.LevelGenerators;
        // Neither case needs a template: without level sets the other generator is used, and a
        // hardcoded id has its order ready. The next id is LastOrderId + 1, the one that
        // GetNextTrainOrderId will hand out.
        if (sets.Count == 0 || TrainSettings.HardcodedOrders.ContainsKey(Profile.TrainOrders.LastOrderId + 1))
            return true;

        var available = GetProducedProducts(TrainSettings.GetOrderProductTypes()).ToHashSet();
        // Only the set for the player's level counts, even if a lower set has a usable template. A
        // template without a positive weight is not enough.
        return GetGeneratorsForLevel(sets, Profile.Level) is { } set
            && set.Generators.Any(template => template.Weight > 0 && CanUseTrainOrderGenerator(template, available));
    }

    /// <summary>The configuration fixes the orders of some ids. Nothing is drawn for those.</summary>
    private TrainOrder? CreateHardcodedTrainOrder(int id, int destinationUserId)
    {
        if (!TrainSettings.HardcodedOrders.TryGetValue(id, out var prop))
            return null;

        var items = prop.MaterialRequirements.Select(need => new TrainProductOrderItem(need.Material, need.Count));
        // NeverExpires is what IsTrainOrderHardcoded tests, so board renewals leave this order in
        // place.
        return new TrainOrder(id, destinationUserId, [.. items], prop.MaterialRewards) { ExpireTime = TrainOrder.NeverExpires };
    }
}
