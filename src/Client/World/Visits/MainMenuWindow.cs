namespace Hollowmere.Client.World.Visits;

/// <summary>The HUD of a visit: whose town this is, and the ways out of it.</summary>
internal sealed class MainMenuWindow : Window
{
    public const string Id = "ForeignCityMainMenu";

    [Wired] private Node _removeFriendButton;
    [Wired] private Node _removeFriendIcon;
    [Wired] private Node _addFriendIcon;
    [Wired] private Label _playerLevel;
    [Wired] private Label _playerName;
    [Wired] private Image _playerAvatar;

    /// <summary>The visited player's.</summary>
    public UserProfile Profile { get; set; } = null!;

    private static GameRoot Root => GameRoot.Instance;

    private static Friendship Friendship => Root.UserProfile.Friendship;

    public void UpdateAddRemoveButton()
    {
        ShowFriendIcons();
        _removeFriendButton.SetActive(!IsInvited);
    }

    public void InviteUser()
    {
        var code = new InviteCode(Root.DiveDictionary.Constants.InviteCodeChars).Encode((uint)Profile.Id);
        if (!Root.API.Utils.CanSendFriendshipInvitationByInviteCode(code).IsOk)
            return;

        Root.serverAPI.Send(new SendFriendshipInvitationByCodeCommand { InviteCode = code });
        Friendship.Outcomings[Profile.Id] = new FriendshipOutcomingInvitation { InvitedId = Profile.Id };
        FriendsWindow.SendCommandToUser(Profile.Id, FriendshipCommandType.SendInvite);
    }

    public void OnRemoveFriendClick()
    {
        if (Friendship.Friends.ContainsKey(Profile.Id))
        {
            MapKit.Friends?.RemoveFriend(Profile.Id, UpdateAddRemoveButton);
            return;
        }

        InviteUser();
        _removeFriendButton.SetActive(false);
    }

    /// <summary>
    /// Opens the friends panel. The panel stays shown through a visit with an opener of its own, drawn as the town's friends
    /// button, so the menu draws no second one.
    /// </summary>
    public void OnFriendsWindowClick() => WindowsManager.Instance.ShowByUID(MainPanel.FriendsId);

    public void OnGlobalMarketClick() =>
        WindowsManager.Instance.ShowByUID("MarketPurchaseWindow", new MarketPurchaseWindowContent { Market = Profile });

    public void OnHomeClick()
    {
        LandscapeManager.Instance.Controller?.ClearFoam();
        ForeignCityState.Instance.GoHome();
    }

    public void OnGlobalMapClick()
    {
        LandscapeManager.Instance.Controller?.ClearFoam();
        UIRoot.Instance.FadeScreen.Show(() =>
            ForeignCityState.Instance.SetCurrentPlayerCity(() => WindowsManager.Instance.ShowByUID(GlobalMapState.Id)));
    }

    protected override void ShowAfter()
    {
        var host = Profile;
        var builtIn = BuiltInTowns.IsBot(host.Id) ? BuiltInTowns.Find(host.Id) : null;
        ShowFriendIcons();

        // The two neighbours that every player has can't be removed from here.
        _removeFriendButton.SetActive(!IsInvited && !(IsFriend && host.Id < 3));
        _playerName.Text = builtIn?.Name ?? TownName.Shown(host.CityName);
        _playerLevel.Text = $"{builtIn?.Level ?? host.Level}";
        Root.AvatarsManager.GetUserPicture(
            host.Avatar, host.Id, picture => _playerAvatar.Sprite = host == Profile ? picture : _playerAvatar.Sprite);
        if (builtIn is not null)
            _playerAvatar.Sprite = Root.AvatarsManager.GetGameAvatarSprite(Root.DiveDictionary.Avatars[builtIn.AvatarId]);

        if (BuiltInTowns.IsBot(host.Id))
            ShowExchangeRestored();
    }

    private bool IsFriend => Friendship.Friends.ContainsKey(Profile.Id);

    private bool IsInvited => Friendship.Outcomings.ContainsKey(Profile.Id);

    private void ShowFriendIcons()
    {
        _removeFriendIcon.SetActive(IsFriend);
        _addFriendIcon.SetActive(!IsFriend);
        _removeFriendButton.Require<KitButton>().Hue = IsFriend ? Hue.Red : Hue.Green;
    }

    private void ShowExchangeRestored() => WorldRoot.Instance.Buildings
        .FindBuilding(Profile.City.Buildings.FirstOrDefault(building => building.Prop.Type == BuildingType.Airport))?.SetNormal();

    [Template(Id)]
    private static MainMenuWindow Template() => Kit.Overlay<MainMenuWindow>(QueueLevel.Uncontrolled, hud =>
    [
        hud.HostCard().At(Align.TopLeft, HudKit.Margin, -HudKit.Margin),
        MapKit.Corner(
            hud.AddRemoveFriendButton(),
            MapKit.Button("Icons/Tag", "market", "Market", hud.OnGlobalMarketClick),
            MapKit.Button("Icons/Map", "map", "Map", hud.OnGlobalMapClick),
            MapKit.HomeButton(hud.OnHomeClick)),
    ]).FitsNarrowScreens();

    /// <summary>One button, which invites a stranger and removes a friend, and shows which of the two it does.</summary>
    private Node AddRemoveFriendButton()
    {
        var button = MapKit.Button("Icons/Friends", "add_friend", "AddRemoveFriend", OnRemoveFriendClick, Hue.Green);
        // Only the picture and the caption of this one are kept.
        var removing = MapKit.Button("Icons/Trash", "remove_friend", "RemoveFriend", OnRemoveFriendClick, Hue.Red);
        _addFriendIcon = Kit.Layer("AddFriend", button.Icon, button.Label);
        _removeFriendIcon = Kit.Layer("RemoveFriend", removing.Icon, removing.Label).Inactive();
        return _removeFriendButton = button.Holding(_addFriendIcon, _removeFriendIcon).Node;
    }

    private Image HostCard()
    {
        _playerName = Kit.Heading(width: 310);
        _playerName.IsRich = false;
        return Kit.Card(570, 132, Kit.Row(12,
            _playerAvatar = Kit.Icon(size: 104),
            _playerName,
            Kit.Icon("Icons/Xp", 100).Holding(_playerLevel = Kit.Outlined(size: 34, width: 70, on: Hue.Gold).At(0, -4))).At(0, 3));
    }
}
