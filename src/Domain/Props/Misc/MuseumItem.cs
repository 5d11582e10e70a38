/*
 * Ties a product to the museum stand, given by StandId, that it belongs to.
 */
namespace Garnock.Domain.Props.Misc;

public sealed class MuseumItem
{
    public Product Product { get; internal set; } = null!;
    public int StandId { get; internal set; }

    public override string ToString() => Product.Name;
}
