namespace Hollowmere.Client.Features.Airports;

/// <summary>
/// The tooltip that a cargo box opens, with what the box asks for and a button to load it. Clicking another box moves the same
/// one; a click beside it closes it, and it goes back to the pool that other windows share, as it came.
/// </summary>
internal sealed class BoxTooltip(UiNode container, Action onLoad, Action onHidden)
{
    private const string Pool = "product";

    public Tooltip? Tooltip { get; private set; }

    public ProductInfoContent? Content { get; private set; }

    /// <param name="ignored">Clicks on these leave it open, as they move it.</param>
    public (Tooltip Tooltip, ProductInfoContent Content) Open(IEnumerable<UiNode> ignored)
    {
        if (Tooltip is null || Content is null)
        {
            Content = ProductInfoContent.Create();
            Content.Applied.Add(OnApplied);
            Tooltip = ObjectPoolManager.Instance.Pop<Tooltip>(Pool);
            Tooltip.Node.SetParent(container);
            Tooltip.Node.Require<CanvasGroup>().BlocksPointer = true;
            Tooltip.Hided.Add(OnHided);
            SpecialTouchListener.Create(Tooltip.Node).TouchedOutOff.Add(Hide);
        }

        SpecialTouchListener.Create(Tooltip.Node).IgnoredRects = [.. ignored];
        return (Tooltip, Content);
    }

    public void Hide() => Tooltip?.Hide();

    private void OnApplied(object? value)
    {
        if (value is not 0 || Tooltip is null)
            return;

        onLoad();
        Hide();
    }

    private void OnHided(Window window, WindowEventArgs args)
    {
        if (Tooltip is not { } tooltip || Content is not { } content)
            return;

        (Tooltip, Content) = (null, null);
        content.Node.SetActive(false);
        content.Node.Destroy();
        tooltip.Hided.Remove(OnHided);
        tooltip.Node.Require<CanvasGroup>().BlocksPointer = false;
        var listener = SpecialTouchListener.Create(tooltip.Node);
        listener.TouchedOutOff.Remove(Hide);
        listener.IgnoredRects = [];
        ObjectPoolManager.Instance.Push(tooltip, Pool);
        onHidden();
    }
}
