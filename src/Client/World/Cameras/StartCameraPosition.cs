namespace Hollowmere.Client.World.Cameras;

// TODO: only what start-up calls is here.
internal sealed class StartCameraPosition : Component
{
    public void SetCameraStartPosition()
    {
        // TODO: not built yet.
    }
}
