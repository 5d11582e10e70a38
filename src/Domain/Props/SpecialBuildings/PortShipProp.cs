/*
 * Describes the port's ships and the buffs they can take, each with its own list of requirements.
 * A ship carries no effects itself; those belong to the buff.
 */
namespace Garnock.Domain.Props.SpecialBuildings;

public sealed class PortShipProp
{
    public int Id { get; internal set; }
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];

    /// <summary>
    /// Ships have no name, so the number stands for them in texts: Id 3 gives "Ship №3".
    /// </summary>
    public override string ToString() => $"Ship №{Id}";
}

/// <summary>Something that a ship takes on one expedition.</summary>
public sealed class PortShipBuff
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];
    public PrivateList<PortShipEffectBase> Effects { get; internal set; } = [];

    public override string ToString() => Name;
}
