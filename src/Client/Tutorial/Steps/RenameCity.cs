namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>Has the player click the billboard and name the town. Closing the popup will do as well.</summary>
internal sealed class RenameCity : TutorialBase
{
    // Far and low enough that the sign and the station under it, its tower and roof, stand whole above the balloon at the foot.
    private readonly CameraWaypoint _cameraWaypoint = ViewOf(29, 45.5f, size: 9.5f, shift: new(-0.6f, -3.6f));

    public override void Launch() => StartCoroutine(Do());

    private IEnumerator Do()
    {
        var billboard = BuildingNamed(SignName);
        var window = WindowOf<BillboardWindow>(BillboardWindow.Id);
        ShowGameUI(CountersAndShop);
        _cameraWaypoint.SetCameraPosition();
        LeadToTown(billboard);
        yield return Wait.Seconds(0.2f);

        var request = ShowSimplyPopup(BottomPopup, Text("rename_hello"));
        var pulse = window.Button.Node.Add<TutorialButtonAnimation>();
        PointAt(billboard.Point.Get3DPosition(Vector2.One) + new Vector3(0.6f, 2.65f, 0));   // on the board's roof, clear of its words
        yield return DoWaitUntil(() => window.IsOpen);

        Track(TutorialStepId.BillboardClickOn);
        request.Hide();
        Arrow.Instance.Hide();
        MapClicks.LockSelection();
        window.OnChangeButtonPress();
        SwitchEventSystem(true);
        yield return null;
        yield return DoWaitState(Popups.GetPopup(TownNamePopup.Id)!, WindowState.Closed);

        pulse.Destroy();
        MapClicks.UnselectAll();
        Track(TutorialStepId.TownNameOkBtn);
        // Her thanks stand at her head, higher than the request did: clear of the station, which this view shows whole.
        yield return DoShowPopup(BottomPopup, Text("rename_goodbye"), dress: Sparing(City.FindBuilding("Train Station")));
        Finish();
        CloseMainPanel();
        ShowMainPanel();
        ShowGameUI();
    }
}
