namespace Hollowmere.Client.Ui.Layouts;

/// <summary>
/// Lays its stretched node out over a screen at least <see cref="MinWidth"/> wide, and scales it down to cover a narrower one,
/// so that what sits in its corners keeps clear of what sits in the opposite ones.
/// </summary>
internal sealed class NarrowScreenScaler : Component, IScreenFit
{
    private Vector2 _parentSize;

    public float MinWidth { get; init; }

    public float FitScale => UiNode.LocalScale.Y;

    private Vector2 ParentSize => (Node.Parent as UiNode)?.LocalRect.Size ?? default;

    protected override void OnEnable() => Apply();

    protected override void OnUpdate()
    {
        if (ParentSize != _parentSize)
            Apply();
    }

    private void Apply()
    {
        _parentSize = ParentSize;
        if (_parentSize.X <= 0)
            return;

        var scale = MathF.Min(1, _parentSize.X / MinWidth);
        var growth = _parentSize / scale - _parentSize;
        UiNode.Pivot = new Vector2(0.5f);
        UiNode.OffsetMin = -growth / 2;
        UiNode.OffsetMax = growth / 2;
        if (UiNode.LocalScale.Y == scale)
            return;

        UiNode.LocalScale = new Vector2(scale);
        Label.Refit(Node);
    }
}
