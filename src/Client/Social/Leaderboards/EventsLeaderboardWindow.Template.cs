/*
 * Builds the window's node tree in code and fills the fields that the rest of the class works
 * with. Template lays out the board through TopStrip and ListArea, and the latter adds the gift
 * box, the pinned row and the tooltip. The box is animated by name: GiftStates chooses a state,
 * GiftRig holds the clip of that name, and the clips address nodes by the names given in Gift.
 * Renaming a state, clip or node therefore has to be done in all of these places together.
 */
namespace Hollowmere.Client.Social.Leaderboards;

partial class EventsLeaderboardWindow
{
    /// <summary>
    /// Shared by the list, the top strip and the gift slot, so changing it resizes them together;
    /// the window adds its own margins on top.
    /// </summary>
    private const float ListWidth = EventsLeaderboardUser.RowWidth + 40;
    private const float ListHeight = 590;
    private const float BoxSize = 200;
    private const float TooltipRise = 150;
    private const float HelpSize = 72;
    private const float HelpX = 40;
    private const float TabGap = 18;

    [Template(Id)]
    private static EventsLeaderboardWindow Template()
    {
        var window = Kit.Window<EventsLeaderboardWindow>(Key("title"), ListWidth + 120, ListHeight + 290, board =>
        [
            board.TopStrip(),
            board.ListArea(),
        ]);
        window._bodyGO = window.Frame.Body;
        var body = window.Dropping();
        // Showing and hiding use two components of the same type over one body, told apart by
        // IsHide.
        window.ShowAnimation = window.Node.Add(new EventsLeaderboardAnimation { Body = body, Window = window, BodyEndPosition = Vector2.Zero });
        window.HideAnimation = window.Node.Add(
            new EventsLeaderboardAnimation { Body = body, Window = window, BodyEndPosition = Vector2.Zero, IsHide = true });
        return window;
    }

    /// <summary>
    /// The path ends in the pool name that ShowHelper pops from and pushes back to, so both must
    /// use HelpPool.
    /// </summary>
    [Template($"Pools/HelperContent/{HelpPool}")]
    private static HelperContent HelpPages() => HelperContent.Create(
        new HelpPage(Key("title"), Key("help_points"), "Icons/Trophy"),
        new HelpPage(Key("title"), Key("help_rewards"), "Icons/Gift"));

    /// <summary>
    /// The entrance runs into the idle loop by itself, while opening waits for the OnClick trigger.
    /// </summary>
    private static StateMachine GiftStates() => new StateMachine { StartState = "box_start" }
        .Then("box_start", "box_idle")
        .OnTrigger("OnClick", to: "box_open");

    /// <summary>
    /// The lid is addressed as a child of the box, so it follows the box's own movement and adds
    /// its lift, tilt and fade to it. The idle swing ends in several zero keys, which gives the box
    /// a rest between shakes.
    /// </summary>
    private static Rig GiftRig() => new RigBuilder()
        .Clip("box_start", 1, clip => clip
            .MoveY("Gift", 600, 0, 40, 0)
            .ScaleY("Gift", 1.1f, 0.85f, 1.06f, 1))
        .Loop("box_idle", 1.4f, clip => clip.Rotate("Gift", 0, 4, -4, 3, -2, 0, 0, 0, 0))
        .Clip("box_open", 0.8f, clip => clip
            .ScaleY("Gift", 1, 0.88f, 0.8f, 1.12f, 1)
            .MoveY("Gift/Lid", 0, 0, 0, 160, 260)
            .Rotate("Gift/Lid", 0, 0, 0, -20, -50)
            .Fade("Gift/Lid", 1, 1, 1, 1, 0))
        .Build();

    private UiNode TopStrip()
    {
        _tabsContainer = Kit.Tabs(Kit.Tab<EventsLeaderboardTab>(EventsLeaderboardTabType.ThreeDays, Key("week"), "Icons/Calendar", 320));
        _tabs = _tabsContainer.UiNode;
        _timerPanel = Kit.Row(12,
            Kit.Icon("Icons/Clock", 60),
            Kit.Body(Key("ends_in"), 200, Align.Right),
            _timeLeftTimer = Kit.Heading(width: 200, align: Align.Left)).Node;
        _helperButton = HelpButton.Create(ShowHelper, HelpSize);
        // The tabs start where the help button and its gap end: 40 + 72 + 18 = 130.
        return Kit.Area(ListWidth, 96,
            _helperButton.At(Align.Left, HelpX, 0),
            _tabs.At(Align.Left, HelpX + HelpSize + TabGap, 0),
            _timerPanel.At(Align.Right, -10, 0));
    }

    private UiNode ListArea()
    {
        _rowTemplate = EventsLeaderboardUser.Create().Inactive();
        _scroller = Kit.LongList(ListWidth, ListHeight, gap: 8);
        _scroller.Padding = new Insets(0, 8, 0, 8);
        // These two containers serve twice: the pinned copy is parented to one of them, and their
        // world heights are the limits that CheckCurrentUserPosition tests the own row against.
        // Moving them also moves the point at which the copy appears.
        _currentUserTopContainer = PinPlace().At(Align.Top, 0, -EventsLeaderboardUser.RowHeight / 2 - 4);
        _currentUserBottomContainer = PinPlace().At(Align.Bottom, 0, EventsLeaderboardUser.RowHeight / 2 + 4);
        _currentUserLbItem = EventsLeaderboardUser.Create();
        _loadingIndicator = Kit.Icon("Icons/Refresh", 96).Also(new Spinning()).Node;
        return Kit.Area(ListWidth, ListHeight,
            _rowTemplate,
            _scroller,
            _loadingIndicator,
            Gift(),
            _currentUserTopContainer,
            _currentUserBottomContainer,
            PinPlace().Holding(_currentUserLbItem).Named("Pinned"),
            Tooltip());
    }

    private static UiNode PinPlace() => Kit.Area(EventsLeaderboardUser.RowWidth, EventsLeaderboardUser.RowHeight);

    private UiNode Gift()
    {
        var fone = Kit.Dimmer();
        // The dimmer starts transparent and takes no hits, so it doesn't catch touches itself.
        fone.IsHitTarget = false;
        _giftFone = fone.UiNode.Add(new CanvasGroup { Alpha = 0 });
        _boxConfetti = GiftParticles.Confetti();
        var box = Kit.Area(BoxSize, BoxSize,
            Kit.Layer("Gift", Kit.Icon("Gifts/RedBox", BoxSize), Kit.Icon("Gifts/RedLid", BoxSize).Named("Lid")),
            GiftParticles.Glitter(BoxSize),
            _boxConfetti.At(0, BoxSize * 0.2f));
        box.Add(new ClipPlayer { Rig = GiftRig() });
        // Both fields refer to the same state machine, so a change made through one shows in the
        // other.
        _giftAnimator = _animator = box.Add(GiftStates());
        _rewardReveal = box.Add(new LeaderboardRewardAnimation
        {
            Animator = _giftAnimator,
            Confetti = _boxConfetti,
            StartPosition = new(0, -300),
            FinishPosition = new(0, -80),
        });
        _rewardElement = RewardPopupElement.Create().Inactive();
        _giftRewardContainer = Kit.Row(24, _rewardElement).At(0, -40).Node;
        _loaderAnimation = Kit.Icon("Icons/Refresh", 72).Also(new Spinning()).Inactive().Node;
        _hand = Kit.Hand().Inactive();
        var claim = Kit.Button(Key("claim"), OnTakeRewardButtonClick, width: 340, height: 96);
        _completedPeriodGift = Kit.Slot(ListWidth, ListHeight,
            fone,
            Kit.Body(Key("ended"), 800).At(Align.Top, 0, -16),
            box.At(0, -80),
            _giftRewardContainer,
            Kit.Area(340, 96, claim, _loaderAnimation, _hand).At(Align.Bottom, 0, 24)).Inactive().Node;
        return (UiNode)_completedPeriodGift;
    }

    private UiNode Tooltip()
    {
        _tooltipContent = LeaderboardViewTooltipContent.Create(out var balloon);
        _tooltip = balloon.Inactive();
        // The listener watches the balloon itself; Initialize later connects its outside touches
        // to HideTooltip.
        _tooltipTouchListener = SpecialTouchListener.Create(_tooltip);
        return Kit.Layer("Tooltips", _tooltip);
    }
}
