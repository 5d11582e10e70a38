/*
 * Describes one copter customer, which Dictionary keeps in CopterCustomers and a
 * CopterCustomerEffect points to by reference.
 */
namespace Garnock.Domain.Props.Copter;

public sealed class CopterCustomerProp
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public ArtAssetLink IconAssetLink { get; internal set; } = new();
    public ArtAssetLink AvatarAssetLink { get; internal set; } = new();

    public override string ToString() => Name;
}
