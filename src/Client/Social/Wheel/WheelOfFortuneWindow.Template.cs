/*
 * Builds the window's node tree and fills the wired fields on the way. Template puts the wheel on
 * the left and the timer and buttons on the right, then lays a blocking panel over the window. The
 * slots aren't made here: BuildWheel leaves one inactive pattern, which PlaceSlots clones when the
 * window is first shown. The methods assign fields inside the layout expressions, so an element
 * that is moved must keep its assignment.
 */
namespace Hollowmere.Client.Social.Wheel;

partial class WheelOfFortuneWindow
{
    private const float WheelSize = 448;
    /// <summary>
    /// 448 times 1.56 is about 699, which just fits the 710 wide area that Template gives the
    /// wheel.
    /// </summary>
    private const float WheelScale = 1.56f;
    private const float LightsRadius = 188;
    private const float SideWidth = 410;

    [Template(Id)]
    private static WheelOfFortuneWindow Template()
    {
        var window = Kit.Window<WheelOfFortuneWindow>(Key("title"), 1260, 860, window =>
        [
            Kit.Row(30, Kit.Area(710, 720, window.BuildWheel().At(0, -14).Scaled(WheelScale)), window.BuildSide()),
            window._helperButton = HelpButton.Create(window.ShowHelper).At(Align.TopLeft, Align.Center, 80, -84).Floating(),
        ]);
        // The frame makes the close button itself; the window keeps it so that SetBlocked can hide
        // it during a spin.
        window._closeButton = window.Frame.CloseButton;
        window._blockPanel = new HitArea().Named("BlockPanel").Stretched().Inactive().Node;
        return window.Holding(window._blockPanel);
    }

    /// <summary>
    /// The path ends in the same constant that ShowHelper passes, so the two must stay in step.
    /// </summary>
    [Template($"Pools/HelperContent/{HelpPool}")]
    private static HelperContent HelpPages() => HelperContent.Create(
        new HelpPage(Key("title"), Key("help_prizes"), "Wheel/Drum"),
        new HelpPage(Key("title"), Key("help_free"), "Buildings/WheelofFortune"));

    private static LocalizationKey Key(string name) => new(LangSection.Windows, $"wheel_{name}");

    /// <summary>
    /// Places the lamps by index round the circle, which lets SwitchEveryOther alternate
    /// neighbours. The half step puts 16 lamps at 11.25, 33.75 and so on, so none sits straight
    /// under the pointer at 90. Both rings use the same places, and a lit lamp covers its unlit
    /// twin.
    /// </summary>
    private static Node[] Lights(Func<UiNode> create) =>
    [
        .. Enumerable.Range(0, LightsCount)
            .Select(i => OnCircle(LightsRadius, (i + 0.5f) * 360 / LightsCount))
            .Select(place => create().At(place.X, place.Y)),
    ];

    private static Image Digits(out Label label) => Kit.Slot(104, 88, label = Kit.Text("00", 46, 84));

    private UiNode BuildWheel()
    {
        _slotTemplate = new IconAmount
        {
            Icon = Kit.Icon(size: 54).At(0, 4),
            Amount = Kit.Outlined(size: 24, width: 64).At(0, -42).Also(new UprightAmount()),
        };
        // Inactive because it is only a pattern; PlaceSlots activates each clone.
        _slotTemplate.Sized(64, 90).Holding(_slotTemplate.Icon, _slotTemplate.Amount).Inactive();
        _rewardsContainer = Kit.Layer("Rewards", _slotTemplate);
        _shadow = Kit.Icon("Ui/Circle", 340).Tinted(Kit.Navy.WithAlpha(0.08f)).Node;
        // What the drum holds turns with it. The shadow lies between the drum's picture and the
        // prizes, so it dims the first and not the second.
        _spinnigDrum = SpinRotation.Create().Sized(WheelSize, WheelSize).Holding(Kit.Icon("Wheel/Drum", WheelSize), _shadow, _rewardsContainer);
        _lightsOff = Lights(() => Kit.Icon("Ui/Circle", 13).Tinted(Kit.Tan).UiNode);
        _lightsOn = Lights(() => Kit.Glow(46, Kit.Gold).Holding(Kit.Icon("Ui/Circle", 14).Tinted(Kit.Paper)).UiNode);
        // Rim, lights, hub and pointer are the drum's siblings, not its children, and so stand
        // still while it turns.
        return _wheel = Kit.Area(WheelSize, WheelSize,
            Kit.Icon("Wheel/Rim", WheelSize),
            _spinnigDrum,
            Kit.Layer("Lights", [.. _lightsOff, .. _lightsOn]),
            Kit.Icon("Wheel/Hub", 92),
            Kit.Icon("Wheel/Pointer", 68).At(0, 190));
    }

    private UiNode BuildSide()
    {
        // Caption and digits share one node, so UpdateWindow can hide them together.
        _timer = Kit.Column(8,
            Kit.Note(Key("next_free"), SideWidth),
            Kit.Row(2,
                Digits(out _timerHours), Kit.Heading(":", 24), Digits(out _timerMinutes), Kit.Heading(":", 24), Digits(out _timerSeconds))).Node;
        _playForFreeButton = Kit.Button(Key("free_spin"), OnButtonPlayFree, width: SideWidth - 30, height: 116);
        _playByCashButton = Kit.PriceButton(out _cashForPlay, OnButtonPlayWithCash, Key("spin"), width: SideWidth - 30).Named("CashSpin");
        _adsButton = Kit.Button(Key("video_spin"), TryPlayForAds, Hue.Blue, SideWidth - 30, icon: "Icons/Video").Named("WatchVideo");
        // The chest and the invitation keep to the side's top, which leaves the guide's words about the first spin room
        // under them, over the buttons, even on a 4:3 screen and in Russian's longer lines.
        return Kit.Area(SideWidth, 720,
            _chest = Kit.Icon("Icons/Chest", 110).At(0, 300),
            _invitation = Kit.Paragraph(Key("invitation"), SideWidth - 20).At(0, 185),
            Kit.Column(18, _timer, _playForFreeButton, _playByCashButton, _adsButton).At(0, -155));
    }
}
