using Hollowmere.Client.Features.Copters;
using Hollowmere.Client.World.Actors.Copters;

namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>The drone flies in, and the player sends it off with the first order.</summary>
internal sealed class HelicopterTutorial : TutorialBase
{
    private const int FirstOrderId = 1;
    private const float FlyingScale = 2.5f;
    private const float StartHeading = 80;

    private static readonly Vector2 StartPosition = new(-29, 53);
    private static readonly Vector2 LandingPlace = new(-51, 57.3f);

    private readonly CameraWaypoint _prevPoint = ViewOf(28, 53, size: 5.5f, shift: new(-1.5f, 0));
    private readonly CameraWaypoint _startPoint = CameraWaypoint.At("Drone", StartPosition, size: 6);
    private readonly CameraWaypoint _helicopterBase = ViewOf(24.5f, 64.5f, size: 5, shift: new(-1, 0));

    private static MapDeliveryWindow Window => WindowOf<MapDeliveryWindow>(MapDeliveryWindow.Id);

    public override void Launch() => StartCoroutine(Do());

    private static IEnumerator DoSend()
    {
        yield return DoWaitUntil(() => Window.CopterOrder is not null);
        yield return DoLeadToPulsing(Window.SendButton, new(180, -4), -90, () => !Window.IsOpen);
        Window.ShowableOrders = null;
        Window.EnableOrderOnStart = true;
        LockScreen();
        WindowOf<PlayerCity>(PlayerCity.Id).RefreshCopterButtons();
        SetLimitClickableObjects(HitTargetsOf(Popups.GetPopup<LevelupWindow>(LevelupWindow.Id)!.ButtonRect, includeInactive: true), rewrite: true);
    }

    private IEnumerator Do()
    {
        LockScreen();
        yield return null;

        // The delivery brings the next level, so a player who has that has sent it and quit.
        if (Profile.Level <= PlayerLevel)
        {
            yield return DoFlyIn();
            yield return DoOpenOrders(BuildingNamed(BuildingNames.Copter));
            yield return DoSend();
            yield return DoWaitLevelUp();

            // The naming of the town, which the new level brings, gives the controls back.
            SwitchEventSystem(false);
            yield return Wait.Seconds(3);
            Finish(unlockSelection: false, uiInput: false, unlockScreen: false);
            if (TutorialManager.Instance.Current is not RenameCity)
                GiveControlsBack();
            yield break;
        }

        Finish();
    }

    /// <summary>
    /// For when the naming of the town, which would have taken the controls over, doesn't follow: another lesson sets its own
    /// limits, and with none the town is the player's again.
    /// </summary>
    private void GiveControlsBack()
    {
        SwitchEventSystem(true);
        MapClicks.UnlockSelection();
        if (TutorialManager.Instance.Current is null)
            UnlockScreen();
    }

    private IEnumerator DoFlyIn()
    {
        ShowGameUI(CountersAndShop);
        _prevPoint.SetCameraPositionImmediately();
        _startPoint.SetCameraPosition();
        yield return Wait.Seconds(0.3f);

        var drone = Scenes.Find<Helicopter>()!;
        var restingScale = drone.Node.LocalScale.X;
        var hasArrived = false;
        drone.Blades.SetActive(true);
        drone.Node.LocalScale = new Vector2(FlyingScale);
        drone.Node.Position = StartPosition.WithZ(drone.Node.Position.Z);
        drone.Cabin.LocalRotation = StartHeading;
        drone.DestinationReached.Add(Arrive);
        drone.MoveTo(LandingPlace, landing: true);
        // The greeting goes away by itself as the drone lands, and the view then shows the pad: a click meant for it would open
        // the orders before the words that lead there could be read.
        var pad = BuildingNamed(BuildingNames.Copter);
        var greeting = StartCoroutine(DoShowPopup(BottomPopup, Text("drone_hello"), dress: Sparing(pad, _helicopterBase)));
        while (!hasArrived)
        {
            CityView.MoveCameraToPosition(drone.Node.Position.XY());
            yield return null;
        }

        drone.DestinationReached.Remove(Arrive);
        drone.Node.ScaleTo(restingScale, 2);
        _helicopterBase.SetCameraPosition();
        yield return Wait.Seconds(0.5f);
        greeting.Stop();
        HideAllPopups();

        void Arrive() => hasArrived = true;
    }

    private IEnumerator DoOpenOrders(BuildingBase pad)
    {
        var window = Window;
        var request = ShowSimplyPopup(BottomPopup, Text("drone_click_pad"));
        PointAt(pad.Point.Get3DPosition(new Vector2(2.5f)));
        SetBuildingHighlight(pad);
        LeadToTown(pad);
        window.LockHide = true;
        window.EnableOrderOnStart = false;
        window.ShowableOrders = [FirstOrderId];
        yield return DoWaitUntil(() => window.IsOpen);

        ((UICustomerElement)window.Toolbar.Tools[0]).CustomerToggle.IsOn = true;
        request.Hide();
        Arrow.Instance.Hide();
        MapClicks.LockSelection();
        yield return DoWaitState(window, WindowState.Opened);
        window.LockHide = false;
        RemoveBuildingHighlight(pad);
        SwitchEventSystem(true);
    }
}
