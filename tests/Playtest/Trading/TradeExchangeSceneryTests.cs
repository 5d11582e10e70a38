/*
 * Checks that the figures in the exchange's yard follow the state of the trade: lamps and crates
 * as a hold fills, driver and truck as the load is sent, the clerk while nothing happens. The
 * tests act through the window or the building and then read the clips, flags and depths of
 * TradeExchangeAnimationController.
 */
namespace Hollowmere.Playtests.Trading;

public sealed class TradeExchangeSceneryTests
{
    [Fact]
    public void A_full_hold_lights_its_lamp_and_the_truck_leaves_with_its_driver()
    {
        using var game = Playtest.Start(TradeTowns.Stocked);
        var yard = game.WaitFor<TradeExchangeAnimationController>();
        Assert.True(yard.Driver.IsPlayingClip(TradeExchangeAnimationController.Coffee));
        Assert.All(yard.Lights, lamp => Assert.False(lamp.Active));

        var window = game.OpenExchange();
        foreach (var box in window.BoxCells.Where(cell => cell.CargoHoldIndex == 2).ToList())
            game.Tap(box).Tap("Load").Wait(0.3f);
        // Lamps and crates are ordered by hold, so filling hold 2 alone turns on the third of
        // each.
        Assert.Equal([false, false, true], yard.Lights.Select(lamp => lamp.Active));
        Assert.Equal([false, false, true], yard.Doors.Select(crates => crates.Active));

        game.Tap("SendTruck", window).Tap("SendPlane_Send").WaitUntilGone<CharacterPopup>();
        Assert.True(yard.Driver.IsPlayingClip(TradeExchangeAnimationController.Out));
        Assert.True(yard.Bus.Node.Require<RigRenderer>().Enabled);
        Assert.False(yard.CarLoading.Active);
        Assert.True(Depth(yard.Driver) < Depth(yard.Bus));

        // The driver starts at a smaller Z than the truck and shares its depth once the leaving
        // clip has run 4.55 seconds. The extra step gives the scene one more frame before the
        // depth is read.
        game.WaitUntil(() => yard.Driver.Current is { Name: TradeExchangeAnimationController.Out, Time: >= 4.55f }).Step();
        Assert.Equal(Depth(yard.Bus), Depth(yard.Driver));

        game.Wait(6);
        Assert.False(yard.Driver.Node.Active || yard.Bus.Node.Active);

        static float Depth(ClipPlayer figure) => figure.Node.LocalPosition.Z;
    }

    [Fact]
    public void The_clerk_keeps_checking_the_time_in_between_other_business()
    {
        using var game = Playtest.Start(TradeTowns.Stocked);
        var clerk = game.WaitFor<TradeExchangeAnimationController>().Worker;
        var played = new HashSet<string>();
        // A set keeps one entry per clip name, however often the clip is completed in the 40
        // seconds.
        clerk.Completed.Add(entry => played.Add(entry.Name));

        game.Wait(40);

        // The names are sorted before comparing, so the expected list must be in sorted order too.
        // A completed clip of any other name fails the test.
        Assert.Equal([TradeExchangeAnimationController.LooksAtTheClock, TradeExchangeAnimationController.Out], played.Order());
    }

    [Fact]
    public void A_finished_exchange_brings_out_its_clerk_driver_and_truck()
    {
        // The exchange starts as a building awaiting its finish, so the tap below completes it and
        // the yard must then appear.
        using var game = Playtest.Start(TradeTowns.Stocked.With(town =>
            town.Profile.City.Buildings.First(building => building.Prop.Name == TradeTowns.Exchange).State =
                new NeedFinishingBuildingState()));
        game.Wait(1).TapBuilding(TradeTowns.Exchange).Wait(1);

        var yard = game.WaitFor<TradeExchangeAnimationController>();
        Assert.Equal(BuildingStateType.Completed, game.Building(TradeTowns.Exchange).State.Type);
        Assert.True(yard.Worker.Node.Active && yard.Driver.Node.Active && yard.Bus.Node.Active && yard.CarLoading.Active);
    }
}
