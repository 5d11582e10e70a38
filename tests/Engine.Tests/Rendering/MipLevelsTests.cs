/*
 * Compares MipLevels.Halve with a plain average worked out pixel by pixel, on random images of
 * large, odd and one pixel wide or high sizes.
 */
namespace Kelvane.Engine.Tests;

public sealed class MipLevelsTests
{
    [Theory]
    [InlineData(600, 1035)]
    [InlineData(1, 700)]
    [InlineData(9, 1)]
    public void A_smaller_level_averages_each_square_of_four_whether_or_not_it_is_made_in_bands(int width, int height)
    {
        // The seed comes from the size, so a failing case repeats with the same pixels.
        var random = new Random(width * height);
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);

        var (half, halfWidth, halfHeight) = MipLevels.Halve(pixels, width, height);

        Assert.Equal((Math.Max(width / 2, 1), Math.Max(height / 2, 1)), (halfWidth, halfHeight));
        for (var y = 0; y < halfHeight; y++)
        {
            for (var x = 0; x < halfWidth; x++)
            {
                for (var channel = 0; channel < 4; channel++)
                {
                    // Clamping repeats the last column or row where a side is one pixel long.
                    int At(int dx, int dy) => pixels[((Math.Min(2 * y + dy, height - 1) * width) + Math.Min(2 * x + dx, width - 1)) * 4 + channel];
                    // Adding 2 rounds to the nearest: a sum of 7 gives 9 / 4 = 2, not 1.
                    var expected = (At(0, 0) + At(1, 0) + At(0, 1) + At(1, 1) + 2) / 4;
                    Assert.True(expected == half[((y * halfWidth) + x) * 4 + channel], $"pixel {x}, {y}, channel {channel}");
                }
            }
        }
    }
}
