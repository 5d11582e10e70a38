/*
 * Carries the window from the end of a period to the paid reward. ShowTheEnd swaps the timer for
 * the gift box and pins the player's row; the button then asks the leaderboard to finish the
 * rating. The answer arrives in OnRatingRewardsObtained, which locks input and starts OpenTheBox,
 * and that coroutine shows the rewards, waits for a press, pays and unlocks. _rewards holds what
 * is still unpaid, and _isStartBoxAnimation keeps a second opening from starting meanwhile.
 */
namespace Hollowmere.Client.Social.Leaderboards;

// Once the period is over: the gift box, the claim, the rewards springing out and their flight to the counters.
partial class EventsLeaderboardWindow
{
    private const float FadeInSeconds = 0.2f;
    private const float FadeOutSeconds = 0.3f;
    private const float BoxShownAlpha = 0.5f;
    private const float RewardCanvasRise = 150;

    /// <summary>How far the glitter is run ahead when the box appears, so that it is already about the box.</summary>
    private const float GlitterHeadStart = 1;

    /// <summary>Above the gift box, with room for the rewards below it.</summary>
    private static readonly Vector2 EndedRowPlace = new(0, 180);

    /// <summary>
    /// Brackets of places with their rewards, both ends included; GetCurrentRewards searches them
    /// for the player's place.
    /// </summary>
    private readonly List<RatingRewardItem> _cachRewards = [];

    [Wired] private Node _completedPeriodGift;
    [Wired] private StateMachine _giftAnimator;
    [Wired] private StateMachine _animator;
    [Wired] private CanvasGroup _giftFone;
    [Wired] private Node _giftRewardContainer;
    [Wired] private RewardPopupElement _rewardElement;
    [Wired] private Node _bodyGO;
    [Wired] private Node _loaderAnimation;
    [Wired] private LeaderboardRewardAnimation _rewardReveal;
    [Wired] private ParticleEffect _boxConfetti;

    private List<ParticleEffect> _giftChildParticles = [];

    /// <summary>
    /// Set when the answer comes and emptied on payment; null means that there is nothing to pay.
    /// </summary>
    private RewardTakeEventArgs? _rewards;
    /// <summary>
    /// True from the accepted answer until FinishedAnimation.
    /// </summary>
    private bool _isStartBoxAnimation;

    /// <summary>A reveal of the gift that the box's own sequence can do without.</summary>
    public LeaderboardRewardAnimation RewardReveal => _rewardReveal;

    public ParticleEffect BoxConfetti => _boxConfetti;

    public IReadOnlyList<ParticleEffect> GiftGlitter => _giftChildParticles;

    /// <summary>
    /// Created on first use, when the wired cell and container are there.
    /// </summary>
    private ObjectPool<RewardPopupElement> RewardCells => field ??= new(_rewardElement, 0, _giftRewardContainer);

    public void OnTakeRewardButtonClick()
    {
        if (Leaderboard?.FinishRating(CurrentTab, OnRatingRewardsObtained) != true)
            return;

        // Set once the claim has been sent, and released at the end of OpenTheBox, so that the
        // window stays open until the reward is paid.
        LockHide = true;
        _loaderAnimation.SetActive(true);
    }

    /// <summary>Pays the reward that the server granted, and lets it fly; once only.</summary>
    public void GetVisualReward()
    {
        if (_rewards is not { } record)
            return;

        EventMessenger.Instance.RewardTaked.Raise(this, record);
        Root.API.Utils.PerformRewards(record.Rewards);
        // Emptying the record is what makes a second call return at the guard.
        _rewards = null;
    }

    /// <summary>The rewards of the player's place, by the configuration's table.</summary>
    private RewardBase[]? GetCurrentRewards() =>
        _currentUserData is { } own
            ? _cachRewards.FirstOrDefault(item => item.StartPosition <= own.LbPosition && own.LbPosition <= item.EndPosition)?.Rewards
                .ToArray()
            : null;

    private void ShowTheEnd()
    {
        _timerPanel.SetActive(false);
        // The active box shows that the set-up below has been done, so repeated calls stop here
        // until FinishedAnimation puts the box away.
        if (_completedPeriodGift.Active)
            return;

        _completedPeriodGift.SetActive(true);
        _scroller.View.Vertical = false;
        // The player's own cell moves to the front of the list. If the player has no cell there,
        // the first one is passed to ShowImages instead.
        var own = _activeUsers.FirstOrDefault(cell => cell.UserId == Profile.Id);
        if (own is not null)
            own.Node.SetAsFirstSibling();
        if ((own ?? _activeUsers.FirstOrDefault()) is { } hidden)
            ShowImages(hidden.Node, false);

        // Without rewards on the player's row, the configured ones for the place are shown, and if
        // there are none either the panel stays as it was. With rewards, the pinned row first goes
        // back to its default container and index.
        if (_currentUserData!.Rewards is not [_, ..])
        {
            _currentUserLbItem.ShowCurrentUserReward(_currentUserData, GetCurrentRewards());
        }
        else
        {
            _currentUserLbItem.Node.SetParent(_currentUserDefaultContainer);
            _currentUserLbItem.Node.SiblingIndex = _currentUserDefaultIndex;
            _currentUserLbItem.Node.SetActive(true);
            _currentUserLbItem.ShowCurrentUserReward(_currentUserData, _currentUserData.Rewards);
        }

        _currentUserLbItem.UiNode.AnchoredPosition = EndedRowPlace;
        SizeTheList();
        // Switched on before the reset, so that the box's state is played on an active node.
        _giftAnimator.Node.SetActive(true);
        GiftAnimatorReset();
    }

    private void OnRatingRewardsObtained(RewardBase[] rewards, int position)
    {
        _loaderAnimation.SetActive(false);
        UpdateScroller();
        // A second answer during the opening must not take the locks again or start another
        // coroutine.
        if (_isStartBoxAnimation)
            return;

        _giftFone.FadeTo(BoxShownAlpha, FadeInSeconds).OwnedBy(this);
        // Built before the coroutine starts, which reads its cells from this record.
        _rewards = GetRatingReward(rewards);
        MapClickManager.Instance.LockSelection([]);
        // Stops clicks on the interface during the opening; OpenTheBox turns it back on.
        UIRoot.IsEventSystemEnabled = false;
        LimitedGraphicRaycaster.Objects.Add(_bodyGO.Get<Graphic>());
        _isStartBoxAnimation = true;
        StartCoroutine(OpenTheBox());
    }

    private RewardTakeEventArgs GetRatingReward(RewardBase[]? rewards)
    {
        Log.Info(rewards is null
            ? "[LEADERBOARD WINDOW] obtained rewards is null"
            : $"[LEADERBOARD WINDOW] obtained rewards count: {rewards.Length}");
        var place = _completedPeriodGift.Position;
        // The rewards start 150 above the box, so a box at height 100 gives 250. Null rewards fall
        // back to the configured ones, then to none, while an empty array from the answer is kept.
        // ItemId joins tab and place, as in "ThreeDays_4".
        var record = new RewardTakeEventArgs
        {
            CanvasPosition = new Vector2(place.X, place.Y + RewardCanvasRise),
            Rewards = rewards ?? GetCurrentRewards() ?? [],
            SourceId = AnalyticsManager.GetSourceStringId(RewardReceivedCategory.Leaderboard),
            ItemId = $"{CurrentTab}_{_currentUserData?.LbPosition}",
        };
        foreach (var reward in record.Rewards)
        {
            if (reward is CashReward cash)
                Log.Info($"[LEADERBOARD WINDOW] cash reward: {cash.Cash}");
            if (reward is CoinsReward coins)
                Log.Info($"[LEADERBOARD WINDOW] coins reward: {coins.Coins}");
        }

        return record;
    }

    private IEnumerator OpenTheBox()
    {
        // Takes back cells left from an earlier opening.
        RewardCells.PushAll();
        yield return Wait.Seconds(0.3f);
        _animator.SetTrigger("OnClick");
        GiftParticles.Burst(_boxConfetti);
        yield return Wait.Seconds(1);
        // One cell every 1.3 seconds after the first 1.3, so with three rewards a press starts to
        // count after about 5.2 seconds.
        foreach (var reward in _rewards?.Rewards ?? [])
        {
            RewardCells.PopLast().SetData(reward, _giftAnimator.UiNode, null);
            yield return Wait.Seconds(1.3f);
        }

        // Only raw presses count now: the interface hears nothing.
        while (!Input.WasPressed())
            yield return null;

        // From here on everything locked for the opening is released. A new early exit from this
        // coroutine would have to do the same, or input, map selection and the window would stay
        // locked.
        RewardCells.PushAll();
        FinishedAnimation();
        UIRoot.IsEventSystemEnabled = true;
        GetVisualReward();
        _giftFone.FadeTo(0, FadeOutSeconds).OwnedBy(this);
        LimitedGraphicRaycaster.Objects.Clear();
        MapClickManager.Instance.UnlockSelection();
        LockHide = false;
    }

    /// <summary>
    /// The confetti is left out because OpenTheBox bursts it on its own, while these effects are
    /// run ahead whenever the box is reset.
    /// </summary>
    private void CollectGiftParticles() => _giftChildParticles =
        [.. _giftAnimator.Node.GetAllInChildren<ParticleEffect>().Where(static effect => effect.Node.Name != GiftParticles.ConfettiName)];

    private void GiftAnimatorReset()
    {
        _giftAnimator.Speed = 1;
        // A box that is being opened goes to its idle state; otherwise it plays its entrance.
        _giftAnimator.Play(_isStartBoxAnimation ? "box_idle" : "box_start");
        foreach (var effect in _giftChildParticles)
            effect.Advance(GlitterHeadStart);
    }

    private void FinishedAnimation()
    {
        _giftAnimator.Node.SetActive(false);
        // Runs while the flag is still up, so the reset picks box_idle; lowering the flag last
        // then allows the next claim.
        GiftAnimatorReset();
        _completedPeriodGift.SetActive(false);
        _isStartBoxAnimation = false;
    }
}
