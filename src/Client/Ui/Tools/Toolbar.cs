namespace Hollowmere.Client.Ui.Tools;

/// <summary>A bar of tools in slots, which scrolls when it holds more than it shows. Windows fill it, show it and hide it.</summary>
internal sealed partial class Toolbar : Component
{
    private const int DefaultMaxElements = 5;

    private readonly List<UiNode> _toolContainers = [];
    private readonly List<Tool> _tools = [];
    private Coroutine? _hideRoutine;

    /// <summary>How many slots show at once. Hiding sets it back to five.</summary>
    public int MaxElements { get; set; } = DefaultMaxElements;

    /// <summary>The row, column or grid that holds the slots.</summary>
    [Wired] public Layout Container { get; set; }

    /// <summary>One slot. It must not be a child of the container.</summary>
    [Wired] public UiNode ToolContainerPrefab { get; set; }

    public ScrollView? ScrollRect { get; set; }

    /// <summary>Shown only while the bar can scroll.</summary>
    public Node[] ScrollButtons { get; set; } = [];

    /// <summary>The area in which the tools' tooltips show.</summary>
    public UiNode? TooltipMaskRect { get; set; }

    public bool IsHorizontal { get; set; } = true;

    /// <summary>The length of the bar beyond its slots.</summary>
    public float AdditionalToolbarSize { get; set; } = 80;

    /// <summary>What takes the length, if not the bar itself.</summary>
    public UiNode? SizeTarget { get; set; }

    public int ToolsCount => _toolContainers.Count;

    public UiNode[] ToolsTransforms => [.. _toolContainers];

    public Tool[] Tools => [.. _tools];

    public bool IsScrollable => ToolsCount > MaxElements;

    public void Show()
    {
        Node.SetActive(true);
        _hideRoutine?.Stop();
        ScrollPosition = 0;
    }

    /// <summary>Takes effect at the end of the frame, so that one window can hand the bar over to the next.</summary>
    public void Hide()
    {
        _hideRoutine?.Stop();
        if (Node.ActiveInScene)
            _hideRoutine = StartCoroutine(HideAtEndOfFrame());
        else
            Node.SetActive(false);
        MaxElements = DefaultMaxElements;
    }

    public void SetTools(IEnumerable<Tool> tools)
    {
        Clear(destroyActive: false);
        foreach (var tool in tools)
            AddTool(tool);
    }

    public void AddTool(Tool tool)
    {
        var slot = ToolContainerPrefab.Clone(Container.Node);
        slot.SetActive(true);
        PutInSlot(tool, slot);
        tool.Canceled.Add((sender, _) => OnToolFinished(sender, slot));
        tool.PreSelected.Add(OnToolPressed);
        _toolContainers.Add(slot);
        _tools.Add(tool);
        if (TooltipMaskRect is not null)
            tool.Node.Get<ToolButton>()?.TooltipParent = TooltipMaskRect;
        RefreshToolbarSize();
    }

    /// <param name="destroyActive">False leaves a tool in the player's hand until it is let go.</param>
    public void Clear(bool destroyActive)
    {
        _toolContainers.Clear();
        _tools.Clear();
        foreach (var slot in Container.Node.Children.ToList())
        {
            // It lasts until the end of the frame, and must not take room from the slots that replace it.
            slot.SetActive(false);
            slot.Destroy();
        }

        if (destroyActive)
            ActiveTool.OrNull()?.Node.Destroy();
    }

    public void RefreshToolbarSize()
    {
        if (Container is not LineLayout list)
            return;

        var shown = Math.Clamp(ToolsCount, 0, MaxElements);
        var length = AdditionalToolbarSize + ToolContainerPrefab.Width * shown + list.Spacing * (shown - 1);
        var target = SizeTarget ?? UiNode;
        target.Size = IsHorizontal ? target.Size with { X = length } : target.Size with { Y = length };
        foreach (var button in ScrollButtons)
            button.SetActive(IsScrollable);
        ResetScrolling();
    }

    protected override void OnCreate() => RefreshToolbarSize();

    private static void PutInSlot(Tool tool, UiNode slot)
    {
        tool.Node.SetParent(slot);
        tool.Node.SetAsFirstSibling();
        tool.Node.LocalScale = Vector2.One;
        tool.Stretched();
    }

    private IEnumerator HideAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Node.SetActive(false);
    }
}
