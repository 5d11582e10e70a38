namespace Kelvane.Engine;

/// <summary>Something that cameras draw: by sorting layer, then by order, then from far (large z) to near.</summary>
public abstract class Renderer : Component
{
    private string _sortingLayer = SortingLayers.Default;
    private int _sortingOrder;

    public string SortingLayer
    {
        get => _sortingLayer;
        set
        {
            _sortingLayer = value;
            Invalidate();
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            Invalidate();
        }
    }

    /// <summary>The upright rectangle that it covers in the world.</summary>
    public RectF Bounds => LocalBounds.Transform(Node.WorldMatrix);

    /// <summary>Whether it is running and within the view of a running camera.</summary>
    public bool IsVisible => IsRunning && GameLoop.Service<WorldRenderer>().IsInView(this);

    /// <summary>What it covers in its node's space. Call <see cref="Invalidate"/> when that changes.</summary>
    protected abstract RectF LocalBounds { get; }

    /// <summary>The texture that it draws with, if it knows that to be just one.</summary>
    internal virtual Texture? OnlyTexture => null;

    /// <summary>Its place in the world renderer's tables while it runs.</summary>
    [NotCloned]
    internal int Slot { get; set; } = -1;

    [NotCloned]
    internal bool IsStale { get; set; }

    /// <summary>Adds its quads in world units, usually through <c>Node.WorldMatrix</c>.</summary>
    protected internal abstract void Draw(DrawList list);

    protected void Invalidate()
    {
        if (Slot >= 0 && !IsStale)
            GameLoop.Service<WorldRenderer>().MarkStale(this);
    }

    internal sealed override void OnWorldInvalidated() => Invalidate();

    private protected sealed override void OnRunningChanged()
    {
        if (IsRunning)
            GameLoop.Service<WorldRenderer>().Add(this);
        else
            GameLoop.Service<WorldRenderer>().Remove(this);
    }
}

/// <summary>The names of the sorting layers. An unknown name sorts as <see cref="Default"/>.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    /// <summary>Names the layers from back to front; <see cref="Default"/> must be among them.</summary>
    public static void Define(params string[] names) => GameLoop.Service<WorldRenderer>().DefineLayers(names);
}
