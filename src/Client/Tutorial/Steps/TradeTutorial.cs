namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>Shows the old trade exchange once the player may reopen it, and has it clicked for them.</summary>
internal sealed class TradeStart : TutorialBase
{
    private const float ClickDelay = 0.5f;
    private const float CameraSize = 5;

    public override void Launch() => StartCoroutine(Do());

    /// <summary>The first trade exchange of the town; the town is founded with one.</summary>
    public static BuildingBase Exchange => City.Buildings.First(static building => building.Prop.Type == BuildingType.Airport);

    private IEnumerator Do()
    {
        var city = WindowOf<PlayerCity>(PlayerCity.Id);
        yield return DoWaitUntil(() => !Windows.IsShownAny() && city.WindowState == WindowState.Opened && !Popups.IsShownAny());

        var exchange = Exchange;
        CityView.MoveCameraToPosition(exchange.Point.Get3DPosition().XY() + new Vector2(0, 1.5f));
        CityView.SetCameraSize(CameraSize);
        yield return DoShowPopup(BottomPopup, Text("trade_start"));
        yield return Wait.Seconds(ClickDelay);

        MapClicks.FakeClick(exchange.Point, singleMode: true);
        Finish();
    }
}

/// <summary>Once the trade exchange is open for business, opens it and explains its racks, its time, its pay and its leaders.</summary>
internal sealed class TradeTutorial : TutorialBase
{
    private static readonly Vector2 BoxOffset = new(0, 75);

    // The words stand in the strip under the racks, where they cover none of the crates they speak of nor the buttons beside,
    // and the girl stays on the foot of the screen.
    private static readonly Vector2 PopupOffset = new(0, -290);
    private static readonly Vector2 CharOffset = TutorialPopup.BottomGirlStaying(PopupOffset);

    public override void Launch() => StartCoroutine(Do());

    private IEnumerator Do()
    {
        // Whatever the player did before the lesson leaves now; the lesson's own commands wait for its end.
        Root.serverAPI.IsSendingLocked = false;
        yield return DoWaitLevelUp();
        HideAllPopups();
        yield return null;
        yield return DoCloseAllWindows();
        yield return null;

        Root.serverAPI.IsSendingLocked = true;
        yield return DoSay("trade_hello");
        var window = WindowOf<TradeExchangeWindow>(TradeExchangeWindow.Id);
        yield return DoOpen(window);

        var cells = window.BoxCells.Where(static cell => cell.Node.ActiveInScene).ToList();
        var box = cells[Math.Max(0, cells.Count - 3)].UiNode;
        Arrow.Instance.LockHide = true;
        yield return DoPointAndSay(box, BoxOffset, 0, "trade_boxes");
        yield return DoPointAndSay(window.HoursLabel.UiNode, new(145, 0), -82, "trade_timer");
        PointAt(window.RewardsAndNextProductContainer, new(-200, 0), 90);
        yield return DoPointAndSay(window.RewardsAndNextProductContainer, new(-100, 0), -82, "trade_rewards");
        yield return DoPointAndSay(box, BoxOffset, 0, "trade_counts");
        yield return DoPointAndSay(window.LeaderboardText.UiNode, new(75, 0), -82, "trade_leaders");

        Arrow.Instance.Hide();
        Arrow.Instance.LockHide = false;
        Finish();
    }

    private IEnumerator DoOpen(TradeExchangeWindow window)
    {
        MapClicks.LockSelection([TradeStart.Exchange]);
        MapClicks.FakeClick(TradeStart.Exchange.Point, singleMode: true);
        SwitchEventSystem(false);
        LockScreen();
        yield return DoWaitState(window, WindowState.Opened);
        SwitchEventSystem(true);
    }

    private IEnumerator DoPointAndSay(UiNode target, Vector2 offset, float rotation, string token)
    {
        PointAt(target, offset, rotation);
        yield return DoShowPopup(BottomPopup, Text(token), PopupOffset, charOffset: CharOffset);
    }
}
