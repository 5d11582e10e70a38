/*
 * Holds the balance data for planes: times, product count and level bounds, a chest generator, the
 * weighted product types for filling holds, and settings for single products. The setters are
 * internal, so code outside the assembly can read the values but not replace them. Product
 * settings are stored as a list and looked up through a dictionary that is built from it on
 * demand. Nothing is cached, so a lookup reflects the list as it stands at that moment.
 */
namespace Garnock.Domain.Props.Plane;

public sealed class PlaneSettings
{
    public int TravelTime { get; internal set; }
    public int LoadingTime { get; internal set; }
    public ABInt AccelerationPrice { get; internal set; } = new();
    public int MinProductsCount { get; internal set; }
    public int MaxProductsCount { get; internal set; }
    public int MinLevel { get; internal set; }
    public int MaxLevel { get; internal set; }

    /// <summary>Above 0.5, small loads are likelier at <see cref="MinLevel"/> and large ones at <see cref="MaxLevel"/>.</summary>
    public double MinChance { get; internal set; }

    public double RewardFactor { get; internal set; }
    public RewardGeneratorBase ChestGenerator { get; internal set; } = null!;
    public PrivateList<GeneratorProductTypeSlot> ProductTypeSlots { get; internal set; } = [];
    public PrivateList<GeneratorProductSettingsItem> GeneratorProductSettings { get; internal set; } = [];

    /// <summary>
    /// Builds a new dictionary on each read, so keep the result in a local when looking up several
    /// products.
    /// </summary>
    public Dictionary<Product, GeneratorProductSettingsItem> Product2PlaneGeneratorProductSettingsItem =>
        SelectProduct2TrainGeneratorProductSettingsItem();

    /// <summary>
    /// A product may appear once at most, because ToDictionary throws on a duplicate or null key.
    /// Product doesn't override equality, so keys match by reference, and another instance with the
    /// same Id isn't found.
    /// </summary>
    public Dictionary<Product, GeneratorProductSettingsItem> SelectProduct2TrainGeneratorProductSettingsItem() =>
        GeneratorProductSettings.ToDictionary(item => item.Product);

    /// <summary>
    /// Gives null when the product has no entry, as it does for an empty list.
    /// </summary>
    public GeneratorProductSettingsItem? GetProductSettings(Product product) =>
        Product2PlaneGeneratorProductSettingsItem.GetValueOrDefault(product);
}

/// <summary>The product types from which one cargo hold is filled.</summary>
public sealed class GeneratorProductTypeSlot
{
    public string Name { get; internal set; } = "";
    public PrivateList<ProductTypeWeightItem> Items { get; internal set; } = [];

    public override string ToString() => Name;
}

public sealed class ProductTypeWeightItem
{
    public ProductType ProductType { get; internal set; } = null!;
    public int Weight { get; internal set; }

    public override string ToString() => $"{ProductType}: {Weight}";
}
