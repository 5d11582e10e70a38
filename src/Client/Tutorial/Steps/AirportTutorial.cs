using static Hollowmere.Client.Services.Analytics.TutorialStepId;

namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>
/// A whole flight and an invitation, played in the real windows on a copy of the town. All that the player keeps is the aircraft.
/// </summary>
internal sealed class AirportTutorial : TutorialBase
{
    private const int WheatId = 9;
    private const int MilkId = 14;
    private const int BrickId = 0;
    private const int GlassId = 1;
    private const int BoxSize = 2;
    private const int OrderLifetime = 999_999;
    private const int FakeCash = 999;
    private const float MapSize = 8;
    private const float FromTheRight = -83;

    /// <summary>Keeps what the camera looks at clear of the speaker, and the towns around it clear of the harvest panel.</summary>
    private static readonly Vector2 ViewShift = new(-2, -2);

    /// <summary>
    /// On the map the speaker stands right of the friends and settings buttons in the corner, and her balloon ends short of the
    /// harvest panel that slides in at the right.
    /// </summary>
    private static readonly Vector2 BesideTheButtons = new(-75, 0);

    private static readonly Vector3 AboveTheAirport = new(0, 0.5f, 0);

    /// <summary>Up and left of the map button, so that the arrow tilted towards it reaches its corner.</summary>
    private static readonly Vector2 BesideTheMapButton = new(-46, 79);

    /// <summary>Added to the pointer's anchored position: the arrow stands right of the order window's load button.</summary>
    private static readonly Vector2 BesideTheLoadButton = new(120, -180);

    /// <summary>Where the pointer stands, from the screen's middle, for the arrow to stand beside the order window's load button.</summary>
    private static readonly Vector2 PointerPlace = new(17, -40);

    private const float TowardsTheMapButton = 30;

    /// <summary>Over the island's airport, where the global map puts it.</summary>
    private readonly CameraWaypoint _airportCamera = CameraWaypoint.At("Airport", World.GlobalMaps.GlobalMap.AirportPlace + ViewShift, MapSize);

    /// <summary>Over the first friend's town, in the first slot.</summary>
    private readonly CameraWaypoint _firstFriendCamera =
        CameraWaypoint.At("FirstFriend", World.GlobalMaps.GlobalMap.FirstTownPlace + ViewShift, MapSize);

    /// <summary>Moved onto the town of whoever is to be invited.</summary>
    private readonly CameraWaypoint _secondFriendCamera = CameraWaypoint.At("SecondFriend", Vector2.Zero, MapSize);

    /// <summary>The lesson's own rectangle on the canvas, which the arrow in the order window stands by.</summary>
    private UiNode _pointer = null!;

    private GameApi _fakeApi = null!;

    private static GlobalMapState MapState => GlobalMapState.Instance;

    private static Airport AirportWindow => Airport.Instance;

    private static FriendsWindow Friends => WindowOf<FriendsWindow>(MainPanel.FriendsId);

    private static GlobalMapCity[] Cities => MainSceneManager.Instance.GlobalMap.Cities;

    private static GlobalMapBuildingsManager MapBuildings => MainSceneManager.Instance.GlobalMap.BuildingsManager;

    private static SlotLoadingController Line => LineIfBuilt!;

    /// <summary>The airport builds its slot lines as it first opens; the lesson may end on the map before that.</summary>
    private static SlotLoadingController? LineIfBuilt =>
        AirportWindow.SlotsContainer.GetInChildren<SlotLoadingController>(includeInactive: true);

    private static TrainProp Plane => Root.DiveDictionary.Trains.Values.First();

    private static int FirstBot => Root.DiveDictionary.Constants.Bots[0].Value;

    private static int SecondBot => Root.DiveDictionary.Constants.Bots[1].Value;

    private UserProfile FakeProfile => _fakeApi.Profile;

    private TrainBase? Train => FakeProfile.TrainOf(Plane);

    public override void Launch()
    {
        _fakeApi = new GameApi(Profile.Clone(Root.DiveDictionary), Root.DiveDictionary);
        _pointer ??= Kit.Area(0, 0).Named("AirportLessonPointer").At(PointerPlace.X, PointerPlace.Y);
        _pointer.SetParent(Arrow.Instance.Node.Parent);
        _pointer.SiblingIndex = 0;
        StartCoroutine(DoFirstFriend());
    }

    private static void BuyRealPlane()
    {
        var result = Root.API.Actions.BuyTrain(Plane, useMoney: false);
        MainSceneManager.SendIfOk(result, new BuyTrainCommand { TrainProp = Plane, UseMoney = false });

        // Whether the board is due or not: the answer brings the orders that the new aircraft can take at once.
        if (result.IsOk)
            Root.serverAPI.Send(new UpdateTrainOrdersCommand());
    }

    private IEnumerator DoFirstFriend()
    {
        yield return DoWaitLevelUp();
        HideAllPopups();
        yield return null;
        Windows.CloseAllWindows();
        yield return null;
        yield return DoOpenMap();

        if (Array.Find(Cities, city => city.User.UserId == FirstBot) is { } friend)
            yield return DoOnMap(friend);
        else
            Log.Error("Friend city not found");

        Release(MapState);
        Release(Friends);
        MapState.CloseGlobalMap();

        Track(AirplaneTutorialInternalMapLoaded);
        Finish();
        ShowMainPanel();
        if (LineIfBuilt is { } line)
            line.isTutorial = false;
        BuyRealPlane();
    }

    private IEnumerator DoOpenMap()
    {
        Rehearse(MapState);
        FakeProfile.Friendship.Friends.Remove(SecondBot);
        FakeProfile.Friendship.InviteList.Users.Add(SecondBot);
        yield return DoWaitUntil(() => MainPanel.IsOpen);
        SetLimitClickable(MainPanel.GlobalMapButton);
        var hello = ShowSimplyPopup(TopLeftPopup, Text("flight_hello"));
        yield return DoWaitPopupAnimation(TopLeftPopup);
        yield return DoLeadTo(MainPanel.GlobalMapButton, BesideTheMapButton, TowardsTheMapButton, () => !MainPanel.IsOpen);
        Track(AirplaneTutorialClickOnMap);
        LockScreen();
        yield return DoWaitUntil(() => GlobalMapPanel.Instance.IsOpen);
        Track(AirplaneTutorialGlobalMapLoaded);
        hello.Hide();
    }

    private IEnumerator DoOnMap(GlobalMapCity friend)
    {
        yield return DoOpenAirport();
        yield return DoBuy();
        UIRoot.Instance.BarnHarvesting.TutorialUpdateBarn();
        yield return DoTakeOrder(friend);
        yield return DoLoad();
        yield return DoAccelerate();
        yield return DoCollect();
        yield return DoInvite();
        yield return DoShowPopup(BottomPopup, Text("flight_end"), BesideTheButtons, dress: SparingTheNameInHerCorner);
        UIRoot.Instance.BarnHarvesting.TutorialUpdateBarn();
    }

    private IEnumerator DoOpenAirport()
    {
        _airportCamera.SetCameraPosition();
        var terminal = BuildingNamed(BuildingNames.Airport);
        var request = ShowSimplyPopup(BottomPopup, Text("flight_click"), BesideTheButtons);
        LeadToTown(terminal);

        // The view may not stand in its place yet; the arrow goes along with it.
        Arrow.Instance.TransformAttach(MapBuildings.GetBuilding(terminal)!.Node, AboveTheAirport, rotation: 0);
        Rehearse(AirportWindow);
        yield return DoWaitUntil(() => AirportWindow.IsOpen);
        Track(AirplaneTutorialClickOnAirport);
        Arrow.Instance.Hide();
        request.Hide();
        yield return DoWaitState(AirportWindow, WindowState.Opened);
        SwitchEventSystem(true);
        yield return DoSayEach("flight_hello2", "flight_hello3");
    }

    private IEnumerator DoBuy()
    {
        SetLimitClickable(Line.BuyButton);
        yield return DoWaitPopupAnimation(BottomPopup);
        yield return DoLeadTo(Line.BuyButton, new(0, 50), 0, () => Train is not null);
        Track(AirplaneBuyButton);
        ShowPlane();
        Windows.CloseByUID(Airport.Id);
    }

    private IEnumerator DoTakeOrder(GlobalMapCity friend)
    {
        var select = WindowOf<SelectWindow>(SelectWindow.Id);
        PlaceOrder();
        MapState.UpdateCities();
        yield return DoWaitPopupAnimation(BottomPopup);
        Rehearse(select);
        _firstFriendCamera.SetCameraPosition();
        var request = ShowSimplyPopup(BottomPopup, Text("flight_city"), BesideTheButtons);
        yield return DoLeadToMark(friend.UI.Notification, CityUI.OverMark(24.5f), () => select.IsOpen);
        LockScreen();
        Track(AirplaneTutorialClickOnCityOrder);
        request.Hide();
        yield return DoWaitState(select, WindowState.Opened);
        yield return DoSay("flight_order");

        var button = select.AirplanesContainer.GetInChildren<SlotStateController>()!.LoadButton;
        SetLimitClickable(button);
        yield return DoWaitPopupAnimation(BottomPopup);
        yield return DoLeadTo(_pointer, _pointer.AnchoredPosition + BesideTheLoadButton, FromTheRight, () => !select.IsOpen, clickable: button);
        Track(AirplaneTutorialClickOnLoadOrder);
        Release(select);
        SwitchEventSystem(false);
        yield return DoWaitUntil(() => AirportWindow.WindowState != WindowState.Closed);
        SwitchEventSystem(true);
        yield return DoWaitState(AirportWindow, WindowState.Opened);
    }

    /// <summary>A town's mark is small: while the arrow stands over it, the mark takes a tap up to where its tip is seen.</summary>
    private static IEnumerator DoLeadToMark(UiNode mark, Vector2 offset, Func<bool> isDone)
    {
        CityUI.ReachUpToTheArrow(mark, reaches: true);
        yield return DoLeadTo(mark, offset, 0, isDone);
        CityUI.ReachUpToTheArrow(mark, reaches: false);
    }

    private IEnumerator DoLoad()
    {
        yield return DoSay("flight_load");
        Line.isTutorial = true;
        yield return DoWaitUntil(() => !Line.IsCarriageAnimation);
        var carriages = ((StayingTrain)Train!).Carriages;
        foreach (var (index, box) in Line.ActiveBoxes.Index().ToList())
        {
            // A tooltip that is closed unused sends the arrow back to its box.
            while (carriages[index] is OrderCarriage)
            {
                yield return DoLeadTo(box.UiNode, new(40, 0), FromTheRight, () => IsTooltipOpen());
                Track(index == 0 ? AirplaneTutorialClickOn1Slot : AirplaneTutorialClickOn2Slot);
                yield return null;
                var button = AirportWindow.CurrentTooltip!.Content.LoadButton;
                yield return DoLeadTo(button, new(130, 0), FromTheRight, () => carriages[index] is not OrderCarriage || !IsTooltipOpen());
            }

            Track(index == 0 ? AirplaneTutorialClickOn1SlotLoad : AirplaneTutorialClickOn2SlotLoad);
        }

        ShowPlane();
    }

    private IEnumerator DoAccelerate()
    {
        AirportWindow.LockHide = true;
        yield return DoWaitUntil(() => !Line.IsCarriageAnimation);
        yield return Wait.Seconds(0.3f);
        var request = ShowSimplyPopup(BottomPopup, Text("flight_accelerate"));
        SetLimitClickable(Line.AccelerateButton);
        FakeProfile.AddFakeCash(FakeCash);
        yield return DoWaitPopupAnimation(BottomPopup);
        yield return DoLeadTo(Line.AccelerateButton, new(150, 0), FromTheRight, () => Train is not TravellingTrain);
        Track(AirplaneSpeedUpBtn);
        request.Hide();
        Line.KillSlotsAnimTutorialOnly();
        AirportWindow.UpdateSlots(useAnimation: true);
        FakeProfile.City.Storages[StorageType.Barn].Products.Clear();
        ShowPlane();
    }

    private IEnumerator DoCollect()
    {
        yield return DoSay("flight_collect");
        LockScreen();
        yield return null;
        SetLimitClickable(Line.Node);
        yield return DoWaitPopupAnimation(BottomPopup);
        var carriages = ((StayingTrain)Train!).Carriages;
        foreach (var (index, box) in Line.ActiveBoxes.Index().ToList())
        {
            yield return DoLeadTo(box.UiNode, new(60, -20), FromTheRight, () => carriages[index] is not DeliveredCarriage);
            Track(index == 0 ? AirplaneTutorialPick1Reward : AirplaneTutorialPick2Reward);
        }

        yield return null;
        AirportWindow.LockHide = false;
        Windows.CloseByUID(Airport.Id);
        Release(AirportWindow);
        Rehearse(Friends);
    }

    private IEnumerator DoInvite()
    {
        yield return DoShowPopup(BottomPopup, Text("flight_friend"), BesideTheButtons);
        // A friend's town has no button to invite them with, and the lesson would wait there for good.
        var stranger = Array.Find(Cities, city => city.User.UserId == SecondBot)
            ?? Array.Find(Cities, city => city.User.UserId != FirstBot && !FakeProfile.Friendship.Friends.ContainsKey(city.User.UserId));
        if (stranger is null)
            yield break;

        var map = GlobalMapPanel.Instance;
        // Framed as the first friend's town is: straight over it, the harvest panel at the right edge crosses the next towns' names.
        _secondFriendCamera.Node.Position = (stranger.Node.Position.XY() + ViewShift).WithZ(0);
        _secondFriendCamera.SetCameraPosition();
        stranger.UI.HasOrder = false;
        stranger.UI.NotificationAddFriend.SetActive(true);
        yield return DoLeadToMark(stranger.UI.NotificationAddFriend, CityUI.OverMark(19.5f), () => map.SelectedCity == stranger);
        Track(AirplaneTutorialClickOnFriendTown);

        SwitchEventSystem(false);
        foreach (var city in Cities)
            city.Node.Require<CircleCollider>().Enabled = city == stranger;
        yield return DoWaitUntil(() => map.CurrentSelectedCityUI is not null);
        SwitchEventSystem(true);
        var panel = map.CurrentSelectedCityUI!;
        panel.UpdateButtons();
        var outsideClicks = panel.Node.Require<SpecialTouchListener>();
        outsideClicks.Enabled = false;
        Arrow.Instance.Hide();
        yield return Wait.Seconds(0.3f);
        var invited = stranger.User.UserId;
        FakeProfile.Friendship.InviteList.Users.Clear();

        // Anyone but the friendly bot can be invited only from the list, and the lesson waits for the town that it shows.
        if (invited != SecondBot)
            FakeProfile.Friendship.InviteList.Users.Add(invited);
        yield return DoLeadTo(
            panel.AddFriendButton, new(0, 75), 0, () => FakeProfile.Friendship.Outcomings.ContainsKey(invited));
        Track(AddFriendBtn);
        outsideClicks.Enabled = true;
        panel.Hide();
    }

    /// <summary>
    /// Words that leave in sight the town's name nearest the corner she speaks from, as the view of the invited friend's town
    /// shows it: that of the first friend's town, which stands just over her there.
    /// </summary>
    private static void SparingTheNameInHerCorner(TutorialPopupContent words)
    {
        var screen = new RectF(0, 0, Screen.Width, Screen.Height);
        var names = Cities.Select(static city => city.UI.NamePlate)
            .Where(plate => plate.ActiveInScene && plate.WorldRect.Overlaps(screen)).Select(static plate => plate.WorldRect).ToList();
        if (names.Count > 0)
            words.Spared = names.MinBy(static name => name.Center.LengthSquared());
    }

    private static bool IsTooltipOpen() => AirportWindow.CurrentTooltip is { Tooltip.IsOpen: true };

    private void PlaceOrder()
    {
        var products = Root.DiveDictionary.Products;
        var (wheat, milk, glass) = (products[WheatId], products[MilkId], products[GlassId]);
        FakeProfile.TrainOrders.Orders.Clear();
        FakeProfile.City.Storages[StorageType.Store].Put(wheat, BoxSize);
        FakeProfile.City.Storages[StorageType.Barn].Put(milk, BoxSize);
        FakeProfile.TrainOrders.Orders[1] = new TrainOrder(
            id: 1,
            FirstBot,
            [new TrainProductOrderItem(wheat, BoxSize), new TrainProductOrderItem(milk, BoxSize)],
            [new MaterialReward(products[BrickId], 2), new MaterialReward(glass, 1), new MaterialReward(glass, 1)]);
        FakeProfile.TrainOrders.NextUpdateTime = FakeProfile.Time + OrderLifetime;
    }

    /// <summary>The picture of the aircraft listens to the real rules only.</summary>
    private void ShowPlane() =>
        AirportWindow.SlotsContainer.GetInChildren<SlotStateController>()!.Set(Plane, Train, immediately: false);

    private void Rehearse(RehearsableWindow window) => (window.UserProfile, window.GameAPI) = (FakeProfile, _fakeApi);

    private static void Release(RehearsableWindow window) => (window.UserProfile, window.GameAPI) = (null, null);
}
