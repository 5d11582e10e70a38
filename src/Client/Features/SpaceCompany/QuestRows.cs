/*
 * Builds the pieces that show the story's quests: a clickable list entry, a reward and a progress
 * count. Each comes from its static Create, which makes the controls, and gets its content from
 * FillWith or SetData, which can be called again to show something else. A row marks itself when
 * clicked, but its owner has to call Deselect on the others.
 */
namespace Hollowmere.Client.Features.SpaceCompany;

internal enum QuestStatus
{
    Completed,
    InProgress,
    Available,
}

/// <summary>An entry in the list of the story's quests.</summary>
internal sealed class QuestUiItem : Component
{
    [Wired] private Image _card;
    [Wired] private Label _name;
    [Wired] private Image _status;

    private Action<int>? _clickCallBack;

    public int Id { get; private set; }

    public static QuestUiItem Create(float width)
    {
        var item = new QuestUiItem
        {
            _status = Kit.Icon(size: 64).At(Align.Left, 20, 4),
            _name = Kit.Body(align: Align.Left).Stretched(new Insets(100, 20, 18, 12)),
        };
        // Made last, as it takes the icon and the label. The click is wired once to the row, so a
        // refill only swaps the callback.
        item._card = Kit.Card(width, 124, item._status, item._name);
        Kit.Clickable(item._card, item.OnClick).Also(item);
        return item;
    }

    /// <summary>
    /// Leaves the card's highlight as it was; OnClick and Deselect set that.
    /// </summary>
    public void FillWith(int id, string text, Action<int> onClick, QuestStatus status)
    {
        Id = id;
        _name.Text = text;
        _clickCallBack = onClick;
        _status.Sprite = Sprites.Get(status switch
        {
            QuestStatus.Completed => "Icons/Check",
            QuestStatus.InProgress => "Icons/Clock",
            _ => "Icons/Rocket",
        });
    }

    public void OnClick()
    {
        // Comes before the highlight: a callback that deselects all rows, this one included, still
        // leaves this one gold.
        _clickCallBack?.Invoke(Id);
        _card.Sprite = Kit.CardSprite(Hue.Gold);
    }

    public void Deselect() => _card.Sprite = Kit.CardSprite(null);
}

/// <summary>One reward of a story quest. A glare sweeps over its icon again and again.</summary>
internal sealed class QuestRewardItem : Component
{
    private const float GlareDelay = 0.3f;
    private const float GlareSeconds = 5.5f;

    [Wired] private IconAmount _reward;

    public static QuestRewardItem Create()
    {
        var item = new QuestRewardItem { _reward = Kit.IconText(size: 36) };
        return item._reward.Node.Add(item);
    }

    public void SetData(RewardBase reward)
    {
        var icon = _reward.Icon;
        _reward.Set(reward.FindSprite(), $"{reward.GetAmount()}");
        // Otherwise a refill would leave the previous endless sweep running beside the new one.
        this.KillTweens();
        icon.Shine = -1;
        // One round is the 0.3 s delay and the 5.5 s sweep, 5.8 s in all.
        Tween.Sequence()
            .Insert(GlareDelay, Tween.Value(-1, 1, GlareSeconds, position => icon.Shine = position))
            .Loops(Tween.Forever)
            .OwnedBy(this);
    }

    /// <summary>
    /// The loop has no end of its own. Once disabled, the item needs SetData for the glare to run
    /// again.
    /// </summary>
    protected override void OnDisable() => this.KillTweens();
}

/// <summary>One thing that a story quest asks for, and how much of it the player has.</summary>
internal sealed class QuestProgressItem : Component
{
    [Wired] private IconAmount _cell;

    public static QuestProgressItem Create()
    {
        var item = new QuestProgressItem { _cell = Kit.Cell(170) };
        item._cell.Amount.Wraps = false;
        return item._cell.Node.Add(item);
    }

    /// <summary>
    /// 3 of 5 reads 3/5; 7 of 5 reads 7/5 with the 7 coloured, as the count isn't capped. A need of
    /// 0 counts as met.
    /// </summary>
    public void SetData(int count, int needCount, Sprite? sprite) =>
        _cell.Set(sprite, count < needCount ? $"{count}/{needCount}" : $"<color=#67D62CFF>{count}</color>/{needCount}");
}
