/*
 * Turns the networks' callbacks into rewards. AdsForCar, set when the video started, splits the
 * work: the van's video is paid at once, while an acceleration waits in a coroutine and then runs
 * the content's rule or lets the wheel spin. In both cases the rule runs locally first, and its
 * command goes to the server if it succeeded. Results are told through AdvertisementWatched, with
 * Successfull 0 for a failure.
 */
namespace Hollowmere.Client.Services.Advertising;

partial class AdvertisementManager
{
    private static void Report(AdvertisementWatchedEventArgs watched) =>
        EventMessenger.Instance.AdvertisementWatched.Raise(watched);

    private static void Accelerate(AccelerationForAdsContent content)
    {
        // Must be read before the callback, which may change the timer.
        content.TimeLeftBeforeAcceleration = content.TimeLeftAfterAccelerationFunc?.Invoke() ?? 0;
        // A missing callback counts as a failure too: no command, no report.
        if (content.callback?.Invoke() is not { IsOk: true })
            return;

        // Content with a callback must also carry a command, unless it is for the wheel.
        Root.serverAPI.Send(content.commandBase!);
        var bonus = Utils.GetAccelerateForAdsTime(content.AdsType);
        // Not clamped: 600 seconds left and a bonus of 900 are reported as -300.
        var left = content.TimeLeftBeforeAcceleration - bonus;
        Report(new(Successfull: 1, content.SourceType, content.TriggerId, LastWatchedMediaSource, bonus, left));
    }

    private void OnVideoClosed() => IsVideoPlayed = false;

    private void OnRewardFailed()
    {
        IsVideoPlayed = false;
        Report(new(Successfull: 0, AdvertisementSourceType.Sow, null, null, 0, 0));
        // Drops the waiting content, so a later completion can't apply it.
        CurrentAccelerationContent = null;
        AdsForCar = false;
    }

    private void OnRewardCompleted(int id)
    {
        if (AdsForCar)
            PayForCarVideo(id);
        else if (CurrentAccelerationContent is not null)
            Root.StartCoroutine(AccelerateWhenPossible());
    }

    private void PayForCarVideo(int id)
    {
        // Both are cleared before paying, so a repeated completion finds neither a van video nor
        // content and does nothing.
        AdsForCar = false;
        CurrentAccelerationContent = null;
        if (FindVideo(id) is not { } video)
            return;

        Log.Info($"Before the video: can show ads {CanShowAds(CAR_ADS_ID)}, cash {Root.UserProfile.Cash}");
        var result = Root.API.Actions.WatchRewardVideo(video);
        if (result.IsOk)
        {
            Root.serverAPI.Send(new WatchRewardVideoCommand { RewardVideoProp = video });
            TotalWatchedAdsCount++;
        }

        Log.Info($"After the video: {result}, can show ads {CanShowAds(CAR_ADS_ID)}, cash {Root.UserProfile.Cash}");
    }

    private void OnRewardVideoWatched(City city, WatchRewardVideoArgs args)
    {
        // An absent general counter gives an empty text here, not null.
        var views = $"{Root.UserProfile.GeneralRewardVideo?.Counter.Count}";
        Report(new(Successfull: 1, AdvertisementSourceType.AdCar, views, LastWatchedMediaSource, 0, 0));
        EventMessenger.Instance.RewardTaked.Raise(this, new RewardTakeEventArgs
        {
            Rewards = [args.Reward],
            CanvasPosition = Screen.Size / 2,
            SourceId = AnalyticsManager.GetSourceStringId(RewardReceivedCategory.VideoAds),
        });
    }

    private IEnumerator AccelerateWhenPossible()
    {
        // A network may report the reward while its window is still open, and the command needs a
        // connection. The content stays stored during the wait.
        while (IsVideoPlayed || !Root.serverAPI.InternetConnectionState)
            yield return null;

        AccelerateActionAfterAds();
    }

    private void AccelerateActionAfterAds()
    {
        if (CurrentAccelerationContent is not { } content)
            return;

        // Taken out before use: if two completions started two coroutines, the second finds null
        // and stops.
        CurrentAccelerationContent = null;
        if (content.isWheelOfFortune)
            CanStartSpinWheelOfFortune.Raise();
        else
            Accelerate(content);
    }
}
