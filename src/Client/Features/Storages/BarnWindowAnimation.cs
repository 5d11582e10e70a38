namespace Hollowmere.Client.Features.Storages;

/// <summary>The storage window drops, its button hops and the barn's tabs come in one by one. Meanwhile it can't be hidden.</summary>
internal sealed class BarnWindowAnimation : DroppingWindowAnimation
{
    private const float HopTime = 0.09f;
    private const float TabInterval = 0.03f;
    private const float TabTime = 0.1f;

    private static readonly Vector2 HopTop = new(0, 26);
    private static readonly Vector2 FlatButton = new(0.418f, 0);
    private static readonly Vector2 TabStart = new(-60, 0);

    [Wired] public UiNode ButtonRect { get; set; }

    [Wired] public UiNode[] FiltersRect { get; set; }

    private StorageWindow Window => Node.Require<StorageWindow>();

    public override void PlayAnimation()
    {
        Window.LockHide = true;
        ButtonRect.KillTweens();
        var body = MoveBody();
        if (IsHide)
        {
            TuckButtonAway();
            body.OnComplete(StopAnimation);
        }
        else
        {
            var hop = HopButton();
            (Window.StorageType == StorageType.Barn ? BringTabsIn() : hop).OnComplete(StopAnimation);
        }

        // Marked as playing, so that a showing while it closes cuts the closing short; unmarked, the window would close
        // under that showing while still counted as open, leaving the town's corner buttons away and its camera frozen
        // with no window open.
        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        // A closing that a new opening cuts short must not go on moving the body, and then end a second time.
        if (IsHide)
            this.KillTweens();
        Window.LockHide = false;
        base.StopAnimation();
    }

    private void TuckButtonAway()
    {
        (ButtonRect.AnchoredPosition, ButtonRect.LocalScale) = (Vector2.Zero, Vector2.One);
        Tween.Sequence().OwnedBy(this)
            .Append(ButtonRect.SlideTo(HopTop, HopTime))
            .Append(ButtonRect.SlideTo(Vector2.Zero, HopTime))
            .Join(ButtonRect.ScaleTo(0, HopTime));
    }

    private Sequence HopButton()
    {
        (ButtonRect.AnchoredPosition, ButtonRect.LocalScale) = (Vector2.Zero, FlatButton);
        return Tween.Sequence().OwnedBy(this)
            .Insert(MoveTime, ButtonRect.SlideTo(HopTop, HopTime))
            .Join(ButtonRect.ScaleTo(1, HopTime))
            .AppendCall(() => ButtonRect.PunchScale(new Vector2(0.04f), 1.5f, vibrato: 4))
            .Append(ButtonRect.SlideTo(Vector2.Zero, HopTime));
    }

    private Sequence BringTabsIn()
    {
        var sequence = Tween.Sequence().OwnedBy(this);
        foreach (var (index, tab) in FiltersRect.Index())
        {
            var start = MoveTime + (index + 1) * TabInterval;
            tab.KillTweens();
            (tab.AnchoredPosition, tab.LocalScale) = (TabStart, Vector2.Zero);
            sequence
                .Insert(start, tab.SlideTo(Vector2.Zero, TabTime))
                .Insert(start, tab.ScaleTo(1, TabTime))
                .InsertCall(start + TabTime, () => tab.PunchScale(new Vector2(0.1f), 0.5f, vibrato: 7).Eased(Ease.OutBounce));
        }

        return sequence;
    }
}
