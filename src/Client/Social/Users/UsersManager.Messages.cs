/*
 * Applies friendship and market messages from the socket server to the local profile. The
 * constructor subscribes both receivers. A friendship command changes the friend and invitation
 * lists, then has the sender's card fetched through the cache and tells the listeners and the
 * friends window. A market command books a sale on the player's own stall.
 */
namespace Hollowmere.Client.Social.Users;

// What other players did to this one. The server knows already; these only keep the local state in step.
internal sealed partial class UsersManager
{
    public const string NewFriendsKey = "NewFriends";

    public Signal<FriendshipCommand> NewIncomingFriendshipsCommand { get; } = new();

    private void OnFriendshipCommandReceive(FriendshipCommand command)
    {
        // Only the change to the lists depends on the addressee and the main scene; the steps
        // after it run for each command.
        if (MainSceneManager.HasInstance && command.DestinationId == Root.UserProfile.Id)
            ApplyFriendshipCommand(command, Root.UserProfile.Friendship);

        // Without a callback this only warms the cache, and an unknown sender joins the next
        // delayed batch.
        GetUsersInfo([command.SenderId], callback: null);
        NewIncomingFriendshipsCommand.Raise(command);
        if (WindowsManager.HasInstance && WindowsManager.Instance.GetWindowById("FriendsWindow") is FriendsWindow friends)
            friends.UpdateFriendsCounter();
    }

    private static void ApplyFriendshipCommand(FriendshipCommand command, Friendship friendship)
    {
        var sender = command.SenderId;
        switch (command.Type)
        {
            case FriendshipCommandType.RemoveFriend:
                friendship.Friends.Remove(sender);
                break;
            // An acceptance counts only if this player's invitation is still open; otherwise no
            // case matches and nothing changes.
            case FriendshipCommandType.AcceptInvite when friendship.Outcomings.ContainsKey(sender):
                Befriend(sender, friendship);
                break;
            // The type is named from the sender's side: an invitation incoming there is outgoing
            // here, and the next case mirrors this.
            case FriendshipCommandType.DenyIncoming:
                friendship.Outcomings.Remove(sender);
                break;
            case FriendshipCommandType.DenyOutcoming:
                friendship.Incomings.Remove(sender);
                break;
            case FriendshipCommandType.SendInvite:
                // The indexer replaces an earlier invitation from the same sender, so a repeated
                // one doesn't throw and is marked new again.
                friendship.Incomings[sender] = new FriendshipIncomingInvitation { InviterId = sender, IsNew = true };
                friendship.InviteList.Users.Remove(sender);
                break;
        }
    }

    private static void Befriend(int userId, Friendship friendship)
    {
        friendship.Friends.TryAdd(userId, new FriendInfo { UserId = userId, Level = 1 });
        friendship.Incomings.Remove(userId);
        friendship.Outcomings.Remove(userId);
        // The ids pile up as one string with a comma after each, such as "12,57,".
        Preferences.SetString(NewFriendsKey, $"{Preferences.GetString(NewFriendsKey)}{userId},");
        Root.AnalyticsManager.TrackSocializationEvent(new SocializationEventArgs { NewFriend = 1 });
        Root.AnalyticsManager.UpdateCachedFriends();
        Root.UserProfile.GlobalMap.AddUser(userId);
    }

    // The profit comes from the own stall's price, whatever the message claims.
    private static void GlobalMarketCommandReceive(GlobalMarketCommand sale)
    {
        var market = Root.UserProfile.GlobalMarket;
        // An index outside the stalls gives null here, just as a missing market does, and the sale
        // is dropped.
        if (market?.MarketStalls.ElementAtOrDefault(sale.MarketStallIndex) is not { } stall)
            return;
        if (sale.Count < 1 || sale.Count > stall.Count)
            return;

        Root.API.Utils.GlobalMarketTakeProduct(market, sale.MarketStallIndex, sale.Count);
        // Three pieces at a price of 20 add 60.
        market.Profit += stall.Price * sale.Count;
    }
}
