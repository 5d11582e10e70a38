/*
 * Adds experience in one large step and checks how it turns into levels, rewards and messages.
 */
namespace Garnock.Domain.Tests.Progression;

public sealed class LevelTests : TestTown
{
    [Fact]
    public void Each_level_gained_is_reported_and_paid_before_the_experience_settles()
    {
        Config.Dictionary.Levels[2].Rewards = [new CashReward(5)];
        Profile.Xp = 90;
        var events = new List<string>();
        Messenger.LevelChanged += (_, args) => events.Add($"level {args.Old}>{args.New}");
        Messenger.CashChanged += (_, args) => events.Add($"cash {args.New}");
        Messenger.XpChanged += (_, args) => events.Add($"xp {args.Old}>{args.New}");

        // Of 90 + 400 = 490, the two levels use up 300 and 190 remain. The experience is reported
        // once, after both levels.
        Utils.AddXp(400, MessengerMode.Notify);

        Assert.Equal(["level 1>2", "cash 105", "level 2>3", "xp 90>190"], events);
    }

    [Fact]
    public void One_large_gain_stops_at_the_last_level()
    {
        Utils.AddXp(100_000, MessengerMode.Notify);

        // Climbing to the last level uses 4500, and the surplus is kept as experience.
        Assert.Equal((TestConfig.MaxLevel, 100_000 - 4500), (Profile.Level, Profile.Xp));
    }
}
