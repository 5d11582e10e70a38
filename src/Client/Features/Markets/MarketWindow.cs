/*
 * Shows the market's boxes as crates on shelves and lets the player buy goods, buy another box or
 * hasten the renewal. ShowAfter subscribes to the market's events and fills the shelves; from then
 * on each event leads to RefreshMarket, which returns all crates and shelves to their pools and
 * lays them out again. The click handlers therefore do not move crates themselves: they run the
 * action and leave the shelves to the events. HideBefore unsubscribes and empties the shelves, so
 * the next opening starts from nothing.
 */
namespace Hollowmere.Client.Features.Markets;

/// <summary>The town's own market: crates of goods on shelves, renewed on a timer. Every change lays all of them out anew.</summary>
internal sealed partial class MarketWindow : Window
{
    public const string Id = "Market";

    private readonly List<UIMarketShelf> _shelves = [];
    private readonly List<UIMarketMaterialBox> _materialBoxes = [];

    [Wired] private Label _refreshPriceLabel;
    [Wired] private ProgressBar _progressBar;
    [Wired] private UIMarketMaterialBox _materialBoxPrototype;
    [Wired] private UIMarketShelf _marketShelfPrototype;
    [Wired] private UiNode _shelvesContainer;
    [Wired] private Node _poolContainer;
    [Wired] private Label _targetCashForAddLabel;
    [Wired] private Node _addByCashBox;

    /// <summary>
    /// Kept so that the handlers are removed from the same messenger they were added to.
    /// </summary>
    private GameMessenger? _events;

    /// <summary>One crate for each of the market's boxes, in their order.</summary>
    public IReadOnlyList<UIMarketMaterialBox> MaterialBoxes => _materialBoxes;

    private static GameApi Api => GameRoot.Instance.API;

    /// <summary>
    /// The window has to be opened with a content that holds a building; nearly all methods here
    /// reach the market through it.
    /// </summary>
    private MarketBuilding Building => RequireContent<MarketWindowContent>().MarketBuilding!;

    private MarketBuildingProp Prop => (MarketBuildingProp)Building.Prop;

    private ObjectPool<UIMarketMaterialBox> MaterialsBoxPool => field ??= new(_materialBoxPrototype, 0, _poolContainer);

    private ObjectPool<UIMarketShelf> ShelfsPool => field ??= new(_marketShelfPrototype, 0, _poolContainer);

    public void TryAccelerateMarket() => AccelerateMarket();

    private static ActionResult AccelerateMarket()
    {
        var result = MainSceneManager.SendIfOk(Api.Actions.AccelerateMarketUpdate(), new AccelerateMarketUpdateCommand());
        // Passes itself as the retry, so a repeated attempt goes through the same error handling.
        ActionErrorsHandler.Instance.ProcessError(result, AccelerateMarket);
        return result;
    }

    public void OnAddByCashButtonClick()
    {
        var offer = new ImagePopupContent
        {
            Title = Key("add_box").GetLocalizedString(),
            Tooltip = Key("add_box_text").GetLocalizedString(),
            Icon = Sprites.Get("Icons/Crate"),
            Requirements = [new CashRequirement(Api.Utils.GetNextMarketBoxPrice(Building))],
        };
        // The purchase waits for the popup's callback; opening the offer spends nothing.
        offer.Callbacks.Push(() => BuyBox());
        PopupManager.Instance.Show("ImagePopup", offer);
    }

    public void OnDealerClick()
    {
        var content = new DealerContent { DealerProps = Prop.DealerProp, Dealer = Building.Dealer };

        // Accepting opens the popup again, on the dealer's new state.
        content.Callbacks.Push(OnDealerClick);
        PopupManager.Instance.Show("DealerWindow", content);
    }

    // In the market's place: the mail is the one plain window that keeps the window under it.
    public void OnStallsClick() => WindowsManager.Instance.ShowByUID(MarketSaleWindow.Id);

    /// <summary>
    /// A box no longer on the market has the index -1, for which BuyProduct finds no offer and
    /// returns InvalidInputs.
    /// </summary>
    public void OnBoxClick(MarketBoxBase box) => BuyProduct(Building.Market.Boxes.IndexOf(box), useMoney: false);

    public ActionResult BuyProduct(int index, bool useMoney)
    {
        // The offer is held from before the purchase, since its rewards are still needed for the
        // flight after the box has changed. An index out of range or a box without an offer ends
        // here.
        if (Building.Market.Boxes.ElementAtOrDefault(index) is not OfferMarketBox offer)
            return ActionResult.InvalidInputs;

        var command = new BuyProductAtMarketCommand { BoxIndex = index, UseMoney = useMoney };
        var result = MainSceneManager.SendIfOk(Api.Actions.BuyProductAtMarket(index, useMoney), command);
        // False from ProcessError is taken as success, and only then do the goods fly.
        if (!ActionErrorsHandler.Instance.ProcessError(result, BuyWithCash))
            FlyGoods(index, offer);
        return result;

        // The goods may have been renewed while the player was deciding.
        ActionResult BuyWithCash() =>
            Building.Market.Boxes.ElementAtOrDefault(index) == offer ? BuyProduct(index, useMoney: true) : ActionResult.InvalidInputs;
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        _events = EventMessenger.Instance.GameEvents;
        _events.MarketAssortmentUpdated += OnAssortmentUpdated;
        _events.MarketBoxChanged += OnBoxChanged;
        // An added box shares the handler of a changed one, as both lay everything out anew.
        _events.MarketBoxAdded += OnBoxChanged;
        // Only the opening passes true; every refresh passes false.
        FillShelves(fromStart: true);
        UpdateNewBoxPrice();
        UpdateWaitHud();
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        base.HideBefore(args);
        // Before the clearing, so that no event can refill the shelves of a closing window.
        StopListening();
        ClearMarket();
    }

    protected override void OnUpdate() => UpdateWaitHud();

    /// <summary>
    /// Covers a window destroyed without being hidden. After a normal hide this second call changes
    /// nothing, as removing a handler that is not attached has no effect.
    /// </summary>
    protected override void OnDestroy() => StopListening();

    private static string InCash(int price) => $"{Kit.Inline("Icons/Cash")} {price}";

    private void StopListening()
    {
        _events?.MarketAssortmentUpdated -= OnAssortmentUpdated;
        _events?.MarketBoxChanged -= OnBoxChanged;
        _events?.MarketBoxAdded -= OnBoxChanged;
    }

    private void OnAssortmentUpdated(City city, BuildingArgs args) => RefreshMarket();

    private void OnBoxChanged(City city, MarketBoxArgs args) => RefreshMarket();

    private ActionResult BuyBox()
    {
        var result = MainSceneManager.SendIfOk(Api.Actions.BuyMarketBox(), new BuyMarketBoxCommand());
        // Only the price is renewed here; a new crate appears through the MarketBoxAdded event.
        if (!ActionErrorsHandler.Instance.ProcessError(result, OfferBoxAgain))
            UpdateNewBoxPrice();
        return result;
    }

    // Once the shortage is made up, the player is asked again, at the price of then.
    private ActionResult OfferBoxAgain()
    {
        // Opens the offer instead of buying, and the Ok below only says that asking went well.
        OnAddByCashButtonClick();
        return ActionResult.Ok();
    }

    private void FlyGoods(int index, OfferMarketBox offer)
    {
        // The purchase has just put every crate on the shelves again.
        _shelvesContainer.LayoutNow();
        // Crates and boxes share their order, so the box's index finds its crate; if there is
        // none, the goods start from the window itself.
        var origin = _materialBoxes.ElementAtOrDefault(index)?.Node ?? Node;
        EventMessenger.Instance.RewardTaked.Raise(this, new RewardTakeEventArgs
        {
            CanvasPosition = origin.Position.XY(),
            Rewards = [.. offer.Rewards],
        });
    }

    private void RefreshMarket()
    {
        ClearMarket();
        FillShelves(fromStart: false);
        UpdateNewBoxPrice();
    }

    private void FillShelves(bool fromStart)
    {
        // The order of the boxes has to be kept: FlyGoods looks up a crate by the index of its
        // box.
        foreach (var box in Building.Market.Boxes)
        {
            var crate = MaterialsBoxPool.Pop();
            crate.FillWith(box, OnBoxClick, fromStart);
            _materialBoxes.Add(crate);
            AddObjectToShelf(crate.Node);
        }

        SetBoxButtonLastInList();
    }

    // The pool hands the crates out in the order in which they came back, so each meets its own slot again.
    private void ClearMarket()
    {
        // Each crate is emptied before it goes back, so it does not wait in the pool with an old
        // box.
        foreach (var crate in _materialBoxes)
            crate.ClearData();
        MaterialsBoxPool.Push(_materialBoxes);
        // Cleared only after Push has been given the list, which would otherwise be empty.
        _materialBoxes.Clear();

        foreach (var shelf in _shelves)
            shelf.ClearShelf();
        ShelfsPool.Push(_shelves);
        _shelves.Clear();
    }

    private void AddObjectToShelf(Node box) => GetFreeShelf().AddBox(box);

    private UIMarketShelf GetFreeShelf()
    {
        // Takes the first shelf with room and adds one only when all are full. With five places on
        // a shelf, ten crates fill two, and the add card then opens a third.
        if (_shelves.Find(static shelf => !shelf.IsFull) is { } free)
            return free;

        var added = ShelfsPool.Pop();
        added.Node.SetParent(_shelvesContainer);
        _shelves.Add(added);
        return added;
    }

    private void SetBoxButtonLastInList()
    {
        var isOffered = !Api.Utils.IsMarketBoxForCashLimitReached();
        // Back to the pool layer first, so the card leaves its former shelf even when no further
        // box is offered; otherwise it takes the place after the last crate.
        _addByCashBox.SetParent(_poolContainer);
        _addByCashBox.SetActive(isOffered);
        if (isOffered)
            AddObjectToShelf(_addByCashBox);
    }

    private void UpdateNewBoxPrice() => _targetCashForAddLabel.Text = InCash(Api.Utils.GetNextMarketBoxPrice(Building));

    /// <summary>
    /// Runs on every update while time passes, so price and remaining time are always asked for
    /// anew and nothing is counted here.
    /// </summary>
    private void UpdateWaitHud()
    {
        _refreshPriceLabel.Text = InCash(Api.Utils.GetMarketUpdateAccelerationPrice(Building));
        _progressBar.SetTime(Api.Utils.GetMarketUpdateTimeLeft(Building), Prop.MarketProp.UpdateTime);
    }
}
