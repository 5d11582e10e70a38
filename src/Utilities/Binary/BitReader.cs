using System.Buffers.Binary;
using static Garnock.Utilities.BitReaderWriter.BitReaderWriterUtils;

namespace Garnock.Utilities.BitReaderWriter;

/// <summary>Reads what a <see cref="BitWriter"/> packed, given the same bit counts. Leaves the stream open.</summary>
public sealed class BitReader(Stream stream) : IDisposable
{
    private int _position = WordBits;
    private uint _value;

    public byte Read(int bits)
    {
        CheckBitCount(bits);
        if (WordBits - _position < bits)
            ReadBuffer();

        var result = ExtractFromBits(_value, _position, bits);
        _position += bits;
        return (byte)result;
    }

    public void ReadBuffer()
    {
        Span<byte> buffer = stackalloc byte[sizeof(uint)];
        stream.ReadExactly(buffer);
        _value = BinaryPrimitives.ReadUInt32LittleEndian(buffer);
        _position = 0;
    }

    public void Dispose() => stream.Flush();
}
