namespace Hollowmere.Client.Social.Friends;

/// <summary>The friends button beside every HUD, and the strip of friends that it slides in.</summary>
internal sealed partial class FriendsWindow : RehearsableWindow
{
    private const int FriendsLevel = 5;
    private const float RenameTimer = 30;

    private readonly List<FriendItem> _activeUserItems = [];
    private readonly Queue<int> _renameId = [];

    [Wired] private Node _usersContainer;
    [Wired] private Node _connectToFbButton;
    [Wired] private Node _arrowGO;
    [Wired] private UiNode _friendsButton;
    [Wired] private Node _body;
    [Wired] private ScrollView _scroll;
    [Wired] private Node _newFriendsCounter;
    [Wired] private Label _newFriendsCount;
    [Wired] private AnimationObjectBase _showPanelAnimation;
    [Wired] private AnimationObjectBase _hidePanelAnimation;

    private FriendTabStates _activeState = FriendTabStates.AllFriends;
    private bool _isRenaming;
    private GameMessenger? _events;

    public enum FriendTabStates
    {
        AllFriends = 2,
        FindFriends = 3,
        Alliance = 5,
    }

    public Signal PanelShowed { get; } = new();

    public Signal PanelHided { get; } = new();

    /// <summary>While it is set, the window refuses to open.</summary>
    public bool IsLocked { get; set; }

    public bool IsPanelShow { get; private set; }

    /// <summary>The friends button, for what must keep clear of it.</summary>
    public UiNode Button => _friendsButton;

    /// <summary>The strip of friends' cards.</summary>
    public UiNode StripBody => (UiNode)_body;

    /// <summary>Where the friends button stands, from the bottom left corner.</summary>
    public Vector2 ButtonPlace
    {
        get => _friendsButton.AnchoredPosition;
        set => _friendsButton.AnchoredPosition = value;
    }

    private ObjectPool<FriendItem> UsersPool => field ??= new(Templates.Get<FriendItem>(nameof(FriendItem)), 0, _usersContainer);

    public int[] GetAllUsersIds() => [.. Friendship.Friends.Values.Select(friend => friend.UserId)];

    /// <summary>How many gifts may still be sent today.</summary>
    public int LastGiftsToday() => GameAPI.Dictionary.Constants.DailyFriendsGiftsCount - UserProfile.FriendsReceivedGift.Count;

    /// <summary>Opens the strip, or closes it if it is open.</summary>
    public void ShowFriendsPanel()
    {
        if (IsPanelShow)
        {
            ClosePanel();
            PanelHided.Raise();
        }
        else
        {
            OpenPanel();
        }

        UpdateFriendsCounter();
    }

    public void UpdateFriendsCounter()
    {
        var count = Root.UserProfile.Friendship.Friends.Keys.Count(NewFriends.Contains);
        _newFriendsCounter.SetActive(count > 0);
        _newFriendsCount.Text = $"{count}";
    }

    public void OnSwitchTab(FriendTabStates tab)
    {
        HideActionPanel();
        UsersPool.PushAll();
        _activeUserItems.Clear();
        _activeState = tab;
        if (tab == FriendTabStates.AllFriends)
            Root.UsersManager.GetUsersInfo(GetAllUsersIds(), cards => Array.ForEach(cards, ApplyUser), immediately: IsPanelShow);
    }

    public void RemoveUserByIdFromList(int userId)
    {
        if (ItemOf(userId) is not { } item)
            return;

        _activeUserItems.Remove(item);
        UsersPool.Push(item);
    }

    public void ChangeSliderValue(float value) => _scroll.NormalizedX = Maths.Clamp01(_scroll.NormalizedX + value);

    /// <summary>The friends that a drag of the list has brought into view are no longer new.</summary>
    public void OnDragEnd() => UpdateSeenFriends();

    public void ConnectToFbButtonClick() => ApplicationContext.Instance.Pellicor.FacebookLogin(UpdateConnectButton);

    public void InviteFriendsButtonClick() =>
        PopupManager.Instance.Show(
            InviteFriendsPopup.Id, new InvitePopupContent(Friendship.InviteCode, InviteUserByCode, UpdateConnectButton));

    protected override void Init()
    {
        base.Init();
        _events = Root.API.Messenger;
        _events.LevelChanged += OnLevelChanged;
        _scroll.Node.Add(new DragTrigger()).Ended.Add(_ => OnDragEnd());
        SpecialTouchListener.Create(_panelRect).TouchedOutOff.Add(HideActionPanel);
        Root.UsersManager.NewIncomingFriendshipsCommand.Add(OnNewFriendshipCommand);
    }

    protected override void OnDestroy() => _events?.LevelChanged -= OnLevelChanged;

    protected override void ShowBefore(WindowEventArgs args)
    {
        var isUnlocked = Root.UserProfile.Level >= FriendsLevel;
        _arrowGO.SetActive(isUnlocked);
        args.Break = !isUnlocked || IsLocked;
        if (args.Break)
            return;

        UpdateFriendsCounter();
        UpdateConnectButton();
        OnSwitchTab(_activeState);
    }

    protected override void ShowAfter() => Root.serverAPI.ServerError.Add(OnServerError);

    protected override void HideBefore(WindowEventArgs args)
    {
        if (IsPanelShow)
        {
            ClosePanel();
            _hidePanelAnimation.StopAnimation();
        }

        Root.serverAPI.ServerError.Remove(OnServerError);
    }

    protected override void OnUserProfileChanged()
    {
        GameAPI = null;
        UserProfile = null;
        var args = new WindowEventArgs();
        HideBefore(args);
        base.HideAfter();
        ShowBefore(args);
        ShowAfter();
    }

    private FriendItem? ItemOf(int userId) => _activeUserItems.Find(item => item.UserId == userId);

    private void OnLevelChanged(City city, ValueChangedArgs<int> args) => _arrowGO.SetActive(args.New >= FriendsLevel);

    private void UpdateConnectButton() => _connectToFbButton.SetActive(!Root.FacebookAPI.IsLoggedIn);

    private void OpenPanel()
    {
        IsPanelShow = true;
        OnSwitchTab(_activeState);
        _showPanelAnimation.PlayInsteadOf(_hidePanelAnimation);
        PanelShowed.Raise();
        _scroll.UiNode.LayoutNow();
        if (_activeUserItems.Where(item => NewFriends.Contains(item.UserId)).MaxBy(item => item.UserLevel) is { } best)
            _scroll.NormalizedX = Maths.Clamp01((float)best.Node.SiblingIndex / _usersContainer.Children.Count + 0.1f);

        UpdateSeenFriends();
    }

    private void ClosePanel()
    {
        IsPanelShow = false;
        HideActionPanel();
        _hidePanelAnimation.PlayInsteadOf(_showPanelAnimation);
    }

    private void UpdateSeenFriends()
    {
        var view = _scroll.UiNode.WorldRect;
        NewFriends.Forget(_activeUserItems.Where(item => item.Node.Position.X >= view.Min.X && item.Node.Position.X <= view.Max.X)
            .Select(item => item.UserId));
    }

    private void ApplyUser(UserInfo user)
    {
        // The card may come after the friendship has ended or the tab has changed.
        if (ItemOf(user.UserId) is not null || _activeState != FriendTabStates.AllFriends || !Friendship.Friends.ContainsKey(
            user.UserId))
            return;

        var item = UsersPool.Pop();
        item.Set(new FriendItemInfo(
            user, CanGift: GameAPI.Utils.CanSendFriendGift(user.UserId).IsOk, GiftsAreOver: LastGiftsToday() < 1));
        item.Clicked.Add(() => OnFriendClicked(user.UserId));
        _activeUserItems.Add(item);
        SortFriendsByLevel();
    }

    /// <summary>The strip's first four children (its two buttons and, where they stand, the built-in towns) keep
    /// their places, and the built-in towns are never moved; the friends' towns follow them from the fifth place
    /// on, the highest levels first and, of equals, the one added last.</summary>
    private const int FirstSortedPlace = 4;

    private void SortFriendsByLevel()
    {
        var order = Enumerable.Reverse(_activeUserItems)
            .Where(item => BuiltInTowns.Find(item.UserId) is null).OrderByDescending(item => item.UserLevel);
        var place = FirstSortedPlace;
        foreach (var item in order)
            item.Node.SiblingIndex = place++;
    }

    private void OnNewFriendshipCommand(FriendshipCommand command)
    {
        if (_activeState != FriendTabStates.AllFriends)
            return;

        if (command.Type is FriendshipCommandType.RemoveFriend or FriendshipCommandType.AcceptInvite)
            OnSwitchTab(_activeState);

        // The player's own renaming is told to every friend, and may come back on the player's channel: only a friend's
        // new name needs fetching, and asking for the player's own town would make the server catch the town up.
        if (command.Type != FriendshipCommandType.RenameFriend || command.SenderId == Root.UserProfile.Id)
            return;

        if (!_isRenaming && _renameId.Count == 0)
        {
            _isRenaming = true;
            Root.StartCoroutine(RefreshNames());
        }

        _renameId.Enqueue(command.SenderId);
    }

    /// <summary>Fetches the renamed friends' towns, slowly, so that the server has their new names by then.</summary>
    private IEnumerator RefreshNames()
    {
        yield return Wait.Seconds(1);
        var timer = RenameTimer;
        while (_renameId.Count > 0)
        {
            timer -= Time.Delta;
            if (timer <= 1)
            {
                timer = RenameTimer;
                Root.serverAPI.UserProfileObtained.Add(OnUserRenamedObtained);
                Root.serverAPI.Send(new GetUserProfileCommand { UserId = _renameId.Dequeue() });
            }

            yield return null;
        }

        _isRenaming = false;
    }

    private void OnUserRenamedObtained(UserProfileObtainedEvent answer)
    {
        Root.serverAPI.UserProfileObtained.Remove(OnUserRenamedObtained);
        Root.UsersManager.RemoveFromCache(answer.Profile.Id);
        Root.UsersManager.GetUsersInfo([.. Root.UserProfile.Friendship.Friends.Keys.Distinct()], null);
        _isRenaming = false;
        OnSwitchTab(_activeState);
    }
}
