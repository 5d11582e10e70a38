using System.Buffers.Binary;
using static Garnock.Utilities.BitReaderWriter.BitReaderWriterUtils;

namespace Garnock.Utilities.BitReaderWriter;

/// <summary>
/// Packs small numbers into little-endian 32-bit words, from the lowest bit up. A number never spans two words.
/// Disposing writes the last word, even one with nothing in it, and leaves the stream open.
/// </summary>
public sealed class BitWriter(Stream stream) : IDisposable
{
    private int _position;
    private uint _value;

    public void Write(byte value, int bitsCount)
    {
        CheckBitCount(bitsCount);
        if (WordBits - _position < bitsCount)
            FlushBuffer();

        _value |= TrimBits(value, bitsCount) << _position;
        _position += bitsCount;
    }

    public void FlushBuffer()
    {
        Span<byte> buffer = stackalloc byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32LittleEndian(buffer, _value);
        stream.Write(buffer);
        _position = 0;
        _value = 0;
    }

    public void Dispose()
    {
        FlushBuffer();
        stream.Flush();
    }
}
