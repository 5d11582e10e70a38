/*
 * Builds the trade window's node tree as a template and keeps hold of the parts that the rest of
 * the class fills in. Template lets Kit.Window lay out the holds and the side column next to each
 * other, adds the tooltip area and the box popup to the body, and calls Animate last, because that
 * needs the send button made in Side. The cell prototypes and the column template stay in an
 * inactive layer, from which InitPools later clones the columns and makes the cell pools. The
 * digits, score and status sprites set here are starting values that updates replace.
 */
namespace Hollowmere.Client.Features.TradeExchanges;

partial class TradeExchangeWindow
{
    private const float SideWidth = 400;

    // The page is as tall as the side column; the holds stand at its top, level with the time that is left.
    private const float SideHeight = 660;
    /// <summary>
    /// The hours' label starts HoursReachLeft - DigitsInset = 186 - 6 = 180 to the left of its
    /// slot; the other two labels start DigitsInset inside theirs.
    /// </summary>
    private const float DigitsWidth = 84, DigitsInset = 6, HoursReachLeft = 186;
    private const float GlareStretch = 5;

    /// <summary>High enough for the whole body to start out of sight; it rests in the middle of the screen.</summary>
    private static readonly Vector2 Above = new(0, 1150);

    [Wired] private OrdersColumn _ordersColumnTemplate;
    [Wired] private UiNode _ordersColumnsParent;
    [Wired] private Label _minutesLabel;
    [Wired] private Label _secondsLabel;
    [Wired] private UiNode _boxTooltipContainer;
    [Wired] private Label _currentScoreLabel;
    [Wired] private KitButton _helperButton;

    private readonly LocalizationKey _titleLabel = Key("title");
    private readonly LocalizationKey _timeLabel = Key("time");
    private readonly LocalizationKey _leaderboardLabel = Key("leaderboard");
    /// <summary>
    /// This key and _productLabel take turns in RewardsAndNextProductText: CreateElements picks
    /// this one while the plane is loading and the other while it travels.
    /// </summary>
    private readonly LocalizationKey _rewardLabel = Key("rewards");
    private readonly LocalizationKey _productLabel = Key("next");

    [Wired] public UIAirportSlotElement BoxPrototype { get; private set; }

    [Wired] public UIAirportRewardElement RewardPrototype { get; private set; }

    [Wired] public UIAirportNextProductElement NextProductPrototype { get; private set; }

    [Wired] public UiNode RewardsAndNextProductContainer { get; private set; }

    [Wired] public UiNode NextProductContainer { get; private set; }

    /// <summary>A change to a plane of this type is ignored. No plane turns inactive, so none is.</summary>
    public PlaneType PlaneType { get; private set; } = PlaneType.Inactive;

    [Wired] public Label HoursLabel { get; private set; }

    [Wired] public Label RewardsAndNextProductText { get; private set; }

    [Wired] public Label AcceleratePriceLabel { get; private set; }

    [Wired] public UiNode CargoStatuses { get; private set; }

    [Wired] public UiNode RewardStatuses { get; private set; }

    /// <summary>
    /// Indexed by hold number, so its length has to stay HoldCount.
    /// </summary>
    [Wired] public Image[] CargoStatusImages { get; private set; }

    [Wired] public Image[] RewardStatusImages { get; private set; }

    public Sprite CargoStatusImageCompleted { get; } = Sprites.Get("Icons/Check");

    public Sprite CargoStatusImageNotCompleted { get; } = Sprites.Get("Icons/Crate");

    public Sprite RewardStatusImageCompleted { get; } = Sprites.Get("Icons/Check");

    public Sprite RewardStatusImageNotCompleted { get; } = Sprites.Get("Icons/Lock");

    [Wired] public KitButton SendNowButton { get; private set; }

    [Wired] public KitButton LoadNowButton { get; private set; }

    [Wired] public Label TitleText { get; private set; }

    [Wired] public Label TimeLabelText { get; private set; }

    [Wired] public Label LeaderboardText { get; private set; }

    [Wired] public UIAirportBoxPopup BoxPopup { get; private set; }

    private TradeExchangeContent _characterDialogContent => field ??= ObjectPoolManager.Instance.Pop<TradeExchangeContent>();

    /// <summary>
    /// Puts the window's prefix before the token, so Key("send") names trade_send in the Windows
    /// section.
    /// </summary>
    public static LocalizationKey Key(string token) => new(LangSection.Windows, $"trade_{token}");

    [Template(Id)]
    private static TradeExchangeWindow Template()
    {
        var window = Kit.Window<TradeExchangeWindow>(Key("title"), 1500, SideHeight + 160, window =>
        [
            TopAligned(Kit.Row(24, window.Holds(), window.Side())),
            window._helperButton = AirportKit.HelpButton(window.ShowHelper),
        ]);
        window.TitleText = window.Frame.Title;
        // The tooltip area is the size of one box because ShowTooltip moves it onto the box whose
        // tip is open.
        window.Frame.Body.Holding(
            window._boxTooltipContainer = Kit.Area(UIAirportSlotElement.Size, UIAirportSlotElement.Size).Floating(),
            (window.BoxPopup = UIAirportBoxPopup.Create(window)).Node.Inactive().Floating());
        window.Animate();
        return window;
    }

    private static RowLayout TopAligned(RowLayout row)
    {
        row.Align = Align.Top;
        return row;
    }

    private static Image StatusImage(string sprite) => Kit.Icon(sprite, 56);

    private ColumnLayout Holds()
    {
        BoxPrototype = Templates.Get<UIAirportSlotElement>(nameof(UIAirportSlotElement)).Clone().Inactive();
        RewardPrototype = UIAirportRewardElement.Create().Inactive();
        NextProductPrototype = UIAirportNextProductElement.Create().Inactive();
        // InitPools clones this column once per hold and has to switch each clone on, as the
        // template itself is inactive.
        _ordersColumnTemplate = Templates.Get<OrdersColumn>(nameof(OrdersColumn)).Clone().Inactive();
        CargoStatusImages = [.. Enumerable.Range(0, HoldCount).Select(_ => StatusImage("Icons/Crate"))];
        // Each picture gets an area as wide as an orders column, and both rows use a gap of 16, so
        // a hold's status stands over its own column.
        var statuses = CargoStatusImages.Select(image => Kit.Area(OrdersColumn.Width, 60, image)).ToArray();
        return Kit.Column(10,
            CargoStatuses = Kit.Row(16, statuses).UiNode,
            _ordersColumnsParent = Kit.Row(16).UiNode,
            Kit.Layer("Prototypes", BoxPrototype, RewardPrototype, NextProductPrototype, _ordersColumnTemplate).Inactive());
    }

    private ColumnLayout Side()
    {
        // One lock per hold; UpdateWindow turns them into checks from the first on, by the number
        // of loaded holds.
        RewardStatusImages = [.. Enumerable.Range(0, HoldCount).Select(_ => StatusImage("Icons/Lock"))];
        // Both this button and LoadNowButton call TrySendPlane, which goes by the plane's type;
        // UpdateGreenButton shows only one of them at a time.
        SendNowButton = Kit.Button(Key("send"), TrySendPlane, width: SideWidth, icon: "Icons/Truck").Named("SendTruck");

        // The side column is no wider; the longer Russian caption gets a little smaller rather than two cramped lines.
        SendNowButton.Label.Wraps = false;
        LoadNowButton = Kit.PriceButton(out var price, TrySendPlane, Key("return"), width: SideWidth).Named("ReturnTruck");
        AcceleratePriceLabel = price;
        var leaderboard = Kit.Button(Key("leaderboard"), OnLeaderboardButtonClick, Hue.Blue, SideWidth - 150, icon: "Icons/Trophy");
        LeaderboardText = leaderboard.Label;
        var score = Kit.IconText("Icons/Wings", "");
        _currentScoreLabel = score.Amount;
        var timer = Kit.Row(6, HoursDigits(out var hours), Colon(), Digits(out _minutesLabel), Colon(), Digits(out _secondsLabel));
        // A property can't be passed as an out argument, so the label goes through a local first.
        HoursLabel = hours;
        return Kit.Column(14,
            TimeLabelText = Kit.Body(Key("time"), SideWidth),
            timer,
            RewardsAndNextProductText = Kit.Paragraph(Key("rewards"), SideWidth, size: Kit.BodySize),
            Kit.Row(10,
                RewardStatuses = Kit.Column(36, RewardStatusImages).UiNode,
                RewardsAndNextProductContainer = Kit.Column(8).Boxed(300, 300, Align.Top).UiNode),
            NextProductContainer = Kit.Grid(2, new(120, 120), 10).Floating().UiNode,
            SendNowButton,
            LoadNowButton,
            Kit.Row(12, score, leaderboard)).Boxed(SideWidth, SideHeight, Align.Top);
    }

    /// <summary>The digits end at one place in every slot, where "00" ends when it is centred.</summary>
    private static Image Digits(out Label digits, float reachLeft = 0)
    {
        digits = Kit.Text("00", 42).Tinted(Kit.Navy);
        digits.Align = Align.Right;
        // Half the room that "00" leaves, plus the inset, is the distance from the slot's right
        // edge. If "00" measures 48, that is 6 + (84 - 12 - 48) / 2 = 18, and the digits end at
        // 66, just as they would when centred. Aligning to the right keeps that end fixed when
        // narrower digits come up.
        var end = DigitsInset + (DigitsWidth - 2 * DigitsInset - digits.Measure("00").X) / 2;
        // A reach larger than the inset makes the left inset negative, which widens the label
        // beyond the slot without moving the end of its digits.
        return Kit.Picture("Ui/SlotWhite", DigitsWidth, 72, digits.Stretched(new Insets(DigitsInset - reachLeft, DigitsInset, end, DigitsInset)));
    }

    /// <summary>
    /// The hours' label reaches far left of their slot: the trade lesson's arrow, placed from the label's middle, comes from
    /// the right over the minutes and ends on the hours.
    /// </summary>
    private static Image HoursDigits(out Label digits) => Digits(out digits, HoursReachLeft);

    private static Label Colon() => Kit.Text(":", 42, 20).Tinted(Kit.Navy);

    private void Animate()
    {
        var moving = this.Dropping();
        var glares = Enumerable.Range(0, 2).Select(_ => new Image(Sprite.White) { Color = Color.White.WithAlpha(0.35f) }.Sized(22, 160)
            .Rotated(-30).At(60, 30)).ToArray();

        // The sweep is a short one, from (60, 30) to (-60, -30); stretched five times, it crosses the whole button.
        var sweep = Kit.Layer("Glares", glares);
        // The stretch multiplies the bars' positions, not only their size: 60 becomes 300 and -60
        // becomes -300.
        sweep.LocalScale = new Vector2(GlareStretch, 1);
        foreach (var glare in glares)
        {
            // The bars lie over the send button and must not take the clicks meant for it.
            glare.IsHitTarget = false;
            // Counters the layer's stretch, 5 × 0.2 = 1, so that the path gets longer without the
            // bars being drawn five times as wide.
            glare.Node.LocalScale = new Vector2(1 / GlareStretch, 1);
        }

        // The mask cuts the bars off where they reach past the button; they are 160 high and sweep
        // beyond its ends.
        SendNowButton.Holding(new Mask().Stretched(4).Holding(sweep));
        UiNode[] stripes = [.. glares.Select(glare => glare.UiNode)];
        ShowAnimation = Node.Add(Motion(isHide: false));
        HideAnimation = Node.Add(Motion(isHide: true));

        // Showing and hiding get the same body, bars and positions and differ only in IsHide, so
        // the two ends are not swapped here for hiding.
        TradeExchangeAnimation Motion(bool isHide) =>
            new() { Body = moving, Glares = stripes, StartBodyPos = Above, EndBodyPos = Vector2.Zero, IsHide = isHide };
    }
}
