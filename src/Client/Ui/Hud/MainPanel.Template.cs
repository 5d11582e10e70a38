/*
 * Builds the panel's nodes in code. Template has Kit create the overlay and hands the new panel to
 * Parts, which calls a builder for each group of buttons, makes the slides over the three groups
 * and adds the targets for flying rewards. The builders assign the panel's buttons and indicators
 * as they go, in the midst of the layout expressions, so moving an element also moves the point at
 * which its field is set. The flights read these fields and have to come after the groups.
 */
using Hollowmere.Client.Features.Storages;
using Hollowmere.Client.Features.Tasks;
using Hollowmere.Client.Social.Chat;

namespace Hollowmere.Client.Ui.Hud;

partial class MainPanel
{
    private const float Margin = HudKit.Margin;
    private const float Gap = HudKit.Gap;

    /// <summary>The bubble that tells of a task's progress.</summary>
    [Wired] public TaskButtonInfoElement TaskButtonInfoElement { get; private set; }

    /// <summary>The bubble that tells of news in the chat window.</summary>
    [Wired] public ChatButtonInfoElement ChatButtonInfoElement { get; private set; }

    [Template(Id)]
    private static MainPanel Template() => Kit.Overlay<MainPanel>(QueueLevel.Uncontrolled, panel => panel.Parts()).FitsNarrowScreens();

    private SceneObject?[] Parts()
    {
        // This has to come first: LeaderBoardButton and ShopButton, which the flights below cast
        // and use, are not set until the builders have run.
        var (left, right, bottom) = (LeftButtons(), RightButtons(), BottomButtons());
        (UiNode, Vector2)[] groups = [(left, new(-220, 0)), (right, new(220, 0)), (bottom, new(0, -240))];
        // Both slides take the same groups and offsets, each offset pointing to the group's own
        // screen edge, so hiding is the counterpart of showing.
        this.Also(_showPanelAnimation = HudKit.Slide(isShow: true, groups), _hidePanelAnimation = HudKit.Slide(isShow: false, groups));
        ShowAnimation = _showPanelAnimation;

        var points = RewardFlights.To(((KitButton)LeaderBoardButton).Icon!, RewardType.Wings);
        points.IsLeaderBoardPoint = true;
        return [left, right, bottom, points, StoredBuildingsFlight()];
    }

    /// <summary>
    /// ChatButtonInfoElement is the property where it is assigned and the type where Create is
    /// called. The height leaves room for one HUD button below.
    /// </summary>
    private UiNode LeftButtons() => Kit.Layer("Left",
        ChatButton = HudKit.SideButton("Icons/Chat", "Chat", OnChatButtonClick)
            .At(Align.BottomLeft, Margin, Margin + HudKit.ButtonSize + Gap + 6)
            .Holding(ChatButtonIndicator = HudKit.Alert(), ChatButtonInfoElement = ChatButtonInfoElement.Create()));

    /// <summary>
    /// The map button stands above the shop button's height plus that of one side button, with
    /// gaps, so changing either size moves it.
    /// </summary>
    private UiNode RightButtons() => Kit.Layer("Right",
        Kit.Column(Gap,
            _offersButton = HudKit.SideButton("Icons/Tag", "Offers", OnSpecialOfferButtonClick, Hue.Red).Node,
            _pellicorIdButton = HudKit.SideButton("Icons/Account", "Account", OnPellicorIdButtonClick, Hue.Teal).Node,
            LeaderBoardButton = HudKit.SideButton("Icons/Trophy", "Leaders", OnLeaderboardButtonClick, Hue.Violet)
                .Holding(_leaderboardButtonIndicator = HudKit.Alert())).At(Align.TopRight, -Margin, -206),
        GlobalMapButton = HudKit.SideButton("Icons/Map", "Map", GlobalMap)
            .At(Align.BottomRight, -Margin, Margin + HudKit.ShopButtonSize + HudKit.SideButtonSize + 2 * Gap + 10).UiNode);

    private UiNode BottomButtons() => Kit.Layer("Bottom", Kit.Row(Gap,
        _tradeButton = HudKit.Button("Icons/Crate", "Trade", OnTradeExchangeButtonClick).Holding(_tradeIndicator = HudKit.Tick()).Node,
        _trainButton = HudKit.Button("Icons/Aircraft", "Airport", OnTrainButtonClick).Holding(TrainsIndicator()).Node,
        CopterButton = HudKit.Button("Icons/Drone", "Orders", OnHelicopterButtonClick).Holding(_copterOrderIndicator = HudKit.Tick()).Node,
        QuestButton = HudKit.Button("Icons/Rocket", "Quests", OnQuestsButtonClick).Holding(_questsCompletedIndicator = HudKit.Tick()),
        TaskButton = Tasks(),
        ShopButton = HudKit.Button("Icons/Shop", "Shop", OnShopButtonClick, Hue.Gold, HudKit.ShopButtonSize)
            .Holding(_shopButtonInfoIcon = HudKit.Badge(out _shopButtonInfoText).Node))
        .Aligned(Align.BottomRight).At(Align.BottomRight, -Margin, Margin));

    private Node TrainsIndicator()
    {
        // The count and the check sit in the same badge, which starts inactive: neither can be
        // seen until _trainsIndicator is switched on.
        _foreignerTrainsCount = Kit.Outlined(size: 22, width: 30, on: Hue.Red).At(0, 2);
        _trainsAvailableIcon = Kit.Icon("Icons/Check", 54).Node;
        return _trainsIndicator = Kit.Picture("Ui/Badges/Red", 48, 48, _foreignerTrainsCount, _trainsAvailableIcon)
            .At(Align.TopRight, Align.Center, -10, -8).Inactive().Node;
    }

    /// <summary>A building put away flies into the shop, whose storage tab holds it, and the shop button counts what is stored.</summary>
    private DecorationStorageAnimation StoredBuildingsFlight()
    {
        var shop = (KitButton)ShopButton;
        var badge = Kit.Badge(out var count, hue: Hue.Blue).At(Align.TopLeft, Align.Center, 10, -8).Named("Stored").Inactive();
        shop.Holding(badge);
        var flight = RewardFlights.Tuned(new DecorationStorageAnimation { TargetTransform = shop.Icon!.UiNode, MustAnimateTarget = true });
        (flight.Size, flight.Badge) = (count, badge.Node);
        return flight.Named("StorageFlight").Sized(0, 0);
    }

    private KitButton Tasks()
    {
        var button = HudKit.Button("Icons/Tasks", "Tasks", OnTaskButtonClick);
        var icon = button.Icon!.UiNode;
        var tick = HudKit.Tick();
        // The tick itself is switched on here; the inactive Ready layer around it shows or hides
        // it together with the gift box.
        tick.SetActive(true);
        _taskIndicator = icon;
        var eagerIcon = GiftBox.Create(icon.Width * 1.2f, isRed: true).At(0, icon.AnchoredY).Also(new TaskButtonGiftAnimationController());
        _taskIndicator2 = Kit.Layer("Ready", eagerIcon, tick).Inactive();
        // The label is moved last after the new children are in, or they would come after it in
        // the order of siblings.
        button.Holding(_taskIndicator2, TaskButtonInfoElement = TaskButtonInfoElement.Create()).Label.Node.SetAsLastSibling();
        return button;
    }
}
