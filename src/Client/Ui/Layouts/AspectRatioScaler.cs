/*
 * Fits a node to its parent by scale alone, leaving its size as it is. SetDirty does the work; it
 * is called on enabling, on a new mode or size, and from OnUpdate when the parent's rectangle
 * differs from the one remembered in _parentRect. An empty node, or the mode None, is left as it
 * stands.
 */
namespace Hollowmere.Client.Ui.Layouts;

/// <summary>Centres its node in the parent and scales it, undistorted, to fit into the parent or to cover it.</summary>
internal sealed class AspectRatioScaler : Component, IResizeHandler, IScreenFit
{
    private RectF _parentRect;

    internal enum AspectMode
    {
        None,
        FitInParent,
        EnvelopeParent,
    }

    public AspectMode Mode
    {
        get;
        set
        {
            field = value;
            SetDirty();
        }
    }

    /// <summary>With 1 it only ever shrinks.</summary>
    public float MaxScale { get; set; } = float.PositiveInfinity;

    public float FitScale => Mode == AspectMode.None ? 1 : UiNode.LocalScale.Y;

    private RectF ParentRect => (Node.Parent as UiNode)?.LocalRect ?? default;

    public void SetDirty()
    {
        if (!IsRunning || Mode == AspectMode.None || UiNode.LocalRect.IsEmpty)
            return;

        _parentRect = ParentRect;
        var ratios = _parentRect.Size / UiNode.Size;
        // A node of 200 by 100 in a parent of 400 by 300 has ratios 2 and 3: fitting takes 2,
        // covering 3, and MaxScale then caps either.
        var scale = Mode == AspectMode.FitInParent ? MathF.Min(ratios.X, ratios.Y) : MathF.Max(ratios.X, ratios.Y);
        UiNode.AnchoredPosition = Vector2.Zero;
        var fitted = new Vector2(MathF.Min(scale, MaxScale));
        if (UiNode.LocalScale == fitted)
            return;

        UiNode.LocalScale = fitted;
        Label.Refit(Node);
    }

    public void OnResized() => SetDirty();

    protected override void OnEnable() => SetDirty();

    protected override void OnUpdate()
    {
        if (ParentRect != _parentRect)
            SetDirty();
    }

    protected override void OnDisable() => UiNode.InvalidateLayout();
}
