namespace Hollowmere.Client.World.Cameras;

// TODO: only what start-up calls is here.
internal sealed class CameraLandscape : Component
{
    public AsyncOperation SetMap(Garnock.Domain.Model.Data.Map map) => GameRoot.Instance.AsyncManager.StartOperation(Array.Empty<object>().GetEnumerator(), 0);
}
