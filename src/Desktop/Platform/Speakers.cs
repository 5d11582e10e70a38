/*
 * Turns audio clips into playable voices and pauses the whole device. CreateVoice converts a clip
 * on first use, keeps the result in the clip's DeviceCopy and wraps a new instance in a Voice, or
 * returns null for an empty clip or a missing device. The caller then drives the voice through
 * Update and ends it with Dispose. The pause of the device and that of a single voice are separate
 * flags.
 */
using System.Runtime.InteropServices;
using Kelvane.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Hollowmere.Desktop.Platform;

/// <summary>The sound device. Without one the game plays on in silence.</summary>
internal sealed class Speakers
{
    private bool _isMissing;
    private bool _isPaused;

    /// <summary>
    /// While paused nothing is heard and the device costs nothing; voices keep their places. A device that is opened later, by
    /// the first sound, starts paused all the same.
    /// </summary>
    public bool IsPaused
    {
        get => _isPaused;
        set
        {
            if (value == _isPaused)
                return;

            _isPaused = value;
            OpenAl.SetDevicePaused(value);
        }
    }

    public IVoice? CreateVoice(AudioClip clip, bool loop)
    {
        if (_isMissing || clip.Samples.Length == 0)
            return null;

        try
        {
            clip.DeviceCopy ??= new SoundEffect(
                MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray(), clip.SampleRate, (AudioChannels)clip.Channels);
            var instance = ((SoundEffect)clip.DeviceCopy).CreateInstance();
            // Repeated after the effect is made, because making it may be what opened the device.
            if (_isPaused)
                OpenAl.SetDevicePaused(true);
            instance.IsLooped = loop;
            return new Voice(instance);
        }
        catch (Exception exception)
            when (exception is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            // Later calls return null at once, so the failed opening isn't retried for further
            // sounds.
            _isMissing = true;
            Log.Warning("No sound device was found; the game is silent.");
            return null;
        }
    }

    private sealed class Voice(SoundEffectInstance instance) : IVoice
    {
        private (float Gain, float Pan, float Pitch)? _settings;
        private bool _hasStarted;
        private bool _isPaused;

        public void Update(float gain, float pan, float pitch, bool paused)
        {
            if (instance.IsDisposed)
                return;

            if (_settings != (gain, pan, pitch))
            {
                // Pitch comes in as a frequency ratio but is set in octaves: 1 becomes 0, 2
                // becomes 1 and 0.5 becomes -1.
                _settings = (gain, pan, pitch);
                (instance.Volume, instance.Pan, instance.Pitch) = (gain, pan, MathF.Log2(pitch));
            }

            if (!_hasStarted && !paused)
                Start();
            else if (paused && instance.State == SoundState.Playing)
                instance.Pause();
            else if (!paused && _isPaused && instance.State == SoundState.Paused)
                instance.Resume();
            _isPaused = paused;
        }

        public void Dispose()
        {
            if (!instance.IsDisposed)
                instance.Stop();
            instance.Dispose();
        }

        private void Start()
        {
            // Set before playing, so that a voice refused by the play limit isn't tried again at
            // the next update.
            _hasStarted = true;
            try
            {
                instance.Play();
            }
            catch (InstancePlayLimitException)
            {
                // Among hundreds of sounds, nobody misses one more.
            }
        }
    }
}
