/*
 * Opens a tip beside a cargo box and supplies the help pages. ShowTooltip fills the tip and
 * records its box in CurrentTooltip; LoadFromTooltip later reads the hold and box from that record
 * to load the right one.
 */
namespace Hollowmere.Client.Features.TradeExchanges;

// What a cargo box asks for, shown beside it, and the pages of help.
partial class TradeExchangeWindow
{
    private const string HelpPool = "helperTradeExchange";

    public TooltipData? CurrentTooltip { get; private set; }

    /// <summary>
    /// Made on first use, because an initialiser could not refer to the container or to this
    /// window's methods.
    /// </summary>
    private BoxTooltip Tooltips => field ??= new(_boxTooltipContainer, LoadFromTooltip, () => CurrentTooltip = null);

    public void ShowTooltip(UiNode box, MaterialRequirement requirement, int holdIndex, int boxIndex)
    {
        var (tooltip, content) = Tooltips.Open(BoxCells.Select(cell => cell.UiNode));
        content.Set(requirement, GetRewardBox(holdIndex, boxIndex));
        _boxTooltipContainer.Position = box.Position;
        // Recorded after Open, since the callback held by Tooltips clears this property and could
        // otherwise wipe the new record.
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

    /// <summary>
    /// Gives an empty list when the plane is not loading or the box is no longer an order;
    /// otherwise the order's rewards go into a new list.
    /// </summary>
    private List<RewardBase> GetRewardBox(int holdIndex, int boxIndex) =>
        (Plane as LoadingPlane)?.Cargos[holdIndex].Boxes[boxIndex] is PlaneOrderCargoBox order ? [.. order.Rewards] : [];

    private void LoadFromTooltip()
    {
        if (CurrentTooltip is { } open)
            LoadPlane(open.HoldIndex, open.BoxIndex);
    }

    private void HideTooltip() => Tooltips.Hide();

    internal sealed record TooltipData(Tooltip Tooltip, ProductInfoContent Content, int HoldIndex, int BoxIndex);

    [Template($"Pools/HelperContent/{HelpPool}")]
    private static HelperContent HelpPages() => HelperContent.Create(
        new HelpPage(Key("title"), Key("help_loading"), "Icons/Crate"),
        new HelpPage(Key("title"), Key("help_sending"), "Icons/Truck"),
        new HelpPage(Key("title"), Key("help_leaderboard"), "Icons/Wings"));
}
