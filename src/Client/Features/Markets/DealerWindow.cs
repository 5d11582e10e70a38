/*
 * Drives the dealer's popup from the state in Content.Dealer. ShowBefore hides the three views and
 * chooses by the dealer's type and offer: rates, found boxes, or the wait view, which ShowAfter
 * turns on. A hired dealer with neither a found nor a rest offer leads straight to the search
 * popup instead. The cards' buttons come back here with an index, and the methods they reach send
 * a command and pass the result to ActionErrorsHandler.
 */
namespace Hollowmere.Client.Features.Markets;

/// <summary>
/// The market's dealer, by his state: his rates while he is free, the boxes that he found, or the rest after a purchase. Each
/// action ends by accepting, which has the market open this popup again on the new state, or by closing it.
/// </summary>
internal sealed partial class DealerWindow : Popup
{
    public const string Id = "DealerWindow";

    [Wired] private DealerHireSlot _hireSlotPrototype;
    [Wired] private DealerResultSlot _resultSlotPrototype;
    [Wired] private UiNode _hireSlotsContainer;
    [Wired] private UiNode _resultSlotsContainer;
    [Wired] private Node _hireContainer;
    [Wired] private Node _resultContainer;
    [Wired] private Node _waitContainer;
    [Wired] private Label _waitTimer;

    // By box index; a box without goods has no slot, and the boxes after it keep theirs.
    private readonly Dictionary<int, DealerResultSlot> _resultSlots = [];

    /// <summary>
    /// Made on first use, when the template has already set the prototype and the container.
    /// </summary>
    private ObjectPool<DealerHireSlot> HireSlotsPool => field ??= new(_hireSlotPrototype, 3, _hireSlotsContainer);

    private ObjectPool<DealerResultSlot> ResultSlotsPool => field ??= new(_resultSlotPrototype, 3, _resultSlotsContainer);

    private DealerContent Content => RequireContent<DealerContent>();

    private static GameApi Api => GameRoot.Instance.API;

    public void HireDealerButtonClick(int rateIndex)
    {
        // The action and the command have to carry the same index, as they stand for one hire.
        var result = MainSceneManager.SendIfOk(Api.Actions.HireMarketDealer(rateIndex), new HireMarketDealerCommand { RateIndex = rateIndex });
        // True means that an error was handled, so the popup stays on the rates.
        if (ActionErrorsHandler.Instance.ProcessError(result))
            return;

        Accept();
    }

    public ActionResult BuyProduct(int boxIndex, bool useMoney)
    {
        // Nothing is sent when the dealer has no found boxes or the index, negative ones included,
        // matches none of them.
        if (Content.Dealer is not ActiveMarketDealer { Offer: FoundMarketDealerOffer found } || found.Boxes.ElementAtOrDefault(boxIndex) is not { } box)
            return ActionResult.InvalidInputs;

        var command = new BuyProductFromMarketDealerCommand { BoxIndex = boxIndex, UseMoney = useMoney };
        var result = MainSceneManager.SendIfOk(Api.Actions.BuyProductFromMarketDealer(boxIndex, useMoney), command);
        // The handler receives a second try that pays with cash. The caller still gets the result
        // of the first one, and the popup stays open.
        if (ActionErrorsHandler.Instance.ProcessError(result, () => BuyProduct(boxIndex, useMoney: true)))
            return result;

        // The reward starts from the box's card, or from the popup itself when the box has no
        // card.
        var origin = _resultSlots.GetValueOrDefault(boxIndex)?.Node ?? Node;
        EventMessenger.Instance.RewardTaked.Raise(this, new RewardTakeEventArgs { CanvasPosition = origin.Position.XY(), Rewards = [.. box.Rewards] });
        Hide();
        return result;
    }

    /// <summary>Sends the dealer to look for something else; what he found last is forgotten.</summary>
    public void NewSearchClick()
    {
        // GoToSearchState reads Content after this, so the content has to outlast the hiding.
        Hide();
        GoToSearchState();
    }

    /// <summary>
    /// Gives 0 for a dealer who is not resting, and a negative number once the rest is past; the
    /// wait timer ends on both.
    /// </summary>
    public int GetSearchCountdown() => Content.Dealer is ActiveMarketDealer { Offer: RestMarketDealerOffer rest }
        ? rest.EndTime - GameRoot.Instance.UserProfile.Time
        : 0;

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        // A wait timer left from the last showing would otherwise run on and accept by itself.
        StopAllCoroutines();
        _hireContainer.SetActive(false);
        _resultContainer.SetActive(false);
        _waitContainer.SetActive(false);
        switch (Content.Dealer)
        {
            case ActiveMarketDealer { Offer: FoundMarketDealerOffer }:
                GoToResultState();
                break;
            // Left to ShowAfter: a rest that is already over makes the timer accept without
            // waiting, which should not happen while the popup is still being prepared.
            case ActiveMarketDealer { Offer: RestMarketDealerOffer }:
                break;
            case ActiveMarketDealer:
                GoToSearchState();
                // The search popup takes over, so the showing of this one is broken off.
                args.Break = true;
                break;
            default:
                GoToHireState();
                break;
        }
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        if (Content.Dealer is ActiveMarketDealer { Offer: RestMarketDealerOffer })
            GoToWaitState();
    }

    private void GoToHireState()
    {
        // Cards from the last showing go back first; without this the rates would be added to
        // them.
        HireSlotsPool.PushAll();
        foreach (var (rate, index) in Content.DealerProps.Rates.Select((rate, index) => (rate, index)))
        {
            // A rate without a cash requirement is shown with the price 0.
            var price = rate.Requirements.OfType<CashRequirement>().FirstOrDefault()?.Cash ?? 0;
            HireSlotsPool.PopLast().FillWith(this, index, price, rate.Time);
        }

        _hireContainer.SetActive(true);
    }

    private void GoToSearchState()
    {
        // The cast needs a hired dealer. ShowBefore calls this in such a case, and the button for
        // a new search stands in the view of found boxes, which only a hired dealer has.
        var search = new DealerSearchPopupContent { Dealer = (ActiveMarketDealer)Content.Dealer };
        // When the search popup accepts, this one accepts too, which passes the news on to whoever
        // opened it.
        search.Callbacks.Push(Accept);
        PopupManager.Instance.Show(DealerSearchWindow.Id, search);
    }

    private void GoToResultState()
    {
        ResultSlotsPool.PushAll();
        // Cleared along with the pool, because an old entry would point to a card that may now
        // show another box.
        _resultSlots.Clear();
        _resultContainer.SetActive(true);
        // Both casts hold because ShowBefore comes here only for a hired dealer with a found
        // offer.
        var found = (FoundMarketDealerOffer)((ActiveMarketDealer)Content.Dealer).Offer;
        foreach (var (box, index) in found.Boxes.Select((box, index) => (box, index)))
        {
            // Only the first coins requirement and the first material reward reach the card; a box
            // without coins shows the price 0.
            var price = box.Requirements.OfType<CoinsRequirement>().FirstOrDefault()?.Coins ?? 0;
            var goods = box.Rewards.OfType<MaterialReward>().FirstOrDefault();
            if (goods is null)
                continue;

            _resultSlots[index] = ResultSlotsPool.PopLast();
            _resultSlots[index].FillWith(this, index, price, goods);
        }
    }

    private void GoToWaitState()
    {
        _waitContainer.SetActive(true);
        StartCoroutine(DoWaitTimerUpdate());
    }

    // When the rest is over the dealer is ready for another search, which the popup then offers.
    private IEnumerator DoWaitTimerUpdate()
    {
        // The countdown is read anew on each pass, not counted down here: with EndTime 500 it
        // gives 2 at time 498, and at 500 it gives 0 and the loop ends.
        while (GetSearchCountdown() > 0)
        {
            _waitTimer.Text = TextUtils.SecondsToString(GetSearchCountdown(), 2);
            yield return null;
        }

        Accept();
    }
}
