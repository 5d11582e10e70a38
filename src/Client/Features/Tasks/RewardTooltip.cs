namespace Hollowmere.Client.Features.Tasks;

/// <summary>A balloon over a gift that shows what is in it.</summary>
internal sealed class RewardTooltip : Component
{
    private const float CellSize = 112;

    [Wired] private RewardItemBase _rewardElement;
    [Wired] private RewardItemBaseMulti? _rewardMultiElement;
    [Wired] private Node _container;

    private ObjectPool<RewardItemBase> Cells => field ??= new(_rewardElement, 0, _container);

    /// <summary>The cells of a day of a streak, which hold fixed rewards; only a tooltip made with them has them.</summary>
    private ObjectPool<RewardItemBaseMulti>? DayCells =>
        _rewardMultiElement is null ? null : field ??= new(_rewardMultiElement, 0, _container);

    /// <param name="withDayCells">Also holds the cells of <see cref="ShowDay"/>.</param>
    public static RewardTooltip Create(bool withDayCells = false)
    {
        var tooltip = new RewardTooltip
        {
            _container = Kit.Row(10).Node,
            _rewardElement = RewardItemBase.Create<RewardItemBase>(CellSize).Inactive(),
            _rewardMultiElement = withDayCells ? RewardItemBaseMulti.Create(CellSize).Inactive() : null,
        };
        Kit.Balloon(Align.Bottom, tooltip._container, tooltip._rewardElement, tooltip._rewardMultiElement)
            .Also(tooltip, new CanvasGroup { BlocksPointer = false }).At(Align.Center, Align.Bottom).Floating().Inactive();
        return tooltip;
    }

    /// <summary>The rewards of a task or a gift, also when there are none. The cells of a day that are shown stay.</summary>
    public void Show(IEnumerable<RewardBase> rewards, UiNode gift)
    {
        Cells.PushAll();
        foreach (var reward in rewards)
            Cells.PopLast().SetData(reward);
        Open(gift);
    }

    /// <summary>The rewards of a day of the streak. The cells of <see cref="Show"/> that are shown stay.</summary>
    public void ShowDay(IEnumerable<RewardBase> rewards, UiNode day)
    {
        var cells = DayCells ?? throw new InvalidOperationException("This tooltip was made without the cells of a day.");
        cells.PushAll();
        foreach (var reward in rewards)
            cells.PopLast().SetData(reward);
        Open(day);
    }

    public void Hide()
    {
        Cells.PushAll();
        DayCells?.PushAll();
        Node.SetActive(false);
    }

    private void Open(UiNode gift)
    {
        Node.SetActive(true);
        Node.SetAsLastSibling();
        Node.Position = new Vector3(gift.WorldRect.Center.X, gift.WorldRect.Max.Y, 0);
    }
}
