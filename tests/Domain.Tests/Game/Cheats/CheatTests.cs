/*
 * Exercises the text cheat commands through Actions.Cheat. The first two tests look only at the
 * result type a command string gives. The others send commands through Apply, which demands
 * success for each one, and then read the profile, the map or the running timers. Commands take
 * effect in the order listed, so later assertions see the sum of the earlier ones.
 */
namespace Garnock.Domain.Tests.Cheats;

public sealed class CheatTests : BusyTown
{
    private const int Day = 24 * Hour;

    [Theory]
    [InlineData("")]
    [InlineData(" addcash 5")]
    [InlineData("addcash  5")]
    [InlineData("addcash five")]
    [InlineData("addcash 99999999999")]
    [InlineData("addproduct 999 1")]
    [InlineData("timeshift a")]
    [InlineData("movebuilding 0 0 5 5 yes")]
    [InlineData("fly")]
    public void A_malformed_cheat_is_refused(string cheat) =>
        AssertRefused(ActionResultType.InvalidCheatCommand, () => Actions.Cheat(cheat));

    [Theory]
    [InlineData("timeshift c 5")]
    [InlineData("movebuilding 20 20 5 5 true")]
    public void A_well_formed_cheat_succeeds_even_if_it_changes_nothing(string cheat) =>
        AssertRefused(ActionResultType.Ok, () => Actions.Cheat(cheat));

    [Fact]
    public void Cheats_change_the_player()
    {
        // The command name ignores case and a surplus argument is tolerated. Coins stop at 0 and
        // the level at 1 however low the command goes.
        Apply("AddCash 5 ignored", "addcoins -1000000", $"addproduct {Config.Egg.Id} 7", "setxp 900", "setlevel -3");
        // The daily quest cheat works from the real clock, not from the profile's time, so the
        // clock is read first and the check below allows five seconds.
        var wallClock = DateTimeUtilities.GetCurrentTime();
        Apply("isdonator 1", "setreferrer Fair", "settutorialstep 2", "setplaydays 2", "nextday 5", "nextdailyquest");

        Assert.Equal((105, 0, 7, 900, 1), (Profile.Cash, Profile.Coins, Stock(Config.Egg), Profile.Xp, Profile.Level));
        // Tutorial step 2 is stored as bit 2, hence 0b100.
        Assert.Equal((true, "Fair", 0b100), (Profile.IsDonator, Profile.ReferrerId, Profile.TutorialStep));
        Assert.Equal((Now - 2 * Day, 5 - Day), (Profile.RegistrationDate, Profile.DailyTime));
        Assert.InRange(Profile.DailyQuestTime - (wallClock - Day), 0, 5);

        Utils.UpdateAdsPlacementCounter(AdsPlacementType.AccelerateTrain);
        Apply("isdonator true", "resetadscounters");
        // The word "true" leaves the flag off, although "1" switched it on above.
        Assert.False(Profile.IsDonator);
        Assert.Empty(Profile.AdsPlacementCounters);
    }

    [Fact]
    public void Cheats_change_the_map()
    {
        Apply("movebuilding 0 0 9 7 TRUE", $"setgroundtile {Config.Water.Id} 11 12");

        Assert.Equal((new Point(9, 7), true), (House.Point, House.Inverted));
        Assert.Same(Config.Water, City.Map[11, 12]!.Ground);
    }

    /// <summary>
    /// Command a takes 60 seconds off the time left, while b sets the time left to 5 seconds.
    /// </summary>
    [Theory]
    [InlineData("timeshift a 60", Left - 60)]
    [InlineData("timeshift b 5", 5)]
    public void A_time_shift_moves_every_timer_but_the_markets(string cheat, int left)
    {
        var all = RunningTimers.ToList();
        Apply(cheat);

        // One second early nothing has ended; on the next second all timers but the market's end
        // together.
        Actions.Update(StartTime + left - 1);
        Assert.Equal(all, RunningTimers);

        Actions.Update(StartTime + left);
        Assert.Equal(["market"], RunningTimers);
    }

    private void Apply(params string[] cheats)
    {
        foreach (var cheat in cheats)
            AssertOk(Actions.Cheat(cheat));
    }
}
