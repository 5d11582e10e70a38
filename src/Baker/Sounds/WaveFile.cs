/*
 * Wraps 16-bit mono samples in an in-memory WAV file. The fields must keep this order and width,
 * and BinaryWriter supplies the little-endian bytes that the format needs.
 */
namespace Hollowmere.Baker.Sounds;

internal static class WaveFile
{
    /// <summary>
    /// What the RIFF size counts besides the samples: 4 bytes of "WAVE", 8 + 16 of format chunk and
    /// 8 of data header.
    /// </summary>
    private const int HeaderAfterSize = 36;
    private const int FormatSize = 16;
    private const short Pcm = 1;
    private const short Mono = 1;

    public static byte[] Write(short[] samples, int sampleRate)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        var size = samples.Length * sizeof(short);

        writer.Write("RIFF"u8);
        writer.Write(HeaderAfterSize + size);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write(Mono);
        writer.Write(sampleRate);
        // Bytes a second, then bytes a sample, then bits a sample.
        writer.Write(sampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(size);
        foreach (var sample in samples)
            writer.Write(sample);

        return file.ToArray();
    }
}
