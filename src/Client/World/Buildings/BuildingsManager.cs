namespace Hollowmere.Client.World.Buildings;

// TODO: only what start-up calls is here.
internal sealed class BuildingsManager : Component
{
    public AsyncOperation InitializeAsync(UserProfile userProfile) => GameRoot.Instance.AsyncManager.StartOperation(Array.Empty<object>().GetEnumerator(), 0);
}
