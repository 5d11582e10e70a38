namespace Hollowmere.Client.Ui.Layouts;

/// <summary>Puts each child on a key of a curve, whose time is x and whose value is y, in cells.</summary>
internal sealed class CurvedLayoutGroup : Layout
{
    private const float Headroom = 10;

    /// <summary>The first with a key for every child is used, or else the last.</summary>
    public List<Curve> Curves { get; set; } = [];

    public Vector2 ElementSize { get; set; }

    private IReadOnlyList<CurveKey>? Keys => (Curves.Find(curve => curve.Keys.Count == Items.Count) ?? Curves.LastOrDefault())?.Keys;

    protected override float Measure(Axis axis) => Keys switch
    {
        null => UiNode.Size.On(axis),
        var keys when axis == Axis.X => (keys[^1].Time + 0.5f) * ElementSize.X,
        var keys => (MathF.Max(0, keys.Max(key => key.Value)) + 0.5f) * ElementSize.Y + Headroom,
    };

    protected override void Arrange(Axis axis)
    {
        if (Keys is not { } keys)
            return;

        foreach (var (i, item) in Items.Index())
        {
            item.AnchorMin = item.AnchorMax = new Vector2(0.5f);
            item.AnchoredPosition = ElementSize * (PlaceOf(i, keys) - new Vector2(0.5f));
        }
    }

    /// <summary>Children for whom there is no key go on in a row from the last one.</summary>
    private static Vector2 PlaceOf(int index, IReadOnlyList<CurveKey> keys)
    {
        var keyIndex = Math.Min(index, keys.Count - 1);
        return new Vector2(keys[keyIndex].Time + index - keyIndex, keys[keyIndex].Value);
    }
}
