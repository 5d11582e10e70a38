/*
 * Fills seven day cells and a row of received rewards when the window opens, and raises the event
 * for the flying reward when it closes. ShowBefore picks today's cell and keeps it in _today;
 * HideBefore needs it as the place from which the reward flies, and then clears it. The collect
 * button merely hides the window, so collecting takes the same path as closing.
 */
namespace Hollowmere.Client.Social.DailyBonus;

/// <summary>Shows the week's gifts and the one that the server has just paid, which flies to the HUD on closing.</summary>
internal sealed class DailyBonusWindow : Window
{
    public const int LastDay = 7;

    [Wired] private DailyRewardElement[] _days;
    [Wired] private Node _receivedContainer;

    private DailyRewardElement? _today;

    /// <summary>
    /// Made on first use, as _receivedContainer has to be wired by then.
    /// </summary>
    private ObjectPool<DailyCurrentRewardElement> Pool => field ??= new(
        Templates.Get(nameof(DailyCurrentRewardElement)).Require<DailyCurrentRewardElement>(), 0, _receivedContainer);

    public static LocalizationKey Key(string name) => new(LangSection.Windows, $"daily_bonus_{name}");

    protected override void ShowBefore(WindowEventArgs args)
    {
        var content = RequireContent<DailyBonusWindowsContent>();
        // Keeps the index into _days within 0 to 6. On day 9 of the series this gives 7, so the
        // last cell is today's and all the cells are ticked.
        var day = Math.Clamp(content.Day, 1, LastDay);
        var generators = GameRoot.Instance.DiveDictionary.Constants.DailyRewards;
        _today = _days[day - 1];
        foreach (var (i, cell) in _days.Index())
        {
            // Days for which the constants hold no generator are hidden, not left with old
            // contents.
            cell.Node.SetActive(i < generators.Count);
            if (i < generators.Count)
                cell.FillWith(generators[i], cell == _today, day, i + 1);
        }

        Pool.PushAll();
        foreach (var reward in content.Rewards)
            Pool.PopLast().FillWith(reward);
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        // Null means that this showing has already raised its event, so a second call raises
        // nothing.
        if (_today is null)
            return;

        var content = RequireContent<DailyBonusWindowsContent>();
        var source = AnalyticsManager.GetSourceStringId(RewardReceivedCategory.DailyBonus);
        // Only the first reward is passed on, however many are listed in the window. ItemId
        // carries the day as the content gives it, not clamped to the week.
        EventMessenger.Instance.RewardTaked.Raise(this, new RewardTakeEventArgs
        {
            CanvasPosition = _today.Node.Position.XY(),
            ItemId = $"{content.Day}",
            Rewards = [.. content.Rewards.Take(1)],
            SourceId = source,
            StorageRootId = source,
        });
        _today = null;
    }

    [Template(nameof(DailyBonusWindow))]
    private static DailyBonusWindow Template() => Kit.Popup<DailyBonusWindow>(Key("title"), window =>
    {
        // Created before the list below, which puts these same cells into the row.
        window._days = [.. Enumerable.Range(0, LastDay).Select(_ => DailyRewardElement.Create())];
        return
        [
            Kit.Body(Key("invitation"), 1200),
            Kit.Row(12, window._days),
            Kit.Note(Key("rule"), 1200),
            Kit.Heading(Key("received"), 800),
            window._receivedContainer = Kit.Row(16).Boxed(1200, 150).Node,
            Kit.Button(Key("collect"), window.Hide, width: 340),
        ];
    }, width: 1400);

    internal sealed class DailyBonusWindowsContent : WindowContentBase
    {
        public int Day { get; set; }

        public List<RewardBase> Rewards { get; set; } = [];
    }
}
