/*
 * Builds the window's tree of elements and fills the fields that the rest of the class works with.
 * Template hands Parts to the kit, and Parts calls one builder for each group: top buttons, level,
 * population, avatar, counters and countdown. The buttons that make way for windows sit in layers
 * of their own, which two animations slide between marker nodes. Buttons that depend on the
 * player's state start inactive and are switched on by the window's update methods.
 */
namespace Hollowmere.Client.Ui.Hud;

partial class GameWindow
{
    private const float Margin = HudKit.Margin;

    /// <summary>How far the buttons go to make way for a window: the corner ones, and the longest column of buffs, are out of sight there.</summary>
    private const float CornerButtonsAway = 360;

    private const float TopButtonsAway = 1100;

    private const float ButtonsPause = 0.05f;

    [Template(Id)]
    private static GameWindow Template() => Kit.Overlay<GameWindow>(QueueLevel.Uncontrolled, hud => hud.Parts()).FitsNarrowScreens();

    /// <summary>A height that the buttons' layers, which cover the window, slide to.</summary>
    private static UiNode Marker(string name, float y) => new UiNode().Named(name).At(0, y);

    /// <summary>
    /// Only a model: UpdateBuffs fills the column from a pool made from this button, and gives each
    /// one taken its buff.
    /// </summary>
    private static LaboratoryBuffButton BuffButton()
    {
        var icon = Kit.Icon(size: 58).At(0, 3);
        return Kit.Clickable(Kit.Card(76, 78, icon)).Named(SimpleTextButton.BuffPrototypeName).Node.Add(new LaboratoryBuffButton { MainImage = icon });
    }

    private static StateMachine Wiggling(Image icon)
    {
        // UpdateGiftsCounter plays the clip by this name, so the two must change together.
        var rig = new RigBuilder().Loop("box_idle", 1.6f, clip => clip.Rotate("", 0, 9, -9, 6, -4, 0, 0, 0, 0, 0, 0)).Build();
        return icon.Also(new ClipPlayer { Rig = rig }).Node.Add(new StateMachine());
    }

    private SceneObject?[] Parts()
    {
        Layer = WindowLayer.Hud;
        var top = TopButtons();
        // The layer is what slides, so the button keeps its own place within it.
        UiNode settings = Kit.Layer("SettingsSlot", SettingsButton = HudKit.Button("Icons/Settings", "Settings", ShowSettings)
            .At(Align.BottomLeft, Margin, Margin).Node);
        // The offset from the foot leaves room for one shop button and a gap below this one.
        UiNode edit = Kit.Layer("EditSlot", _editButton = HudKit.SideButton("Icons/Edit", "Edit", OnEditButtonClick)
            .At(Align.BottomRight, -Margin, Margin + HudKit.ShopButtonSize + HudKit.Gap + 10).Node);
        var (shown, below, above) = (Marker("Shown", 0), Marker("Below", -CornerButtonsAway), Marker("Above", TopButtonsAway));
        // Both animations get the same two ends, and IsShow alone tells them apart. The layers and
        // markers must exist before this line, as Sliding captures them.
        this.Also(_showGameUIAnimation = Sliding(isShow: true), _hideGameUIAnimation = Sliding(isShow: false));

        // The side buttons at the top go up with their column, the corner buttons at the foot go down; the counters stay.
        HideShowButtonsAnimation Sliding(bool isShow) => new()
        {
            IsShow = isShow,
            LeftButtons = [settings],
            RightButtons = [edit],
            StartPosition = below,
            EndPosition = shown,
            HeaderBar = new(top, above, shown),
            PauseDelay = ButtonsPause,
        };

        var coins = HudKit.CoinsCounter(ClickCoinsButton);
        var cash = HudKit.CashCounter(ClickCashButton);
        (CoinsPanel, _coinsText, CashPanel, _cashText) = (coins.Node, coins.Amount, cash.Node, cash.Amount);
        // The elements are made in the order written, so LevelBar has to come before the flight
        // that ends at its star.
        return
        [
            top,
            settings,
            edit,
            shown,
            below,
            above,
            PopulationPanel = PopulationBar().Node,
            LevelPanel = LevelBar(out var star),
            _userAvatarContainer = Avatar().Node,
            coins,
            cash,
            Countdown(),
            RewardFlights.To(coins.Icon, RewardType.Coins),
            RewardFlights.To(cash.Icon, RewardType.Cash),
            RewardFlights.To(star, RewardType.Xp),
            RewardFlights.OfMine().At(Align.Top, y: -80),
        ];
    }

    private UiNode LevelBar(out Image star)
    {
        // The star is 132 wide with its centre at 54, so it reaches to 120, which is 42 into this
        // bar that begins at 78. The label's inset of 44 keeps the text clear of it.
        var bar = Kit.Bar(300, Hue.Blue, height: 52).At(Align.TopLeft, 78, -20);
        (_expProgress, _expText) = (bar, bar.Label.Stretched(new Insets(44, 4, 16, 4)));
        _levelText = Kit.Outlined(size: 44, width: 66, on: Hue.Gold).At(0, -6);
        _levelText.Wraps = false;
        star = Kit.Icon("Icons/Xp", 132).At(Align.TopLeft, Align.Center, 54, -58).Holding(_levelText);
        // The star is taller than the 76 of its panel, and as a hit target it takes presses over
        // its whole area.
        star.IsHitTarget = true;

        var panel = Kit.Area(380, 76, bar, star).Named("Level").At(Align.TopLeft, Margin - 4, -12);
        return Kit.Clickable(panel, OnExpButtonClick).Also(new ExpButton { Parent = bar.UiNode, StartSide = Tooltip.Side.Down }).UiNode;
    }

    private KitButton PopulationBar()
    {
        // The pending bar lies under the other one and has the same size, so it shows only where
        // more people are expected than live here. With 50 people, 80 predicted and room for 100,
        // green fills half and the paler teal goes on to 80%.
        var pending = Kit.Bar(220, Hue.Teal, height: 48);
        var bar = Kit.Bar(220, Hue.Green, "Icons/Population", 48);
        pending.Fill!.Require<Image>().Alpha = 0.6f;
        // The upper bar's own back would otherwise lie over the pending bar.
        bar.Node.Require<Image>().Sprite = null;
        (_pendingPopulationProgress, _populationProgress, PopulationText) = (pending, bar, bar.Label);
        return Kit.Clickable(Kit.Area(220, 48, pending, bar).Named("Population").At(Align.TopLeft, 168, -96), OnPopulationButtonClick)
            .Also(new PopulationButton { StartSide = Tooltip.Side.Down });
    }

    /// <summary>
    /// The mask crops the picture, which lets UpdateAvatar stretch it a little past the frame.
    /// </summary>
    private Image Avatar() => Kit.Card(84, 88, new Mask().Stretched(new Insets(8, 12, 8, 8)).Holding(_userAvatar = Kit.Icon().Stretched()))
        .Named("Avatar").At(Align.TopLeft, 418, -22);

    private UiNode TopButtons()
    {
        var gifts = HudKit.SideButton("Icons/Gift", "Gifts", OnGiftsButtonClick, Hue.Violet);
        _giftButton = gifts.Holding(HudKit.Badge(out _giftsCounterLabel).As(out var badge)).Node;
        // The badge itself can stay on, because UpdateGiftsCounter switches off the whole button
        // when there are no gifts.
        badge.Node.SetActive(true);
        _giftAnimator = Wiggling(gifts.Icon!);

        // One object serves twice, as the click's handler and as a component on the button.
        var wheel = new FortuneWheelButton();
        _wheelButton = HudKit.SideButton("Wheel/Drum", "Wheel", wheel.OnClick, Hue.Gold).Also(wheel).Inactive().Node;

        _buffBuffPrototype = BuffButton().Inactive();
        // The column goes by two names: the pool puts its buttons into _schemasGrid, and
        // UpdateBuffs hides BuffsContainer when there are none.
        BuffsContainer = _schemasGrid = Kit.Column(6, _buffBuffPrototype).Named("Buffs").Node;
        return Kit.Layer("Top",
            Kit.Column(HudKit.Gap, HudKit.SideButton("Icons/Mail", "Mail", ShowMailWindow), gifts, _wheelButton, BuffsContainer)
                .At(Align.TopLeft, Margin, -176),
            Kit.IconButton("Products/Gem1", ShowGemsPopup, Hue.Violet, 72).Named("Gems").At(Align.TopRight, -Margin - 4, -108));
    }

    private Node Countdown()
    {
        var pill = Kit.Counter("Icons/Warning", 200, 52).Named("Maintenance").At(Align.Top, -40, -Margin - 6);
        _techWorksTimer = pill.Amount;
        // Starts hidden; SetTechWorks switches it on once a maintenance has a start time.
        return _techWorks = Kit.Clickable(pill, ShowTechWorksPopup).Inactive().Node;
    }
}
