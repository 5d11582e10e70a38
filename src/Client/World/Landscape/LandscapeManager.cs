namespace Hollowmere.Client.World.Landscape;

// TODO: only what start-up calls is here.
internal sealed class LandscapeManager : SceneSingleton<LandscapeManager>
{
    public AsyncOperation InitializeAsync(LandscapeController controller) => GameRoot.Instance.AsyncManager.StartOperation(Array.Empty<object>().GetEnumerator(), 0);
}
