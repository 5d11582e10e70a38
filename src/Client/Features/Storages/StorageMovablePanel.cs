namespace Hollowmere.Client.Features.Storages;

/// <summary>Slides the harvest panel on its node in from the right edge of the screen, and out again.</summary>
internal sealed class StorageMovablePanel : Component
{
    private const float StartAnimationTime = 0.2f;
    private const float BackAnimationTime = 0.5f;
    private const float HiddenMargin = 10;

    [Wired] public Node Body { get; set; }

    private float ShowedPosition => UiNode.Width * (1 - UiNode.Pivot.X);

    private float HidedPosition => UiNode.Width * UiNode.Pivot.X + HiddenMargin;

    public void Show()
    {
        Body.SetActive(true);
        Node.KillTweens();
        if (UiNode.AnchoredX != ShowedPosition)
            Slide(ShowedPosition, StartAnimationTime).Eased(Ease.OutCubic);
    }

    public void Hide()
    {
        Node.KillTweens();
        Slide(HidedPosition, BackAnimationTime).Eased(Ease.InBack).OnComplete(() =>
        {
            Node.Require<ProductsHarvestingAnimation>().ForgetElements();
            Body.SetActive(false);
        });
    }

    protected override void OnCreate() => UiNode.AnchoredX = HidedPosition;

    private Tween Slide(float x, float secondsForWholeWay) =>
        UiNode.SlideXTo(x, secondsForWholeWay * MathF.Abs((UiNode.AnchoredX - x) / (ShowedPosition - HidedPosition)));
}
