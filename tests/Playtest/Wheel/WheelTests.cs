/*
 * Plays the wheel of fortune from opening the window to the paid prize, and checks the drum, lamps
 * and marker on the way. WheelSteps holds the opening step, which the gallery of the wheel uses
 * too. The prize tests listen to RewardTaked and compare the reward it brings with the slot that
 * has stopped at the top. For this the profile's rewards must be copied before a spin starts, and
 * the list of flown rewards emptied, so that each spin is judged by itself.
 */
using Hollowmere.Playtests.OutsideServices;

namespace Hollowmere.Playtests.Wheel;

internal static class WheelSteps
{
    public static WheelOfFortuneWindow OpenWheel(this Playtest game) =>
        game.TapBuilding("Wheel of Fortune").WaitFor<WheelOfFortuneWindow>(window => window.WindowState == WindowState.Opened);
}

public sealed class WheelTests
{
    [Fact]
    public void Free_paid_and_video_spins_stop_on_the_prize_that_the_rules_paid()
    {
        using var game = Playtest.Start(Towns.Level(12).With(town => town.Profile.Cash = 50));
        var window = game.OpenWheel();
        var flown = new List<RewardBase>();
        EventMessenger.Instance.RewardTaked.Add((_, taken) => flown.AddRange(taken.Rewards));

        Spin(price: 0, () => game.Tap(window.FreePlayButton));
        // The paid spin asks for consent first, so the test waits for the popup and taps its
        // accept button; the price of 5 comes out of the 50 cash that the town starts with.
        Spin(price: 5, () => game.Tap("CashSpin").Wait(0.5f).Tap(game.WaitFor<KitButton>(IsAccept, game.WaitFor<Popup>())));
        Spin(price: 0, () => game.Tap("WatchVideo", window).WatchVideo());

        // The day's counter takes in all three spins, the other one only the spin paid with cash.
        Assert.Equal(3, game.Root.CustomSettingsSaver.GetInt(UserCustomSettingsKeys.SPINS_AT_DAY));
        Assert.Equal(1, Preferences.GetInt("PayedSpindInWhlOfFrtn"));
        Assert.True(game.Heard("wheel_spin"));
        game.Press(Key.Escape).WaitUntilGone<WheelOfFortuneWindow>().Wait(3).AssertInStep();
        Assert.Equal((game.Profile.Coins, game.Profile.Cash), game.Counters);

        // The accept button is told from the popup's other buttons by having a label beneath it.
        static bool IsAccept(KitButton button) => button.Node.GetInChildren<Label>() is not null;

        void Spin(int price, Action start)
        {
            // The list is copied before the spin, because the check needs the prizes as they were
            // laid out when the drum started.
            var prizes = game.Profile.WheelOfLuck!.Rewards.ToList();
            var (coins, cash) = (game.Profile.Coins, game.Profile.Cash);
            flown.Clear();

            start();
            // Escape is pressed while the drum is turning, and the prize and the balances must
            // still come out right.
            game.WaitUntil(() => window.IsSpinRotating).Wait(1).Press(Key.Escape).WaitUntil(() => !window.IsSpinRotating);

            // The slot with the greatest Y stands at the top, under the pointer, and its index is
            // also that of its prize in the profile's rewards.
            var underPointer = window.RewardObjects.Index().MaxBy(slot => slot.Item.Node.Position.Y).Index;
            var prize = Assert.Single(flown);
            Assert.Same(prizes[underPointer], prize);
            Assert.Equal(coins + ((prize as CoinsReward)?.Coins ?? 0), game.Profile.Coins);
            // A prize of another kind adds nothing here: from 50 cash at a price of 5, a prize of
            // 3 cash leaves 48, and a prize of coins leaves 45.
            Assert.Equal(cash - price + ((prize as CashReward)?.Cash ?? 0), game.Profile.Cash);
        }
    }

    [Fact]
    public void The_amounts_turn_with_their_prizes_but_stand_level_while_the_drum_turns_and_where_it_stops()
    {
        using var game = Playtest.Start(Towns.Level(12));
        var window = game.OpenWheel();
        var slots = window.RewardObjects;

        game.Tap(window.FreePlayButton).WaitUntil(() => window.IsSpinRotating).Wait(1);
        AssertLevel();
        game.WaitUntil(() => !window.IsSpinRotating);
        AssertLevel();

        void AssertLevel()
        {
            // No two slots may share a rotation in whole degrees, which shows that the prizes
            // really turn with their places on the drum.
            Assert.Equal(slots.Count, slots.Select(slot => MathF.Round(Maths.Repeat(slot.Node.Rotation, 360))).Distinct().Count());
            // The shift by 180 brings angles into the range around zero, so 359.995 counts as
            // -0.005 and passes, where a plain comparison would find it almost a full turn off.
            Assert.All(slots, slot => Assert.Equal(0, Maths.Repeat(slot.Amount.Node.Rotation + 180, 360) - 180, 0.01f));
        }
    }

    [Fact]
    public void The_lit_lamps_chase_while_the_drum_turns_and_the_unlit_ring_stays_as_it_was()
    {
        using var game = Playtest.Start(Towns.Level(12));
        var window = game.OpenWheel();

        game.Tap(window.FreePlayButton).WaitUntil(() => window.IsSpinRotating).Wait(0.3f);
        var unlit = Pattern(window.LightsOff);
        var lit = new HashSet<string>();
        // Eight samples at steps of 0.15 seconds give the lit lamps time to change, while the
        // unlit ring is compared with its first pattern each time.
        for (var i = 0; i < 8; i++)
        {
            lit.Add(Pattern(window.LightsOn));
            Assert.Equal(unlit, Pattern(window.LightsOff));
            game.Wait(0.15f);
        }

        // The chase has exactly two patterns: one would mean that the lamps stand still, three
        // that they fall out of step.
        Assert.Equal(2, lit.Count);

        static string Pattern(IEnumerable<Node> lamps) => string.Concat(lamps.Select(lamp => lamp.Active ? '1' : '0'));
    }

    [Fact]
    public void A_stuttering_drum_still_stops_on_the_prize_that_the_rules_paid()
    {
        using var game = Playtest.Start(Towns.Level(12));
        var window = game.OpenWheel();
        var flown = new List<RewardBase>();
        EventMessenger.Instance.RewardTaked.Add((_, taken) => flown.AddRange(taken.Rewards));

        for (var spin = 0; spin < 12; spin++)
        {
            var prizes = game.WaitUntil(() => window.FreePlayButton.Node.Active).Profile.WheelOfLuck!.Rewards.ToList();
            flown.Clear();
            game.Tap(window.FreePlayButton).WaitUntil(() => window.IsSpinRotating);
            // Each step skips the largest time delta at once, which stands for a game that runs at
            // its slowest frames.
            while (window.IsSpinRotating)
                game.Skip(TimeSpan.FromSeconds(Time.MaxDelta));

            var underPointer = window.RewardObjects.Index().MaxBy(slot => slot.Item.Node.Position.Y).Index;
            Assert.Same(prizes[underPointer], Assert.Single(flown));
            // A day is skipped so that the free spin comes back, and the next round waits for its
            // button before reading the prizes.
            game.Wait(0.5f).Skip(TimeSpan.FromDays(1));
        }
    }

    [Fact]
    public void The_free_spin_and_its_marker_return_on_time()
    {
        using var game = Playtest.Start(Towns.Level(12).With(town => town.Profile.WheelOfLuck!.NextSpinTime = town.Profile.Time + 100));
        var marker = game.WaitFor<WheelFortuneTooltipController>().Body;
        var window = game.OpenWheel();
        Assert.False(marker.Active || window.FreePlayButton.Node.Active);

        // The next spin was set 100 seconds ahead, so this skip reaches that time, and both the
        // button and the marker must return.
        game.Skip(TimeSpan.FromSeconds(100)).WaitUntil(() => window.FreePlayButton.Node.Active && marker.Active);

        // The town's first view may leave the marker, over the top of the wheel, out of sight.
        game.Press(Key.Escape).WaitUntilGone<WheelOfFortuneWindow>().LookAt(game.Building("Wheel of Fortune").Point);
        game.Tap(marker).Tap(window.FreePlayButton);
        game.WaitUntil(() => window.IsSpinRotating).WaitUntil(() => !window.IsSpinRotating && !marker.Active);
    }
}
