using System.Collections.Concurrent;

namespace Kelvane.Engine;

/// <summary>The outline of text and the shadow under it. Widths are shares of the font size.</summary>
/// <param name="OutlineWidth">How far the outline reaches beyond the letter.</param>
/// <param name="Drop">How far down the shadow falls; 0 for none.</param>
/// <param name="Shadow">The shadow's colour, when it is not the outline's.</param>
public readonly record struct TextStyle(Color Outline, float OutlineWidth = 0.115f, float Drop = 0.07f, Color? Shadow = null)
{
    private static readonly ConcurrentDictionary<string, TextStyle> Named = [];

    public static TextStyle Plain => default;

    /// <summary>Makes the style available to the material tag of rich text.</summary>
    public static void Register(string name, TextStyle style) => Named[name] = style;

    internal static TextStyle? Find(string name) => Named.TryGetValue(name, out var style) ? style : null;
}
