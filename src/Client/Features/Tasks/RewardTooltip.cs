namespace Hollowmere.Client.Features.Tasks;

/// <summary>A balloon over a gift that shows what is in it.</summary>
internal sealed class RewardTooltip : Component
{
    [Wired] private RewardItemBase _rewardElement;
    [Wired] private Node _container;

    private ObjectPool<RewardItemBase> Cells => field ??= new(_rewardElement, 0, _container);

    public static RewardTooltip Create()
    {
        var tooltip = new RewardTooltip
        {
            _container = Kit.Row(10).Node,
            _rewardElement = RewardItemBase.Create<RewardItemBase>(112).Inactive(),
        };
        Kit.Balloon(Align.Bottom, tooltip._container, tooltip._rewardElement)
            .Also(tooltip, new CanvasGroup { BlocksPointer = false }).At(Align.Center, Align.Bottom).Floating().Inactive();
        return tooltip;
    }

    public void Show(IEnumerable<RewardBase> rewards, UiNode gift)
    {
        Cells.PushAll();
        foreach (var reward in rewards)
            Cells.PopLast().SetData(reward);
        if (Cells.InactiveCount == Cells.Capacity)
            return;

        Node.SetActive(true);
        Node.SetAsLastSibling();
        Node.Position = new Vector3(gift.WorldRect.Center.X, gift.WorldRect.Max.Y, 0);
    }

    public void Hide() => Node.SetActive(false);
}
