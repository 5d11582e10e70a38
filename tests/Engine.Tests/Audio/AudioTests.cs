/*
 * Checks when an AudioSource starts, pauses and ends the platform's sounds, and how loud they are.
 * Each test spawns one source with a silent clip of exactly one second, so run times read directly
 * as positions in the clip. Platform.Sounds records the voices that were really started, which can
 * differ from what the source reports.
 */
using System.Numerics;

namespace Kelvane.Engine.Tests;

public sealed class AudioTests : EngineTest
{
    private static readonly AudioClip OneSecond = new(new short[100], sampleRate: 100);

    private readonly AudioSource _source;

    public AudioTests() => _source = Node.Spawn("Source").Add(new AudioSource { Clip = OneSecond });

    [Fact]
    public void A_clip_waits_out_its_delay_and_a_pause_and_then_ends()
    {
        _source.Play(delay: 1);
        Platform.Run(0.9f);
        Assert.Empty(Platform.Sounds);

        // 1.5 s in all: the delay is over and the clip is half played. The five paused seconds
        // that follow would outlast it if they counted.
        Platform.Run(0.6f);
        AudioListener.Paused = true;
        Platform.Run(5);
        Assert.True(_source.IsPlaying && Platform.Sounds[0].IsPaused);

        AudioListener.Paused = false;
        Platform.Run(1);
        Assert.True(!_source.IsPlaying && Assert.Single(Platform.Sounds).IsStopped);
    }

    [Fact]
    public void One_shots_overlap_follow_the_mixer_and_end_with_their_node()
    {
        _source.Mixer = new AudioMixer { Volume = -20 };
        _source.PlayOneShot(OneSecond);
        _source.PlayOneShot(OneSecond, volume: 0.5f);
        Platform.Step();
        // -20 dB is a gain of 0.1, which the second shot's own volume halves.
        Assert.Equal([0.1f, 0.05f], Platform.Sounds.Select(sound => MathF.Round(sound.Gain, 3)));

        _source.Mixer.Volume = AudioMixer.Silent;
        Platform.Step();
        _source.Node.Active = false;
        // No step runs after the node is switched off, so its sounds must stop at once.
        Assert.All(Platform.Sounds, sound => Assert.True(sound is { Gain: 0, IsStopped: true }));
    }

    [Fact]
    public void A_loop_takes_a_voice_only_while_the_listener_is_in_range()
    {
        var listener = Scenes.Active.Add(new Node { LocalPosition = new(20, 0, 0) }.With(new AudioListener()));
        (_source.Loop, _source.Range) = (true, 10);
        _source.Play();
        Platform.Run(3);
        Assert.Empty(Platform.Sounds);

        listener.Position = new Vector3(5, 0, 0);
        Platform.Step();

        // At half the range the gain is a quarter, so it doesn't fall off linearly.
        Assert.Equal(0.25f, Assert.Single(Platform.Sounds).Gain);
    }
}
