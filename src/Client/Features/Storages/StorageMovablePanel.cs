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
    /// The panel's own place, unless the open window lies under it there; then just below that window, or else just above
    /// it, where the panel clears the window's frame, its close button and its other buttons. Where no place on the edge is
    /// clear of the window, the first of them that covers none of its buttons, or else its own place: above a window whose
    /// close button stands out over its top, the panel would hide that button.
    /// </summary>
    private float PlaceBesideOpenWindow()
    {
        if (UiNode.Parent is not UiNode screen || OpenWindowFrame() is not { } window)
            return OwnY;

        var scale = UiNode.WorldScale.Y;
        var height = UiNode.Height * scale;
        var bottomAtOwnPlace = UiNode.WorldRect.Y + (OwnY - UiNode.AnchoredY) * scale;
        var left = screen.WorldRect.XMax - UiNode.Width * scale;
        var frame = window.Body.WorldRect;
        var buttons = WindowButtons(window);
        var gap = WindowGap * scale;
        var top = window.CloseButton is { } close && close.Node.ActiveInScene ? MathF.Max(frame.YMax, close.UiNode.WorldRect.YMax) : frame.YMax;

        float[] places = [bottomAtOwnPlace, frame.Y - gap - height, top + gap];
        var onScreen = places.Where(y => y >= screen.WorldRect.Y + gap && y + height <= screen.WorldRect.YMax - gap).ToList();
        var chosen = onScreen.Cast<float?>().FirstOrDefault(y => !Covers(y!.Value, frame) && !buttons.Exists(button => Covers(y.Value, button)))
            ?? onScreen.Cast<float?>().FirstOrDefault(y => !buttons.Exists(button => Covers(y!.Value, button)))
            ?? bottomAtOwnPlace;
        return OwnY + (chosen - bottomAtOwnPlace) / scale;

        bool Covers(float y, RectF area) =>
            area.XMax > left && area.X < screen.WorldRect.XMax && area.Y < y + height && area.YMax > y;
    }

    private static WindowFrame? OpenWindowFrame() =>
        WindowsManager.HasInstance &&
        WindowsManager.Instance.GetQueue(QueueLevel.SimplyWindows).Queue.FirstOrDefault()?.Window is { IsOpen: true } window
            ? window.Node.Get<WindowFrame>()
            : null;

    /// <summary>The buttons that show on the window, its close button among them; the dimmer that fills the screen isn't one.</summary>
    private static List<RectF> WindowButtons(WindowFrame frame) =>
        [
            .. frame.Node.GetAllInChildren<Button>()
                .Where(button => button.Node.ActiveInScene && button.Node != frame.Dimmer.Node)
                .Select(static button => button.UiNode.WorldRect),
        ];

    private Tween Slide(float x, float secondsForWholeWay) =>
        UiNode.SlideXTo(x, secondsForWholeWay * MathF.Abs((UiNode.AnchoredX - x) / (ShowedPosition - HidedPosition)));
}
