/*
 * Gives shore cells their foam from pools kept per water mask. SetSprites reads the mask from the
 * sprites chosen for a cell and takes an inactive node or clones a template; HideFoam frees a node
 * just by making it inactive.
 */
namespace Hollowmere.Client.World.Landscape;

partial class LandscapeController
{
    /// <summary>
    /// SetSprites leaves these cells before it touches their foam.
    /// </summary>
    private static readonly Point[] BlockPoints = [new(34, 77), new(35, 77), new(47, 77), new(46, 77)];

    /// <summary>By the water's corner mask; null where there is no shore.</summary>
    [Wired] private Node?[] _foamPrefabs;

    private readonly Dictionary<int, List<Node>> _foamPools = [];

    /// <summary>The cells that were given foam since the last clear.</summary>
    private readonly HashSet<GroundCellController> _foamList = [];

    public void ClearFoam()
    {
        foreach (var cell in _foamList)
            HideFoam(cell);
        _foamList.Clear();
    }

    private static void HideFoam(GroundCellController cell)
    {
        cell.FoamPrefab?.SetActive(false);
        // Dropped along with hiding, since the pool may hand the node to another cell.
        cell.FoamPrefab = null;
    }

    private void SetSprites(GroundCellController cell, List<TileSpriteInfo> infos, Vector3 cellPosition, Point point)
    {
        if (BlockPoints.Contains(point))
            return;

        HideFoam(cell);
        // The last match wins, so overlay water comes before ground water. Entries without an
        // index fail the comparison.
        var water = infos.LastOrDefault(info => info.IsFoam && info.Index < _foamPrefabs.Length);
        if (water.Index is not { } mask || _foamPrefabs[mask] is not { } template)
            return;

        cell.FoamPrefab = TakeFoam(mask, template);
        cell.FoamPrefab.Position = cellPosition + template.LocalPosition;
        _foamList.Add(cell);
    }

    private Node TakeFoam(int mask, Node template)
    {
        if (!_foamPools.TryGetValue(mask, out var pool))
            _foamPools[mask] = pool = [];

        // An active node belongs to some cell; only inactive ones may be reused.
        var foam = pool.Find(static pooled => !pooled.Active);
        if (foam is null)
            pool.Add(foam = template.Clone(Node));
        foam.SetActive(true);
        return foam;
    }
}
