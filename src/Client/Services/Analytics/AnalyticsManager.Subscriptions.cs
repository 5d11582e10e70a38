/*
 * Connects the manager to the game's events and disconnects it at a restart. ListenToClient
 * attaches the client-wide handlers; when the main scene is ready, OnMainSceneLoaded attaches
 * those for the town's rules, the social login and the trade leaderboard. Listen and Hear attach a
 * handler and store an action that undoes it in one of three lists, which OnRestarted runs and
 * empties. Handlers on objects that a restart replaces are attached without such an action.
 */
namespace Hollowmere.Client.Services.Analytics;

internal sealed partial class AnalyticsManager
{
    private void ListenToClient()
    {
        var client = EventMessenger.Instance;
        Listen(_clientSubscriptions, client.TutorialStarted, (stepId, _) => TrackTutorial(stepId));
        Listen(_clientSubscriptions, client.TutorialFinished, OnTutorialFinished);
        Listen(_clientSubscriptions, client.AdvertisementWatched, OnAdsWatched);
        // Listen attaches a handler as it is, so this one is wrapped in the guard by hand, as Hear
        // does for the rules' events.
        Listen(_clientSubscriptions, client.RewardTaked, (_, args) => Log.Guard(() => OnRewardTaked(args)));
        Listen(_clientSubscriptions, client.FactoryUpgraded, OnFactoryUpgraded);
        // Kept in the hub list with the restart handler, apart from the client's own signals.
        Listen(_hubSubscriptions, MainSceneManager.MainSceneInitialized, OnMainSceneLoaded);
    }

    // The root that raises it is replaced at a restart, so nothing takes the handler off again.
    private void ListenToGameInitialized() =>
        Root.GameInitialized.Add((_, _) => _wicksteadSystem.SendAdsRequest(UpdateCurrentUserReferrerId));

    private void ListenToRestart() => Listen(_hubSubscriptions, Restarter.Restarted, OnRestarted);

    private void OnMainSceneLoaded()
    {
        // These two are guarded one by one, so a failure in either is kept from stopping the
        // subscriptions and checks that follow.
        Log.Guard(TrackUserBalance);
        Log.Guard(CheckForNewFriendsWhileOffline);
        UpdateCachedFriends();
        ListenToRules(Root.API.Messenger);
        ListenToSocialLogin();
        // The level is tested only at this point, when the scene loads.
        if (Profile.Level >= TradeLeaderboardLevel)
            ListenToTradeLeaderboard();

        TrackRetention();
        CheckSideTasksStatuses();
        CheckDailyTasksStatuses();
        if (Profile.DailyQuest is null)
            LoadData();
    }

    /// <summary>
    /// A C# event cannot be passed as a value, so each is handed over as a pair of lambdas that add
    /// to it and remove from it. Both must name the same event, or the handler stays attached after
    /// a restart.
    /// </summary>
    private void ListenToRules(GameMessenger rules)
    {
        Hear<BuildingStateChangedArgs>(
            h => rules.BuildingStateChanged += h, h => rules.BuildingStateChanged -= h, OnBuildingStateChanged);
        Hear<BuildingUpgradedArgs>(h => rules.BuildingUpgraded += h, h => rules.BuildingUpgraded -= h, OnBuildingUpgraded);
        Hear<ValueChangedArgs<TrainBase>>(
            h => rules.TrainStateChanged += h, h => rules.TrainStateChanged -= h, OnTrainStateChanged);
        Hear<CopterOrderArgs>(h => rules.CopterOrderAdded += h, h => rules.CopterOrderAdded -= h, OnCopterOrderAdded);
        Hear<CopterOrderArgs>(h => rules.CopterOrderRemoved += h, h => rules.CopterOrderRemoved -= h, OnCopterOrderRemoved);
        Hear<CopterOrderArgs>(
            h => rules.CopterOrderStateChanged += h, h => rules.CopterOrderStateChanged -= h, OnCopterOrderStateChanged);
        Hear<ValueChangedArgs<int>>(h => rules.CoinsChanged += h, h => rules.CoinsChanged -= h, OnCoinsChanged);
        Hear<ValueChangedArgs<int>>(h => rules.CashChanged += h, h => rules.CashChanged -= h, OnCashChanged);
        Hear<CounterQuestTaskProgressChangedArgs>(
            h => rules.CounterQuestTaskProgressChanged += h,
            h => rules.CounterQuestTaskProgressChanged -= h,
            OnCounterQuestTaskProgressChanged);
        // The arguments are dropped: any storage change leads to a fresh check of the side tasks.
        Hear<StorageTypeArgs>(h => rules.StorageChanged += h, h => rules.StorageChanged -= h, _ => CheckSideTasksStatuses());
        Hear<CounterDailyQuestTaskProgressChangedArgs>(
            h => rules.CounterDailyQuestTaskProgressChanged += h,
            h => rules.CounterDailyQuestTaskProgressChanged -= h,
            _ => CheckDailyTasksStatuses());

        // These two go with the rules of the town, which a restart replaces: nothing takes them off.
        Hear<ValueChangedArgs<int>>(h => rules.LevelChanged += h, null, OnLevelChanged);
        Hear<AchievementArgs>(h => rules.AchievementLevelUp += h, null, OnAchievementLevelUp);
    }

    /// <summary>
    /// The hub list holds this handler's own subscription to Restarted, so after this call the
    /// manager hears nothing through its lists until Init attaches it again.
    /// </summary>
    private void OnRestarted()
    {
        Cancel(_hubSubscriptions);
        Cancel(_sceneSubscriptions);
        Cancel(_clientSubscriptions);
    }

    // The rules raise their events in the middle of an action, so a report that fails must not reach them.
    private void Hear<T>(Action<WorldMessengerDelegate<T>> add, Action<WorldMessengerDelegate<T>>? remove, Action<T> handler)
    {
        // The wrapper is held in a local because removal needs the very delegate that was added;
        // wrapping the handler a second time would give a different one that matches nothing.
        WorldMessengerDelegate<T> guarded = (_, args) => Log.Guard(() => handler(args));
        add(guarded);
        if (remove is not null)
            _sceneSubscriptions.Add(() => remove(guarded));
    }

    /// <summary>
    /// The handler is captured with the signal, so even a lambda written at the call can be removed
    /// later by the same instance.
    /// </summary>
    private static void Listen<THandler>(List<Action> subscriptions, SignalBase<THandler> signal, THandler handler)
        where THandler : Delegate
    {
        signal.Add(handler);
        subscriptions.Add(() => signal.Remove(handler));
    }

    private static void Cancel(List<Action> subscriptions)
    {
        // Emptying the list afterwards makes a second call harmless and lets new subscriptions
        // start from nothing. A cancel action must not add to or remove from the list while it is
        // being walked.
        subscriptions.ForEach(cancel => cancel());
        subscriptions.Clear();
    }
}
