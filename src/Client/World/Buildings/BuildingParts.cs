/*
 * Switches a building's renderers and animation parts on or off together, and gives a view a
 * looping sound in the world mixer that starts only while it is silent.
 */
namespace Hollowmere.Client.World.Buildings;

/// <summary>What both kinds of building view do with their animations and their completion sound.</summary>
internal static class BuildingParts
{
    private const float SoundRange = 50;

    public static void EnableAnimations(Node? root, bool enabled)
    {
        if (root is null)
            return;

        // Inactive renderers are switched too, so one that is activated later already has the
        // right setting.
        foreach (var renderer in root.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.Enabled = enabled;
        foreach (var animations in root.GetAllInChildren<IBuildingAnimations>())
            animations.Enabled = enabled;
    }

    public static AudioSource AddSound(Node view, AudioClip clip) =>
        view.Add(new AudioSource { Clip = clip, Loop = true, Mixer = AudioManager.Instance.WorldAudioMixer, Range = SoundRange });

    public static void PlayOnce(AudioSource? sound)
    {
        // A null sound or one already playing is left alone, so repeated calls never restart it.
        if (sound is { IsPlaying: false })
            sound.Play();
    }
}
