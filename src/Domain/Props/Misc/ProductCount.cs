/*
 * Pairs a product with a count as an immutable value, equal when both parts are equal.
 */
namespace Garnock.Domain.Props.Misc;

public readonly record struct ProductCount(Product Product, int Count)
{
    public override string ToString() => $"[{Product}, {Count}]";
}
