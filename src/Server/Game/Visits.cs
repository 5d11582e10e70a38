using Hollowmere.Server.Towns;

namespace Hollowmere.Server.Game;

/// <summary>Hands out whole towns: the player's own, with whatever happened while they were away, and those of others.</summary>
internal sealed class Visits(Batch batch)
{
    private const int Day = GameUtils.SecondsPerDay;

    private Town Player => batch.Player;

    private UserProfile Profile => Player.Profile;

    public ActionResult Register()
    {
        CatchUp();
        Player.Ledger.Session = batch.Session;
        Profile.GameVersion = batch.Commands.GameVersion;
        Profile.LastVisitDate = batch.Now;
        Profile.VisitsCount++;
        PayDailyBonus();
        return batch.Answer(new RegisteredEvent { Profile = HandOut() });
    }

    public ActionResult GetProfile(int userId)
    {
        if (userId == Player.Id)
        {
            CatchUp();
            return batch.Answer(new UserProfileObtainedEvent { Profile = HandOut() });
        }

        return ShowToVisitor(userId) is { } profile
            ? batch.Answer(new UserProfileObtainedEvent { Profile = profile })
            : ErrorEvent.UserNotExist.ToResult();
    }

    /// <summary>The one place where a town jumps: the client starts from the result, so it need not take the same steps.</summary>
    private void CatchUp()
    {
        Player.Game.Actions.Update(Math.Max(batch.Now, Profile.Time));
        new Stalls(batch).ServeNeighbours();

        foreach (var friend in Profile.Friendship.Friends.Values)
            friend.Level = batch.CardOf(friend.UserId).Level;

        if (Player.Ledger.GiftDay != batch.Now / Day)
        {
            Player.Ledger.GiftDay = batch.Now / Day;
            Profile.FriendsReceivedGift.Clear();
        }
    }

    private UserProfile HandOut()
    {
        batch.HandsOutTown = true;
        batch.Announcements.RemoveAll(announcement => announcement.UserId == Player.Id);
        return Player.TakeSnapshot();
    }

    private void PayDailyBonus()
    {
        var daysPassed = (batch.Now - Profile.DailyTime) / Day;
        var generators = batch.Constants.DailyRewards;
        if (daysPassed < 1 || generators.Count == 0)
            return;

        // A streak runs on past the week, each further day paying the last day's gift: only a missed day starts it again.
        var day = daysPassed == 1 ? Player.Ledger.DailyBonusDay + 1 : 1;
        var utils = Player.Game.Utils;
        var rewards = utils.GenerateRewards([generators[Math.Min(day, generators.Count) - 1]], utils.CreateRandom());
        utils.PerformRewards(rewards);

        // By whole days, so that a player who comes at about the same hour every day doesn't slip out of the streak.
        Profile.DailyTime += daysPassed * Day;
        Player.Ledger.DailyBonusDay = day;
        batch.Answer(new DailyRewardEvent { Day = day, Rewards = rewards });
        new Friends(batch).DeliverNeighboursGifts();
    }

    private UserProfile? ShowToVisitor(int userId)
    {
        if (batch.Content.Residents.FindNeighbour(userId) is { } neighbour)
            return new TownFounder(batch.Content).FoundNeighboursTown(neighbour, batch.Now, new Stalls(batch).Browse(neighbour));

        if (batch.Store.Towns.Find(userId)?.CopyProfile() is not { } copy)
            return null;

        new GameApi(copy, batch.Content.Dictionary).Actions.Update(Math.Max(batch.Now, copy.Time));
        copy.MailMessages.Clear();
        copy.Gifts.Clear();
        copy.FriendGifts.Clear();
        copy.Settings.Clear();
        return copy;
    }
}
