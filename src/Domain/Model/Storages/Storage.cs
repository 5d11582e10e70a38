namespace Garnock.Domain.Model.Data;

/// <summary>The goods of one storage type.</summary>
public sealed class Storage
{
    public const int Unlimited = -1;

    /// <summary>The count of every product that the storage was ever asked about, in order of first mention.</summary>
    public SlotDictionary<Product, int> Products { get; set; } = [];

    public StorageType Type { get; set; }

    /// <summary>The most goods held over all products, or <see cref="Unlimited"/>.</summary>
    public int Capacity { get; set; }

    public int Fullness => Saturating.ToInt(TotalCount);

    private long TotalCount => Products.Sum(entry => (long)entry.Value);

    /// <summary>Reading a product for the first time gives it its slot. A count is never negative.</summary>
    public int this[Product product]
    {
        get => Products.TryGetValue(product, out var count) ? count : Products[product] = 0;
        set => Products[product] = Math.Max(value, 0);
    }

    public void Put(Product product, int count) => this[product] = Saturating.Add(this[product], count);

    public void Take(Product product, int count)
    {
        if (!HasEnoughtProducts(product, count))
            throw new InvalidOperationException($"Storage not have '{count}' of product '{product.Name}'.");

        this[product] -= count;
    }

    public bool HasEnoughtProducts(Product product, int count) => this[product] >= count;

    public bool HasEnoughtSpace(int count) => Capacity == Unlimited || Capacity >= TotalCount + count;

    public IEnumerable<StorageSlot> GetSlots() => Products.Select(entry => new StorageSlot(entry.Key, entry.Value));

    public override string ToString() => "";
}

public record struct StorageSlot(Product Product, int Count);
