/*
 * Shows the day's quest from the user's profile and pays out its big gift. UpdateWindowContent
 * recomputes the whole view; it runs on opening, after a claim and when the day is renewed. While
 * tasks remain unrewarded the list shows; once all are rewarded, the finish panel shows if the
 * quest is still active and the idle panel if it is not. The big gift is claimed when its popup
 * hides, not when the button is pressed. OnUpdate handles the countdown alone.
 */
using Hollowmere.Client.Features.Tasks;

namespace Hollowmere.Client.Features.DailyQuests;

/// <summary>The day's tasks, the big gift for doing them all, and the streak of days over which that gift grows.</summary>
internal sealed partial class DailyEventWindow : Window
{
    public const string Id = "DailyEventWindow";

    private const int StreakDays = 5;
    private const float RefreshDelay = 0.1f;

    private static readonly LocalizationKey DayKey = QuestKit.Key("daily_day");

    [Wired] private DailyEventElement _taskElement;
    [Wired] private Node _tasksContainer;
    [Wired] private ScrollView _scroll;
    [Wired] private ProgressBar _dayRewardSlider;
    [Wired] private ProgressBar _daySlider;
    [Wired] private Label _dayTimer;
    [Wired] private Node _finishQuestPanel;
    [Wired] private Node _idleQuestPanel;
    [Wired] private GiftBox _mainGift;
    [Wired] private Button _mainGiftButton;
    [Wired] private Image _questionIcon;
    [Wired] private GiftBox _prize;
    [Wired] private List<Label> _dayLabels = [];
    [Wired] private List<GiftBox> _dayGifts = [];

    /// <summary>
    /// The seconds now on the timer. The countdown is clamped at 0, so -1 matches no real value and
    /// makes the next update write the label.
    /// </summary>
    private int _shownSeconds = -1;
    private bool _canFinishQuest;

    public static DailyEventWindow Current => WindowsManager.Instance.GetWindowById<DailyEventWindow>(Id)!;

    [Wired] public RewardTooltip Tooltip { get; private set; }

    private static GameRoot Root => GameRoot.Instance;
    private static DailyQuest Quest => Root.UserProfile.DailyQuest ?? DailyQuest.Empty;
    private static int Day => Root.UserProfile.DailyQuestDays;
    private static bool IsRedGift => Day >= StreakDays;
    /// <summary>
    /// Made on first use, because the pattern row and the container do not exist until the template
    /// has built the window.
    /// </summary>
    private ObjectPool<DailyEventElement> Rows => field ??= new(_taskElement, 0, _tasksContainer);

    public void UpdateWindowContent()
    {
        var tasks = Quest.Tasks.Cast<CounterTask>().ToList();
        var isAllRewarded = tasks.TrueForAll(task => task.IsRewarded);
        var isOver = isAllRewarded && !Quest.IsActive;
        // Counts tasks that reached their need, collected or not: with three tasks, one collected
        // and one ready to collect, the bar reads 2/3.
        var done = isAllRewarded ? tasks.Count : tasks.Count(task => task.Current >= task.Need);
        // An empty task list counts as all rewarded, so the fixed 1 also keeps the division away
        // from a count of zero.
        _dayRewardSlider.Set(isAllRewarded ? 1 : (float)done / tasks.Count, $"{done}/{tasks.Count}");
        _daySlider.Progress = (float)Day / StreakDays;
        _mainGift.Dress(IsRedGift, isGrey: isOver);
        _mainGiftButton.Interactable = !isOver;
        _questionIcon.Greyscale = isOver;
        _idleQuestPanel.SetActive(isOver);
        _finishQuestPanel.SetActive(isAllRewarded && !isOver);
        _prize.Dress(IsRedGift, isGrey: false);
        if (_finishQuestPanel.Active)
            CallLater(RefreshDelay, ShowGiftAnimation);

        // Every row goes back before any is taken, so a task rewarded since the last refresh loses
        // its row.
        Rows.PushAll();
        // The index is taken before the filter, so it still points into the full list: with the
        // first of three tasks rewarded, the rows get 1 and 2.
        foreach (var (index, task) in tasks.Index().Where(entry => !entry.Item.IsRewarded))
            Rows.PopLast().SetData(task, index);
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        UpdateWindowContent();
        _shownSeconds = -1;
        _scroll.Offset = Vector2.Zero;
        foreach (var (index, label) in _dayLabels.Index())
            label.Text = DayKey.Format(index + 1);
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        Tooltip.Hide();
    }

    protected override void OnUpdate()
    {
        var seconds = Math.Max(0, DailyEventManager.TimeInterval);
        // The text is rebuilt when the whole second changes, not in each frame.
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        _dayTimer.Text = TextUtils.SecondsToString(seconds, 2);
    }

    private void ShowGiftAnimation() => _prize.Rattle(loop: true);

    private void ShowTooltipMain() => Tooltip.Show(Quest.Rewards, _mainGift.UiNode);

    private void HideTooltip() => Tooltip.Hide();

    private void ShowRewardForCurrentDay(int day)
    {
        // Missing reward data gives an empty list, and generators or rewards of other types are
        // dropped. Days count from 1 and the gifts' list from 0.
        var generators = Root.API.Utils.GetDailyQuestRewards(day)?.RewardGenerators.OfType<CustomRewardGenerator>() ?? [];
        Tooltip.ShowDay(generators.Select(generator => generator.Reward).OfType<RewardBase>(), _dayGifts[day - 1].UiNode);
    }

    private void CompleteClick()
    {
        _canFinishQuest = true;
        // The panel goes off at once, so the button cannot be pressed again behind the popup. If
        // the claim is refused, the next refresh brings the panel back.
        _finishQuestPanel.SetActive(false);
        Tooltip.Hide();
        var content = new RewardPopupContent { IsGreenGift = !IsRedGift, Rewards = [.. Quest.Rewards] };
        if (PopupManager.Instance.Show(RewardPopup.Id, content) is { } popup)
        {
            popup.Hiding.Remove(OnRewardPopupHide);
            popup.Hiding.Add(OnRewardPopupHide);
        }
    }

    // A claim that the rules refuse stays asked for, and is made when a gift closes next.
    private void OnRewardPopupHide(Window popup, WindowEventArgs args)
    {
        // Quest reads the profile on each use, so the quest is held before the action that may
        // change it; the rewards that fly are then those of the quest just completed.
        var quest = Quest;
        if (!_canFinishQuest || !Root.API.Actions.CompleteDailyQuest().IsOk)
            return;

        _canFinishQuest = false;
        FinishDailyQuest(quest);
        Root.AnalyticsManager.TrackDailyTasksDayEnd(Day, failedTasksAmount: 0, DailyQuestStatusType.RewardObtained);
    }

    private void FinishDailyQuest(DailyQuest quest)
    {
        Root.serverAPI.Send(new CompleteDailyQuestCommand());
        RewardClaim.Fly(this, quest.Rewards, RewardReceivedCategory.DailyEventEnd, $"{Day}");
        Root.InvokeDelay(UpdateWindowContent, RefreshDelay);
    }
}
