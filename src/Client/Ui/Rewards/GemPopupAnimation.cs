/*
 * Plays the popup's entrance or exit as one tween sequence, chosen by IsHide when PlayAnimation is
 * called. EndHeaderPos, the buttons and IsHide must therefore be set before. The end of the
 * sequence calls StopAnimation, which can also be called early to cut the motion short.
 */
namespace Hollowmere.Client.Ui.Rewards;

/// <summary>The gems popup drops in, its header settles and its buttons pop up; or it leaves upwards.</summary>
internal sealed class GemPopupAnimation : AnimationObjectBase
{
    private const float MoveSeconds = 0.25f;
    private const float SettleSeconds = 0.2f;
    private const float ButtonDelay = 0.05f;

    private static readonly Vector2 StartBodyPos = new(0, 1100);
    private static readonly Vector2 EndBodyPos = new(0, 20);
    private static readonly Vector2 Stretch = new(0.9f, 1.1f);
    private static readonly Vector2 HeaderDrop = new(0, 30);

    private Sequence? _sequence;

    [Wired] public UiNode Body { get; set; }

    [Wired] public UiNode Header { get; set; }

    public Vector2 EndHeaderPos { get; set; }

    public List<UiNode> ButtonsTransfrom { get; set; } = [];

    /// <summary>The next play closes.</summary>
    public bool IsHide { get; set; }

    public override void PlayAnimation()
    {
        _sequence = Tween.Sequence().OwnedBy(this).OnComplete(StopAnimation);
        if (IsHide)
            Leave(_sequence);
        else
            Enter(_sequence);
        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        // The handler is taken off first, since completing the sequence here would otherwise call
        // StopAnimation again from within itself.
        _sequence?.OnComplete(null).Kill(complete: true);
        base.StopAnimation();
    }

    /// <summary>
    /// Enter calls this 0.05 seconds after the start and each button waits another 0.05, so they
    /// all grow together from 0.1 to 0.3 seconds, while the body is still landing and settling.
    /// </summary>
    public void ElementAnimation()
    {
        foreach (var button in ButtonsTransfrom)
        {
            button.LocalScale = Vector2.Zero;
            button.ScaleTo(1, SettleSeconds).Eased(Ease.OutBack).Delayed(ButtonDelay);
        }
    }

    /// <summary>
    /// The starting pose is set at once, before the tweens run. The body slides in until 0.25
    /// seconds; then body and header lose their stretch until 0.45, as the header moves its last 30
    /// units into place.
    /// </summary>
    private void Enter(Sequence sequence)
    {
        Body.AnchoredPosition = StartBodyPos;
        Header.AnchoredPosition = EndHeaderPos + HeaderDrop;
        Body.LocalScale = Header.LocalScale = Stretch;
        sequence
            .Insert(0, Body.SlideTo(EndBodyPos, MoveSeconds).Eased(Ease.OutSine))
            .Insert(MoveSeconds, Body.ScaleTo(1, SettleSeconds).Eased(Ease.OutBack))
            .Insert(MoveSeconds, Header.SlideTo(EndHeaderPos, SettleSeconds).Eased(Ease.OutBack))
            .Insert(MoveSeconds, Header.ScaleTo(1, SettleSeconds).Eased(Ease.OutBack));
        CallLater(ButtonDelay, ElementAnimation);
        FadeDimmer(sequence);
    }

    /// <summary>
    /// Starts from the resting pose. The stretch runs from 0.05 to 0.25 seconds and so ends
    /// together with the slide.
    /// </summary>
    private void Leave(Sequence sequence)
    {
        Body.AnchoredPosition = EndBodyPos;
        Header.AnchoredPosition = EndHeaderPos;
        Body.LocalScale = Header.LocalScale = Vector2.One;
        sequence
            .Insert(ButtonDelay, Body.ScaleTo(Stretch, SettleSeconds))
            .Insert(0, Body.SlideTo(StartBodyPos, MoveSeconds).Eased(Ease.InBack));
        FadeDimmer(sequence);
    }

    // The popup's own motion replaces the one that would dim the town behind it.
    private void FadeDimmer(Sequence sequence)
    {
        // Without a window frame on the node there is no dimmer to fade, and only the popup moves.
        if (Node.Get<WindowFrame>() is { } frame)
            sequence.Insert(0, frame.FadeDimmer(isOpening: !IsHide, MoveSeconds));
    }
}
