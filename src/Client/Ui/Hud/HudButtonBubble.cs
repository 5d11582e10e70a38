namespace Hollowmere.Client.Ui.Hud;

/// <summary>A bubble beside a button of the HUD that swells in, tells of one notice for a while and shrinks away.</summary>
internal abstract class HudButtonBubble : Component
{
    private const float Pause = 0.5f;
    private const float GrowSeconds = 0.5f;
    private const float PunchSeconds = 0.3f;
    private const float DelayToHide = 3;
    private const float ShrinkSeconds = 0.2f;

    // Swings a second: the punch springs out once and settles without squeezing the bubble.
    private const int PunchVibrato = 5;

    private Sequence? _showPanel;

    /// <summary>The bubble has gone, by itself, by a click or because a window opened.</summary>
    public Signal EndedAnimationEvent { get; } = new();

    public bool IsShown => _showPanel is not null;

    /// <summary>Whether the player looks at the own town with nothing in front, which is when a notice may be shown.</summary>
    public bool IsTownInView =>
        !WindowsManager.Instance.IsShownAny()
        && !GameRoot.IsTutorialRunning
        && WindowsManager.Instance.GetWindowById(PlayerCity.Id) is { WindowState: WindowState.Opened }
        && Node.ActiveInScene
        && Node.GetInParent<MainPanel>() is not { IsAsideForFriends: true };

    /// <summary>The picture that swells and shrinks; the component's own node stays where the button wants it.</summary>
    [Wired] protected Node Bubble { get; set; }

    public void ResetPos()
    {
        if (!IsShown)
            return;

        _showPanel?.Kill();
        _showPanel = null;
        Bubble.SetActive(false);
        EndedAnimationEvent.Raise();
    }

    /// <summary>Shows the bubble, unless it is up already: a notice filled in meanwhile replaces the text and keeps the time.</summary>
    protected void Appear() => _showPanel ??= Swell();

    private Sequence Swell()
    {
        Bubble.LocalScale = Vector2.Zero;
        Bubble.SetActive(true);
        return Tween.Sequence()
            .Insert(Pause, Bubble.ScaleTo(1, GrowSeconds).Eased(Ease.Flash))
            .Insert(Pause + GrowSeconds, Bubble.PunchScale(new Vector2(0.1f), PunchSeconds, PunchVibrato))
            .Insert(Pause + DelayToHide, Bubble.ScaleTo(0, ShrinkSeconds).Eased(Ease.Flash))
            .OwnedBy(this)
            .OnComplete(ResetPos);
    }
}
