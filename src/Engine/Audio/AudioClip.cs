/*
 * Holds decoded sound samples and reads them from WAV bytes. FromWave checks the RIFF header, then
 * has FindChunk walk the chunks twice, for the format and for the samples, so their order in the
 * file doesn't matter. Unsupported or incomplete input throws InvalidDataException.
 */
using System.Runtime.InteropServices;

namespace Kelvane.Engine;

/// <summary>A sound as 16-bit samples, those of two channels interleaved.</summary>
public sealed class AudioClip(short[] samples, int sampleRate, int channels = 1) : Asset
{
    private const short PcmFormat = 1;
    private const short BitsPerSample = 16;

    public short[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public int Channels { get; } = channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)Samples.Length / Channels / SampleRate;

    /// <summary>The platform's copy in the sound device.</summary>
    public IDisposable? DeviceCopy { get; set; }

    /// <summary>Reads a WAV file of 16-bit PCM, mono or stereo.</summary>
    public static AudioClip FromWave(byte[] file)
    {
        if (file.Length < 12 || !file.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !file.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("This is not a WAV file.");

        var format = FindChunk(file, "fmt "u8);
        var fields = MemoryMarshal.Cast<byte, short>(format);
        // Seen as shorts, the format has the coding at 0, the channels at 1 and the bits per
        // sample at 7. The sample rate fills shorts 2 and 3, hence the read from byte 4 below.
        if (fields is not [PcmFormat, 1 or 2, _, _, _, _, _, BitsPerSample, ..])
            throw new InvalidDataException("Only 16-bit PCM in one or two channels can be played.");

        var samples = MemoryMarshal.Cast<byte, short>(FindChunk(file, "data"u8)).ToArray();
        return new AudioClip(samples, BitConverter.ToInt32(format[4..]), fields[1]);
    }

    public override void Release()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }

    private static ReadOnlySpan<byte> FindChunk(byte[] file, ReadOnlySpan<byte> name)
    {
        for (var rest = file.AsSpan(12); rest.Length >= 8;)
        {
            // Compared unsigned and capped at what is left: with 100 bytes remaining, a claimed
            // 4294967295 becomes 92.
            var length = (int)Math.Min(BitConverter.ToUInt32(rest[4..]), (uint)rest.Length - 8);
            if (rest.StartsWith(name))
                return rest.Slice(8, length);
            // Chunks are padded to even lengths: one of 5 bytes advances by 8 + 5 + 1 = 14.
            rest = rest[Math.Min(8 + length + length % 2, rest.Length)..];
        }

        throw new InvalidDataException("The WAV file is incomplete.");
    }
}
