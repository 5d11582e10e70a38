/*
 * Describes a production recipe as data, pairing what it requires with what it rewards, along with
 * its time and acceleration price; both lists start empty, so code may enumerate them without a
 * null check.
 */
namespace Garnock.Domain.Props.Productions;

/// <summary>One recipe. Its id is unique only within its own production.</summary>
public sealed class ProductionContractProp
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public int Time { get; internal set; }
    public ABInt AccelerationPrice { get; internal set; } = new();
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];
    public PrivateList<RewardBase> Rewards { get; internal set; } = [];
    public ArtAssetLink AssetLink { get; internal set; } = new();

    public override string ToString() => Name;
}
