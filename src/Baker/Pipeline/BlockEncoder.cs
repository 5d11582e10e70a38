using System.Buffers;
using System.Numerics;
using Kelvane.Engine;

namespace Hollowmere.Baker.Pipeline;

/// <summary>
/// Turns a page and its smaller levels into the compressed blocks of <see cref="BlockPixels"/>. Colours are premultiplied, so
/// a pixel that is all but transparent is nearly black and costs the fit next to nothing. Each block's two colours are fitted
/// along the main axis of its pixels and then improved by least squares; a block of one colour takes the pair whose mix
/// comes closest to it. Alpha takes whichever of its two modes fits better.
/// </summary>
internal static class BlockEncoder
{
    private const int Pixels = BlockPixels.BlockSide * BlockPixels.BlockSide;
    private const int Refinements = 2;

    /// <summary>For each 8-bit value, the two 5-bit (or 6-bit) ends whose one-third mix comes closest to it.</summary>
    private static readonly (byte High, byte Low)[] FiveBitMatch = MatchTable(5);
    private static readonly (byte High, byte Low)[] SixBitMatch = MatchTable(6);

    /// <summary>All levels of a page, its pixels first; the smaller ones are made as the game would make them.</summary>
    public static byte[] EncodeChain(byte[] pixels, int width, int height)
    {
        var output = new byte[BlockPixels.ChainLength(width, height)];
        var at = 0;
        var level = pixels;
        for (var count = MipLevels.Count(width, height); count > 0; count--)
        {
            Encode(level, width, height, output.AsSpan(at, BlockPixels.Length(width, height)));
            at += BlockPixels.Length(width, height);
            if (count == 1)
                break;

            var half = MipLevels.Halve(level, width, height);
            if (level != pixels)
                ArrayPool<byte>.Shared.Return(level);
            (level, width, height) = half;
        }

        if (level != pixels)
            ArrayPool<byte>.Shared.Return(level);
        return output;
    }

    /// <summary>One level. A part block at the right or bottom edge repeats the last column or row.</summary>
    public static void Encode(byte[] pixels, int width, int height, Span<byte> output)
    {
        var (across, down) = (BlockPixels.Blocks(width), BlockPixels.Blocks(height));
        var encoded = new byte[across * down * BlockPixels.BytesPerBlock];
        Parallel.For(0, down, row =>
        {
            Span<byte> block = stackalloc byte[Pixels * Texture.BytesPerPixel];
            for (var column = 0; column < across; column++)
            {
                for (var i = 0; i < Pixels; i++)
                {
                    var x = Math.Min(column * BlockPixels.BlockSide + i % BlockPixels.BlockSide, width - 1);
                    var y = Math.Min(row * BlockPixels.BlockSide + i / BlockPixels.BlockSide, height - 1);
                    pixels.AsSpan((y * width + x) * Texture.BytesPerPixel, Texture.BytesPerPixel).CopyTo(block[(i * 4)..]);
                }

                var at = (row * across + column) * BlockPixels.BytesPerBlock;
                EncodeBlock(block, encoded.AsSpan(at, BlockPixels.BytesPerBlock));
            }
        });
        encoded.CopyTo(output);
    }

    /// <param name="block">Sixteen RGBA pixels, row by row.</param>
    public static void EncodeBlock(ReadOnlySpan<byte> block, Span<byte> output)
    {
        EncodeAlpha(block, output[..8]);
        EncodeColour(block, output[8..]);
    }

    private static void EncodeAlpha(ReadOnlySpan<byte> block, Span<byte> output)
    {
        int low = 255, high = 0, innerLow = 255, innerHigh = 0;
        for (var i = 0; i < Pixels; i++)
        {
            int alpha = block[i * 4 + 3];
            (low, high) = (Math.Min(low, alpha), Math.Max(high, alpha));
            if (alpha is > 0 and < 255)
                (innerLow, innerHigh) = (Math.Min(innerLow, alpha), Math.Max(innerHigh, alpha));
        }

        Span<int> eight = stackalloc int[8];
        Span<int> six = stackalloc int[8];
        AlphaLevels(high, low, eight);
        if (innerLow > innerHigh)
            innerLow = innerHigh = low == 0 ? high : low;
        AlphaLevels(innerLow, innerHigh, six);

        Span<byte> eightIndices = stackalloc byte[Pixels];
        Span<byte> sixIndices = stackalloc byte[Pixels];
        var useEight = high > low
            && Nearest(block, eight, eightIndices) <= Nearest(block, six, sixIndices);
        if (!useEight)
            Nearest(block, six, sixIndices);

        (output[0], output[1]) = useEight ? ((byte)high, (byte)low) : ((byte)innerLow, (byte)innerHigh);
        var indices = useEight ? eightIndices : sixIndices;
        ulong bits = 0;
        for (var i = 0; i < Pixels; i++)
            bits |= (ulong)indices[i] << (3 * i);
        for (var i = 0; i < 6; i++)
            output[2 + i] = (byte)(bits >> (8 * i));
    }

    /// <summary>The first alpha above the second gives eight levels between them; otherwise six, and 0 and 255.</summary>
    private static void AlphaLevels(int first, int second, Span<int> levels)
    {
        (levels[0], levels[1]) = (first, second);
        if (first > second)
        {
            for (var i = 1; i < 7; i++)
                levels[i + 1] = ((7 - i) * first + i * second) / 7;
        }
        else
        {
            for (var i = 1; i < 5; i++)
                levels[i + 1] = ((5 - i) * first + i * second) / 5;
            (levels[6], levels[7]) = (0, 255);
        }
    }

    private static int Nearest(ReadOnlySpan<byte> block, ReadOnlySpan<int> levels, Span<byte> indices)
    {
        var total = 0;
        for (var i = 0; i < Pixels; i++)
        {
            int alpha = block[i * 4 + 3], best = int.MaxValue;
            for (var level = 0; level < levels.Length; level++)
            {
                var error = (levels[level] - alpha) * (levels[level] - alpha);
                if (error < best)
                    (best, indices[i]) = (error, (byte)level);
            }

            total += best;
        }

        return total;
    }

    private static void EncodeColour(ReadOnlySpan<byte> block, Span<byte> output)
    {
        Span<Vector3> colours = stackalloc Vector3[Pixels];
        for (var i = 0; i < Pixels; i++)
            colours[i] = new Vector3(block[i * 4], block[i * 4 + 1], block[i * 4 + 2]);

        Span<byte> indices = stackalloc byte[Pixels];
        var (first, second) = IsOneColour(colours) ? OneColour(colours[0])
            : HasClearPixel(block) ? FitFromBlack(colours, indices)
            : Fit(colours, indices);
        if (first < second)
            (first, second) = (second, first);

        Assign(colours, first, second, indices);
        if (first == second)
            indices.Clear();

        output[0] = (byte)first;
        output[1] = (byte)(first >> 8);
        output[2] = (byte)second;
        output[3] = (byte)(second >> 8);
        uint bits = 0;
        for (var i = 0; i < Pixels; i++)
            bits |= (uint)indices[i] << (2 * i);
        for (var i = 0; i < 4; i++)
            output[4 + i] = (byte)(bits >> (8 * i));
    }

    /// <summary>A pixel with neither colour nor alpha, as around a sprite: it must stay so, or it is drawn as light.</summary>
    private static bool HasClearPixel(ReadOnlySpan<byte> block)
    {
        for (var i = 0; i < Pixels; i++)
        {
            if (BitConverter.ToUInt32(block[(i * 4)..]) == 0)
                return true;
        }

        return false;
    }

    /// <summary>
    /// One colour is black, so that clear pixels come back clear, and the other is fitted along the main line through black: the
    /// premultiplied pixels at a sprite's edge are its colours scaled down, which lie near such a line.
    /// </summary>
    private static (ushort, ushort) FitFromBlack(ReadOnlySpan<Vector3> colours, Span<byte> indices)
    {
        var axis = MainAxis(colours, Vector3.Zero);
        var highest = 0f;
        foreach (var colour in colours)
            highest = Math.Max(highest, Vector3.Dot(colour, axis));

        var best = Quantise(axis * highest);
        var bestError = Assign(colours, best, 0, indices);
        Span<byte> trial = stackalloc byte[Pixels];
        indices.CopyTo(trial);
        ReadOnlySpan<float> shareOfFirst = [1, 0, 2f / 3, 1f / 3];
        for (var round = 0; round < Refinements && bestError > 0; round++)
        {
            var (weight, sum) = (0f, Vector3.Zero);
            for (var i = 0; i < Pixels; i++)
            {
                var share = shareOfFirst[trial[i]];
                (weight, sum) = (weight + share * share, sum + share * colours[i]);
            }

            if (weight < 1e-6f)
                break;

            var first = Quantise(sum / weight);
            var error = Assign(colours, first, 0, trial);
            if (error >= bestError)
                break;

            (best, bestError) = (first, error);
            trial.CopyTo(indices);
        }

        return (best, 0);
    }

    private static bool IsOneColour(ReadOnlySpan<Vector3> colours)
    {
        foreach (var colour in colours)
        {
            if (colour != colours[0])
                return false;
        }

        return true;
    }

    /// <summary>Index 2, two thirds of the first and one of the second, gets closest to any value.</summary>
    private static (ushort, ushort) OneColour(Vector3 colour)
    {
        var (red, green, blue) = (FiveBitMatch[(int)colour.X], SixBitMatch[(int)colour.Y], FiveBitMatch[(int)colour.Z]);
        return (Pack(red.High, green.High, blue.High), Pack(red.Low, green.Low, blue.Low));
    }

    private static (ushort, ushort) Fit(ReadOnlySpan<Vector3> colours, Span<byte> indices)
    {
        var mean = Vector3.Zero;
        foreach (var colour in colours)
            mean += colour;
        mean /= Pixels;

        var axis = MainAxis(colours, mean);
        float lowest = float.MaxValue, highest = float.MinValue;
        foreach (var colour in colours)
        {
            var along = Vector3.Dot(colour - mean, axis);
            (lowest, highest) = (Math.Min(lowest, along), Math.Max(highest, along));
        }

        var best = (Quantise(mean + axis * highest), Quantise(mean + axis * lowest));
        var bestError = Assign(colours, best.Item1, best.Item2, indices);
        Span<byte> trial = stackalloc byte[Pixels];
        indices.CopyTo(trial);
        for (var round = 0; round < Refinements && bestError > 0; round++)
        {
            if (LeastSquares(colours, trial) is not { } fit || fit.First == fit.Second)
                break;

            var (first, second) = fit;
            var error = Assign(colours, first, second, trial);
            if (error >= bestError)
                break;

            (best, bestError) = ((first, second), error);
            trial.CopyTo(indices);
        }

        return best;
    }

    /// <summary>
    /// By a few rounds of power iteration on the spread of the pixels around a centre, starting from the corners of the box
    /// around them.
    /// </summary>
    private static Vector3 MainAxis(ReadOnlySpan<Vector3> colours, Vector3 centre)
    {
        float xx = 0, xy = 0, xz = 0, yy = 0, yz = 0, zz = 0;
        Vector3 low = new(float.MaxValue), high = new(float.MinValue);
        foreach (var colour in colours)
        {
            var d = colour - centre;
            (xx, xy, xz) = (xx + d.X * d.X, xy + d.X * d.Y, xz + d.X * d.Z);
            (yy, yz, zz) = (yy + d.Y * d.Y, yz + d.Y * d.Z, zz + d.Z * d.Z);
            (low, high) = (Vector3.Min(low, colour), Vector3.Max(high, colour));
        }

        var axis = high - low;
        for (var round = 0; round < 8; round++)
        {
            var next = new Vector3(
                xx * axis.X + xy * axis.Y + xz * axis.Z,
                xy * axis.X + yy * axis.Y + yz * axis.Z,
                xz * axis.X + yz * axis.Y + zz * axis.Z);
            var length = next.Length();
            if (length < 1e-6f)
                break;
            axis = next / length;
        }

        var size = axis.Length();
        return size < 1e-6f ? Vector3.UnitY : axis / size;
    }

    /// <summary>The two colours that best give the pixels with the indices they have; null when that is undecided.</summary>
    private static (ushort First, ushort Second)? LeastSquares(ReadOnlySpan<Vector3> colours, ReadOnlySpan<byte> indices)
    {
        ReadOnlySpan<float> shareOfFirst = [1, 0, 2f / 3, 1f / 3];
        float aa = 0, ab = 0, bb = 0;
        Vector3 ax = Vector3.Zero, bx = Vector3.Zero;
        for (var i = 0; i < Pixels; i++)
        {
            var (a, b) = (shareOfFirst[indices[i]], 1 - shareOfFirst[indices[i]]);
            (aa, ab, bb) = (aa + a * a, ab + a * b, bb + b * b);
            (ax, bx) = (ax + a * colours[i], bx + b * colours[i]);
        }

        var determinant = aa * bb - ab * ab;
        if (Math.Abs(determinant) < 1e-6f)
            return null;

        var first = (ax * bb - bx * ab) / determinant;
        var second = (bx * aa - ax * ab) / determinant;
        return (Quantise(first), Quantise(second));
    }

    /// <summary>Gives each pixel the nearest of the four colours, and the total squared error.</summary>
    private static float Assign(ReadOnlySpan<Vector3> colours, ushort first, ushort second, Span<byte> indices)
    {
        Span<Vector3> palette = stackalloc Vector3[4];
        Palette(first, second, palette);
        var total = 0f;
        for (var i = 0; i < Pixels; i++)
        {
            var best = float.MaxValue;
            for (var entry = 0; entry < 4; entry++)
            {
                var error = Vector3.DistanceSquared(colours[i], palette[entry]);
                if (error < best)
                    (best, indices[i]) = (error, (byte)entry);
            }

            total += best;
        }

        return total;
    }

    /// <summary>As the graphics card decodes them: each colour widened to 8 bits, then mixed in thirds.</summary>
    internal static void Palette(ushort first, ushort second, Span<Vector3> palette)
    {
        var (a, b) = (Unpack(first), Unpack(second));
        palette[0] = a;
        palette[1] = b;
        palette[2] = Third(2 * a + b);
        palette[3] = Third(a + 2 * b);
    }

    private static Vector3 Third(Vector3 sum) => new(Floor(sum.X / 3), Floor(sum.Y / 3), Floor(sum.Z / 3));

    private static Vector3 Unpack(ushort colour)
    {
        var (red, green, blue) = (colour >> 11, colour >> 5 & 63, colour & 31);
        return new Vector3(Widen(red, 5), Widen(green, 6), Widen(blue, 5));
    }

    private static int Widen(int value, int bits) => value << (8 - bits) | value >> (2 * bits - 8);

    private static ushort Quantise(Vector3 colour)
    {
        var clamped = Vector3.Clamp(colour, Vector3.Zero, new Vector3(255));
        return Pack(
            (int)MathF.Round(clamped.X * 31 / 255),
            (int)MathF.Round(clamped.Y * 63 / 255),
            (int)MathF.Round(clamped.Z * 31 / 255));
    }

    private static ushort Pack(int red, int green, int blue) => (ushort)(red << 11 | green << 5 | blue);

    private static (byte, byte)[] MatchTable(int bits)
    {
        var table = new (byte, byte)[256];
        var top = (1 << bits) - 1;
        for (var value = 0; value < 256; value++)
        {
            var best = int.MaxValue;
            for (var high = 0; high <= top; high++)
            {
                for (var low = 0; low <= top; low++)
                {
                    var mix = (2 * Widen(high, bits) + Widen(low, bits)) / 3;
                    var error = Math.Abs(mix - value);
                    if (error < best)
                        (best, table[value]) = (error, ((byte)high, (byte)low));
                }
            }
        }

        return table;
    }
}
