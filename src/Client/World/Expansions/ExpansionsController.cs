/*
 * Gives each plot a pooled node that suits its state, and remembers the state that node was drawn
 * for. SetExpansion does the work: when the state has changed it releases the old node, takes one
 * from the pool of the new state and places it. Signs have a pool of their own and hang on the
 * plot's node, so releasing a plot first takes its sign away. A node stays in its pool's list
 * while in use, and its active switch alone tells whether it is free.
 */
namespace Hollowmere.Client.World.Expansions;

/// <summary>Shows the shown city's expansions with pooled art, and a sign on those that can be bought now.</summary>
internal sealed class ExpansionsController : Component
{
    /// <summary>
    /// These ids share the keys of _pools with the prototypes of locked land, so no prototype may
    /// use 34 or 35.
    /// </summary>
    private const int CleaningPoolId = 34;
    private const int ClearedPoolId = 35;

    /// <summary>By the id of the prototype for locked land, and one each for the two later states.</summary>
    private readonly Dictionary<int, List<Node>> _pools = [];

    private readonly List<Node> _availablePlatesList = [];
    private readonly Dictionary<ExpansionObject, ExpansionWorldObject> _expansions = [];

    /// <summary>A plate that was taken away leaves null, and is not shown again until all are cleared.</summary>
    private readonly Dictionary<ExpansionObject, Node?> _availablePlates = [];

    /// <summary>
    /// Switching the node off is all it takes to return it, since it never left the pool's list.
    /// </summary>
    public static void PushPool(Node sceneObject) => sceneObject.SetActive(false);

    public static void PushAvailablePlate(Node plate) => plate.SetActive(false);

    public Node? GetExpansionWorldObject(ExpansionObject expansion) => _expansions.GetValueOrDefault(expansion)?.SceneObject;

    /// <summary>
    /// False alike for a plot that never had a plate and for one whose plate was taken away.
    /// </summary>
    public bool HasAvailablePlate(ExpansionObject expansion) => _availablePlates.GetValueOrDefault(expansion) is { Active: true };

    /// <summary>
    /// The old plots go at once, but the new ones come one per step of the operation. The sequence
    /// is copied first, so later changes to the source don't disturb the run.
    /// </summary>
    public AsyncOperation SetExpansionsAsync(IEnumerable<ExpansionObject> expansions, bool removePrev)
    {
        if (removePrev)
        {
            // Release looks nodes up in _expansions but doesn't change it, so the loop can walk
            // the keys and the clearing has to wait until after it.
            foreach (var expansion in _expansions.Keys)
                Release(expansion);
            _expansions.Clear();
            ClearAllAvaiblePlate();
        }

        var all = expansions.ToList();
        return GameRoot.Instance.AsyncManager.StartOperation(DoSetExpansions(all), all.Count);
    }

    public void SetExpansion(ExpansionObject? expansion)
    {
        if (expansion?.Prop is null)
        {
            Log.Error(expansion is null ? "Expansion is null" : "Expansion prop is null");
            return;
        }

        var state = expansion.State.Type;
        // Without an asset the plot keeps whatever it shows. An unchanged state stops here too,
        // which makes repeated calls cheap and leaves the sign in place.
        if (FindAsset(expansion) is not { } asset || _expansions.GetValueOrDefault(expansion)?.CurrentState == state)
            return;

        Release(expansion);
        var (poolId, template) = state switch
        {
            ExpansionObjectStateType.Cleaning => (CleaningPoolId, asset.CleaningPrefab),
            ExpansionObjectStateType.CanRemove => (ClearedPoolId, asset.CleaningEndedPrefab),
            _ => (expansion.Prop.Id, asset.IdlePrefab),
        };
        if (Take(PoolOf(poolId), template) is not { } sceneObject)
        {
            // The old node has already been released and may soon serve another plot, so the entry
            // must not go on pointing to it.
            _expansions.Remove(expansion);
            Log.Error("Can not instantiate expansion");
            return;
        }

        _expansions[expansion] = new ExpansionWorldObject(sceneObject, state);
        Place(expansion, sceneObject);
    }

    public void RemoveExpansion(ExpansionObject expansion)
    {
        if (!_expansions.ContainsKey(expansion))
            return;
        // A locked plot without an asset stays as it is. For the other states the asset isn't
        // looked up.
        if (expansion.State.Type == ExpansionObjectStateType.NeedCleaning && FindAsset(expansion) is null)
            return;

        Release(expansion);
        _expansions.Remove(expansion);
    }

    public void SetAvailablePlate(ExpansionObject expansion)
    {
        if (_availablePlates.ContainsKey(expansion) || FindAsset(expansion) is not { } asset)
            return;

        if (Take(_availablePlatesList, asset.CleaningAvailablePrefab) is not { } plate)
            return;

        // The parent comes first, because the offset below is meant relative to it. A plot that
        // isn't shown gets its sign under the controller's own node.
        plate.SetParent(GetExpansionWorldObject(expansion) ?? Node);
        plate.LocalPosition = asset.CleaningAvailableOffset;
        _availablePlates[expansion] = plate;
    }

    public void RemoveAvailablePlate(ExpansionObject expansion)
    {
        if (_availablePlates.GetValueOrDefault(expansion) is not { } plate)
            return;

        PushAvailablePlate(plate);
        _availablePlates[expansion] = null;
    }

    public void ClearAllAvaiblePlate()
    {
        // The plates are switched off through the pool's list, then the entries are dropped, null
        // ones included, so that every plot may get a sign again.
        PushAllAvailablePlates();
        _availablePlates.Clear();
    }

    public void PushAllAvailablePlates() => _availablePlatesList.ForEach(PushAvailablePlate);

    /// <summary>
    /// Reads Prop without a check, so callers must pass a plot that has one. Each miss is logged.
    /// </summary>
    private static ExpansionAsset? FindAsset(ExpansionObject expansion)
    {
        var asset = GameRoot.Instance.Data.Get<ExpansionDataManager>().ExpansionAssets.GetValueOrDefault(expansion.Prop.Id);
        if (asset is null)
            Log.Error($"Expansion asset with id [{expansion.Prop.Id}] not found");
        return asset;
    }

    private static void Place(ExpansionObject expansion, Node sceneObject)
    {
        var point = expansion.Point;
        if (expansion.State.Type == ExpansionObjectStateType.Cleaning)
            UnlockGround(point);

        // With an IsoBox the cell decides the position. Without one the node is put at the point's
        // world position.
        if (sceneObject.Get<IsoBox>() is { } box)
        {
            box.Cell = new Vector2(point.X, point.Y);
            return;
        }

        sceneObject.Position = point.Get3DPosition();
        Log.Warning($"Expansion at {point} dont have IsoBox");
    }

    /// <summary>Each redraw takes in the neighbours, so these five reach every tile that shows a corner of the plot.</summary>
    private static void UnlockGround(Point corner)
    {
        foreach (var (x, y) in new[] { (1, 1), (0, 0), (2, 2), (1, 2), (2, 1) })
            WorldRoot.Instance.Landscape.Redraw(new Point(corner.X + x, corner.Y + y));
    }

    private IEnumerator DoSetExpansions(List<ExpansionObject> expansions)
    {
        foreach (var expansion in expansions)
        {
            SetExpansion(expansion);
            yield return null;
        }
    }

    /// <summary>
    /// A missing pool is created and stored at once, so clones that Take adds to it are found again
    /// later.
    /// </summary>
    private List<Node> PoolOf(int id) => _pools.TryGetValue(id, out var pool) ? pool : _pools[id] = [];

    /// <summary>Only its own switch makes an object free: all are out of the scene while the global map is open.</summary>
    private Node? Take(List<Node> pool, Node? template)
    {
        // Gives null only when no pooled node is free and there is no template to clone.
        var sceneObject = pool.Find(static pooled => !pooled.Active);
        if (sceneObject is null && template is not null)
            pool.Add(sceneObject = template.Clone(Node));
        sceneObject?.SetActive(true);
        return sceneObject;
    }

    private void Release(ExpansionObject expansion)
    {
        // The sign must go before its plot. Hidden only through its parent, it would keep its own
        // switch on and never count as free.
        RemoveAvailablePlate(expansion);
        if (GetExpansionWorldObject(expansion) is not { } sceneObject)
            return;

        // The hop of a click would carry it back here from its next plot.
        sceneObject.KillTweens(complete: true);
        PushPool(sceneObject);
    }

    /// <summary>
    /// CurrentState is the state at drawing time. The plot's own State moves on, and the difference
    /// tells SetExpansion to redraw.
    /// </summary>
    private sealed record ExpansionWorldObject(Node SceneObject, ExpansionObjectStateType CurrentState);
}
