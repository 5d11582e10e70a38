/*
 * Checks the daily bonus by quitting and returning with the clock moved on, then collecting the
 * gift from its window. One test follows the days in a row, the other a bonus that has to wait
 * behind an unfinished lesson.
 */
using Hollowmere.Playtests.Lessons;

namespace Hollowmere.Playtests.Messaging;

public sealed class DailyBonusTests
{
    private const int HouseLesson = 9;

    [Fact]
    public void The_gift_moves_on_with_each_consecutive_day_and_is_paid_once()
    {
        using var game = Playtest.Start(Towns.Bare(8));
        // The day just reached is headed "Yours today" in place of its number, so "Day 1" must be
        // missing while "Day 2" is visible.
        foreach (var (today, tomorrow) in new[] { ("Day 1", "Day 2"), ("Day 2", "Day 3") })
        {
            var window = game.QuitAndReturn(after: TimeSpan.FromHours(24.5)).WaitForText("Yours today").WaitFor<DailyBonusWindow>();
            Assert.False(game.Shows(today, window));
            Assert.True(game.Shows(tomorrow, window));

            game.Tap("daily_bonus_collect").Wait(4).AssertInStep();
        }

        // No time passes in this restart, so the gift already collected must not be offered again.
        Assert.False(game.QuitAndReturn().Wait(2).Shows("Yours today"));
    }

    [Fact]
    public void A_bonus_that_waits_for_a_lesson_costs_the_wallet_nothing_whatever_reward_lands_first()
    {
        // Sets every bit except bit 9, which leaves only that lesson to be done.
        using var game = Playtest.Start(Towns.Bare(4).With(town => town.Profile.TutorialStep = ~(1 << HouseLesson)));
        game.QuitAndReturn(after: TimeSpan.FromHours(24.5));
        Assert.IsType<CoinsReward>(Assert.Single(game.Root.DailyRewardDate.Rewards!));

        // The lesson's own rewards land while the bonus is still held back for its window.
        Pupil.FinishLessons(game, quits: false);
        game.WaitFor<DailyBonusWindow>();
        game.Tap("daily_bonus_collect").Wait(4);

        Assert.Equal(game.ServerProfile.Coins, game.Profile.Coins);
        // The counter on screen is checked apart from the profile, as it could lag behind or run
        // ahead of the true sum.
        Assert.Equal(game.Profile.Coins, game.Counters.Coins);
    }
}
