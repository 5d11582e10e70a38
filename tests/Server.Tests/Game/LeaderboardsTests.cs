/*
 * Checks how the server orders towns on a leaderboard and within a timed rating group, by sending
 * commands as test players and reading the answers. The rating test depends on the order of its
 * clock steps: groups are joined, experience is earned while they run, and the reward is asked for
 * both before and at the end. Start joins a group, and Week picks the period that is then finished
 * and paid.
 */
namespace Hollowmere.Server.Tests.Game;

public sealed class LeaderboardsTests : ServerTest
{
    private static RatingPeriod Week => Config.Constants.RatingSettings.PeriodGroups[4];

    [Fact]
    public void Players_are_ranked_by_wings_among_the_neighbours()
    {
        // Seeding comes before Newcomer because the list expected below has one row beside Finn
        // and Hazel, so the 500 wings must be ann's.
        var profile = ServerContent.Shipped.CreateFirstProfile(LocalServer.FirstUserId, Clock.Now);
        profile.Wings = 500;
        Server.Seed(profile);
        var ann = Newcomer();

        var all = ann.Ask<GlobalLeadboardObtainedEvent>(new GetGlobalLeadboardCommand { Id = LeadboardId.Plane });
        // The answer follows the ranking, not the order of the request, and drops 4242, which has
        // no row.
        var some = ann.Ask<UsersLeadboardObtainedEvent>(
            new GetUsersLeadboardCommand { LeadboardIds = [LeadboardId.Plane], UserIds = [Hazel, 4242, ann.Id] });

        Assert.Equal([Finn, ann.Id, Hazel], all.Items.Select(row => row.UserId));
        Assert.Equal([ann.Id, Hazel], some.Items[LeadboardId.Plane].Select(row => row.UserId));
    }

    [Fact]
    public void A_rating_counts_a_groups_experience_and_pays_each_place_once_when_it_ends()
    {
        var (ann, bob, late) = (Veteran("ann"), Veteran("bob"), Veteran("late"));
        var finish = new FinishUserRatingsCommand { Periods = [Week] };
        var group = Start(ann);
        Assert.Equal(group.Id, Start(bob).Id);

        Clock.Now += 4 * Day;
        var farm = bob.Profile.City.Buildings.OfType<DiveBuilding>().First();
        bob.Tell(new FinishBuildingContractCommand { BuildingPoint = farm.Point });
        Assert.NotEqual(group.Id, Start(late).Id);
        AssertRefused(ErrorEvent.NoFinishedRatingGroups, ann.Send(finish));

        // The end time itself already counts as finished. Bob's contract lifts him above ann but
        // not above Finn and Hazel, hence place 3, and his cash is read before the claim so that
        // only the prize explains the difference.
        Clock.Now = group.EndTime;
        var cash = Server.ProfileOf(bob.Id).Cash;
        Assert.Equal(3, bob.Ask<RatingRewardsObtainedEvent>(finish).Position);
        AssertRefused(ErrorEvent.NoFinishedRatingGroups, bob.Send(finish));
        StopServer();

        var prize = Config.Constants.RatingSettings.PeriodRewards[Week].GetRewardByPosition(3).OfType<CashReward>().Single();
        Assert.Equal(cash + prize.Cash, Server.ProfileOf(bob.Id).Cash);

        var final = Assert.Single(ann.Ask<RatingBoardObtainedEvent>(new GetUserRatingBoardsCommand { Periods = [Week] }).Groups);
        Assert.Equal([Finn, Hazel, bob.Id, ann.Id], final.Participants.Select(participant => participant.UserId));
        Assert.True(Start(bob).EndTime > Clock.Now);
    }

    private static RatingGroup Start(TestPlayer player) =>
        Assert.Single(player.Ask<RatingBoardObtainedEvent>(new StartUserRatingsCommand()).Groups);
}
