namespace Hollowmere.Client.World.Cameras;

// TODO: only what start-up calls is here.
internal sealed class CameraController : Component
{
    public void MoveCameraToPosition(Vector2 position)
    {
        // TODO: not built yet.
    }
}
