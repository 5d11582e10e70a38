/*
 * Runs the window in which orders are loaded into standing aircraft and delivered goods are taken
 * out. The first showing makes a pair of slot controllers for each train, and UpdateSlots then
 * hands each pair its plane and the player's train. A click on a box goes to OnCarriageClick: an
 * order opens the shared tooltip, whose button leads through LoadFromTooltip and TryLoadCarriage
 * to LoadCarriage, while delivered goods go through Unload to DetrainCarriage. Both ways call
 * GameAPI, report the command and, on success, raise RewardTaked. A line's index picks its plane,
 * and a box's index its carriage.
 */
namespace Hollowmere.Client.Features.Airports;

/// <summary>The airport: a line for each aircraft, whose cargo boxes the player loads and unloads.</summary>
internal sealed partial class Airport : RehearsableWindow, IKeepsInSight
{
    public const string Id = "Airport";

    private readonly List<LineData> _lines = [];

    [Wired] private UiNode _boxTooltipContainer;
    [Wired] private UiNode _bodyTransform;
    [Wired] private Button _helperButton;

    public static Airport Instance => WindowsManager.Instance.GetWindowById<Airport>(Id)!;

    [Wired] public UiNode SlotsContainer { get; private set; }

    /// <summary>
    /// Set by ShowTooltip and put back to null when the tooltip has hidden, so null means that none
    /// is open.
    /// </summary>
    public TooltipData? CurrentTooltip { get; private set; }

    public IEnumerable<UiNode> InSight => [SlotsContainer];

    /// <summary>The lines' words, their boxes and their buttons; the pictures of the aircraft she may stand on.</summary>
    public IEnumerable<RectF> AreasInSight => AirportKit.WordsAndCardsIn(SlotsContainer, _lines.SelectMany(static line =>
        line.LoadingController.ActiveBoxes.Select(static box => box.UiNode).Append(line.LoadingController.BuyButton).Append(line.LoadingController.AccelerateButton)));

    /// <summary>
    /// Made on first use, because it needs the wired container and callbacks bound to this window.
    /// </summary>
    private BoxTooltip Tooltips => field ??= new(_boxTooltipContainer, LoadFromTooltip, () => CurrentTooltip = null);

    private static string RewardSource => AnalyticsManager.GetSourceStringId(RewardReceivedCategory.Airplane);

    public void ShowHelper() => AirportKit.ShowHelp("hintIcon main");

    public void UpdateSlots(bool useAnimation)
    {
        foreach (var (index, line) in _lines.Index())
        {
            var plane = PlaneOf(index);
            var train = UserProfile.TrainOf(plane);
            line.LoadingController.Set(plane, train, box => OnCarriageClick(index, box), useAnimation);
            line.StateController.IsAirportWindow = true;
            line.StateController.Set(plane, train, immediately: true);
            line.StateController.Node.Require<Button>().Interactable = false;
            line.StateController.AnimationsEnabled = true;
        }

        // The loop stops only if no train of the city is travelling, so one still in flight keeps
        // it going.
        AirportKit.StopFlightSoundUnlessFlying(UserProfile);
    }

    public SlotLoadingController LoadingController(int line) => _lines[line].LoadingController;

    public BoxController[] GetAllBoxes() => [.. _lines.SelectMany(line => line.LoadingController.ActiveBoxes)];

    public void OnCarriageClick(int line, int index)
    {
        // The index counts both boxes and carriages, so ActiveBoxes must keep the order of the
        // train's carriages. A carriage that is null or of another kind matches no case, and the
        // click does nothing.
        var plane = PlaneOf(line);
        var box = _lines[line].LoadingController.ActiveBoxes.ElementAtOrDefault(index);
        switch (CarriageOf(plane, index))
        {
            case OrderCarriage order:
                ShowTooltip(plane, index, order, box);
                break;
            case DeliveredCarriage delivery:
                Unload(line, index, delivery.Reward, box?.Node.Position.XY() ?? Vector2.Zero);
                break;
        }
    }

    /// <summary>
    /// Loads and, on failure, hands the error to the handler with a retry that pays with money. The
    /// retry comes through here again, so its own failure is handled too. The result returned is
    /// that of the first attempt, not of the retry.
    /// </summary>
    public ActionResult TryLoadCarriage(TrainProp plane, int carriageIndex, bool useMoney)
    {
        var result = LoadCarriage(plane, carriageIndex, useMoney);
        if (result.IsOk)
            return result;

        ActionErrorsHandler.Instance.ProcessError(
            result,
            () => TryLoadCarriage(plane, carriageIndex, useMoney: true),
            sourceId: AnalyticsManager.GetSourceStringId(CurrencySpentCategory.BuyPlaneProduct),
            itemId: (CarriageOf(plane, carriageIndex) as OrderCarriage)?.Requirement.Material.Name ?? "");
        return result;
    }

    public ActionResult LoadCarriage(TrainProp plane, int carriageIndex, bool useMoney)
    {
        // A loaded carriage no longer knows what it paid.
        RewardBase[] rewards = [.. (CarriageOf(plane, carriageIndex) as OrderCarriage)?.Rewards ?? []];
        var result = GameAPI.Actions.LoadTrainCarriage(plane, carriageIndex, useMoney);
        // A failed load ends here, before the reward event and the sound; showing the error is
        // left to the caller.
        if (!Report(result, new LoadTrainCarriageCommand { TrainProp = plane, CarriageIndex = carriageIndex, UseMoney = useMoney }))
            return result;

        // Integer division gives whole pixels: a width of 1365 puts the centre at 682.
        var centre = new Vector2((int)Screen.Width / 2, (int)Screen.Height / 2);
        EventMessenger.Instance.RewardTaked.Raise(this, new() { CanvasPosition = centre, Rewards = rewards, SourceId = RewardSource });
        AudioManager.Play("airport_load");
        return result;
    }

    /// <summary>
    /// Unloads and reports, but raises no reward event; Unload adds that for clicks in the window.
    /// </summary>
    public ActionResult DetrainCarriage(TrainProp plane, int carriageIndex)
    {
        var result = GameAPI.Actions.DetrainCarriage(plane, carriageIndex);
        Report(result, new DetrainCarriageCommand { TrainProp = plane, CarriageIndex = carriageIndex });
        return result;
    }

    protected override void OnCreate() => AirportKit.DisableWhileHelpIsShown(_helperButton);

    protected override void ShowAfter()
    {
        // The lines outlive a closing of the window, so they are made once and only refreshed at
        // later showings.
        if (_lines.Count == 0)
            CreateSlots();

        UpdateSlots(useAnimation: false);
        AudioManager.Play("airport_enter");
    }

    protected override void HideBefore(WindowEventArgs args) => HideTooltip();

    protected override void HideAfter()
    {
        base.HideAfter();
        // Leaving silences the loop even while a train is travelling, unlike UpdateSlots.
        AirportKit.StopFlightSound();
    }

    private static TrainProp PlaneOf(int line) => GameRoot.Instance.DiveDictionary.Trains[line + 1];

    /// <summary>
    /// Null when the plane's train is missing or not standing, or when the index lies outside its
    /// carriages.
    /// </summary>
    private TrainCarriageBase? CarriageOf(TrainProp plane, int index) =>
        (UserProfile.TrainOf(plane) as StayingTrain)?.Carriages.ElementAtOrDefault(index);

    private void CreateSlots()
    {
        for (var line = 0; line < GameRoot.Instance.DiveDictionary.Trains.Count; line++)
        {
            // Each line lies 244 below the one before, so the tops are 0, -244 and -488.
            var top = -line * LinePitch;
            var state = Templates.Get<SlotStateController>(nameof(SlotStateController)).Clone(SlotsContainer);
            var loading = Templates.Get<SlotLoadingController>(nameof(SlotLoadingController)).Clone(SlotsContainer);
            _lines.Add(new LineData(loading.At(Align.TopRight, y: top), state.At(Align.TopLeft, y: top)));
        }
    }

    private ActionResult Unload(int line, int index, RewardBase reward, Vector2 position)
    {
        var result = DetrainCarriage(PlaneOf(line), index);
        // The retry is Unload itself and not DetrainCarriage, so a retry that succeeds also raises
        // the reward event below.
        if (ActionErrorsHandler.Instance.ProcessError(result, () => Unload(line, index, reward, position)))
            return result;

        EventMessenger.Instance.RewardTaked.Raise(
            this, new() { CanvasPosition = position, Rewards = [reward], SourceId = RewardSource, StorageRootId = RewardSource });
        return result;
    }

    private void ShowTooltip(TrainProp plane, int index, OrderCarriage order, BoxController? box)
    {
        // Clicks on the boxes of all lines are ignored by the tooltip's closing listener, so that
        // clicking another box moves the tooltip instead of closing it.
        var (tooltip, content) = Tooltips.Open(GetAllBoxes().Select(cell => cell.UiNode));
        content.Set(order.Requirement, rewards: null);
        if (box is not null)
            _boxTooltipContainer.Position = box.Node.Position;

        // Stored before Show, since the load button finds its plane and carriage only through this
        // record.
        CurrentTooltip = new TooltipData(tooltip, content, plane, index);
        tooltip.Show(new TooltipContent
        {
            Behaviour = BehaviourType.AutoSide,
            Content = content,
            Space = _bodyTransform,
            StartSide = Tooltip.Side.Down,
        });
    }

    /// <summary>
    /// BoxTooltip calls this before it hides, while CurrentTooltip is still set. The first attempt
    /// spends no money.
    /// </summary>
    private void LoadFromTooltip()
    {
        if (CurrentTooltip is { } open)
            TryLoadCarriage(open.Train, open.CarriageIndex, useMoney: false);
    }

    private void HideTooltip() => Tooltips.Hide();

    internal sealed record TooltipData(Tooltip Tooltip, ProductInfoContent Content, TrainProp Train, int CarriageIndex);

    private sealed record LineData(SlotLoadingController LoadingController, SlotStateController StateController);
}
