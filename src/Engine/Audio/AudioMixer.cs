namespace Kelvane.Engine;

/// <summary>A volume that several sources share, such as all music.</summary>
public sealed class AudioMixer : Asset
{
    public const float Silent = -80;

    /// <summary>In decibels: 0 leaves sounds as they are, <see cref="Silent"/> and below mutes them.</summary>
    public float Volume { get; set; }

    internal float Gain => Volume <= Silent ? 0 : MathF.Pow(10, Volume / 20);
}

/// <summary>
/// The player's ears, for sources that have a <see cref="AudioSource.Range"/>. Without one the main camera listens.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>Holds every sound where it is.</summary>
    public static bool Paused
    {
        get => GameLoop.Service<AudioPlayer>().Paused;
        set => GameLoop.Service<AudioPlayer>().Paused = value;
    }

    private protected override void OnRunningChanged()
    {
        var player = GameLoop.Service<AudioPlayer>();
        if (IsRunning)
            player.Listener = this;
        else if (player.Listener == this)
            player.Listener = null;
    }
}

/// <summary>A sound in the platform's device. It starts with the first <see cref="Update"/>; disposing it stops it.</summary>
public interface IVoice : IDisposable
{
    /// <param name="pan">From -1, left, to 1.</param>
    /// <param name="pitch">A factor of the speed.</param>
    void Update(float gain, float pan, float pitch, bool paused);
}
