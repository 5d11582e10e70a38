/*
 * Checks that the atlas moves to a larger page when a letter no longer fits, and that the texture
 * coordinates it returns point at drawn pixels of the page in use, which HasInk reads back to find
 * out.
 */
namespace Kelvane.Engine.Tests;

public sealed class GlyphAtlasTests : EngineTest
{
    [Fact]
    public void A_full_page_gives_way_to_one_twice_as_tall_and_every_letter_is_found_where_its_place_says()
    {
        var atlas = new GlyphAtlas();
        var first = atlas.Page;
        Assert.Equal((2048, 256), (first.Width, first.Height));

        // Letters this large fill a shelf of the first page with a score or so.
        var last = default(Glyph);
        // A new size is a new key, so the page keeps filling. The loop stops with the letter that
        // brought the new page, and last lies on that one.
        for (var size = 100; atlas.Page == first; size++)
        {
            Assert.True(size < 400, "The first page never filled up.");
            last = atlas.Get(new GlyphKey('H', size, 0, 0));
        }

        Assert.Equal((2048, 512), (atlas.Page.Width, atlas.Page.Height));
        // The coordinates are fractions of the new height, 512; taken as fractions of the old 256
        // they would give a letter half as tall.
        Assert.Equal(last.Bounds.Height, last.Uv.Height * atlas.Page.Height, 0.01f);
        Assert.True(HasInk(atlas.Page, last.Uv));
    }

    [Fact]
    public void A_letter_taller_than_the_next_page_gets_one_that_holds_it()
    {
        var atlas = new GlyphAtlas();
        var glyph = atlas.Get(new GlyphKey('M', 600, 0, 0));

        Assert.True(atlas.Page.Height >= glyph.Bounds.Height, $"{glyph.Bounds.Height} px on a page of {atlas.Page.Height}");
        Assert.InRange(glyph.Uv.YMax, 0, 1);
        Assert.True(HasInk(atlas.Page, glyph.Uv));
    }

    private static bool HasInk(Texture page, RectF uv)
    {
        var pixels = page.GetPixels();
        var (left, top) = ((int)(uv.X * page.Width), (int)(uv.Y * page.Height));
        var (right, bottom) = ((int)(uv.XMax * page.Width), (int)(uv.YMax * page.Height));
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                // One pixel whose fourth byte is above zero is enough.
                if (pixels[((y * page.Width) + x) * Texture.BytesPerPixel + 3] > 0)
                    return true;
            }
        }

        return false;
    }
}
