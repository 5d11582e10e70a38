namespace Hollowmere.Playtests.Messaging;

public sealed class DailyBonusTests
{
    [Fact]
    public void The_gift_moves_on_with_each_consecutive_day_and_is_paid_once()
    {
        using var game = Playtest.Start(Towns.Bare(8));
        foreach (var (today, tomorrow) in new[] { ("Day 1", "Day 2"), ("Day 2", "Day 3") })
        {
            var window = game.QuitAndReturn(after: TimeSpan.FromHours(24.5)).WaitForText("Yours today").WaitFor<DailyBonusWindow>();
            Assert.False(game.Shows(today, window));
            Assert.True(game.Shows(tomorrow, window));

            game.Tap("daily_bonus_collect").Wait(4).AssertInStep();
        }

        Assert.False(game.QuitAndReturn().Wait(2).Shows("Yours today"));
    }
}
