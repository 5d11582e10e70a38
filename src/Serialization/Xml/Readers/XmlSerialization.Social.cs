/*
 * Reads alliance crest glyphs, the alliance leave penalty and game avatars, copying values
 * straight from the node with no links to other tables.
 */
namespace Garnock.Serialization.Xml;

public static partial class XmlSerialization
{
    private static AllianceCrestGlyphProp ReadAllianceCrestGlyph(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Type = node.Enum<AllianceCrestGlyphType>("type"),
        AssetLink = node.Object("assetLink", ReadAssetLink),
    };

    private static AllianceLeavePenalty ReadAllianceLeavePenalty(ConfigNode node) => new() { Time = node.Int("time") };

    /// <summary>
    /// The requirements go through the profile family check, so a requirement of another family
    /// makes reading the avatar throw.
    /// </summary>
    private static GameAvatarProp ReadGameAvatar(ConfigNode node) => new()
    {
        Id = node.Int("id"),
        Name = node.String("name"),
        Requirements = node.List("requirements", ReadProfileRequirement),
        AssetLink = node.Object("assetLink", ReadAssetLink),
    };
}
