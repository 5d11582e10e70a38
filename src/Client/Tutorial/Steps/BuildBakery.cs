namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>Has the player buy the first factory, wait for the builders, and open it with a click.</summary>
internal sealed class BuildBakery : BuilderTutorialBase
{
    public const string BakeryName = "Bakery";

    /// <summary>The old market, which stands between the guide and the bakery's place until it is mended.</summary>
    private const string MarketName = "Market";

    private static readonly Point BakeryPosition = new(27, 52);

    /// <summary>
    /// Far enough off, and low enough, that the old market and the bakery's place stand above and right of the guide at the
    /// foot, also on a 4:3 screen: her words then sink under the market, beside her with their tail toward her, and cover
    /// neither the market nor the site and the bakery built on it. Far enough off, too, that the finished bakery's ribbon
    /// fence stands whole at the right edge of a 5:4 screen, the narrowest one.
    /// </summary>
    private readonly CameraWaypoint _cameraPosition = ViewOf(28, 53, size: 7.6f, shift: new(-5.4f, -1));

    /// <summary>A place well within the bakery's walls.</summary>
    public static Vector3 DoorOf(BuildingBase bakery) => bakery.Point.Get3DPosition(Vector2.One) + new Vector3(0.5f, 1, 0);

    public override void Launch() => StartCoroutine(Do());

    private IEnumerator Do()
    {
        MapClicks.LockSelection();
        ShowMainPanel();
        ShowGameUI(Counters);
        _cameraPosition.SetCameraPosition();
        var market = City.FindBuilding(MarketName);
        yield return DoShowPopup(BottomPopup, Text("bakery_hello"), dress: Sparing(market));
        if (City.FindBuilding(BakeryName) is null)
            yield return DoBuy();

        var bakery = BuildingNamed(BakeryName);
        var note = ShowSimplyPopup(BottomPopup, Text("bakery_wait"), dress: Sparing(market));
        yield return DoWaitUntil(() => bakery.State.Type != BuildingStateType.Construction);

        ShowSimplyPopup(BottomPopup, Text("bakery_finish"), dress: Sparing(market, bakery));
        PointAt(DoorOf(bakery));
        SetBuildingHighlight(bakery);
        LeadToTown(bakery);
        yield return DoWaitUntil(() => bakery.State.Type == BuildingStateType.Completed);

        LeaveTown();
        RemoveBuildingHighlight(bakery);
        note.Hide();
        yield return Wait.Seconds(0.1f);
        Finish();
    }

    private IEnumerator DoBuy()
    {
        var request = ShowSimplyPopup(BuildingPopup, Text("bakery_shop"));
        ShowGameUI(CountersAndShop);
        yield return DoWaitShopWindow(WindowState.OpenAnimation);
        Track(TutorialStepId.BuildBakeryClickOnShop);
        request.Hide();

        yield return DoWaitFullShopWindow();
        yield return DoSelectCategory(ShopTabType.Factories);
        Track(TutorialStepId.BuildBakeryChooseCategory);
        yield return DoSelectBuilding(PropNamed(BakeryName), BakeryPosition, isInvert: false, isFreezePosition: true);
        Track(TutorialStepId.BuildBakeryClickToBuy);

        request = ShowSimplyPopup(TopLeftPopup, Text("bakery_place"), new(0, -100));
        _cameraPosition.SetCameraPosition();
        yield return DoApplyBuilding();
        request.Hide();
    }
}
