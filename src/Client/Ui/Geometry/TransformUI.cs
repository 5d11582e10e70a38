namespace Hollowmere.Client.Ui.Geometry;

/// <summary>Keeps an element over a point of the world. Its parent covers the canvas, and it is anchored to the centre.</summary>
[RunOrder(100)]
internal sealed class TransformUI : Component
{
    private static readonly Vector2 FarAway = new(99999);

    private UiNode? _canvasRect;

    public Node? AttachedTransform { get; set; }

    /// <summary>Setting it lets go of <see cref="AttachedTransform"/>.</summary>
    public Vector3 AttachedPosition
    {
        get => AttachedTransform.OrNull()?.Position ?? field;
        set
        {
            field = value;
            AttachedTransform = null;
        }
    }

    /// <summary>In world units.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Holds the element at the edge of the screen while its point is beyond it.</summary>
    public bool UseScreenBoard { get; set; }

    /// <summary>Despite the name, true when the element is not wholly on the screen.</summary>
    public bool IsInScreen => !Screen.Area.Contains(UiNode.WorldRect.Min) || !Screen.Area.Contains(UiNode.WorldRect.Max);

    /// <summary>The camera that shows the town or the map, whichever is on.</summary>
    public static Camera? WorldCamera
    {
        get
        {
            for (var i = 0; i < Camera.All.Count; i++)
            {
                if (Camera.All[i] is { Background: not null, Target: null } camera)
                    return camera;
            }

            return Camera.Main;
        }
    }

    /// <summary>Where a point of the world is on the canvas, from its centre.</summary>
    public static Vector2 GetAnchoredPosition(Vector3 worldPoint, UiNode canvasRect) =>
        WorldCamera is { } camera ? (camera.WorldToViewport(worldPoint) - new Vector2(0.5f)) * canvasRect.Size : FarAway;

    public static Vector2 GetAnchoredPosition(Vector3 worldPoint, UiNode element, UiNode canvasRect, bool useScreenBoard)
    {
        var position = GetAnchoredPosition(worldPoint, canvasRect);
        if (!useScreenBoard)
            return position;

        return new Vector2(
            KeepInside(position.X, element.Width, canvasRect.Width),
            KeepInside(position.Y, element.Height, canvasRect.Height));
    }

    public void Initialize() => _canvasRect = UIRoot.Instance.Canvas.UiNode;

    public void ForceUpdate()
    {
        if (_canvasRect is null)
            Initialize();
        UiNode.AnchoredPosition = AttachedTransform is { IsDestroyed: false, ActiveInScene: false }
            ? FarAway
            : GetAnchoredPosition(AttachedPosition + Offset, UiNode, _canvasRect!, UseScreenBoard);
    }

    protected override void OnLateUpdate() => ForceUpdate();

    private static float KeepInside(float position, float size, float room) =>
        MathF.Abs(position) > room / 2 ? (room - size) / 2 * MathF.Sign(position) : position;
}
