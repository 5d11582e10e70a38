namespace Hollowmere.Client.Ui.Geometry;

/// <summary>
/// Keeps an element a distance of the world away from the point its parent follows, so that it stays on the same spot of what
/// it marks however near the camera is.
/// </summary>
[RunOrder(100)]
internal sealed class WorldDistance : Component
{
    /// <summary>In world units.</summary>
    public Vector2 Distance { get; init; }

    protected override void OnLateUpdate()
    {
        var canvas = UIRoot.Instance.Canvas.UiNode;
        UiNode.AnchoredPosition = TransformUI.GetAnchoredPosition(Distance.WithZ(0), canvas) - TransformUI.GetAnchoredPosition(Vector3.Zero, canvas);
    }
}
