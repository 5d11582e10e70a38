namespace Hollowmere.Client.Social.Gifts;

/// <summary>Drops the gift box onto the opening window, where it hops once.</summary>
internal sealed class GiftWindowAnimation : AnimationObjectBase
{
    private const float DropHeight = 188;
    private const float HopHeight = 20;
    private const float Delay = 0.2f;
    private const float HopTime = 0.2f;
    private const float SquashTime = 0.15f;

    private static readonly Vector2 Stretched = new(0.9f, 1.45f);
    private static readonly Vector2 Squashed = new(1, 0.9f);

    private Sequence? _timeline;

    public override void PlayAnimation()
    {
        const float landing = Delay + HopTime;
        _timeline?.Kill();
        UiNode.AnchoredY = DropHeight;
        Node.LocalScale = Stretched;
        _timeline = Tween.Sequence().OwnedBy(this)
            .Insert(Delay, UiNode.SlideYTo(0, HopTime))
            .Insert(landing, Node.ScaleTo(1, SquashTime))
            .Insert(landing, UiNode.SlideYTo(HopHeight, HopTime))
            .Insert(landing + SquashTime, Node.ScaleTo(Squashed, SquashTime))
            .Insert(2 * landing, UiNode.SlideYTo(0, HopTime))
            .Insert(2 * landing, Node.ScaleTo(1, SquashTime));
        _timeline.OnComplete(StopAnimation);
        base.PlayAnimation();
    }
}
