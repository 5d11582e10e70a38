using System.Buffers;
using System.Runtime.InteropServices;

namespace Kelvane.Engine;

/// <summary>
/// Bytes outside the managed heap, for the large buffers that live only until the graphics card has taken them: freed, they go
/// back to the system at once, where a managed array of that size would stay resident until the next full collection. Whoever
/// has them disposes them.
/// </summary>
public sealed unsafe class NativeBytes : MemoryManager<byte>
{
    private byte* _at;

    public NativeBytes(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        _at = (byte*)NativeMemory.Alloc((nuint)Math.Max(length, 1));
        Length = length;
    }

    public int Length { get; }

    /// <summary>Where they start; valid until they are disposed.</summary>
    public nint Address
    {
        get
        {
            ObjectDisposedException.ThrowIf(_at == null, this);
            return (nint)_at;
        }
    }

    public Span<byte> Span => GetSpan();

    public static NativeBytes CopyOf(ReadOnlySpan<byte> bytes)
    {
        var copy = new NativeBytes(bytes.Length);
        bytes.CopyTo(copy.Span);
        return copy;
    }

    public override Span<byte> GetSpan() => new(Address.ToPointer(), Length);

    public override MemoryHandle Pin(int elementIndex = 0)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)elementIndex, (uint)Length);
        return new MemoryHandle((byte*)Address + elementIndex);
    }

    /// <summary>Nothing to do: the bytes never move.</summary>
    public override void Unpin()
    {
    }

    public void Dispose() => ((IDisposable)this).Dispose();

    protected override void Dispose(bool disposing)
    {
        NativeMemory.Free(_at);
        _at = null;
    }
}
