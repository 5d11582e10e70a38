/*
 * Limits the product counts in generated copter orders. A named restriction ties a set of products
 * to several ranges, and each range belongs to one order size, given by ProductsInOrder.
 * CopterSettings holds the list.
 */
namespace Garnock.Domain.Props.Copter;

public sealed class CopterOrderGeneratorProductsRestriction
{
    public string Name { get; internal set; } = "";
    public PrivateList<ProductItem> ProductItems { get; internal set; } = [];
    public PrivateList<CopterOrderGeneratorCountRestriction> Restrictions { get; internal set; } = [];

    public override string ToString() => Name;
}

public sealed class CopterOrderGeneratorCountRestriction
{
    public int ProductsInOrder { get; internal set; }
    public int Min { get; internal set; }
    public int Max { get; internal set; }

    public override string ToString() => $"For {ProductsInOrder} products {Min}..{Max}";
}
