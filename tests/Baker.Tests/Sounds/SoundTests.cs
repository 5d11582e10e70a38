/*
 * Checks the loudness, the clipping and the seam of the recorded sounds, and the measures used to
 * judge them. Record runs a family's jobs against a Recorder, which decodes the wave files they
 * add into clips by path, without an oven or a cache. The tests on families then judge the samples
 * with ClicksWhereItMeetsItself and LoudestMoment. Other tests feed made-up tones to those two
 * measures, so that a pass on the real sounds means something.
 */
using Hollowmere.Baker.Drawing;
using Hollowmere.Baker.Families;
using Hollowmere.Baker.Sounds;
using Kelvane.Engine;

namespace Hollowmere.Baker.Tests.Sounds;

public sealed class SoundTests
{
    /// <summary>
    /// How many times the largest step near the seam the step across it may be.
    /// </summary>
    private const double SeamAllowance = 1.5;

    [Theory]
    [InlineData(typeof(InterfaceSounds))]
    [InlineData(typeof(TownSounds))]
    [InlineData(typeof(Ambiences))]
    [InlineData(typeof(Music))]
    public void Every_sound_is_audible_unclipped_and_without_a_click_where_its_end_meets_its_start(Type family)
    {
        var clips = Record(family);

        // Needed because Assert.All passes on an empty collection.
        Assert.NotEmpty(clips);
        Assert.All(clips, clip =>
        {
            var samples = clip.Value.Samples;
            // The cast to int matters: Math.Abs throws for the lowest short, -32768, which has no
            // positive counterpart in that type.
            Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 1000, 30000);
            Assert.False(ClicksWhereItMeetsItself(samples), $"{clip.Key} clicks where its end meets its start.");
        });
    }

    /// <summary>
    /// At 200 waves a second, 0.5 seconds hold 100 whole waves, and the last sample is one usual
    /// step from the first. 0.5023 seconds hold about 100.46, so the hum stops well away from the
    /// zero it starts on.
    /// </summary>
    [Theory]
    [InlineData(0.5, false)]
    [InlineData(0.5023, true)]
    public void A_hum_that_is_cut_inside_a_wave_clicks_where_its_end_meets_its_start(double seconds, bool clicks)
    {
        var hum = Enumerable.Range(0, (int)(seconds * Track.SampleRate))
            .Select(i => (short)(8000 * Math.Sin(Math.Tau * 200 * i / Track.SampleRate)))
            .ToArray();

        Assert.Equal(clicks, ClicksWhereItMeetsItself(hum));
    }

    [Theory]
    [InlineData(typeof(InterfaceSounds))]
    [InlineData(typeof(TownSounds))]
    [InlineData(typeof(Ambiences))]
    [InlineData(typeof(Music))]
    public void The_sounds_of_a_family_seem_equally_loud_at_their_loudest_moment(Type family)
    {
        var levels = Record(family).ToDictionary(clip => clip.Key, clip => LoudestMoment(clip.Value.Samples));

        // Comparing the two extremes bounds the difference of any pair in the family to less than
        // 1 dB.
        var (quietest, loudest) = (levels.MinBy(level => level.Value), levels.MaxBy(level => level.Value));
        Assert.True(loudest.Value - quietest.Value < 1, $"{quietest.Key} is {loudest.Value - quietest.Value:F1} dB below {loudest.Key}.");
    }

    /// <summary>
    /// A tone of 500 Hz must come out nearly unchanged, one of 3000 Hz 3 to 4.5 dB louder, and one
    /// of 20 Hz at least 6 dB quieter. Doubling the mean square puts an unweighed sine of full
    /// scale at 0 dB, so the result is the weighing alone.
    /// </summary>
    [Theory]
    [InlineData(500, -0.5, 0.5)]
    [InlineData(3000, 3, 4.5)]
    [InlineData(20, -30, -6)]
    public void Loudness_weighs_a_tone_as_the_ear_hears_it(double pitch, double lowest, double highest)
    {
        var tone = Enumerable.Range(0, Track.SampleRate).Select(i => Math.Sin(Math.Tau * pitch * i / Track.SampleRate)).ToArray();

        // Unweighed, a sine of full scale has a mean square of a half.
        Assert.InRange(10 * Math.Log10(2 * Loudness.LoudestMoment(tone, Track.SampleRate)), lowest, highest);
    }

    /// <summary>
    /// Windows laid end to end, a tenth of a second each, would split the burst at 0.15 between two
    /// of them and measure half its power, 3 dB less. The limit of 0.3 dB demands windows that
    /// overlap closely. At 500 Hz, 0.15 seconds are 75 whole waves, so both bursts start at the
    /// same phase.
    /// </summary>
    [Fact]
    public void A_burst_seems_as_loud_wherever_it_falls()
    {
        double[] Burst(double at) => [.. Enumerable.Range(0, Track.SampleRate / 2)
            .Select(i => (double)i / Track.SampleRate)
            .Select(time => time >= at && time < at + 0.1 ? Math.Sin(Math.Tau * 500 * time) : 0)];

        var (early, late) = (Loudness.LoudestMoment(Burst(0), Track.SampleRate), Loudness.LoudestMoment(Burst(0.15), Track.SampleRate));

        Assert.InRange(10 * Math.Log10(late / early), -0.3, 0.3);
    }

    [Fact]
    public void A_sound_that_ends_while_a_note_still_rings_fades_it_out_instead_of_stopping_it()
    {
        var track = new Track(0.3).Add(0, Instruments.Marimba(Pitch.Of("C5")));

        var samples = AudioClip.FromWave(track.ToWave(-21)).Samples;

        // Compares the last hundredth of a second with the loudest moment of the whole. 30 dB less
        // is a thousandth of the power.
        Assert.True(LoudestMoment(samples[^(Track.SampleRate / 100)..]) < LoudestMoment(samples) - 30);
    }

    /// <summary>
    /// The family needs a constructor without parameters. Two sounds of one path make Clips.Add
    /// throw, whichever bundles they are meant for.
    /// </summary>
    private static Dictionary<string, AudioClip> Record(Type family)
    {
        var recorder = new Recorder();
        foreach (var job in ((Family)Activator.CreateInstance(family)!).Jobs(new ContentFolder(".")))
            job.Run(recorder);

        return recorder.Clips;
    }

    /// <summary>
    /// Played round, the last sample and the first are neighbours. Their step may be as large as a step of noise beside it,
    /// but no more: a click stands out from its neighbours several times over.
    /// </summary>
    private static bool ClicksWhereItMeetsItself(short[] samples)
    {
        // Takes 199 steps from each side of the seam. A clip of fewer than 200 samples throws
        // here.
        var usualSteps = Steps(samples[^200..]).Concat(Steps(samples[..200]));
        // With a largest usual step of 200, a seam of up to 301 passes. The added 1 lets near
        // silence, whose steps are all 0, differ by one level.
        return Math.Abs(samples[0] - samples[^1]) > SeamAllowance * usualSteps.Max() + 1;
    }

    /// <summary>
    /// Zip stops at the shorter sequence, so n samples give n - 1 steps.
    /// </summary>
    private static IEnumerable<int> Steps(short[] samples) => samples.Zip(samples[1..], (a, b) => Math.Abs(a - b));

    /// <summary>The level of the loudest tenth of a second, in decibels below full scale, as a listener judges a short sound.</summary>
    private static double LoudestMoment(short[] samples) =>
        10 * Math.Log10(Loudness.LoudestMoment([.. samples.Select(sample => (double)sample / short.MaxValue)], Track.SampleRate));

    /// <summary>
    /// Takes in sounds and nothing else: listings are empty, an error fails the test at once, and
    /// reading a file or adding a sprite or a plain file throws.
    /// </summary>
    private sealed class Recorder : BakeContext
    {
        public Dictionary<string, AudioClip> Clips { get; } = [];

        public override IReadOnlyList<BakedItem> Baked => [];

        public override void AddAsset(string bundle, string path, byte[] data) => Clips.Add(path, AudioClip.FromWave(data));

        public override IReadOnlyList<string> List(string folder, string pattern) => [];

        public override byte[] ReadBytes(string path) => throw new NotSupportedException();

        public override void AddSprite(string atlas, string name, Picture picture) => throw new NotSupportedException();

        public override void AddFile(string path, byte[] data) => throw new NotSupportedException();

        public override void Error(string file, int line, string message) => Assert.Fail(message);
    }
}
