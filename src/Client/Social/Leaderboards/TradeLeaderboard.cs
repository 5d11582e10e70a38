/*
 * Keeps two boards of trade scores, one for all players and one for friends, and reports them as
 * sorted rows. Initialize subscribes to the server events and asks for both boards; the answers go
 * through Fill, which raises LeaderboardObtained, and AskForDetails later adds names, levels and
 * avatars and raises LeaderboardChanged. Live scores arrive over the players' channels and replace
 * single rows through ApplyLiveScore. Nothing starts below the unlock level, so the query methods
 * try Initialize again through HasStarted.
 */
namespace Hollowmere.Client.Social.Leaderboards;

/// <summary>Ranks all players, and the player's friends, by the wings they earned at the trade exchange.</summary>
internal sealed class TradeLeaderboard : ILeaderboard
{
    public const int UNLOCK_LEVEL = 17;

    private readonly OrderedDictionary<int, LeaderBoardUserData> _friendsData = [];
    private readonly OrderedDictionary<int, LeaderBoardUserData> _allUsersData = [];
    private bool _isInitialized;

    public TradeLeaderboard() => Initialize();

    public GameLeaderboardType LeaderboardType => GameLeaderboardType.Trade;

    public Signal<ILeaderboardChangedEventArgs> LeaderboardObtained { get; } = new();

    public Signal<ILeaderboardChangedEventArgs> LeaderboardChanged { get; } = new();

    private static GameRoot Root => GameRoot.Instance;

    private static UserProfile Profile => Root.UserProfile;

    /// <summary>
    /// May be called any number of times: it does nothing below UNLOCK_LEVEL or once it has run, so
    /// the handlers are added only once.
    /// </summary>
    public void Initialize()
    {
        if (_isInitialized || Profile.Level < UNLOCK_LEVEL)
            return;

        _isInitialized = true;
        Root.socketServer.TradeLeaderboardScoreCommandReceiveEvent.Add(OnTradeLeaderboardScoreCommandReceived);
        Root.serverAPI.GlobalLeadboardObtained.Add(OnGlobalLeadboardObtained);
        Root.serverAPI.UsersLeadboardObtained.Add(OnUsersLeadboardObtained);
        Root.API.Messenger.PlaneStateChanged += OnPlaneStateChanged;

        // The player's own id is asked for along with the friends. Without friends no request goes
        // out, and the friends board stays empty until a live score fills it.
        var friends = Profile.Friendship.Friends;
        if (friends.Count > 0)
            Root.serverAPI.Send(
                new GetUsersLeadboardCommand { LeadboardIds = [LeadboardId.Plane], UserIds = [Profile.Id, .. friends.Keys] });
        Root.serverAPI.Send(new GetGlobalLeadboardCommand { Id = LeadboardId.Plane });
    }

    public int GetPlayerPosition(Enum? filter)
    {
        if (!HasStarted() || filter is not TradeLeaderBoardType type)
            return -1;

        // Places are renumbered first, as a row's score may have changed since the last sort. A
        // player who is missing from the board gets -1.
        SortLeaderboard(Board(type));
        return Board(type).GetValueOrDefault(Profile.Id)?.LbPosition ?? -1;
    }

    /// <summary>A fresh row for the player, whose old place is the one it had when this was last asked.</summary>
    public LeaderBoardUserData? GetCurrentUserInfo(Enum? filter)
    {
        if (!HasStarted() || filter is not TradeLeaderBoardType type)
            return null;

        // NewRow reads the stored old place, so it has to run before SetInt overwrites it. With 7
        // stored and a current place of 4, this row says 7 to 4, and the next call starts from 4.
        var row = NewRow(Profile.Id, Profile.Wings, type);
        row.UserLevel = Profile.Level;
        row.UserName = Profile.CityName;
        row.LbPosition = GetPlayerPosition(type);
        Preferences.SetInt(OldPlaceKey(Profile.Id, type), row.LbPosition);
        return row;
    }

    public ILeaderboardData? GetLeaderboard(Enum? filter)
    {
        if (!HasStarted() || filter is not TradeLeaderBoardType selected)
            return null;

        // Refreshes the player's row on each board that has one, not just the selected board, so
        // the stored old place moves on for both. The loop runs over the enum values, so replacing
        // board rows inside it is allowed.
        foreach (var type in Enum.GetValues<TradeLeaderBoardType>().Where(type => Board(type).ContainsKey(Profile.Id)))
            Board(type)[Profile.Id] = GetCurrentUserInfo(type)!;

        return Rows(selected);
    }

    private static string OldPlaceKey(int userId, TradeLeaderBoardType type) => $"oldTradePos_{userId}_{type}";

    private static LeaderBoardUserData NewRow(int userId, int score, TradeLeaderBoardType type) =>
        new() { Id = userId, Score = score, OldPosition = Preferences.GetInt(OldPlaceKey(userId, type)) };

    /// <summary>
    /// Only LbPosition changes; the dictionary keeps its order, and Rows does the ordering. The
    /// sort is stable, so scores 50, 80, 80 get places 3, 1, 2.
    /// </summary>
    private static void SortLeaderboard(OrderedDictionary<int, LeaderBoardUserData> board)
    {
        foreach (var (index, row) in board.Values.OrderByDescending(row => row.Score).Index())
            row.LbPosition = index + 1;
    }

    // A frame later, when the wings for the load have been paid.
    private static void OnPlaneStateChanged(City city, ValueChangedArgs<PlaneBase> change)
    {
        if (change.New is not TravellingPlane)
            return;

        Root.InvokeDelay(
            () => Root.ChannelsManager.SendByChannel(
                new TradeLeaderboardScoreCommand { SenderId = Profile.Id, Score = Profile.Wings },
                ChannelsManager.PlayerChannel(Profile.Id)),
            Time.Delta);
    }

    /// <summary>
    /// Channels can be entered only on an authorized connection; otherwise entering waits for the
    /// Authorized signal.
    /// </summary>
    private static void ListenTo(int[] userIds)
    {
        void Enter() => Root.ChannelsManager.AddChannelsListener(userIds.Select(ChannelsManager.PlayerChannel));

        if (Root.socketServer is { IsConnected: true, IsAuthorized: true })
            Enter();
        else
            Root.socketServer.Authorized.Add(Enter);
    }

    /// <summary>
    /// Returns the state from before the call. The call that starts the board therefore still
    /// answers false, because its requests have only just been sent and there are no rows to show.
    /// </summary>
    private bool HasStarted()
    {
        var hadStarted = _isInitialized;
        Initialize();
        return hadStarted;
    }

    private OrderedDictionary<int, LeaderBoardUserData> Board(TradeLeaderBoardType type) =>
        type == TradeLeaderBoardType.Friends ? _friendsData : _allUsersData;

    private TradeLeaderboardChangedEventArgs Rows(TradeLeaderBoardType type) =>
        new(type, [.. Board(type).Values.OrderBy(row => row.LbPosition)]);

    private void OnUsersLeadboardObtained(UsersLeadboardObtainedEvent answer)
    {
        if (!answer.Items.TryGetValue(LeadboardId.Plane, out var items))
            return;

        // The player's points are replaced by the profile's wings, so that the appended pair
        // equals the one from the server and Distinct drops it. With 40 from the server and 55
        // wings, both pairs read 55 and one remains. If the answer lacks the player, the appended
        // pair supplies the row.
        var scores = items.Select(item => (item.UserId, item.UserId == Profile.Id ? Profile.Wings : item.CurrentPoints));
        Fill(TradeLeaderBoardType.Friends, [.. scores.Append((Profile.Id, Profile.Wings)).Distinct()]);
    }

    private void OnGlobalLeadboardObtained(GlobalLeadboardObtainedEvent answer)
    {
        var others = answer.Items.Where(item => item.UserId != Profile.Id).Select(item => (item.UserId, item.CurrentPoints));
        Fill(TradeLeaderBoardType.All, [.. others, (Profile.Id, Profile.Wings)]);
    }

    private void Fill(TradeLeaderBoardType type, (int UserId, int Points)[] scores)
    {
        foreach (var (index, (userId, points)) in scores.OrderByDescending(score => score.Points).Index())
        {
            Board(type)[userId] = NewRow(userId, points, type);
            Board(type)[userId].LbPosition = index + 1;
        }

        // Raised before the names are known, so that scores and places show without waiting for
        // the cards.
        LeaderboardObtained.Raise(Rows(type));
        int[] userIds = [.. scores.Select(score => score.UserId)];
        AskForDetails(type, userIds);
        ListenTo(userIds);
    }

    private void AskForDetails(TradeLeaderBoardType type, int[] userIds) => Root.UsersManager.GetUsersInfo(userIds, cards =>
    {
        foreach (var card in cards)
        {
            // Looked up when the answer arrives rather than kept from the request, since a live
            // score may have put a new row in place meanwhile.
            if (!Board(type).TryGetValue(card.UserId, out var row))
                continue;

            row.Avatar = card.Avatar;
            row.UserLevel = card.Level;
            row.UserName = card.UserId == Profile.Id ? Profile.CityName : card.CityName;
        }

        LeaderboardChanged.Raise(Rows(type));
    });

    private void OnTradeLeaderboardScoreCommandReceived(TradeLeaderboardScoreCommand message)
    {
        // The sender joins the full board even if absent from it so far. The friends board also
        // takes someone who became a friend after it was loaded.
        ApplyLiveScore(TradeLeaderBoardType.All, message);
        if (_friendsData.ContainsKey(message.SenderId) || Profile.Friendship.Friends.ContainsKey(message.SenderId))
            ApplyLiveScore(TradeLeaderBoardType.Friends, message);
    }

    private void ApplyLiveScore(TradeLeaderBoardType type, TradeLeaderboardScoreCommand message)
    {
        // The new row has no name, level or avatar, which is why the sender's card is asked for
        // again below.
        Board(type)[message.SenderId] = NewRow(message.SenderId, message.Score, type);
        SortLeaderboard(Board(type));
        LeaderboardObtained.Raise(Rows(type));
        AskForDetails(type, [message.SenderId]);
    }
}
