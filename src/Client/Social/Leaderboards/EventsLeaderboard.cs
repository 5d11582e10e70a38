/*
 * Keeps one ranked table per rating period and carries scores between the player, the server and
 * the group's channels. Initialize subscribes and asks for the boards; the answer fills _data,
 * enters a channel per group and requests the members' cards, after which LeaderboardObtained is
 * raised. From then on XP changes are sent to the channels, and incoming scores re-sort the tables
 * and raise LeaderboardChanged. FinishRating starts a claim, whose answer reaches the stored
 * callback, leaves the channel and stops the rating.
 */
using System.Globalization;

namespace Hollowmere.Client.Social.Leaderboards;

/// <summary>
/// Ranks the player's rating group by the experience gained in a period. Members tell each other their scores live.
/// </summary>
internal sealed class EventsLeaderboard : ILeaderboard
{
    /// <summary>
    /// Seconds that must pass since the last attempt: an XP change after 9 seconds is dropped, one
    /// after 10 goes through.
    /// </summary>
    private const long XpChangedPeriod = 10;

    private readonly OrderedDictionary<EventsLeaderboardTabType, LeaderboardPeriodData> _data = [];
    /// <summary>
    /// Channels already entered, so that a repeated board answer does not add a second listener.
    /// </summary>
    private readonly HashSet<string> _targetLeaderBoardChannels = [];
    private bool _isInitialized;
    /// <summary>Whole seconds since 1970 when a send was last tried; 0 before the first.</summary>
    private long _lastXpSendedTime;
    /// <summary>
    /// The XP at the last send; an attempt at the same XP sends nothing.
    /// </summary>
    private int _lastSendedXp;
    /// <summary>
    /// One slot for the claim in progress, emptied once the answer has been passed on, so that a
    /// claim is reported once.
    /// </summary>
    private Action<RewardBase[], int>? _ratingRewardObtained;

    public EventsLeaderboard()
    {
        // The handlers hang on objects of the main scene's session, so without a scene the set-up
        // waits for its signal.
        if (MainSceneManager.HasInstance)
            Initialize();
        else
            MainSceneManager.MainSceneInitialized.Add(Initialize);

        Restarter.Restarted.Add(OnRestarted);
    }

    public GameLeaderboardType LeaderboardType => GameLeaderboardType.Events;

    public Signal<ILeaderboardChangedEventArgs> LeaderboardObtained { get; } = new();

    public Signal<ILeaderboardChangedEventArgs> LeaderboardChanged { get; } = new();

    private static GameRoot Root => GameRoot.Instance;

    private static UserProfile Profile => Root.UserProfile;

    private static long Now => new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();

    private static RatingSettings Settings => Root.DiveDictionary.Constants.RatingSettings;

    private static bool IsRanked => Profile.Level >= Settings.RequiredLevel;

    /// <summary>The one table that the window shows, and that takes live scores.</summary>
    private LeaderboardPeriodData? MainTable => _data.GetValueOrDefault(EventsLeaderboardTabType.ThreeDays);

    /// <summary>
    /// Safe to call repeatedly, since the body runs once. Below the required level it returns
    /// without setting the flag, so a later look-up through TableFor tries again and a player who
    /// has levelled up gets in.
    /// </summary>
    public void Initialize()
    {
        if (_isInitialized || !IsRanked)
            return;

        _isInitialized = true;
        Root.socketServer.LeaderboardScoreCommandReceiveEvent.Add(OnLeaderboardScoreCommandReceived);
        Root.API.Messenger.XpChanged += (_, _) => OnXpChanged();
        Root.serverAPI.RatingBoardObtained.Add(OnRatingBoardObtained);
        Root.serverAPI.RatingRewardsObtained.Add(OnRatingRewardsObtained);
        // With fewer rating periods in the profile than the settings have groups, say 1 of 2, the
        // server is asked to start ratings; otherwise the boards of the known periods are fetched.
        Root.serverAPI.Send(Profile.RatingPoints.Count < Settings.PeriodGroups.Count
            ? new StartUserRatingsCommand()
            : new GetUserRatingBoardsCommand { Periods = [.. Profile.RatingPoints.Keys] });
    }

    public ILeaderboardData? GetLeaderboard(Enum? filter) => TableFor(filter);

    /// <summary>
    /// Gives -1 when there is no table for the filter or the player has no row in it.
    /// </summary>
    public int GetPlayerPosition(Enum? filter) => TableFor(filter)?.UsersData.GetValueOrDefault(Profile.Id)?.LbPosition ?? -1;

    /// <summary>
    /// Refreshes the player's row from the local profile before returning it, so this getter writes
    /// to the shared table and may reorder it. Null means that the table, the row or the points of
    /// its period are missing.
    /// </summary>
    public LeaderBoardUserData? GetCurrentUserInfo(Enum? filter)
    {
        if (TableFor(filter) is not { } table || !table.UsersData.TryGetValue(Profile.Id, out var row))
            return null;
        if (!Profile.RatingPoints.TryGetValue(table.RatingGroup.Period, out var points))
            return null;

        row.UserPicture = Profile.Avatar;
        row.UserName = Profile.CityName;
        row.UserLevel = Profile.Level;
        foreach (var record in Profile.RatingPoints.Values)
            Log.Info($"rating point value: {record.GroupId}");
        Log.Info($"local data value: {table.RatingGroup.Id}");

        // The local points win over the table's score. Sorting has to come before the rewards are
        // looked up below, since they depend on the row's place.
        if (row.Score != points.Points)
        {
            row.Score = points.Points;
            table.SortData();
        }

        // Where the table shows no rewards for this place, the row keeps those it had.
        row.Rewards = table.RewardsShownAt(row.LbPosition) ?? row.Rewards;
        return row;
    }

    /// <summary>
    /// Claims the reward of a period that has ended; the callback gets it with the final place. False if none has.
    /// </summary>
    public bool FinishRating(EventsLeaderboardTabType tab, Action<RewardBase[], int> callBack)
    {
        Log.Info("call finish rating");
        // A claim needs both a loaded table and a finished rating for its period. Without them
        // nothing is sent and the stored callback stays as it was.
        if (TableFor(tab)?.RatingGroup.Period is not { } period || FinishedPoints(period) is null)
            return false;

        // Stored before the command goes out, so that the answer finds it.
        _ratingRewardObtained = callBack;
        Root.serverAPI.Send(new FinishUserRatingsCommand { Periods = [period] });
        return true;
    }

    public void UpdatePlaceRewards() => MainTable?.UpdatePlaceRewards();

    /// <summary>The key of a member's last place in a group; its end time makes every new group start afresh.</summary>
    public static string GetSavePosKey(RatingGroup group, int userId) =>
        $"eventsLeaderboardOldPos{group.Period.Name}_{group.EndTime}_{userId}";

    /// <summary>The member's place when the group was last ranked here, 0 when never.</summary>
    public static int GetUserOldPosition(int userId, RatingGroup group) => Preferences.GetInt(GetSavePosKey(group, userId));

    public static void UpdateUserOldPosition(int userId, RatingGroup group, int position) =>
        Preferences.SetInt(GetSavePosKey(group, userId), position);

    /// <summary>
    /// Periods are matched by duration, not by id or name.
    /// </summary>
    private static UserRatingPeriodPoints? FinishedPoints(RatingPeriod period) =>
        Root.API.Utils.GetFinishedRatings().FirstOrDefault(points => points.Period.Duration == period.Duration);

    private static void LogRewards(RewardBase[] rewards)
    {
        foreach (var reward in rewards)
        {
            if (reward is CashReward cash)
                Log.Info($"[LEADERBOARD] cash reward: {cash.Cash}");
            if (reward is CoinsReward coins)
                Log.Info($"[LEADERBOARD] coins reward: {coins.Coins}");
        }

        if (rewards.Length == 0)
            Log.Info("[LEADERBOARD] rewards count is empty");
    }

    private void OnRestarted()
    {
        MainSceneManager.MainSceneInitialized.Remove(Initialize);
        Restarter.Restarted.Remove(OnRestarted);
    }

    /// <summary>
    /// Each look-up also retries the set-up. A null filter, or one of another enum type, gives
    /// null.
    /// </summary>
    private LeaderboardPeriodData? TableFor(Enum? filter)
    {
        Initialize();
        return filter is EventsLeaderboardTabType tab ? _data.GetValueOrDefault(tab) : null;
    }

    private void OnRatingBoardObtained(RatingBoardObtainedEvent answer)
    {
        Log.Info("on rating board obtained");
        // Members are asked for in the order of the tables' rows, the shortest period's first.
        List<int> userIds = [];
        foreach (var group in answer.Groups.OrderBy(group => group.Period.Duration))
        {
            Enter(ChannelsManager.LeaderboardChannel(group.Id));
            // TryAdd leaves points that the profile already holds alone, so a board answer does
            // not wipe a local score. A group new to the profile gets an entry here, without which
            // OnXpChanged and GetCurrentUserInfo would pass it over.
            Profile.RatingPoints.TryAdd(
                group.Period, new UserRatingPeriodPoints { GroupId = group.Id, Period = group.Period, EndTime = group.EndTime });
            // The period's id doubles as the tab's enum value, so the two must stay in step. A new
            // answer replaces the whole table.
            var table = _data[(EventsLeaderboardTabType)group.Period.Id] = new LeaderboardPeriodData(group);
            userIds.AddRange(table.UsersData.Keys);
        }

        // Someone may be in several groups: members 5, 7 and 7, 9 become one request for 5, 7, 9.
        Root.UsersManager.GetUsersInfoImmediately([.. userIds.Distinct()], FirtsUsersApply);
    }

    private void Enter(string channel)
    {
        if (!_targetLeaderBoardChannels.Add(channel))
            return;

        Root.ChannelsManager.AddChannelListener(channel);
        Log.Info($"connected to notifier channel: {channel}");
    }

    /// <summary>
    /// Answers the first request for cards. Place rewards are updated before the event, so that
    /// listeners read finished rows; without the main table nothing is announced.
    /// </summary>
    private void FirtsUsersApply(UserInfo[] cards)
    {
        ApplyUsersToLeaderboard(cards);
        if (MainTable is null)
            return;

        UpdatePlaceRewards();
        LeaderboardObtained.Raise(new EventLeaderboardChangedArgs(_data));
    }

    /// <summary>
    /// Answers the request for a member who first appeared in a live message, and so reports a
    /// change rather than a new board.
    /// </summary>
    private void SecondUsersApply(UserInfo[] cards)
    {
        ApplyUsersToLeaderboard(cards);
        LeaderboardChanged.Raise(new EventLeaderboardChangedArgs(_data));
    }

    private void ApplyUsersToLeaderboard(UserInfo[] cards)
    {
        foreach (var card in cards)
        {
            // One card may fill rows in several tables; tables without that member are skipped.
            foreach (var table in _data.Values)
            {
                if (!table.UsersData.TryGetValue(card.UserId, out var row))
                    continue;

                row.UserLevel = card.Level;
                row.UserName = card.CityName;
                row.AllianceCrest = card.AllianceCrest;
                row.UserPicture = card.Avatar;
            }
        }
    }

    private void OnLeaderboardScoreCommandReceived(LeaderboardScoreCommand message)
    {
        // The message carries no group id, so the end time and the period's name together pick the
        // table. A late score from an earlier round with another end time finds none.
        var table = _data.Values.FirstOrDefault(
            table => table.RatingGroup.EndTime == message.EndTime && table.RatingGroup.Period.Name == message.LeaderboardId);
        // Once the main table's reward is taken, live scores stop for all the tables.
        if (table is null || !IsRanked || MainTable is not { RewardTaken: false })
            return;

        // An unknown sender gets a bare row at once, so that the score counts straight away; name,
        // level and picture follow with the card.
        if (table.UsersData.TryAdd(message.SenderId, new EventLeaderboardUserData { UserId = message.SenderId }))
            Root.UsersManager.GetUsersInfo([message.SenderId], SecondUsersApply);

        table.UsersData[message.SenderId].Score = message.Score;
        table.SortData();
        UpdatePlaceRewards();
        LeaderboardChanged.Raise(new EventLeaderboardChangedArgs(_data));
    }

    private void OnXpChanged()
    {
        // The first change passes, as the time is still 0; later ones must wait out
        // XpChangedPeriod.
        if (!IsRanked || Profile.RatingPoints.Count == 0 || (_lastXpSendedTime > 0 && Now - _lastXpSendedTime < XpChangedPeriod))
            return;

        // Several changes may queue calls before the first one runs. Those that find the XP
        // unchanged since the last send stop inside SendCommandToNotifier.
        Root.InvokeDelay(SendCommandToNotifier, Time.Delta);
        Root.InvokeDelay(UpdatePlaceRewards, Time.Delta);
    }

    private void SendCommandToNotifier()
    {
        if (MainTable is not { RewardTaken: false })
            return;

        // Stamped before the XP is compared, so an attempt that has nothing new to send also
        // starts the pause.
        _lastXpSendedTime = Now;
        if (_lastSendedXp == Profile.Xp)
            return;

        // Entries with a negative group id have no channel to send to.
        foreach (var points in Profile.RatingPoints.Values.Where(points => points.GroupId >= 0))
        {
            Root.ChannelsManager.SendByChannel(
                new LeaderboardScoreCommand
                {
                    EndTime = points.EndTime,
                    LeaderboardId = points.Period.Name,
                    SenderId = Profile.Id,
                    Score = points.Points,
                },
                ChannelsManager.LeaderboardChannel(points.GroupId));
        }

        _lastSendedXp = Profile.Xp;
    }

    private void OnRatingRewardsObtained(RatingRewardsObtainedEvent answer)
    {
        Log.Info($"[LEADERBOARD] finish position: {answer.Position}");
        if (Profile.RatingPoints.Count == 0 || MainTable is not { } main)
            return;

        // The answer brings a place, and the rewards are worked out from the period's own table.
        // An empty list still reaches the callback.
        RewardBase[] rewards = [.. LeaderboardPeriodData.RewardsOf(answer.Period).GetRewardByPosition(answer.Position)];
        LogRewards(rewards);
        _ratingRewardObtained?.Invoke(rewards, answer.Position);
        _ratingRewardObtained = null;

        if (_data.TryGetValue((EventsLeaderboardTabType)answer.Period.Id, out var finished))
            Leave(ChannelsManager.LeaderboardChannel(finished.RatingGroup.Id));

        // Marks the main table whichever period was claimed; from here on scores are neither sent
        // nor taken in.
        main.RewardTaken = true;
        var endDay = DateTimeUtilities.UnixToDate(main.RatingGroup.EndTime).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        // The finished points are read before StopRating is called on the same period.
        Root.AnalyticsManager.TrackLeaderboardGetReward(answer.Position, endDay, FinishedPoints(answer.Period)?.Points ?? 0);
        Log.Info("stop rating");
        Root.API.Utils.StopRating(answer.Period);
    }

    private void Leave(string channel)
    {
        // Removed from the set as well, so that Enter can join the channel again.
        _targetLeaderBoardChannels.Remove(channel);
        Root.ChannelsManager.RemoveChannelListener(channel);
    }
}
