/*
 * Starts the tools that change the town, and holds the clean-up that editing windows share. Work
 * on buildings is handed to windows shown by id, while a tile gets a builder on a node of its own,
 * whose Finished signal leads to a call on LandscapeManager. The ground and road builders started
 * last are kept in fields so that the Stop methods can destroy them.
 */
namespace Hollowmere.Client.World.Builders;

/// <summary>The way into editing the town: a long press lifts a building, the shop starts a new one, and the console lays tiles.</summary>
internal sealed class WorldEditor : SceneSingleton<WorldEditor>
{
    private const string CantMoveKey = "Building_CantMove";

    private RoadBuilder? _currentRoadBuilder;
    private GroundBuilder? _currentGroundBuilder;

    private static BuildingsManager Buildings => WorldRoot.Instance.Buildings;

    public static bool TakesLongPress(BuildingBase building) =>
        !GameRoot.IsTutorialRunning && building.State.Type != BuildingStateType.NeedActivation;

    /// <summary>
    /// Flips whatever the manager reports now, so no flag is kept here that could fall out of step
    /// with it.
    /// </summary>
    public static void ToggleBuildings() => Buildings.Hide(!Buildings.IsHided);

    /// <summary>What each editing window does as it closes.</summary>
    public static void EndEditing()
    {
        // Forces the buildings visible instead of toggling, so the result is the same whether or
        // not they were hidden.
        Buildings.Hide(false);
        UIRoot.Instance.Toolbar.Clear(destroyActive: true);
        UIRoot.Instance.Toolbar.Hide();
    }

    public void StartBuildingBuild(BuildingBaseProp buildingProp) =>
        WindowsManager.Instance.ShowByUID("BuildingBuilderWindow", new BuildingBuilderWindowContent { BuildingProp = buildingProp });

    public void StartGroundBuild(GroundTile? groundTile)
    {
        if (groundTile is null)
        {
            Log.Error("GroundTile can't be null");
            return;
        }

        var builder = _currentGroundBuilder = Node.Spawn(nameof(GroundBuilder)).Add(new GroundBuilder { Target = groundTile });
        // The tile laid is the one passed in, captured here, whereas the painting windows read the
        // builder's Target at each click.
        builder.Finished.Add((_, args) => LogRefusal(LandscapeManager.Instance.SetGround(groundTile, args.Point)));
        builder.Failed.Add((_, _) => Log.Info($"FAILED EEE {builder.Error?.Error}"));
    }

    public void StartRoadBuild(RoadTile? roadTile)
    {
        if (roadTile is null)
        {
            Log.Error("RoadTile can't be null");
            return;
        }

        _currentRoadBuilder = Node.Spawn(nameof(RoadBuilder)).Add(new RoadBuilder { Target = roadTile });
        _currentRoadBuilder.Finished.Add((_, args) => LogRefusal(LandscapeManager.Instance.SetRoad(roadTile, args.Point)));
    }

    /// <summary>
    /// The field stays set after the node is destroyed, so a repeated call meets the same builder
    /// again and relies on OrNull.
    /// </summary>
    public void StopCurrentGroundBuild() => _currentGroundBuilder.OrNull()?.Node.Destroy();

    public void StopCurrentRoadBuild() => _currentRoadBuilder.OrNull()?.Node.Destroy();

    public void StopAny()
    {
        StopCurrentGroundBuild();
        StopCurrentRoadBuild();
    }

    protected override void Init() =>
        MainSceneManager.Instance.RegisterManager(() => EventMessenger.Instance.BuildingSelected.Add(OnBuildingSelectedLong));

    /// <summary>
    /// Refusals from these builders only reach the log; the painting windows pass theirs to
    /// ActionErrorsHandler.
    /// </summary>
    private static void LogRefusal(ActionResult result)
    {
        if (!result.IsOk)
            Log.Info($"The tile was refused: {result.Type}");
    }

    private void OnBuildingSelectedLong(SceneObject sender, SelectBuildingEventArgs args)
    {
        var building = args.Building;
        if (args.ClickType != ClickType.LongPress || !TakesLongPress(building))
            return;

        // An unmovable building gets a message at its cell, while a movable one without a view is
        // passed over silently.
        if (!building.Prop.CanMove)
            WorldErrorManager.ShowKey(this, CantMoveKey, building.Point);
        else if (Buildings.GetBuilding(building) is { } view)
            WindowsManager.Instance.ShowByUID("BuildingMoverWindow", new BuildingMoverWindowContent { Building = view });
    }
}

/// <summary>Names the layers of the main scene's world, from back to front.</summary>
internal sealed class World3DSpaceController : Component
{
    public Node[] Layers { get; set; } = [];
}
