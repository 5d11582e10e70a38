namespace Kelvane.Engine;

/// <summary>Plays one clip at a time, and any number of one-shots over it. Switching it off silences them all.</summary>
public sealed class AudioSource : Component
{
    [NotCloned] private Playback? _playback;

    /// <summary>What <see cref="Play"/> plays. Changing it stops the clip that is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                _playback?.Stop();
            field = value;
        }
    }

    /// <summary>Read when a clip starts.</summary>
    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>A factor of the speed, from 0.5 to 2.</summary>
    public float Pitch { get; set; } = 1;

    public bool Mute { get; set; }

    public AudioMixer? Mixer { get; set; }

    /// <summary>
    /// The distance from the listener, in world units, at which it has faded away. With 0 it is heard everywhere.
    /// </summary>
    public float Range { get; set; }

    /// <summary>Whether its clip or a one-shot is playing or waiting to.</summary>
    public bool IsPlaying => !IsPaused && Player.IsPlaying(this);

    /// <summary>Holds its sounds where they are. <see cref="Play"/> clears it.</summary>
    [NotCloned]
    public bool IsPaused { get; set; }

    private static AudioPlayer Player => GameLoop.Service<AudioPlayer>();

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play(float delay = 0)
    {
        _playback?.Stop();
        IsPaused = false;
        _playback = Start(Clip, 1, Loop, delay);
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1) => Start(clip, volume, loop: false, delay: 0);

    public void Stop() => Player.Stop(this);

    private protected override void OnRunningChanged()
    {
        if (!IsRunning)
            Stop();
        else if (PlayOnEnable)
            Play();
    }

    private Playback? Start(AudioClip? clip, float volume, bool loop, float delay) =>
        clip is not null && Enabled && Node.ActiveInScene ? Player.Add(new Playback(this, clip, volume, loop, delay)) : null;
}
