/*
 * Builds the window's nodes and keeps those that change in fields, for UpdateWindowContent to fill
 * later. Today's card and the streak stand side by side above one area, which the task list, the
 * finish panel and the idle panel share. The fields are assigned while the tree is being built, so
 * a piece must be made before another expression uses it.
 */
using Hollowmere.Client.Features.Tasks;

namespace Hollowmere.Client.Features.DailyQuests;

partial class DailyEventWindow
{
    private const float PageWidth = 1208;
    private const float ListHeight = 462;
    private const float StreakWidth = 620;

    [Template(Id)]
    private static DailyEventWindow Template() =>
        Kit.Window<DailyEventWindow>(QuestKit.Key("daily_title"), 1300, 820, window => window.Parts());

    private SceneObject?[] Parts()
    {
        var rows = Kit.Column(10);
        _tasksContainer = rows.Node;
        // The row made here stays inactive: it is the pattern that the pool copies into the rows'
        // column, not a task in the list.
        return
        [
            Kit.Row(16, Today(), Streak()),
            Kit.Area(PageWidth, ListHeight, _scroll = Kit.Scroll(PageWidth, ListHeight, rows), FinishPanel(), IdlePanel()),
            _taskElement = DailyEventElement.Create().Inactive(),
            Tooltip = RewardTooltip.Create(withDayCells: true),
        ];
    }

    private Image Today()
    {
        var timer = Kit.IconText("Icons/Clock");
        _dayTimer = timer.Amount;
        _mainGift = GiftBox.Create(150).Holding(_questionIcon = Kit.Icon("Ui/Buttons/Help", 44).At(Align.BottomRight, -4, 6));
        return Kit.Card(472, 200,
            _mainGiftButton = QuestKit.Peekable(_mainGift, ShowTooltipMain, HideTooltip).Named("MainGift").At(Align.Left, 14, 6),
            Kit.Body(QuestKit.Key("daily_today"), 270).At(82, 58),
            _dayRewardSlider = Kit.Bar(270, Hue.Gold, height: 48).At(82, 8),
            timer.At(82, -48));
    }

    private Image Streak()
    {
        var card = Kit.Card(720, 200, _daySlider = Kit.Bar(StreakWidth, Hue.Blue, height: 34).At(-20, -12));
        foreach (var day in Enumerable.Range(1, StreakDays))
        {
            // The cast keeps the division from giving 0 for days 1 to 4. Day 1 lands at 620 * (0.2
            // - 0.5) - 30 = -216 and day 5 at 620 * 0.5 - 30 = 280.
            var x = StreakWidth * ((float)day / StreakDays - 0.5f) - 30;
            _dayGifts.Add(GiftBox.Create(day == StreakDays ? 104 : 84, isRed: day == StreakDays));
            _dayLabels.Add(Kit.Note(width: 116).At(x, -62));
            // Each pass of the loop has its own day, so each handler keeps the right one. Gifts
            // are added in day order, which ShowRewardForCurrentDay relies on when it takes day -
            // 1 as the index.
            card.Holding(
                QuestKit.Peekable(_dayGifts[^1], () => ShowRewardForCurrentDay(day), HideTooltip).Named($"Day{day}").At(x, 0),
                _dayLabels[^1]);
        }

        return card.Holding(Kit.Body(QuestKit.Key("daily_streak"), 540, Align.Left).At(Align.TopLeft, 30, -18));
    }

    private Node FinishPanel() => _finishQuestPanel = Kit.Layer("Finished",
        Kit.Rays(360).At(0, 40),
        _prize = GiftBox.Create(220).At(0, 40),
        Kit.Heading(QuestKit.Key("daily_finished"), 900).At(0, 186),
        Kit.Button(QuestKit.Key("daily_claim"), CompleteClick, width: 360).At(0, -150));

    private Node IdlePanel() => _idleQuestPanel = Kit.Layer("Idle", Kit.Column(16,
        Kit.Icon("Icons/Calendar", 160),
        Kit.Heading(QuestKit.Key("daily_over"), 900),
        Kit.Body(QuestKit.Key("daily_come_back"), 1000)));
}
