using System.Numerics;

namespace Kelvane.Engine;

/// <summary>The window's drawing area in pixels, origin bottom left. The player may resize it at any time.</summary>
public static class Screen
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    public static Vector2 Size => GameLoop.PlatformOrNull?.ScreenSize ?? ReferenceSize;

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    public static float Aspect => Size.X / Size.Y;

    public static RectF Area => new(Vector2.Zero, Size);

    /// <summary>The part that no notch covers: in a window, all of it.</summary>
    public static RectF SafeArea => Area;

    /// <summary>
    /// A desktop screen's usual density, grown with the window so that a distance in inches keeps its share of it.
    /// </summary>
    public static float Dpi => 96 * Size.Y / ReferenceSize.Y;
}
