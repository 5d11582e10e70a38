using Hollowmere.Client.Tutorial.Dialogues;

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
        if (!IsShown || _isReturning)
            return;

        // A guide's balloon may come while the panel is out; the panel makes way for it as it does for a window.
        var place = PlaceBesideOpenWindow();
        if (place != UiNode.AnchoredY && (place == OwnY || IsUnderBalloon(UiNode.AnchoredY)))
            MoveAlongTheEdge(place);
    }

    private bool IsShown => Body.Active && UiNode.AnchoredX == ShowedPosition;

    /// <summary>
    /// Once the window or balloon that it made way for has gone, the panel slides out and comes back in at its own place, and
    /// so too when it makes way for a balloon: moving across the screen, it would pass over whatever stands between the two.
    /// </summary>
    private void MoveAlongTheEdge(float y)
    {
        _isReturning = true;
        Node.KillTweens();
        Slide(HidedPosition, StartAnimationTime).Eased(Ease.InCubic).OnComplete(() =>
        {
            UiNode.AnchoredY = y;
            Slide(ShowedPosition, StartAnimationTime).Eased(Ease.OutCubic).OnComplete(() => _isReturning = false);
        });
    }

    private bool IsUnderBalloon(float anchoredY)
    {
        var scale = UiNode.WorldScale.Y;
        var bottom = UiNode.WorldRect.Y + (anchoredY - UiNode.AnchoredY) * scale;
        return TutorialPopup.BalloonInSight is { } balloon && UiNode.Parent is UiNode screen
            && Covers(bottom, balloon, screen.WorldRect.XMax - UiNode.Width * scale, screen.WorldRect.XMax, UiNode.Height * scale);
    }

    private static bool Covers(float y, RectF area, float left, float right, float height) =>
        area.XMax > left && area.X < right && area.Y < y + height && area.YMax > y;

    /// <summary>
    /// The panel's own place, unless the open window or a guide's balloon lies under it there; then just below that window,
    /// or else just above it, where the panel clears the window's frame, its close button and its other buttons; or else
    /// just below or above the balloon. Where no place on the edge is clear of all of them, the first that covers neither a
    /// button nor the balloon, or else the first that covers no button, or else its own place: above a window whose close
    /// button stands out over its top, the panel would hide that button.
    /// </summary>
    private float PlaceBesideOpenWindow()
    {
        var window = OpenWindowFrame();
        var balloon = TutorialPopup.BalloonInSight;
        if (UiNode.Parent is not UiNode screen || (window is null && balloon is null))
            return OwnY;

        var scale = UiNode.WorldScale.Y;
        var height = UiNode.Height * scale;
        var bottomAtOwnPlace = UiNode.WorldRect.Y + (OwnY - UiNode.AnchoredY) * scale;
        var (left, right) = (screen.WorldRect.XMax - UiNode.Width * scale, screen.WorldRect.XMax);
        var gap = WindowGap * scale;
        List<float> places = [bottomAtOwnPlace];
        List<RectF> frames = [];
        var buttons = window is null ? [] : WindowButtons(window);
        if (window is not null)
        {
            var frame = window.Body.WorldRect;
            var top = window.CloseButton is { } close && close.Node.ActiveInScene ? MathF.Max(frame.YMax, close.UiNode.WorldRect.YMax) : frame.YMax;
            places.AddRange([frame.Y - gap - height, top + gap]);
            frames.Add(frame);
        }

        List<RectF> talk = [];
        if (balloon is { } words)
        {
            places.AddRange([words.Y - gap - height, words.YMax + gap]);
            talk.Add(words);
        }

        var onScreen = places.Where(y => y >= screen.WorldRect.Y + gap && y + height <= screen.WorldRect.YMax - gap).ToList();
        var chosen = onScreen.Cast<float?>().FirstOrDefault(y => Clear(y!.Value, [.. frames, .. buttons, .. talk]))
            ?? onScreen.Cast<float?>().FirstOrDefault(y => Clear(y!.Value, [.. buttons, .. talk]))
            ?? onScreen.Cast<float?>().FirstOrDefault(y => Clear(y!.Value, buttons))
            ?? bottomAtOwnPlace;
        return OwnY + (chosen - bottomAtOwnPlace) / scale;

        bool Clear(float y, List<RectF> areas) => !areas.Exists(area => Covers(y, area, left, right, height));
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
