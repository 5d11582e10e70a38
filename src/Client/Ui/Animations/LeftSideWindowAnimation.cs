namespace Hollowmere.Client.Ui.Animations;

/// <summary>Slides a panel sideways while it fades in or out.</summary>
internal sealed class LeftSideWindowAnimation : AnimationObjectBase
{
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
        TargetCanvas.FadeTo(TargetAlpha, Seconds).Eased(EaseTypeFade);
        TargetObject.SlideXTo(ToPosition, Seconds).Eased(EaseTypeMovement).OnComplete(StopAnimation);
    }

    /// <summary>Settles the fade. The slide goes on to its end, which stops the motion once more.</summary>
    public override void StopAnimation()
    {
        base.StopAnimation();
        TargetCanvas.Alpha = TargetAlpha;
    }
}
