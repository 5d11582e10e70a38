namespace Hollowmere.Client.Ui.Animations;

/// <summary>Flies the items of a curved layout out from its centre, or back into it.</summary>
internal sealed class CurvedGroupAnimation : AnimationObjectBase
{
    private Sequence? _sequence;

    [Wired] public CurvedLayoutGroup Group { get; set; }

    [Wired] public SizeFitter Fitter { get; set; }

    [Wired] public CanvasGroup CanvasGroup { get; set; }

    public float Seconds { get; set; } = 0.25f;

    public bool Reverse { get; set; }

    public override void PlayAnimation()
    {
        LayOut();
        Group.Enabled = Fitter.Enabled = false;

        CanvasGroup.Alpha = Reverse ? 1 : 0;
        _sequence?.Kill();
        _sequence = Tween.Sequence().OwnedBy(this).AppendPause(Seconds).OnComplete(StopAnimation)
            .Insert(0, Reverse ? CanvasGroup.FadeTo(0, Seconds) : CanvasGroup.FadeTo(1, Seconds / 3));
        foreach (var item in Group.Node.Children.OfType<UiNode>())
        {
            _sequence.Insert(0, item.SlideTo(Reverse ? Vector2.Zero : item.AnchoredPosition, Seconds));
            if (!Reverse)
                item.AnchoredPosition = Vector2.Zero;
        }

        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        _sequence?.OnComplete(null).Kill(complete: true);
        LayOut();
        base.StopAnimation();
    }

    private void LayOut()
    {
        Group.Enabled = Fitter.Enabled = true;
        Group.UiNode.LayoutNow();
    }
}
