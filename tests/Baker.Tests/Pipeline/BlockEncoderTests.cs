/*
 * Checks the block encoder by decoding what it writes and comparing the pixels with the source.
 * Decode reads one block of 16 bytes into 4 x 4 pixels, and DecodeLevel sets such blocks together
 * into a picture and drops what lies beyond its edge. The tests go from single blocks made by
 * Fixture, through a drawn picture, to a whole chain of mip levels. Decode calls nothing of the
 * encoder, so an error in the layout of a block shows up as wrong pixels.
 */
using Hollowmere.Baker.Drawing;
using Hollowmere.Baker.Pipeline;
using Kelvane.Engine;
using SkiaSharp;

namespace Hollowmere.Baker.Tests.Pipeline;

public sealed class BlockEncoderTests
{
    /// <summary>
    /// Each row names a fixture and the largest difference allowed in any channel. For "edge" the
    /// soft pixel's 100 lies between black and about 200, where the nearest mixes are about 66 and
    /// 132, hence 34.
    /// </summary>
    public static TheoryData<string, int> Blocks => new()
    {
        // One colour, which no 565 colour holds exactly but a mix of two comes within a step of.
        { "flat", 1 },
        // A gradient along one direction, as on a roof or a lawn.
        { "gradient", 5 },
        // The edge of a sprite: opaque colour, a soft pixel and clear pixels. Black and the opaque colour are kept, so the soft
        // pixel halfway between can only have a third or two of the way.
        { "edge", 34 },
        // A fade from clear to opaque in sixteen steps: eight alpha levels come within half a step, four colours from black within
        // a third of the way.
        { "fade", 34 },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_block_comes_back_close_to_its_pixels_and_clear_pixels_stay_clear(string name, int tolerance)
    {
        var pixels = Fixture(name);
        var encoded = new byte[BlockPixels.BytesPerBlock];

        BlockEncoder.EncodeBlock(pixels, encoded);
        var decoded = Decode(encoded);

        for (var i = 0; i < 16; i++)
        {
            for (var channel = 0; channel < 4; channel++)
            {
                var (expected, actual) = (pixels[i * 4 + channel], decoded[i * 4 + channel]);
                Assert.True(Math.Abs(expected - actual) <= tolerance, $"{name}: pixel {i}, channel {channel}: {expected} came back {actual}");
            }

            // Premultiplied colour where the alpha has gone would be drawn as light around a sprite.
            if (pixels[i * 4 + 3] is 0 or 255)
                Assert.Equal(pixels[i * 4 + 3], decoded[i * 4 + 3]);
            if (pixels[i * 4 + 3] == 0)
                Assert.Equal([0, 0, 0], decoded[(i * 4)..(i * 4 + 3)]);
        }

        // Bytes 8 to 11 hold the two end colours, low byte first, and bytes 12 to 15 the indices.
        // Decode always mixes four colours and would not notice the other mode, so the order is
        // checked here. Index 0 means the first colour in both modes, which is why a block that
        // uses only index 0 may have its colours in any order.
        var (first, second, indices) = (encoded[8] | encoded[9] << 8, encoded[10] | encoded[11] << 8, BitConverter.ToUInt32(encoded, 12));
        Assert.True(first > second || indices == 0, $"{name}: colours {first} and {second} would be read as the three-colour mode");
    }

    [Fact]
    public void A_drawn_picture_comes_back_within_a_few_steps_on_average()
    {
        // A multiple of four, so no block reaches over the edge.
        const int Side = 64;
        // The circle leaves the corners clear and has a soft rim, so the picture holds gradients,
        // partly clear blocks and empty ones.
        using var image = Raster.Render(Side, Side, canvas =>
        {
            using var shader = SKShader.CreateRadialGradient(new SKPoint(24, 24), 36, [SKColors.Gold, SKColors.SeaGreen], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawCircle(32, 32, 28, paint);
        });
        using var bitmap = SKBitmap.FromImage(image);
        var pixels = bitmap.Bytes;
        var encoded = new byte[BlockPixels.Length(Side, Side)];

        BlockEncoder.Encode(pixels, Side, Side, encoded);

        var decoded = DecodeLevel(encoded, Side, Side);
        // This gives the root of the mean square over all bytes, alpha included. The limit of 3
        // allows a mean square of 9; a single byte that is off by 34 adds 1156 to the sum, so only
        // few may miss by that much.
        var squares = pixels.Zip(decoded, (a, b) => (double)(a - b) * (a - b)).Sum();
        Assert.InRange(Math.Sqrt(squares / pixels.Length), 0, 3);
    }

    /// <summary>
    /// Besides 8 x 8, which fills its blocks, there are sizes whose blocks reach over the edge: 6 x
    /// 3 needs two blocks side by side and 1 x 5 two on top of each other.
    /// </summary>
    [Theory]
    [InlineData(8, 8)]
    [InlineData(6, 3)]
    [InlineData(1, 5)]
    public void Every_level_follows_the_one_before_and_matches_how_the_game_halves_a_page(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        // Red and green grow with the column only. At the greatest width, 8, the last column has
        // 210 and 140, so the casts to byte lose nothing.
        for (var i = 0; i < width * height; i++)
            (pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2], pixels[i * 4 + 3]) = ((byte)(i % width * 30), (byte)(i % width * 20), 90, 255);

        var chain = BlockEncoder.EncodeChain(pixels, width, height);

        Assert.Equal(BlockPixels.ChainLength(width, height), chain.Length);
        // The expected level is always halved from the uncompressed one before it, never from
        // decoded pixels, so encoding losses don't add up from level to level. The second value is
        // the byte offset of the level in the chain.
        var (level, at) = (pixels, 0);
        // The count is taken once from the full size, before the loop body changes width and
        // height.
        for (var count = MipLevels.Count(width, height); count > 0; count--)
        {
            // The span runs to the end of the chain; DecodeLevel reads only as many blocks as this
            // size needs.
            var decoded = DecodeLevel(chain.AsSpan(at), width, height);
            for (var i = 0; i < width * height * 4; i++)
                Assert.True(Math.Abs(level[i] - decoded[i]) <= 20, $"{width} x {height}: byte {i} of a level, {level[i]} came back {decoded[i]}");

            // Must come before the halving, because the length belongs to the size just decoded.
            at += BlockPixels.Length(width, height);
            (level, width, height) = MipLevels.Halve(level, width, height);
        }
    }

    /// <summary>
    /// Makes 4 x 4 pixels of four bytes, with the colour already multiplied by alpha: the soft
    /// pixel of "edge" has about half of the opaque colour at alpha 128. Any name without an arm of
    /// its own, "fade" among them, gets the last one, where alpha climbs by 17 from 0 to 255.
    /// </summary>
    private static byte[] Fixture(string name)
    {
        var pixels = new byte[64];
        for (var i = 0; i < 16; i++)
        {
            var (x, y) = (i % 4, i / 4);
            byte[] pixel = name switch
            {
                "flat" => [181, 99, 37, 255],
                "gradient" => [(byte)(40 + 10 * x + 2 * y), (byte)(150 + 6 * x), (byte)(60 + 4 * x), 255],
                "edge" => x switch { < 2 => [30, 90, 200, 255], 2 => [15, 45, 100, 128], _ => [0, 0, 0, 0] },
                _ => [(byte)(i * 17 * 0.8), (byte)(i * 17 * 0.5), (byte)(i * 17 * 0.2), (byte)(i * 17)],
            };
            pixel.CopyTo(pixels, i * 4);
        }

        return pixels;
    }

    /// <summary>
    /// Blocks are stored row by row, 16 bytes each. In a picture 6 pixels wide there are two
    /// across, so the first block of the second row starts at byte 32.
    /// </summary>
    private static byte[] DecodeLevel(ReadOnlySpan<byte> blocks, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        var across = BlockPixels.Blocks(width);
        for (var row = 0; row < BlockPixels.Blocks(height); row++)
        {
            for (var column = 0; column < across; column++)
            {
                var block = Decode(blocks.Slice((row * across + column) * 16, 16));
                for (var i = 0; i < 16; i++)
                {
                    // Pixel 6 of the block in column 1, row 0 belongs at x = 4 + 2 = 6, y = 1. In
                    // a picture 6 wide that is outside, and without the check below it would
                    // overwrite the start of the next row.
                    var (x, y) = (column * 4 + i % 4, row * 4 + i / 4);
                    if (x < width && y < height)
                        block.AsSpan(i * 4, 4).CopyTo(pixels.AsSpan((y * width + x) * 4));
                }
            }
        }

        return pixels;
    }

    /// <summary>Reads a block as the graphics card does, from the layout alone.</summary>
    private static byte[] Decode(ReadOnlySpan<byte> block)
    {
        var (a0, a1) = (block[0], block[1]);
        var alphas = new int[8];
        (alphas[0], alphas[1]) = (a0, a1);
        for (var i = 2; i < 8; i++)
        {
            // When the first alpha is greater, the other six entries are mixes in sevenths: 255
            // and 0 give 6 * 255 / 7 = 218 at index 2. Otherwise there are four mixes in fifths,
            // and the last two entries are fixed at 0 and 255.
            alphas[i] = a0 > a1 ? ((8 - i) * a0 + (i - 1) * a1) / 7
                : i < 6 ? ((6 - i) * a0 + (i - 1) * a1) / 5
                : i == 6 ? 0 : 255;
        }

        // Sixteen indices of three bits make 48 bits, taken from bytes 2 to 7 with the low byte
        // first.
        ulong alphaBits = 0;
        for (var i = 0; i < 6; i++)
            alphaBits |= (ulong)block[2 + i] << (8 * i);

        // Widens the 5, 6 and 5 bits to eight by repeating the top bits below. A full 31 thus
        // becomes 248 + 7 = 255, where a shift alone would stop at 248.
        int[] Widen(int colour) =>
            [(colour >> 11) << 3 | (colour >> 13), (colour >> 5 & 63) << 2 | (colour >> 9 & 3), (colour & 31) << 3 | (colour >> 2 & 7)];
        var (c0, c1) = (Widen(block[8] | block[9] << 8), Widen(block[10] | block[11] << 8));
        // The order is fixed by the indices: 0 and 1 are the end colours, 2 is the mix nearer the
        // first and 3 the one nearer the second. Division rounds down.
        int[][] palette = [c0, c1, [.. c0.Zip(c1, (a, b) => (2 * a + b) / 3)], [.. c0.Zip(c1, (a, b) => (a + 2 * b) / 3)]];
        var colourBits = BitConverter.ToUInt32(block[12..16]);

        var pixels = new byte[64];
        for (var i = 0; i < 16; i++)
        {
            // The shift binds before the mask, so pixel 5 reads bits 10 and 11 for its colour and,
            // below, bits 15 to 17 for its alpha.
            var colour = palette[colourBits >> (2 * i) & 3];
            (pixels[i * 4], pixels[i * 4 + 1], pixels[i * 4 + 2]) = ((byte)colour[0], (byte)colour[1], (byte)colour[2]);
            pixels[i * 4 + 3] = (byte)alphas[alphaBits >> (3 * i) & 7];
        }

        return pixels;
    }
}
