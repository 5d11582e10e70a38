/*
 * Films one subject at a time with its own camera and hands out the texture it films into. Both
 * Renderer overloads first flush the previous subject, then show the new one and call Frame, which
 * moves it to the stage, fits the camera and switches it on. Sprites use the lasting _image child,
 * while a node handed in is held in _currentObject until a flush destroys it.
 */
namespace Hollowmere.Client.Assets.Images;

/// <summary>Draws a sprite or a world object into one shared texture, for a raw image to show.</summary>
internal sealed class PrefabRenderer : SceneSingleton<PrefabRenderer>
{
    private const int TextureSize = 512;
    private const float CameraZ = -5;

    /// <summary>
    /// Far below the origin, to keep objects that stand near the origin out of the picture.
    /// </summary>
    private static readonly Vector3 Stage = new(0, -1000, 0);
    private static readonly RectF FallbackFrame = RectF.FromCenter(Vector2.Zero, new Vector2(3, 3));

    private readonly RenderTexture _texture = new(TextureSize, TextureSize);

    [Wired] private Camera _camera;
    [Wired] private SpriteRenderer _image;
    private Node? _currentObject;

    /// <summary>
    /// With a null sprite there is nothing to measure, so BoundsOf logs a warning and the fallback
    /// frame is used.
    /// </summary>
    public Texture Renderer(Sprite? sprite)
    {
        Flush();
        _image.Sprite = sprite;
        _image.Node.SetActive(true);
        return Frame(_image.Node);
    }

    /// <summary>Takes the object over, and destroys it at the next flush.</summary>
    public Texture Renderer(Node sceneObject)
    {
        Flush();
        _currentObject = sceneObject;
        sceneObject.SetParent(Node);
        return Frame(sceneObject);
    }

    /// <summary>Stops drawing. The texture keeps its last picture.</summary>
    public void Flush()
    {
        // The object is hidden before it is destroyed, and then forgotten so that another flush
        // leaves it alone.
        _currentObject.OrNull()?.SetActive(false);
        _currentObject.OrNull()?.Destroy();
        _currentObject = null;
        _image.Node.SetActive(false);
        _camera.Enabled = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _texture.Release();
    }

    /// <summary>
    /// Wires the two fields that the methods rely on. Camera and image both start switched off, so
    /// nothing is filmed before the first Renderer call.
    /// </summary>
    [Template(nameof(PrefabRenderer))]
    private static Node Template()
    {
        var camera = new Node("Camera").Add(new Camera { Enabled = false, Background = Color.Clear });
        var image = new Node("Image") { Active = false }.Add<SpriteRenderer>();
        return new Node(nameof(PrefabRenderer), camera.Node, image.Node).With(new PrefabRenderer { _camera = camera, _image = image });
    }

    private static RectF BoundsOf(Node subject)
    {
        var parts = subject.GetAllInChildren<SpriteRenderer>().FindAll(part => part.Sprite is not null)
            .ConvertAll(part => part.Bounds);
        if (parts.Count == 0)
        {
            Log.Warning($"'{subject.Name}' has no sprite to be framed by.");
            return FallbackFrame;
        }

        // Joins the parts into one frame: parts from (0, 0) to (2, 1) and from (1, -1) to (3, 1)
        // give a minimum of (0, -1) and a size of (3, 2).
        var min = parts.Select(bounds => bounds.Min).Aggregate(Vector2.Min);
        return new RectF(min, parts.Select(bounds => bounds.Max).Aggregate(Vector2.Max) - min);
    }

    private RenderTexture Frame(Node subject)
    {
        // The move must come before the measuring, because the camera is centred on the measured
        // bounds.
        subject.Position = Stage;
        var bounds = BoundsOf(subject);
        _camera.Node.Position = bounds.Center.WithZ(CameraZ);
        // The texture is square, so half the longer side fits both: a frame of 3 by 2 gives 1.5.
        _camera.Size = MathF.Max(bounds.Width, bounds.Height) / 2;
        _camera.Target = _texture;
        _camera.Enabled = true;
        return _texture;
    }
}
