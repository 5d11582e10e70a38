namespace Hollowmere.Baker.Sounds;

/// <summary>The voices that all music and effects are played on. Pitches are in hertz.</summary>
internal static class Instruments
{
    public static Voice Marimba(double pitch) =>
        new(0.7, t => Partial(pitch, t, decay: 7) + 0.3 * Partial(pitch * 4, t, decay: 30));

    public static Voice Bell(double pitch) =>
        new(1.1, t => Partial(pitch, t, decay: 5) + 0.3 * Partial(pitch * 2, t, decay: 8) + 0.14 * Partial(pitch * 3.01, t, decay: 14));

    public static Voice Pluck(double pitch) =>
        new(1.2, t => Partial(pitch, t, decay: 4) + 0.45 * Partial(pitch * 2, t, decay: 7) + 0.2 * Partial(pitch * 3, t, decay: 11));

    public static Voice Bass(double pitch) => new(1.3, t => Partial(pitch, t, decay: 3.5) + 0.35 * Partial(pitch * 2, t, decay: 5));

    public static Voice Flute(double pitch, double seconds) => new(seconds, t =>
    {
        var phase = Math.Tau * pitch * t + 0.35 * Math.Min(1, t * 2) * Math.Sin(Math.Tau * 5 * t);
        var breath = Math.Min(1, t / 0.06) * Math.Min(1, (seconds - t) / 0.12);
        return breath * (Math.Sin(phase) + 0.18 * Math.Sin(2 * phase) + 0.05 * Math.Sin(3 * phase));
    });

    public static Voice Clink(double pitch) =>
        new(0.3, t => Partial(pitch, t, decay: 18) + 0.5 * Partial(pitch * 1.51, t, decay: 24) + 0.25 * Partial(pitch * 2.4, t, decay: 36));

    public static Voice Knock(double pitch) => new(0.14, t => Partial(pitch, t, decay: 42) + 0.5 * Partial(pitch * 2.3, t, decay: 75));

    /// <summary>A bubble: a dying tone that slides from one pitch to another.</summary>
    public static Voice Pop(double from, double to, double seconds = 0.09) =>
        new(seconds, t => Math.Sin(Glide(from, to, seconds, t)) * Math.Exp(-3.5 * t / seconds));

    /// <summary>Air that swells and fades while its pitch slides.</summary>
    public static Voice Whoosh(double from, double to, double seconds)
    {
        var noise = Noise(t => double.Lerp(from, to, t / seconds), seed: (int)from);
        return new(seconds, t => noise(t) * Math.Pow(Math.Sin(Math.PI * t / seconds), 2));
    }

    /// <summary>Noise that starts at once and dies away: a rustle when high, a crumble or a boom when low.</summary>
    public static Voice Burst(double pitch, double seconds)
    {
        var noise = Noise(_ => pitch, seed: (int)pitch);
        return new(seconds, t => noise(t) * Math.Exp(-5 * t / seconds));
    }

    /// <summary>A throat or a motor: harmonics gathered round one resonance, with a tremble of so many beats a second.</summary>
    public static Voice Call(double from, double to, double seconds, double resonance, double tremble = 0) => new(seconds, t =>
    {
        var phase = Glide(from, to, seconds, t);
        var sum = 0.0;
        for (var harmonic = 1; harmonic <= 12; harmonic++)
            sum += Math.Sin(harmonic * phase) / (1 + Math.Pow((harmonic * from - resonance) / (0.6 * resonance), 2)) / Math.Sqrt(harmonic);

        return 0.5 * sum * Math.Sin(Math.PI * t / seconds) * (0.7 + 0.3 * Math.Cos(Math.Tau * tremble * t));
    });

    /// <summary>Noise in a band round a pitch. It keeps state, so it must be played once, sample by sample.</summary>
    public static Wave Noise(Func<double, double> pitch, int seed)
    {
        var random = new Random(seed);
        double low = 0, band = 0;
        return t =>
        {
            var tuning = 2 * Math.Sin(Math.PI * pitch(t) / Track.SampleRate);
            low += tuning * band;
            band += tuning * (2 * random.NextDouble() - 1 - low - band);
            return 0.7 * band / Math.Sqrt(tuning);
        };
    }

    private static double Partial(double pitch, double time, double decay) => Math.Sin(Math.Tau * pitch * time) * Math.Exp(-decay * time);

    private static double Glide(double from, double to, double seconds, double time) =>
        Math.Tau * time * (from + (to - from) * time / (2 * seconds));
}
