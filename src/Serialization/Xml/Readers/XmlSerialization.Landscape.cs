/*
 * Reads the land side of the config: expansions, the objects on them, landscape groups, and ground
 * and road tiles. Expansion objects come in two kinds that share ReadExpansionObjectBase, and the
 * second also embeds a whole expansion. Ground and road tiles point to a landscape group, which a
 * node.Link callback looks up by id.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    /// <summary>
    /// Serves two callers' needs: a plain expansion node, and the nested one inside an expansion
    /// object with its own requirements.
    /// </summary>
    private static ExpansionProp ReadExpansion(ConfigNode node) => new()
    {
        Number = node.Int("number"),
        Time = node.Int("time"),
        AccelerationPrice = node.AB("abAccelerationPrice"),
        Requirements = node.List("requirements", ReadProfileRequirement),
        Rewards = node.List("rewards", ReadReward),
    };

    /// <summary>Unlike the other sections of several kinds, this one refuses a node of no kind as out of range.</summary>
    private static ExpansionObjectProp ReadExpansionObject(ConfigNode node) => node.Name switch
    {
        "expansionObject" => ReadCommonRequirementExpansionObjectProp(node),
        "ownRequirementsExpansionObject" => ReadOwnRequirementExpansionObjectProp(node),
        _ => throw node.OutOfRange(),
    };

    /// <summary>
    /// Sets the fields common to both kinds on the object passed in and hands back that object,
    /// still typed as T, so the caller can go on to set fields of its own kind. The name falls back
    /// to an empty string.
    /// </summary>
    private static T ReadExpansionObjectBase<T>(ConfigNode node, T obstacle) where T : ExpansionObjectProp
    {
        obstacle.Id = node.Int("id");
        obstacle.Name = node.String("name", "");
        obstacle.AssetLink = node.Object("assetLink", ReadAssetLink);
        return obstacle;
    }

    /// <summary>
    /// This kind adds nothing to the shared fields, so the base helper does all the work.
    /// </summary>
    private static CommonRequirementExpansionObjectProp ReadCommonRequirementExpansionObjectProp(ConfigNode node) =>
        ReadExpansionObjectBase(node, new CommonRequirementExpansionObjectProp());

    /// <summary>
    /// T is inferred as the own-requirements type, which is what lets Prop be set after the shared
    /// fields.
    /// </summary>
    private static OwnRequirementExpansionObjectProp ReadOwnRequirementExpansionObjectProp(ConfigNode node)
    {
        var obstacle = ReadExpansionObjectBase(node, new OwnRequirementExpansionObjectProp());
        // The nested node goes through the same reader as a standalone expansion, so it carries
        // its own time, price, requirements and rewards.
        obstacle.Prop = node.Object("expansion", ReadExpansion);
        return obstacle;
    }

    private static ExpansionSettings ReadExpansionSettings(ConfigNode node) => new()
    {
        CleaningAsset = node.Inner("cleaningAssetLink", ReadAssetLink),
        CanRemoveAsset = node.Inner("canRemoveAssetLink", ReadAssetLink),
    };

    /// <summary>
    /// Tiles refer to a group by this Id through all.LandscapeGroups, and the group's placement
    /// rules are map requirements, not the profile requirements used by expansions.
    /// </summary>
    private static LandscapeGroup ReadLandscapeGroup(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Comment = node.String("comment"),
        PlacementRequirements = node.List("placementRequirements", ReadMapRequirement),
    };

    /// <summary>
    /// A tile without a canEdit value counts as editable, because the fallback is true.
    /// LandscapeGroup is set by the callback, not by the initializer.
    /// </summary>
    private static GroundTile ReadGroundTile(ConfigNode node) => node.Link(
        new GroundTile
        {
            Id = node.Int("id"),
            Name = node.String("name"),
            CanEdit = node.Bool("canEdit", true),
            Type = node.Enum<CellType>("type"),
        },
        "Road tile landscape group", (tile, all) => tile.LandscapeGroup = all.LandscapeGroups[node.Int("landscapeGroupId")]);

    /// <summary>
    /// GroundTileId is kept as a bare number and not linked, so whoever needs the tile object must
    /// look it up.
    /// </summary>
    private static GroundImageTilesCollection ReadGroundImageTilesCollection(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        GroundTileId = node.Int("groundTileId"),
        AssetLink = node.Object("assetLink", ReadAssetLink),
    };

    /// <summary>
    /// Unlike a ground tile, a road tile has its own profile requirements and asset link; the
    /// landscape group is found the same way, from landscapeGroupId.
    /// </summary>
    private static RoadTile ReadRoadTile(ConfigNode node) => node.Link(
        new RoadTile
        {
            Id = node.Int("id"),
            Name = node.String("name"),
            Type = node.Enum<CellType>("type"),
            Requirements = node.List("requirements", ReadProfileRequirement),
            AssetLink = node.Object("assetLink", ReadAssetLink),
        },
        "Road tile landscape group", (tile, all) => tile.LandscapeGroup = all.LandscapeGroups[node.Int("landscapeGroupId")]);
}
