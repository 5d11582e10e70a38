/*
 * Builds in code what the port state needs: the navy cover for its fades, set in Template, and the
 * sea map's own camera, which OpenPort asks for once, after the map is loaded.
 */
namespace Hollowmere.Client.Features.Ports;

partial class PortMainWindow
{
    private const float CameraSize = 7.5f;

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
        // A screen narrower than 16:9 has the camera farther off, to show the map's breadth from its start.
        var size = MathF.Max(CameraSize, PortMap.ShownBreadth / 2 / ((float)Screen.Width / Screen.Height));
        camera.MoveCameraToPositionImmediately(map.PortCameraStartPosition.XY());
        camera.SetCameraSize(size, immediately: true);
        return camera;
    }
}
