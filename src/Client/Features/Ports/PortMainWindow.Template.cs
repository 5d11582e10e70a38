namespace Hollowmere.Client.Features.Ports;

partial class PortMainWindow
{
    private const float CameraSize = 7.5f;

    /// <summary>
    /// From the quay to the far shore of the easternmost island: what the camera starts on across the map. A screen narrower
    /// than 16:9 has the camera farther off, and moved over, to show it all.
    /// </summary>
    private const float ShownFromX = -11, ShownToX = 12.1f;

    [Template(Id)]
    private static PortMainWindow Template() => Kit.Overlay<PortMainWindow>(QueueLevel.GameStates, window =>
    [
        window._blackScreen = new Image(Sprite.White).Tinted(Kit.Navy).Named("PortCover").Stretched(),
    ]);

    private CameraController CreateCamera(PortMap map)
    {
        var node = new Node("Port Camera") { Tag = Camera.MainTag };
        node.Add(new Camera { Size = CameraSize, Background = PortMap.Sea });
        var camera = node.Add(new CameraController
        {
            MinOrthographicSize = 5,
            MaxOrthographicSize = 9.5f,
            CameraVisibleRect = map.PortCameraRect,
        });
        node.SetParent(_port!.Parent ?? MainSceneManager.Instance.Node);
        var aspect = (float)Screen.Width / Screen.Height;
        var size = MathF.Max(CameraSize, (ShownToX - ShownFromX) / 2 / aspect);
        var halfWidth = size * aspect;
        var start = map.PortCameraStartPosition.XY();
        start.X = MathF.Min(MathF.Max(start.X, ShownToX - halfWidth), ShownFromX + halfWidth);
        camera.MoveCameraToPositionImmediately(start);
        camera.SetCameraSize(size, immediately: true);
        return camera;
    }
}
