/*
 * Polls the game's state and switches the HUD's marks to match. OnEnable starts a coroutine that
 * waits until Root is initialized, then calls RefreshIndicators about five times a second. The
 * Can, Has and Is helpers only read state and answer yes or no, and the update methods turn the
 * answers into visible nodes. As the work repeats so often, whatever is added to it should stay
 * cheap and give the same result when run again.
 */
using Hollowmere.Client.Features.SideQuests;

namespace Hollowmere.Client.Ui.Hud;

// The marks that say "something can be done here". No event tells of them, so they are polled.
partial class MainPanel
{
    private const float RefreshSeconds = 0.2f;
    /// <summary>
    /// Tested as a single bit, not as a threshold: a step of 0x80 passes, while 0x100, though
    /// larger, does not.
    /// </summary>
    private const int TaskButtonTutorialBit = 0x80;
    private const int AccountRewardLevel = 3;
    private const int AchievementsLevel = 6;
    private const int SideQuestsSeen = 2;

    [Wired] private Node _copterOrderIndicator;
    [Wired] private Node _leaderboardButtonIndicator;
    [Wired] private Node _trainsIndicator;
    [Wired] private Node _trainsAvailableIcon;
    [Wired] private Label _foreignerTrainsCount;
    [Wired] private Node _tradeIndicator;
    [Wired] private Node _pellicorIdButton;

    /// <summary>The task button's everyday look.</summary>
    [Wired] private Node _taskIndicator;

    /// <summary>Its look while a reward waits.</summary>
    [Wired] private Node _taskIndicator2;

    [Wired] public Node ChatButtonIndicator { get; private set; }

    protected override void OnEnable() => StartCoroutine(KeepRefreshing());

    private static bool AreMet(params IEnumerable<ProfileRequirementBase> requirements) =>
        Utils.GetFailedProfileRequirements(requirements).Count == 0;

    /// <summary>
    /// One order is enough, if it is not in the refused state and all its materials are at hand.
    /// </summary>
    private static bool CanFillCopterOrder() =>
        Profile.City.Copter.Orders.Values.Any(order => order.State is not RefuseCopterOrderState && AreMet(order.MaterialRequirements));

    /// <summary>
    /// False for a plane in any state but loading; then a single order box that can be filled is
    /// enough.
    /// </summary>
    private static bool CanLoadPlane() =>
        Profile.City.Plane is LoadingPlane plane
        && plane.Cargos.SelectMany(hold => hold.Boxes).OfType<PlaneOrderCargoBox>().Any(box => AreMet(box.Requirement));

    /// <summary>
    /// True when some achievement has reached a level above the last one rewarded: rewarded 2,
    /// reached 3 of 5 counts, rewarded 3, reached 3 does not. One already rewarded at its top level
    /// is left out.
    /// </summary>
    private static bool CanCollectAchievement() =>
        Profile.Level >= AchievementsLevel && Root.DiveDictionary.Achievements.Keys.Any(type =>
        {
            var rewarded = Utils.GetRewardedAchievementLevel(type);
            return rewarded < Utils.GetAchievementLevel(type) && rewarded != Utils.GetMaxAchievementLevel(type);
        });

    /// <summary>
    /// HasInstance comes first, so that Instance is not touched while there is no manager.
    /// </summary>
    private static bool HasUnseenSideQuest() =>
        SideQuestsManager.HasInstance
        && SideQuestsManager.Instance.ActiveQuests.Count > 0
        && Preferences.GetInt("ShowNotification") != SideQuestsSeen;

    /// <summary>
    /// A task at 5 of 5 counts until it is rewarded; with no daily quest the answer is false.
    /// </summary>
    private static bool CanCollectDailyTask() =>
        Profile.DailyQuest?.Tasks.OfType<CounterTask>().Any(task => task.Current >= task.Need && !task.IsRewarded) ?? false;

    /// <summary>
    /// A task with no level requirement counts as level 0 and so is open to everyone. Tasks of
    /// other kinds are passed over, so a quest made only of those is not open.
    /// </summary>
    private static bool IsOpenToPlayer(Quest quest) => quest.Tasks.Any(task =>
        task.Prop is GiveMeSomethingQuestTaskProp prop
        && (prop.Requirements.FindOne<PlayerLevelRequirement>()?.PlayerLevel ?? 0) <= Profile.Level);

    private static bool IsAccountRewardOffered() =>
        Utils.CanObtainInterserverReward(AccountRewardId)
        && !ApplicationContext.Instance.Pellicor.IsLoggedIn
        && Profile.Level >= AccountRewardLevel
        && !GameRoot.IsTutorialRunning;

    /// <summary>
    /// Root is checked again on each round, so the refresh waits, frame by frame, whenever it is
    /// not initialized. The loop has no end of its own.
    /// </summary>
    private IEnumerator KeepRefreshing()
    {
        var pause = Wait.Seconds(RefreshSeconds);
        while (true)
        {
            while (!Root.IsInitialized)
                yield return null;

            RefreshIndicators();
            yield return pause;
        }
    }

    private void RefreshIndicators()
    {
        _copterOrderIndicator.SetActive(CanFillCopterOrder());
        UpdateTrainsIndicator();
        _tradeIndicator.SetActive(CanLoadPlane());
        // Below the required level the ratings are not asked for, and the mark stays as it was.
        if (Profile.Level >= Root.DiveDictionary.Constants.RatingSettings.RequiredLevel)
            _leaderboardButtonIndicator.SetActive(Utils.GetFinishedRatings().Any());
        UpdateChatIndicator();
        _pellicorIdButton.SetActive(IsAccountRewardOffered());
        UpdateTaskButton();
    }

    private void UpdateTrainsIndicator()
    {
        var trains = Profile.City.Trains.Values.OfType<StayingTrain>().ToList();
        if (trains.Count == 0)
        {
            _trainsIndicator.SetActive(false);
            return;
        }

        // Counts trains, not carriages: one train with three delivered carriages gives 1. Any
        // delivery puts the count in place of the "available" icon; with none, the mark shows only
        // if some order carriage can be filled.
        var delivered = trains.Count(train => train.Carriages.Exists(carriage => carriage.Type == TrainCarriageType.Delivered));
        var orders = trains.SelectMany(train => train.Carriages).OfType<OrderCarriage>();
        _trainsIndicator.SetActive(delivered > 0 || orders.Any(order => AreMet(order.Requirement)));
        _trainsAvailableIcon.SetActive(delivered == 0);
        _foreignerTrainsCount.Node.SetActive(delivered > 0);
        _foreignerTrainsCount.Text = $"{delivered}";
    }

    private void UpdateChatIndicator() =>
        ChatButtonIndicator.SetActive(HasUnseenSideQuest() || Profile.Friendship.Incomings.Count > 0 || CanCollectAchievement());

    private void UpdateTaskButton()
    {
        if ((Profile.TutorialStep & TaskButtonTutorialBit) == 0)
        {
            TaskButton.Node.SetActive(false);
            return;
        }

        var guides = QuestsOf(QuestType.Guide).ToList();
        // Daily tasks are looked at only when no guide quest is left; until then a completed guide
        // quest alone decides which of the two looks is shown.
        var isRewardWaiting = guides.Count == 0 ? CanCollectDailyTask() : guides.Exists(Utils.IsQuestCompleted);
        _taskIndicator2.SetActive(isRewardWaiting);
        _taskIndicator.SetActive(!isRewardWaiting);
        // Only ever switches the button on: once shown, it stays when no guide quest is open, and
        // this method hides it only through the bit test above.
        if (guides.Exists(IsOpenToPlayer))
            TaskButton.Node.SetActive(true);
    }
}
