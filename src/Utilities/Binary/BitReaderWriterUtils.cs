namespace Garnock.Utilities.BitReaderWriter;

public static class BitReaderWriterUtils
{
    internal const int WordBits = 32;

    public static uint ExtractFromBits(uint source, int position, int count) => TrimBits(source >> position, count);

    public static uint TrimBits(uint value, int bits) => value & (uint.MaxValue >> (WordBits - bits));

    internal static void CheckBitCount(int bits)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bits, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bits, WordBits);
    }
}
