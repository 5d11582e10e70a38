/*
 * Holds a window's width and height, and reads them from text within fixed limits that include
 * both ends.
 */
namespace Hollowmere.Desktop.Platform;

internal readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Smallest = new(640, 360);
    public static readonly WindowSize Largest = new(8192, 8192);

    /// <summary>Reads "1280x720"; null if it is something else, or beyond the limits.</summary>
    public static WindowSize? Parse(string text)
    {
        // Exactly two pieces are accepted: "1280" gives one and "1x2x3" three, so both yield null.
        if (text.Split('x', 'X') is not [var first, var second])
            return null;
        if (!int.TryParse(first, out var width) || !int.TryParse(second, out var height))
            return null;

        // For example, "1280x300" is refused because 300 is below 360.
        var fits = width >= Smallest.Width && width <= Largest.Width && height >= Smallest.Height && height <= Largest.Height;
        return fits ? new WindowSize(width, height) : null;
    }

    public override string ToString() => $"{Width}x{Height}";
}
