/*
 * Creates the map's camera and turns gestures into map clicks. The three gesture handlers meet in
 * ClickProcess, which casts the pixel through _camera to a collider and raises the result on
 * GlobalMapMessenger. ListenToTaps runs when the map comes up and StopListeningToTaps when the
 * town is restored, so they must stay paired.
 */
namespace Hollowmere.Client.World.GlobalMaps;

// The map's camera, and what a click through it hits.
partial class GlobalMapState
{
    /// <summary>Far enough out that the towns of the two inner rings and their names open whole, as small as names may be.</summary>
    private const float CameraSize = 20;

    /// <summary>
    /// Comes to 26, which is both the size the camera is created with and the widest zoom allowed;
    /// CreateCamera then sets 20.
    /// </summary>
    private const float CameraStartSize = CameraSize * 1.3f;

    public GlobalMapCity? CityMapRaycast(Vector2 pixel) => MapRaycast(pixel)?.Get<GlobalMapCity>();

    public EventBuilding? EventBuildingMapRaycast(Vector2 pixel) => MapRaycast(pixel)?.Get<EventBuilding>();

    /// <summary>
    /// Null while there is no map camera, where the UI takes the pixel, and where no collider lies
    /// under it.
    /// </summary>
    public Node? MapRaycast(Vector2 pixel) =>
        _camera is null || MapClickManager.IsTakenByUi(pixel) ? null : Colliders.At(
            _camera.MainCamera.ScreenToWorld(pixel).XY())?.Node;

    private static CameraController CreateCamera(Vector2 position)
    {
        var node = new Node("Map Camera") { Tag = Camera.MainTag };
        node.Add(new Camera { Size = CameraStartSize, Background = GlobalMap.Sea });
        var camera = node.Add(
            new CameraController { MinOrthographicSize = 6, MaxOrthographicSize = CameraStartSize, CameraVisibleRect = GlobalMap.Extent });
        node.SetParent(Map.Node.Parent ?? MainSceneManager.Instance.Node);
        camera.MoveCameraToPositionImmediately(position);
        camera.SetCameraSize(CameraSize);
        return camera;
    }

    private void ListenToTaps()
    {
        GesturesManager.Instance.Pressed.Add(OnClick);
        GesturesManager.Instance.LongPressed.Add(OnLongPressed);
        GesturesManager.Instance.SoftPressed.Add(OnSoftPressed);
    }

    private void StopListeningToTaps()
    {
        // Must name the same handlers as ListenToTaps, or a later opening would process each tap
        // twice.
        GesturesManager.Instance.Pressed.Remove(OnClick);
        GesturesManager.Instance.LongPressed.Remove(OnLongPressed);
        GesturesManager.Instance.SoftPressed.Remove(OnSoftPressed);
    }

    private void OnClick(TapEventArgs tap) => ClickProcess(tap.Position, ClickType.SingleTap);

    private void OnLongPressed(TapEventArgs tap) => ClickProcess(tap.Position, ClickType.LongPress);

    private void OnSoftPressed(TapEventArgs tap) => ClickProcess(tap.Position, ClickType.SoftPress);

    private void ClickProcess(Vector2 pixel, ClickType type)
    {
        // A town wins over a building and is reported for all three click types; a building is
        // reported for a single tap only, and may be found on a parent of the node hit.
        if (CityMapRaycast(pixel) is { } city)
            GlobalMapMessenger.Instance.ClickCity.Raise(this, new ClickCityEventArgs(city, type));
        else if (type == ClickType.SingleTap && MapRaycast(pixel)?.GetInParent<BuildingController>() is { } building)
            GlobalMapMessenger.Instance.SpecialBuildingTap.Raise(building);
    }
}
