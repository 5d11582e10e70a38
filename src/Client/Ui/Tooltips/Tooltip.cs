namespace Hollowmere.Client.Ui.Tooltips;

/// <summary>What a tooltip does when it doesn't fit into its space.</summary>
internal enum BehaviourType
{
    AutoSide,
    Hide,
    None,
}

internal sealed class TooltipContent : WindowContentBase
{
    public Tooltip.Side StartSide { get; set; }

    public Content? Content { get; set; }

    public BehaviourType Behaviour { get; set; }

    /// <summary>The area to stay in; the whole canvas if there is none.</summary>
    public UiNode? Space { get; set; }
}

/// <summary>A balloon beside its parent. It is taken from a pool and shown directly, not through the window manager.</summary>
internal sealed class Tooltip : Window
{
    private const float RevealDelay = 0.01f;
    private const int SideCount = 4;

    public enum Side
    {
        Up,
        Down,
        Left,
        Right,
    }

    [Wired] public UiNode Container { get; set; }

    [Wired] public ArrowData[] Arrows { get; set; }

    public static UiNode Canvas => UIRoot.Instance.UiNode;

    public Side CurrentSide
    {
        get => (Array.Find(Arrows, arrow => arrow.Arrow is { Active: true }) ?? Arrows[0]).Side;
        set
        {
            foreach (var arrow in Arrows)
                arrow.Arrow.SafeActive(arrow.Side == value);

            var placing = ArrowFor(value) ?? Arrows[0];
            UiNode.AnchorMin = UiNode.AnchorMax = placing.Anchors;
            UiNode.Pivot = placing.Pivot;
            UiNode.AnchoredPosition = Vector2.Zero;
        }
    }

    public UiNode GetCurrentSpace() => GetContent<TooltipContent>()?.Space ?? Canvas;

    public bool IsInSpace(UiNode space) =>
        space.WorldRect.Contains(UiNode.WorldRect.Min) && space.WorldRect.Contains(UiNode.WorldRect.Max);

    public void OnWindowShown(Window window) => Hide();

    protected override void ShowBefore(WindowEventArgs args)
    {
        var showing = RequireContent<TooltipContent>();
        if (showing.Content is { } content)
        {
            content.Tooltip = this;
            content.Node.SetParent(Container);
        }

        base.ShowBefore(args);
        CurrentSide = showing.StartSide;

        // It is unseen for its first frame, in which it may still change sides.
        var group = Node.GetOrAdd<CanvasGroup>();
        group.Alpha = 0;
        GameRoot.Instance.InvokeDelay(() => group.Alpha = 1, RevealDelay);
    }

    protected override void OnEnable()
    {
        WindowsManager.Instance.WindowShown.Remove(OnWindowShown);
        WindowsManager.Instance.WindowShown.Add(OnWindowShown);
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            Hide();
    }

    protected override void OnLateUpdate()
    {
        UiNode.LayoutNow();
        if (IsInSpace(GetCurrentSpace()))
            return;

        var behaviour = GetContent<TooltipContent>()?.Behaviour;
        if (behaviour == BehaviourType.Hide)
            Hide();
        else if (behaviour == BehaviourType.AutoSide)
            FindSide();
    }

    private ArrowData? ArrowFor(Side side) => Array.Find(Arrows, arrow => arrow.Side == side);

    /// <summary>Tries the later sides and then the first. If none fits, the next frame goes on from there.</summary>
    private void FindSide()
    {
        for (var next = (int)CurrentSide + 1; next <= SideCount; next++)
        {
            if (ArrowFor((Side)(next % SideCount)) is not { } arrow)
                continue;

            CurrentSide = arrow.Side;
            if (IsInSpace(GetCurrentSpace()))
                return;
        }
    }

    /// <summary>For one side: the tail to show, and which point of the tooltip goes on which point of its parent.</summary>
    internal sealed record ArrowData(Node? Arrow, Side Side, Vector2 Pivot, Vector2 Anchors);
}
