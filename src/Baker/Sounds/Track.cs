namespace Hollowmere.Baker.Sounds;

/// <summary>A sound's value, from -1 to 1, at a time in seconds since it began.</summary>
internal delegate double Wave(double time);

/// <summary>A wave and how long it lasts.</summary>
internal readonly record struct Voice(double Seconds, Wave Wave);

/// <summary>A mono recording that voices are mixed into. In a loop, whatever passes the end comes round to the start.</summary>
internal sealed class Track(double seconds, bool loops = false)
{
    public const int SampleRate = 22050;

    private const double Ceiling = 0.85;
    private const double FadeSeconds = 0.004;

    // A voice that rings past the end is cut there. Faded over a few milliseconds, a ring still audible stops with a tick.
    private const double EndFadeSeconds = 0.04;

    private readonly double[] _samples = new double[(int)Math.Round(seconds * SampleRate)];

    public double Seconds => seconds;

    /// <summary>Mixes a voice in, faded at both ends so that it never clicks.</summary>
    public Track Add(double at, Voice voice, double volume = 1)
    {
        var start = (int)(at * SampleRate);
        var count = (int)(voice.Seconds * SampleRate);
        if (!loops)
            count = Math.Min(count, _samples.Length - start);

        for (var i = 0; i < count; i++)
        {
            var fade = Math.Min(1, Math.Min(i, count - 1 - i) / (FadeSeconds * SampleRate));
            _samples[(start + i) % _samples.Length] += voice.Wave((double)i / SampleRate) * volume * fade;
        }

        return this;
    }

    /// <summary>Plays notes such as "C5 E5 G5" one after another; a dot is a rest.</summary>
    public Track Run(double at, double step, string notes, Func<double, Voice> instrument, double volume = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
        {
            if (note != ".")
                Add(at + index * step, instrument(Pitch.Of(note)), volume);
        }

        return this;
    }

    /// <summary>Fills a loop with an endless wave, in overlapping swells so that it has no seam.</summary>
    public Track Bed(int swells, Func<int, Wave> wave, double volume = 1)
    {
        var step = seconds / swells;
        for (var i = 0; i < swells; i++)
        {
            var swell = wave(i);
            Add(i * step, new Voice(2 * step, time => swell(time) * Math.Sin(Math.PI * time / (2 * step))), volume);
        }

        return this;
    }

    /// <summary>Adds the reflections of a small room.</summary>
    public Track Echo(double amount)
    {
        var dry = (double[])_samples.Clone();
        foreach (var (index, delay) in new[] { 0.043, 0.097, 0.163, 0.251, 0.367 }.Index())
        {
            var offset = (int)(delay * SampleRate);
            var gain = amount / (index + 1.5);
            for (var i = 0; i < (loops ? dry.Length : dry.Length - offset); i++)
                _samples[(i + offset) % dry.Length] += dry[i] * gain;
        }

        return this;
    }

    /// <summary>A WAV file whose loudest tenth of a second seems as loud as the given level, or less where that would clip.</summary>
    public byte[] ToWave(double decibels)
    {
        var level = Math.Sqrt(Loudness.LoudestMoment(_samples, SampleRate));
        var gain = Math.Min(Math.Pow(10, decibels / 20) / level, Ceiling / _samples.Max(Math.Abs));
        var pcm = new short[_samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            var fade = loops ? 1 : Math.Min(1, (pcm.Length - 1 - i) / (EndFadeSeconds * SampleRate));
            pcm[i] = (short)Math.Round(_samples[i] * gain * fade * short.MaxValue);
        }

        return WaveFile.Write(pcm, SampleRate);
    }
}
