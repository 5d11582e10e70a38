namespace Hollowmere.Client.App.Audio;

/// <summary>The volume control of one mixer. "On" is the level that the mixer had to begin with.</summary>
internal sealed class AudioMixerController(AudioMixer mixer)
{
    private readonly float _volumeDefaultValue = mixer.Volume;

    public AudioMixer Mixer => mixer;

    /// <summary>0 is silence and 80 is 0 dB.</summary>
    public static float VolumeCoefToDbValue(float value) => value + AudioMixer.Silent;

    public void SetVolume(float decibels)
    {
        mixer.Volume = decibels;
        Log.Info($"[AUDIO] {mixer.Name} value: {mixer.Volume}");
    }

    public void SetVolumeInPercents(float value) => SetVolume(VolumeCoefToDbValue(value));

    public void SoundsOn() => SetVolume(_volumeDefaultValue);

    public void SoundsOff() => SetVolume(AudioMixer.Silent);

    public void Switch(bool on)
    {
        if (on)
            SoundsOn();
        else
            SoundsOff();
    }
}
