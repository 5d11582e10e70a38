/*
 * Holds the running canvases and, for each draw or hit test, sorts those that form layers of their
 * own into a shared list. OnDraw hands the layers to CanvasPainter from back to front, and Hit
 * goes through them from front to back before it turns to the canvases in the world. The painter
 * starts at the layer's node, so whatever the ancestors impose is worked out here first and passed
 * in.
 */
using System.Numerics;

namespace Kelvane.Engine;

/// <summary>Keeps the canvases fitted to the screen, draws them back to front, and finds what lies under a pixel.</summary>
internal sealed class CanvasStack : EngineService
{
    private readonly List<Canvas> _running = [];
    private readonly List<Canvas> _layers = [];

    public List<WorldCanvas> InWorld { get; } = [];

    protected internal override int Order => -10;

    public void SetRunning(Canvas canvas, bool running)
    {
        if (running)
            _running.Add(canvas);
        else
            _running.Remove(canvas);
    }

    /// <summary>Adds the nodes whose graphics lie under a pixel, frontmost first.</summary>
    public void Hit(Vector2 pixel, List<Node> hits)
    {
        var layers = SortLayers();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var node = layers[i].Node;
            var raycaster = node.GetInParent<Raycaster>();
            if (raycaster is { Enabled: false } || !Inherited(node).BlocksPointer)
                continue;

            CanvasPainter.Hit(node, pixel, raycaster, hits);
            // Only an outermost canvas swallows a miss, and only if no layer in front has added
            // anything. The caller's list must therefore start empty.
            if (hits.Count == 0 && raycaster is { SwallowsMisses: true } && layers[i].IsOutermost)
                hits.Add(node);
        }

        if (InWorld.Count == 0 || Camera.Main is not { } camera)
            return;

        var point = camera.ScreenToWorld(pixel).XY();
        // World canvases come after all screen layers. Among equal sorting orders the smaller Z
        // counts as nearer.
        foreach (var canvas in InWorld.OrderByDescending(canvas => canvas.SortingOrder).ThenBy(canvas => canvas.Node.Position.Z))
            CanvasPainter.Hit(canvas.Node, point, null, hits);
    }

    protected internal override void OnInput()
    {
        for (var i = 0; i < _running.Count; i++)
            _running[i].FitScreen();
    }

    protected internal override void OnDraw(DrawList list)
    {
        foreach (var canvas in SortLayers())
            CanvasPainter.Paint(canvas.Node, list, Inherited(canvas.Node).Alpha);
    }

    /// <summary>What the groups and canvases above a separately drawn canvas make of it.</summary>
    private static (float Alpha, bool BlocksPointer) Inherited(Node node)
    {
        // Starts at the parent, because the painter applies the node's own group itself. Groups of
        // 0.5 and 0.8 above give 0.4, and one group that lets the pointer through is enough to do
        // so for all below.
        var (alpha, blocksPointer) = (1f, true);
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<Canvas>() is { Enabled: false })
                return (0, false);
            if (above.Get<CanvasGroup>() is { Enabled: true } group)
                (alpha, blocksPointer) = (alpha * group.Alpha, blocksPointer && group.BlocksPointer);
        }

        return (alpha, blocksPointer);
    }

    private List<Canvas> SortLayers()
    {
        _layers.Clear();
        foreach (var canvas in _running)
        {
            // A nested canvas without a sorting order is no layer; the walk of the canvas around
            // it draws it in place.
            if (canvas.SortingOrder is not null || canvas.IsOutermost)
                _layers.Add(canvas);
        }

        _layers.Sort(static (a, b) => Rank(a).CompareTo(Rank(b)));
        // This is the shared list itself, refilled by the next call, so a caller must be done with
        // it before anything sorts again.
        return _layers;
    }

    /// <summary>
    /// False sorts before true, so at equal order an outermost canvas lies behind a nested one. The
    /// id settles the remaining ties, as List.Sort isn't stable.
    /// </summary>
    private static (int, bool, int) Rank(Canvas canvas) => (canvas.SortingOrder ?? 0, !canvas.IsOutermost, canvas.InstanceId);
}
