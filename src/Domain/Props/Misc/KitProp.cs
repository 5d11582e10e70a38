/*
 * Joins a kit's requirements with the rewards it grants; both lists start empty, and KitPropItem
 * refers to a kit from other lists.
 */
namespace Garnock.Domain.Props.Misc;

/// <summary>Goods that are bought together for in-game values.</summary>
public sealed class KitProp
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];
    public PrivateList<RewardBase> Rewards { get; internal set; } = [];

    public override string ToString() => Name;
}
