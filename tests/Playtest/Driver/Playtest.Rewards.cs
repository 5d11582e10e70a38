namespace Hollowmere.Playtests.Driver;

// Shortcuts past the server, for tests of how gains are shown.
partial class Playtest
{
    /// <summary>What the HUD shows of the wallet.</summary>
    public (int Coins, int Cash) Counters
    {
        get
        {
            var hud = WaitFor<GameWindow>();
            return (int.Parse(VisibleTexts(hud.CoinsPanel)[0]), int.Parse(VisibleTexts(hud.CashPanel)[0]));
        }
    }

    public Playtest TakeRewards(params RewardBase[] rewards)
    {
        ComparesWithServer = false;
        Api.Utils.PerformRewards(rewards);
        EventMessenger.Instance.RewardTaked.Raise(null, new RewardTakeEventArgs { Rewards = rewards, CanvasPosition = Screen.Size / 2 });
        return this;
    }

    public Playtest ReachNextLevel()
    {
        ComparesWithServer = false;
        Api.Utils.AddXp(Api.Utils.GetXpToNextLevel() - Profile.Xp, MessengerMode.Notify);
        return this;
    }
}
