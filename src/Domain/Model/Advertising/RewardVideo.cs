namespace Garnock.Domain.Model.Data.Misc;

/// <summary>The views of one reward video, or of all of them together when it has no prototype.</summary>
public sealed class RewardVideo
{
    public RewardVideoProp? RewardVideoProp { get; set; }
    public RewardVideoCounter Counter { get; set; } = new();
}

/// <summary>The views counted in the current period.</summary>
public sealed class RewardVideoCounter
{
    /// <summary>0 until the first view.</summary>
    public int PeriodStartTime { get; set; }

    public int LastWatchTime { get; set; }
    public int Count { get; set; }
}
