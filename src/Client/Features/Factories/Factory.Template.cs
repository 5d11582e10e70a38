/*
 * Builds the node tree of the factory window and fills the wired fields that the rest of the class
 * draws into. Template creates the window from the portrait on one side and the work area on the
 * other, then makes the showing and hiding animations from the finished parts. The work area
 * stacks the production box, a row of queue slots and a row of finished goods. What is visible at
 * first is only a start, since the Update methods switch icons, locks and buttons as production
 * changes.
 */
namespace Hollowmere.Client.Features.Factories;

partial class Factory
{
    private const float WorkWidth = 884;
    private const float PageHeight = 568;
    private const float SlotHeight = 130;
    private const float SlotGap = 16;
    private const float LockedSlotAlpha = 0.45f;
    private const int QueueLength = 5;
    private const int ShelfLength = 6;
    /// <summary>
    /// The two heights differ by 60, the height of the video button, so UpdateAdsButton makes room
    /// for that button by switching between them.
    /// </summary>
    private const float HeightWithoutVideo = 126;
    private const float HeightWithVideo = 186;

    [Template(Id)]
    private static Factory Template()
    {
        UiNode box = null!;
        var window = Create<Factory>(1400, PageHeight + 128, window =>
        [
            window._toolTargetRect = Kit.Row(24, window.Portrait(), window.WorkArea(out box)).UiNode,
        ]);
        // Motion reads the slot arrays and the box, which WorkArea sets while the window is
        // created, so both animations have to be made after Create.
        window.ShowAnimation = window.WithFade(window.Motion(box, isReverse: false), isClosing: false);
        window.HideAnimation = window.WithFade(window.Motion(box, isReverse: true), isClosing: true);
        return window.Holding(window._hand = Kit.Hand().Inactive(), window._contractInfo = UIFactoryProductInfo.Create(SlotHeight));
    }

    private static LocalizationKey Key(string token) => new(LangSection.Windows, $"Factory_{token}");

    private static KitButton SlotIn(int index, int count, float y, params ReadOnlySpan<SceneObject?> children)
    {
        // The slots and the gaps between them fill WorkWidth exactly. Five slots are (884 + 16) /
        // 5 - 16 = 164 wide, six are 134. The first of five sits at -2 * 180 = -360, so its left
        // edge is at -442, half of 884. Dividing by 2f keeps the half step that an even count
        // needs.
        var width = (WorkWidth + SlotGap) / count - SlotGap;
        return Kit.Clickable(Kit.Slot(width, SlotHeight, children).At((index - (count - 1) / 2f) * (width + SlotGap), y));
    }

    private static UIOrderSlot OrderSlot(int index)
    {
        // Hidden until UpdateOrderSlots finds a contract for this slot.
        var icon = Kit.Icon(size: 100).Inactive();
        var padlock = Kit.Icon("Icons/Lock", 60);
        // The next box is priced in cash, so the slot carries the cash sign and the price only the amount.
        var price = Kit.IconText("Icons/Cash", size: 30).At(0, -30);
        var offer = Kit.Layer("Offer", Kit.Icon("Ui/Buttons/Plus", 60).At(0, 24), price);
        return new UIOrderSlot
        {
            Background = SlotIn(index, QueueLength, -35, padlock, offer, icon).Named($"Order{index}"),
            Icon = icon,
            LockState = padlock.Node,
            CanBuyLockState = offer,
            PriceLabel = price.Amount,
        };
    }

    private static UISlot CompleteSlot(int index)
    {
        var icon = Kit.Icon(size: 100);
        icon.Also(new FactorySlotReadyAnimation { Product = icon });
        // OnCreate looks up this HoverTrigger on every finished slot to collect the good, so the
        // two must stay together.
        var background = SlotIn(index, ShelfLength, -219, icon).Named($"Ready{index}").Also(new HoverTrigger());
        return new UISlot { Background = background, Icon = icon };
    }

    private Image Portrait()
    {
        var level = Kit.IconText("Icons/Upgrade", size: 34);
        _upgradeLevelCount = level.Amount;
        _upgradeButton = Kit.Row(22, level, Kit.Button(Key("Upgrade"), ShowUpgradePopup, Hue.Blue, 200, 72))
            .On("Ui/SlotWhite").Padded(16, 10).At(Align.Bottom, y: 28).Node;
        _picture = Kit.Icon(size: 372).At(0, 10);
        return Kit.Card(400, PageHeight, Kit.Stage(376, PageHeight - 30, _picture).At(0, 3), _upgradeButton);
    }

    private UiNode WorkArea(out UiNode box)
    {
        // The constants set the array lengths, and the drawing code loops over the arrays, so a
        // longer row needs no change there.
        _orderSlots = [.. Enumerable.Range(0, QueueLength).Select(OrderSlot)];
        _completeSlots = [.. Enumerable.Range(0, ShelfLength).Select(CompleteSlot)];
        return Kit.Area(WorkWidth, PageHeight,
                Kit.Body(Key("Queue"), 600, Align.Left).At(Align.Left, 8, 54),
                Kit.Body(Key("Ready"), 600, Align.Left).At(Align.Left, 8, -130))
            .Holding([.. _orderSlots.Concat(_completeSlots).Select(slot => slot.Background)])
            .Holding(box = Box().At(0, 183).UiNode);
    }

    private Image Box()
    {
        // Lies stretched over BoxSprite and gets the same sprite in UpdateBox. ShowTime sets its
        // fill to the share of time left, so the tint shrinks away as the work goes on.
        _boxIconProgress = Kit.Icon().Tinted(Color.Hex(0xC4C6DC)).Stretched();
        _boxIconProgress.FillDirection = FillDirection.Down;
        BoxSprite = Kit.Icon(size: 132).At(0, 3).Holding(_boxIconProgress);
        _boxDetails = Kit.Layer("Details",
            _boxName = Kit.Heading(width: 380, align: Align.Left).At(Align.Left, 216, 38),
            _boxTimer = Kit.Timer(360).At(Align.Left, 236, -30));
        _idleText = Kit.Text(Key("Idle"), 30, align: Align.Left).Tinted(Kit.Tan).Sized(620, 120).At(Align.Left, 220).Node;

        var video = Kit.Button("", TryAccelerateForAds, Hue.Gold, 248, 60, "Icons/Video").Named("Video").At(Align.Bottom);
        (_accelerateProductionForAdsButton, _accelerateProductionForAdsText) = (video.Inactive().Node, video.Label);
        _accelerationButton = Kit.PriceButton(out _accelerationLabel, caption: Key("FinishNow"), width: 248).Named("Finish");
        // The finish button holds to the top and the video button to the bottom, so a change of
        // this area's height moves them apart or together.
        _accelerateBackground = Kit.Area(248, HeightWithoutVideo, _accelerationButton.At(Align.Top), video).At(Align.Right, -18)
            .Also(AccelerationGroup = new CanvasGroup());

        var dashes = Kit.Icon("Ui/Dashes", 154).At(0, 3).Tinted(Kit.Gold.WithAlpha(0.7f));
        var card = Kit.Card(176, 176, dashes, BoxSprite).At(Align.Left, 16);
        return Kit.Slot(WorkWidth, 202, _boxDetails, _idleText, _accelerateBackground, card).Named("Box");
    }

    /// <summary>
    /// Closing is quicker and has no stagger. On opening, the last cell waits 5 * 0.02 = 0.1
    /// seconds and then takes 0.22, so the whole lasts 0.32 seconds. The queue's cells must come
    /// before the finished ones, because FactoryAnimation splits the 11 cells after the fifth,
    /// which is where the queue ends.
    /// </summary>
    private FactoryAnimation Motion(UiNode box, bool isReverse) => new()
    {
        IsReverse = isReverse,
        Seconds = isReverse ? 0.15f : 0.22f,
        CellDelay = isReverse ? 0 : 0.02f,
        Backgrounds = [Frame.Dimmer],
        Cells = [.. _orderSlots.Concat(_completeSlots).Select(slot => slot.Background.UiNode)],
        Conveyor = Frame.Body,
        Box = box,
        NameBox = Frame.Title,
        Toolbar = Toolbar.UiNode,
    };
}
