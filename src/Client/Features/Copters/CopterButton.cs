namespace Hollowmere.Client.Features.Copters;

/// <summary>The marker over the building of a customer. Its ring turns green when the goods of the order are in store.</summary>
[RunOrder(101)]
internal sealed class CopterButton : Component, IAnimateable
{
    private const float ShownScale = 0.8f;
    private const float ShowAnimationTime = 0.35f;
    private const float HideAnimationTime = 0.2f;
    private const float ColorCheckSeconds = 1;

    private const float BubbleWidth = 92;
    private const float BubbleHeight = 111;
    private const float BubbleScale = 1.3f;

    /// <summary>How far below the screen's top the bubble stays, clear of the bars there, in the canvas's units.</summary>
    private const float TopMargin = 150;

    /// <summary>How far from the screen's sides a bubble beside its house stays, clear of the buttons there, in the canvas's units.</summary>
    private const float EdgeMargin = 124;

    /// <summary>How much of a house's picture is its lot beside the house at either side, as a share of its width.</summary>
    private const float LotRoom = 0.15f;

    /// <summary>How far off the HUD's buttons and the other bubbles a bubble moved aside from them stays, in the canvas's units.</summary>
    public const float ButtonGap = 6;

    private static readonly Color OkOrder = Color.Hex(0x62CC28);
    private static readonly Color NotOkOrder = Color.Hex(0xBCC2D2);
    private static readonly Vector3 AboveBuilding = new(0, 2.5f, 0);

    /// <summary>The markers shown, whose bubbles keep off one another.</summary>
    private static readonly HashSet<CopterButton> Shown = [];

    /// <summary>The bubbles that one being placed keeps off, gathered anew for each.</summary>
    private static readonly List<RectF> Before = [];

    [Wired] private Image _progressImage;
    [Wired] private TransformUI _trUI;
    [Wired] private UiNode _swing;
    [Wired] private UiNode _bubble;

    private static int _shownSoFar;

    private Tween? _animation;
    private float _timer;

    /// <summary>Where the marker stood this frame, in pixels, and how many were shown before it: the order its bubble keeps.</summary>
    private Vector2 _tip;
    private int _shownAs;

    /// <summary>The frame whose bubbles have been placed, and whether this one has been placed in it.</summary>
    private static int _placedIn = -1;
    private bool _placed;
    private float _scale, _perUnit;

    public CopterOrder? Order { get; private set; }

    public bool IsPlaying => _animation is { IsPlaying: true };

    public bool ShowsReady => _progressImage.Color == OkOrder;

    /// <summary>The view of the building that it floats over, once it has found it.</summary>
    public Node? Over => _trUI.AttachedTransform;

    /// <summary>Where the bubbles of the markers shown are drawn, in pixels, for what else floats over the town to keep off.</summary>
    public static IEnumerable<RectF> Bubbles => Shown.Select(static marker => marker.BubbleRect).Where(static rect => rect.Width > 0);

    /// <summary>Whether a rectangle, in pixels, lies on the bubble of a marker shown.</summary>
    public static bool AnyBubbleOn(RectF rect)
    {
        foreach (var marker in Shown)
        {
            if (marker.BubbleRect is { Width: > 0 } bubble && bubble.Overlaps(rect))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Where its bubble stands, in pixels, at its size at rest. A press shrinks it for a moment; placed by its shrunk size, a
    /// bubble that only just lay on a button would go back over its house while pressed, and another that kept off it take
    /// its place under the pointer, which then lets go over that one and opens nothing.
    /// </summary>
    public RectF BubbleRect
    {
        get
        {
            var scale = _bubble.LocalScale;
            return scale.X == 0 || scale.Y == 0 || scale == Vector2.One
                ? _bubble.WorldRect
                : _bubble.LocalRect.Transform(Matrix3x2.CreateScale(Vector2.One / scale) * _bubble.WorldMatrix);
        }
    }

    private UiNode Body => (UiNode)Node.Children[0];

    public void Set(CopterOrder order, BuildingBase building)
    {
        Order = order;
        _shownAs = ++_shownSoFar;
        StopAllCoroutines();
        StartCoroutine(AttachTo(building));
        UpdateColor();

        _animation?.Kill();
        Body.LocalScale = Vector2.Zero;
        _animation = Body.ScaleTo(ShownScale, ShowAnimationTime).Eased(Ease.OutBack);
    }

    public void OnClick() => WindowsManager.Instance.ShowByUID(MapDeliveryWindow.Id, new MapDeliveryWindowContent { StartOrder = Order });

    public void OnPushed()
    {
        _animation?.Kill();
        _animation = Body.ScaleTo(0, HideAnimationTime);
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);

    public void UpdateColor() => _progressImage.Color = Order is { HasAllGoods: true } ? OkOrder : NotOkOrder;

    protected override void OnUpdate()
    {
        _timer += Time.Delta;
        if (_timer < ColorCheckSeconds)
            return;

        _timer = 0;
        // Only a ring that can be seen is recoloured; a ring in full view must still follow the store, or it stays grey
        // over goods that came in while the player watched.
        if (Screen.Area.Overlaps(_progressImage.UiNode.WorldRect))
            UpdateColor();
    }

    /// <summary>
    /// The first marker to run this frame places every bubble shown: each follows its house first, then each steps off those
    /// that go before it, once these have stepped off in turn. So a bubble keeps off where the others stand this frame, not
    /// where they stood the frame before, which while the view pans or zooms would leave two on one another.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (_placedIn == Time.Frame)
            return;

        _placedIn = Time.Frame;
        foreach (var marker in Shown)
            marker._placed = !marker.FollowHouse(out marker._scale);
        foreach (var marker in Shown)
            marker.StepOff();
    }

    /// <summary>
    /// Over a house near the top of the screen the bubble would lie under the bars there. After it has followed the house
    /// this frame, it swings aside instead, as far as it would reach under the bars: at the house's side, below the bars,
    /// its tail turned to the house, so that the house stays in reach of a tap. It goes to the right unless the screen
    /// ends there, and no lower than the house's foot, unless that is up under the bars too.
    /// </summary>
    private bool FollowHouse(out float scale)
    {
        scale = 0;
        var tip = _tip = Node.ToWorld(Vector3.Zero).XY();
        var perUnit = _perUnit = Node.ToWorld(Vector3.UnitY).Y - tip.Y;
        if (!(perUnit > 0) || TransformUI.WorldCamera is not { } camera || HouseOnScreen(camera) is not var (house, foot))
            return false;

        scale = Screen.Height / Screen.ReferenceSize.Y;
        var size = new Vector2(BubbleWidth, BubbleHeight) * (BubbleScale * ShownScale * perUnit);
        var limit = Screen.Height - TopMargin * scale;
        var swing = Math.Clamp((tip.Y + size.Y - limit) / (size.Y / 2), 0, 1);

        var lot = house.Width * LotRoom;
        var right = house.Max.X - lot + size.Y <= Screen.Width - EdgeMargin * scale;
        var side = right ? house.Max.X - lot : house.Min.X + lot;
        var below = limit - size.X / 2;
        var aside = new Vector2(side, Math.Min(Math.Max(Math.Min(tip.Y, below), foot + size.X / 2), below));
        Body.AnchoredPosition = (aside - tip) * swing / perUnit;
        _swing.LocalRotation = (right ? -90 : 90) * swing;
        _progressImage.Node.LocalRotation = -_swing.LocalRotation;
        return true;
    }

    /// <summary>Steps the bubble off the HUD's buttons and off the bubbles that go before it, once those have been placed.</summary>
    private void StepOff()
    {
        if (_placed)
            return;

        _placed = true;
        foreach (var other in Shown)
        {
            if (!other._placed && GoesBefore(other))
                other.StepOff();
        }

        Body.AnchoredPosition += ClearOfHudButtons(BubbleRect, _scale) / _perUnit;
    }

    /// <summary>
    /// How far the bubble moves off the HUD's buttons that it would lie under, off the bubbles of the markers that go before it,
    /// off a lesson movie's frame and its guide's portrait, which stand over the town for as long as the movie plays, and off the
    /// figure of a lesson's guide who speaks and her balloon. It runs each frame for every marker, so a bubble that lies on nothing costs no more than a look at each.
    /// </summary>
    private Vector2 ClearOfHudButtons(RectF bubble, float scale)
    {
        if (!bubble.Overlaps(Screen.Area))
            return Vector2.Zero;

        var gap = ButtonGap * scale;
        var (frame, guide) = MoviePopup.InSight ?? default;
        var (speaker, words) = (TutorialPopup.FigureInSight ?? default, TutorialPopup.BalloonInSight ?? default);
        if (!HudButtons.Covers(bubble, gap) && !OnAnother(bubble) && !IsOn(frame, bubble) && !IsOn(guide, bubble)
            && !IsOn(speaker, bubble) && !IsOn(words, bubble))
            return Vector2.Zero;

        Before.Clear();
        foreach (var other in Shown)
        {
            if (GoesBefore(other) && other.BubbleRect is { Width: > 0 } rect)
                Before.Add(rect);
        }

        if (frame.Width > 0)
            Before.Add(frame);
        if (guide.Width > 0)
            Before.Add(guide);
        if (speaker.Width > 0)
            Before.Add(speaker);
        if (words.Width > 0)
            Before.Add(words);

        return HudButtons.WayOff(bubble, Before, gap);
    }

    private static bool IsOn(RectF what, RectF bubble) => what.Width > 0 && what.Overlaps(bubble);

    /// <summary>Whether the bubble lies on that of a marker that goes before it.</summary>
    private bool OnAnother(RectF bubble)
    {
        foreach (var other in Shown)
        {
            if (GoesBefore(other) && other.BubbleRect is { Width: > 0 } rect && rect.Overlaps(bubble))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Of two bubbles on one another, the one over the house nearer the screen's foot, or its left, stays and the other steps
    /// off it; over one house, the one shown first stays. The order stands while the view pans or zooms, so neither moves
    /// back and forth.
    /// </summary>
    private bool GoesBefore(CopterButton other)
    {
        const float same = 0.5f;
        if (other == this)
            return false;
        if (Math.Abs(other._tip.Y - _tip.Y) > same)
            return other._tip.Y < _tip.Y;
        if (Math.Abs(other._tip.X - _tip.X) > same)
            return other._tip.X < _tip.X;
        return other._shownAs < _shownAs;
    }

    [Template(nameof(CopterButton))]
    private static CopterButton Template()
    {
        var marker = new CopterButton { _trUI = new TransformUI { Offset = AboveBuilding } };
        marker._progressImage = Kit.Icon("Ui/Circle", 78).At(0, 11).Holding(Kit.Icon("Ui/Circle", 58), Kit.Icon("Icons/Drone", 54));
        var bubble = Kit.Picture("Ui/Bubble", BubbleWidth, BubbleHeight, marker._progressImage).At(Align.Center, Align.Bottom);
        var order = Kit.Clickable(bubble, marker.OnClick).Named("Order");
        marker._bubble = order.UiNode;
        var body = Kit.Area(0, 0, marker._swing = Kit.Area(0, 0, order).Scaled(BubbleScale));
        return marker.Sized(0, 0).Also(marker._trUI, new WorldUIElement()).Holding(body);
    }

    /// <summary>Where the house's picture stands, in pixels, and the height of its foot.</summary>
    private (RectF Picture, float Foot)? HouseOnScreen(Camera camera)
    {
        // A hidden house has sent the marker far off the screen, and its bubble stays there with it.
        if (Over is not { IsDestroyed: false, ActiveInScene: true } view || view.Get<BuildingController>()?.MainRenderer?.Get<SpriteRenderer>() is not { } picture)
            return null;

        var bounds = picture.Bounds;
        var (min, max) = (camera.WorldToScreen(bounds.Min.WithZ(0)), camera.WorldToScreen(bounds.Max.WithZ(0)));
        return (new RectF(min, max - min), camera.WorldToScreen(view.Position).Y);
    }

    private IEnumerator AttachTo(BuildingBase building)
    {
        BuildingController? view;
        while ((view = WorldRoot.Instance.Buildings.FindBuilding(building)) is null)
            yield return null;
        _trUI.AttachedTransform = view.Node;
    }
}
