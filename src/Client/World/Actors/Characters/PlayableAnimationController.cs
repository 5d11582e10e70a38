namespace Hollowmere.Client.World.Actors.Characters;

/// <summary>Plays a sprite character's walks and actions, and swaps its front and back figures behind a short fade.</summary>
internal sealed class PlayableAnimationController : Component
{
    public const string ForwardClip = "forward";
    public const string BackwardClip = "backward";

    private const float FADE_TIME = 0.1f;

    private string? _latestClip;
    private Action? _onActionCompleted;
    private bool _isStopped;

    [Wired]
    public Node Front { get; set; }

    [Wired]
    public Node Back { get; set; }

    public string[] ActionAnimations { get; set; } = [];

    private ClipPlayer Player => Node.Require<ClipPlayer>();

    public void PlayForward() => Play(ForwardClip, showsFront: true);

    public void PlayBackward() => Play(BackwardClip, showsFront: false);

    /// <summary>An action that is hidden halfway carries on when it is shown again.</summary>
    public void PlayAction(int actionIndex, Action? onCompleted)
    {
        // The one played last isn't started again, but whoever asks for it now still hears of its end.
        Play(ActionAnimations[actionIndex], showsFront: true);
        _onActionCompleted = onCompleted ?? _onActionCompleted;
    }

    public void StopAnimation()
    {
        _isStopped = true;
        Player.Speed = 0;
    }

    protected override void OnCreate() => Player.Completed.Add(OnClipCompleted);

    protected override void OnLateUpdate()
    {
        if (!Input.WasReleased(Key.A) && !Input.WasReleased(Key.S) && !Input.WasReleased(Key.D))
            return;
        if (InputField.IsTyping || AppSettings.Instance.Target != AppSettings.Environment.Dev)
            return;

        if (Input.WasReleased(Key.A))
            PlayAction(0, null);
        else if (Input.WasReleased(Key.S))
            PlayBackward();
        else
            PlayForward();
    }

    private void Play(string clip, bool showsFront)
    {
        if (clip == _latestClip || _isStopped)
            return;

        _latestClip = clip;
        Player.Play(clip);
        Log.Info($"call play animation from:{Node.Name}");

        var fade = Node.Require<SpriteGroupFade>();
        fade.DoGroupFade(0, FADE_TIME, () => ShowFigure(showsFront));
        fade.DoGroupFade(1, 3 * FADE_TIME);
    }

    private void ShowFigure(bool front)
    {
        Front.SetActive(front);
        Back.SetActive(!front);
    }

    private void OnClipCompleted(ClipEntry entry)
    {
        var completed = _onActionCompleted;
        _onActionCompleted = null;
        completed?.Invoke();
    }
}
