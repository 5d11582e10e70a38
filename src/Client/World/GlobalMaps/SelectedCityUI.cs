/*
 * Shows the actions for one town and carries them out. Show binds the pooled panel to a town, and
 * UpdateButtons picks the buttons from the profile's friends and outgoing invitations. Hide only
 * starts the closing animation; its end runs OnHidden, which raises Hided so that GlobalMapPanel
 * can take the panel back. City stays set after that, until the next Show.
 */
namespace Hollowmere.Client.World.GlobalMaps;

/// <summary>The buttons over the chosen town: visit it, take its order, befriend it or part with it.</summary>
internal sealed class SelectedCityUI : Component
{
    [Wired] private Node _removeFriend;
    [Wired] private AnimationObjectBase _showAnimation;
    [Wired] private AnimationObjectBase _hideAnimation;
    [Wired] private UiNode _balloon;

    public Signal<SelectedCityUI> Hided { get; } = new();

    /// <summary>
    /// Null until the first Show, so nothing that reads UserId may run earlier.
    /// </summary>
    public GlobalMapCity City { get; private set; } = null!;

    [Wired] public UiNode OrderButton { get; private set; }

    [Wired] public UiNode AddFriendButton { get; private set; }

    /// <summary>The state's profile, which a lesson may have replaced.</summary>
    private static UserProfile UserProfile => GlobalMapState.Instance.UserProfile;

    private int UserId => City.User.UserId;

    private bool IsInvited => UserProfile.Friendship.Outcomings.ContainsKey(UserId);

    public void Show(GlobalMapCity city)
    {
        // Comes before UpdateButtons, which looks the town's user up through City.
        City = city;
        Node.Require<TransformUI>().AttachedTransform = city.Node;
        UpdateButtons();
        Node.SetActive(true);
    }

    public void Hide()
    {
        // A panel that is already inactive plays nothing, and so raises no second Hided.
        if (Node.Active)
            _hideAnimation.PlayInsteadOf(_showAnimation);
    }

    public void UpdateButtons()
    {
        var isFriend = UserProfile.Friendship.Friends.ContainsKey(UserId);
        // Stopped before the set of buttons changes, then played from the new set, so the
        // remaining buttons fly out again.
        _showAnimation.StopAnimation();
        // Serves a friend and a pending invitation alike, but is kept from bots. At most three
        // buttons show at once, as many as the arc has curves for: a friend has visit, order and
        // remove; a stranger has visit and add; an invited player has visit and remove.
        _removeFriend.SetActive((isFriend || IsInvited) && !BuiltInTowns.IsBot(UserId));
        AddFriendButton.SetActive(!isFriend && !IsInvited);
        OrderButton.SetActive(isFriend);
        _showAnimation.PlayAnimation();
    }

    protected override void OnCreate()
    {
        var listener = SpecialTouchListener.Create(Node);
        listener.Rect = _balloon;
        // A touch outside the balloon closes the panel; the balloon, not the whole node, is the
        // area that counts as inside.
        listener.TouchedOutOfRect.Add(Hide);
        _hideAnimation.Finished.Add(OnHidden);
    }

    private void OnHidden()
    {
        // Listeners hear of it while the node is still active.
        Hided.Raise(this);
        Node.SetActive(false);
    }

    private void OnVisitCityClick() => CityVisit.Begin(UserId);

    private void OnSendOrderClick()
    {
        // If the order window doesn't open, the panel stays and a tooltip at the order button says
        // that there is no order.
        if (SelectWindow.OpenFor(UserProfile, UserId))
        {
            Hide();
            return;
        }

        var text = MapKit.Key("no_order").GetLocalizedString();
        EventMessenger.Instance.WorldError.Raise(this, new() { CanvasPosition = OrderButton.Position, Tooltip = text });
    }

    private void OnAddFriendClick()
    {
        // Without a friends window, or with no result from it, nothing is reported and the buttons
        // stay as they are.
        if (MapKit.Friends?.InviteUser(UserId) is not { } result)
            return;

        WorldErrorManager.Show(this, result.IsOk ? MapKit.Key("invited").GetLocalizedString() : result.Message, City.Node.Position);
        UpdateButtons();
    }

    private void OnRemoveFriendClick()
    {
        // For an invited player the same button withdraws the invitation, and the town stays on
        // the map.
        if (IsInvited)
        {
            if (MapKit.Friends?.DenyOutcomingInvite(UserId) is { IsOk: true })
                UpdateButtons();

            return;
        }

        // The panel may be showing another town by the time that the player has answered.
        var city = City;
        MapKit.Friends?.RemoveFriend(UserId, () =>
        {
            Hide();
            MainSceneManager.Instance.GlobalMap.RemoveCity(city);
        });
    }

    [Template(nameof(SelectedCityUI))]
    private static SelectedCityUI Template()
    {
        // Made before its buttons, whose click handlers are bound to it.
        var panel = new SelectedCityUI();
        var arc = MapKit.Arc(HudKit.ButtonSize, 22,
            MapKit.Button("Icons/Eye", "visit", "Visit", panel.OnVisitCityClick),
            panel.OrderButton = MapKit.Button("Icons/Crate", "order", "SendOrder", panel.OnSendOrderClick, Hue.Gold).UiNode,
            panel.AddFriendButton = MapKit.Button("Icons/Friends", "add_friend", "AddFriend", panel.OnAddFriendClick, Hue.Green)
                .UiNode,
            panel._removeFriend = MapKit.Button("Icons/Trash", "remove_friend", "RemoveFriend", panel.OnRemoveFriendClick, Hue.Red)
                .Node);
        // The panel stands over its town; the balloon in it steps off the map's buttons and stays on the screen.
        var balloon = Kit.Balloon(Align.Center, arc).Also(new KeepsOffTheHud { StaysOnTheScreen = true });
        panel._balloon = balloon.UiNode;
        var fade = new CanvasGroup();
        // Both animations drive the same arc and the same fade, which is why Hide plays one
        // instead of the other.
        panel._showAnimation = MapKit.FlyingOut(arc, fade);
        panel._hideAnimation = MapKit.FlyingOut(arc, fade, back: true);
        var anchor = new TransformUI { Offset = new Vector3(0, 0.8f, 0), UseScreenBoard = true };
        Kit.Area(0, 0, balloon).Also(panel, anchor, fade, panel._showAnimation, panel._hideAnimation);
        return panel;
    }
}
