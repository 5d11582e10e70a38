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

    /// <summary>It points down unless it is rotated, and bobs for as long as it is shown, back from its tip and never past it.</summary>
    public static Arrow Create()
    {
        const float size = 130;
        var arrow = new Arrow { _transformUi = new TransformUI(), _group = new CanvasGroup() };
        var bobbing = new Bobbing { Reach = new(0, BobReach) };
        return arrow.Named("Arrow").Sized(size, size).Also(arrow._transformUi, arrow._group)
            .Holding(Kit.Icon("Ui/Arrow", size).At(0, bobbing.Reach.Y).Also(bobbing));
    }

    /// <summary>
    /// Moves an arrow that points into an element from one side, <paramref name="from"/> (up, left or right of it), back until
    /// its tip stands just inside the element's edge on that side.
    /// </summary>
    public void KeepTipAtEdgeOf(UiNode element, Vector2 from)
    {
        var depth = TipDepth * Node.Root.LocalScale.Y;
        var (target, arrow) = (element.WorldRect, UiNode.WorldRect);
        var back = from.Y > 0 ? target.Max.Y - depth - arrow.Min.Y
            : from.X > 0 ? target.Max.X - depth - arrow.Min.X
            : arrow.Max.X - (target.Min.X + depth);
        if (back > 0)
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
