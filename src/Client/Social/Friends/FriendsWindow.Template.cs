/*
 * Builds the friends overlay in code: the button that opens it, the strip with the scrolling
 * cells, and the balloon of actions over a friend. The three builder methods also assign the
 * window's wired fields as they go, so they must have run before anything reads those fields. The
 * strip and the balloon start inactive.
 */
namespace Hollowmere.Client.Social.Friends;

partial class FriendsWindow
{
    private const float StripWidth = 1160;
    private const float StripHeight = 296;
    private const float ScrollStep = 0.25f;
    private const float ActionButtonSize = 104;
    private const float CloseSize = 76;

    /// <summary>How high the open strip reaches from the bottom of the screen, its close button on its corner included.</summary>
    public const float StripTop = FriendsWindowAnimation.BodyShown + StripHeight + CloseSize / 2;

    [Template(MainPanel.FriendsId)]
    private static FriendsWindow Template()
    {
        // The overlay comes first, because Slide reads the nodes that Opener and Strip store in
        // the window.
        var window = Kit.Overlay<FriendsWindow>(
            QueueLevel.Uncontrolled, friends => [friends.Opener(), friends.Strip(), friends.ActionPanel()]).FitsNarrowScreens();
        window._showPanelAnimation = window.Node.Add(Slide(isHide: false));
        window._hidePanelAnimation = window.Node.Add(Slide(isHide: true));
        return window;

        // The two animations share the same nodes and differ only in IsHide. The casts need
        // _arrowGO and _body to be UiNode objects.
        FriendsWindowAnimation Slide(bool isHide) => new()
        {
            Arrow = (UiNode)window._arrowGO,
            Button = window._friendsButton,
            Body = (UiNode)window._body,
            Container = window._usersContainer,
            IsHide = isHide,
        };
    }

    /// <summary>
    /// Uses the frame of a friend's cell, so that the buttons have the same 156 by 192 size as the
    /// friends beside them. The name serves both as text key and as node name.
    /// </summary>
    private static KitButton ListButton(string icon, string name, Action onClick) => Kit.Clickable(
        FriendItem.Frame(Kit.Icon(icon, 100).At(0, 24), Kit.Text(Key(name), 22).Sized(140, 56).At(Align.Bottom, y: 12))
            .Named(name), onClick);

    private static KitButton ActionButton(string icon, string text, string name, Action onClick, Hue hue) =>
        MapKit.Button(icon, text, name, onClick, hue, ActionButtonSize);

    private Node Opener()
    {
        var button = Kit.SquareButton("Icons/Friends", Key("title"), ShowFriendsPanel, size: HudKit.ButtonSize).Named("Friends")
            .Holding(_newFriendsCounter = HudKit.Badge(out _newFriendsCount).Node);
        _friendsButton = button.At(Align.BottomLeft, HudKit.FriendsButtonPlace.X, HudKit.FriendsButtonPlace.Y).UiNode;
        // The layer and the button in it are kept apart, since the animation is given both.
        return _arrowGO = Kit.Layer("Opener", button);
    }

    private Node Strip()
    {
        var cells = Kit.Row(12,
            ListButton("Icons/Plus", "invite", InviteFriendsButtonClick),
            _connectToFbButton = ListButton("Icons/Account", "connect", ConnectToFbButtonClick).Node);
        // The row of buttons is also the container for users, so its children begin with invite
        // and connect. Code that clears or counts the cells has to allow for these two.
        _usersContainer = cells.Node;
        // The scroll area is 940 wide, which leaves 110 on each side for the arrows. The close
        // button calls the same ShowFriendsPanel as the opener, so that method has to serve both.
        return _body = Kit.Panel(StripWidth, StripHeight,
            _scroll = Kit.Scroll(StripWidth - 220, 228, cells, Axis.X),
            Kit.GlyphButton(Glyph.Left, () => ChangeSliderValue(-ScrollStep), 64).At(Align.Left, 36),
            Kit.GlyphButton(Glyph.Right, () => ChangeSliderValue(ScrollStep), 64).At(Align.Right, -36),
            Kit.GlyphButton(Glyph.Close, ShowFriendsPanel, CloseSize).Named("CloseFriends").At(Align.TopRight, Align.Center, -22, -22))
            .At(Align.BottomLeft, HudKit.FriendsButtonPlace.X, 8).Inactive().Node;
    }

    private Node ActionPanel()
    {
        // The counter's badge and the tick share one corner, and ShowActionPanel shows one or the
        // other. It hides the badge through the label's parent, so the label must stay a direct
        // child of the badge.
        _presentButton = ActionButton("Icons/Gift", "gift", "SendGift", OnSendGiftClicked, Hue.Green).Holding(
            Kit.Badge(out _attemptsForSendGiftCount, hue: Hue.Blue).At(Align.TopRight, Align.Center, -8, -6),
            _checkIconSendedGift = Kit.Icon("Icons/Check", 54).At(Align.TopRight, Align.Center, -8, -6).Node);
        var buttons = MapKit.Arc(ActionButtonSize, 20,
            ActionButton("Icons/Eye", "visit", "Visit", OnVisitButtonClicked, Hue.Blue),
            _presentButton,
            _removeButton = ActionButton("Icons/Trash", "remove_friend", "RemoveFriend", OnRemoveButtonClicked, Hue.Red).Node);
        // The CanvasGroup is added here because the next line requires it for the animation.
        var balloon = Kit.Balloon(Align.Bottom, buttons).Also(new CanvasGroup());
        _actionsFlyOut = buttons.Node.Add(MapKit.FlyingOut(buttons, balloon.Node.Require<CanvasGroup>()));
        // X is only a start value, as ShowActionPanel moves the balloon over the chosen cell; the
        // height of 272 stays.
        return _panelRect = balloon.At(Align.BottomLeft, Align.Bottom, 0, StripHeight - 24).Inactive().UiNode;
    }
}
