/*
 * Provides small entry types for configuration lists. Some wrap a reference to a shared object,
 * others a plain enum or number, and ProductRange and CountPrice join two or three values. The
 * reference wrappers take their text from the wrapped object, so ToString throws while that
 * reference is still null.
 */
namespace Garnock.Domain.Props.Misc;

/// <summary>Like the other items, a list entry whose reference is filled in after the list has been read.</summary>
public sealed class ProductItem
{
    public Product Product { get; internal set; } = null!;

    public override string ToString() => Product.ToString();
}

public sealed class ProductTypeItem
{
    public ProductType Type { get; internal set; } = null!;

    public override string ToString() => Type.Name;
}

public sealed class KitPropItem
{
    public KitProp KitProp { get; internal set; } = null!;

    public override string ToString() => KitProp.ToString();
}

public sealed class BuildingTypeItem
{
    public BuildingType Value { get; internal set; }

    public override string ToString() => Value.ToString();
}

public sealed class IntItem
{
    public int Value { get; internal set; }

    public override string ToString() => $"{Value}";
}

public sealed class ProductRange
{
    public Product Product { get; internal set; } = null!;
    public int Min { get; internal set; }
    public int Max { get; internal set; }

    /// <summary>
    /// A Product that is still null prints as nothing here, since interpolation accepts null: [,
    /// 2..5].
    /// </summary>
    public override string ToString() => $"[{Product}, {Min}..{Max}]";
}

public sealed class CountPrice
{
    public int Count { get; internal set; }
    public int Price { get; internal set; }

    public override string ToString() => $"Count: {Count}, Price: {Price}";
}
