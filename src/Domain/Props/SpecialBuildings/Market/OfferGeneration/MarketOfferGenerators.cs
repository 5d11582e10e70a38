/*
 * Describes how market offers are made, as three generator kinds under one abstract base. A
 * product generator lists its products directly, while sale and kit generators hold a further list
 * of weighted items. Generators and items alike implement IRandomGenerator, so both levels have
 * the same shape for a weighted choice.
 */
namespace Garnock.Domain.Props.SpecialBuildings.Market.OfferGeneration;

public enum MarketOfferGeneratorType : byte
{
    Product = 1,
    Sale = 2,
    Kit = 3,
}

public abstract class MarketOfferGeneratorBase : IRandomGenerator
{
    public string Name { get; internal set; } = "";
    public int Weight { get; internal set; }

    /// <summary>
    /// Fixed by the concrete class, not loaded, so the value and the class to cast to cannot
    /// disagree.
    /// </summary>
    public abstract MarketOfferGeneratorType Type { get; }

    public override string ToString() => Name;
}

public sealed class ProductMarketOfferGenerator : MarketOfferGeneratorBase
{
    public PrivateList<ProductItem> ProductItems { get; internal set; } = [];
    public int Min { get; internal set; }
    public int Max { get; internal set; }

    /// <summary>
    /// Cached on the first read; ProductItems must be complete by then.
    /// </summary>
    public IReadOnlyList<Product> Products => field ??= [.. ProductItems.Select(item => item.Product)];

    public override MarketOfferGeneratorType Type => MarketOfferGeneratorType.Product;
}

public sealed class SaleMarketOfferGenerator : MarketOfferGeneratorBase
{
    public PrivateList<SaleMarketOfferGeneratorItem> Items { get; internal set; } = [];

    public override MarketOfferGeneratorType Type => MarketOfferGeneratorType.Sale;
}

public sealed class SaleMarketOfferGeneratorItem : IRandomGenerator
{
    public string Name { get; internal set; } = "";
    /// <summary>
    /// Null until it is assigned, in spite of its non-nullable type.
    /// </summary>
    public ProductRange ProductRange { get; internal set; } = null!;
    /// <summary>
    /// Belongs to this one product range, whereas a kit item has one discount beside a whole list
    /// of ranges.
    /// </summary>
    public double Discount { get; internal set; }
    public int Weight { get; internal set; }

    public override string ToString() => Name;
}

public sealed class KitMarketOfferGenerator : MarketOfferGeneratorBase
{
    public PrivateList<KitMarketOfferGeneratorItem> Items { get; internal set; } = [];

    public override MarketOfferGeneratorType Type => MarketOfferGeneratorType.Kit;
}

public sealed class KitMarketOfferGeneratorItem : IRandomGenerator
{
    public string Name { get; internal set; } = "";
    public PrivateList<ProductRange> Products { get; internal set; } = [];
    public double Discount { get; internal set; }
    public int HiddenCount { get; internal set; }
    public int Weight { get; internal set; }

    public override string ToString() => Name;
}
