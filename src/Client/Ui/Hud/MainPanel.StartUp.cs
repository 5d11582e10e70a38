/*
 * Greets the player at start: OnStart subscribes and launches RunStartUpQueue, which shows the
 * daily bonus, the finished ratings, a failed or earned account reward, and lastly the special
 * offers. A step ends as soon as its window has been requested; it is the next step's wait for a
 * free screen that keeps the windows from piling up. The offers can also be set off by the panel's
 * first show or by a finished tutorial step, and _specialOffersAutoShowCompleted lets just one of
 * these ways through.
 */
namespace Hollowmere.Client.Ui.Hud;

// The windows that greet the player, one after another. The routines are the root's, because each window switches the panel off.
partial class MainPanel
{
    private const string AccountRewardId = "pc";
    private const string AccountRewardSource = "PellicorIdReward";
    private const float BonusLandingSeconds = 3;

    private static readonly LocalizationKey AccountRewardFailedTitle = new(LangSection.Popups, "account_reward_failed_title");
    private static readonly LocalizationKey AccountRewardFailedText = new(LangSection.Popups, "account_reward_failed_text");

    private bool _isDailyBonusHeldBack;
    private bool _specialOffersAutoShowCompleted;
    private Coroutine? _offersRoutine;

    private static bool IsScreenFree => !Windows.IsShownAny() && !PopupManager.Instance.IsShownAny();

    private static CashReward AccountReward => new(Root.DiveDictionary.Constants.PellicorConnectRewardCash);

    public void TryToShowPellicorIdReward() => Root.StartCoroutine(ShowAccountReward(checkInCache: false));

    public void TryToShowPellicorIdFailed() => Root.StartCoroutine(ShowAccountRewardFailure(checkInCache: false));

    /// <summary>Unless the player asks for them, the offers are shown only once.</summary>
    public void ShowSpecialOffersWindowInternal(bool fromButton)
    {
        // Leaves before the flag is set, so an automatic attempt without an offer view doesn't use
        // up the single showing.
        if (GameRoot.Instance.IAPManager.SpecialOffers.SpecialOfferView is null)
            return;
        if (!fromButton && _specialOffersAutoShowCompleted)
            return;

        // A press of the button leaves the flag as it was, so the automatic showing can still
        // follow it.
        _specialOffersAutoShowCompleted |= !fromButton;
        Windows.ShowByUID("SpecialOffers", new SpecialOffersWindow.Content { IsFromButton = fromButton });
    }

    protected override void OnStart()
    {
        EventMessenger.Instance.TutorialFinished.Add(OnTutorialFinished);
        EventMessenger.Instance.RewardArrived.Add(OnRewardArrived);
        Root.StartCoroutine(RunStartUpQueue());
    }

    protected override void OnDestroy()
    {
        EventMessenger.Instance.TutorialFinished.Remove(OnTutorialFinished);
        EventMessenger.Instance.RewardArrived.Remove(OnRewardArrived);
    }

    private static void HoldBack(int coins, int cash)
    {
        // The amounts replace the earlier ones rather than adding to them, so zeros bring the full
        // balance back. The game window must already exist.
        var counters = Windows.GetWindowById<GameWindow>(GameWindow.Id)!;
        counters.CoinsDiffForShow = coins;
        counters.CashDiffForShow = cash;
        counters.UpdateCashCoins("Coins");
        counters.UpdateCashCoins("Cash");
    }

    private static IEnumerator ShowAccountRewardFailure(bool checkInCache)
    {
        var isOwed = Root.PellicorIdRewardRequired > 0;
        Log.Info($"[PELLICOR ACCOUNT REWARD] try show failed window, reward required: {isOwed}");
        if (checkInCache && !isOwed)
            yield break;

        yield return WaitForPlayer();
        // Cleared only once the player can see the message, and to zero whatever the count was: 2
        // owed still means one dialogue.
        Root.PellicorIdRewardRequired = 0;
        ShowDialogue("Driver", AccountRewardFailedTitle, AccountRewardFailedText, singleMode: false);
    }

    // A lesson that begins while the screen is still taken doesn't hold the window back any longer.
    private static IEnumerator WaitForPlayer()
    {
        while (GameRoot.IsTutorialRunning)
            yield return null;
        while (!IsScreenFree)
            yield return null;
    }

    /// <summary>
    /// Starts the offers at the first show only: the field keeps the routine even after it has
    /// ended, and RunStartUpQueue reads it to know that the offers need no second start.
    /// </summary>
    private void OnShowed(Window sender, WindowEventArgs args) => _offersRoutine ??= Root.StartCoroutine(ShowOffers());

    private IEnumerator RunStartUpQueue()
    {
        yield return ShowDailyBonus();
        yield return ShowFinishedRatings();
        yield return ShowAccountRewardFailure(checkInCache: true);
        yield return ShowAccountReward(checkInCache: true);
        if (_offersRoutine is null)
            yield return ShowOffers();
    }

    private IEnumerator ShowDailyBonus()
    {
        var bonus = Root.DailyRewardDate;
        if (bonus.Rewards is not { } rewards)
            yield break;

        // The server has paid it already. The counters leave it out for now, so that it can be seen flying in.
        _isDailyBonusHeldBack = true;
        // Coins of 200 and 300 with cash of 5 hold back 500 and 5. Rewards of other kinds are not
        // counted, and without any coins or cash both sums are 0.
        HoldBack(rewards.OfType<CoinsReward>().Sum(reward => reward.Coins), rewards.OfType<CashReward>().Sum(reward => reward.Cash));
        yield return WaitForPlayer();

        var content = new DailyBonusWindow.DailyBonusWindowsContent { Day = bonus.Day, Rewards = rewards };
        // Not yielded, so the queue goes on while this routine waits for the window to close.
        Root.StartCoroutine(ReleaseDailyBonusAfter(Windows.ShowByUID("DailyBonusWindow", content)));
        bonus.Rewards = null;
    }

    // For a bonus whose reward has no flight.
    private IEnumerator ReleaseDailyBonusAfter(Window? window)
    {
        while (window is { IsOpen: true })
            yield return null;
        yield return Wait.Seconds(BonusLandingSeconds);
        ReleaseDailyBonus();
    }

    private void OnRewardArrived(RewardBase reward) => ReleaseDailyBonus();

    private void ReleaseDailyBonus()
    {
        // Whichever comes first, an arriving reward or the timer, releases the counters; the flag
        // makes the later call do nothing.
        if (_isDailyBonusHeldBack)
            HoldBack(coins: 0, cash: 0);
        _isDailyBonusHeldBack = false;
    }

    private IEnumerator ShowFinishedRatings()
    {
        if (!Utils.GetFinishedRatings().Any())
            yield break;

        while (!IsScreenFree)
            yield return null;
        OnLeaderboardButtonClick();
    }

    private IEnumerator ShowAccountReward(bool checkInCache)
    {
        var hasToken = Root.PellicorIdRewardToken != "";
        Log.Info($"[PELLICOR ACCOUNT REWARD] try show reward window, cached token: {hasToken}");
        if (checkInCache && !hasToken)
            yield break;

        // A reward that can't be obtained is forgotten along with its token, which then no longer
        // lets the queue get this far.
        if (!Utils.CanObtainInterserverReward(AccountRewardId))
        {
            Root.PellicorIdRewardToken = "";
            yield break;
        }

        yield return WaitForPlayer();
        var content = new RewardPopupContent { IsGreenGift = true, Rewards = [AccountReward] };
        // The token is cleared and the claim sent on closing, so a popup that wasn't shown leaves
        // both undone.
        PopupManager.Instance.Show(RewardPopup.Id, content)?.Hiding.Add(OnAccountRewardClosed);
    }

    // The root has sent the command that claims it.
    private void OnAccountRewardClosed(Window popup, WindowEventArgs args)
    {
        Root.PellicorIdRewardToken = "";
        // Unhooked from the popup so that hiding it another time can't claim again.
        popup.Hiding.Remove(OnAccountRewardClosed);
        Root.API.Actions.ObtainInterserverReward(AccountRewardId);
        EventMessenger.Instance.RewardTaked.Raise(this, new RewardTakeEventArgs
        {
            CanvasPosition = RewardAnimation.ScreenCentre,
            Rewards = [AccountReward],
            SourceId = AccountRewardSource,
            ItemId = AccountRewardSource,
        });
    }

    private IEnumerator ShowOffers()
    {
        if (_specialOffersAutoShowCompleted || !IsOfferAvailable || Profile.Level < OffersLevel)
            yield break;

        yield return WaitForPlayer();
        // The flag is tested again inside: if a finished tutorial has shown the offers during the
        // wait, this call does nothing.
        ShowSpecialOffersWindowInternal(fromButton: false);
    }

    private void OnTutorialFinished(int id, string stepName)
    {
        if (id != (int)TutorialStepId.StepTaskSowEnd || !IsOfferAvailable)
            return;

        Windows.CloseAllWindows();
        ShowSpecialOffersWindowInternal(fromButton: false);
    }
}
