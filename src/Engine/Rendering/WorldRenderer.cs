/*
 * Keeps one entry of bounds and rank per running renderer and draws from that table. Add, Remove
 * and MarkStale only note what changed; RefreshStale works out the stale entries before anything
 * is drawn. For each camera, Cull then collects the overlapping entries, a sort puts them back to
 * front, GatherByTexture regroups them to save draw calls, and the renderers draw in that order. A
 * renderer's Slot is its index in both the renderer and the entry list, which must therefore
 * change together.
 */
using System.Runtime.InteropServices;

namespace Kelvane.Engine;

/// <summary>
/// Culls, sorts and draws the running renderers for each camera. Their bounds and sort keys lie in a flat table that is mended
/// only where something changed, so culling is one pass over memory and touches no object that is out of view.
/// </summary>
internal sealed class WorldRenderer : EngineService
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<Entry> _entries = [];
    private readonly List<Renderer> _stale = [];
    private readonly List<SortKey> _visible = [];
    private readonly List<Camera> _requested = [];
    private readonly List<Camera> _drawing = [];
    private readonly BatchPlanner _planner = new();
    private string[] _layers = [SortingLayers.Default];

    public List<Camera> Cameras { get; } = [];

    protected internal override int Order => -100;

    public void DefineLayers(string[] names)
    {
        if (!names.Contains(SortingLayers.Default))
            throw new ArgumentException($"The layer '{SortingLayers.Default}' is missing.", nameof(names));

        _layers = names;
        // Ranks hold the index of the layer, so all of them are out of date now.
        _renderers.ForEach(MarkStale);
    }

    public void Add(Renderer renderer)
    {
        renderer.Slot = _renderers.Count;
        _renderers.Add(renderer);
        _entries.Add(default);
        MarkStale(renderer);
    }

    public void Remove(Renderer renderer)
    {
        // The last renderer moves into the gap, so nothing else shifts. Slot becomes -1 only at
        // the end, because the renderer removed may itself be the last and get its slot written
        // again on the way.
        var (slot, last) = (renderer.Slot, _renderers.Count - 1);
        _renderers[slot] = _renderers[last];
        _renderers[slot].Slot = slot;
        _entries[slot] = _entries[last];
        _renderers.RemoveAt(last);
        _entries.RemoveAt(last);
        renderer.Slot = -1;
    }

    public void MarkStale(Renderer renderer)
    {
        // The flag keeps a renderer from being queued twice. One that is removed meanwhile stays
        // queued, and RefreshStale passes over it by its slot of -1.
        if (!renderer.IsStale)
            _stale.Add(renderer);
        renderer.IsStale = true;
    }

    public void RenderOnce(Camera camera)
    {
        if (!_requested.Contains(camera))
            _requested.Add(camera);
    }

    public bool IsInView(Renderer renderer)
    {
        foreach (var camera in Cameras)
        {
            // Takes the bounds afresh rather than from the table, which may be stale between
            // draws.
            if (camera.Sees(renderer.Node) && camera.ViewRect.Overlaps(renderer.Bounds))
                return true;
        }

        return false;
    }

    // A headless run seldom draws, and must not hoard the renderers that have gone.
    protected internal override void OnLayout() => RefreshStale();

    protected internal override void OnDraw(DrawList list)
    {
        RefreshStale();
        _drawing.AddRange(Cameras);
        foreach (var camera in _requested)
        {
            if (!camera.IsRunning && !camera.IsDestroyed)
                _drawing.Add(camera);
        }

        // Render textures come first: the screen may show them.
        _drawing.Sort(static (a, b) =>
            (a.Target is null, a.Depth, a.InstanceId).CompareTo((b.Target is null, b.Depth, b.InstanceId)));
        foreach (var camera in _drawing)
            Draw(camera, list);

        _drawing.Clear();
        _requested.Clear();
        list.SetTarget(null);
    }

    private void RefreshStale()
    {
        // Counts by index because a refresh may mark further renderers and lengthen the list. The
        // flag is cleared first, so that such a mark isn't lost.
        for (var i = 0; i < _stale.Count; i++)
        {
            var renderer = _stale[i];
            renderer.IsStale = false;
            if (renderer.Slot >= 0)
                renderer.Run(static self => GameLoop.Service<WorldRenderer>().Refresh((Renderer)self));
        }

        _stale.Clear();
    }

    private void Refresh(Renderer renderer)
    {
        var layer = Array.IndexOf(_layers, renderer.SortingLayer);
        if (layer < 0)
            layer = Array.IndexOf(_layers, SortingLayers.Default);

        // Shifts the signed order to 0 to 65535, so that it fits its 16 bits: -1 becomes 32767 and
        // 0 becomes 32768.
        var order = Math.Clamp(renderer.SortingOrder, short.MinValue, short.MaxValue) - short.MinValue;
        // Layer, order and depth from the high bits to the low, so one comparison of numbers
        // settles all three in turn.
        var rank = (ulong)layer << 48 | (ulong)(uint)order << 32 | FarToNear(renderer.Node.Position.Z);
        _entries[renderer.Slot] = new Entry(renderer.Bounds, rank);
    }

    /// <summary>Maps z to a whole number that falls as z rises.</summary>
    private static uint FarToNear(float z)
    {
        // The bits of a float grow with its magnitude. Inverted for z from 0 up, they fall as z
        // rises; below 0 the sign bit puts them above all of those: 1 gives 0x407FFFFF, 0 gives
        // 0x7FFFFFFF and -1 gives 0xBF800000.
        var bits = BitConverter.SingleToUInt32Bits(z + 0f);
        return z < 0 ? bits : ~bits & int.MaxValue;
    }

    private void Draw(Camera camera, DrawList list)
    {
        list.SetTarget(camera.Target);
        if (camera.Background is { } background)
            list.Clear(background);
        list.View = camera.ViewMatrix;

        Cull(camera);
        var visible = CollectionsMarshal.AsSpan(_visible);
        visible.Sort();
        GatherByTexture(visible, camera.ViewRect);
        foreach (var key in visible)
        {
            var renderer = _renderers[key.Slot];
            // A renderer that throws is logged, and the rest are still drawn.
            try
            {
                renderer.Draw(list);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, renderer);
            }
        }
    }

    private void GatherByTexture(Span<SortKey> visible, RectF view)
    {
        _planner.Begin(view);
        for (var i = 0; i < visible.Length; i++)
        {
            var slot = visible[i].Slot;
            var run = _planner.Place(_entries[slot].Bounds, _renderers[slot].OnlyTexture);
            // The rank now holds the run, then the place in the old order: run 2 place 9 comes
            // before run 3 place 1, and within a run back to front is kept.
            visible[i] = visible[i] with { Rank = (ulong)run << 32 | (uint)i };
        }

        visible.Sort();
    }

    private void Cull(Camera camera)
    {
        _visible.Clear();
        var view = camera.ViewRect;
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (var slot = 0; slot < entries.Length; slot++)
        {
            // The bounds are tested first, so that the renderer and its node are looked up only on
            // an overlap.
            if (view.Overlaps(entries[slot].Bounds) && _renderers[slot] is var renderer && camera.Sees(renderer.Node))
                _visible.Add(new SortKey(entries[slot].Rank, renderer.InstanceId, slot));
        }
    }

    private readonly record struct Entry(RectF Bounds, ulong Rank);

    /// <summary>Of two renderers that rank the same, the one made later is on top.</summary>
    private readonly record struct SortKey(ulong Rank, int InstanceId, int Slot) : IComparable<SortKey>
    {
        /// <summary>
        /// Ranks are compared, not subtracted, as the difference of two unsigned 64-bit numbers
        /// doesn't fit an int.
        /// </summary>
        public int CompareTo(SortKey other) => Rank == other.Rank ? InstanceId - other.InstanceId : Rank < other.Rank ? -1 : 1;
    }
}
