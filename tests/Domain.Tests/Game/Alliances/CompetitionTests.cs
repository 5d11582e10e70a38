/*
 * Checks the competitive side of the game: alliance membership, rating periods, leaderboard wings,
 * event tasks and regatta tasks. The tests put state straight into the profile or the
 * configuration, call the Utils method that reports a deed or let time pass, and then compare the
 * counters or the messages raised. Message handlers are attached before the deeds, since they
 * collect only what is raised afterwards.
 */
using static Garnock.Domain.Tests.TestConfig;

namespace Garnock.Domain.Tests.Alliances;

public sealed class CompetitionTests : TestTown
{
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Only_a_real_id_is_an_alliance(int allianceId, bool expected)
    {
        Profile.AllianceId = allianceId;

        Assert.Equal(expected, Utils.IsUserInAlliance());
    }

    [Fact]
    public void Experience_counts_for_the_rating_periods_that_are_still_open()
    {
        // A period whose end equals the current second is already over; one that ends a second
        // later still collects points.
        var ended = new UserRatingPeriodPoints { Period = new() { Id = 1 }, EndTime = Now };
        var open = new UserRatingPeriodPoints { Period = new() { Id = 2 }, EndTime = Now + 1 };
        Profile.RatingPoints = new() { [ended.Period] = ended, [open.Period] = open };

        Utils.AddXp(50, MessengerMode.Notify);

        Assert.Equal((0, 50), (ended.Points, open.Points));
        // StopRating takes the finished period out of the profile, so just the open one remains.
        Utils.StopRating(Assert.Single(Utils.GetFinishedRatings()).Period);
        Assert.Equal([open], Profile.RatingPoints.Values);
    }

    [Fact]
    public void Wings_are_noted_when_time_crosses_a_leaderboard_boundary()
    {
        Config.Constants.LeadboardUpdateInterval = 1000;
        Profile.Wings = 9;

        // 999 seconds stay inside the interval of 1000. The next second reaches its end, and the
        // current 9 wings are copied to WingsPrevious.
        Wait(999);
        Assert.Equal(0, Profile.WingsPrevious);
        Wait(1);
        Assert.Equal(9, Profile.WingsPrevious);
    }

    [Fact]
    public void A_deed_announces_the_points_of_the_event_tasks_that_name_it()
    {
        var eventProp = new EventProp
        {
            Tasks =
            [
                new ProduceProductEventTaskProp { Product = Config.Wheat, Points = 1 },
                new FinishCopterOrderEventTaskProp { Points = 2 },
                new FinishTrainOrderEventTaskProp { Points = 3 },
            ],
        };
        Config.Dictionary.Events = Section([eventProp], item => item.Id);
        var points = new List<int>();
        Messenger.EventTaskCompleted += (_, args) => points.Add(args.Points);

        // The egg matches no task and adds nothing, so the list follows the order of the other
        // three calls: 3, 1, 2.
        Utils.EventInvokeFinishTrainOrder();
        Utils.EventInvokeProduceProduct(Config.Egg);
        Utils.EventInvokeProduceProduct(Config.Wheat);
        Utils.EventInvokeFinishCopterOrder();

        Assert.Equal([3, 1, 2], points);
    }

    [Fact]
    public void A_members_regatta_task_counts_its_own_deed_until_it_is_finished()
    {
        Profile.RegattaTask = new() { Prop = new RegattaHarvestCropFieldsTaskProp { Product = Config.Wheat }, Amount = 3 };
        var events = new List<string>();
        Messenger.RegattaTaskPorgressChanged += (_, args) => events.Add($"{args.Old}>{args.New}");
        Messenger.RegattaTaskCompleted += (_, _) => events.Add("done");
        // Progress counts matching entries, not their amounts: two wheat entries add 2 per
        // harvest, and the 9s and the egg are ignored.
        MaterialReward[] harvest = [new(Config.Wheat, 9), new(Config.Egg, 9), new(Config.Wheat, 9)];

        Utils.IncRegattaHarvestCropFieldsTaskProgress(harvest);
        Assert.Empty(events);

        // Without an alliance the harvest above made no progress. From here on it counts, while
        // the train deed is still ignored because the task is of another type.
        Profile.Alliance = new();
        Utils.IncRegattaParameterLessTaskProgress(RegattaTaskType.SendTrains, 1);
        // The second harvest goes from 2 to 4, past the needed 3 without being cut down, and
        // completes the task. The third raises no message, as the task is finished.
        for (var i = 0; i < 3; i++)
            Utils.IncRegattaHarvestCropFieldsTaskProgress(harvest);

        Assert.Equal(["0>2", "2>4", "done"], events);
    }
}
