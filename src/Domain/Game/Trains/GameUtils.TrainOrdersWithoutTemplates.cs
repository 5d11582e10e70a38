/*
 * Builds a train order straight from the products the player can make, without an order template.
 * The overload without a product list gathers those products and hands them to the other, which
 * returns a hardcoded order if there is one for the new id. Otherwise it draws a number of
 * carriages, lets ShareOutCarriages split them among picked products and turns each share into
 * items. Rewards come from GenerateTrainOrderRewards, which keeps one product pool for ordinary
 * items and one for special items.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    public TrainOrder GenerateTrainOrderOld(int destinationUserId)
    {
        var produced = GetProducedProducts(TrainSettings.GetOrderProductTypes());
        // A product without settings has to go here, because the overload below reads the settings
        // of each product it is given without a null check.
        var orderable = produced.FindAll(product => TrainSettings.GetProductSettings(product) is not null);
        return GenerateTrainOrderOld(destinationUserId, orderable);
    }

    /// <summary>An order of a random length in which each picked product fills two carriages.</summary>
    public TrainOrder GenerateTrainOrderOld(int destinationUserId, IList<Product> producedProducts)
    {
        // The id comes first because the hardcoded order is looked up by it; a hit returns before
        // any random number is drawn here.
        var id = GetNextTrainOrderId();
        if (CreateHardcodedTrainOrder(id, destinationUserId) is { } hardcoded)
            return hardcoded;

        var random = CreateRandom(RandomType.Train);
        var carriagesCount = random.Next(TrainSettings.MinCarriages, TrainSettings.MaxCarriages + 1);
        var items = new List<TrainOrderItemBase>();
        foreach (var (product, carriages) in ShareOutCarriages(producedProducts, carriagesCount, random))
        {
            // Drawn once for each product, outside the inner loop, so both carriages of a product
            // ask for the same amount.
            var count = GetGeneratorProductCount(TrainSettings.GetProductSettings(product)!, random);
            for (var carriage = 0; carriage < carriages; carriage++)
                items.Add(new TrainProductOrderItem(product, count));
        }

        return new TrainOrder(id, destinationUserId, items, GenerateTrainOrderRewards(items));
    }

    /// <summary>One reward for each item. Lazy: every enumeration takes a step of the trains' counter and draws anew.</summary>
    public IEnumerable<MaterialReward> GenerateTrainOrderRewards(IEnumerable<TrainOrderItemBase> orderItems)
    {
        // Being in an iterator, this runs when enumeration starts, not when the method is called.
        // An item that is neither Product nor Special yields no reward.
        var random = CreateRandom(RandomType.Train);
        var ordinary = new ProductGenerator(Game);
        var special = new ProductGenerator(Game);
        ordinary.Prepare(TrainSettings.DeliveryGenerators, random);
        special.Prepare(TrainSettings.DeliverySpecialGenerators, random);

        foreach (var item in orderItems)
        {
            if (item.Type == TrainOrderItemType.Product)
                yield return DrawCarriageReward(ordinary, TrainSettings.DeliveryGenerators, random);
            else if (item.Type == TrainOrderItemType.Special)
                yield return DrawCarriageReward(special, TrainSettings.DeliverySpecialGenerators, random);
        }
    }

    private static MaterialReward DrawCarriageReward(
        ProductGenerator generator, IEnumerable<ProductGeneratorProp> sources, IRandom random)
    {
        // A count of 0 is how the generator reports an empty pool. It is refilled once, and a
        // second empty result means that the sources themselves offer nothing.
        var goods = generator.Generate();
        if (goods.Count == 0)
        {
            // More carriages than lots: fill the pool again, since a reward without a product could not be saved.
            generator.Prepare(sources, random);
            goods = generator.Generate();
        }

        if (goods.Count == 0)
            throw new InvalidOperationException("No delivery generator offers a product.");

        return new MaterialReward(goods.Product, goods.Count);
    }

    /// <returns>The number of carriages of each product, in the order of their first pick.</returns>
    private Counter<Product> ShareOutCarriages(IList<Product> products, int carriagesCount, IRandom random)
    {
        // Missing settings are told apart from a player who makes none of the wanted products, so
        // that each failure has its own message.
        if (TrainSettings.OrderProductTypeItems.Count == 0)
            throw new InvalidOperationException("Error during GenerateTrainOrderInfo: no OrderProductTypes in Balance.");
        if (products.Count == 0)
        {
            var types = string.Join("; ", TrainSettings.GetOrderProductTypes());
            throw new InvalidOperationException(
                $"Error during GenerateTrainOrderInfo: no produced products found. ProductTypes: {types}");
        }

        // Half the carriages, rounded up, is the number of picks; dealing them out in turn then
        // gives each pick two carriages, or one to the last pick of an odd order. For 5 carriages
        // and picks A, B, C the turns go A, B, C, A, B, which makes A 2, B 2 and C 1. A product
        // picked twice has its shares added up.
        var picks = new RandomCollection<Product>(products, random, mixQuality: 1).Enumerate((carriagesCount + 1) / 2).ToList();
        var carriages = new Counter<Product>();
        for (var carriage = 0; carriage < carriagesCount; carriage++)
            carriages.Add(picks[carriage % picks.Count], 1);
        return carriages;
    }
}
