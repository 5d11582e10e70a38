/*
 * Describes the terms for clearing plots, and the assets shown with them. Dictionary keeps the
 * city's expansions, while an OwnRequirementExpansionObjectProp refers to an ExpansionProp of its
 * own.
 */
namespace Garnock.Domain.Props.Expansions;

/// <summary>The price, time and rewards of clearing one plot.</summary>
public sealed class ExpansionProp
{
    /// <summary>
    /// ExpansionRequiredProducts uses this as its key.
    /// </summary>
    public int Number { get; internal set; }
    public int Time { get; internal set; }
    public ABInt AccelerationPrice { get; internal set; } = new();
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];
    public PrivateList<RewardBase> Rewards { get; internal set; } = [];

    public override string ToString() => $"Expansion №{Number}";
}

public sealed class ExpansionSettings
{
    public ArtAssetLink CleaningAsset { get; internal set; } = new();
    public ArtAssetLink CanRemoveAsset { get; internal set; } = new();
}
