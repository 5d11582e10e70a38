/*
 * Describes one truck by its id and the requirements attached to it.
 */
namespace Garnock.Domain.Props.GlobalMarket;

public sealed class TruckProp
{
    public int Id { get; internal set; }
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];

    public override string ToString() => $"Truck №{Id}";
}
