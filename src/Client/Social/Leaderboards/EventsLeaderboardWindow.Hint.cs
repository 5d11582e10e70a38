/*
 * Decides when the claim hand appears and when it goes away again. The window's update calls
 * ResetIdleHintOnActivity, which sends touches, popups, tutorials and a hidden gift box to
 * IdleState. That method drops the current wait and animation, then starts WaitIdle afresh unless
 * the window is hiding or inactive.
 */
namespace Hollowmere.Client.Social.Leaderboards;

// A hand that shows where to claim, once the gift box has waited for a while untouched.
partial class EventsLeaderboardWindow
{
    private const int IdleSecondsBeforeHint = 6;
    private static readonly Vector2 HandFrom = new(197, 69);
    private static readonly Vector2 HandTo = new(130, 21);

    [Wired] private UiNode _hand;

    /// <summary>
    /// Stays set after WaitIdle has finished, so non-null means that the wait is running or the
    /// hand is up.
    /// </summary>
    private Coroutine? _idleRoutine;
    private Sequence? _idleAnimSequence;

    public bool IsHandShown => _hand.Active;

    private void ResetIdleHintOnActivity()
    {
        var isTouched = Input.WasPressed() || (Input.IsHeld() && _idleRoutine is not null);
        var isBusy = (TutorialManager.Instance?.Current is not null && _idleRoutine is not null) || PopupManager.Instance.IsShownAny();
        if (isTouched || isBusy || !_giftAnimator.Node.ActiveInScene)
            IdleState();
    }

    private void IdleState()
    {
        if (_idleRoutine is not null)
            StopCoroutine(_idleRoutine);
        _idleRoutine = null;
        _hand.SetActive(false);
        _idleAnimSequence?.Kill();
        _idleAnimSequence = null;
        if (!isHiding && Node.ActiveInScene)
            _idleRoutine = StartCoroutine(WaitIdle());
    }

    private IEnumerator WaitIdle()
    {
        _hand.SetActive(false);
        while (_loadingIndicator.Active)
            yield return null;

        // Counts 1 to 5, so the hand appears after five one-second waits, not six.
        for (var count = 1; count < IdleSecondsBeforeHint; count++)
            yield return Wait.Seconds(1);

        _hand.SetActive(true);
        _idleAnimSequence = Tween.Sequence()
            .AppendCall(() => _hand.AnchoredPosition = HandFrom)
            .Append(_hand.SlideTo(HandTo, 1).Eased(Ease.OutSine))
            .AppendPause(0.2f)
            .Loops(-1)
            .OwnedBy(this);
    }
}
