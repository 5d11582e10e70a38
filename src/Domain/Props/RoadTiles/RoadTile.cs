/*
 * Describes a road tile that can be placed, with its cell type, its asset and the profile
 * requirements for it.
 */
namespace Garnock.Domain.Props.RoadTiles;

public sealed class RoadTile
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public CellType Type { get; internal set; }
    public ArtAssetLink AssetLink { get; internal set; } = new();
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];
    public LandscapeGroup LandscapeGroup { get; internal set; } = null!;

    /// <summary>
    /// Placement rules belong to the group, so tiles that share a group share them. Reading this
    /// before LandscapeGroup is set throws.
    /// </summary>
    public IEnumerable<MapRequirementBase> LandscapeRequirements => LandscapeGroup.PlacementRequirements;

    public override string ToString() => Name;
}
