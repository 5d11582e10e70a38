/*
 * Takes a spin from the button press to the prize. The free and cash buttons go through TryPlay
 * and PlayResult, a watched video through OnVideoWatched and PlayResultForAds, and both ways meet
 * in Spin. There the rules draw the prize before the drum moves, and the drum is then sent to the
 * drawn sector. OnSpinCompleted announces the prize and gives the window back to the player.
 * _rewardIndex and _rewardBases carry the result from the one to the other, so nothing may replace
 * them while the drum turns.
 */
namespace Hollowmere.Client.Social.Wheel;

partial class WheelOfFortuneWindow
{
    private const string SAVE_PAYED_SPINS_KEY = "PayedSpindInWhlOfFrtn";
    private const int SecondsPerDay = 86400;

    private int _rewardIndex;

    /// <summary>Spins for cash since the last free one.</summary>
    private static int PayedSpins
    {
        get => Preferences.GetInt(SAVE_PAYED_SPINS_KEY);
        set => Preferences.SetInt(SAVE_PAYED_SPINS_KEY, value);
    }

    /// <summary>
    /// The day runs from its first spin, not from midnight. With a first spin at 1000 the count
    /// still holds at 87400 and reads 0 from 87401 on.
    /// </summary>
    private static int SpinsAtDay =>
        Root.CustomSettingsSaver is { } saver
        && Root.UserProfile.Time - saver.GetInt(UserCustomSettingsKeys.FIRST_SPIN_AT_DAY) <= SecondsPerDay
            ? saver.GetInt(UserCustomSettingsKeys.SPINS_AT_DAY)
            : 0;

    private static string SpendingSourceId => AnalyticsManager.GetSourceStringId(CurrencySpentCategory.FortuneWheel);

    public void OnButtonPlayFree() => TryPlay(byCash: false);

    public void OnButtonPlayWithCash() =>
        PopupManager.Instance.ShowAcceleratePopup(SpinCashPrice, () => TryPlay(byCash: true), SpendingSourceId, $"{PayedSpins}");

    public void TryPlayForAds()
    {
        if (!Root.API.Utils.CanSpinWheelOfLuckForAds().IsOk)
            return;

        Root.AdvertisementManager.SetAccelerationForAdsContent(new AccelerationForAdsContent
        {
            commandBase = new SpinWheelOfLuckForAdsCommand(),
            AdsType = AdsPlacementType.PlayWheelOfLuck,
            isWheelOfFortune = true,
            callback = Root.API.Actions.SpinWheelOfLuckForAds,
        });
    }

    private static void CountSpinOfDay()
    {
        // Read before the new start is saved: a fresh start would make yesterday's count valid
        // again. Zero means either no spin yet or a day that has run out, and both begin a new
        // one.
        var spins = SpinsAtDay;
        if (spins == 0)
            Root.CustomSettingsSaver.SaveValue(UserCustomSettingsKeys.FIRST_SPIN_AT_DAY, Root.UserProfile.Time);
        Root.CustomSettingsSaver.SaveValue(UserCustomSettingsKeys.SPINS_AT_DAY, spins + 1);
    }

    /// <summary>Keeps the old balance on the counters, which would otherwise give the prize away.</summary>
    private static void HoldBack(RewardBase prize)
    {
        var counters = WindowsManager.Instance.GetWindowById<GameWindow>(GameWindow.Id)!;
        if (prize is CashReward cash)
            counters.CashDiffForShow = cash.Cash;
        else if (prize is CoinsReward coins)
            counters.CoinsDiffForShow = coins.Coins;
    }

    /// <summary>
    /// The first argument already plays the spin, and the lambda lets the handler play it again.
    /// Arguments are evaluated in order, so the last one reads PayedSpins after this spin has been
    /// counted.
    /// </summary>
    private void TryPlay(bool byCash) =>
        ActionErrorsHandler.Instance.ProcessError(PlayResult(byCash), () => PlayResult(byCash), SpendingSourceId, $"{PayedSpins}");

    private ActionResult PlayResult(bool byCash)
    {
        var result = Spin(Root.API.Actions.SpinWheelOfLuck, new SpinWheelOfLuckCommand());
        if (!result.IsOk)
            return result;

        // A cash spin turns 2 into 3, and a free one starts again from 0. Spins for a video don't
        // come through here and leave the count alone.
        PayedSpins = byCash ? PayedSpins + 1 : 0;
        CountSpinOfDay();
        if (byCash)
            Root.AnalyticsManager.TrackCurrencySpent(CurrencyType.Cash, SpinCashPrice, CurrencySpentCategory.FortuneWheel, $"{PayedSpins}", 1);
        return result;
    }

    private ActionResult PlayResultForAds() => Spin(Root.API.Actions.SpinWheelOfLuckForAds, new SpinWheelOfLuckForAdsCommand());

    private ActionResult Spin(Func<ActionResult> drawPrize, CommandBase command)
    {
        _adsButton.Node.SetActive(false);
        // Copied before the draw, because the rules replace the wheel's prizes when they grant a
        // spin and the drawn index belongs to the old set.
        _rewardBases = [.. Wheel.Rewards];
        var result = drawPrize();
        if (!result.IsOk)
            return result;

        _rewardIndex = (int)result.Data!;
        // Must be set before UpdateWindow, which then hides the buttons and returns before it
        // would put the lights out again.
        _spinnigDrum.SpinAvaliable = true;
        SetBlocked(true);
        SetLit(true);
        UpdateWindow();
        HoldBack(_rewardBases[_rewardIndex]);
        Root.serverAPI.Send(command);

        LabelSlots();
        // With 8 prizes, index 3 gives 135 degrees. PlaceSlots put that slot at 90 - 135 = -45, so
        // turning the drum by 135 brings it to 90, under the pointer.
        _spinnigDrum.SetTargetAngle(AnglePerSector * _rewardIndex);
        _spinnigDrum.StartRotation();
        return result;
    }

    private void OnSpinStarted() => _wheelIsSpinning = true;

    private void OnSpinCompleted()
    {
        _wheelIsSpinning = false;
        // Cleared before UpdateWindow, which shows no buttons as long as a spin is marked
        // available.
        _spinnigDrum.SpinAvaliable = false;
        EventMessenger.Instance.RewardTaked.Raise(this, new RewardTakeEventArgs
        {
            CanvasPosition = _rewards[_rewardIndex].Node.Position.XY(),
            Rewards = [_rewardBases[_rewardIndex]],
            SourceId = AnalyticsManager.GetSourceStringId(RewardReceivedCategory.FortuneWheel),
        });
        UpdateWindow();
        SetBlocked(false);
    }

    /// <summary>
    /// Depends on the cash button being active, so it has to run after UpdateWindow has switched
    /// that button. While a free spin is due, no video is offered.
    /// </summary>
    private void UpdateAdsButton() => _adsButton.Node.SetActive(
        Root.DiveDictionary.AdsPlacements.Count > 0
        && Root.API.Utils.CanSpinWheelOfLuckForAds().IsOk
        && Root.AdvertisementManager is { Initialized: true } ads
        && ads.CanShowAdsByProvider(AdvertisementManager.KeyOf(AdsPlacementType.PlayWheelOfLuck))
        && _playByCashButton.Node.Active
        && TutorialManager.Instance.Current is null);

    private IEnumerator WaitForAdvertisementManager()
    {
        yield return null;
        yield return Wait.Until(() => Root.AdvertisementManager is { Initialized: true });
        Root.AdvertisementManager.CanStartSpinWheelOfFortune.Add(OnVideoWatched);
    }

    private void OnVideoWatched()
    {
        if (!Enabled)
            return;

        // Kept so that the event can tell by how much the spin changed the waiting time.
        var timeLeftBefore = TimeLeft;
        if (!PlayResultForAds().IsOk)
            return;

        Log.Info("SpinAds");
        EventMessenger.Instance.AdvertisementWatched.Raise(new AdvertisementWatchedEventArgs(
            Successfull: 1, AdvertisementSourceType.FortuneWheel, $"{SpinsAtDay}", AdvertisementManager.LastWatchedMediaSource,
            timeLeftBefore - TimeLeft, TimeLeft));
        // Counted after the event, whose SpinsAtDay therefore leaves this spin out.
        CountSpinOfDay();
    }
}
