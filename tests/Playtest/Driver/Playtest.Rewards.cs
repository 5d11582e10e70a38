namespace Hollowmere.Playtests.Driver;

// Shortcuts past the server, for tests of how gains are shown.
partial class Playtest
{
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
