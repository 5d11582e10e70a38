namespace Hollowmere.Client.Social.Friends;

partial class FriendsWindow
{
    private const float StripWidth = 1160;
    private const float StripHeight = 296;
    private const float ScrollStep = 0.25f;

    [Template(MainPanel.FriendsId)]
    private static FriendsWindow Template()
    {
        var window = Kit.Overlay<FriendsWindow>(
            QueueLevel.Uncontrolled, friends => [friends.Opener(), friends.Strip(), friends.ActionPanel()]).FitsNarrowScreens();
        window._showPanelAnimation = window.Node.Add(Slide(isHide: false));
        window._hidePanelAnimation = window.Node.Add(Slide(isHide: true));
        return window;

        FriendsWindowAnimation Slide(bool isHide) => new()
        {
            Arrow = (UiNode)window._arrowGO,
            Body = (UiNode)window._body,
            Container = window._usersContainer,
            IsHide = isHide,
        };
    }

    private static KitButton ListButton(string icon, string name, Action onClick) => Kit.Clickable(
        FriendItem.Frame(Kit.Icon(icon, 100).At(0, 24), Kit.Text(Key(name), 22).Sized(140, 56).At(Align.Bottom, y: 12))
            .Named(name), onClick);

    private static KitButton ActionButton(string icon, string text, string name, Action onClick, Hue hue) =>
        MapKit.Button(icon, text, name, onClick, hue, 104);

    private Node Opener()
    {
        var button = Kit.SquareButton("Icons/Friends", Key("title"), ShowFriendsPanel, size: HudKit.ButtonSize).Named("Friends")
            .Holding(_newFriendsCounter = HudKit.Badge(out _newFriendsCount).Node);
        return _arrowGO = Kit.Layer(
            "Opener", button.At(Align.BottomLeft, HudKit.FriendsButtonPlace.X, HudKit.FriendsButtonPlace.Y));
    }

    private Node Strip()
    {
        var cells = Kit.Row(12,
            ListButton("Icons/Plus", "invite", InviteFriendsButtonClick),
            _connectToFbButton = ListButton("Icons/Account", "connect", ConnectToFbButtonClick).Node);
        _usersContainer = cells.Node;
        return _body = Kit.Panel(StripWidth, StripHeight,
            _scroll = Kit.Scroll(StripWidth - 220, 228, cells, Axis.X),
            Kit.GlyphButton(Glyph.Left, () => ChangeSliderValue(-ScrollStep), 64).At(Align.Left, 36),
            Kit.GlyphButton(Glyph.Right, () => ChangeSliderValue(ScrollStep), 64).At(Align.Right, -36),
            Kit.GlyphButton(Glyph.Close, ShowFriendsPanel, 76).Named("CloseFriends").At(Align.TopRight, Align.Center, -22, -22))
            .At(Align.BottomLeft, HudKit.FriendsButtonPlace.X, 8).Inactive().Node;
    }

    private Node ActionPanel()
    {
        _presentButton = ActionButton("Icons/Gift", "gift", "SendGift", OnSendGiftClicked, Hue.Green).Holding(
            Kit.Badge(out _attemptsForSendGiftCount, hue: Hue.Blue).At(Align.TopRight, Align.Center, -8, -6),
            _checkIconSendedGift = Kit.Icon("Icons/Check", 54).At(Align.TopRight, Align.Center, -8, -6).Node);
        var buttons = ActionArc(
            ActionButton("Icons/Eye", "visit", "Visit", OnVisitButtonClicked, Hue.Blue),
            _presentButton,
            _removeButton = ActionButton("Icons/Trash", "remove_friend", "RemoveFriend", OnRemoveButtonClicked, Hue.Red).Node);
        _actionsFlyOut = buttons.Node.Add(new CurvedGroupAnimation
        {
            Group = buttons, Fitter = buttons.Node.Require<SizeFitter>(), CanvasGroup = buttons.Node.Add<CanvasGroup>(), Seconds = 0.3f,
        });
        return _panelRect = Kit.Balloon(Align.Bottom, buttons)
            .At(Align.BottomLeft, Align.Bottom, 0, StripHeight - 24).Inactive().UiNode;
    }

    /// <summary>
    /// The buttons over a friend's cell, the middle one raised, or a bot's one button. A cell of the curve is a button and the gap
    /// after it, so that the outer two stand a button and a gap from the middle one and the group is as wide as all three.
    /// </summary>
    private static CurvedLayoutGroup ActionArc(params ReadOnlySpan<SceneObject?> buttons)
    {
        const float button = 104, gap = 20, lift = 24;
        var cell = new Vector2(2 * button + gap, button);
        var side = (button + gap) / cell.X;
        var middle = 0.5f + lift / cell.Y;
        return new CurvedLayoutGroup
        {
            Curves = [new Curve(new CurveKey(0.5f, 0.5f)), Curve.Linear((0.5f - side, 0.5f), (0.5f, middle), (0.5f + side, 0.5f))],
            ElementSize = cell,
        }.Fitted().Holding(buttons);
    }
}
