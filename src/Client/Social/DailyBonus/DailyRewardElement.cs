/*
 * Draws the cells of the daily bonus window: one per day of the week, and a smaller one per reward
 * just received. A day's cell is built once by Create and filled again at each opening, so
 * FillWith sets every part that depends on the day, in both directions. The type of the generator
 * decides whether the cell shows an icon with an amount or a gift box.
 */
namespace Hollowmere.Client.Social.DailyBonus;

/// <summary>One day of the week of gifts.</summary>
internal sealed class DailyRewardElement : Component
{
    private const float Width = 172;
    private const float TodayHeight = 264;
    private const float OtherHeight = 236;
    private const int SmallBoxItems = 2;
    private const string TodayFormat = "<material=MainText - OutlineGray><color=white>{0}</color></material></font>";
    private const string OtherFormat = "<color=#046A7FFF>{0}</color>";

    [Wired] private Image _face;
    [Wired] private Label _header;
    [Wired] private IconAmount _reward;
    [Wired] private Image _box;
    [Wired] private Image _lid;
    [Wired] private Node _decoration;
    [Wired] private Node _check;

    public static DailyRewardElement Create()
    {
        var cell = new DailyRewardElement();
        // The amount and the box lie on the same spot, which is why ShowReward never has both
        // active. The lid sits inside the box and is hidden with it.
        cell._face = Kit.Card(Width, OtherHeight,
            cell._header = Kit.Body(width: Width - 24).At(Align.Top, y: -14),
            cell._reward = Kit.Cell(136).At(0, -16),
            cell._box = Kit.Icon(size: 150).At(0, -16).Holding(cell._lid = Kit.Icon(size: 150)),
            cell._decoration = Kit.Icon("Icons/Right", 30).At(Align.Right, Align.Center, 2).Node,
            cell._check = Kit.Icon("Icons/Check", 60).At(Align.BottomLeft, -4, -4).Node);
        return cell._face.Node.Add(cell);
    }

    /// <param name="day">The day that the player has reached.</param>
    /// <param name="idx">This cell's day.</param>
    public void FillWith(RewardGeneratorBase generator, bool today, int day, int idx)
    {
        // With day 3 reached, cells 1 to 3 are ticked, and cell 3 is also taller, green and headed
        // as today.
        ShowReward(generator);
        // The last cell stands for all later days too, so its header reads "7+" and it has no
        // arrow to a next day.
        var isLast = idx == DailyBonusWindow.LastDay;
        _header.Text = today
            ? string.Format(TodayFormat, DailyBonusWindow.Key("today").GetLocalizedString())
            : string.Format(OtherFormat, DailyBonusWindow.Key("day").Format(isLast ? $"{idx}+" : $"{idx}"));
        // Null asks for the card without a hue, which also takes the green off a cell that was
        // today's at an earlier opening.
        _face.Sprite = Kit.CardSprite(today ? Hue.Green : null);
        UiNode.Height = today ? TodayHeight : OtherHeight;
        _decoration.SetActive(!isLast);
        _check.SetActive(idx <= day);
    }

    private void ShowReward(RewardGeneratorBase generator)
    {
        // A generator of any other type leaves both hidden and matches no case below, so the cell
        // shows only its header.
        _reward.Node.SetActive(generator is CoinsRewardGenerator or CashRewardGenerator);
        _box.Node.SetActive(generator is MultiRewardGenerator);
        switch (generator)
        {
            case CoinsRewardGenerator coins:
                // The generator's minimum is what the player sees as the amount.
                _reward.Set(Sprites.Get("Icons/Coins"), $"{coins.Min}");
                break;
            case CashRewardGenerator cash:
                _reward.Set(Sprites.Get("Icons/Cash"), $"{cash.Min}");
                break;
            case MultiRewardGenerator box:
                // Two items make a green box and any other count a red one; box and lid must share
                // the colour.
                var colour = box.Items.Count == SmallBoxItems ? "Green" : "Red";
                _box.Sprite = Sprites.Get($"Gifts/{colour}Box");
                _lid.Sprite = Sprites.Get($"Gifts/{colour}Lid");
                break;
        }
    }
}

/// <summary>One of the rewards that were received today.</summary>
internal sealed class DailyCurrentRewardElement : Component
{
    [Wired] private IconAmount _cell;

    public void FillWith(RewardBase reward) => _cell.Set(reward.FindSprite(), $"{reward.GetAmount()}");

    /// <summary>
    /// The window's pool looks the template up by this same name.
    /// </summary>
    [Template(nameof(DailyCurrentRewardElement))]
    private static DailyCurrentRewardElement Template()
    {
        var cell = Kit.Cell();
        return cell.Node.Add(new DailyCurrentRewardElement { _cell = cell });
    }
}
