namespace Hollowmere.Client.Features.Airports;

/// <summary>A row of rewards: what one hold of the trade exchange pays.</summary>
internal sealed class UIAirportRewardElement : Component, IPoolableObject
{
    private const int UsualCount = 3;
    private const float ItemSize = 92;

    private readonly List<RewardItemBase> _activeItems = [];

    [Wired] private UiNode _container;
    [Wired] private RewardItemBase _prototype;
    [Wired] private Sprite _chestForGems;

    private ObjectPool<RewardItemBase>? _rewardsPool;

    public IReadOnlyList<RewardItemBase> ActiveItems => _activeItems;

    [Template(nameof(UIAirportRewardElement))]
    public static UIAirportRewardElement Create()
    {
        var cell = new UIAirportRewardElement
        {
            _prototype = Chip(ItemSize).Inactive(),
            _chestForGems = Sprites.Get("Icons/Chest"),
        };
        cell._container = Kit.Row(8, cell._prototype).UiNode;
        cell.Named("Rewards").Sized(3 * (ItemSize + 8), ItemSize).Holding(cell._container);
        return cell;
    }

    /// <summary>
    /// A reward's card with its figure on the card's foot and the picture above it. The usual card prints the figure
    /// over the picture's foot, which on a card this small covers most of a coin.
    /// </summary>
    public static RewardItemBase Chip(float size)
    {
        var chip = RewardItemBase.Create<RewardItemBase>(size);
        const float foot = 4, gap = 3, top = 4;
        var figureTop = foot + chip.Count.UiNode.Height;
        var picture = size - top - figureTop - gap;
        chip.Count.At(Align.Bottom, y: foot);
        chip.Icon.Sized(picture, picture).At(0, (figureTop + gap - top) / 2);
        return chip;
    }

    public void InitPool() { }

    public void Reset() { }

    public void Init() => _rewardsPool ??= new ObjectPool<RewardItemBase>(_prototype, UsualCount, _container);

    public void ClearPool()
    {
        if (_activeItems.Count == 0)
            return;

        _rewardsPool!.Push(_activeItems);
        _activeItems.Clear();
    }

    public void FillWith(IEnumerable<RewardBase>? rewards)
    {
        Init();
        ClearPool();
        if (rewards is null)
            return;

        foreach (var reward in rewards)
        {
            var item = _rewardsPool!.Pop();
            item.Node.SetParent(_container);
            item.Node.SetAsLastSibling();
            item.Node.LocalScale = Vector2.One;
            item.SetData(reward, _chestForGems);
            _activeItems.Add(item);
        }
    }
}
