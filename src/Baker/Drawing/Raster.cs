/*
 * Renders drawing callbacks into images and wraps canvas state around nested drawing. Render is
 * the base: Halve and DrawContoured use it for their intermediate images. The images that Render
 * and Halve return belong to the caller, who disposes of them.
 */
namespace Hollowmere.Baker.Drawing;

/// <summary>Helpers for canvases and for images in premultiplied RGBA, the only pixel format of the baker.</summary>
internal static class Raster
{
    public static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static SKImage Render(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(Format(width, height));
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>Averages each block of four pixels.</summary>
    public static SKImage Halve(SKImage image) => Render((image.Width + 1) / 2, (image.Height + 1) / 2, canvas =>
    {
        // At half scale each target pixel's centre falls where four source pixels meet, so linear
        // filtering weighs them equally.
        canvas.Scale(.5f);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
    });

    public static void Clipped(this SKCanvas canvas, SKPath clip, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(clip, antialias: true);
        draw();
        canvas.Restore();
    }

    public static void Placed(this SKCanvas canvas, float x, float y, float scale, float degrees, Action draw)
    {
        canvas.Save();
        // Points are scaled first, then turned, then moved, so x and y stay in the outer canvas's
        // units.
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        draw();
        canvas.Restore();
    }

    /// <summary>Draws an image inside a contour made of its own colours multiplied by a tint.</summary>
    public static void DrawContoured(this SKCanvas canvas, SKImage image, float width, SKColor tint)
    {
        const int directions = 12;
        if (width > 0)
        {
            using var tinted = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) };
            using var dark = Render(image.Width, image.Height, c => c.DrawImage(image, 0, 0, SKSamplingOptions.Default, tinted));
            for (var i = 0; i < directions; i++)
            {
                // Whole-pixel offsets keep the copies from being resampled. With width 6 the
                // second copy lands at 5, 3.
                var (sin, cos) = SinCos(i * Tau / directions);
                canvas.DrawImage(dark, Round(width * cos), Round(width * sin), SKSamplingOptions.Default);
            }
        }

        // Drawn last, so that it covers the middle of the dark copies and leaves their rim.
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
    }
}
