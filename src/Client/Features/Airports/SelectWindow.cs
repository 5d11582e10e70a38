/*
 * Keeps a list of the open orders, the opening one first, and an index into it; setting the index
 * repaints goods, heading and arrows. Showing the window fills the list and the row of aircraft,
 * and hiding it empties the list. The update loop counts down to the renewal time and redraws the
 * list once the board carries a new one. A tap on an idle aircraft starts the shown order and
 * leads on to the airport, after which further taps and renewals are ignored until the next
 * showing.
 */
namespace Hollowmere.Client.Features.Airports;

/// <summary>Shows the open orders, one to a page, and lets the player give the shown one to an idle aircraft.</summary>
internal sealed partial class SelectWindow : RehearsableWindow, IKeepsInSight
{
    public const string Id = "SelectAirplane";

    private const float AirportDelay = 0.5f;

    /// <summary>
    /// Names of image nodes that keep their colour on the card of a busy aircraft;
    /// UpdateAirplaneSlots compares them with the node names.
    /// </summary>
    private static readonly string[] AlwaysInColour = ["Loading Icon", "Unloading Icon", "LoadButton", "IdleButton"];

    [Wired] private Label _destination;
    [Wired] private Label _hoursCounter;
    [Wired] private Label _minutesCounter;
    [Wired] private Label _secondsCounter;
    [Wired] private Button _helperButton;
    [Wired] private Button _rightButton;
    [Wired] private Button _leftButton;
    [Wired] private SelectWindowContentController _contentController;

    private int _pageCount;
    /// <summary>
    /// Set once the window is on its way to the airport. It blocks taps and renewals until
    /// ShowAfter clears it.
    /// </summary>
    private bool _isLeaving;

    /// <summary>The renewal time that has passed, while the new orders are on their way.</summary>
    private int? _expiredAt;

    [Wired] public UiNode AirplanesContainer { get; private set; }

    public List<TrainOrder> CurrentOrders { get; } = [];

    public IEnumerable<UiNode> InSight => [AirplanesContainer];

    /// <summary>The order's town, goods and countdown, the arrows between the orders, and the aircraft to give it to.</summary>
    public IEnumerable<RectF> AreasInSight => AirportKit.WordsAndCardsIn(Node, _contentController.Node.GetAllInChildren<UIAirportSlotElement>()
        .Select(static card => card.UiNode).Concat(AirplanesContainer.GetAllInChildren<SlotStateController>().Select(static plane => plane.UiNode))
        .Append(_leftButton.UiNode).Append(_rightButton.UiNode));

    /// <summary>The index of the shown page.</summary>
    public int PageCount
    {
        get => _pageCount;
        set
        {
            // With three orders a value of 3 becomes 2, and -1 becomes 0. With no orders the index
            // is 0 and CurrentOrder is null, which empties the heading and the goods and turns
            // both arrows off.
            _pageCount = Math.Max(0, Math.Min(value, CurrentOrders.Count - 1));
            _contentController.FillWith(CurrentOrder);
            _destination.Text = CurrentOrder is { } order
                ? AirportKit.Key("order_of").Format(BuiltInTowns.NameOf(order.DestinationUserId))
                : "";
            Enable(_leftButton, _pageCount > 0);
            Enable(_rightButton, _pageCount + 1 < CurrentOrders.Count);
        }
    }

    private TrainOrder? CurrentOrder => CurrentOrders.ElementAtOrDefault(_pageCount);

    /// <summary>
    /// The order the window was opened with. It doesn't follow the arrows, unlike CurrentOrder.
    /// </summary>
    private TrainOrder? OpeningOrder => GetContent<SelectWindowContent>()?.Order;

    /// <summary>
    /// Made on first use, since the container is not there until the template has run.
    /// </summary>
    private ObjectPool<SlotStateController> AirplanesPool =>
        field ??= new(Templates.Get<SlotStateController>(nameof(SlotStateController)), 0, AirplanesContainer);

    /// <summary>Opens the window on the order of a town, if it has one.</summary>
    public static bool OpenFor(UserProfile profile, int userId)
    {
        if (profile.TrainOrders?.GetOrderByUserId(userId) is not { } order)
            return false;

        GameRoot.Instance.AnalyticsManager.AirportOpenSource = "map";
        WindowsManager.Instance.ShowByUID(Id, new SelectWindowContent { Order = order });
        return true;
    }

    public void ChangeOrder(int count) => PageCount += count;

    public void ShowHelper() => AirportKit.ShowHelp("hintIcon select window");

    public void UpdateRequirements() => _contentController.FillWith(OpeningOrder);

    public ActionResult ActivateTrain(TrainProp plane, int? orderId = null)
    {
        // An explicit id wins over the shown order. With neither, no action is run and nothing is
        // reported.
        if ((orderId ?? CurrentOrder?.Id) is not { } id)
            return ActionResult.InvalidTrainOrderId;

        var result = GameAPI.Actions.ActivateTrain(plane, id);
        Report(result, new ActivateTrainCommand { TrainProp = plane, OrderId = id });
        return result;
    }

    public void ReopenWindow()
    {
        GlobalMapState.Instance.UpdateOrders();
        ShowRenewedOrders();
    }

    protected override void OnStart() => AirportKit.DisableWhileHelpIsShown(_helperButton);

    protected override void ShowAfter()
    {
        (_isLeaving, _expiredAt) = (false, null);
        GetOrders(OpeningOrder);
        UpdateAirplaneSlots();
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        GetOrders(null);
        if (!WindowsManager.Instance.IsShown(Airport.Id))
            AirportKit.StopFlightSound();
    }

    protected override void OnUpdate()
    {
        if (UserProfile.TrainOrders is not { } board)
            return;

        // Held at zero while the renewal is overdue. 3725 seconds left reads 01:02:05.
        var left = TimeSpan.FromSeconds(Math.Max(0, board.NextUpdateTime - UserProfile.Time));
        _hoursCounter.Text = $"{left.Hours:D2}";
        _minutesCounter.Text = $"{left.Minutes:D2}";
        _secondsCounter.Text = $"{left.Seconds:D2}";
        if (_isLeaving || IsFakeAPI || _expiredAt == board.NextUpdateTime)
            return;

        if (UserProfile.Time >= board.NextUpdateTime)
        {
            // Remembered so that one renewal time leads to one request. If it is 1000, later
            // frames return early until the board holds another value, say 4600; the branch below
            // then clears the mark and redraws.
            _expiredAt = board.NextUpdateTime;
            ReopenWindow();
        }
        else if (_expiredAt is not null)
        {
            _expiredAt = null;
            ShowRenewedOrders();
        }
    }

    private static void Enable(Button arrow, bool isEnabled)
    {
        arrow.Interactable = isEnabled;
        arrow.Node.Require<Image>().Greyscale = !isEnabled;
    }

    private void ShowRenewedOrders()
    {
        var board = UserProfile.TrainOrders;
        // Stays with the opening order's town if that town has an order on the new board, or else
        // takes the board's first order. An empty board gives null and so an empty list.
        GetOrders(board.GetOrderByUserId(OpeningOrder?.DestinationUserId ?? 0) ?? board.Orders.Values.FirstOrDefault());
        UpdateAirplaneSlots();
    }

    private void GetOrders(TrainOrder? first)
    {
        CurrentOrders.Clear();
        // The chosen order goes to the front and is left out of the rest, so it isn't listed
        // twice.
        if (first is not null)
            CurrentOrders.AddRange([first, .. UserProfile.TrainOrders?.Orders.Values.Where(order => order != first) ?? []]);

        // The setter repaints even when the index was 0 already, which is what shows the new list.
        PageCount = 0;
    }

    private void UpdateAirplaneSlots()
    {
        // The old cards go back to the pool first, so that the loop can reuse them.
        AirplanesPool.PushAll();
        foreach (var (plane, train) in UserProfile.City.Trains)
        {
            var slot = AirplanesPool.PopLast();
            slot.AnimationsEnabled = false;
            slot.Set(plane, train, immediately: true);
            slot.Selected.Add(() => OnPlaneSelected(plane, slot));
            // Set both ways, because a reused card may still be grey. Inactive images are
            // included, so parts that are switched on later have the right colour too.
            foreach (var image in slot.Node.GetAllInChildren<Image>(includeInactive: true))
                image.Greyscale = train is not IdleTrain && !AlwaysInColour.Contains(image.Node.Name);
        }
    }

    private void OnPlaneSelected(TrainProp plane, SlotStateController slot)
    {
        if (_isLeaving)
            return;

        // Looked up at the tap, since the aircraft may have been sent off after its card was
        // drawn.
        if (UserProfile.TrainOf(plane) is not IdleTrain)
        {
            var text = AirportKit.Key("already_used").GetLocalizedString();
            EventMessenger.Instance.WorldError.Raise(this, new() { CanvasPosition = slot.Node.Position, Tooltip = text });
            LeaveForAirport();
            return;
        }

        if (CurrentOrder is null)
            return;

        var result = ActivateTrain(plane);
        ActionErrorsHandler.Instance.ProcessError(result);
        SlotStateController.NoteOrderTaken(plane);
        if (result.IsOk)
            LeaveForAirport();
    }

    private void LeaveForAirport()
    {
        // Raised before hiding, so that a second tap or a renewal during the delay does nothing.
        _isLeaving = true;
        GameRoot.Instance.InvokeDelay(() => GlobalMapPanel.Instance.ShowAirport(), AirportDelay);
        Hide();
    }
}
