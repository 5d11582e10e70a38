/*
 * Shows one factory and keeps the window in step with its production. ShowBefore takes the
 * building from the window's content, ShowAfter draws everything and subscribes to the game's
 * events, and HideAfter or OnDestroy unsubscribes. In between, OnUpdate moves the timer each
 * frame, while the event handlers redraw the box, the queue or the finished goods from Production
 * and start the motion that fits. The drawing methods read the current state afresh, so they can
 * be repeated once TargetFactory is set.
 */
namespace Hollowmere.Client.Features.Factories;

/// <summary>The window of a factory: what it is making, its queue and its finished goods. It redraws as the rules report.</summary>
internal sealed partial class Factory : ProducerWindow, IKeepsInSight
{
    public const string Id = "FactoryWindow";

    /// <summary>
    /// The upper bound, in seconds, of what the timer is given to show.
    /// </summary>
    private const int LongestTimer = 99_999_999;

    [Wired] private Image _picture;
    [Wired] private Label _boxName;
    [Wired] private ProgressBar _boxTimer;
    [Wired] private Image _boxIconProgress;
    [Wired] private Node _boxDetails;
    [Wired] private Node _idleText;
    [Wired] private RetentionButton _accelerationButton;
    [Wired] private Label _accelerationLabel;
    [Wired] private UiNode _accelerateBackground;
    [Wired] private Node _accelerateProductionForAdsButton;
    [Wired] private Label _accelerateProductionForAdsText;
    [Wired] private UIOrderSlot[] _orderSlots;
    [Wired] private UISlot[] _completeSlots;
    [Wired] private UIFactoryProductInfo _contractInfo;
    [Wired] private UiNode _toolTargetRect;
    [Wired] private Node _upgradeButton;
    [Wired] private Label _upgradeLevelCount;

    /// <summary>
    /// Kept from ShowAfter, so that StopListening unsubscribes from the very object that was
    /// subscribed to. It is null until the window has been shown once.
    /// </summary>
    private GameMessenger? _messenger;
    private AcademyOfIndustryBuilding? _academy;
    private int _boxPrice;
    /// <summary>
    /// The number of finished goods at the last drawing. The box handler compares it with the
    /// current number to see whether a good has just come out.
    /// </summary>
    private int _prevCompleteContractsCount;
    /// <summary>
    /// The seconds now written in the timer's label, or null when the label is blank and has to be
    /// written whatever the number.
    /// </summary>
    private int? _secondsShown;

    [Wired] public Image BoxSprite { get; private set; }

    [Wired] public CanvasGroup AccelerationGroup { get; private set; }

    public UiNode AccelerateButton => _accelerationButton.UiNode;

    /// <summary>
    /// Null until ShowBefore has accepted a building. Production, NextBoxPrice and FactoryName all
    /// read through it, so none of them may be used earlier.
    /// </summary>
    public FactoryBuilding TargetFactory { get; private set; } = null!;

    /// <summary>
    /// The slot that a good is dragged to, the factory's picture, its queue, its finished goods, the tray of goods to drag, and
    /// the window's title ribbon and close button, which a guide's words must not hide.
    /// </summary>
    public IEnumerable<UiNode> InSight => (BoxSprite.Node.Parent is UiNode slot ? [slot] : Enumerable.Empty<UiNode>())
        .Append(_picture.UiNode).Concat(_orderSlots.Concat(_completeSlots).Select(static cell => cell.Background.UiNode))
        .Append(Toolbar.SizeTarget ?? Toolbar.UiNode).Append((UiNode)Frame.Title.Node.Parent!).Append(Frame.CloseButton.UiNode);

    public UiNode? Rim => Frame.Body;

    public IEnumerable<UiNode> Backdrop => [_picture.UiNode];

    public IReadOnlyList<UIOrderSlot> OrderSlots => _orderSlots;

    public IReadOnlyList<UISlot> CompleteSlots => _completeSlots;

    private FactoryProduction Production => TargetFactory.Production;

    /// <summary>
    /// The price of one box more than the factory has. It may be null, which UpdateOrderSlots
    /// treats as an empty list of requirements.
    /// </summary>
    private ProductionBoxPrice? NextBoxPrice => Utils.GetFactoryBoxPrice(TargetFactory, Production.BoxesCount + 1);

    private string FactoryName => TargetFactory.Prop.Name;

    /// <summary>Draws any box, also one that a lesson only pretends.</summary>
    public void UpdateBox(ProductionBoxBase box, bool immediately)
    {
        // Completing the last scale-in leaves the sprite at full size, so a box drawn immediately
        // is not caught half grown.
        _boxAddedTweener?.Kill(complete: true);
        if (ContractIn(box) is { } contract)
        {
            // Both images must share one sprite, since one is the shade over the other. A contract
            // without art keeps the sprite that was there.
            BoxSprite.Sprite = _boxIconProgress.Sprite = SpriteOf(contract) ?? BoxSprite.Sprite;
            _boxName.Text = Localization.GetLocalizedString(contract.Name, LangSection.ProductsAssets);
            _boxPrice = Utils.GetProductionAccelerationPrice(box);
            _accelerationLabel.Text = CashPrice(_boxPrice);
            ShowBox(isBusy: true);
            if (!immediately)
                PlayBoxScaleIn();
        }
        else if (box is IdleProductionBox)
        {
            ShowBox(isBusy: false);
        }

        UpdateBoxTimer(Production.Box, Now);
    }

    /// <param name="contractFakeTime">Takes the place of the contract's whole time.</param>
    public void UpdateBoxTimer(ProductionBoxBase box, int currentTime, int? contractFakeTime = null)
    {
        // A working box with EndTime 1000 at time 940 has 60 seconds left; against a total of 120
        // that is half. The clamp holds an overdue box at 0 until the rules change its state.
        switch (box)
        {
            case WorkingProductionBox working:
                var total = contractFakeTime ?? Utils.GetProductionBoxContractTotalTime(working.ContractProp);
                ShowTime(Math.Clamp(working.EndTime - currentTime, 0, LongestTimer), total);
                break;
            case PausedProductionBox paused:
                // A paused box has its whole time still ahead, so the shade is full and the bar
                // empty.
                ShowTime(paused.ContractProp.Time, paused.ContractProp.Time);
                break;
            default:
                // The label is blanked here, so the remembered number must go too. Otherwise a
                // next box that starts with the same number of seconds would keep an empty label.
                _secondsShown = null;
                _boxTimer.Set(0, "");
                break;
        }
    }

    protected override void OnCreate()
    {
        // The resting places are measured here, before any motion has moved a picture. EndMotions
        // and StartBoxAnimation bring the box back to them.
        _boxSpriteStartPos = BoxSprite.UiNode.AnchoredPosition;
        _boxSpriteSize = BoxSprite.UiNode.Size;
        // Each pass of the loop has its own index, so every handler keeps the number of its own
        // slot.
        foreach (var (index, slot) in _completeSlots.Index())
        {
            slot.StartPosition = slot.Icon.UiNode.AnchoredPosition;
            slot.Background.Node.Require<HoverTrigger>().Entered.Add(_ => OnCompleteContractClick(index));
        }

        foreach (var (index, slot) in _orderSlots.Index())
        {
            slot.StartPosition = slot.Icon.UiNode.AnchoredPosition;
            slot.Background.Clicked.Add(() => OnOrderSlotClick(index));
            // Holding a queue slot shows its contract and letting go hides it, beside the plain
            // click handled above.
            var hold = slot.Background.Node.Require<RetentionButton>();
            hold.OnRetentionStart.Add(() => ShowQueuedContract(index));
            hold.OnRetentionEnd.Add(_contractInfo.HidePopup);
        }

        _accelerationButton.OnRetentionEnd.Add(OnAccelerateClick);
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        // A wrong kind of building stops the showing through Break, before TargetFactory is
        // touched, so the last factory stays in place.
        if (GetContent<FactoryContent>()?.TargetBuilding is not FactoryBuilding factory)
        {
            Log.Warning("TargetBuilding is not FactoryBuilding. Factory window will be close.");
            args.Break = true;
            return;
        }

        PlaceTheTray();

        TargetFactory = factory;
        // Null in a city without an academy; ShowUpgradeLevel then leaves the label alone.
        _academy = Root.UserProfile.City.Buildings.OfType<AcademyOfIndustryBuilding>().FirstOrDefault();
        _upgradeButton.SetActive(UpgradeCosts is not null);
        ShowUpgradeLevel();
        ReadVideoTime(AdsPlacementType.AccelerateFactoryContract, _accelerateProductionForAdsText);
        EventMessenger.Instance.AdvertisementWatched.Remove(CallVideoReward);

        // A window that is open already gets no second half of the showing.
        if (IsOpen)
            ShowFactory();
    }

    /// <summary>
    /// Draws before subscribing, so the first event already finds the right count of finished
    /// goods. Subscribing belongs here and not in ShowFactory, which also runs when an open window
    /// changes its factory and would then attach the handlers twice.
    /// </summary>
    protected override void ShowAfter()
    {
        ShowFactory();
        _messenger = EventMessenger.Instance.GameEvents;
        _messenger.FactoryProductionBoxStateChanged += OnFactoryProductionBoxStateChanged;
        _messenger.FactoryProductionOrdererContractAdded += OnFactoryProductionOrdererContractAdded;
        _messenger.FactoryProductionOrdererContractRemoved += OnFactoryProductionOrdererContractRemoved;
        _messenger.FactoryProductionContractFinished += OnFactoryContractFinished;
        EventMessenger.Instance.FactoryUpgraded.Add(OnFactoryUpgraded);
    }

    protected override void OnUpdate()
    {
        UpdateBoxTimer(Production.Box, Now);
        // Remembered while the tool is in the hand, because PlayToolReleaseAnimation needs the
        // last place after it has been let go.
        if (Toolbar.ActiveTool.OrNull() is { } tool)
            _toolLastPosition = tool.Node.Position;
        UpdateIdleHint();
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        base.HideBefore(args);
        _contractInfo.HidePopup();
        // Completed rather than cut, so the box is at its resting place and size before the window
        // closes.
        _boxSequence?.Kill(complete: true);
        ResetIdleHint();
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        StopListening();
    }

    protected override void OnDestroy() => StopListening();

    /// <summary>While a queued contract is held: how long it runs, what it takes, and how much of its output the barn holds.</summary>
    private void ShowQueuedContract(int index)
    {
        // An index past the end of the queue gives null, so holding an empty or locked slot shows
        // nothing.
        if (Production.OrderContracts.ElementAtOrDefault(index) is not { } contract)
            return;

        _contractInfo.ShowPopup(_orderSlots[index].Background.UiNode, contract);
        _contractInfo.Node.SetAsLastSibling();
    }

    /// <summary>
    /// Gives null for any box that is neither working nor paused, which is how UpdateBox tells a
    /// busy box from the rest.
    /// </summary>
    private static ProductionContractProp? ContractIn(ProductionBoxBase box) =>
        (box as WorkingProductionBox)?.ContractProp ?? (box as PausedProductionBox)?.ContractProp;

    /// <summary>
    /// Looks under the id of the prop's Origin first and then under the prop's own id. The result
    /// is null when neither has art, and callers keep their old sprite.
    /// </summary>
    private Sprite? SpriteOf(ProductionContractProp contract) =>
        ContractArt.Find(TargetFactory.Prop.Origin.Id, contract.Id) ?? ContractArt.Find(TargetFactory.Prop.Id, contract.Id);

    /// <summary>
    /// The order matters. EndMotions goes first, so that no running tween disturbs the new drawing,
    /// and UpdateAdsButton comes after UpdateBox, because it asks whether the finish button was
    /// made active there.
    /// </summary>
    private void ShowFactory()
    {
        LookAt(TargetFactory);
        EndMotions();
        UpdateCompleteSlots();
        UpdateOrderSlots();
        UpdateBox(Production.Box, immediately: true);
        FillToolbar(TargetFactory, Production.Prop.Contracts.Values.OrderBy(LevelOf), tool => tool.Released.Add(OnToolReleased));
        Frame.Title.Text = TargetFactory.Prop.LocalizedName();
        _picture.Sprite = TargetFactory.Prop.FindPreview();
        ResetIdleHint();
        UpdateAdsButton();
    }

    /// <summary>
    /// Runs on hiding and again on destruction. C# ignores the removal of a handler that is not
    /// attached, and the null checks cover a window that was never shown.
    /// </summary>
    private void StopListening()
    {
        _messenger?.FactoryProductionBoxStateChanged -= OnFactoryProductionBoxStateChanged;
        _messenger?.FactoryProductionOrdererContractAdded -= OnFactoryProductionOrdererContractAdded;
        _messenger?.FactoryProductionOrdererContractRemoved -= OnFactoryProductionOrdererContractRemoved;
        _messenger?.FactoryProductionContractFinished -= OnFactoryContractFinished;
        EventMessenger.Instance.FactoryUpgraded.Remove(OnFactoryUpgraded);
    }

    private void ShowUpgradeLevel()
    {
        // Levels count from 0 in the rules and from 1 on the label, so level 0 reads "1".
        if (_academy is not null)
            _upgradeLevelCount.Text = $"{Utils.GetBuildingUpgradeLevel(_academy, TargetFactory.Prop) + 1}";
    }

    // A step can be bought from the factory's own upgrade button.
    private void OnFactoryUpgraded(FactoryUpgradedEventArgs args) => ShowUpgradeLevel();

    private void ShowBox(bool isBusy)
    {
        BoxSprite.Node.SetActive(isBusy);
        _accelerationButton.Node.SetActive(isBusy);
        _boxDetails.SetActive(isBusy);
        _idleText.SetActive(!isBusy);
    }

    /// <summary>
    /// With 30 of 120 seconds left the shade fills 0.25 and the bar 0.75. A total of 0 gives an
    /// empty shade and a full bar instead of a division by zero. This runs each frame, so the text
    /// is built only when the number of seconds changes.
    /// </summary>
    private void ShowTime(int left, int total)
    {
        _boxIconProgress.FillAmount = total > 0 ? (float)left / total : 0;
        _boxTimer.Progress = 1 - _boxIconProgress.FillAmount;
        if (left != _secondsShown)
            _boxTimer.Label.Text = TextUtils.SecondsToString(left, 2);
        _secondsShown = left;
    }

    private void UpdateOrderSlots()
    {
        foreach (var (index, slot) in _orderSlots.Index())
        {
            var queued = Production.OrderContracts.ElementAtOrDefault(index);
            slot.Icon.Node.SetActive(queued is not null);
            if (queued is not null)
                slot.Icon.Sprite = SpriteOf(queued) ?? slot.Icon.Sprite;

            // The box in production is one of the boxes, so the queue is one shorter than their number.
            var isForSale = index + 1 == Production.BoxesCount;
            slot.ShowCanBuyState = isForSale;
            slot.IsLocked = index >= Production.BoxesCount;
            slot.Well.Alpha = slot.IsLocked ? LockedSlotAlpha : 1;
            slot.Well.Sprite = isForSale ? Kit.CardSprite(Hue.Gold) : Sprites.Get("Ui/Slot");
            if (isForSale)
                slot.SetPrice(TextUtils.RequirementsToString(NextBoxPrice?.Requirements ?? [], "{1}"));
        }
    }

    private void UpdateCompleteSlots()
    {
        // Stored at each drawing, so anyone who wants to know whether the row has grown must
        // compare before calling this.
        _prevCompleteContractsCount = Production.CompletedContracts.Count;
        foreach (var (index, slot) in _completeSlots.Index())
        {
            var contract = Production.CompletedContracts.ElementAtOrDefault(index);
            // An empty slot hides its icon by alpha, and the node itself stays active.
            slot.Icon.Alpha = contract is null ? 0 : 1;
            slot.Well.Sprite = Sprites.Get(contract is null ? "Ui/Slot" : "Ui/SlotGreen");
            // The picture comes from the contract's material reward. Without such a reward the
            // slot keeps its old sprite and the fault is logged.
            if (contract?.Rewards.FindOne<MaterialReward>() is { } reward)
                slot.Icon.Sprite = reward.FindSprite() ?? slot.Icon.Sprite;
            else if (contract is not null)
                Log.Warning($"Product reward is empty at slot {index}");
        }
    }

    private void UpdateAdsButton()
    {
        // The button needs a busy box, the consent of the rules and a video on offer. With an idle
        // box the first test fails and the others are not asked.
        var isOffered = _accelerationButton.Node.Active
            && Utils.CanAccelerateFactoryProductionForAds(TargetFactory).IsOk
            && CanOfferVideo(AdsPlacementType.AccelerateFactoryContract);
        _accelerateProductionForAdsButton.SetActive(isOffered);
        _accelerateBackground.Height = isOffered ? HeightWithVideo : HeightWithoutVideo;
    }

    private void OnFactoryProductionBoxStateChanged(City city, FactoryProductionBoxArgs args)
    {
        // Events come with the building they concern, and only the one on show is drawn.
        if (args.FactoryBuilding != TargetFactory)
            return;

        // The rules are in the middle of their work, which a fault in drawing must not cut short.
        try
        {
            if (args.Box is WorkingProductionBox)
                AudioManager.Play("ui_product");
            UpdateBox(Production.Box, immediately: false);
            // Has to be read before UpdateCompleteSlots, which overwrites the old count. With 2
            // goods before and 3 now the row slides; after a good is collected it is only redrawn.
            var hasGrown = Production.CompletedContracts.Count > _prevCompleteContractsCount;
            UpdateCompleteSlots();
            if (hasGrown)
                ShiftCompletedRow();
            UpdateAdsButton();
        }
        catch (Exception exception)
        {
            Log.Warning($"The factory's box could not be drawn: {exception}");
        }
    }

    private void OnFactoryProductionOrdererContractAdded(City city, FactoryProductionContractArgs args)
    {
        if (args.FactoryProduction != Production)
            return;

        UpdateOrderSlots();
        // The new contract stands last in the queue, so with 2 queued it is slot 1 that grows.
        StartContractAddedAnimation(Production.OrderContracts.Count - 1);
        AudioManager.Play("ui_product");
    }

    private void OnFactoryProductionOrdererContractRemoved(City city, FactoryProductionContractArgs args)
    {
        if (args.FactoryProduction != Production)
            return;

        // Draws the shortened queue first. StartBoxAnimation then slides the pictures from where
        // they stood before.
        UpdateOrderSlots();
        StartBoxAnimation();
    }

    /// <summary>
    /// Needs no test of whose contract ended, because it redraws the finished goods of
    /// TargetFactory whatever the event carries.
    /// </summary>
    private void OnFactoryContractFinished(City city, FactoryProductionContractFinishedArgs args) => UpdateCompleteSlots();
}
