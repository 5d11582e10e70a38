namespace Hollowmere.Client.Services.Analytics;

internal sealed partial class AnalyticsManager
{
    private void ListenToClient()
    {
        var client = EventMessenger.Instance;
        Listen(client.TutorialStarted, (stepId, _) => TrackTutorial(stepId));
        Listen(client.TutorialFinished, OnTutorialFinished);
        Listen(client.AdvertisementWatched, OnAdsWatched);
        Listen(client.RewardTaked, (_, args) => Log.Guard(() => OnRewardTaked(args)));
        Listen(client.FactoryUpgraded, OnFactoryUpgraded);
        Listen(MainSceneManager.MainSceneInitialized, OnMainSceneLoaded);
        Listen(Root.GameInitialized, (_, _) => _wicksteadSystem.SendAdsRequest(UpdateCurrentUserReferrerId));
        Listen(Restarter.Restarted, OnRestarted);
    }

    private void OnMainSceneLoaded()
    {
        Log.Guard(TrackUserBalance);
        Log.Guard(CheckForNewFriendsWhileOffline);
        UpdateCachedFriends();
        ListenToRules(Root.API.Messenger);
        ListenToSocialLogin();
        if (Profile.Level >= TradeLeaderboardLevel)
            ListenToTradeLeaderboard();

        TrackRetention();
        CheckSideTasksStatuses();
        CheckDailyTasksStatuses();
        if (Profile.DailyQuest is null)
            LoadData();
    }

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
        Hear<StorageTypeArgs>(h => rules.StorageChanged += h, h => rules.StorageChanged -= h, _ => CheckSideTasksStatuses());
        Hear<CounterDailyQuestTaskProgressChangedArgs>(
            h => rules.CounterDailyQuestTaskProgressChanged += h,
            h => rules.CounterDailyQuestTaskProgressChanged -= h,
            _ => CheckDailyTasksStatuses());
        Hear<ValueChangedArgs<int>>(h => rules.LevelChanged += h, h => rules.LevelChanged -= h, OnLevelChanged);
        Hear<AchievementArgs>(h => rules.AchievementLevelUp += h, h => rules.AchievementLevelUp -= h, OnAchievementLevelUp);
    }

    private void OnRestarted()
    {
        Cancel(_sceneSubscriptions);
        Cancel(_clientSubscriptions);
    }

    // The rules raise their events in the middle of an action, so a report that fails must not reach them.
    private void Hear<T>(Action<WorldMessengerDelegate<T>> add, Action<WorldMessengerDelegate<T>> remove, Action<T> handler)
    {
        WorldMessengerDelegate<T> guarded = (_, args) => Log.Guard(() => handler(args));
        add(guarded);
        _sceneSubscriptions.Add(() => remove(guarded));
    }

    private void Listen<THandler>(SignalBase<THandler> signal, THandler handler) where THandler : Delegate
    {
        signal.Add(handler);
        _clientSubscriptions.Add(() => signal.Remove(handler));
    }

    private static void Cancel(List<Action> subscriptions)
    {
        subscriptions.ForEach(cancel => cancel());
        subscriptions.Clear();
    }
}
