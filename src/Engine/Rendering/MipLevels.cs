using System.Buffers;
using System.Runtime.InteropServices;

namespace Kelvane.Engine;

/// <summary>The smaller copies of a picture: each level halves the one before it, down to a single pixel.</summary>
public static class MipLevels
{
    private const int BandRows = 128;

    /// <summary>The levels of a picture of this size, itself included.</summary>
    public static int Count(int width, int height)
    {
        var count = 1;
        for (var side = Math.Max(width, height); side > 1; side /= 2)
            count++;
        return count;
    }

    /// <summary>
    /// The next level, in an array borrowed from the shared pool that may be longer than it is. A town's first frames make a
    /// dozen pages, so a large level is shared out among the cores in bands of rows.
    /// </summary>
    public static (byte[] Pixels, int Width, int Height) Halve(ReadOnlyMemory<byte> pixels, int width, int height)
    {
        var (halfWidth, halfHeight) = HalfSize(width, height);
        var half = ArrayPool<byte>.Shared.Rent(halfWidth * halfHeight * Texture.BytesPerPixel);
        HalveInto(pixels, half, width, height);
        return (half, halfWidth, halfHeight);
    }

    public static (int Width, int Height) HalfSize(int width, int height) => (Math.Max(width / 2, 1), Math.Max(height / 2, 1));

    /// <summary>Makes the next level into memory of the caller's, at least as long as it.</summary>
    public static void HalveInto(ReadOnlyMemory<byte> pixels, Memory<byte> half, int width, int height)
    {
        var halfHeight = HalfSize(width, height).Height;
        var bands = (halfHeight + BandRows - 1) / BandRows;
        if (bands == 1)
            HalveRows(pixels, half, width, height, 0, halfHeight);
        else
        {
            Parallel.For(0, bands, band =>
                HalveRows(pixels, half, width, height, band * BandRows, Math.Min((band + 1) * BandRows, halfHeight)));
        }
    }

    private static void HalveRows(ReadOnlyMemory<byte> pixels, Memory<byte> half, int width, int height, int firstRow, int endRow)
    {
        var halfWidth = Math.Max(width / 2, 1);
        var source = MemoryMarshal.Cast<byte, uint>(pixels.Span);
        var target = MemoryMarshal.Cast<byte, uint>(half.Span);
        var (right, down) = (width > 1 ? 1 : 0, height > 1 ? width : 0);
        for (var y = firstRow; y < endRow; y++)
        {
            for (int x = 0, at = 2 * y * width; x < halfWidth; x++, at += 2)
                target[y * halfWidth + x] = Average(source[at], source[at + right], source[at + down], source[at + down + right]);
        }
    }

    /// <summary>Two channels at a time, with a byte of room between them for the sum.</summary>
    private static uint Average(uint a, uint b, uint c, uint d)
    {
        const uint Mask = 0x00FF00FF;
        const uint Rounding = 0x00020002;
        var even = (a & Mask) + (b & Mask) + (c & Mask) + (d & Mask) + Rounding;
        var odd = (a >> 8 & Mask) + (b >> 8 & Mask) + (c >> 8 & Mask) + (d >> 8 & Mask) + Rounding;
        return (even >> 2 & Mask) | (odd >> 2 & Mask) << 8;
    }
}
