/*
 * Hands out products one at a time from a raffle that the constructor fills with the needed lots
 * and Take fills again from the default lots whenever it is empty.
 */
namespace Garnock.Domain.Game;

/// <summary>One category of a train's delivery: it gives out the needed products first, then its default ones.</summary>
internal sealed class TrainDeliveryMaterialCategoryBox
{
    private readonly RandomRaffle<Product> _raffle;
    private readonly List<ProductCount> _defaulMaterials;

    public TrainDeliveryMaterialCategoryBox(
        IEnumerable<ProductCount> neededMaterials, IEnumerable<ProductCount> defaultMaterials, IRandom random)
    {
        _raffle = new RandomRaffle<Product>(random);
        // Copied into a list of its own because each refill reads it again.
        _defaulMaterials = [.. defaultMaterials];
        AddLots(neededMaterials);
    }

    /// <summary>
    /// With default lots the box can be refilled again and again; without them it ends with the
    /// last needed lot.
    /// </summary>
    public bool CanTake() => _raffle.CanTake || _defaulMaterials.Count > 0;

    public Product Take()
    {
        if (!_raffle.CanTake)
            RechargeRaffle();

        return _raffle.Take(RandomRaffleTakeMode.TakeOne);
    }

    private void RechargeRaffle() => AddLots(_defaulMaterials);

    private void AddLots(IEnumerable<ProductCount> materials) => _raffle.AddRange(materials, lot => lot.Product, lot => lot.Count);
}
