namespace Hollowmere.Client.Tutorial;

/// <summary>The one arrow that shows the player where to click. Whoever attaches it also hides it; the last attachment wins.</summary>
internal sealed class Arrow : SceneSingleton<Arrow>
{
    /// <summary>The arrow is unseen while one of these opens or closes.</summary>
    private static readonly string[] TutorialPopups = ["Tutorial_bottom", "Tutorial_building", "Tutorial_middle_left_top"];

    [Wired] private TransformUI _transformUi;
    [Wired] private CanvasGroup _group;
    private int _savedSublingIndex;

    /// <summary>Keeps the arrow as visible as it is, whatever the popups do.</summary>
    public bool LockHide { get; set; }

    /// <summary>How far into the top of what it points down at the tip reaches: inside what takes the click, short of its picture.</summary>
    private const float TipDepth = 8;

    /// <summary>How far its picture bobs back from where it stands, and back again.</summary>
    private const float BobReach = 12;

    /// <summary>
    /// How far over where it stands the tip of its picture may be seen, at its own size: the far end of its bobbing and the rim
    /// of the picture under the tip.
    /// </summary>
    public const float SeenTipRise = 2 * BobReach + 6;

    /// <summary>The side of its square picture, and the breadth of the arrow drawn in it, at its own size.</summary>
    private const float PictureSize = 130, PictureWidth = PictureSize * 100 / 120;

    /// <summary>It points down unless it is rotated, and bobs for as long as it is shown, back from its tip and never past it.</summary>
    public static Arrow Create()
    {
        const float size = PictureSize;
        var arrow = new Arrow { _transformUi = new TransformUI(), _group = new CanvasGroup() };
        var bobbing = new Bobbing { Reach = new(0, BobReach) };
        return arrow.Named("Arrow").Sized(size, size).Also(arrow._transformUi, arrow._group)
            .Holding(Kit.Icon("Ui/Arrow", size).At(0, bobbing.Reach.Y).Also(bobbing));
    }

    /// <summary>
    /// Moves an arrow that points into an element from one side, <paramref name="from"/> (up, left or right of it), back until
    /// its tip stands just inside the element's edge on that side. With <paramref name="seenInside"/> it stands in, or is
    /// moved in, as far as its picture, at the far end of its bobbing, is seen short of its tip: between cards side by side its
    /// picture would otherwise point into the gap, at the next card.
    /// </summary>
    public void KeepTipAtEdgeOf(UiNode element, Vector2 from, bool seenInside = false)
    {
        var depth = (seenInside ? TipDepth + SeenTipRise : TipDepth) * Node.Root.LocalScale.Y;
        var (target, arrow) = (element.WorldRect, UiNode.WorldRect);
        var back = from.Y > 0 ? target.Max.Y - depth - arrow.Min.Y
            : from.X > 0 ? target.Max.X - depth - arrow.Min.X
            : arrow.Max.X - (target.Min.X + depth);
        if (back > 0 || seenInside)
            Node.Position += new Vector3(from * back, 0);
    }

    /// <summary>
    /// Moves it in from the screen's edges where it, or its picture at the far end of its bobbing, would stand partly off the
    /// screen: a narrow screen leaves too little room beside a wide window. Its tip stays on <paramref name="element"/>, so that
    /// while the element itself is still coming in from beyond the edge the arrow comes in with it, pointing at nothing else.
    /// </summary>
    public void KeepOnScreen(UiNode element)
    {
        var angle = float.DegreesToRadians(Node.Rotation);
        var toTail = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        var back = toTail * (2 * BobReach * Node.Root.LocalScale.Y);
        var stands = UiNode.WorldRect;
        var (low, high) = (Vector2.Min(stands.Min, stands.Min + back), Vector2.Max(stands.Max, stands.Max + back));
        var area = Screen.Area;
        var shift = Vector2.Max(area.Min - low, Vector2.Zero) - Vector2.Max(high - area.Max, Vector2.Zero);
        var (tip, target) = (stands.Center - toTail * (stands.Height / 2), element.WorldRect);
        if (target.Contains(tip))
            shift = Vector2.Clamp(shift, target.Min - tip, target.Max - tip);
        if (shift != Vector2.Zero)
            Node.Position += new Vector3(shift, 0);
    }

    /// <summary>
    /// Draws it smaller about its tip, down to <paramref name="least"/> times the size it stands at, where its picture, at the far
    /// end of its bobbing, would lie on <paramref name="spared"/>: such as words beside the button that it points at.
    /// </summary>
    public void ShortenClearOf(RectF spared, float least)
    {
        var angle = float.DegreesToRadians(Node.Rotation);
        var toTail = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        var across = new Vector2(toTail.Y, -toTail.X);
        var (size, unit) = (Node.LocalScale.X, Node.Root.LocalScale.Y);
        var tip = Node.Position.XY() - toTail * (PictureSize / 2 * size * unit);
        for (var shown = size; shown >= size * least - 0.001f; shown -= size * 0.05f)
        {
            if (!Overlaps(shown))
            {
                Node.LocalScale = new Vector2(shown);
                Node.Position = (tip + toTail * (PictureSize / 2 * shown * unit)).WithZ(0);
                return;
            }
        }

        Node.LocalScale = new Vector2(size * least);
        Node.Position = (tip + toTail * (PictureSize / 2 * size * least * unit)).WithZ(0);

        // Whether the picture, the arrow's breadth across and its length with the bobbing back from the tip, meets the rectangle.
        bool Overlaps(float shown)
        {
            var (length, half) = ((PictureSize + 2 * BobReach) * shown * unit, PictureWidth / 2 * shown * unit);
            Vector2[] corners = [tip + across * half, tip - across * half, tip + toTail * length + across * half, tip + toTail * length - across * half];
            if (corners.Max(static corner => corner.X) <= spared.X || corners.Min(static corner => corner.X) >= spared.XMax
                || corners.Max(static corner => corner.Y) <= spared.Y || corners.Min(static corner => corner.Y) >= spared.YMax)
                return false;

            // Apart along the arrow's own axes.
            Vector2[] box = [spared.Min, spared.Max, new(spared.X, spared.YMax), new(spared.XMax, spared.Y)];
            var along = box.Select(corner => Vector2.Dot(corner - tip, toTail)).ToList();
            var beside = box.Select(corner => Vector2.Dot(corner - tip, across)).ToList();
            return along.Max() > 0 && along.Min() < length && beside.Max() > -half && beside.Min() < half;
        }
    }

    /// <summary>
    /// Puts its middle on an element's, plus an offset in canvas units, drawn at <paramref name="size"/> times its own size
    /// where it has to point into a narrow gap. It doesn't follow the element.
    /// </summary>
    public void CanvasAttach(UiNode ui, Vector2 offset, float rotation, float size = 1)
    {
        Attach(followsWorld: false, rotation);
        Node.LocalScale = new Vector2(size);
        Node.Position = (ui.WorldRect.Center + offset * Node.Root.LocalScale).WithZ(0);
    }

    /// <summary>Stands it on a point of the world.</summary>
    public void PositionAttach(Vector3 position)
    {
        Attach(followsWorld: true, rotation: 0);
        _transformUi.AttachedPosition = position;
        _transformUi.Offset = Vector3.Zero;
    }

    /// <summary>Has it follow an object of the world.</summary>
    public void TransformAttach(Node transform, Vector3 offset, float rotation)
    {
        Attach(followsWorld: true, rotation);
        _transformUi.AttachedTransform = transform;
        _transformUi.Offset = offset;
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>Raises it over all that is shown, until the next attachment.</summary>
    public void SetLastSubling()
    {
        _savedSublingIndex = Node.SiblingIndex;
        Node.SetAsLastSibling();
    }

    public void SetDefaultSubling() => Node.SiblingIndex = _savedSublingIndex;

    /// <param name="isDefoultPivot">Places it by its middle, and otherwise by its tip.</param>
    public void CanvasDeatach(bool isDefoultPivot)
    {
        UiNode.Pivot = new Vector2(0.5f, isDefoultPivot ? 0.5f : 0);
        UiNode.AnchorMin = UiNode.AnchorMax = new Vector2(0.5f);
    }

    protected override void Init() => Hide();

    protected override void OnUpdate() => CheckVisibility();

    private static bool IsMoving(string popupId) => Templates.Contains(popupId)
        && PopupManager.Instance.GetPopup(popupId)?.WindowState is WindowState.OpenAnimation or WindowState.CloseAnimation;

    private void Attach(bool followsWorld, float rotation)
    {
        Node.SetActive(true);
        CanvasDeatach(isDefoultPivot: !followsWorld);
        SetDefaultSubling();
        _transformUi.Enabled = followsWorld;
        Node.Rotation = rotation;
        Node.LocalScale = Vector2.One;
        CheckVisibility();
    }

    private void CheckVisibility()
    {
        if (!LockHide)
            _group.Alpha = Array.Exists(TutorialPopups, IsMoving) ? 0 : 1;
    }
}
