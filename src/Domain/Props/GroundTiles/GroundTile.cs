/*
 * Describes ground tiles and their images. A tile takes its placement rules from its
 * LandscapeGroup, which must be assigned before LandscapeRequirements is read. An image collection
 * names its tile by id, not by reference.
 */
namespace Garnock.Domain.Props.GroundTiles;

public sealed class GroundTile
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public bool CanEdit { get; internal set; }
    public CellType Type { get; internal set; }
    public LandscapeGroup LandscapeGroup { get; internal set; } = null!;

    public IEnumerable<MapRequirementBase> LandscapeRequirements => LandscapeGroup.PlacementRequirements;

    public override string ToString() => Name;
}

public sealed class GroundImageTilesCollection
{
    public int Id { get; internal set; }
    public int GroundTileId { get; internal set; }
    public ArtAssetLink AssetLink { get; internal set; } = new();
}
