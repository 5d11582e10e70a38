/*
 * Keeps the profile's gifts, the server and the other players in step. A sent gift is recorded and
 * queued by SendGift, gets its id in OnFriendGiftObtained and is then announced on the friend's
 * channel, where the receiving client's OnGiftCommandReceived stores it. Taking a gift is applied
 * locally first and told to the server afterwards: at once for a friend's, in a batch for the
 * game's own. GiftsUpdatedEvent tells listeners to read the profile again.
 */
namespace Hollowmere.Client.Social.Gifts;

/// <summary>Sends gifts to friends, and opens theirs and those that the game gives.</summary>
internal sealed class GiftsManager
{
    private const string FriendGiftType = "FriendGift";

    /// <summary>The server answers sent gifts in order, and only with the new gift's id.</summary>
    private readonly Queue<int> _waitForGiftIdUsers = [];
    /// <summary>
    /// Ids of gifts already taken locally but not yet reported; they stay here until
    /// SendStackedCommands runs.
    /// </summary>
    private readonly List<string> _stackedEventGiftsCommands = [];

    public GiftsManager()
    {
        Root.serverAPI.FriendGiftObtained.Add(OnFriendGiftObtained);
        Root.socketServer.NewGiftCommandReceiveEvent.Add(OnGiftCommandReceived);
        Root.API.Messenger.GiftRewardGiftRewardTaken += (_, reward) => OnGiftRewardTaken(reward);
        Root.API.Messenger.GiftsAdded += (_, _) => GiftsUpdatedEvent.Raise();
    }

    /// <summary>The waiting gifts may have changed.</summary>
    public Signal GiftsUpdatedEvent { get; } = new();

    public int AllIncomingGiftsCount => Profile.FriendGifts.Count + Profile.Gifts.Count;

    private static GameRoot Root => GameRoot.Instance;

    private static UserProfile Profile => Root.UserProfile;

    /// <summary>
    /// A refusal is returned with nothing changed or sent.
    /// </summary>
    public ActionResult SendGift(int userId)
    {
        var result = Root.API.Utils.CanSendFriendGift(userId);
        if (!result.IsOk)
        {
            Log.Info($"SEND Gift Command Error {result}");
            return result;
        }

        // Recorded without waiting for the server, so the daily allowance that
        // FriendsWindow.LastGiftsToday works out from this collection drops straight away.
        Profile.FriendsReceivedGift.Add(userId);
        // Queued before sending, so the answer finds its receiver. After gifts to users 7 and 9,
        // the first id goes to 7 and the second to 9.
        _waitForGiftIdUsers.Enqueue(userId);
        Root.serverAPI.Send(new SendGiftToFriendCommand { DestinationUserId = userId });
        Root.AnalyticsManager.TrackSocializationEvent(
            new() { GiftGranted = 1, GiftType = FriendGiftType, ReceiverUserId = userId });
        return result;
    }

    public void AcceptGift(string id, int senderId, Action? callback)
    {
        var gift = new FriendGift { Id = id, SenderId = senderId };
        if (!Root.API.Actions.TakeFriendGift(gift).IsOk)
            return;

        callback?.Invoke();
        GiftsUpdatedEvent.Raise();
        // Flushes the game's gifts taken earlier, so their command goes out ahead of this one.
        SendStackedCommands();
        Root.serverAPI.Send(new TakeGiftFromFriendCommand { Gifts = [gift] });
        Log.Info("gc: 1");
    }

    /// <summary>Opens a gift of the game. The server hears of it with the next <see cref="SendStackedCommands"/>.</summary>
    public void AcceptEventGift(string id, Action? callback)
    {
        // The rewards are copied before the gift is taken, so Fly does not depend on what the
        // profile holds afterwards. An unknown id gives null and ends the call without a callback.
        var rewards = Profile.Gifts.Values.FirstOrDefault(gift => gift.Id == id)?.GetRewards()?.ToArray();
        if (rewards is null || !Root.API.Actions.TakeGift(id).IsOk)
            return;

        callback?.Invoke();
        GiftsUpdatedEvent.Raise();
        _stackedEventGiftsCommands.Add(id);
        Fly(rewards);
    }

    public void SendStackedCommands()
    {
        if (_stackedEventGiftsCommands.Count == 0)
            return;

        // The spread copies the ids, so clearing the list leaves the command intact.
        Root.serverAPI.Send(new TakeGiftCommand { GiftIds = [.. _stackedEventGiftsCommands] });
        _stackedEventGiftsCommands.Clear();
    }

    public void SendGiftCommandToUser(int userId, string giftId) => Root.ChannelsManager.SendByChannel(
        new SendGiftCommand { GiftId = giftId, SenderId = Profile.Id, DestinationId = userId },
        ChannelsManager.PlayerChannel(userId));

    private void OnFriendGiftObtained(FriendGiftObtainedEvent answer)
    {
        // An answer that finds the queue empty is ignored.
        if (_waitForGiftIdUsers.TryDequeue(out var userId))
            SendGiftCommandToUser(userId, answer.Id);
    }

    private void OnGiftCommandReceived(SendGiftCommand command)
    {
        // Accepts only gifts addressed to this player from a current friend.
        if (!Profile.Friendship.Friends.ContainsKey(command.SenderId) || command.DestinationId != Profile.Id)
            return;

        // Keyed by gift id, so a repeated command replaces its entry and AllIncomingGiftsCount
        // does not grow twice.
        Profile.FriendGifts[command.GiftId] = new FriendGift { Id = command.GiftId, SenderId = command.SenderId };
        GiftsUpdatedEvent.Raise();
    }

    private static void OnGiftRewardTaken(RewardBase reward)
    {
        Root.AnalyticsManager.TrackSocializationEvent(new() { GiftReceived = 1, GiftType = FriendGiftType, GiftReward = reward });
        Fly([reward]);
    }

    /// <summary>
    /// Raises the reward event from the middle of the screen, with the gift category's id as both
    /// source and storage root.
    /// </summary>
    private static void Fly(RewardBase[] rewards)
    {
        var source = AnalyticsManager.GetSourceStringId(RewardReceivedCategory.Gift);
        EventMessenger.Instance.RewardTaked.Raise(null, new RewardTakeEventArgs
        {
            CanvasPosition = new Vector2(Screen.Width / 2, Screen.Height / 2),
            Rewards = rewards,
            SourceId = source,
            StorageRootId = source,
        });
    }
}
