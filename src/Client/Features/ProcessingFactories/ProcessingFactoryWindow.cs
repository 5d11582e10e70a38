namespace Hollowmere.Client.Features.ProcessingFactories;

/// <summary>
/// The processing factory: raw goods dropped on it become processed ones. It shows what it is making and the first finished
/// product, and takes no new contract while one waits to be collected.
/// </summary>
internal sealed partial class ProcessingFactoryWindow : Window, ITutorialSlotOwner, IKeepsInSight
{
    public const string Id = "ProcessingFactoryWindow";

    private const int LongestTimer = 99_999_999;
    private const int TimeUnits = 2;
    private const string AccelerationItemId = "processing_factory";
    private const float PulseSeconds = 2;

    /// <summary>The processed goods have a silhouette of their own, in <see cref="ShadowSprites"/> at the same place.</summary>
    private static readonly string[] ShadowedContracts = ["Iron Ingot", "Gas Ballon", "Packed Coal", "Oil Barrel"];

    private static readonly string[] ShadowSprites =
        ["Products/IronIngot/Shadow", "Products/GasBallon/Shadow", "Products/PackedCoal/Shadow", "Products/OilBarrel/Shadow"];

    private static readonly LocalizationKey _productionOrderOverfowKey = new(LangSection.Windows, "Factory_QueueFull");
    private static readonly LocalizationKey _accelerateButtonKey = new(LangSection.Windows, "Factory_FinishNow");
    private static readonly Color Grey = Color.Hex(0xB9B9B9);

    private FactoryBuilding? _targetFactory;
    private GameMessenger? _messenger;

    /// <summary>The tool of the first processed good, which the lesson has the player drag.</summary>
    public UiNode? TutorialSlot { get; set; }

    public FactoryBuilding TargetFactory => _targetFactory!;

    public Toolbar Toolbar => _toolbar;

    public Node IdleStay => _idleStay;

    /// <summary>The dashed frame on the idle stage, onto which goods are dropped.</summary>
    public UiNode DropFrame => _dropFrame.UiNode;

    public Node WorkStay => _workStay;

    public KitButton CompletedContract => _completedContract;

    public KitButton AccelerateButton => _accelerateButton;

    public Image WorkingShadow => _shadowIconWorking;

    public Image CompletedShadow => _shadowIconComplete;

    public UiNode ToolTargetRect => _toolTargetRect;

    public IReadOnlyList<ProcessingFactoryElementRequest> RequestElements => _requestElements;

    /// <summary>
    /// The lesson's words speak of the recipes on the left and of the tray, and leave the stage, with the dashed frame onto which
    /// they ask the player to drag, whole with its words, and the window's title and its close button.
    /// </summary>
    public IEnumerable<UiNode> InSight =>
        [_recipes, _toolbar.SizeTarget ?? _toolbar.UiNode, _toolTargetRect, _dropFrame.UiNode, _idleWords.UiNode, (UiNode)Frame.Title.Node.Parent!, Frame.CloseButton.UiNode];

    public UiNode? Rim => Frame.Body;

    private static GameRoot Root => GameRoot.Instance;

    private static GameUtils Utils => Root.API.Utils;

    private FactoryProduction Production => TargetFactory.Production;

    protected override void ShowBefore(WindowEventArgs args)
    {
        if (GetContent<FactoryContent>()?.TargetBuilding is not FactoryBuilding factory)
        {
            Log.Warning("TargetBuilding is not FactoryBuilding. Factory window will be close.");
            args.Break = true;
            return;
        }

        _targetFactory = factory;
        Frame.Title.Text = factory.Prop.LocalizedName();
        PlaceTheTray();
        SetContracts();
    }

    /// <summary>
    /// On a wide screen the tray stands under the window's right end, which leaves the scientist's words room beside him at the
    /// foot; on a narrower one, where the window leaves none either way, it stays in the middle and his words stand past it.
    /// </summary>
    private void PlaceTheTray()
    {
        var atTheEnd = Screen.Width * Screen.ReferenceSize.Y / Screen.Height >= 1.5f * Width;
        _toolbar.At(Align.Bottom, atTheEnd ? Align.TopRight : Align.Top, atTheEnd ? Width / 2 - 60 : 0, Toolbar.Height + 14);
    }

    protected override void ShowAfter()
    {
        _messenger = EventMessenger.Instance.GameEvents;
        _messenger.FactoryProductionBoxStateChanged += OnFactoryProductionBoxStateChanged;
        _messenger.FactoryProductionOrdererContractAdded += OnFactoryProductionOrdererContractAdded;
        _messenger.FactoryProductionOrdererContractRemoved += OnFactoryProductionOrdererContractRemoved;
        _messenger.FactoryProductionContractFinished += OnFactoryContractFinished;
        UpdateCompleteSlots();
        UpdateBox();
        SetContracts();
    }

    // The window can be closed by a key while a tool is in the player's hand, and that tool is no child of it.
    protected override void HideBefore(WindowEventArgs args) => _toolbar.ActiveTool.OrNull()?.Cancel();

    protected override void HideAfter()
    {
        base.HideAfter();
        StopListening();
    }

    protected override void OnDestroy() => StopListening();

    protected override void OnUpdate()
    {
        if (_targetFactory is null)
            return;

        UpdateBoxTimer();
        if (_completedContract.Node.ActiveInScene)
        {
            var weight = Maths.PingPong(Time.Now, PulseSeconds / 2);
            _completedIcon.Color = Color.Lerp(Color.White, Grey, weight);
        }
    }

    /// <summary>Leaves the picture as it is for a contract that has no silhouette.</summary>
    private void ShowShadowOf(ProductionContractProp contract, Image shadow)
    {
        var index = Array.IndexOf(ShadowedContracts, contract.Name);
        if (index >= 0)
            shadow.Sprite = _shadowSprites[index];
    }

    private void StopListening()
    {
        _messenger?.FactoryProductionBoxStateChanged -= OnFactoryProductionBoxStateChanged;
        _messenger?.FactoryProductionOrdererContractAdded -= OnFactoryProductionOrdererContractAdded;
        _messenger?.FactoryProductionOrdererContractRemoved -= OnFactoryProductionOrdererContractRemoved;
        _messenger?.FactoryProductionContractFinished -= OnFactoryContractFinished;
        _messenger = null;
    }

    private void OnFactoryProductionBoxStateChanged(City city, FactoryProductionBoxArgs args)
    {
        if (args.FactoryBuilding != _targetFactory)
            return;

        // The rules are in the middle of their work, which a fault in drawing must not cut short.
        try
        {
            UpdateBox();
            UpdateCompleteSlots();
            UpdateStocks();
        }
        catch (Exception exception)
        {
            Log.Warning($"The processing factory's box could not be drawn: {exception}");
        }
    }

    private void OnFactoryProductionOrdererContractAdded(City city, FactoryProductionContractArgs args) => UpdateBox();

    private void OnFactoryProductionOrdererContractRemoved(City city, FactoryProductionContractArgs args)
    {
    }

    private void OnFactoryContractFinished(City city, FactoryProductionContractFinishedArgs args) => UpdateCompleteSlots();
}
