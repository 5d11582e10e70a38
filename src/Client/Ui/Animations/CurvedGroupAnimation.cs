namespace Hollowmere.Client.Ui.Animations;

/// <summary>Flies the items of a curved layout out from its centre, or back into it.</summary>
internal sealed class CurvedGroupAnimation : AnimationObjectBase
{
    private readonly Dictionary<UiNode, Tween> _animations = [];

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
        if (Reverse)
            CanvasGroup.FadeTo(0, Seconds);
        else
            CanvasGroup.FadeTo(1, Seconds / 3);
        foreach (var item in Group.Node.Children.OfType<UiNode>())
        {
            var destination = Reverse ? Vector2.Zero : item.AnchoredPosition;
            if (!Reverse)
                item.AnchoredPosition = Vector2.Zero;
            _animations[item] = item.SlideTo(destination, Seconds);
        }

        // Every play stops it at its own time, an earlier play's too, whatever has become of the group by then;
        // a restart, which ends the game root, ends the wait with it.
        GameRoot.Instance.InvokeDelay(StopAnimation, Seconds);
        base.PlayAnimation();
    }

    /// <summary>Brings the items home. Stopped early, it stops once more at the time that a play set.</summary>
    public override void StopAnimation()
    {
        foreach (var tween in _animations.Values)
            tween.Kill(complete: true);
        LayOut();
        _animations.Clear();
        base.StopAnimation();
    }

    private void LayOut()
    {
        Group.Enabled = Fitter.Enabled = true;
        Group.UiNode.LayoutNow();
    }
}
