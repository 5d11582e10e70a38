namespace Hollowmere.Client.World.GlobalMaps;

internal sealed class GlobalMapStateContent : WindowContentBase
{
    public Vector2 CameraStartPositon { get; set; }
}

/// <summary>The game state that swaps the town and its camera for the map of the neighbours' towns.</summary>
internal sealed partial class GlobalMapState : RehearsableWindow
{
    public const string Id = "GlobalMapState";

    private const float InviteListDelay = 0.5f;
    private const float OrderMarksDelay = 0.01f;

    private CameraController? _camera;
    private GameMessenger? _events;
    private bool _goingToPlayerCity;
    private bool _askedForInviteList;

    public static GlobalMapState Instance => Windows.GetWindowById<GlobalMapState>(Id)!;

    private static GameRoot Root => GameRoot.Instance;

    private static WindowsManager Windows => WindowsManager.Instance;

    private static FadeScreen Fade => UIRoot.Instance.FadeScreen;

    private static GlobalMap Map => MainSceneManager.Instance.GlobalMap;

    /// <summary>Shows the map over the town's state, unless it is shown already.</summary>
    public static void Open()
    {
        if (!Instance.IsOpen)
            Windows.ShowByUID(Id, removeFirst: false);
    }

    public void CloseGlobalMap()
    {
        _goingToPlayerCity = true;
        Fade.Show(() =>
        {
            Hide();
            Fade.Hide();
        });
    }

    public void ForceCloseGlobalMap()
    {
        _goingToPlayerCity = false;
        Hide();
    }

    /// <summary>Asks the server for new orders if they are due. There are none until it answers.</summary>
    public void UpdateOrders()
    {
        if (IsFakeAPI || !GameAPI.Utils.CanUpdateTrainOrders() || UserProfile.TrainOrders.Orders.Count == 0)
            return;

        UserProfile.TrainOrders.Orders = [];
        Root.serverAPI.Send(new UpdateTrainOrdersCommand());
    }

    public void UpdateCities()
    {
        foreach (var city in Map.Cities)
            city.UI.HasOrder = UserProfile.TrainOrders?.GetOrderByUserId(city.User.UserId) is not null;
    }

    public int[] GetAllUsers()
    {
        var friendship = UserProfile.Friendship;
        var friends = friendship.Friends.Values.Select(friend => friend.UserId);
        return [.. friends.Union(friendship.InviteList.Users)
            .Union(friendship.Outcomings.Values.Select(invitation => invitation.InvitedId))];
    }

    public bool CanUpdateFriendshipInviteList() =>
        !GameRoot.IsTutorialRunning &&
        Root.serverAPI.ServerTime - Root.UserProfile.Friendship.LastInviteListUpdateTime
            > Root.DiveDictionary.Constants.Friendship.InviteListUpdateIntervalInSeconds;

    protected override void Init()
    {
        base.Init();
        Root.serverAPI.FriendshiInviteListUpdated.Add(OnFriendshipInviteList);
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        Root.AnalyticsManager.TrackSystem(SystemAnalyticsStepType.LoadExternalMapStart);
        base.ShowBefore(args);
        MapClickManager.Instance.ClickerEventMessenger = GlobalMapMessenger.Instance;
        MapClickManager.Instance.Map = null;
        _askedForInviteList = CanUpdateFriendshipInviteList();
        if (_askedForInviteList)
            Root.serverAPI.Send(new UpdateFriendshipInviteListCommand());

        if (Windows.IsShown(ForeignCityState.Id, QueueLevel.GameStates))
            Windows.CloseByUID(ForeignCityState.Id);
        if (Windows.GetWindowById(MainMenuWindow.Id) is { IsOpen: true })
            Windows.CloseByUID(MainMenuWindow.Id);
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        Fade.Show();

        // The invitation list's answer is given time to arrive, so that the suggestions on the map are the new ones.
        if (_askedForInviteList)
            Root.InvokeDelay(AskForUsers, InviteListDelay);
        else
            AskForUsers();
        UpdateOrders();
        Windows.WindowHided.Add(OnWindowHided);
        Windows.WindowShown.Add(OnWindowShown);
        Windows.ShowByUID(GameWindow.Id);
        if (Windows.ShowByUID(MainPanel.FriendsId) is FriendsWindow friends)
            friends.ButtonPlace = HudKit.MapFriendsButtonPlace;
        BuildingSelectManager.Instance.CurrentBuildingsController = WorldRoot.Instance.Buildings;
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        base.HideBefore(args);
        Windows.CloseByUID(GlobalMapPanel.Id);
        Windows.CloseByUID(GameWindow.Id);
        if (Windows.CloseByUID(MainPanel.FriendsId) is FriendsWindow friends)
            friends.ButtonPlace = HudKit.FriendsButtonPlace;
        BuildingSelectManager.Instance.CurrentBuildingsController = null;

        // The state below is shown before HideAfter, and needs its world.
        RestoreCity();
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        if (_goingToPlayerCity && Windows.GetWindowById(PlayerCity.Id) is { WindowState: WindowState.Closed })
            Windows.ShowByUID(PlayerCity.Id);

        _goingToPlayerCity = false;
    }

    protected override void OnUserProfileChanged()
    {
        base.OnUserProfileChanged();
        if (WindowState == WindowState.Opened)
            ForceCloseGlobalMap();
    }

    private void AskForUsers() => Root.UsersManager.GetUsersInfoImmediately(GetAllUsers(), OnUserInfoObtained);

    /// <summary>The screen stays covered until the cards come, however long that takes.</summary>
    private void OnUserInfoObtained(UserInfo[] users)
    {
        // Cards may come after the map was closed (a reloaded profile closes it while they are awaited), or twice (it was
        // opened again before the first came): they must not put the map over the town, nor take its taps a second time.
        if (!IsOpen || _camera is not null)
            return;

        if (!Map.IsInited)
            Map.Init();
        ListenToTaps();
        WorldRoot.Instance.Node.SetActive(false);
        MainSceneManager.Instance.CameraController.Node.SetActive(false);
        _camera = CreateCamera(GetContent<GlobalMapStateContent>()?.CameraStartPositon ?? Vector2.Zero);
        Map.Node.SetActive(true);
        Map.SetMap(users, UserProfile.GlobalMap.Slots);
        Fade.Hide();
        Windows.ShowByUID(GlobalMapPanel.Id);

        _events = GameAPI.Messenger;
        _events.TrainOrdersUpdated += OnTrainOrdersUpdated;
        _events.TrainStateChanged += OnTrainStateChanged;
    }

    private void RestoreCity()
    {
        Windows.WindowHided.Remove(OnWindowHided);
        Windows.WindowShown.Remove(OnWindowShown);
        if (_camera is null)
        {
            // The map never came, so the screen is still covered.
            MapClickManager.Instance.UnlockSelection();
            Fade.Hide();
            return;
        }

        StopListeningToTaps();
        _events?.TrainOrdersUpdated -= OnTrainOrdersUpdated;
        _events?.TrainStateChanged -= OnTrainStateChanged;
        _camera.Node.SetActive(false);
        _camera.Node.Destroy();
        _camera = null;
        MainSceneManager.Instance.CameraController.Node.SetActive(true);
        MapClickManager.Instance.UnlockSelection();
        Map.Node.SetActive(false);
        WorldRoot.Instance.Node.SetActive(true);
    }

    private void OnWindowShown(Window window)
    {
        if (window.QueueLevel == QueueLevel.SimplyWindows)
            Windows.CloseByUID(GlobalMapPanel.Id);
    }

    private void OnWindowHided(Window window)
    {
        if (window.QueueLevel != QueueLevel.SimplyWindows)
            return;

        Windows.ShowByUID(GlobalMapPanel.Id);
    }

    private void OnTrainOrdersUpdated(City city, EmptyArgs args) => UpdateCities();

    // The order leaves the board, or the next ones join it, only after the train has changed.
    private void OnTrainStateChanged(City city, ValueChangedArgs<TrainBase> args)
    {
        if (args.Old is IdleTrain || (args.Old is not null && args.New is IdleTrain))
            Root.InvokeDelay(UpdateCities, OrderMarksDelay);
    }

    private void OnFriendshipInviteList(FriendshipInviteListUpdatedEvent answer)
    {
        if (!Root.IsInitialized)
            return;

        var friendship = UserProfile.Friendship;
        friendship.InviteList.Users.RemoveAll(userId => !friendship.Outcomings.ContainsKey(userId));
        friendship.InviteList.Users.AddRange(answer.UserIds);
    }

    [Template(Id)]
    private static GlobalMapState Template() => Kit.Overlay<GlobalMapState>(QueueLevel.GameStates, _ => []);
}
