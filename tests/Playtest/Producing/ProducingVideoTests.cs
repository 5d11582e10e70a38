/*
 * Plays a town with a bakery or cowsheds to check what watching a video does to the work in hand.
 * Each test starts its own game, opens the building's window, taps Video, watches it, and lets a
 * second pass before it reads the window, the profile or the messenger's events. Handlers are
 * added before the tap, since they hear just what is raised after them.
 */
using Hollowmere.Client.Services.StandIns;
using Hollowmere.Playtests.OutsideServices;

namespace Hollowmere.Playtests.Producing;

public sealed class ProducingVideoTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_video_finishes_the_bread_whether_it_bakes_or_waits_for_room_on_the_shelf(int onShelf)
    {
        // Six finished cookies fill the shelf, so the loaf has to wait for room; with none it is
        // still baking.
        using var game = Playtest.Start(ProducingTowns.Idle().Baking(["Bread"], [.. Enumerable.Repeat("Cookie", onShelf)]));
        var flights = 0;
        EventMessenger.Instance.RewardTaked.Add((_, _) => flights++);
        var window = game.Wait(1).Open<Factory>("Bakery");

        game.Tap("Video").WatchVideo().Wait(1);

        Assert.IsType<IdleProductionBox>(window.TargetFactory.Production.Box);
        // Only a loaf that bakes flies off: one that waits for room has no time running for the video to end.
        Assert.Equal((1, onShelf == 0 ? 1 : 0, 100), (game.Stock("Bread"), flights, game.Profile.Cash));
        Assert.DoesNotContain(Playtest.All<KitButton>(window), button => button.Node.Name is "Video" or "Finish");
    }

    /// <remarks>The loaf that was baking when the video began comes out while it plays, and the next one is shortened.</remarks>
    [Fact]
    public void A_video_reports_the_time_left_of_the_bread_that_it_shortens()
    {
        using var game = Playtest.Start(ProducingTowns.Idle().Baking(["Bread", "Bread"]));
        var reports = new List<AdvertisementWatchedEventArgs>();
        EventMessenger.Instance.AdvertisementWatched.Add(reports.Add);
        var window = game.Open<Factory>("Bakery");
        var production = window.TargetFactory.Production;
        // With two seconds or fewer left, the first loaf is done while the video plays, so the
        // bonus falls to the second.
        game.WaitUntil(() => production.Box is WorkingProductionBox { EndTime: var end } && end - game.Profile.Time <= 2, seconds: 300);
        var bonus = game.Api.Utils.GetAccelerateForAdsTime(AdsPlacementType.AccelerateFactoryContract);

        game.Tap("Video").WatchVideo().Wait(1);

        var shortened = ProducingTowns.Contract("Bread").Time - (int)VideoCard.Seconds;
        // The upper bound leaves 4 for the time that passes around the video. Single also fails on
        // a second successful report.
        Assert.InRange(Assert.Single(reports, static report => report.Successfull == 1).LeftMinutes, shortened - bonus, shortened + 4 - bonus);
    }

    [Fact]
    public void A_video_finishes_the_feeding_of_one_cow()
    {
        using var game = Playtest.Start(ProducingTowns.Idle().WithAnimals(ProductionBoxStateType.Working, ProductionBoxStateType.Working));
        var window = game.Wait(1).Open<AnimalDive>("Cowshed 1");

        game.Tap(window.Slots[1]).Tap("Video").WatchVideo().Wait(1);

        // Slot 0 is fed as well but was not tapped, so it must show no product yet.
        Assert.Equal((false, true), (window.Slots[0].ShowProductState, window.Slots[1].ShowProductState));
    }
}
