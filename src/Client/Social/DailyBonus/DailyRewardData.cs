namespace Hollowmere.Client.Social.DailyBonus;

// TODO: only what start-up calls is here.
internal sealed class DailyRewardData
{
    public int Day { get; set; }

    public List<RewardBase>? Rewards { get; set; }
}
