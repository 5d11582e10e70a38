namespace Hollowmere.Client.Features.Ports;

/// <summary>The root of the port's sea map: where its camera may look, and where it starts.</summary>
internal sealed partial class PortMap : Component
{
    public static readonly Color Sea = Color.Hex(0x2DB9EE);

    public RectF PortCameraRect { get; set; }

    public Vector3 PortCameraStartPosition { get; set; }

    /// <summary>A place on the sea, sorted so that lower things are nearer.</summary>
    public static Vector3 Standing(Vector2 point) => point.WithZ(point.Y * 0.1f);
}
