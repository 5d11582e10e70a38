/*
 * Describes one piece of an alliance crest, with its kind and its art.
 */
namespace Garnock.Domain.Props.Alliances;

public sealed class AllianceCrestGlyphProp
{
    /// <summary>Crests store it in one byte.</summary>
    public int Id { get; internal set; }

    public AllianceCrestGlyphType Type { get; internal set; }
    public ArtAssetLink AssetLink { get; internal set; } = new();

    public override string ToString() => Type.ToString();
}

/// <summary>
/// Shape is 0, so a glyph whose type was never set counts as one.
/// </summary>
public enum AllianceCrestGlyphType
{
    Shape = 0,
    Symbol = 1,
    Background = 2,
}
