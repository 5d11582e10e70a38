/*
 * Reports the course of a session: loading steps, tutorial steps, the server connection, friends,
 * the player's balance and retention. Progress that must outlive the session is kept in
 * Preferences or UserSettings, such as the tutorial steps sent, the friends last seen and the
 * retention days reported. Loading counters live in Process and are raised here as visits and map
 * loadings start. UpdateCachedFriends stores the list that CheckForNewFriendsWhileOffline later
 * compares with the current one.
 */
using System.Text.Json;
using static Hollowmere.Client.Services.Analytics.Vocabulary.Constants;

namespace Hollowmere.Client.Services.Analytics;

internal sealed partial class AnalyticsManager
{
    private const string TUTOR_STEP_SAVE_KEY = "TutorStepSaveKey";
    private const string CACHED_FRIENDS_KEY = "CachedFriendsJson";
    private const string USER_REFERRER_ORAGNIC_AND_TRAFFIC = "organic_and_traffic";
    /// <summary>
    /// Values for the "network_type" parameter. Without a server API object the event reports 0,
    /// because the property pattern in TrackSystem doesn't match null.
    /// </summary>
    private const int LocalAreaNetwork = 0;
    private const int NetworkNotReachable = 2;

    public void TrackSystem(SystemAnalyticsStepType step, long bundlesSize = 0)
    {
        if (!SystemAnalyticsSteps.TryGetValue(step, out var name))
        {
            Log.Error($"There is no step for stepID {step} in dictionary");
            return;
        }

        TrackCustonEvent(SYSTEM, new()
        {
            ["step_id"] = name,
            ["loading_number"] = LoadingNumberOf(step),
            ["time_since_startup"] = (double)Time.Unscaled,
            ["network_type"] = Root.serverAPI is { InternetConnectionState: false } ? NetworkNotReachable : LocalAreaNetwork,
            ["bundles_size"] = bundlesSize,
            ["first_loading"] = Process.LoadingNumber == 0,
        });

        // Raised after the event has been sent, so a start step carries the number of loadings
        // before it. Moving this above the event would shift the reported numbers by one.
        if (step == SystemAnalyticsStepType.LoadFriendCityStart)
            Process.VisitLoadings++;
        if (step == SystemAnalyticsStepType.LoadExternalMapStart)
            Process.MapLoadings++;
    }

    public void TrackTutorial(TutorialStepId step) => TrackTutorial((int)step);

    /// <summary>Reports a step once per installation. The connection's steps also report its state, every time.</summary>
    public void TrackTutorial(int stepId)
    {
        Log.Info($"[test tutorial] track tutorial called for id: {stepId}");
        if (stepId == 0)
            return;
        if (!TutorialSteps.TryGetValue((TutorialStepId)stepId, out var name))
        {
            Log.Error($"[test tutorial] no data in tutorial dictionary for id: {stepId}");
            return;
        }

        // This stands before the check for steps already sent, which is why the connection is
        // reported each time while the step itself goes out once.
        if (SERVER_CONNECTION_STEPS.Contains(stepId))
            TrackServerConnection(stepId, name);
        if (Preferences.GetInt(TUTOR_STEP_SAVE_KEY + stepId) != 0)
            return;

        TrackCustonEvent(TUTOR_SEQ, new() { ["step_id"] = stepId, ["step_name"] = name });
        // Two steps bring another one with them. The inner call checks and saves its own flag, and
        // because it sits below the check above, it runs only when the outer step is sent for the
        // first time.
        if (stepId == (int)TutorialStepId.TownHallStepsEnd)
            TrackTutorial(TutorialStepId.EndTutorial);
        if (stepId == (int)TutorialStepId.StepTaskSowEnd)
            TrackTutorial(TutorialStepId.PlayerGetFreedom);

        Preferences.SetInt(TUTOR_STEP_SAVE_KEY + stepId, 1);
    }

    /// <summary>
    /// Visits and external maps have their own counters; other steps use the count of scene
    /// loadings.
    /// </summary>
    private static int LoadingNumberOf(SystemAnalyticsStepType step) => step switch
    {
        SystemAnalyticsStepType.LoadExternalMapStart or SystemAnalyticsStepType.LoadExternalMapEnd => Process.MapLoadings,
        SystemAnalyticsStepType.LoadFriendCityStart or SystemAnalyticsStepType.LoadFriendCityEnd => Process.VisitLoadings,
        _ => Process.SceneLoadings,
    };

    private void TrackServerConnection(int stepId, string stepName) => TrackCustonEvent(SERVER_CONNECTION, new()
    {
        ["reason_load"] = (int)LastLoadingReason,
        ["step_id"] = stepId,
        ["step_name"] = stepName,
        ["total_time"] = (int)Time.Now,
        ["connection_status"] = ConnectionStatus(Root.serverAPI),
    });

    private static int ConnectionStatus(ServerApi server)
    {
        // One parameter holds three kinds of value. After a server error it is the last error
        // code; otherwise it is the state of the current request, or, if that is Unassigned, 1 for
        // online and 0 for offline.
        if (LastLoadingReason == LoadReason.ServerError)
            return LastServerError;

        return server.CurrentRequestState == RequestState.Unassigned
            ? Number(server.InternetConnectionState)
            : (int)server.CurrentRequestState;
    }

    private static int Number(bool flag) => flag ? 1 : 0;

    private void OnTutorialFinished(int stepId, string stepName)
    {
        TrackTutorial(stepId);
        if (stepId == (int)TutorialStepId.StepTaskSowEnd)
            TrackConversion("complete_tutorial", sink => sink.ParameterTitleSucces, 1);
    }

    private static void UpdateCurrentUserReferrerId()
    {
        const string referrer = USER_REFERRER_ORAGNIC_AND_TRAFFIC;
        // The local action runs first, and the command goes to the server only if it succeeded, so
        // a refused change is not sent. A profile that already has this referrer skips both.
        if (Profile.ReferrerId != referrer && Root.API.Actions.SetReferrer(referrer).IsOk)
            Root.serverAPI.Send(new SetReferrerCommand { ReferrerId = referrer });
    }

    private void CheckForNewFriendsWhileOffline()
    {
        var text = Preferences.GetString(CACHED_FRIENDS_KEY);
        // Empty text means no list was ever stored. Going on would report every existing friend as
        // new.
        if (text.Length == 0)
            return;

        // With 3 and 5 stored and 3, 5 and 8 in the profile, only 8 is reported. A stored "null"
        // or unreadable text counts as an empty list, so each current friend is then reported.
        foreach (var friendId in Profile.Friendship.Friends.Keys.Except(ReadJson<int[]>(text) ?? []))
            TrackSocializationEvent(new SocializationEventArgs { NewFriend = friendId });
    }

    public void UpdateCachedFriends()
    {
        var friends = Profile.Friendship.Friends.Values.Select(friend => friend.UserId).ToArray();
        // Having no friends is stored as the text "null", which is not empty. The check for new
        // friends can thus tell it from a list that was never stored.
        var text = JsonSerializer.Serialize(friends.Length == 0 ? null : friends);
        Preferences.SetString(CACHED_FRIENDS_KEY, text);
        Log.Info(text);
    }

    /// <summary>
    /// Returns null for malformed JSON and also for the text "null", so callers need a fallback for
    /// both. Only JsonException is caught; other failures reach the caller.
    /// </summary>
    private static T? ReadJson<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text);
        }
        catch (JsonException fault)
        {
            Log.Warning($"[ANALYTICS] A stored value is unreadable: {fault.Message}");
            return null;
        }
    }

    private void TrackUserBalance()
    {
        var city = Profile.City;
        var parameters = new EventParameters
        {
            ["level"] = Profile.Level,
            ["coins"] = Profile.Coins,
            ["cash"] = Profile.Cash,
            ["friends"] = Profile.Friendship.Friends.Count,
            ["is_depositor"] = Number(IsDepositor),
            ["silage_capacity"] = city.Storages[StorageType.Store].Capacity,
            ["silage_filled"] = city.Storages[StorageType.Store].Fullness,
            ["storage_capacity"] = city.Storages[StorageType.Barn].Capacity,
            ["storage_filled"] = city.Storages[StorageType.Barn].Fullness,
            ["max_population"] = city.MaxPopulation,
            ["population"] = city.Population,
            ["xp"] = Profile.Xp,
            ["products_produced"] = Utils.GetAchievementCounter(AchievementType.ProductionGenius),
            ["orders_fulfilled"] = Utils.GetAchievementCounter(AchievementType.CustomerServicePro),
            ["planes_sent"] = Utils.GetAchievementCounter(AchievementType.SeniorTrainDriver),
            ["trucks_sent"] = Utils.GetAchievementCounter(AchievementType.FullyLoadedPlaneSentStatistics),
            ["harvested_seed"] = UserSettings.GetInt(UserCustomSettingsKeys.HARVEST_TOTAL_COUNTER),
            ["side_quest_copmleted"] = UserSettings.GetInt(UserCustomSettingsKeys.SIDE_QUESTS_COUNTER),
            ["storyline_stage_copmleted"] = UserSettings.GetInt(UserCustomSettingsKeys.STORE_LINE_QUESTS_COUNTER),
        };
        // The gems are numbered from 1 in the order of the game data, "gems1" for the first.
        // Reordering that list would change what each parameter means.
        foreach (var (index, gem) in Root.DiveDictionary.Constants.MainWindowGems.Items.Index())
            parameters[$"gems{index + 1}"] = Utils.GetProductsCount(gem);

        TrackCustonEvent(BALANCE, parameters);
        _devToDev?.TrackLevel(Profile.Level);
    }

    private void TrackRetention()
    {
        var days = DaysSinceRegistration;
        // The day must match exactly, so a listed day on which this doesn't run is not made up for
        // later. The flag is stored under the day number itself, which means other UserSettings
        // keys must keep clear of the numbers in RETENTION_DAYS.
        if (!UserCustomSettingsKeys.RETENTION_DAYS.Contains(days) || UserSettings.GetInt((byte)days) != 0)
            return;

        TrackConversion($"day_{days}_retention", sink => sink.ParameterTitleSucces, 1);
        UserSettings.SaveValue((byte)days, 1);
    }
}
