namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>Once the wheel of fortune is built: leads to it, and stays until the player has spun it.</summary>
internal sealed class WheelOfFortune : TutorialBase
{
    private const float PatienceSeconds = 10;
    private const float Zoom = 5;

    private readonly string _say = "wheel_spin";

    public override void Launch()
    {
        // What was held back leaves now; the manager holds the rest back again once this returns.
        Root.serverAPI.IsSendingLocked = false;
        StartCoroutine(Do());
    }

    private IEnumerator Do()
    {
        SetCharacterName("Magician");
        var city = WindowOf<PlayerCity>(PlayerCity.Id);
        yield return null;
        yield return DoWaitUntil(() => !Windows.IsShownAny() && city.WindowState == WindowState.Opened && !Popups.IsShownAny());

        var wheel = WindowOf<WheelOfFortuneWindow>(WheelOfFortuneWindow.Id);
        yield return DoEnter(wheel);
        yield return DoShowPopup(BottomPopup, Text(_say));
        RemoveLimitClickable();
        yield return DoWaitForTheSpin(wheel);

        wheel.LockHide = false;
        MapClicks.UnlockSelection();
        RemoveLimitClickable();
        Finish();
    }

    private IEnumerator DoEnter(WheelOfFortuneWindow wheel)
    {
        // Already held back; setting it again lets out whatever may leave regardless.
        Root.serverAPI.IsSendingLocked = true;
        var house = City.Buildings.First(building => building.Prop.Type == BuildingType.HouseOfLuck);
        CityView.MoveCameraToPosition(house.Point.Get3DPosition(Vector2.One).XY());
        CityView.SetCameraSize(Zoom);
        LeadToTown(house);
        PointAt(house.Point.Get3DPosition(new Vector2(2.5f)));
        SetBuildingHighlight(house);
        yield return DoWaitUntil(() => wheel.WindowState != WindowState.Closed);

        Arrow.Instance.Hide();
        LeaveTown();
        wheel.LockHide = true;
        yield return DoWaitState(wheel, WindowState.Opened);
        SwitchEventSystem(true);
    }

    /// <summary>Points at the free spin, and after a while also shows a hand there.</summary>
    private static IEnumerator DoWaitForTheSpin(WheelOfFortuneWindow wheel)
    {
        PointAt(wheel.FreePlayButton.UiNode, new(115, 0), -82);
        yield return DoWaitUntil(() => wheel.IsSpinAvailable || wheel.IsSpinRotating);
        Arrow.Instance.Hide();

        var hand = TutorialManager.Instance.Hand;
        for (var waited = 0f; !wheel.IsSpinRotating; waited += Time.Delta)
        {
            if (waited >= PatienceSeconds)
            {
                hand.SetActive(true);
                hand.Position = wheel.FreePlayButton.Node.Position;
                PointAt(hand, Vector2.Zero);
            }

            yield return null;
        }

        hand.SetActive(false);
        Arrow.Instance.Hide();
    }
}
