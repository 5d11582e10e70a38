/*
 * PlayAnimation makes one sequence, and IsHide decides whether Enter or Leave fills it. Both first
 * put the nodes into their starting state and then insert tweens at fixed times, so that the moves
 * can overlap. Leave ends its own run through its completion callback, while Enter sets none and
 * leaves that to a call of StopAnimation.
 */
namespace Hollowmere.Client.Ui.LevelUps;

/// <summary>
/// The level-up popup drops in and its star, header and button follow; or it leaves upwards. The entrance counts as playing until
/// the popup closes, so the back key can't skip the popup's button.
/// </summary>
internal sealed class LevelUpEffect : AnimationObjectBase
{
    private const float ExitDelay = 0.2f;

    private static readonly Vector2 EndBodyPos = new(0, -100);
    private static readonly Vector2 ExitBodyPos = new(0, 1100);
    private static readonly Vector2 StartBodyScale = new(0.85f, 1.15f);
    private static readonly Vector2 ExitBodyScale = new(1.06f, 0.92f);
    private static readonly Vector2 StartButtonScale = new(1, 0);
    private static readonly Vector2 HeaderDrop = new(0, 50);

    private Sequence? _elementSequence;
    /// <summary>
    /// The places are remembered on the first entrance, because the tweens move the nodes and a
    /// later run would otherwise start from where they ended.
    /// </summary>
    private Vector2? _startBodyPos;
    private Vector2? _endHeaderPos;

    /// <summary>Its place in the template is where it drops from.</summary>
    [Wired] public UiNode Body { get; set; }

    [Wired] public UiNode Header { get; set; }

    [Wired] public UiNode Star { get; set; }

    public UiNode? Button { get; set; }

    public bool IsHide { get; set; }

    public override void PlayAnimation()
    {
        _elementSequence = Tween.Sequence().OwnedBy(this);
        if (IsHide)
            Leave(_elementSequence);
        else
            Enter(_elementSequence);
        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        // The callback goes first: Leave's is StopAnimation itself, and completing the sequence
        // could call it again from here.
        _elementSequence?.OnComplete(null).Kill(complete: true);
        base.StopAnimation();
    }

    private void Enter(Sequence sequence)
    {
        Body.AnchoredPosition = _startBodyPos ??= Body.AnchoredPosition;
        Body.LocalScale = StartBodyScale;
        _endHeaderPos ??= Header.AnchoredPosition;
        Header.AnchoredPosition = _endHeaderPos.Value + HeaderDrop;
        Star.LocalScale = Vector2.Zero;
        sequence
            .Insert(0, Body.SlideTo(EndBodyPos, 0.3f).Eased(Ease.OutSine))
            .Insert(0.22f, Body.ScaleTo(1, 0.3f).Eased(Ease.OutBack))
            .Insert(0.25f, Header.SlideTo(_endHeaderPos.Value, 0.3f).Eased(Ease.OutBack))
            .Insert(0.3f, Star.ScaleTo(1, 0.45f).Eased(Ease.OutBack));
        // The star ends at 0.3 + 0.45 and the button at 0.5 + 0.25, so the entrance takes 0.75
        // seconds with or without a button.
        if (Button is null)
            return;

        Button.LocalScale = StartButtonScale;
        sequence.Insert(0.5f, Button.ScaleTo(1, 0.25f).Eased(Ease.OutBack));
    }

    private void Leave(Sequence sequence)
    {
        // Sets the finished look outright, so that the exit starts the same even after an entrance
        // that was cut short.
        Body.AnchoredPosition = EndBodyPos;
        Body.LocalScale = Star.LocalScale = Vector2.One;
        Button?.LocalScale = Vector2.One;
        sequence
            .Insert(0, Body.ScaleTo(ExitBodyScale, ExitDelay))
            .Insert(ExitDelay, Body.SlideTo(ExitBodyPos, 0.18f).Eased(Ease.InSine))
            .OnComplete(StopAnimation);
    }
}
