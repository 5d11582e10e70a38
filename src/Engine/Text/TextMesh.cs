/*
 * Turns a laid-out text into textured quads, which are kept from draw to draw. Draw picks a
 * density, calls Build only when the look, the density or the atlas page has changed, and then
 * scales the stored pixels to the screen. The layout itself isn't compared, so a change to it
 * shows only once LayoutVersion differs. The look and the density must be set before Build, as the
 * methods under it read both.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Kelvane.Engine;

/// <summary>Everything that the quads of a laid-out text depend on. The alpha of the colour is applied when drawing.</summary>
internal readonly record struct TextLook(int LayoutVersion, Color Color, TextStyle Style, bool Greyscale);

/// <summary>
/// The quads of a label, in pixels from its pivot. Letters are rasterised at the size they have on screen; while that size is
/// changing the last ones are stretched instead, so that an animation doesn't fill the atlas.
/// </summary>
internal sealed class TextMesh
{
    private const int FramesToSettle = 3;
    private const float LargestGlyph = 300;
    private const float SmallestSettled = 0.05f;
    private const float FillWeightWhenOutlined = 0.0175f;

    private readonly List<Vertex> _vertices = [];
    private readonly List<(Sprite Sprite, RectF Rect)> _pictures = [];
    private TextLook _look;
    private Texture? _page;
    private float _density;
    private float _lastSeenDensity;
    private int _steadyFrames;

    private enum Pass
    {
        Shadow,
        Outline,
        Fill,
    }

    public void Draw(DrawList list, TextLayout layout, in TextLook look, in Matrix3x2 transform, Color tint)
    {
        var toScreen = transform * list.View;
        // The length of the transformed unit of Y, so that turning the label doesn't change its
        // density.
        var seen = new Vector2(toScreen.M21, toScreen.M22).Length();
        var density = ChooseDensity(seen);
        var atlas = GameLoop.Service<GlyphAtlas>();
        if (look != _look || density != _density || atlas.Page != _page)
        {
            (_look, _density) = (look, density);
            Build(layout, atlas);
            // Fetching glyphs may have changed the atlas's page, which leaves earlier quads with
            // coordinates of the old one, so all are made again.
            if (atlas.Page != _page)
                Build(layout, atlas);
        }

        var fromPixels = Matrix3x2.CreateScale(1 / density) * toScreen;
        // Near its true size the text is moved to whole pixels, to match the glyphs' own; while
        // stretched it moves smoothly.
        if (MathF.Abs(seen / density - 1) < 0.01f)
            fromPixels.Translation = Vector2.Round(fromPixels.Translation);

        // The view is already part of fromPixels and would otherwise be applied twice.
        var view = list.View;
        list.View = Matrix3x2.Identity;
        list.AddQuads(atlas.Page, CollectionsMarshal.AsSpan(_vertices), fromPixels, tint);
        foreach (var (sprite, rect) in _pictures)
            list.AddRect(look.Greyscale ? sprite.Texture.Grey : sprite.Texture, fromPixels, rect, sprite.Uv, tint.Pack());
        list.View = view;
    }

    /// <summary>Pixels to the unit of the label.</summary>
    private float ChooseDensity(float seen)
    {
        // After a jump from 1 to 1.5 the first draw counts 0 and the fourth 3, which rebuilds the
        // letters at 1.5.
        _steadyFrames = MathF.Abs(seen - _lastSeenDensity) < 0.0001f ? _steadyFrames + 1 : 0;
        _lastSeenDensity = seen;
        // A label folded away to nothing keeps its letters for when it unfolds.
        if (_steadyFrames >= FramesToSettle && seen >= SmallestSettled && MathF.Abs(seen - _density) > 0.001f)
            return seen;

        // A label that is first seen while it grows into view most likely ends up at the scale of the screen's canvas.
        return _density > 0 ? _density : Screen.Size.Y / Screen.ReferenceSize.Y;
    }

    private void Build(TextLayout layout, GlyphAtlas atlas)
    {
        _page = atlas.Page;
        _vertices.Clear();
        _pictures.Clear();
        // Each pass covers the whole text before the next begins, so that a letter's outline
        // doesn't lie over its neighbour's fill.
        for (var pass = Pass.Shadow; pass <= Pass.Fill; pass++)
        {
            foreach (var line in layout.Lines)
            {
                var pen = layout.Start(line) * _density;
                for (var i = line.First; i < line.First + line.Count; i++)
                {
                    var advance = layout.Advance(i) * _density;
                    var symbol = layout.Symbols[i];
                    var size = symbol.Size * layout.Scale * _density;
                    if (symbol.CodePoint != TextSymbol.PictureCode)
                        AddLetter(atlas, symbol, pen, size, pass);
                    else if (pass == Pass.Fill && symbol.Picture is { } picture)
                        AddPicture(picture, pen, advance, size);
                    pen.X += advance;
                }
            }
        }
    }

    private void AddPicture(Sprite picture, Vector2 pen, float width, float size)
    {
        // Centred at half the height of the capitals: at size 100, 36.5 pixels above the baseline.
        var centre = pen + new Vector2(width, size * Typeface.CapHeight) / 2;
        _pictures.Add((picture, picture.QuadWithin(RectF.FromCenter(centre, new Vector2(width, size * TextLayout.PictureHeight)))));
    }

    private void AddLetter(GlyphAtlas atlas, in TextSymbol symbol, Vector2 pen, float size, Pass pass)
    {
        var style = symbol.Style ?? _look.Style;
        var outline = style.Outline.A > 0 ? style.OutlineWidth : 0;
        // The shadow is stroked like the outline, to have the outlined letter's shape. Clear marks
        // a pass that draws nothing.
        var (color, stroke, drop) = pass switch
        {
            Pass.Shadow => (style.Drop > 0 ? style.Shadow ?? style.Outline : Color.Clear, outline, style.Drop),
            Pass.Outline => (outline > 0 ? style.Outline : Color.Clear, outline, 0),
            _ => (symbol.Color ?? _look.Color, outline > 0 ? FillWeightWhenOutlined : 0, 0f),
        };
        if (symbol.IsSpace || color.A <= 0)
            return;

        // A letter of size 600 is rasterised at 300, and its quad is doubled below.
        var raster = MathF.Min(size, LargestGlyph);
        var left = MathF.Floor(pen.X);
        // For a pen a hair below 0 the fraction rounds up to 1, which Min keeps within the phases.
        var phase = Math.Min((int)((pen.X - left) * GlyphKey.Phases), GlyphKey.Phases - 1);
        var glyph = atlas.Get(new GlyphKey(symbol.CodePoint, ToQuarters(raster), ToQuarters(raster * stroke), phase));

        // The drop is rounded apart from the pen, so that it is equal on all lines of one size:
        // 0.07 of 40 is 2.8, so 3 pixels.
        var origin = new Vector2(left, MathF.Round(pen.Y) - MathF.Round(drop * size));
        var rect = new RectF(origin + glyph.Bounds.Min * (size / raster), glyph.Bounds.Size * (size / raster));
        var packed = (_look.Greyscale ? Desaturate(color) : color).Pack();
        // Y runs up in the quad but down in the atlas, so the lower corners take YMax.
        _vertices.Add(new Vertex(rect.Min, packed, new Vector2(glyph.Uv.X, glyph.Uv.YMax)));
        _vertices.Add(new Vertex(new Vector2(rect.X, rect.YMax), packed, glyph.Uv.Min));
        _vertices.Add(new Vertex(rect.Max, packed, new Vector2(glyph.Uv.XMax, glyph.Uv.Y)));
        _vertices.Add(new Vertex(new Vector2(rect.XMax, rect.Y), packed, glyph.Uv.Max));
    }

    /// <summary>
    /// Lets nearly equal sizes share a glyph: 30.2 and 30.3 both become 30.25.
    /// </summary>
    private static float ToQuarters(float pixels) => MathF.Round(pixels * 4) / 4;

    private static Color Desaturate(Color color)
    {
        var light = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        return new Color(light, light, light, color.A);
    }
}
