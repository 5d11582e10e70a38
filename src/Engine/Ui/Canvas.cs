using System.Numerics;

namespace Kelvane.Engine;

/// <summary>
/// Draws the graphics below it over the world, parents first. The outermost canvas covers the screen and is
/// <see cref="ReferenceHeight"/> units high, so that below it a world position is a pixel. Disabling a canvas hides its tree.
/// </summary>
public sealed class Canvas : Component
{
    public float ReferenceHeight { get; set; } = Screen.ReferenceSize.Y;

    /// <summary>Higher is in front. An inner canvas without one is drawn in its place; with one, it escapes masks too.</summary>
    public int? SortingOrder { get; set; }

    /// <summary>Takes the pointer also while <see cref="PointerRouter.Enabled"/> is off, as a tool that works over any lock does.</summary>
    public bool IgnoresPointerLock { get; set; }

    public bool IsOutermost => Node.Parent?.GetInParent<Canvas>() is null;

    public Canvas Outermost => Node.Parent?.GetInParent<Canvas>()?.Outermost ?? this;

    /// <summary>Pixels to the canvas unit.</summary>
    public float Scale => Screen.Size.Y / Outermost.ReferenceHeight;

    internal void FitScreen()
    {
        if (!IsOutermost)
            return;

        UiNode.LocalScale = new Vector2(Scale);
        UiNode.Size = Screen.Size / Scale;
        UiNode.LocalPosition = (Screen.Size * UiNode.Pivot).WithZ(0);
    }

    private protected override void OnRunningChanged()
    {
        GameLoop.Service<CanvasStack>().SetRunning(this, IsRunning);
        if (IsRunning)
            FitScreen();
    }
}

/// <summary>Draws the graphics of its node and below in the world, as one piece: a sign's text, a bubble over a house.</summary>
public sealed class WorldCanvas : Renderer, IResizeHandler
{
    // Children are not measured, and may reach over the edge by this much.
    private const float Overhang = 400;

    protected override RectF LocalBounds => UiNode.LocalRect.Expand(Overhang);

    public void OnResized() => Invalidate();

    protected internal override void Draw(DrawList list) => CanvasPainter.Paint(Node, list, alpha: 1);

    protected override void OnEnable() => GameLoop.Service<CanvasStack>().InWorld.Add(this);

    protected override void OnDisable() => GameLoop.Service<CanvasStack>().InWorld.Remove(this);
}

/// <summary>Fades a tree of graphics together, and switches its controls and its hits off together.</summary>
public sealed class CanvasGroup : Component, IFaded
{
    public float Alpha { get; set; } = 1;

    public bool Interactable { get; set; } = true;

    /// <summary>When false the pointer passes through the whole tree. Being transparent doesn't do that.</summary>
    public bool BlocksPointer { get; set; } = true;
}

/// <summary>Shows the children only within the node's rectangle, or within its graphic. What is cut off can't be hit.</summary>
public sealed class Mask : Component
{
    /// <summary>Cuts along the opaque part of the node's graphic.</summary>
    public bool UsesGraphic { get; set; }

    public bool ShowsGraphic { get; set; } = true;

    /// <summary>Shows the children only outside the graphic: a hole.</summary>
    public bool Inverted { get; set; }
}

/// <summary>Controls what the pointer can hit on the canvas of its node and on those within. Disabled, nothing can be.</summary>
public class Raycaster : Component
{
    /// <summary>Whether a pointer that hits no graphic is kept from the world all the same.</summary>
    protected internal virtual bool SwallowsMisses => false;

    protected internal virtual bool Accepts(Graphic graphic) => true;
}
