/*
 * Builds the window's node tree in code and fills the wired fields that the rest of the class
 * works with. Template hands Parts to Kit.Window as a callback; Parts puts the poster and the
 * quest list beside the card from Details and adds the row prototypes. Only after that can
 * Template reach the buttons and attach the opening and closing animation.
 */
using Hollowmere.Client.Features.Tasks;

namespace Hollowmere.Client.Features.SpaceCompany;

partial class SpaceCompanyWindow
{
    private const float ListWidth = 440;
    private const float DetailsWidth = 748;
    private const float PageHeight = 680;

    [Template(Id)]
    private static SpaceCompanyWindow Template()
    {
        var window = Kit.Window<SpaceCompanyWindow>(QuestKit.Key("space_title"), 1300, 820, window => window.Parts());
        // Details must have set ProceedButton by now. Its parent is the layer that holds both
        // buttons, so the animation gets hold of whichever one is showing.
        var buttons = (UiNode)window.ProceedButton.Node.Parent!;
        DropInAnimation.Attach(window, new SpaceCompanyAnimation { Buttons = buttons }, new SpaceCompanyAnimation());
        return window;
    }

    /// <summary>
    /// The three prototypes are inactive because they are never shown themselves: InitRowPools
    /// gives them to the pools, which supply the visible rows.
    /// </summary>
    private SceneObject?[] Parts()
    {
        var rows = Kit.Column(10);
        _questItemsContainer = rows.Node;
        var scroll = Kit.Scroll(ListWidth, 330, rows);
        var list = Kit.Column(16, Poster(), scroll);
        return
        [
            Kit.Row(20, list, Kit.Card(DetailsWidth, PageHeight, _details = Details())),
            _questItemPrototype = QuestUiItem.Create(ListWidth - 56).Inactive(),
            _progressItemPrototype = QuestProgressItem.Create().Inactive(),
            _rewardItemPrototype = QuestRewardItem.Create().Inactive(),
        ];
    }

    /// <summary>
    /// The height is 680 - 346 = 334. With the column's gap of 16 and the scroll's 330 that fills
    /// the page height of 680, so a change to any of these must be balanced in the others.
    /// </summary>
    private static Image Poster() => Kit.Plate(ListWidth, PageHeight - 346, Kit.Navy).Holding(
        Kit.Glow(330, Color.Hex(0x6FD8FA, 0.6f)).At(0, 26),
        Kit.Icon("Ui/Sparkle", 46).At(-150, 100).Also(new Pulsing()),
        Kit.Icon("Ui/Sparkle", 34).At(160, 20).Also(new Pulsing()),
        Kit.Icon("Ui/Sparkle", 26).At(-120, -30),
        Kit.Icon("Ui/Sparkle", 24).At(130, 124),
        Kit.Icon("Icons/Rocket", 200).At(0, 34).Also(new Bobbing()),
        Kit.Outlined(QuestKit.Key("space_motto"), 28, ListWidth - 40).At(Align.Bottom, y: 28));

    private UiNode Details()
    {
        // 748 - 48 = 700. From the top, the picture's stage covers 76 to 446 and the rewards 460
        // to 552; the buttons begin at 680 - 28 - 84 = 568. A taller part would run into the next.
        const float width = DetailsWidth - 48;
        // Both buttons share one area, which works because SwitchButton keeps just one of them
        // active.
        ProceedButton = Kit.Button(QuestKit.Key("space_proceed"), OnProceedButtonClick, Hue.Blue, 340);
        CompleteButton = Kit.Button(QuestKit.Key("space_complete"), OnCompleteButtonClick, Hue.Green, 340);
        return Kit.Layer("Details",
            _questName = Kit.Heading(width: width).At(Align.Top, y: -20),
            Kit.Stage(width, 370,
                _targetQuestImage = Kit.Icon().Sized(520, 330),
                _progressItemsContainer = Kit.Row(20).Node).At(Align.Top, y: -76),
            Kit.Slot(width, 92,
                Kit.Body(QuestKit.Key("space_reward"), 170, Align.Left).At(Align.Left, 26),
                _rewardItemsContainer = Kit.Row(30).At(80, 0).Node).At(Align.Top, y: -460),
            Kit.Area(340, 84, Kit.Layer("Buttons", ProceedButton, CompleteButton)).At(Align.Bottom, y: 28));
    }
}
