/*
 * Paints the window's icon from vector outlines into a bitmap in memory and hands its pixels to
 * SDL as a surface.
 */
using SkiaSharp;

namespace Hollowmere.Desktop.Platform;

/// <summary>A barn on a hill. It is drawn here because the window opens before any content is read.</summary>
internal static class WindowIcon
{
    private const int Side = 128;

    /// <summary>
    /// Painted in this order, later shapes over earlier ones, so the full-square background must
    /// stay first. Colors are alpha, red, green, blue; outlines are SVG paths on a square of 128
    /// units.
    /// </summary>
    private static readonly (uint Color, string Outline)[] Shapes =
    [
        (0xFF7FD0F2, "M0 0H128V128H0Z"),
        (0xFFFFE27A, "M92 24a13 13 0 1 0 26 0a13 13 0 1 0 -26 0Z"),
        (0xFF6DBE45, "M0 98Q64 74 128 98V128H0Z"),
        (0xFFD9483B, "M28 108V62L40 40L64 28L88 40L100 62V108Z"),
        (0xFFFFF6E3, "M19 64L35 35L64 20L93 35L109 64L101 68L87 42L64 30L41 42L27 68Z"),
        (0xFFFFF6E3, "M45 108V70H83V108ZM57 52a7 7 0 1 0 14 0a7 7 0 1 0 -14 0Z"),
        (0xFF9E2F28, "M54 75H74L64 86ZM50 78L60 89L50 100ZM78 78V100L68 89ZM54 103L64 92L74 103Z"),
    ];

    public static void ApplyTo(nint window)
    {
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        using var frame = new SKRoundRect(SKRect.Create(Side, Side), 26);
        canvas.Clear();
        // Clips before painting, so the corners outside the rounded frame stay transparent.
        canvas.ClipRoundRect(frame, antialias: true);
        foreach (var (color, outline) in Shapes)
        {
            using var path = SKPath.ParseSvgPathData(outline);
            using var paint = new SKPaint { Color = color, IsAntialias = true };
            canvas.DrawPath(path, paint);
        }

        // The masks match the bitmap's byte order, red in the lowest byte. The surface gets the
        // bitmap's own pixel address, so the bitmap must outlive it.
        var surface = Sdl.CreateSurface(bitmap.GetPixels(), Side, Side, 32, bitmap.RowBytes, 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
        Sdl.SetWindowIcon(window, surface);
        Sdl.FreeSurface(surface);
    }
}
