/*
 * Builds the opening or the closing tween of a window body and its dimmer, chosen by IsHide.
 * PlayAnimation lets Test build and store the sequence, hooks StopAnimation to its end, and only
 * then starts the base. StopAnimation completes a sequence that still runs, so the body lands in
 * its final state. The opening also fills a second sequence for the buttons, which StopAnimation
 * leaves alone.
 */
namespace Hollowmere.Client.Features.Settings;

/// <summary>The settings window drops in from above and its buttons pop up one by one; closing, it squats and jumps back out.</summary>
internal sealed class SettingsWindowAnimation : AnimationObjectBase
{
    private const float MoveTime = 0.28f;
    private const float BodyScaleDelay = 0.14f;
    private const float ScaleTime = 0.22f;
    private const float DelayButtons = 0.3f;
    private const float ButtonsTime = 0.18f;
    private const float ButtonsDelay = 0.02f;
    private const float HideScaleTime = 0.12f;
    private const float HideDelay = 0.08f;
    private const float HideMoveTime = 0.22f;
    /// <summary>
    /// The squat is over at 0.12 and the slide at 0.30, but the stretch runs from 0.23 to 0.53, so
    /// the stretch sets the length of the closing.
    /// </summary>
    private const float StretchDelay = 0.23f;
    private const float StretchTime = 0.3f;

    private static readonly Vector2 StartBodyScale = new(0.9f, 1.08f);
    private static readonly Vector2 SquatScale = new(1.04f, 0.95f);
    private static readonly Vector2 StretchScale = new(0.8f, 0.9f);

    private Sequence? _sequence;
    private Sequence? _buttonsSequence;

    [Wired] public UiNode Body { get; set; }

    [Wired] public CanvasGroup Dimmer { get; set; }

    public Vector2 StartBodyPos { get; set; } = new(0, 650);

    public Vector2 EndBodyPos { get; set; } = new(0, 40);

    public IReadOnlyList<Node> Buttons { get; set; } = [];

    /// <summary>Whether this one plays the closing.</summary>
    public bool IsHide { get; set; }

    public override void PlayAnimation()
    {
        Test();
        _sequence?.OnComplete(StopAnimation);
        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        if (_sequence is { } running)
        {
            // Cleared before the kill, because completing can call StopAnimation again through
            // OnComplete; the inner call then finds no sequence to kill.
            _sequence = null;
            running.Kill(complete: true);
        }

        // After Test alone the base was never started, so it isn't stopped either.
        if (IsPlaying)
            base.StopAnimation();
    }

    /// <summary>Plays the motion without telling anyone.</summary>
    public void Test() => _sequence = (IsHide ? JumpOut() : DropIn()).OwnedBy(this);

    private Sequence DropIn()
    {
        Body.AnchoredPosition = StartBodyPos;
        Body.LocalScale = StartBodyScale;
        Dimmer.Alpha = 0;
        PopUpButtons();
        return Tween.Sequence()
            .Insert(0, Dimmer.FadeTo(1, MoveTime))
            .Insert(0, Body.SlideTo(EndBodyPos, MoveTime).Eased(Ease.OutCubic))
            .Insert(BodyScaleDelay, Body.ScaleTo(Vector2.One, ScaleTime).Eased(Ease.OutBack));
    }

    private void PopUpButtons()
    {
        _buttonsSequence?.Kill();
        _buttonsSequence = Tween.Sequence().OwnedBy(this);
        foreach (var (i, button) in Buttons.Index())
        {
            button.LocalScale = Vector2.Zero;
            // The third button (i = 2) starts at 0.34 and ends at 0.52. The body's sequence is
            // over at 0.36, so its completion doesn't wait for the buttons.
            _buttonsSequence.Insert(DelayButtons + i * ButtonsDelay, button.ScaleTo(1, ButtonsTime).Eased(Ease.OutBack));
        }
    }

    private Sequence JumpOut()
    {
        Body.AnchoredPosition = EndBodyPos;
        Body.LocalScale = Vector2.One;
        return Tween.Sequence()
            .Insert(HideDelay, Dimmer.FadeTo(0, HideMoveTime))
            .Insert(0, Body.ScaleTo(SquatScale, HideScaleTime))
            .Insert(StretchDelay, Body.ScaleTo(StretchScale, StretchTime))
            .Insert(HideDelay, Body.SlideTo(StartBodyPos, HideMoveTime).Eased(Ease.InCubic));
    }
}
