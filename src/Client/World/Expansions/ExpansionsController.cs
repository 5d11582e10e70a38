namespace Hollowmere.Client.World.Expansions;

// TODO: only what start-up calls is here.
internal sealed class ExpansionsController : Component
{
    public AsyncOperation SetExpansionsAsync(MapObjectCollection<ExpansionObject> expansions, bool removePrev) => GameRoot.Instance.AsyncManager.StartOperation(Array.Empty<object>().GetEnumerator(), 0);
}
