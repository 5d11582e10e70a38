using System.Numerics;

namespace Kelvane.Engine;

/// <summary>An upright, orthographic view of the world, centred on its node.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>
    /// The first running camera whose node has <see cref="MainTag"/>, or else the first that draws to the screen.
    /// </summary>
    public static Camera? Main =>
        Running.Find(static camera => camera.Node.Tag == MainTag) ?? Running.Find(static camera => camera.Target is null);

    /// <summary>The running cameras, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> All => Running;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = 5;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    /// <summary>With null the camera draws over what is there.</summary>
    public Color? Background { get; set; } = Color.Black;

    /// <summary>One bit for each <see cref="Node.Layer"/> that it sees.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>With null it draws to the screen.</summary>
    public RenderTexture? Target { get; set; }

    public Vector2 PixelSize => Target?.Size ?? Screen.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    public float PixelsPerUnit => PixelSize.Y / (2 * Size);

    /// <summary>The part of the world that it sees.</summary>
    public RectF ViewRect => RectF.FromCenter(Node.Position.XY(), PixelSize / PixelsPerUnit);

    /// <summary>From the world to pixels.</summary>
    public Matrix3x2 ViewMatrix => Matrix3x2.CreateTranslation(-ViewRect.Min) * Matrix3x2.CreateScale(PixelsPerUnit);

    private static List<Camera> Running => GameLoop.Service<WorldRenderer>().Cameras;

    public Vector2 WorldToScreen(Vector3 world) => (world.XY() - Node.Position.XY()) * PixelsPerUnit + PixelSize / 2;

    /// <summary>The point under a pixel, at z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel) => ((pixel - PixelSize / 2) / PixelsPerUnit + Node.Position.XY()).WithZ(0);

    /// <summary>(0, 0) is the view's bottom left and (1, 1) its top right.</summary>
    public Vector2 WorldToViewport(Vector3 world) => WorldToScreen(world) / PixelSize;

    public Vector3 ViewportToWorld(Vector2 viewport) => ScreenToWorld(viewport * PixelSize);

    /// <summary>
    /// Draws into <see cref="Target"/> with the next drawn frame what the camera would see then, even while it is
    /// disabled.
    /// </summary>
    public void RenderOnce() => GameLoop.Service<WorldRenderer>().RenderOnce(this);

    internal bool Sees(Node node) => (LayerMask >> node.Layer & 1) != 0;

    private protected override void OnRunningChanged()
    {
        if (IsRunning)
            Running.Add(this);
        else
            Running.Remove(this);
    }
}
