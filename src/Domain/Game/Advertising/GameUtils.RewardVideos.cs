namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>The first view of a period is always allowed; the count and the interval limit the further ones.</summary>
    public bool IsRewardVideoAvailable(RewardVideoCounter counter, RewardVideoRestriction restriction)
    {
        if (counter.PeriodStartTime == 0 || IsViewingPeriodOver(counter, restriction))
            return true;

        return counter.Count < restriction.Count && Profile.Time - counter.LastWatchTime >= restriction.MinInterval;
    }

    public bool IsRewardVideoAvailable(RewardVideo? video, RewardVideoRestriction restriction) =>
        video is null || IsRewardVideoAvailable(video.Counter, restriction);

    public bool IsRewardVideoAvailable(RewardVideo video) => IsRewardVideoAvailable(video, video.RewardVideoProp!.Restriction);

    public bool IsRewardVideoAvailable(RewardVideoProp prop) =>
        !Profile.RewardVideos.TryGetValue(prop, out var video) || IsRewardVideoAvailable(video);

    /// <summary>Counts one view. A period starts with the first view after the last one ran out, not at fixed times.</summary>
    public void WatchRewardVideo(RewardVideoCounter counter, RewardVideoRestriction restriction)
    {
        if (IsViewingPeriodOver(counter, restriction))
        {
            counter.PeriodStartTime = Profile.Time;
            counter.Count = 0;
        }

        counter.Count++;
        counter.LastWatchTime = Profile.Time;
    }

    public void WatchRewardVideo(RewardVideo video) => WatchRewardVideo(video.Counter, video.RewardVideoProp!.Restriction);

    public RewardBase GenerateRewardVideoReward(RewardVideoProp prop) =>
        GenerateReward(prop.Generators, CreateRandom(RandomType.RewardVideo)) ?? RewardBase.Default;

    private bool IsViewingPeriodOver(RewardVideoCounter counter, RewardVideoRestriction restriction) =>
        Profile.Time - counter.PeriodStartTime > restriction.Period;
}
