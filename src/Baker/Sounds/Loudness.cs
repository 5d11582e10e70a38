namespace Hollowmere.Baker.Sounds;

/// <summary>
/// How loud a sound seems. The ear is keenest in the presence range and deaf to the lowest bass, so samples are weighed as
/// broadcast loudness meters weigh them: a shelf that lifts everything above about 1.7 kHz by 4 dB, and a high-pass below 38 Hz.
/// Unweighed, a clink or a rustle sounds some 4 dB louder than a knock or a boom of the same level.
/// </summary>
internal static class Loudness
{
    public const double WindowSeconds = 0.1;

    private const int WindowSteps = 10;

    private const double ShelfPitch = 1681.97;
    private const double ShelfDecibels = 4;
    private const double ShelfQ = 0.7072;
    private const double ShelfBandExponent = 0.49967;
    private const double HighPassPitch = 38.135;
    private const double HighPassQ = 0.5003;

    /// <summary>
    /// The weighed mean square of the loudest tenth of a second, where full scale is 1. The tenth slides along in small steps,
    /// so that a burst reads the same wherever it falls.
    /// </summary>
    public static double LoudestMoment(IReadOnlyList<double> samples, int sampleRate)
    {
        var weighed = Weigh(samples, sampleRate);
        var energy = new double[weighed.Length + 1];
        for (var i = 0; i < weighed.Length; i++)
            energy[i + 1] = energy[i] + weighed[i] * weighed[i];

        var window = (int)(WindowSeconds * sampleRate);
        var loudest = 0.0;
        for (var start = 0; start == 0 || start + window <= weighed.Length; start += window / WindowSteps)
            loudest = Math.Max(loudest, energy[Math.Min(start + window, weighed.Length)] - energy[start]);

        return loudest / window;
    }

    private static double[] Weigh(IReadOnlyList<double> samples, int sampleRate)
    {
        var shelf = Shelf(sampleRate);
        var highPass = HighPass(sampleRate);
        var weighed = new double[samples.Count];
        for (var i = 0; i < weighed.Length; i++)
            weighed[i] = highPass.Next(shelf.Next(samples[i]));

        return weighed;
    }

    private static Biquad Shelf(int sampleRate)
    {
        var k = Math.Tan(Math.PI * ShelfPitch / sampleRate);
        var high = Math.Pow(10, ShelfDecibels / 20);
        var band = Math.Pow(high, ShelfBandExponent);
        var a0 = 1 + k / ShelfQ + k * k;
        return new Biquad(
            (high + band * k / ShelfQ + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / ShelfQ + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / ShelfQ + k * k) / a0);
    }

    private static Biquad HighPass(int sampleRate)
    {
        var k = Math.Tan(Math.PI * HighPassPitch / sampleRate);
        var a0 = 1 + k / HighPassQ + k * k;
        return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / HighPassQ + k * k) / a0);
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        public double Next(double x)
        {
            var y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
            return y;
        }
    }
}
