namespace Hollowmere.Client.Features.Shops;

/// <summary>Brings a card of the list on its node to rest in the second slot: on request, and at the end of each drag.</summary>
internal sealed class ShopScroll : Component, IDragHandler
{
    private const int RememberedDeltas = 5;
    private const float ScrollSeconds = 0.35f;
    private const float SecondsPerInertia = 0.0002f;
    private const float MaxInertia = 150;
    private const float FreeEnd = 0.97f;
    private const int MostSteps = 228;

    /// <summary>Negative, because a drag to the right leads to the earlier cards.</summary>
    private const float InertiaMultiplier = -16;

    private static readonly Curve InertiaMultiplierCurve = Curve.Linear((0, 0), (0.2f, 0.7f), (1, 1));
    private static readonly Curve JumpCurve = Curve.From(Ease.OutCubic);

    private readonly Queue<float> _scrollDelta = [];

    /// <summary>The middle of the slot.</summary>
    [Wired] public Node CenterPoint { get; set; }

    private RecyclingList List => Node.Require<RecyclingList>();

    /// <param name="inertiaOffset">Lengthens the glide.</param>
    /// <param name="autoenable">Has the card that arrives stand out.</param>
    /// <remarks>A row without cards goes back to its start.</remarks>
    public void SetNext(int targetElementIndex, float inertiaOffset = 0, bool autoenable = false)
    {
        var seconds = ScrollSeconds + MathF.Abs(inertiaOffset) * SecondsPerInertia;
        var arrived = autoenable ? Node.Require<ShopElementResizer>().EnlargeCenterItem : (Action?)null;
        List.JumpTo(Math.Clamp(targetElementIndex, 0, Math.Max(List.Count - 1, 0)), viewShare: 0, cellShare: -1, seconds, JumpCurve, arrived);
    }

    public void OnBeginDrag(PointerEvent pointer) => List.StopJump();

    public void OnDrag(PointerEvent pointer)
    {
        _scrollDelta.Enqueue(pointer.Delta.X);
        while (_scrollDelta.Count > RememberedDeltas)
            _scrollDelta.Dequeue();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        OnDrag(pointer);
        if (List.View.NormalizedX >= FreeEnd)
            return;

        var inertia = _scrollDelta.Average();
        SetPosition(inertia * InertiaMultiplier * InertiaMultiplierCurve.Evaluate(MathF.Abs(inertia) / MaxInertia));
    }

    private static float CentreOf(ListCell card) => card.UiNode.WorldRect.Center.X;

    private void SetPosition(float inertiaOffset)
    {
        if (List.Cells is not [var first, var second, ..])
            return;

        var k = UIRoot.ScaleCoefficient;
        var spacing = MathF.Abs(CentreOf(first) - CentreOf(second)) * k;
        var centre = CenterPoint.Position.X;
        var nearest = List.Cells.MinBy(card => MathF.Abs(centre - CentreOf(card)))!;
        var offset = (centre + inertiaOffset - CentreOf(nearest)) * k;
        var steps = (int)MathF.Floor(offset / spacing);
        var step = (steps < 0 ? -1 : 1) * Math.Clamp(Math.Abs(steps), 1, MostSteps);

        // Never against the way in which the player was dragging.
        var wentRight = _scrollDelta.Count(delta => delta > 0) > _scrollDelta.Count / 2f;
        var target = (wentRight ? offset > 0 : offset < 0) ? nearest.Index : nearest.Index + step;

        var glide = MathF.Abs(inertiaOffset);
        Log.Info($"NEAREST ELEMENT {nearest.Node.Name}");
        Log.Info($"Position Offset {offset}");
        Log.Info($"ELEMeNt OFFSEt {step}");
        Log.Info($"IN OFF {glide}");
        if (target >= List.Count)
            glide = 1;
        else if (target < 0)
            glide *= 1 - (float)target / (target - nearest.Index);
        SetNext(target, glide, autoenable: true);
    }
}
