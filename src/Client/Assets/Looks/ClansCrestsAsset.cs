/*
 * Holds the parts of a crest as flat arrays and looks them up by id. The three shape getters go
 * through FindOrReport, which logs a miss and returns null, so callers must cope with a missing
 * part. GetColorById falls back to white without logging.
 */
namespace Hollowmere.Client.Assets.Looks;

/// <summary>The parts and colours that an alliance's crest is composed of.</summary>
internal sealed class ClansCrestsAsset : Asset
{
    public ClanShapeData[] Icons { get; init; } = [];

    public ClanShapeData[] Backgrounds { get; init; } = [];

    public ClanMaskedShapeData[] Shields { get; init; } = [];

    public ClanColor[] Colors { get; init; } = [];

    /// <summary>
    /// Takes the first shape with the id, and gives null without logging when the array is null or
    /// has no match.
    /// </summary>
    public static T? FindShape<T>(int id, T[]? shapes) where T : ClanShapeData => shapes?.FirstOrDefault(shape => shape.Id == id);

    public ClanShapeData? GetClanIcon(int id) => FindOrReport("icon", id, Icons);

    public ClanShapeData? GetClanBack(int id) => FindOrReport("background", id, Backgrounds);

    public ClanMaskedShapeData? GetClanShield(int id) => FindOrReport("shield", id, Shields);

    public Color GetColorById(int id, bool forIcon = false)
    {
        if (Array.Find(Colors, color => color.Id == id) is not { } entry)
            return Color.White;

        return forIcon ? entry.IconColor : entry.Color;
    }

    private static T? FindOrReport<T>(string kind, int id, T[] shapes) where T : ClanShapeData
    {
        var shape = FindShape(id, shapes);
        if (shape is null)
            Log.Error($"Clans {kind} with id {id} not found");
        return shape;
    }
}

internal record ClanShapeData(int Id, Sprite ShapeSprite);

/// <summary>
/// Derives from ClanShapeData to meet the constraint on T, so shields share the same lookup.
/// </summary>
internal sealed record ClanMaskedShapeData(int Id, Sprite ShapeSprite, Sprite Mask) : ClanShapeData(Id, ShapeSprite);

internal sealed record ClanColor(int Id, Color Color, Color IconColor);
