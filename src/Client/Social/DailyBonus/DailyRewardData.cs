namespace Hollowmere.Client.Social.DailyBonus;

/// <summary>
/// The server's last daily bonus news, kept by the root until the HUD shows it. <see cref="Rewards"/> is cleared once the
/// window has opened, so that the bonus is shown once.
/// </summary>
internal sealed class DailyRewardData
{
    /// <summary>The day of the series as the server counts it, 1 being the first.</summary>
    public int Day { get; set; }

    /// <summary>What the server granted today; none when there is nothing to show.</summary>
    public List<RewardBase>? Rewards { get; set; }
}
