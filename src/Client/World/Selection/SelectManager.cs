/*
 * Listens for buildings and expansion plots being selected and unselected, and answers on their
 * world nodes. A selection plays a short bob and, for some kinds and states, sets a fence around
 * the footprint; unselecting takes the fence away. The fences are kept in a dictionary by node,
 * and their pieces come from a shared pool and go back to it.
 */
namespace Hollowmere.Client.World.Selection;

/// <summary>Answers a click on a building or a plot: the thing bobs, and a low fence marks its footprint while it is selected.</summary>
internal sealed class SelectManager : SceneSingleton<SelectManager>
{
    private const float SelectAnimationY = 0.1f;
    private const float SelectAnimationTime = 0.1f;
    /// <summary>
    /// Depth of the pieces along the edges at x = 0 and y = 0; the two opposite edges use BackZ.
    /// </summary>
    private const float FrontZ = -0.24f;
    private const float BackZ = 0.01f;
    private const int RestingFences = 6;

    /// <summary>A little less than a cell's, so that the fence stands inside the footprint.</summary>
    private const float OutlineTileHeight = 1.24f;

    /// <summary>
    /// A node has an entry from SetOutline until RemoveOutline, which is what keeps it from being
    /// fenced twice.
    /// </summary>
    private readonly Dictionary<Node, Outline> _currentOutlines = [];

    private ObjectPool<SpriteRenderer> FencePool =>
        field ??= new ObjectPool<SpriteRenderer>(new Node("Fence").Add<SpriteRenderer>(), RestingFences, Node);

    /// <summary>The end of the bob lies at <paramref name="basePoint"/>. The depth is left to the sorter.</summary>
    public static void ClickAnimation(Node worldObject, Vector3 basePoint)
    {
        // A second click may come in mid-bob. The old tweens must go, or both would move the node;
        // the new bob still ends at basePoint, wherever it starts.
        worldObject.KillTweens();
        // Down by 0.1 in 0.1 s, then to basePoint in another 0.1 s, with X moving alongside Y in
        // that second half.
        Tween.Sequence()
            .Append(worldObject.MoveYTo(worldObject.Position.Y - SelectAnimationY, SelectAnimationTime))
            .Append(worldObject.MoveYTo(basePoint.Y, SelectAnimationTime))
            .Join(worldObject.MoveXTo(basePoint.X, SelectAnimationTime))
            .OwnedBy(worldObject);
    }

    public bool HasOutline(Node worldObject) => _currentOutlines.ContainsKey(worldObject);

    /// <param name="size">In cells.</param>
    public void SetOutline(Node? worldObject, Vector2 size, bool lowFence)
    {
        // A node that already has a fence keeps it, even if the size or lowFence differs now.
        if (worldObject is null || HasOutline(worldObject))
            return;

        var outline = _currentOutlines[worldObject] = new Outline(Node.Spawn("Outline", worldObject), []);
        // Mirrors the fence sprites. AddPiece negates each X to match, so the pieces still land on
        // their own cells.
        outline.Holder.LocalScale = new Vector2(-1, 1);
        var sprite = Sprites.Get(lowFence ? "Town/LowSelectionFence" : "Town/SelectionFence");
        // Each pass sets a piece on both opposite edges. A footprint of 2 by 3 takes 4 pieces here
        // and 6 in the loop over y, 10 in all, with the far ones at y = 3 and x = 2.
        for (var x = 0; x < size.X; x++)
        {
            AddPiece(new Point(x, 0), FrontZ, isAlongY: false);
            AddPiece(new Point(x, (int)size.Y), BackZ, isAlongY: false);
        }

        for (var y = 0; y < size.Y; y++)
        {
            AddPiece(new Point(0, y), FrontZ, isAlongY: true);
            AddPiece(new Point((int)size.X, y), BackZ, isAlongY: true);
        }

        void AddPiece(Point cell, float z, bool isAlongY)
        {
            var piece = FencePool.Pop();
            var position = cell.Get3DPosition(tileHeight: OutlineTileHeight);
            piece.Node.SetParent(outline.Holder);
            // Position and scale are relative to the holder, so they follow SetParent; a pooled
            // piece may still carry those of its last use.
            piece.Node.LocalPosition = new Vector3(-position.X, position.Y, z);
            piece.Node.LocalScale = Vector2.One;
            (piece.Sprite, piece.FlipX) = (sprite, isAlongY);
            outline.Pieces.Add(piece);
        }
    }

    public void RemoveOutline(Node? worldObject)
    {
        // The entry is dropped even when the holder has already gone along with its object; in
        // that case no pieces go back to the pool.
        if (worldObject is null || !_currentOutlines.Remove(worldObject, out var outline) || !outline.Holder.IsAlive())
            return;

        // The pieces hang under the holder, so they are handed back before it is destroyed.
        outline.Pieces.ForEach(piece => FencePool.Push(piece));
        outline.Holder.Destroy();
    }

    protected override void Init() => MainSceneManager.Instance.RegisterManager(Subscribe);

    private static Node? NodeOf(ExpansionObject expansion) => WorldRoot.Instance.Expansions.GetExpansionWorldObject(expansion);

    private void Subscribe()
    {
        var events = EventMessenger.Instance;
        events.BuildingSelected.Add(OnBuildingSelected);
        events.BuildingUnselected.Add(OnBuildingUnselected);
        events.ExpansionSelected.Add(OnExpansionSelected);
        events.ExpansionUnselected.Add(OnExpansionUnselected);
    }

    private void OnBuildingSelected(SceneObject sender, SelectBuildingEventArgs args)
    {
        var building = args.Building;
        // Other kinds of click neither bob nor fence the building.
        if (args.ClickType != ClickType.SingleTap || WorldRoot.Instance.Buildings.FindBuilding(building) is not { } view)
            return;

        ClickAnimation(view.Node, building.Point.Get3DPosition());

        // The size isn't swapped for a turned building: the outline is mirrored with its view.
        var prop = building.Prop;
        // A site under construction is fenced whatever its type. Once built, only these four types
        // are, so a finished factory just bobs.
        if (building.State.Type == BuildingStateType.Construction
            || prop.Type is BuildingType.Dive or BuildingType.House or BuildingType.Community or BuildingType.Decoration)
        {
            SetOutline(view.Node, new Vector2(prop.Width, prop.Height), lowFence: prop.Type == BuildingType.Dive);
        }
    }

    /// <summary>
    /// Needs no check of type or state, as RemoveOutline ignores a null node and one without a
    /// fence.
    /// </summary>
    private void OnBuildingUnselected(SceneObject sender, SelectBuildingEventArgs args) =>
        RemoveOutline(WorldRoot.Instance.Buildings.FindBuilding(args.Building)?.Node);

    private void OnExpansionSelected(SceneObject sender, SelectExpansionEventArgs args)
    {
        var expansion = args.ExpansionObject;
        if (NodeOf(expansion) is not { } plot)
            return;

        ClickAnimation(plot, expansion.Point.Get3DPosition());
        // A plot that needs cleaning bobs but gets no fence.
        if (expansion.State.Type != ExpansionObjectStateType.NeedCleaning)
            SetOutline(plot, new Vector2(ExpansionObject.Size), lowFence: false);
    }

    private void OnExpansionUnselected(SceneObject sender, SelectExpansionEventArgs args) => RemoveOutline(NodeOf(args.ExpansionObject));

    private sealed record Outline(Node Holder, List<SpriteRenderer> Pieces);
}
