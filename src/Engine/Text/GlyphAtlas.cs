using System.Numerics;
using SkiaSharp;

namespace Kelvane.Engine;

/// <summary>A letter as it is rasterised: its size and the reach of its stroke in pixels, and its shift in thirds of one.</summary>
internal readonly record struct GlyphKey(int CodePoint, float Size, float Stroke, int Phase)
{
    public const int Phases = 3;
}

/// <summary>A letter's pixels around its origin on the baseline, y up, and their place in the atlas.</summary>
internal readonly record struct Glyph(RectF Bounds, RectF Uv);

/// <summary>
/// White letters, drawn into shelves of one texture as they are needed. A full page is given up for a fresh one, twice as tall
/// until it is square: a page is kept in memory twice, by the game and by the graphics card, and a town needs a fraction of one.
/// </summary>
internal sealed class GlyphAtlas : EngineService
{
    private const int PageWidth = 2048;
    private const int FirstPageHeight = 256;
    private const int ShelfStep = 8;

    private readonly Dictionary<GlyphKey, Glyph> _glyphs = [];
    private readonly Dictionary<int, (int X, int Y)> _openShelves = [];
    private readonly List<Texture> _retired = [];
    private int _usedHeight;

    public Texture Page { get; private set; } = NewPage(FirstPageHeight);

    public Glyph Get(in GlyphKey key)
    {
        if (_glyphs.TryGetValue(key, out var glyph))
            return glyph;

        glyph = Rasterise(key);
        return _glyphs[key] = glyph;
    }

    // The frame in which a page filled up may still have drawn from it.
    protected internal override void OnInput()
    {
        _retired.ForEach(static page => page.Release());
        _retired.Clear();
    }

    protected internal override void OnStop() => Page.Release();

    private static Texture NewPage(int height) => new(PageWidth, height) { Name = "Glyphs" };

    private Glyph Rasterise(in GlyphKey key)
    {
        using var font = Typeface.CreateFont(key.Size);
        using var path = font.GetTextPath(char.ConvertFromUtf32(key.CodePoint), new SKPoint((float)key.Phase / GlyphKey.Phases, 0));
        if (path.IsEmpty)
            return default;

        var box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, key.Stroke + 1, key.Stroke + 1), outwards: true);
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = key.Stroke > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * key.Stroke,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPath(path, paint);

        var (x, y) = Reserve(box.Width, box.Height);
        Page.SetPixels(x, y, box.Width, box.Height, bitmap.GetPixelSpan());
        var texel = new Vector2(1f / Page.Width, 1f / Page.Height);
        return new Glyph(
            new RectF(box.Left, -box.Bottom, box.Width, box.Height),
            new RectF(new Vector2(x, y) * texel, new Vector2(box.Width, box.Height) * texel));
    }

    private (int X, int Y) Reserve(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!_openShelves.TryGetValue(shelfHeight, out var place) || place.X + width > PageWidth)
        {
            if (_usedHeight + shelfHeight > Page.Height)
                TurnPage(shelfHeight);

            place = (0, _usedHeight);
            _usedHeight += shelfHeight;
        }

        _openShelves[shelfHeight] = (place.X + width, place.Y);
        return place;
    }

    private void TurnPage(int shelfHeight)
    {
        var height = Math.Min(2 * Page.Height, PageWidth);
        while (height < shelfHeight && height < PageWidth)
            height *= 2;

        _retired.Add(Page);
        Page = NewPage(height);
        _glyphs.Clear();
        _openShelves.Clear();
        _usedHeight = 0;
    }
}
