using Hollowmere.Baker.Drawing;
using Hollowmere.Baker.Families;
using Hollowmere.Baker.Sounds;
using Kelvane.Engine;

namespace Hollowmere.Baker.Tests.Sounds;

public sealed class SoundTests
{
    [Theory]
    [InlineData(typeof(InterfaceSounds))]
    [InlineData(typeof(TownSounds))]
    [InlineData(typeof(Ambiences))]
    [InlineData(typeof(Music))]
    public void Every_sound_is_audible_unclipped_and_without_a_click_where_its_end_meets_its_start(Type family)
    {
        var recorder = new Recorder();
        foreach (var job in ((Family)Activator.CreateInstance(family)!).Jobs(new ContentFolder(".")))
            job.Run(recorder);

        Assert.NotEmpty(recorder.Clips);
        Assert.All(recorder.Clips, clip =>
        {
            var samples = clip.Value.Samples;
            Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 1000, 30000);

            var usualSteps = samples[..2000].Zip(samples[1..], (a, b) => Math.Abs(a - b));
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, usualSteps.Max() + 1);
        });
    }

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
