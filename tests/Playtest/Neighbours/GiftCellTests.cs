/*
 * Checks what a cell of the gifts window shows for a friend's gift and for a daily quest's prize,
 * and what is left in it when it is used again. Cells tells the two kinds apart by the calendar
 * picture that only the prize has. The tests on reuse take a gift, close the window and open it
 * again, then check with Assert.Same that they got the very same cell. They drop a sender's card
 * from the cache first, so that there is a time when the card is still on its way.
 */
using Hollowmere.Client.World.Visits;
using GiftType = Hollowmere.Client.Social.Gifts.GiftType;

namespace Hollowmere.Playtests.Neighbours;

public sealed class GiftCellTests
{
    [Fact]
    public void A_friends_gift_shows_no_rewards_and_a_daily_quest_s_prize_shows_its_picture_and_its_rewards()
    {
        using var game = Playtest.Start(FriendsGallery.WithGifts);
        game.Tap("Gifts").WaitUntil(() => Playtest.All<GiftUiItem>().Count == 2);
        var (friend, prize) = Cells(game);

        Assert.Empty(Playtest.All<RewardItemBase>(friend));
        Assert.DoesNotContain(Playtest.All<Control>(friend), control => control.Node.Name == "MoreInfo");
        Assert.False(ShowsCalendar(friend));

        Assert.True(ShowsCalendar(prize));
        // These are the 120 coins and 15 XP of the town's prize, in the order in which it lists
        // them.
        Assert.Equal(["120", "15"], Playtest.All<RewardItemBase>(prize).Select(item => item.Count.Text));
    }

    /// <summary>The window gives a friend's gift no rewards; handed some, its cell takes them from the shared pool.</summary>
    [Fact]
    public void A_friends_gift_handed_rewards_takes_their_cells_from_the_shared_pool_and_gives_them_back_when_cleared()
    {
        using var game = Playtest.Start(FriendsGallery.WithGifts);
        game.Tap("Gifts").WaitUntil(() => Playtest.All<GiftUiItem>().Count == 2);
        var (friend, _) = Cells(game);

        // Calls the cell directly, past the window, with a single reward of 7 coins.
        friend.SetData(1, "g1", _ => { }, GiftType.Friends, [new CoinsReward(7)]);
        var taken = Assert.Single(friend.Node.GetAllInChildren<RewardItemBase>(includeInactive: true), item => item.Reward is CoinsReward);
        Assert.Contains(Playtest.All<Control>(friend), control => control.Node.Name == "MoreInfo");

        friend.Clear();
        // Clearing must take the reward's cell out of the gift's cell, and the next Pop must hand
        // out that same object, which shows that it went back to the pool.
        Assert.Null(taken.Node.GetInParent<GiftUiItem>());
        Assert.Same(taken, ObjectPoolManager.Instance.Pop<RewardItemBase>(GiftUiItem.RewardItemPoolKey));
    }

    [Fact]
    public void A_cell_given_to_another_sender_shows_nothing_of_the_one_before_while_the_new_sender_s_card_is_on_its_way()
    {
        using var game = Playtest.Start(FriendsGallery.WithGifts.With(town =>
            town.Profile.FriendGifts["g3"] = new FriendGift { Id = "g3", SenderId = 2 }));
        game.Tap("Gifts").WaitUntil(() => Playtest.All<GiftUiItem>().Count == 3);
        var first = Cells(game).Friend;
        // Waits for both the name and the picture of user 1, so that there is something old to
        // leave behind; until the picture comes, the icon is the gift.
        game.WaitUntil(() => game.Shows(BuiltInTowns.NameOf(1), first) && Picture(first)?.Name != "Icons/Gift");
        var earlierPicture = Picture(first);
        game.Tap("Take", first).WaitUntil(() => Playtest.All<GiftUiItem>().Count == 2);
        game.Tap("Close").WaitUntilGone<GiftsWindow>().Rest();

        // Without its card, user 2 has to be fetched, and the checks below run before the answer.
        game.Root.UsersManager.RemoveFromCache(2);
        game.Tap("Gifts").WaitUntil(() => Playtest.All<GiftUiItem>().Count == 2);
        var reused = Cells(game).Friend;

        Assert.Same(first, reused);
        Assert.False(game.Shows(BuiltInTowns.NameOf(1), reused));
        Assert.NotSame(earlierPicture, Picture(reused));
        game.WaitUntil(() => game.Shows(BuiltInTowns.NameOf(2), reused));
    }

    [Fact]
    public void A_sender_s_card_that_comes_after_the_cell_went_to_a_daily_quest_s_prize_leaves_the_prize_s_title()
    {
        using var game = Playtest.Start(FriendsGallery.WithGifts);
        game.Rest();
        game.Root.UsersManager.RemoveFromCache(1);
        game.Tap("Gifts").WaitUntil(() => Playtest.All<GiftUiItem>().Count == 2);
        var friend = Cells(game).Friend;
        game.Tap("Take", friend).WaitUntil(() => Playtest.All<GiftUiItem>().Count == 1);
        game.Tap("Close").WaitUntilGone<GiftsWindow>();
        game.Tap("Gifts").WaitUntil(() => Playtest.All<GiftUiItem>().Count == 1);
        // One cell is left and it holds the prize, so Friend would be null here; being the same
        // object shows that the friend's cell was used again.
        Assert.Same(friend, Cells(game).Prize);
        Assert.False(game.Shows(BuiltInTowns.NameOf(1)), "The card should still be on its way.");

        // Four seconds give the late card time to arrive and do its harm, if it can.
        game.Wait(4);
        Assert.False(game.Shows(BuiltInTowns.NameOf(1)));
        Assert.True(game.Shows("Daily tasks", friend));
    }

    /// <summary>
    /// Friend is the first cell without a calendar and is null when there is none, while Prize must
    /// exist exactly once or Single throws.
    /// </summary>
    private static (GiftUiItem Friend, GiftUiItem Prize) Cells(Playtest game)
    {
        var cells = Playtest.All<GiftUiItem>();
        return (cells.FirstOrDefault(cell => !ShowsCalendar(cell))!, cells.Single(ShowsCalendar));
    }

    private static bool ShowsCalendar(GiftUiItem cell) =>
        Playtest.All<Image>(cell).Exists(picture => picture.Sprite?.Name == "Icons/Calendar");

    private static Sprite? Picture(GiftUiItem cell) =>
        Playtest.All<Image>(cell).First(picture => picture.Node.Name == "Icon").Sprite;
}
