/*
 * Runs a gift from its appearance to the closing of the popup. Once the popup is shown, a
 * coroutine picks the box's colour, waits for a press, opens the box and hands each reward to a
 * pooled element. An element that lands sets CanHide, after which a press hides the popup. Colour
 * and opening are booleans of the state machine, and the colour reaches the box nodes in
 * OnLateUpdate.
 */
namespace Hollowmere.Client.Ui.Rewards;

internal sealed class RewardPopupContent : PopupContentBase
{
    /// <summary>Otherwise the box is red.</summary>
    public bool IsGreenGift { get; set; }

    public List<RewardBase> Rewards { get; set; } = [];
}

/// <summary>A gift box: one click opens it and the rewards spring out, and another closes the popup.</summary>
internal sealed partial class RewardPopup : Popup
{
    public const string Id = "RewardPopup";

    private const float AppearSeconds = 1.5f;
    private const float SuspenseSeconds = 0.5f;
    private const float OpeningSeconds = 0.8f;

    [Wired] private RewardPopupElement _rewardElement;
    [Wired] private Node _container;
    [Wired] private StateMachine _giftAnimator;
    [Wired] private Node _light;
    [Wired] private UiNode _giftRoot;
    [Wired] private Node _greenGO;
    [Wired] private Node _redGO;
    private Coroutine? _presentation;

    /// <summary>The first reward has sprung out.</summary>
    public bool CanHide { get; set; }

    public bool GiftClicked { get; private set; }

    private ObjectPool<RewardPopupElement> Pool => field ??= new(_rewardElement, 0, _container);

    /// <summary>
    /// With both colours off, neither box shows until the coroutine chooses one.
    /// </summary>
    protected override void OnEnable()
    {
        _greenGO.Active = _redGO.Active = _light.Active = false;
        CanHide = false;
        _giftAnimator.Reset();
        foreach (var parameter in (string[])["IsGreen", "IsRed", "CanOpen"])
            _giftAnimator.SetBool(parameter, false);
        _giftAnimator.Play("Start");
    }

    // The box's animation shows the colour that its parameters ask for.
    protected override void OnLateUpdate()
    {
        _greenGO.SetActive(_giftAnimator.GetBool("IsGreen"));
        _redGO.SetActive(_giftAnimator.GetBool("IsRed"));
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        GiftClicked = false;
        Pool.PushAll();
    }

    /// <summary>
    /// A repeated call while the field is set starts no second coroutine; HideBefore clears the
    /// field so that the next showing can start its own.
    /// </summary>
    protected override void ShowAfter() => _presentation ??= StartCoroutine(Present(RequireContent<RewardPopupContent>()));

    protected override void HideBefore(WindowEventArgs args)
    {
        if (_presentation is not null)
            StopCoroutine(_presentation);
        _presentation = null;
    }

    private IEnumerator Present(RewardPopupContent content)
    {
        _giftAnimator.SetBool("IsGreen", content.IsGreenGift);
        _giftAnimator.SetBool("IsRed", !content.IsGreenGift);
        _giftAnimator.Play("Start");
        yield return Wait.Seconds(AppearSeconds);

        _light.SetActive(true);
        // Presses are polled only from here on, so one made during the 1.5 seconds of the
        // appearance doesn't open the box.
        while (!Input.WasPressed())
            yield return null;

        GiftClicked = true;
        yield return Wait.Seconds(SuspenseSeconds);
        _giftAnimator.SetBool("CanOpen", true);
        yield return Wait.Seconds(OpeningSeconds);

        foreach (var reward in content.Rewards)
            Pool.PopLast().SetData(reward, _giftRoot, this);
        // An element waits 0.15 seconds and springs for 0.45, so a press can close the popup about
        // 0.6 seconds after the rewards are handed out.
        while (!(CanHide && Input.WasPressed()))
            yield return null;
        Hide();
    }
}
