/*
 * Draws small textures through a DrawList, takes a screenshot and compares one pixel of it with
 * the colour expected. One test supplies the pixels through a reader, the other adds compressed
 * levels to them. Both hand the data over as copies made by NativeBytes, and both sample inside an
 * area of one flat colour, so that the comparison can be exact.
 */
using System.Numerics;
using Hollowmere.Playtests.Harness;
using Kelvane.Engine;

namespace Hollowmere.Playtests.Platform;

public sealed class GlTexturesTests
{
    private const int Side = 8;
    private static readonly byte[] Green = [0, 255, 0, 255];
    private static readonly byte[] Red = [255, 0, 0, 255];

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(true, 0.5f)]
    public void A_page_read_outside_the_managed_heap_is_drawn_with_its_pixels_and_its_grey(bool mipmaps, float scale)
    {
        // Left half green, right half red, so that a level filled at the wrong size or place shows at the centre's left.
        var pixels = Enumerable.Range(0, Side * Side).SelectMany(at => at % Side < Side / 2 ? Green : Red).ToArray();
        // Counts the calls of the reader. At least two are expected once the page and its grey
        // have both been drawn.
        var reads = 0;
        var page = new Texture(Side, Side, () =>
        {
            reads++;
            return NativeBytes.CopyOf(pixels);
        })
        { Mipmaps = mipmaps };
        byte[] Left(Texture texture)
        {
            var size = (int)(Side * scale);
            var list = new DrawList();
            list.Reset(new Vector2(size));
            list.AddRect(texture, Matrix3x2.Identity, new RectF(0, 0, size, size), new RectF(0, 0, 1, 1), Color.White.Pack());
            // Takes the middle row, a quarter of the way in. At scale 1 that is row 4, column 2 of
            // 8, pixel 34; at scale 0.5 it is row 2, column 1 of 4, pixel 9. Both lie in the green
            // half.
            var at = (size / 2 * size + size / 4) * Texture.BytesPerPixel;
            return Screenshots.Take(list, size, size).GetPixels()[at..(at + 4)];
        }

        Assert.Equal(Green, Left(page));
        // The grey of a light of 149, in the game's tone for greyed pictures.
        var (r, g, b) = Texture.Toned(149, Texture.GreyTone);
        // Blue alone is capped at 255, as the tone can lift it beyond what a byte holds.
        Assert.Equal([(byte)r, (byte)g, (byte)Math.Min(255, b), 255], Left(page.Grey));
        Assert.True(reads >= 2);
    }

    [Fact]
    public void A_page_is_drawn_from_its_compressed_levels_and_from_its_pixels_where_those_are_damaged()
    {
        var pixels = Enumerable.Repeat(Green, Side * Side).SelectMany(pixel => pixel).ToArray();
        // Every square of every level opaque, and both of its colours pure red.
        var levels = new byte[BlockPixels.ChainLength(Side, Side)];
        for (var at = 0; at < levels.Length; at += BlockPixels.BytesPerBlock)
            new byte[] { 255, 255, 0, 0, 0, 0, 0, 0, 0, 248, 0, 248, 0, 0, 0, 0 }.CopyTo(levels, at);

        // The plain pixels are green and the blocks red, so the colour at the centre tells which
        // of the two was drawn.
        byte[] CentreOf(Func<byte[]> blocks)
        {
            var page = new Texture(Side, Side, pixels) { Mipmaps = true, Blocks = () => NativeBytes.CopyOf(blocks()) };
            var list = new DrawList();
            list.Reset(new Vector2(Side));
            list.AddRect(page, Matrix3x2.Identity, new RectF(0, 0, Side, Side), new RectF(0, 0, 1, 1), Color.White.Pack());
            var centre = (Side / 2 * Side + Side / 2) * Texture.BytesPerPixel;
            return Screenshots.Take(list, Side, Side).GetPixels()[centre..(centre + 4)];
        }

        Assert.Equal(Red, CentreOf(() => levels));
        // With its last block cut off the chain is too short for the texture's size, and the page
        // must fall back to its pixels.
        Assert.Equal(Green, CentreOf(() => levels[..^BlockPixels.BytesPerBlock]));
    }
}
