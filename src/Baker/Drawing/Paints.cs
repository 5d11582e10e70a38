/*
 * Builds SkiaSharp paints for fills, lines and gradients, with extension methods that adjust them.
 * Fill, Linear and Radial create a paint. Stroke, Blur, Atop, Soft and Dash change the paint they
 * are given and return that same object, so calls can be chained and a kept paint is altered too.
 */
namespace Hollowmere.Baker.Drawing;

/// <summary>Short names for paints. Every call makes a new paint, so drawing threads share nothing.</summary>
internal static class Paints
{
    public static SKSamplingOptions Smooth => new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static SKPaint Fill(SKColor colour) => new() { Color = colour, IsAntialias = true };

    public static SKPaint Line(SKColor colour, float width) => Fill(colour).Stroke(width);

    /// <summary>
    /// Stops are spaced evenly from the first point to the second. Clamp carries the end colours on
    /// beyond both points.
    /// </summary>
    public static SKPaint Linear(float x0, float y0, float x1, float y1, params SKColor[] stops) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(float x, float y, float radius, params SKColor[] stops) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius, stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint Stroke(this SKPaint paint, float width)
    {
        // Round caps reach half the width beyond each end of an open line.
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    public static SKPaint Blur(this SKPaint paint, float sigma)
    {
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return paint;
    }

    /// <summary>Paints only where something is already drawn.</summary>
    public static SKPaint Atop(this SKPaint paint)
    {
        paint.BlendMode = SKBlendMode.SrcATop;
        return paint;
    }

    /// <summary>Rounds the corners of whatever is drawn with the paint.</summary>
    public static SKPaint Soft(this SKPaint paint, float radius)
    {
        paint.PathEffect = SKPathEffect.CreateCorner(radius);
        return paint;
    }

    /// <summary>
    /// A paint holds a single path effect, so Dash replaces what Soft set, and the other way round.
    /// </summary>
    public static SKPaint Dash(this SKPaint paint, float on, float off, float phase = 0)
    {
        paint.PathEffect = SKPathEffect.CreateDash([on, off], phase);
        return paint;
    }
}
