/*
 * Plays rewarded videos in the running game and checks what they pay, report and leave behind.
 * VideoSteps holds the shared moves: opening the offer window and letting a VideoCard come and go
 * by itself. The tests ask for a video through the windows or by a direct call, and steer its
 * outcome with Network.HasVideos, the offline flags, the static EnableQuintelle switch or a
 * changed provider id. Results are read from messages, the server profile's counters and
 * AdvertisementManager. A test that changes the switch or a provider id also sets it back.
 */
using Hollowmere.Client.Services;
using Hollowmere.Client.Services.StandIns;
using Hollowmere.Playtests.Farming;

namespace Hollowmere.Playtests.OutsideServices;

internal static class VideoSteps
{
    /// <summary>
    /// Shows the window by its id instead of tapping the bubble, so it also serves tests that have
    /// no interest in the bubble's state. The second's wait comes before whatever the caller taps
    /// next.
    /// </summary>
    public static Playtest OpenVanOffer(this Playtest game)
    {
        WindowsManager.Instance.ShowByUID(AdvertisementWindow.Id);
        return game.Wait(1);
    }

    /// <summary>
    /// The card has to be seen before its absence is awaited, or the second wait would already be
    /// satisfied while the video had not yet begun.
    /// </summary>
    public static Playtest WatchVideo(this Playtest game)
    {
        game.WaitFor<VideoCard>();
        return game.WaitUntilGone<VideoCard>().Step(2);
    }
}

public sealed class VideoTests
{
    private static LocalIronSource Network => (LocalIronSource)OutsideSdks.Current.IronSource;

    [Fact]
    public void The_van_pays_once_for_a_video_that_is_watched_to_its_end()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var rewards = new List<RewardBase>();
        // Gathers the rewards of every message from here on, so a second payment for the same
        // video would lengthen the list and fail Assert.Single below.
        EventMessenger.Instance.RewardTaked.Add((_, taken) => rewards.AddRange(taken.Rewards));
        var bubble = game.Control("VanVideo");

        game.Tap(bubble).Tap("Watch").Wait(2);
        Assert.True(AudioListener.Paused);
        // Escape ends the video before its time. Only the card may go: the offer must stay open
        // beneath it, because "Watch" is tapped again without reopening the window.
        game.Press(Key.Escape).WaitUntilGone<VideoCard>().Wait(1);
        Assert.Empty(rewards);

        game.Tap("Watch").WatchVideo().WaitUntilGone<AdvertisementWindow>();

        Assert.Single(rewards);
        Assert.Equal(1, game.Root.AdvertisementManager.TotalWatchedAdsCount);
        // Single() throws unless the profile holds exactly one reward video entry, so this checks
        // the number of entries as well as the count in it.
        Assert.Equal(1, game.ServerProfile.RewardVideos.Values.Single().Counter.Count);
        Assert.False(AudioListener.Paused || bubble.IsRunning);
        Assert.True(game.OpenVanOffer().Shows("The next show begins in"));
    }

    [Fact]
    public void The_screen_on_the_vans_bubble_flickers_on_over_and_over()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var screen = game.Control("VanVideo").Node.GetInChildren<CanvasGroup>()!;

        List<float> samples = [];
        // The wait stands in the loop's increment, so it runs after each sample: 30 samples, 0.1 s
        // apart, cover about three seconds.
        for (var i = 0; i < 30; i++, game.Wait(0.1f))
            samples.Add(screen.Alpha);
        Assert.InRange(samples.Min(), 0.34f, 0.5f);
        Assert.InRange(samples.Max(), 0.95f, 1);
        // Pairs each sample with the one after it and counts the sharp falls. From 1 to 0.4
        // counts, from 1 to 0.8 does not. Two are required, so a screen that drops once and stays
        // dim fails; the joined samples are the failure message.
        Assert.True(samples.Zip(samples.Skip(1)).Count(pair => pair.Second < pair.First - 0.3f) >= 2, string.Join(" ", samples));
    }

    [Fact]
    public void A_video_closed_early_or_failed_accelerates_nothing_and_the_next_one_works()
    {
        using var game = Playtest.Start(FarmTowns.Growing);
        var (field, reports) = (game.Fields[0], new List<int>());
        // Successfull is a number, 0 or 1 in what this test expects, and the list keeps the order
        // in which the messages come.
        EventMessenger.Instance.AdvertisementWatched.Add(watched => reports.Add(watched.Successfull));
        game.OpenVanOffer().Tap("Watch").Tap("Close", within: game.WaitFor<VideoCard>()).Press(Key.Escape).Wait(1);

        game.Tap(field.Point).Tap("WatchVideo").Tap("Close", within: game.WaitFor<VideoCard>()).Step(2);
        DiveWorkingWindow.OnAccelerateForAds(field);
        // The request above is made while videos are still to be had, and they run out before the
        // next step. The field must then still be working, and the request must not stand in the
        // way of the one made once videos are back.
        Network.HasVideos = false;
        game.Step(3);
        Assert.Equal(ProductionBoxStateType.Working, field.Box.Type);

        Network.HasVideos = true;
        DiveWorkingWindow.OnAccelerateForAds(field);
        game.WatchVideo().Wait(1);

        // Three attempts came to nothing, the van's video, the field's closed one and the one
        // without a video, yet a single 0 is expected for them before the 1 of the watched video.
        Assert.Equal([0, 1], reports);
        Assert.Equal([field], game.FieldsThatAre(ProductionBoxStateType.Completed));
        Assert.Equal(1, game.ServerProfile.AdsPlacementCounters[AdsPlacementType.AccelerateDiveContract].Count);
    }

    [Fact]
    public void A_video_watched_without_a_connection_shortens_a_dismissed_orders_wait_once_it_is_back()
    {
        using var game = Playtest.Start(DroneTowns.ThreeOrders);
        var reports = new List<AdvertisementWatchedEventArgs>();
        EventMessenger.Instance.AdvertisementWatched.Add(reports.Add);
        game.Tap("Dismiss", game.OpenOrders()).Tap("WatchVideo").WaitFor<VideoCard>();

        game.IsOffline = true;
        // Only IsOffline is turned back further down. The test never sets this state to true
        // again, so the report has to arrive without that help, within the 30 seconds allowed.
        game.Root.serverAPI.InternetConnectionState = false;
        game.WatchVideo();
        // The video has run to its end here, but its report is held back for as long as the
        // connection is missing.
        Assert.Empty(reports);

        game.IsOffline = false;
        game.WaitUntil(() => reports.Count > 0, seconds: 30);
        Assert.Equal((AdvertisementSourceType.NewDrone, "iron_source"), (reports[0].SourceType, reports[0].AdMediaSource));
        Assert.Equal(1, game.ServerProfile.AdsPlacementCounters[AdsPlacementType.AccelerateCopterOrderRefuse].Count);
    }

    [Fact]
    public void The_other_network_steps_in_unless_it_is_switched_off()
    {
        using var game = Playtest.Start(FarmTowns.Idle);
        var (ads, spins) = (game.Root.AdvertisementManager, 0);
        var key = AdvertisementManager.KeyOf(AdsPlacementType.PlayWheelOfLuck);
        ads.CanStartSpinWheelOfFortune.Add(() => spins++);
        Network.HasVideos = false;
        // With no videos in the first network, the key can only become showable through another
        // one. Switching that one off must then turn the answer to false at once, with no step
        // between.
        game.WaitUntil(() => ads.CanShowAdsByProvider(key));

        AdvertisementManager.EnableQuintelle = false;
        Assert.False(ads.CanShowAdsByProvider(key));
        AdvertisementManager.EnableQuintelle = true;
        ads.SetAccelerationForAdsContent(new() { AdsType = AdsPlacementType.PlayWheelOfLuck, isWheelOfFortune = true });
        game.WatchVideo();

        Assert.Equal((1, "quintelle", false), (spins, AdvertisementManager.LastWatchedMediaSource, ads.IsVideoPlayed));
    }

    [Fact]
    public void A_pick_of_another_provider_goes_to_the_switched_off_network_though_the_picked_one_is_ready()
    {
        using var game = Playtest.Start(FarmTowns.Idle);
        var ads = game.Root.AdvertisementManager;
        var provider = game.Api.Utils.GetAdsProviderSettings(AdsPlacementType.PlayWheelOfLuck).Single().Provider;
        var providerId = provider.ProviderId;
        game.WaitUntil(() => ads.CanShowAdsByProvider(AdvertisementManager.KeyOf(AdsPlacementType.PlayWheelOfLuck)));
        // The provider comes from the game's own settings, so the changed id would stay in them.
        // The old id is kept beforehand and put back in the finally block, together with the
        // static switch, even when the assertion fails.
        typeof(AdsProvider).GetProperty(nameof(AdsProvider.ProviderId))!.SetValue(provider, "elsewhere");
        AdvertisementManager.EnableQuintelle = false;
        try
        {
            ads.SetAccelerationForAdsContent(new() { AdsType = AdsPlacementType.PlayWheelOfLuck, isWheelOfFortune = true });
            Assert.Equal("quintelle", AdvertisementManager.LastWatchedMediaSource);
        }
        finally
        {
            AdvertisementManager.EnableQuintelle = true;
            typeof(AdsProvider).GetProperty(nameof(AdsProvider.ProviderId))!.SetValue(provider, providerId);
        }
    }

    [Fact]
    public void A_video_that_the_first_network_has_not_loaded_fails_and_frees_the_next_request()
    {
        using var game = Playtest.Start(FarmTowns.Idle);
        var (ads, reports) = (game.Root.AdvertisementManager, new List<int>());
        EventMessenger.Instance.AdvertisementWatched.Add(watched => reports.Add(watched.Successfull));
        var provider = game.Api.Utils.GetAdsProviderSettings(AdsPlacementType.PlayWheelOfLuck).Single().Provider;
        var providerId = provider.ProviderId;
        typeof(AdsProvider).GetProperty(nameof(AdsProvider.ProviderId))!.SetValue(provider, "elsewhere");
        try
        {
            // Nothing is awaited after the start, so the request comes before a video is loaded.
            // The report of 0 is checked without a step, which means the failure must be told
            // within this very call.
            ads.SetAccelerationForAdsContent(new() { AdsType = AdsPlacementType.PlayWheelOfLuck, isWheelOfFortune = true });
            Assert.Equal(("quintelle", false), (AdvertisementManager.LastWatchedMediaSource, ads.IsVideoPlayed));
            Assert.Equal([0], reports);
        }
        finally
        {
            typeof(AdsProvider).GetProperty(nameof(AdsProvider.ProviderId))!.SetValue(provider, providerId);
        }

        // The same request with the provider's own id back in place. It can only start playing if
        // the failed one has not left the manager busy.
        ads.SetAccelerationForAdsContent(new() { AdsType = AdsPlacementType.PlayWheelOfLuck, isWheelOfFortune = true });
        Assert.True(ads.IsVideoPlayed);
    }

    [Fact]
    public void A_restart_during_a_video_brings_the_sound_back_and_videos_still_pay()
    {
        using var game = Playtest.Start(FarmTowns.Growing);
        // Held in a local because the wait below is for this very object to be destroyed, whatever
        // game.Root returns after the reload.
        var root = game.Root;
        DiveWorkingWindow.OnAccelerateForAds(game.Fields[0]);
        game.WaitFor<VideoCard>();

        root.Reload();
        game.WaitUntil(() => root.IsDestroyed).WaitForTown();
        Assert.False(AudioListener.Paused || game.IsShown<VideoCard>());

        // The field is read from the game again, since the restart has built the town anew.
        DiveWorkingWindow.OnAccelerateForAds(game.Fields[0]);
        Assert.Single(game.WatchVideo().Wait(1).FieldsThatAre(ProductionBoxStateType.Completed));
    }
}
