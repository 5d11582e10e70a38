/*
 * Sets up the friends strip, the invitation and the gifts window for the gallery, each from the
 * town property that its attribute names.
 */
using Hollowmere.Playtests.AirTraffic;

namespace Hollowmere.Playtests.Neighbours;

internal static class FriendsGallery
{
    /// <summary>
    /// Holds one gift of each kind: a friend's, from user 1, and a daily quest's prize of 120 coins
    /// and 15 XP.
    /// </summary>
    public static Town WithGifts => AirportTowns.Idle.With(town =>
    {
        town.Profile.FriendGifts["g1"] = new FriendGift { Id = "g1", SenderId = 1 };
        town.Profile.Gifts["g2"] = new DailyQuestCompletedGift { Id = "g2", Rewards = [new CoinsReward(120), new XpReward(15)] };
    });

    private static Town TwoFriends => AirportTowns.TwoFriends;

    [Gallery("FriendsWindow", Town = nameof(TwoFriends))]
    private static void Strip(Playtest game) => game.Tap("Friends").Tap(game.WaitFor<FriendItem>());

    [Gallery("InviteFriend", Town = nameof(TwoFriends))]
    private static void Invitation(Playtest game) => game.Tap("Friends").Tap("invite");

    [Gallery("GiftsWindow", Town = nameof(WithGifts), Settle = 2.2f)]
    private static void Gifts(Playtest game) => game.Tap("Gifts");
}
