/*
 * Plays the splash clip with its sound, then marks it as played and destroys its own node. The
 * mark lives in an engine service, not in the component, so it outlasts this node, and both
 * OnCreate and OnStart consult it.
 */
namespace Hollowmere.Client.App.Loading;

/// <summary>The short animation that opens the game. It plays once, and not again after a restart.</summary>
internal sealed partial class SplashVideo : Component
{
    private const string ClipName = "Splash";
    public const float Duration = 2.2f;

    [Wired] private ClipPlayer _animator;
    [Wired] private AudioSource _audioSource;

    public static bool AlreadyPlayed
    {
        get => GameLoop.Service<Memory>().HasPlayed;
        set => GameLoop.Service<Memory>().HasPlayed = value;
    }

    protected override void OnCreate()
    {
        if (AlreadyPlayed)
            Node.Destroy();
        else
            Node.MakePersistent();
    }

    protected override void OnStart()
    {
        if (!AlreadyPlayed)
            StartCoroutine(Play());
    }

    private IEnumerator Play()
    {
        yield return Wait.EndOfFrame;
        _animator.Play(ClipName);
        // The splash follows the music setting, and must be muted before it starts to play.
        _audioSource.Mute = !GameRoot.Instance.SettingsManager.SoundSettings[SoundSettingsType.Music];
        _audioSource.Play();

        yield return Wait.Seconds(Duration);
        // Besides preventing a second showing, this releases the messages that LoadingFailure
        // holds back until the splash is over.
        AlreadyPlayed = true;
        Log.Info("SPLASH SCREEN COMPLETED");
        Node.Destroy();
    }

    private sealed class Memory : EngineService
    {
        public bool HasPlayed { get; set; }
    }
}
