/*
 * Builds and tracks a view for each chosen building of a profile, keyed by the building itself.
 * GlobalMap calls Initialize whenever it is enabled, which drops the earlier views and adds new
 * ones, and it passes later state changes to UpdateBuilding. Placing comes last: AddBuilding
 * clones the view at once, and after a delay Place sets its position and scale from Positions,
 * which must be filled by then.
 */
namespace Hollowmere.Client.World.GlobalMaps;

/// <summary>Shows the airport, the mine and the port once more, small, on the player's island.</summary>
internal sealed class GlobalMapBuildingsManager : Component, IBuildingsManager
{
    /// <summary>A new view stands where it was made for this long before it moves to its place.</summary>
    public const float PlaceDelay = 0.1f;

    private readonly Dictionary<BuildingBase, BuildingController> _buildings = [];

    public HardcodedBuildingPosition[] Positions { get; set; } = [];

    public void Initialize(UserProfile profile)
    {
        Clear();
        foreach (var building in profile.City.Buildings)
        {
            if (building.Prop is { Type: BuildingType.Mine or BuildingType.Port } or { Name: BuildingNames.Airport })
                AddBuilding(building);
        }
    }

    /// <summary>
    /// The building must have no view here yet, as the dictionary holds one view per building;
    /// Initialize clears the old ones before it adds. A missing asset or template is logged, while
    /// an asset not meant for the global map is passed over silently.
    /// </summary>
    public void AddBuilding(BuildingBase building)
    {
        if (!GameRoot.Instance.Data.Get<BuildingsDataManager>().BuildingById.TryGetValue(building.Prop.Id, out var asset))
        {
            Log.Error($"Can't find building asset for id [{building.Prop.Id}]");
            return;
        }

        if (!asset.IsGlobalMapBuilding)
            return;

        if ((asset.GlobalMapTemplatePrefabOverride ?? asset.TemplatePrefab) is not { } template)
        {
            Log.Error($"The building asset {asset.Name} has no template");
            return;
        }

        var view = _buildings[building] = template.Clone(Node);
        view.Initialize(building, asset, this);
        view.IsoComponent.Enabled = false;

        GameRoot.Instance.InvokeDelay(() => Place(view, building), PlaceDelay);
    }

    public void RemoveBuilding(BuildingBase building)
    {
        if (_buildings.Remove(building, out var view))
            view.Destroy();
    }

    /// <summary>
    /// The keys are copied to a list first, since RemoveBuilding takes entries out of the
    /// dictionary being walked.
    /// </summary>
    public void Clear() => _buildings.Keys.ToList().ForEach(RemoveBuilding);

    public BuildingController? GetBuilding(BuildingBase building)
    {
        if (!_buildings.TryGetValue(building, out var view))
            Log.Error($"Can't find instance for building [{building}]");

        return view;
    }

    /// <summary>Most buildings that change have no view here, and are logged.</summary>
    public void UpdateBuilding(BuildingBase building) => GetBuilding(building)?.OnUpdate();

    /// <summary>
    /// A name in Positions has to equal the building's own: the airport's entry gives the point (0,
    /// 0.6, 0.06) and the scale 0.48. On null, Place logs an error and moves nothing.
    /// </summary>
    public HardcodedBuildingPosition? GetBuildingPosition(BuildingBase building) =>
        Array.Find(Positions, place => place.Name == building.Prop.Name);

    public Node? GetHidedBuildingAsset(BuildingController view) => null;

    public int GetBuildingLevel(BuildingBase? building) => BuildingController.NoLevel;

    private void Place(BuildingController view, BuildingBase building)
    {
        // A view cleared away meanwhile, by the map opening again, has nothing left to place.
        if (!view.IsAlive())
            return;

        if (GetBuildingPosition(building) is not { } place)
        {
            Log.Error($"{building.Prop.Name} has no place on the global map");
            return;
        }

        view.Node.LocalPosition = place.Point;
        view.Node.LocalScale = new Vector2(place.Scale);
    }

    internal sealed record HardcodedBuildingPosition(string Name, Vector3 Point, float Scale);
}
