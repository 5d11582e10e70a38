namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>Has the player build a cottage, hurry its builders, and buy the field that its people can work.</summary>
internal sealed class BuildHouse : BuilderTutorialBase
{
    private const string HouseName = "Cottage";
    private const float CameraSize = 5;

    /// <summary>
    /// How far right of the screen's middle the guide's popup is moved while the field is placed, in canvas units: with the margin
    /// of its corner her portrait stands 90 units right of the middle, and the ghost's arrows reach 8.
    /// </summary>
    private const float FieldWordsPastTheMiddle = 60;

    private static readonly Point HousePos = new(36, 63);

    public override void Launch() => StartCoroutine(Do());

    private static Point FindRoomBesideFields()
    {
        var fields = City.Buildings.Where(static building => building.Prop.Type == BuildingType.Dive).ToList();
        foreach (var field in fields)
        {
            var (x, y, w, h) = (field.Point.X, field.Point.Y, field.Prop.Width, field.Prop.Height);
            Point[] neighbours =
            [
                new(x + w, y), new(x - w, y), new(x, y + h), new(x, y - h),
                new(x - w, y + h), new(x + w, y + h), new(x - w, y - h), new(x + w, y - h),
            ];
            foreach (var point in neighbours.Where(point => Utils.CanPlaceBuilding(field.Prop, point, true, ignoreRect: null) is null))
                return point;
        }

        // With no room beside any field, the ghost stands on the first field, for the player to move it.
        return fields.Count > 0 ? fields[0].Point : FindRoom(PropNamed(BuildingNames.Field), HousePos);
    }

    private static BuildingBase? FindUnfinishedHouse() =>
        City.Buildings.FirstOrDefault(static building => building is { Prop.Name: HouseName, State.Type: not BuildingStateType.Completed });

    private static void LookAt(Point point, Vector2 tileOffset)
    {
        CityView.MoveCameraToPosition(point.Get3DPosition(tileOffset).XY());
        CityView.SetCameraSize(CameraSize);
    }

    private IEnumerator Do()
    {
        MapClicks.LockSelection();
        yield return DoWaitLevelUp();
        HideAllPopups();
        yield return DoCloseAllWindows();
        yield return null;
        ShowGameUI([.. CountersAndShop, CHAT_BUTTON]);
        yield return DoShowPopup(BottomPopup, Text("house_hello"), dress: SparingTheSign);
        if (FindUnfinishedHouse() is null && CanBuy(PropNamed(HouseName)))
            yield return DoBuyHouse(PropNamed(HouseName));
        if (FindUnfinishedHouse() is { } house)
            yield return DoHurry(house);
        if (CanBuy(PropNamed(BuildingNames.Field)))
            yield return DoBuyField(PropNamed(BuildingNames.Field));

        ShowGameUI();
        Finish();
    }

    private IEnumerator DoBuyHouse(BuildingBaseProp prop)
    {
        yield return DoShowPopup(BottomPopup, Text("house_shop"), dress: SparingTheSign);
        yield return DoWaitShopWindow(WindowState.Opened);
        Track(TutorialStepId.HousesFieldClickOnShop);
        yield return DoSelectCategory(ShopTabType.Houses);

        var point = FindRoom(prop, HousePos);
        yield return DoSelectBuilding(prop, point, isInvert: false, isFreezePosition: true);
        Track(TutorialStepId.HousesFieldClickOnHouse);
        LookAt(point, Vector2.One);
        yield return DoApplyBuilding();
        Track(TutorialStepId.HousesFieldStartBuild);
    }

    private IEnumerator DoHurry(BuildingBase house)
    {
        var selection = BuildingSelectManager.Instance;
        LookAt(house.Point, Vector2.One);
        var request = ShowSimplyPopup(BottomPopup, Text("house_hurry"), dress: SparingTheTimer(house));
        while (house.State.Type != BuildingStateType.Completed)
        {
            if (selection.GetBuildingUI(house) is { IsTooltipShow: true } timer)
            {
                Track(TutorialStepId.HousesFieldClickOnUnbuild);
                selection.NeedAccelerationPopup = false;
                SwitchEventSystem(true);
                SetLimitClickable(timer.Node);
                PointAt(timer.AccelerateButton.UiNode, new(110, 0), -90);
            }
            else
            {
                // Once hurried, the site waits for the click that lets the family in.
                LeadToTown(house);
                PointAt(house.Point.Get3DPosition(Vector2.One) + new Vector3(0.15f, -0.4f, 0));
            }

            yield return null;
        }

        Track(TutorialStepId.AccelerateBuildHouse);
        request.Hide();
        LeaveTown();
        MapClicks.UnlockSelection();
        MapClicks.UnselectAll();
        selection.NeedAccelerationPopup = true;
    }

    /// <summary>Words that leave in sight the pill on the site that counts down the time the hurry saves.</summary>
    private static Action<TutorialPopupContent> SparingTheTimer(BuildingBase house) => words =>
    {
        if (BuildingSelectManager.Instance.GetBuildingUI(house)?.TimeLeftPill is { ActiveInScene: true } pill)
            words.Spared = MainSceneManager.Instance.CameraController.ScreenAtRest(pill.WorldRect);
    };

    private IEnumerator DoBuyField(BuildingBaseProp prop)
    {
        yield return DoSay("house_done");
        yield return DoWaitShopWindow(WindowState.Opened);
        Track(TutorialStepId.HouseFieldClickOnAddNewField);
        yield return DoSelectCategory(ShopTabType.Farming);
        Track(TutorialStepId.HouseFieldDiveCategory);

        var point = FindRoomBesideFields();
        yield return DoSelectBuilding(prop, point, isInvert: false, isFreezePosition: false);
        Track(TutorialStepId.HouseFieldClickOnBuyField);
        // The view comes to rest with the ghost in its middle: the guide stands right of it, over the town beside the sign, which
        // leaves the four arrows around the ghost, the words on the sign and the placing panel at the foot in sight.
        var canvasWidth = Screen.Width * Screen.ReferenceSize.Y / Screen.Height;
        var request = ShowSimplyPopup(TopLeftPopup, Text("house_field"), new(canvasWidth / 2 + FieldWordsPastTheMiddle, 0));
        LookAt(point, new Vector2(0, -1));
        yield return DoApplyBuilding();
        Track(TutorialStepId.AddNewField);
        request.Hide();
    }
}
