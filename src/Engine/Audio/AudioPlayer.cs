/*
 * Advances each sound on the engine's own clock and passes gain, pan and pitch to device voices.
 * AudioSource adds playbacks; OnLayout updates them once per pass, measured from the listener or
 * else the main camera, and then drops those that are over. Whether a sound is playing follows
 * from its position, not from the device.
 */
using System.Numerics;

namespace Kelvane.Engine;

/// <summary>Keeps the time of every sound itself, so that the game behaves the same with and without a sound device.</summary>
internal sealed class AudioPlayer : EngineService
{
    private readonly List<Playback> _playbacks = [];

    public bool Paused { get; set; }

    public AudioListener? Listener { get; set; }

    public Playback Add(Playback playback)
    {
        _playbacks.Add(playback);
        return playback;
    }

    public bool IsPlaying(AudioSource source)
    {
        foreach (var playback in _playbacks)
        {
            if (playback.Source == source && playback.IsPlaying)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Only marks playbacks as over; OnLayout removes them, so the list isn't changed while it is
    /// being walked.
    /// </summary>
    public void Stop(AudioSource source)
    {
        foreach (var playback in _playbacks)
        {
            if (playback.Source == source)
                playback.Stop();
        }
    }

    protected internal override void OnLayout()
    {
        var ears = (Listener?.Node ?? Camera.Main?.Node)?.Position.XY() ?? Vector2.Zero;
        foreach (var playback in _playbacks)
            playback.Update(ears, Paused || playback.Source.IsPaused);
        _playbacks.RemoveAll(static playback => playback.IsOver);
    }
}

/// <summary>One playing of one clip. A loop holds a voice of the device only while it can be heard.</summary>
internal sealed class Playback(AudioSource source, AudioClip clip, float volume, bool loop, float delay)
{
    // The device runs a little behind us; stopping on time would cut off the end.
    private const float TailSeconds = 0.25f;
    private const float WidestPan = 0.6f;

    /// <summary>
    /// Negative while a delay runs: 0.5 seconds starts at -0.5, and the sound begins once 0 is
    /// reached.
    /// </summary>
    private float _position = -MathF.Max(delay, 0);
    private bool _hasStarted;
    private IVoice? _voice;

    public AudioSource Source { get; } = source;

    public bool IsOver { get; private set; }

    /// <summary>
    /// Turns false at the clip's end, though the voice lives on for the tail. A loop's position
    /// just keeps growing.
    /// </summary>
    public bool IsPlaying => !IsOver && (loop || _position < clip.Length);

    public void Stop()
    {
        IsOver = true;
        ReleaseVoice();
    }

    public void Update(Vector2 ears, bool paused)
    {
        if (IsOver)
            return;

        var pitch = Math.Clamp(Source.Pitch, 0.5f, 2);
        if (_position >= 0)
            Sound(ears, pitch, paused);
        // A delay passes at normal speed; pitch counts only from 0 on. The step is capped, so a
        // long frame can't skip much of a sound.
        if (!paused)
            _position += MathF.Min(Time.UnscaledDelta, Time.MaxDelta) * (_position < 0 ? 1 : pitch);
        if (!loop && _position > clip.Length + TailSeconds)
            Stop();
    }

    private void Sound(Vector2 ears, float pitch, bool paused)
    {
        var offset = Source.Range > 0 ? (Source.Node.Position.XY() - ears) / Source.Range : Vector2.Zero;
        var nearness = Maths.Clamp01(1 - offset.Length());
        // Nearness is squared: with a range of 10 and a distance of 5 it is 0.5, which leaves a
        // quarter of the volume.
        var gain = Source.Mute ? 0 : Maths.Clamp01(volume * Source.Volume * (Source.Mixer?.Gain ?? 1) * nearness * nearness);

        // A loop that is heard again gets a new voice. A one-shot keeps its voice at zero gain,
        // since a new one would start the clip over.
        if (loop && gain == 0)
        {
            ReleaseVoice();
            _hasStarted = false;
        }
        else if (!_hasStarted)
        {
            _voice = GameLoop.Platform.CreateVoice(clip, loop);
            _hasStarted = true;
        }

        _voice?.Update(gain, Math.Clamp(offset.X, -WidestPan, WidestPan), pitch, paused);
    }

    private void ReleaseVoice()
    {
        _voice?.Dispose();
        _voice = null;
    }
}
