namespace Hollowmere.Client.Social.DailyBonus;

// TODO: only what the HUD calls is here.
internal sealed class DailyBonusWindow : Window
{
    internal sealed class DailyBonusWindowsContent : WindowContentBase
    {
        public int Day { get; set; }

        public List<RewardBase> Rewards { get; set; } = [];
    }
}
