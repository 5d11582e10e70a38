/*
 * Describes one avatar by its art and the profile requirements attached to it, an empty list when
 * none are configured.
 */
namespace Garnock.Domain.Props.Avatars;

public sealed class GameAvatarProp
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];
    public ArtAssetLink AssetLink { get; internal set; } = new();

    public override string ToString() => Name;
}
