/*
 * Builds the node tree of an airport line: four panels, for loading, flying, buying and idling,
 * laid over each other inside a mask. The panel methods store the labels and buttons in the line's
 * wired fields, which its other methods then fill and switch. BeltClips makes the roller
 * animations, which find the rollers by node name, so the names and the count must agree with
 * LoadingPanel.
 */
namespace Hollowmere.Client.Features.Airports;

partial class SlotLoadingController
{
    /// <summary>
    /// Where the flying card slides to when it leaves; UpdateState starts that slide and hides the
    /// panel after it.
    /// </summary>
    private const float FlyingAway = 242;
    /// <summary>
    /// Also used by UpdateState to time the card's entrance against the end of the boxes' run.
    /// </summary>
    private const float FlyingOpenTime = 0.2f;
    private const string FlyingOpenClip = "AirportFlyingStateOpen";
    private const int Rollers = 17;

    [Template(nameof(SlotLoadingController))]
    private static SlotLoadingController Template()
    {
        var line = new SlotLoadingController();
        // The mask cuts off boxes and cards that slide past the edge of the line. Three panels
        // start inactive, and SetState later decides which one is seen.
        Kit.Slot(1064, Airport.LineHeight, new Mask().Stretched(4).Holding(
            line._loadingStateParent = line.LoadingPanel().Inactive(),
            line._flyingStateParent = line.FlyingPanel().Inactive(),
            line._buyStateParent = line.BuyPanel().Inactive(),
            line._idleStateParent = line.IdlePanel())).Named("Line").Also(line);
        return line;
    }

    private static Rig BeltClips()
    {
        // The loop makes a full turn in 0.4. The closing clip lasts 1.1 - 0.8 = 0.3, so it ends
        // together with the boxes' run.
        return new RigBuilder()
            .Loop("AirportRoulette", 0.4f, clip => Turn(clip.Linear(), -360))
            .Clip("AirportRouletteClose", BoxAnimTime - RouletteCloseTime, clip => Turn(clip, -120))
            .Build();

        static void Turn(ClipBuilder clip, float degrees)
        {
            // The clip addresses its targets by name, from Roller0 to Roller16.
            for (var roller = 0; roller < Rollers; roller++)
                clip.Rotate($"Roller{roller}", 0, degrees);
        }
    }

    /// <summary>
    /// The number and its unit are both handed out, because CountDown swaps the units when less
    /// than an hour is left.
    /// </summary>
    private static RowLayout Figure(out Label number, out Label unit) => Kit.Row(8,
        Kit.Picture("Ui/SlotWhite", 92, 72, number = Kit.Text("", 42).Stretched(6)),
        unit = Kit.Body(width: 60, align: Align.Left));

    private UiNode LoadingPanel()
    {
        // Spread evenly around the middle, 61 apart: roller 0 stands at -488, roller 8 at 0 and
        // roller 16 at 488.
        var rollers = Enumerable.Range(0, Rollers)
            .Select(i => Kit.Icon("Airport/Roller", 26).Named($"Roller{i}").At((i - Rollers / 2) * 61, 0));
        _roulette = new ClipPlayer { Rig = BeltClips() }.Stretched().Holding([.. rollers]);
        _arrow = Kit.Picture("Airport/Arrow", ArrowWidth, 40).At(Align.Top, y: -2);
        // Taps pass through the arrow, so it can't block a box when it stretches.
        _arrow.IsHitTarget = false;
        return Kit.Layer("Loading",
            Kit.Picture("Airport/Belt", 1030, 42, _roulette).At(Align.Bottom, y: 6),
            _boxesContrainer = Kit.Row(30).Boxed(1030, 150).At(Align.Bottom, y: 42),
            _arrow);
    }

    /// <summary>
    /// The plain price button and the column with the video button share the same place on the
    /// right, so they mustn't be active together; UpdateAdsButton sees to that.
    /// </summary>
    private ClipPlayer FlyingPanel()
    {
        var caption = AirportKit.Key("accelerate");
        _acelerateButton = Kit.PriceButton(out _accelerationButtonLabel2, OnAccelerateButtonClick, caption).At(Align.Right, -50);
        _acelerateButton.Holding(
            _tutorialAccelerationLabel = Kit.Outlined(AirportKit.Key("free"), 34, 240, on: Hue.Green).At(0, -16).Node);
        // The label starts empty and gets the time saved from ShowVideoTime.
        var video = Kit.Button("", TryAccelerateForAds, Hue.Violet, icon: "Icons/Video").Named("Video");
        _accelerateProductionForAdsText = video.Label;
        _acceleratePlaneForAdsButton =
            Kit.Column(10, Kit.PriceButton(out _newAccelerationButtonLabel2, OnAccelerateButtonClick), video)
            .At(Align.Right, -50).Node;
        _destinationLabel = Kit.Heading(width: 460, align: Align.Left);
        // Town names are shown as they are, not read as markup.
        _destinationLabel.IsRich = false;

        var opening = new RigBuilder().Clip(FlyingOpenClip, FlyingOpenTime, clip => clip.ScaleY("Card", 0, 1)).Build();
        return new ClipPlayer { Rig = opening, StartingClip = FlyingOpenClip }.Named("Flying").Stretched().Holding(
            Kit.Card(1040, 208,
                Kit.Icon("Icons/Globe", 132).At(Align.Left, 40),
                Kit.Column(4,
                    Kit.Note(AirportKit.Key("destination"), 460, Align.Left),
                    _destinationLabel,
                    Kit.Row(14, Figure(out _hoursLabel, out _hoursTextLabel), Figure(out _minutesLabel, out _minutesTextLabel)))
                    .Aligned(Align.Left).At(Align.Left, 210, 4),
                _acelerateButton,
                _acceleratePlaneForAdsButton));
    }

    /// <summary>The words stand left of the button, so that nothing is above it but the line's edge.</summary>
    private UiNode BuyPanel() => Kit.Layer("Buy",
        Kit.Column(12,
            Kit.Heading(AirportKit.Key("new_plane"), 520, Align.Left),
            _levelRequirementLabel = Kit.Body(width: 520, align: Align.Left).Tinted(Kit.Tan))
            .Aligned(Align.Left).At(Align.Left, 50),
        _buyButton = Kit.Button("", OnBuyButtonClick, width: 380).Named("Buy").Also(new UIBuyTrainButton()).At(Align.Right, -50));

    /// <summary>
    /// The button sits in an area of its own, so that PlayAnimation can scale it without touching
    /// the heading.
    /// </summary>
    private UiNode IdlePanel() => Kit.Layer("Idle",
        Kit.Heading(AirportKit.Key("idle"), 900).At(0, 52),
        _buttonRect = Kit.Area(400, Kit.ButtonHeight,
            Kit.Button(AirportKit.Key("find_order"), OnIdleButtonClick, Hue.Blue, 400, icon: "Icons/Map").Named("FindOrder"))
                .At(0, -32));
}
