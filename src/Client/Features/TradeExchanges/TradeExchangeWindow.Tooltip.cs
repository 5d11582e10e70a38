namespace Hollowmere.Client.Features.TradeExchanges;

// What a cargo box asks for, shown beside it, and the pages of help.
partial class TradeExchangeWindow
{
    private const string TooltipPool = "product";
    private const string HelpPool = "helperTradeExchange";

    public TooltipData? CurrentTooltip { get; private set; }

    public void ShowTooltip(UiNode box, MaterialRequirement requirement, int holdIndex, int boxIndex)
    {
        var (tooltip, content) = CurrentTooltip is { } open ? (open.Tooltip, open.Content) : TakeTooltip();
        content.Set(requirement, GetRewardBox(holdIndex, boxIndex));
        SpecialTouchListener.Create(tooltip.Node).IgnoredRects = [.. BoxCells.Select(cell => cell.UiNode)];
        _boxTooltipContainer.Position = box.Position;
        CurrentTooltip = new TooltipData(tooltip, content, holdIndex, boxIndex);
        tooltip.Show(new TooltipContent
        {
            Behaviour = BehaviourType.None,
            Content = content,
            Space = Frame.Body,
            StartSide = holdIndex switch
            {
                0 or 1 => Tooltip.Side.Right,
                2 => Tooltip.Side.Left,
                _ => Tooltip.Side.Down,
            },
        });
    }

    public void ShowHelper() => AirportKit.ShowHelp("hintIcon", HelpPool, "Stock Exchane");

    private List<RewardBase> GetRewardBox(int holdIndex, int boxIndex) =>
        (Plane as LoadingPlane)?.Cargos[holdIndex].Boxes[boxIndex] is PlaneOrderCargoBox order ? [.. order.Rewards] : [];

    private (Tooltip, ProductInfoContent) TakeTooltip()
    {
        var content = ProductInfoContent.Create();
        content.Applied.Add(OnTooltipApplied);

        var tooltip = ObjectPoolManager.Instance.Pop<Tooltip>(TooltipPool);
        tooltip.Node.SetParent(_boxTooltipContainer);
        tooltip.Node.Require<CanvasGroup>().BlocksPointer = true;
        tooltip.Hided.Add(OnTooltipHided);
        SpecialTouchListener.Create(tooltip.Node).TouchedOutOff.Add(HideTooltip);
        return (tooltip, content);
    }

    private void OnTooltipApplied(object? value)
    {
        if (value is not 0 || CurrentTooltip is not { } open)
            return;

        LoadPlane(open.HoldIndex, open.BoxIndex);
        HideTooltip();
    }

    private void HideTooltip() => CurrentTooltip?.Tooltip.Hide();

    // Other windows share the pool, so the tooltip goes back as it came.
    private void OnTooltipHided(Window window, WindowEventArgs args)
    {
        if (CurrentTooltip is not var (tooltip, content, _, _))
            return;

        CurrentTooltip = null;
        content.Node.SetActive(false);
        content.Node.Destroy();
        tooltip.Hided.Remove(OnTooltipHided);
        tooltip.Node.Require<CanvasGroup>().BlocksPointer = false;
        var listener = SpecialTouchListener.Create(tooltip.Node);
        listener.TouchedOutOff.Remove(HideTooltip);
        listener.IgnoredRects = [];
        ObjectPoolManager.Instance.Push(tooltip, TooltipPool);
    }

    internal sealed record TooltipData(Tooltip Tooltip, ProductInfoContent Content, int HoldIndex, int BoxIndex);

    [Template($"Pools/HelperContent/{HelpPool}")]
    private static HelperContent HelpPages() => HelperContent.Create(
        new HelpPage(Key("title"), Key("help_loading"), "Icons/Crate"),
        new HelpPage(Key("title"), Key("help_sending"), "Icons/Truck"),
        new HelpPage(Key("title"), Key("help_leaderboard"), "Icons/Wings"));
}
