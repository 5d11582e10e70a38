using System.Numerics;
using Hollowmere.Playtests.Harness;
using Kelvane.Engine;

namespace Hollowmere.Playtests.Platform;

public sealed class GlTexturesTests
{
    private const int Side = 8;
    private static readonly byte[] Green = [0, 255, 0, 255];
    private static readonly byte[] Red = [255, 0, 0, 255];

    [Fact]
    public void A_page_is_drawn_from_its_compressed_levels_and_from_its_pixels_where_those_are_damaged()
    {
        var pixels = Enumerable.Repeat(Green, Side * Side).SelectMany(pixel => pixel).ToArray();
        // Every square of every level opaque, and both of its colours pure red.
        var levels = new byte[BlockPixels.ChainLength(Side, Side)];
        for (var at = 0; at < levels.Length; at += BlockPixels.BytesPerBlock)
            new byte[] { 255, 255, 0, 0, 0, 0, 0, 0, 0, 248, 0, 248, 0, 0, 0, 0 }.CopyTo(levels, at);

        byte[] CentreOf(Func<byte[]> blocks)
        {
            var page = new Texture(Side, Side, pixels) { Mipmaps = true, Blocks = blocks };
            var list = new DrawList();
            list.Reset(new Vector2(Side));
            list.AddRect(page, Matrix3x2.Identity, new RectF(0, 0, Side, Side), new RectF(0, 0, 1, 1), Color.White.Pack());
            var centre = (Side / 2 * Side + Side / 2) * Texture.BytesPerPixel;
            return Screenshots.Take(list, Side, Side).GetPixels()[centre..(centre + 4)];
        }

        Assert.Equal(Red, CentreOf(() => levels));
        Assert.Equal(Green, CentreOf(() => levels[..^BlockPixels.BytesPerBlock]));
    }
}
