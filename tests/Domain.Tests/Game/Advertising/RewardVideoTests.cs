/*
 * Checks when a reward video may be watched again, under its own restriction and under the general
 * one from the constants. Both tests set the general restriction first, then watch videos built by
 * Video and read the results from the profile.
 */
namespace Garnock.Domain.Tests.Advertising;

public sealed class RewardVideoTests : TestTown
{
    [Fact]
    public void Views_are_limited_by_count_and_interval_until_the_period_is_over()
    {
        // A high general count leaves the video's own restriction to decide.
        Config.Constants.RewardVideoRestriction = new() { Count = 99 };
        var video = Video(new() { Period = 3600, Count = 3, MinInterval = 600 });

        // The query is lazy: the clock moves and videos are watched only while ToList runs, so
        // cash must be read after it. 599 and 3602 come too soon after the last view, 1800 and
        // 3600 meet the count of 3, and 3601 lies past the period.
        var allowed = ((int[])[0, 599, 600, 1200, 1800, 3600, 3601, 3602]).Where(seconds =>
        {
            Actions.Update(StartTime + seconds);
            return Actions.WatchRewardVideo(video).IsOk;
        });

        Assert.Equal([0, 600, 1200, 3601], allowed.ToList());
        Assert.Equal(104, Profile.Cash);
    }

    [Fact]
    public void The_general_limit_spans_all_videos_and_is_tested_first()
    {
        Config.Constants.RewardVideoRestriction = new() { Period = 3600, Count = 1 };
        var watched = new List<RewardBase>();
        Messenger.RewardVideoWatched += (_, args) => watched.Add(args.Reward);

        // Two separate videos without limits of their own, so the second can be refused only by
        // the general count of 1.
        AssertOk(Actions.WatchRewardVideo(Video(new())));
        AssertRefused(ActionResultType.RewardVideoNotAvailable, () => Actions.WatchRewardVideo(Video(new())));

        Assert.Single(Profile.RewardVideos);
        Assert.IsType<CashReward>(Assert.Single(watched));
    }

    private static RewardVideoProp Video(RewardVideoRestriction restriction) =>
        new() { Restriction = restriction, Generators = [new CashRewardGenerator()] };
}
