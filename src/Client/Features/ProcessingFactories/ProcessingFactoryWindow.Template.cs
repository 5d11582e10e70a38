/*
 * Builds the window once: Places makes the recipe rows, Stage makes the drop area, and Template
 * joins them and adds the toolbar and the two animations. Both builders store their parts in the
 * wired fields, which the refresh and action methods then switch and fill. Template reads some of
 * those fields itself, so it can do so only after the builders have run.
 */
namespace Hollowmere.Client.Features.ProcessingFactories;

partial class ProcessingFactoryWindow
{
    private const float Width = 1240;
    private const float PageHeight = 470;
    private const float StageSize = 450;
    private const float PlaceWidth = 620;
    private const float PlaceHeight = 96;
    /// <summary>
    /// Sizes the three arrays below that share an index, and so limits how many contracts the
    /// window can show.
    /// </summary>
    private const int ContractPlaces = 4;

    /// <summary>The finishing button stands this high over the stage's foot, also once it has slid out.</summary>
    private const float FinishButtonRest = 18;

    [Wired] private Toolbar _toolbar;
    [Wired] private UiNode _toolTargetRect;
    [Wired] private UiNode _recipes;
    [Wired] private Image _contractIcon;
    [Wired] private Label _timer;
    [Wired] private ProgressBar _timerSlider;
    [Wired] private KitButton _accelerateButton;
    [Wired] private Image _shadowIconComplete;
    [Wired] private Image _shadowIconWorking;
    /// <summary>
    /// The timers, products and request elements run in parallel: entry i of each belongs to the
    /// contract at place i.
    /// </summary>
    [Wired] private Label[] _timers;
    [Wired] private Image[] _products;
    [Wired] private ProcessingFactoryElementRequest[] _requestElements;
    [Wired] private Node _idleStay;
    [Wired] private Label _idleWords;
    [Wired] private Image _dropFrame;
    [Wired] private Node _workStay;
    [Wired] private KitButton _completedContract;
    [Wired] private Image _completedIcon;
    private Sprite[] _shadowSprites = [];

    [Template(Id)]
    private static ProcessingFactoryWindow Template()
    {
        // The lesson's movie stands on the left, so the stage is on the right.
        var window = Kit.Window<ProcessingFactoryWindow>("", Width, PageHeight + 128, window => [Kit.Row(40, window.Places(), window.Stage())]);
        window._shadowSprites = [.. ShadowSprites.Select(Sprites.Get)];
        // The padding sets aside a strip of the toolbar's height plus 12, so that the recipes and
        // the stage keep clear of the toolbar added below.
        window.Frame.Body.Parent!.Require<ColumnLayout>().Padding = new Insets(28, Toolbar.Height + 12, 28, 120);
        var body = window.Dropping();
        window._toolbar = Toolbar.Create().At(Align.Bottom, Align.Top, y: Toolbar.Height + 14);
        body.Holding(window._toolbar);
        // The finishing button moves from 78 to 18, so it ends at the same height at which Stage
        // placed it. Changing FinishButtonRest moves both together.
        window.ShowAnimation = window.Node.Add(new ProcessingFactoryAnimation
        {
            Body = body,
            ButtonRect = window._accelerateButton.UiNode,
            StartMovePos = new Vector2(0, FinishButtonRest + 60),
            EndMovePos = new Vector2(0, FinishButtonRest),
        });
        // Uses the same body and button, but sets no start or end position.
        window.HideAnimation = window.Node.Add(new ProcessingFactoryAnimation
        {
            Body = body,
            ButtonRect = window._accelerateButton.UiNode,
            IsHide = true,
        });
        return window;
    }

    /// <summary>
    /// Key("Idle") becomes ProcessingFactory_Idle in the windows section.
    /// </summary>
    private static LocalizationKey Key(string token) => new(LangSection.Windows, $"ProcessingFactory_{token}");

    /// <summary>A product's silhouette, dropped down and to the right as the recipes drop shadows.</summary>
    private static Image Shadow(float size) => Kit.Icon(size: size).Tinted(Color.White.WithAlpha(0.3f));

    /// <summary>
    /// Stacks three layers on one area: idle, working and finished. None is hidden here, so
    /// UpdateBox and UpdateCompleteSlots have to run before the stage shows a single state.
    /// </summary>
    private Image Stage()
    {
        _idleWords = Kit.Outlined(Key("Idle"), 30, StageSize - 140).Sized(StageSize - 140, 160);
        _dropFrame = Kit.Icon("Ui/Dashes", StageSize - 90).Tinted(Kit.Gold.WithAlpha(0.8f));
        _idleStay = Kit.Layer("Idle", _dropFrame, _idleWords);

        // The shadow stands 8 to the right of the icon and 8 below it, and comes before it in the
        // layer. Moving one means moving the other, as with the finished pair further down.
        _shadowIconWorking = Shadow(220).At(8, 56);
        _contractIcon = Kit.Icon(size: 220).At(0, 64);
        _timerSlider = Kit.Timer(360).At(0, -78);
        // The countdown text is the slider's own label, so UpdateBoxTimer writes both parts of one
        // control.
        _timer = _timerSlider.Label;
        _accelerateButton = Kit.Button("", OnAccelerateClick, width: 360, height: 64).Named("Finish").At(Align.Bottom, y: FinishButtonRest);
        _workStay = Kit.Layer("Working", Kit.Rays(StageSize, Kit.Gold.WithAlpha(0.5f)).At(0, 60), _shadowIconWorking, _contractIcon,
            _timerSlider, _accelerateButton);

        _shadowIconComplete = Shadow(250).At(10, 12);
        _completedIcon = Kit.Icon(size: 250).At(0, 20);
        // The clickable area spans the whole stage, so a tap anywhere on it collects the product.
        // It passes index 0, the contract that UpdateCompleteSlots shows.
        _completedContract = Kit.Clickable(Kit.Area(StageSize, StageSize, Kit.Glow(StageSize), _shadowIconComplete, _completedIcon,
            Kit.Outlined(Key("Collect"), 30, StageSize - 40).At(Align.Bottom, y: 30)), () => OnCompleteContractClick(0)).Named("Collect");
        // The stage is where the goods are dropped, as its words ask, and where they fly from.
        var stage = Kit.Stage(StageSize, StageSize, _idleStay, _workStay, _completedContract).Named("DropArea");
        _toolTargetRect = stage.UiNode;
        return stage;
    }

    /// <summary>
    /// Makes a row for each place, from product on the left through arrow and raw good to the clock
    /// on the right. The rows start without contract data, which SetContracts fills in later.
    /// </summary>
    private ColumnLayout Places()
    {
        _timers = new Label[ContractPlaces];
        _products = new Image[ContractPlaces];
        _requestElements = new ProcessingFactoryElementRequest[ContractPlaces];
        // Select is lazy: the arrays are filled only when the spread into the column below runs
        // through the places. Going through them a second time would build new rows and overwrite
        // the array entries with parts that are not on screen.
        var places = Enumerable.Range(0, ContractPlaces).Select(i =>
        {
            _products[i] = Kit.Icon(size: 76);
            _requestElements[i] = ProcessingFactoryElementRequest.Create();
            var clock = Kit.IconText("Icons/Clock", size: 26);
            // SetContracts hands this label to the contract's tool as its Timer.
            _timers[i] = clock.Amount;
            return Kit.Slot(PlaceWidth, PlaceHeight,
                _products[i].At(Align.Left, 20), Kit.Icon("Icons/Left", 40).At(Align.Left, 110), _requestElements[i].At(Align.Left, 170),
                clock.At(Align.Right, -24));
        });
        var recipes = Kit.Column(12, [Kit.Heading(Key("Recipes"), PlaceWidth, Align.Left), .. places]).Aligned(Align.Top);
        _recipes = recipes.UiNode;
        return recipes;
    }
}
