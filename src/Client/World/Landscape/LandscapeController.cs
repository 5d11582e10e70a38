namespace Hollowmere.Client.World.Landscape;

// TODO: only what start-up calls is here.
internal sealed class LandscapeController : Component
{
    public void ApplyGrid(Grid<MapCell> grid, PrivateList<GroundImageTilesCollection> tileCollections)
    {
        // TODO: not built yet.
    }

    public AsyncOperation SetGridAsync(Grid<MapCell> grid, PrivateList<GroundImageTilesCollection> tileCollections) => GameRoot.Instance.AsyncManager.StartOperation(Array.Empty<object>().GetEnumerator(), 0);
}
