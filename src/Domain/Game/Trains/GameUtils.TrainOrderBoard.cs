/*
 * Keeps the board of train orders filled for bots and human friends. UpdateTrainOrders is the
 * periodic path: when the board is due and the city has a train, it renews the bots' orders, then
 * the friends', and sets the next due time. AddMissingBotOrders is the other path and only fills
 * gaps. Both share the id counter and the orders in Profile.TrainOrders, and neither generates an
 * order unless CanGenerateTrainOrder agrees.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>
    /// Uses up an id: with LastOrderId at 6 it returns 7 and stores 7. CanGenerateTrainOrder looks
    /// ahead at the same id without taking it.
    /// </summary>
    public int GetNextTrainOrderId() => ++Profile.TrainOrders.LastOrderId;

    public bool IsTrainOrderHardcoded(TrainOrder order) => order.ExpireTime == TrainOrder.NeverExpires;

    public bool IsTimeForTrainOrdersUpdate() => Profile.TrainOrders is { } board && Profile.Time >= board.NextUpdateTime;

    /// <summary>
    /// Also guards against a missing board, which UpdateTrainOrders relies on when it uses
    /// Profile.TrainOrders afterwards.
    /// </summary>
    public bool CanUpdateTrainOrders() => IsTimeForTrainOrdersUpdate() && Profile.City.Trains.Count > 0;

    /// <summary>If the board is due, renews every order but the hardcoded ones: one for each bot, some for friends.</summary>
    public void UpdateTrainOrders(MessengerMode mode)
    {
        if (!CanUpdateTrainOrders())
            return;

        // Made before the bots' orders, which take further steps of the same counter.
        var random = CreateRandom(RandomType.Train);
        var botIds = GetBotIds();
        RenewBotOrders(botIds);
        RenewFriendOrders(botIds, random);
        // Counted from now, not from the missed due time: a board due at 100 but updated at 250
        // with an interval of 60 is next due at 310.
        Profile.TrainOrders.NextUpdateTime = Profile.Time + TrainSettings.OrdersUpdateInterval;
        RaiseTrainOrdersUpdated(mode);
    }

    /// <summary>How many orders from friends the board should hold.</summary>
    public int GetTrainOrdersCount(IRandom random)
    {
        var trains = Profile.City.Trains.Count;
        if (trains == 0)
            return 0;

        // Both ends of the range are included. Without a configured range nothing is drawn.
        var forTrains = TrainSettings.GetOrdersCountByTrainsCount(trains) is { } range
            ? random.Next(range.MinOrdersCount, range.MaxOrdersCount + 1)
            : 0;
        var friends = GetHumanFriendIds(GetBotIds()).Count();
        var forFriends = TrainSettings.GetOrdersCountByFriendsCount(friends)?.OrdersCount ?? 0;
        // A city with a train asks for at least one order, even if both parts are 0.
        return Math.Max(1, forTrains + forFriends);
    }

    public void SetTrainOrders(TrainOrders trainOrders, MessengerMode mode)
    {
        Profile.TrainOrders = trainOrders;
        RaiseTrainOrdersUpdated(mode);
    }

    public void RemoveTrainOrder(int orderId) => Profile.TrainOrders.Orders.Remove(orderId);

    /// <summary>
    /// Bots can share a user id. Without Distinct, RenewBotOrders would handle such an id twice,
    /// replacing the order it has just made and using up another id.
    /// </summary>
    private List<int> GetBotIds() => [.. Dictionary.Constants.Bots.Select(bot => bot.Value).Distinct()];

    private IEnumerable<int> GetHumanFriendIds(List<int> botIds) =>
        Profile.Friendship.Friends.Values.Select(friend => friend.UserId).Where(userId => !botIds.Contains(userId));

    private bool HasTrainOrderFor(int userId) => Profile.TrainOrders.GetOrderByUserId(userId) is not null;

    private void RenewBotOrders(List<int> botIds)
    {
        foreach (var botId in botIds)
        {
            if (Profile.TrainOrders.GetOrderByUserId(botId) is { } order)
            {
                if (IsTrainOrderHardcoded(order))
                    continue;

                RemoveTrainOrder(order.Id);
            }

            AddTrainOrderFor(botId);
        }
    }

    private void RenewFriendOrders(List<int> botIds, IRandom random)
    {
        // The number drawn is capped by the size of the friend list.
        var wanted = Math.Min(GetTrainOrdersCount(random), Profile.Friendship.Friends.Count);
        // A copy, so that the loop can remove orders from the board while the hardcoded ones can
        // still be counted below.
        var friendOrders = Profile.TrainOrders.Orders.Values.Where(order => !botIds.Contains(order.DestinationUserId)).ToList();
        foreach (var order in friendOrders.Where(order => !IsTrainOrderHardcoded(order)))
            RemoveTrainOrder(order.Id);

        // Hardcoded orders stay and fill places: with 4 wanted and 1 hardcoded, 3 are missing.
        var missing = wanted - friendOrders.Count(IsTrainOrderHardcoded);
        if (missing <= 0)
            return;

        // With too few candidates the picks repeat; each friend still gets only one order.
        var candidates = GetHumanFriendIds(botIds).Where(userId => !HasTrainOrderFor(userId));
        var picks = new RandomCollection<int>(candidates, random, mixQuality: 1).Enumerate(missing).Distinct().ToList();
        foreach (var userId in picks)
            AddTrainOrderFor(userId);
    }

    private void AddTrainOrderFor(int userId)
    {
        // The old order may already be gone by now, in which case this user has none until a later
        // update succeeds.
        if (!CanGenerateTrainOrder())
            return;

        var order = GenerateTrainOrder(userId);
        Profile.TrainOrders.Orders.Add(order.Id, order);
    }

    /// <summary>Makes sure that a train which has just become idle finds something to do. No event is raised.</summary>
    private void AddMissingBotOrders()
    {
        if (Profile.TrainOrders is not { } board)
            return;

        // The filter is lazy, so it runs for each bot just before that bot's order is made.
        // CanGenerateTrainOrder thus sees the id counter as the previous order left it.
        foreach (var botId in GetBotIds().Where(botId => !HasTrainOrderFor(botId) && CanGenerateTrainOrder()))
        {
            var order = GenerateTrainOrder(botId);
            board.Orders[order.Id] = order;
        }
    }

    private void RaiseTrainOrdersUpdated(MessengerMode mode)
    {
        if (mode == MessengerMode.Notify)
            Messenger.InvokeTrainOrdersUpdated(Profile.City, EmptyArgs.Instance);
    }
}
