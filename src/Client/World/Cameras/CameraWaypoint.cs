/*
 * Pairs a node's position with a zoom size and sends the running camera there, either by a glide
 * or at once. Both ways look the camera up anew on each call and throw when none is running.
 */
namespace Hollowmere.Client.World.Cameras;

/// <summary>A place and a zoom to which the camera can be sent.</summary>
internal sealed class CameraWaypoint : Component
{
    private const float GlideSpeed = 3;

    public float Size { get; set; }

    public Vector2 Position => Node.Position.XY();

    public static CameraWaypoint At(string name, Vector2 position, float size) =>
        new Node(name) { LocalPosition = position.WithZ(0) }.Add(new CameraWaypoint { Size = size });

    public CameraController GetCamera() => CameraController.Current ?? throw new InvalidOperationException("No camera is running.");

    public void SetCameraPosition()
    {
        var camera = GetCamera();
        camera.MoveCameraToPosition(Position, GlideSpeed);
        camera.SetCameraSize(Size);
    }

    /// <summary>
    /// Both the move and the zoom are told to skip their glide, so the camera does not arrive in
    /// place while still zooming.
    /// </summary>
    public void SetCameraPositionImmediately()
    {
        var camera = GetCamera();
        camera.MoveCameraToPositionImmediately(Position);
        camera.SetCameraSize(Size, immediately: true);
    }
}
