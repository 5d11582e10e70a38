/*
 * Holds one lot of goods with its unit price and the rule on who may buy it.
 */
namespace Garnock.Domain.Model.Data.GlobalMarkets;

/// <summary>Goods put up for sale to other players.</summary>
public sealed class GlobalMarketStall
{
    /// <summary>
    /// Visibility and Product stay null after this constructor until the caller sets them.
    /// </summary>
    public GlobalMarketStall()
    {
    }

    public GlobalMarketStall(GlobalMarketStallVisibilityBase visibility, Product product, int count, int price)
    {
        Visibility = visibility;
        Product = product;
        Count = count;
        Price = price;
    }

    public GlobalMarketStallVisibilityBase Visibility { get; set; } = null!;
    public Product Product { get; set; } = null!;
    public int Count { get; set; }

    /// <summary>Coins per unit.</summary>
    public int Price { get; set; }
}
