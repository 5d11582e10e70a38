namespace Hollowmere.Client.World.Expansions;

// TODO: only what start-up calls is here.
internal sealed class ExpansionsManager : SceneSingleton<ExpansionsManager>
{
    public AsyncOperation? InitializeAsync(ExpansionsController controller) => GameRoot.Instance.AsyncManager.StartOperation(Array.Empty<object>().GetEnumerator(), 0);
}
