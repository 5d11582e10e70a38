/*
 * Holds the signals that clicks on the global map are raised through. GlobalMapState hands it to
 * MapClickManager as the click messenger when the map is shown, and raises ClickCity and
 * SpecialBuildingTap itself. GlobalMapPanel listens to the town and building signals only while it
 * is open.
 */
namespace Hollowmere.Client.World.GlobalMaps;

internal sealed record ClickCityEventArgs(GlobalMapCity City, ClickType ClickType);

/// <summary>Takes the map's clicks in place of the town, so that the town's own handlers hear nothing.</summary>
internal sealed class GlobalMapMessenger : EngineService, IMapClickerEventMessenger
{
    public static GlobalMapMessenger Instance => GameLoop.Service<GlobalMapMessenger>();

    public Signal<SceneObject, ClickCityEventArgs> ClickCity { get; } = new();
    public Signal<BuildingController> SpecialBuildingTap { get; } = new();
    public Signal<SceneObject, MapClickEventArgs> MapClicked { get; } = new();
    public Signal<SceneObject, SelectBuildingEventArgs> BuildingSelected { get; } = new();
    public Signal<SceneObject, SelectBuildingEventArgs> BuildingUnselected { get; } = new();
    public Signal<SceneObject, SelectExpansionEventArgs> ExpansionUnselected { get; } = new();
    public Signal<SceneObject, SelectExpansionEventArgs> ExpansionSelected { get; } = new();
}
