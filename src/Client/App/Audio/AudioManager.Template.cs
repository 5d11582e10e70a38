/*
 * Builds the audio manager's node tree and fills the wired fields on the way, which Init needs in
 * order to attach the mixers and the listener's controller.
 */
namespace Hollowmere.Client.App.Audio;

partial class AudioManager
{
    [Template("AudioManager")]
    private static Node Template()
    {
        var audio = new AudioManager();
        audio._audioListener = new Node("Listener");
        audio._ambientSounds = AmbientSoundsController.Create();
        // PlayUISound picks a source by its loop argument and never sets Loop, so the setting made
        // here decides what repeats.
        return new Node("AudioManager", audio._audioListener, audio._ambientSounds.Node)
            .With(
                audio,
                audio._uiAudioSource = new AudioSource(),
                audio._uiAudioSourceSecondLayer = new AudioSource { Loop = true },
                audio._musicAudioSource = new AudioSource { Loop = true });
    }
}
