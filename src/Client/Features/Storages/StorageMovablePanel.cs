using Hollowmere.Client.Tutorial.Dialogues;

namespace Hollowmere.Client.Features.Storages;

/// <summary>Slides the harvest panel on its node in from the right edge of the screen, and out again.</summary>
internal sealed class StorageMovablePanel : Component
{
    private const float StartAnimationTime = 0.2f;
    private const float BackAnimationTime = 0.5f;
    private const float HiddenMargin = 10;
    private const float WindowGap = 12;
    private const float ScreenEdgeGap = 4;

    /// <summary>The sizes that the panel takes where it has no room at its own, down to the smallest at which its figures still read.</summary>
    private static readonly float[] Sizes = [1, 0.9f, 0.8f, 0.7f];

    /// <summary>The smallest of those sizes, at which the panel's figures must still be of the least text size.</summary>
    public static float SmallestSize => Sizes[^1];

    private bool _isReturning;

    /// <summary>The HUD's windows, looked for as the panel comes in: finding them walks the whole scene.</summary>
    private Node?[] _hud = [];

    [Wired] public Node Body { get; set; }

    /// <summary>Where the panel stands on the right edge while no open window is in its way.</summary>
    public float OwnY { get; set; }

    private float ShowedPosition => UiNode.Width * (1 - UiNode.Pivot.X);

    private float HidedPosition => UiNode.Width * UiNode.Pivot.X + HiddenMargin;

    private Place OwnPlace => new(OwnY, 1);

    private Place CurrentPlace => new(UiNode.AnchoredY, Node.LocalScale.Y);

    public void Show()
    {
        if (_isReturning)
            return;
        if (!Body.Active)
        {
            _hud = [Scenes.Find<GameWindow>()?.Node, Scenes.Find<MainPanel>()?.Node];
            StandAt(PlaceBesideOpenWindow());
        }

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

        // A guide's balloon may come while the panel is out, and the view may bring the town's sign under it; the panel makes way
        // for them as it does for a window.
        var place = PlaceBesideOpenWindow();
        if (place != CurrentPlace && (place == OwnPlace || IsUnderWords()))
            MoveAlongTheEdge(place);
    }

    private bool IsShown => Body.Active && UiNode.AnchoredX == ShowedPosition;

    private void StandAt(Place place)
    {
        UiNode.AnchoredY = place.Y;
        Node.LocalScale = new Vector2(place.Size);
    }

    /// <summary>
    /// Once the window or balloon that it made way for has gone, the panel slides out and comes back in at its own place, and
    /// so too when it makes way for a balloon: moving across the screen, it would pass over whatever stands between the two.
    /// </summary>
    private void MoveAlongTheEdge(Place place)
    {
        _isReturning = true;
        Node.KillTweens();
        Slide(HidedPosition, StartAnimationTime).Eased(Ease.InCubic).OnComplete(() =>
        {
            StandAt(place);
            Slide(ShowedPosition, StartAnimationTime).Eased(Ease.OutCubic).OnComplete(() => _isReturning = false);
        });
    }

    private bool IsUnderWords() =>
        UiNode.Parent is UiNode screen && new Edge(this, screen).Rect(UiNode.WorldRect.Y, Node.LocalScale.Y) is var here
        && Talk().Exists(words => words.Overlaps(here));

    /// <summary>
    /// What the panel leaves in sight: a guide and her balloon, the guide's portrait beside a lesson's movie, and the lines on
    /// the town's sign. Drawn under the guide, the panel would show its icon beside her with its count hidden behind her.
    /// </summary>
    private static List<RectF> Talk() =>
    [
        .. new[]
        {
            TutorialPopup.FigureInSight, TutorialPopup.BalloonInSight,
            MoviePopup.InSight is { Guide.Width: > 0 } movie ? movie.Guide : null, Billboard.TownWordsOnScreen(),
        }.OfType<RectF>(),
    ];

    /// <summary>
    /// The panel's own place, unless the open window, a guide, her balloon or the sign's words lie under it there; then just below that window,
    /// or else just above it, where the panel clears the window's frame, its close button and all that shows of it, the HUD's
    /// buttons and those words; or else the same places at a smaller size. Where the window leaves no room on the edge, the
    /// panel stands over the window's frame where it hides none of the window's buttons, words or pictures, nearest to its own
    /// place, smaller if it must. Failing that, the first place that covers neither a button nor the balloon, or else the
    /// first that covers no button, or else its own place.
    /// </summary>
    private Place PlaceBesideOpenWindow()
    {
        var window = OpenWindowFrame();
        var talk = Talk();
        if (UiNode.Parent is not UiNode screen || (window is null && talk.Count == 0))
            return OwnPlace;

        var edge = new Edge(this, screen);
        var gap = WindowGap * edge.ParentScale;
        var inSight = window is null ? new InSight() : InSight.Of(window.Node, window, screen.WorldRect);
        foreach (var hud in _hud)
            inSight.AddButtons(hud, screen.WorldRect);
        List<RectF> frames = window is null ? [] : [window.Body.WorldRect];

        foreach (var size in Sizes)
        {
            if (BesideOrOwn(size, [.. frames, .. inSight.All, .. talk]) is { } place)
                return place;
        }

        var spaced = inSight.All.Select(area => area.Expand(gap)).Concat(talk).ToList();
        foreach (var size in Sizes)
        {
            var own = edge.OwnBottom(size);
            var height = edge.Height(size);
            var over = spaced.SelectMany(area => (float[])[area.Y - height, area.YMax])
                .Concat([edge.Lowest, edge.Highest(size)])
                .OrderBy(bottom => MathF.Abs(bottom - own))
                .Prepend(own)
                .Where(bottom => edge.IsOnScreen(bottom, size))
                .Cast<float?>()
                .FirstOrDefault(bottom => IsClear(bottom!.Value, size, spaced));
            if (over is { } bottom)
                return edge.PlaceOf(bottom, size);
        }

        return BesideOrOwn(1, [.. inSight.Buttons, .. talk]) ?? BesideOrOwn(1, inSight.Buttons) ?? OwnPlace;

        Place? BesideOrOwn(float size, List<RectF> areas)
        {
            var height = edge.Height(size);
            List<float> bottoms = [edge.OwnBottom(size)];
            if (window is not null)
            {
                var frame = window.Body.WorldRect;
                var top = window.CloseButton is { } close && close.Node.ActiveInScene ? MathF.Max(frame.YMax, close.UiNode.WorldRect.YMax) : frame.YMax;
                bottoms.AddRange([frame.Y - gap - height, top + gap]);
            }

            foreach (var words in talk)
                bottoms.AddRange([words.Y - gap - height, words.YMax + gap]);

            return bottoms.Where(bottom => edge.IsOnScreen(bottom, size)).Cast<float?>().FirstOrDefault(bottom => IsClear(bottom!.Value, size, areas))
                is { } chosen ? edge.PlaceOf(chosen, size) : null;
        }

        bool IsClear(float bottom, float size, List<RectF> areas)
        {
            var rect = edge.Rect(bottom, size);
            return !areas.Exists(area => area.Overlaps(rect));
        }
    }

    private static WindowFrame? OpenWindowFrame() =>
        WindowsManager.HasInstance &&
        WindowsManager.Instance.GetQueue(QueueLevel.SimplyWindows).Queue.FirstOrDefault()?.Window is { IsOpen: true } window
            ? window.Node.Get<WindowFrame>()
            : null;

    private Tween Slide(float x, float secondsForWholeWay) =>
        UiNode.SlideXTo(x, secondsForWholeWay * MathF.Abs((UiNode.AnchoredX - x) / (ShowedPosition - HidedPosition)));

    /// <summary>A height on the right edge, and the size that the panel has there.</summary>
    private readonly record struct Place(float Y, float Size);

    /// <summary>The panel's places on the screen's right edge, in the screen's pixels: by the foot of its rectangle and its size.</summary>
    private readonly struct Edge(StorageMovablePanel panel, UiNode screen)
    {
        private readonly UiNode _node = panel.UiNode;

        public float ParentScale => _node.WorldScale.Y / _node.LocalScale.Y;

        private float PivotNow => _node.WorldRect.Y + _node.Pivot.Y * _node.WorldRect.Height;

        public float Height(float size) => _node.Height * ParentScale * size;

        /// <summary>The size taken about its own middle: the panel shrinks towards the height it stands at.</summary>
        public float OwnBottom(float size) => PivotNow + (panel.OwnY - _node.AnchoredY) * ParentScale - _node.Pivot.Y * Height(size);

        public RectF Rect(float bottom, float size)
        {
            var width = _node.Width * ParentScale * size;
            return new RectF(screen.WorldRect.XMax - width, bottom, width, Height(size));
        }

        public float Lowest => screen.WorldRect.Y + ScreenEdgeGap * ParentScale;

        public float Highest(float size) => screen.WorldRect.YMax - ScreenEdgeGap * ParentScale - Height(size);

        public bool IsOnScreen(float bottom, float size) => bottom >= Lowest && bottom <= Highest(size);

        public Place PlaceOf(float bottom, float size) =>
            new(_node.AnchoredY + (bottom + _node.Pivot.Y * Height(size) - PivotNow) / ParentScale, size);
    }

    /// <summary>
    /// What shows of a window that the panel must leave in sight: its buttons, its words and its pictures, each cut to the masks
    /// it shows through, and the HUD's buttons. The frame's backdrop, the dimmer and a picture that others stand on aren't.
    /// </summary>
    private sealed class InSight
    {
        public List<RectF> All { get; } = [];

        public List<RectF> Buttons { get; } = [];

        public static InSight Of(Node window, WindowFrame frame, RectF screen)
        {
            var found = new InSight();
            found.Collect(window, frame, screen, 1);
            return found;
        }

        public void AddButtons(Node? root, RectF screen)
        {
            if (root is null || !root.ActiveInScene)
                return;
            foreach (var button in root.GetAllInChildren<Button>())
            {
                if (button.Enabled && IsFaded(button.Node) is false && button.UiNode.WorldRect.Intersect(screen) is { Width: > 0, Height: > 0 } rect)
                {
                    All.Add(rect);
                    Buttons.Add(rect);
                }
            }
        }

        private static bool IsFaded(Node node)
        {
            for (var at = node; at is not null; at = at.Parent)
            {
                if (at.Get<CanvasGroup>() is { Alpha: <= 0 })
                    return true;
            }

            return false;
        }

        /// <summary>Whether anything under the node shows.</summary>
        private bool Collect(Node node, WindowFrame frame, RectF clip, float alpha)
        {
            if (!node.Active || node is not UiNode ui)
                return false;
            if (node.Get<CanvasGroup>() is { } group)
                alpha *= group.Alpha;
            if (alpha <= 0)
                return false;

            var inner = clip;
            if (node.Get<Mask>() is { Inverted: false })
                inner = clip.Intersect(ui.WorldRect);

            var shows = false;
            foreach (var child in node.Children)
                shows |= Collect(child, frame, inner, alpha);

            var rect = ui.WorldRect.Intersect(clip);
            var isButton = node.Get<Button>() is { Enabled: true } && node != frame.Dimmer.Node;
            var graphic = node.Get<Graphic>() is { } face && IsSeen(face, frame) && !shows;
            if ((isButton || graphic) && rect is { Width: > 0, Height: > 0 })
            {
                All.Add(rect);
                if (isButton)
                    Buttons.Add(rect);
            }

            return shows || isButton || graphic;
        }

        private static bool IsSeen(Graphic graphic, WindowFrame frame) => graphic.Alpha > 0 && graphic.Node != frame.Dimmer.Node
            && !IsBackdrop(graphic.UiNode, frame) && graphic switch
            {
                HitArea => false,
                Label label => !string.IsNullOrWhiteSpace(label.Text),
                Image image => image.Sprite is not null,
                _ => true,
            };

        /// <summary>A picture stretched over the whole of the window's body, as the frame's panel and its shadow are.</summary>
        private static bool IsBackdrop(UiNode node, WindowFrame frame) =>
            node.Parent == frame.Body && node.AnchorMin == Vector2.Zero && node.AnchorMax == Vector2.One;
    }
}
