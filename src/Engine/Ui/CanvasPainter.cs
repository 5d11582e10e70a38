/*
 * Paints or hit-tests one canvas by walking its tree recursively from a top node that CanvasStack
 * hands in. Each visit first gathers the node's components into a Parts, which decides whether the
 * subtree is entered and how it is masked. Painting draws a node before its children, in list
 * order; hit-testing takes the children from last to first and adds the node after them, so hits
 * come out frontmost first. Both walks leave out nested canvases that are layers of their own.
 */
using System.Numerics;

namespace Kelvane.Engine;

/// <summary>The two walks over the tree of one canvas: forwards to draw it, and backwards to find what the pointer hits.</summary>
internal static class CanvasPainter
{
    public static void Paint(Node canvas, DrawList list, float alpha) => Paint(canvas, list, alpha, isTop: true);

    public static void Hit(Node canvas, Vector2 point, Raycaster? raycaster, List<Node> hits) =>
        Hit(canvas, point, raycaster, hits, isTop: true);

    private static void Paint(Node node, DrawList list, float alpha, bool isTop)
    {
        var parts = new Parts(node);
        alpha *= parts.Group?.Alpha ?? 1;
        // The top node may itself count as elsewhere, since a sorting order is what can make it a
        // layer, so the test applies only further down. Alpha 0 ends the painting of the whole
        // subtree, but Hit doesn't look at alpha.
        if (alpha <= 0 || (parts.IsElsewhere && !isTop))
            return;

        if (parts.Graphic is { } graphic && parts.Mask is not { ShowsGraphic: false })
            Draw(graphic, list, graphic.StateTint.WithAlpha(graphic.StateTint.A * alpha));

        switch (parts.Mask)
        {
            case null:
                PaintChildren(node, list, alpha);
                break;
            case { UsesGraphic: true } or { Inverted: true } when parts.Graphic is { } shape:
                list.BeginMask(parts.Mask.Inverted);
                // White instead of the tint, so that a fading group doesn't also weaken the shape
                // of the mask.
                Draw(shape, list, Color.White);
                list.ApplyMask();
                PaintChildren(node, list, alpha);
                list.PopMask();
                break;
            default:
                list.PushClip(parts.Mask.UiNode.WorldRect);
                if (!list.Clip.IsEmpty)
                    PaintChildren(node, list, alpha);
                list.PopClip();
                break;
        }
    }

    private static void PaintChildren(Node node, DrawList list, float alpha)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
                Paint(children[i], list, alpha, isTop: false);
        }
    }

    private static void Draw(Graphic graphic, DrawList list, Color tint)
    {
        try
        {
            graphic.Draw(list, tint);
        }
        catch (Exception exception)
        {
            // Caught for each graphic, so that one failure doesn't end the walk and the callers
            // still reach PopMask or PopClip.
            Log.Exception(exception, graphic);
        }
    }

    private static void Hit(Node node, Vector2 point, Raycaster? raycaster, List<Node> hits, bool isTop)
    {
        var parts = new Parts(node);
        // The nearest raycaster counts, but one below a disabled raycaster can't switch the
        // pointer on again, because the walk has already turned back above it.
        raycaster = parts.Raycaster ?? raycaster;
        if (parts.Group is { BlocksPointer: false } || raycaster is { Enabled: false } || (parts.IsElsewhere && !isTop))
            return;

        // The point must be inside a plain mask and outside an inverted one. This bars only the
        // children; the node's own graphic is still tested below.
        if (parts.Mask is not { } mask || mask.UiNode.Contains(point) != mask.Inverted)
        {
            for (var i = node.Children.Count - 1; i >= 0; i--)
            {
                if (node.Children[i].Active)
                    Hit(node.Children[i], point, raycaster, hits, isTop: false);
            }
        }

        if (parts.Graphic is { IsHitTarget: true } graphic && graphic.Hits(point) && (raycaster?.Accepts(graphic) ?? true))
            hits.Add(node);
    }

    /// <summary>What a node's components mean to the walks, found in one pass.</summary>
    private readonly struct Parts
    {
        public Parts(Node node)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Graphic { IsRunning: true } graphic:
                        Graphic = graphic;
                        break;
                    case CanvasGroup { Enabled: true } group:
                        Group = group;
                        break;
                    case Mask { Enabled: true } mask:
                        Mask = mask;
                        break;
                    // Taken even when disabled, because Hit has to see a disabled one to close the
                    // subtree.
                    case Raycaster raycaster:
                        Raycaster = raycaster;
                        break;
                    case Canvas { Enabled: false } or Canvas { SortingOrder: not null } or WorldCanvas:
                        IsElsewhere = true;
                        break;
                }
            }
        }

        public Graphic? Graphic { get; }

        public CanvasGroup? Group { get; }

        public Mask? Mask { get; }

        public Raycaster? Raycaster { get; }

        /// <summary>The node begins a canvas that is drawn on its own, or not at all.</summary>
        public bool IsElsewhere { get; }
    }
}
