namespace Hollowmere.Client.Ui.Animations;

/// <summary>Slides a panel sideways while it fades in or out.</summary>
internal sealed class LeftSideWindowAnimation : AnimationObjectBase
{
    private Sequence? _sequence;

    [Wired] public UiNode TargetObject { get; set; }

    [Wired] public CanvasGroup TargetCanvas { get; set; }

    public float FromPosition { get; set; }

    public float ToPosition { get; set; }

    public float Seconds { get; set; } = 0.25f;

    public float TargetAlpha { get; set; }

    public Ease EaseTypeMovement { get; set; } = Ease.OutCubic;

    public Ease EaseTypeFade { get; set; } = Ease.OutQuad;

    public override void PlayAnimation()
    {
        base.PlayAnimation();
        TargetCanvas.Alpha = 1 - TargetAlpha;
        TargetObject.AnchoredX = FromPosition;
        _sequence = Tween.Sequence().OwnedBy(this)
            .Append(TargetCanvas.FadeTo(TargetAlpha, Seconds).Eased(EaseTypeFade))
            .Join(TargetObject.SlideXTo(ToPosition, Seconds).Eased(EaseTypeMovement))
            .OnComplete(StopAnimation);
    }

    public override void StopAnimation()
    {
        base.StopAnimation();

        // Left running, an opening that was cut short could outlast the closing, or the other way round.
        _sequence?.OnComplete(null).Kill(complete: true);
        TargetCanvas.Alpha = TargetAlpha;
    }
}
