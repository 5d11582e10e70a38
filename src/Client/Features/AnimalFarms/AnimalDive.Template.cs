/*
 * Builds the window of an animal farm: a row of six cards, a trough below them and one production
 * panel that the cards share. Template creates the window with Paddock as the maker of its
 * content, and Paddock calls Panel. Both fill members that the rest of the class reads, and Slots
 * must be filled before Motion collects the cards for the two animations. SlotX is the common
 * measure for the cards, the panel's positions and the shift of its balloon.
 */
namespace Hollowmere.Client.Features.AnimalFarms;

partial class AnimalDive
{
    private const int SlotsCount = 6;
    private const float SlotStep = AnimalDiveSlot.Width + 14;
    /// <summary>
    /// The last card has no gap after it: 6 * 218 - 14 = 1294.
    /// </summary>
    private const float PageWidth = SlotsCount * SlotStep - 14;
    private const float PageHeight = 504;
    private const float HintWidth = 480;

    [Template(Id)]
    private static AnimalDive Template()
    {
        var window = Create<AnimalDive>(PageWidth + 92, PageHeight + 136, window => [window.Paddock()]);
        window._characters = SkeletonCharacterInfo.CreateAll();
        window._feedAudioSource = window.Node.Add(new AudioSource { PlayOnEnable = false });
        window.ShowAnimation = window.WithFade(window.Motion(isHide: false), isClosing: false, farScale: 0.85f);
        window.HideAnimation = window.WithFade(window.Motion(isHide: true), isClosing: true, farScale: 0.85f);
        return window;
    }

    /// <summary>
    /// Offset of a card's centre from the middle of the row: index 0 gives -2.5 * 218 = -545 and
    /// index 5 gives 545, so the outer cards end at -647 and 647, just at the page's edges.
    /// </summary>
    private static float SlotX(int index) => (index - (SlotsCount - 1) / 2f) * SlotStep;

    private UiNode Paddock()
    {
        Slots = [.. Enumerable.Range(0, SlotsCount).Select(index => AnimalDiveSlot.Create(index).At(Align.Top, SlotX(index)))];
        // Points without size, one for each card and with the same index; ShowProductionBox hangs
        // the panel on the one it needs.
        _boxPositions = [.. Enumerable.Range(0, SlotsCount).Select(index => Kit.Area(0, 0).At(SlotX(index), 22))];
        _boxPositions[0].Holding(ProductionBox = Panel().Named("BoxPanel").Inactive());

        // Feed that is dropped here goes to the first hungry animal, so the trough must not lie under any of them. The words
        // stand at its right end, past the panels of the first three animals that open over it, and past an arrow at their button.
        var hint = Kit.Paragraph(new LocalizationKey(LangSection.Windows, "AnimalDive_Hint"), HintWidth, Align.Left, size: 27).Tinted(Kit.Tan);
        var trough = Kit.Row(30, Kit.Icon("Animals/Trough").Sized(220, 140), hint).At(Align.Right, -24);
        _toolTargetRect = Kit.Slot(PageWidth, 170, trough).Named("Trough").At(Align.Bottom).UiNode;
        return Kit.Area(PageWidth, PageHeight, [_toolTargetRect, .. Slots, .. _boxPositions]);
    }

    private UiNode Panel()
    {
        var timer = Kit.IconText("Icons/Clock", size: 30);
        // Starts hidden, since ShowProductionBox decides at each opening whether a video can be
        // offered.
        var video = Kit.Button("", TryAccelerateForAds, Hue.Gold, 170, 76, "Icons/Video").Named("Video").Inactive();
        var finish = Kit.Button("", OnAccelerateClick, width: 200, height: 76, icon: "Icons/Rush").Named("Finish");
        (_boxTimer, _accelerationButton, _accelerationLabel) = (timer.Amount, finish, finish.Label);
        (_additionalAdsPanel, _accelerateProductionForAdsText) = (video.Node, video.Label);
        var tail = Kit.BalloonTail(Align.Top).Named("Tail");
        // Tail and balloon are kept apart because KeepPanelInside moves them in opposite
        // directions.
        _panelTail = tail.UiNode;
        var balloon = Kit.Balloon(Align.Center, timer, Kit.Row(8, finish, video)).Holding(tail).At(Align.Center, Align.Top);
        _panelBalloon = balloon.UiNode;
        return Kit.Area(0, 0, balloon);
    }

    /// <summary>
    /// Hiding has no delay between cards and ends after 0.15 s. When showing, the sixth card starts
    /// at 5 * 0.025 = 0.125 s and ends at 0.345 s.
    /// </summary>
    private AnimalDiveWindowAnimation Motion(bool isHide) => new()
    {
        IsHide = isHide,
        Seconds = isHide ? 0.15f : 0.22f,
        SlotDelay = isHide ? 0 : 0.025f,
        Slots = Array.ConvertAll(Slots, slot => slot.UiNode),
        Toolbar = Toolbar.UiNode,
        NameField = (UiNode)Frame.Title.Node.Parent!,
        Backgrounds = [Frame.Dimmer],
    };
}
