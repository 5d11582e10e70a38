namespace Hollowmere.Client.World.Builders;

internal sealed class BuildingBuilderWindowContent : WindowContentBase
{
    public BuildingBaseProp? BuildingProp { get; set; }
}

/// <summary>Places a building that is bought or taken from the storage, and offers the next copy beside it where that makes sense.</summary>
internal sealed partial class BuildingBuilderWindow : PlacementWindow
{
    private BuildingController? _replacedView;
    private Coroutine? _freezeBuildingPointRoutine;

    /// <summary>Set again for each showing. The tutorial clears it.</summary>
    public bool AllowPlaceNextBuilding { get; set; }

    public void SetBuildingPoint(Point point) => CurrentBuilder?.SetPoint(point);

    public void SetBuildingRotation(bool isInvert) => CurrentBuilder?.IsInverted = isInvert;

    /// <summary>Holds the ghost on a cell, whatever the player does.</summary>
    public void FreezeBuildingPoint(Point point)
    {
        UnfreezeBuildingPoint();
        _freezeBuildingPointRoutine = StartCoroutine(HoldGhost(point));
    }

    public void UnfreezeBuildingPoint()
    {
        if (_freezeBuildingPointRoutine is not null)
            StopCoroutine(_freezeBuildingPointRoutine);
        _freezeBuildingPointRoutine = null;
    }

    public ActionResult ConstructBuilding(bool useMoney)
    {
        if (CurrentBuilder is not { BuildingProp: { } prop } builder)
            return ActionResult.InvalidInputs;

        // The shop has checked the level, and an offer or the story may hand out a building early.
        Utils.Mode = new GameUtilsMode { IgnoreLevelRequirement = true };
        try
        {
            var replaced = Utils.CityFindBuildingByGroup(prop.GroupId);
            var result = Buildings.ConstructBuilding(prop, builder.Point, builder.IsInverted, useMoney);
            if (result.IsOk)
            {
                OnBuilt(builder, prop, useMoney);
                return result;
            }

            PutBack(replaced, prop);
            OnRefused(builder, prop, result);
            return result;
        }
        finally
        {
            Utils.Mode = new GameUtilsMode();
        }
    }

    public void ConstructBuildingFromStorage()
    {
        if (CurrentBuilder is not { BuildingProp: { } prop } builder)
            return;

        var replaced = Utils.CityFindBuildingByGroup(prop.GroupId);
        var index = StorageIndexOf(prop);
        var result = MainSceneManager.SendIfOk(
            Root.API.Actions.PlaceBuildingFromStorage(index, builder.Point, builder.IsInverted),
            new PlaceBuildingFromStorageCommand { BuildingIndex = index, Point = builder.Point, Inverted = builder.IsInverted });
        // A refusal shows nothing, and the window stays.
        if (result.IsOk)
            GoOnOrHide(builder, hasAnother: StorageIndexOf(prop) >= 0);
        else
            PutBack(replaced, prop);
    }

    /// <summary>
    /// Puts the building that a refused build was to replace back where it stood, if the rules had stored it away. They refuse
    /// before they store it, so it is still standing; the step is there for the day they don't. Nothing is sent: the server
    /// refuses the same build and keeps the building where it is.
    /// </summary>
    private static void PutBack(BuildingBase? replaced, BuildingBaseProp prop)
    {
        if (replaced is null || replaced.Prop == prop)
            return;

        var index = Root.UserProfile.City.BuildingStorage.IndexOf(replaced);
        if (index >= 0)
            Root.API.Actions.PlaceBuildingFromStorage(index, replaced.Point, replaced.Inverted);
    }

    protected override void ShowBefore(WindowEventArgs args)
    {
        AllowPlaceNextBuilding = true;
        if (WindowsManager.Instance.IsShown("ShopWindow"))
            WindowsManager.Instance.CloseByUID("ShopWindow");
    }

    protected override void ShowAfter()
    {
        if (GetContent<BuildingBuilderWindowContent>()?.BuildingProp is not { } prop)
            Log.Error("BuildingProp can't be null");
        else if (!Root.Data.Get<BuildingsDataManager>().BuildingById.TryGetValue(prop.Id, out var asset))
            Log.Error($"Asset {prop.AssetLink.Path} not found!");
        else
            StartGhost(prop, asset);
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        // If the old building has gone into the storage, its view has gone back to the pool.
        if (_replacedView is { Origin: var replaced } && Buildings.FindBuilding(replaced) == _replacedView)
            _replacedView.Node.Active = true;
        _replacedView = null;

        var ghost = CurrentBuilder?.Target;
        StopBuilder();
        ghost?.Destroy();
    }

    protected override void Place(BuildingBuilder builder)
    {
        if (StorageIndexOf(builder.BuildingProp!) >= 0)
            ConstructBuildingFromStorage();
        else
            ConstructBuilding(useMoney: false);
    }

    private static int StorageIndexOf(BuildingBaseProp prop) =>
        Root.UserProfile.City.BuildingStorage.FindIndex(stored => stored.Prop == prop);

    private void StartGhost(BuildingBaseProp prop, BuildingAsset asset)
    {
        var camera = MainSceneManager.Instance.CameraController;
        var view = asset.TemplatePrefab!.Clone(camera.Node.Position.XY().WithZ(0));
        view.ApplyViewReferences(asset);
        var builder = StartBuilder(prop, view);

        if (Utils.CityFindBuildingByGroup(prop.GroupId) is { } replaced)
        {
            _replacedView = Buildings.GetBuilding(replaced);
            _replacedView?.Node.Active = false;
            builder.SetBuilding(replaced.Point, replaced.Inverted);
        }
        else
        {
            builder.SetPoint(builder.FindPointForPlaceOnMap(camera.Node.Position.GetPoint()));
        }

        camera.MoveCameraToPosition(builder.Point.Get3DPosition().XY());
    }

    private void OnBuilt(BuildingBuilder builder, BuildingBaseProp prop, bool usedMoney)
    {
        if (!usedMoney)
        {
            var category = AnalyticsManager.GetBuildingTriggerSourceId(prop.Type);
            Root.AnalyticsManager.TrackCurrencySpentByRequirements(prop.PreConstructionRequirements, category, prop.Name);
        }

        MapClickManager.Instance.FakeClick(builder.Point, singleMode: true);
        GoOnOrHide(builder, hasAnother: AllowPlaceNextBuilding
            && prop.Type is BuildingType.Dive or BuildingType.House or BuildingType.Decoration
            && Utils.GetFailedProfileRequirements(prop.PreConstructionRequirements).Count == 0
            && Utils.GetFailedBuildigEffects(prop.Effects).Count == 0);
    }

    private void OnRefused(BuildingBuilder builder, BuildingBaseProp prop, ActionResult result)
    {
        var payWithCash = new Dictionary<ActionResultType, Func<ActionResult>>
        {
            [ActionResultType.ProfileRequirementFailed] = () => ConstructBuilding(useMoney: true),
        };
        ActionErrorsHandler.Instance.ProcessError(result, payWithCash, BuildingsManager.SpendingIdOf(prop), prop.Name);
        UIRoot.Instance.Toolbar.Hide();
    }

    private void GoOnOrHide(BuildingBuilder builder, bool hasAnother)
    {
        // Building may have opened something that has closed this window.
        if (CurrentBuilder != builder)
            return;

        if (hasAnother && builder.BuildingProp!.GroupId != BuildingNames.BillboardGroup)
            builder.PlaceNext();
        else
            Hide();
    }

    private IEnumerator HoldGhost(Point point)
    {
        yield return Wait.EndOfFrame;
        while (CurrentBuilder is { } builder)
        {
            _builderDragBehaviour.Cancel();
            if (builder.Point != point)
                builder.SetPoint(point);
            yield return Wait.EndOfFrame;
        }
    }
}
