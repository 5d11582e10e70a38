namespace Hollowmere.Client.Features.Storages;

/// <summary>Slides the harvest panel on its node in from the right edge of the screen, and out again.</summary>
internal sealed class StorageMovablePanel : Component
{
    private const float StartAnimationTime = 0.2f;
    private const float BackAnimationTime = 0.5f;
    private const float HiddenMargin = 10;
    private const float WindowGap = 12;

    private bool _isReturning;

    [Wired] public Node Body { get; set; }

    /// <summary>Where the panel stands on the right edge while no open window is in its way.</summary>
    public float OwnY { get; set; }

    private float ShowedPosition => UiNode.Width * (1 - UiNode.Pivot.X);

    private float HidedPosition => UiNode.Width * UiNode.Pivot.X + HiddenMargin;

    public void Show()
    {
        if (_isReturning)
            return;
        if (!Body.Active)
            UiNode.AnchoredY = PlaceBesideOpenWindow();
        Body.SetActive(true);
        Node.KillTweens();
        if (UiNode.AnchoredX != ShowedPosition)
            Slide(ShowedPosition, StartAnimationTime).Eased(Ease.OutCubic);
    }

    public void Hide()
    {
        _isReturning = false;
        Node.KillTweens();
        Slide(HidedPosition, BackAnimationTime).Eased(Ease.InBack).OnComplete(() =>
        {
            Node.Require<ProductsHarvestingAnimation>().ForgetElements();
            Body.SetActive(false);
        });
    }

    protected override void OnCreate()
    {
        UiNode.AnchoredX = HidedPosition;
        OwnY = UiNode.AnchoredY;
    }

    protected override void OnUpdate()
    {
        if (IsShown && !_isReturning && UiNode.AnchoredY != OwnY && PlaceBesideOpenWindow() == OwnY)
            ReturnToOwnPlace();
    }

    private bool IsShown => Body.Active && UiNode.AnchoredX == ShowedPosition;

    /// <summary>
    /// Once the window that it made way for has gone, the panel slides out and comes back in at its own place: moving across
    /// the screen, it would pass over whatever stands between the two.
    /// </summary>
    private void ReturnToOwnPlace()
    {
        _isReturning = true;
        Node.KillTweens();
        Slide(HidedPosition, StartAnimationTime).Eased(Ease.InCubic).OnComplete(() =>
        {
            UiNode.AnchoredY = OwnY;
            Slide(ShowedPosition, StartAnimationTime).Eased(Ease.OutCubic).OnComplete(() => _isReturning = false);
        });
    }

    /// <summary>
    /// The panel's own place, unless a window open at its height reaches the right edge under it; then just below that
    /// window, or else just above it, where there is room on the screen, so that the counting doesn't hide the window's edge.
    /// </summary>
    private float PlaceBesideOpenWindow()
    {
        if (UiNode.Parent is not UiNode screen || OpenWindowFrame() is not { } frame)
            return OwnY;

        var scale = UiNode.WorldScale.Y;
        var height = UiNode.Height * scale;
        var bottomAtOwnPlace = UiNode.WorldRect.Y + (OwnY - UiNode.AnchoredY) * scale;
        var reachesUnder = frame.XMax > screen.WorldRect.XMax - UiNode.Width * scale;
        if (!reachesUnder || frame.Y >= bottomAtOwnPlace + height || frame.YMax <= bottomAtOwnPlace)
            return OwnY;

        var gap = WindowGap * scale;
        var below = frame.Y - gap - height;
        var above = frame.YMax + gap;
        var bottom = below >= screen.WorldRect.Y + gap ? below
            : above + height <= screen.WorldRect.YMax - gap ? above
            : bottomAtOwnPlace;
        return OwnY + (bottom - bottomAtOwnPlace) / scale;
    }

    private static RectF? OpenWindowFrame() =>
        WindowsManager.HasInstance &&
        WindowsManager.Instance.GetQueue(QueueLevel.SimplyWindows).Queue.FirstOrDefault()?.Window is { IsOpen: true } window &&
        window.Node.Get<WindowFrame>() is { } frame
            ? frame.Body.WorldRect
            : null;

    private Tween Slide(float x, float secondsForWholeWay) =>
        UiNode.SlideXTo(x, secondsForWholeWay * MathF.Abs((UiNode.AnchoredX - x) / (ShowedPosition - HidedPosition)));
}
