/*
 * Runs the window in which a player looks after one farm's animals. ShowBefore takes the farm from
 * the window's content and dresses the cards, ShowDive fills toolbar and cards, and ShowAfter
 * starts listening for changes of the production boxes until the window has hidden. Each such
 * change redraws the cards through UpdateSlots, while OnUpdate moves the progress bars and the
 * countdown every frame. One panel serves all the cards, and _currentProductionBoxIndex tells
 * whose box it shows.
 */
namespace Hollowmere.Client.Features.AnimalFarms;

/// <summary>The window of an animal farm. Each slot shows the production box of the same index.</summary>
internal sealed partial class AnimalDive : ProducerWindow, IKeepsInSight
{
    public const string Id = "AnimalDiveWindow";

    /// <summary>
    /// Place of the panel relative to its card's position. KeepPanelInside counts the X in as well,
    /// so the two stay in step.
    /// </summary>
    private static readonly Vector2 PanelPosition = new(-1, -90);

    [Wired] private Label _boxTimer;
    [Wired] private Button _accelerationButton;
    [Wired] private Label _accelerationLabel;
    [Wired] private Node _additionalAdsPanel;
    [Wired] private Label _accelerateProductionForAdsText;
    [Wired] private UiNode[] _boxPositions;
    [Wired] private UiNode _panelBalloon;
    [Wired] private UiNode _panelTail;
    [Wired] private UiNode _toolTargetRect;
    [Wired] private AudioSource _feedAudioSource;
    [Wired] private SkeletonCharacterInfo[] _characters;

    private GameMessenger? _messenger;
    /// <summary>
    /// Keeps the asset found last when a farm has none of this type.
    /// </summary>
    private AnimalDiveBuildingAsset? _sounds;
    private SkeletonCharacterInfo? _character;
    private string? _currentProductName;
    /// <summary>
    /// Index of the box that the panel shows, or null while the panel is hidden.
    /// </summary>
    private int? _currentProductionBoxIndex;
    /// <summary>
    /// Seconds last written on the panel, so that its texts and layout are redone only when the
    /// number changes; null forces a redraw.
    /// </summary>
    private int? _secondsShown;

    [Wired] public AnimalDiveSlot[] Slots { get; private set; }

    /// <summary>The panel with the time left and the offers to cut it short.</summary>
    [Wired] public UiNode ProductionBox { get; private set; }

    public DiveBuilding TargetDive { get; private set; } = null!;

    public bool IsProductionBoxShow => _currentProductionBoxIndex is not null;

    public UiNode AccelerateButton => _accelerationButton.UiNode;

    /// <summary>
    /// The animals with their bars, the trough with the words on feeding them, the tools that feed them, and the window's frame
    /// round the first two, rim and all.
    /// </summary>
    public IEnumerable<UiNode> InSight =>
        [.. Array.ConvertAll(Slots, static slot => slot.UiNode), _toolTargetRect, Toolbar.SizeTarget ?? Toolbar.UiNode, Frame.Body];

    public UiNode[] SlotIcons => Array.ConvertAll(Slots, slot => slot.Icon.UiNode);

    private Production Boxes => TargetDive.Production;

    /// <summary>
    /// A farm may have fewer boxes than there are cards, or more: 3 boxes give 3, and 8 give 6.
    /// </summary>
    private int ShownBoxesCount => Math.Min(Slots.Length, Boxes.BoxesCount);

    private IEnumerable<ProductionContractProp> Contracts => ((ProductionBuildingBaseProp)TargetDive.Prop).Production.Contracts.Values;

    /// <summary>
    /// Price of the box after the last owned one, counted from one: with 3 boxes it asks for number
    /// 4.
    /// </summary>
    private ProductionBoxPrice? NextBoxPrice => Utils.GetProductionBoxPrice(TargetDive, Boxes.BoxesCount + 1);

    /// <summary>
    /// With 3 boxes, cards 0 to 2 are drawn as owned, card 3 as for sale and cards 4 and 5 as
    /// locked; with 6 or more, none is for sale. Redrawing also starts the clips of idle and
    /// working animals from the beginning, so this is for changes of state and not for every frame.
    /// </summary>
    public void UpdateSlots()
    {
        foreach (var (index, slot) in Slots.Index())
        {
            if (index < Boxes.BoxesCount)
                DrawOwned(slot, Boxes[index]);
            else
                DrawUnowned(slot, isForSale: index == Boxes.BoxesCount);
        }

        (WorldRoot.Instance.Buildings.FindBuilding(TargetDive) as AnimalDiveBuildingController)?.UpdateCows();
    }

    /// <summary>Draws a slot for any box, also one that a lesson only pretends.</summary>
    public void SetProductAnimation(AnimalDiveSlot slot, ProductionBoxBase box, bool immediatelly = false)
    {
        if (box is PausedProductionBox)
            return;

        slot.ShowDetails(box);
        slot.ShowProductState = box is CompletedProductionBox;
        slot.Icon.Node.SetActive(box is not CompletedProductionBox);
        // A finished box shows the picture of its first material reward, or keeps the former
        // picture if none is found. Any other box plays the clips for eating or sleeping, provided
        // that an animal is known for the product.
        if (box is CompletedProductionBox completed)
            slot.ProductIcon.Sprite = completed.ContractProp.Rewards.FindOne<MaterialReward>()?.FindSprite() ?? slot.ProductIcon.Sprite;
        else if (_character is not null)
            slot.Loop(box is WorkingProductionBox ? _character.EatSequence : _character.SleepSequence);
    }

    public void PlayBoxAnimation(int index)
    {
        // The index comes from the farm's boxes, which may outnumber the cards, so both bounds are
        // checked.
        if (index >= 0 && index < Slots.Length && Boxes.HasBox(index))
            SetProductAnimation(Slots[index], Boxes[index]);
    }

    /// <summary>
    /// Opens the panel for a box that is at work; for any other box it closes the panel, even if
    /// that was showing another animal.
    /// </summary>
    public void ShowProductionBox(int slotIndex)
    {
        if (Boxes[slotIndex] is not WorkingProductionBox)
        {
            HideProductionBox();
            return;
        }

        if (ProductionBox.Parent != _boxPositions[slotIndex])
            ProductionBox.SetParent(_boxPositions[slotIndex]);
        // Set again at each opening, after the change of parent, so that the panel stands alike at
        // each card.
        ProductionBox.AnchoredPosition = PanelPosition;
        ProductionBox.SetActive(true);
        _currentProductionBoxIndex = slotIndex;
        // Without this, a box with as many seconds left as the one shown before, say 40, would
        // keep that one's price and balloon shift.
        _secondsShown = null;
        _additionalAdsPanel.SetActive(Utils.CanAccelerateAnimalDiveContractForAds(TargetDive, slotIndex).IsOk
            && CanOfferVideo(AdsPlacementType.AccelerateAnimalDiveContract));
        UpdateProductionBox();
    }

    protected override void OnCreate()
    {
        _feedAudioSource.Mixer = AudioManager.Instance.WorldAudioMixer;
        // The loop's index is a new variable in each round, so each handler keeps the number of
        // its own card.
        foreach (var (index, slot) in Slots.Index())
        {
            slot.Node.Require<HoverTrigger>().Entered.Add(_ => Collect(index));
            slot.Background.Clicked.Add(() => OnSlotClick(index));
        }
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        // Without a farm the showing is broken off before any state changes, so TargetDive stays
        // as it was.
        if (GetContent<AnimalDiveContent>()?.TargetBuilding is not { } dive)
        {
            Log.Warning("TargetBuilding is not DiveBuilding. AnimalDive window will be close.");
            args.Break = true;
            return;
        }

        PlaceTheTray();

        TargetDive = dive;
        Frame.Title.Text = dive.Prop.LocalizedName();
        _sounds = Root.Data.Get<BuildingsDataManager>().BuildingById.GetValueOrDefault(dive.Prop.Id) as AnimalDiveBuildingAsset ?? _sounds;
        // Switched on again in HideAfter, once the window has gone.
        Input.MultiTouchEnabled = false;
        // The first contract decides the animal for all the cards, so a farm needs at least one
        // contract here.
        UpdateSkeletonGraphic(Contracts.First());
        ReadVideoTime(AdsPlacementType.AccelerateAnimalDiveContract, _accelerateProductionForAdsText);

        // A window that is open already gets no second half of the showing.
        if (IsOpen)
            ShowDive();
    }

    protected override void ShowAfter()
    {
        // The end of a closing that this showing cut short has switched it on again.
        Input.MultiTouchEnabled = false;
        ShowDive();
        // The messenger is remembered so that StopListening leaves the very object that was joined
        // here.
        _messenger = EventMessenger.Instance.GameEvents;
        _messenger.BuildingProductionBoxStateChanged += OnBuildingProductionBoxStateChanged;
        AudioManager.Instance.PlayUISound(_sounds?.OpenWindowSound);
        LockHide = false;
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < ShownBoxesCount; i++)
        {
            // Share of the time that has passed: with 15 of 60 seconds left, the bar stands at 1 -
            // 15 / 60 = 0.75. Idle and finished boxes get their fixed values in DrawOwned.
            if (Boxes[i] is WorkingProductionBox box)
                Slots[i].FillProggress = 1 - (float)(box.EndTime - Now) / box.ContractProp.Time;
        }

        UpdateProductionBox();
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        base.HideBefore(args);
        // Clearing the index now also stops UpdateProductionBox from working on the panel while
        // the window closes.
        HideProductionBox();
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        StopListening();
        Input.MultiTouchEnabled = true;
    }

    /// <summary>
    /// Covers a window destroyed before HideAfter could run. Leaving twice does no harm, as
    /// removing a handler that is not there has no effect.
    /// </summary>
    protected override void OnDestroy() => StopListening();

    private static Sprite? FeedOf(ProductionContractProp contract) =>
        contract.Requirements.FindOne<MaterialRequirement>()?.Material.FindSprite();

    private void DrawUnowned(AnimalDiveSlot slot, bool isForSale)
    {
        slot.IsLocked = !isForSale;
        slot.ShowCanBuyState = isForSale;
        slot.ShowProductState = false;
        slot.FillProggress = 0;
        slot.Icon.Node.SetActive(false);
        // Without a box, both the progress bar and the wish for feed are hidden.
        slot.ShowDetails(null);
        slot.Node.Require<Image>().Sprite = Kit.CardSprite(isForSale ? null : Hue.Grey);
        if (isForSale)
            slot.SetPrice(TextUtils.RequirementsToString(NextBoxPrice?.Requirements ?? [], separator: "\n"));
    }

    private void DrawOwned(AnimalDiveSlot slot, ProductionBoxBase box)
    {
        slot.Node.Require<Image>().Sprite = Kit.CardSprite(box is CompletedProductionBox ? Hue.Green : null);
        // Must come before SetProductAnimation: unlocking hides the animal, and that call brings
        // it back.
        slot.IsLocked = false;
        slot.ShowCanBuyState = false;
        SetProductAnimation(slot, box);
        // A working box is left out because OnUpdate sets its bar from the time left.
        if (box is CompletedProductionBox or IdleProductionBox)
            slot.FillProggress = box is CompletedProductionBox ? 1 : 0;
    }

    private void ShowDive()
    {
        LookAt(TargetDive);
        FillToolbar(TargetDive, Contracts, SetUpFeed);
        UpdateSlots();
        // The panel may still belong to the farm shown before, so it is closed after the cards are
        // drawn.
        HideProductionBox();
    }

    private void StopListening() => _messenger?.BuildingProductionBoxStateChanged -= OnBuildingProductionBoxStateChanged;

    /// <summary>Dresses the slots for the animal that a contract is about.</summary>
    private void UpdateSkeletonGraphic(ProductionContractProp contract)
    {
        // The cards wear this product's animal already, so showing another farm with the same
        // product costs nothing.
        if (contract.Name == _currentProductName)
            return;

        _currentProductName = contract.Name;
        _character = Array.Find(_characters, character => character.Name == contract.Name);
        // With no animal of that name the cards keep their former look, and SetProductAnimation
        // starts no clip.
        if (_character is null)
            return;

        foreach (var slot in Slots)
        {
            slot.Icon.Rig = _character.SkeletonData;
            slot.Icon.UiNode.AnchoredPosition = _character.Position;
            slot.Icon.UiNode.Size = _character.WH;
            slot.Icon.UiNode.LocalScale = _character.Scale;
            slot.FeedIcon.Sprite = FeedOf(contract);
        }
    }

    /// <summary>
    /// Called every frame and once at the panel's opening. It does nothing while no panel is open,
    /// and closes the panel when its box is no longer at work.
    /// </summary>
    private void UpdateProductionBox()
    {
        if (_currentProductionBoxIndex is not { } index)
            return;

        if (Boxes[index] is not WorkingProductionBox box)
        {
            HideProductionBox();
        }
        else if (box.EndTime - Now != _secondsShown)
        {
            // The price is asked for again along with the time, as both belong to the same
            // remaining second.
            _secondsShown = box.EndTime - Now;
            _boxTimer.Text = TextUtils.SecondsToString(box.EndTime - Now, 2).Replace(" ", "   ");
            _accelerationLabel.Text = CashPrice(Utils.GetProductionAccelerationPrice(box));
            KeepPanelInside(index);
        }
    }

    /// <summary>
    /// The panel of an animal at either end would stick out of the window, and at narrow screens off the screen:
    /// its balloon slides inwards as far as it must, while its tail stays on the animal.
    /// </summary>
    private void KeepPanelInside(int index)
    {
        // The texts have just changed, so the balloon must be laid out before its width is read.
        _panelBalloon.LayoutNow();
        var half = _panelBalloon.Size.X / 2;
        var centre = SlotX(index) + PanelPosition.X;
        // Farthest that the balloon's centre may lie from the middle. A balloon wider than the
        // page gets 0 and is centred; a negative reach would make Math.Clamp throw.
        var reach = MathF.Max(0, PageWidth / 2 - half);
        // For the first card and a balloon 400 wide, the centre is -546 and the reach 647 - 200 =
        // 447, so the balloon moves 99 to the right and its tail 99 back. For the third card the
        // centre is -110 and nothing moves.
        var shift = Math.Clamp(centre, -reach, reach) - centre;
        _panelBalloon.AnchoredX = shift;
        _panelTail.AnchoredX = -shift;
    }

    private void HideProductionBox()
    {
        ProductionBox.SetActive(false);
        _currentProductionBoxIndex = null;
    }

    private void OnBuildingProductionBoxStateChanged(City city, BuildingProductionBoxArgs args)
    {
        // The event tells of every building whose boxes change, so others are passed over.
        if (args.Building != TargetDive)
            return;

        UpdateSlots();
        // The panel's time and price held for the former state, so any change of its box closes
        // it, even one to a new working state.
        if (args.BoxIndex == _currentProductionBoxIndex)
            HideProductionBox();
        if (args.Box is WorkingProductionBox or CompletedProductionBox)
            PlayBoxAnimation(args.BoxIndex);
    }
}
