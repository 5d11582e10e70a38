namespace Hollowmere.Baker.Modelling;

/// <summary>
/// The isometric modelling kit, in the coordinates of <see cref="Iso"/>. There is no depth buffer: draw back to front.
/// A kit belongs to one picture and one thread.
/// </summary>
internal sealed partial class IsoKit
{
    private const int Supersampling = 2;

    /// <summary>Room for blur, contours and flat drawing that the bounds don't track. The atlas trims what stays empty.</summary>
    private const float Margin = 40;

    private static readonly SKColor ContourTint = 0xFF806C88;
    private static readonly SKColor DropShadow = 0xFF35286E;

    private readonly SKPictureRecorder _ground = StartLayer();
    private readonly SKPictureRecorder _shadows = StartLayer();
    private readonly SKPictureRecorder _body = StartLayer();
    private readonly Dictionary<string, SKPoint> _anchors = [];
    private readonly Func<string, string>? _readIcon;

    private SKRect _bounds = new(-4, -4, 4, 4);
    private Vector3 _origin;
    private Vector3 _facing = Vector3.UnitZ;
    private bool _turned;
    private Quaternion _heading = Quaternion.Identity;
    private bool _castsShadows = true;

    private IsoKit(Func<string, string>? readIcon)
    {
        _readIcon = readIcon;
        Canvas = _body.RecordingCanvas;
    }

    /// <summary>In pixels, except inside <see cref="Plane"/> and its kin, where it is in the plane's units.</summary>
    public SKCanvas Canvas { get; private set; }

    /// <summary>Seeded the same for every picture.</summary>
    public Random Random { get; } = new(7);

    /// <summary>The size of the sub-model being drawn, for things that are drawn in pixels.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>The width of the line around the whole body, in pixels.</summary>
    public float Contour { get; set; } = 1.5f;

    /// <summary>The model point that becomes the picture's pivot.</summary>
    public Vector3 Pivot { get; set; }

    /// <summary>The height of the highest point drawn so far.</summary>
    public float Summit { get; private set; }

    /// <summary>Draws a model: its ground, its blurred shadow and its contoured body.</summary>
    /// <param name="model">Draws with the kit.</param>
    /// <param name="readIcon">Gives the SVG source of the icons that signs show.</param>
    /// <param name="resolution">Below 1, the picture is stored smaller and the game enlarges it.</param>
    public static Picture Render(Action<IsoKit> model, Func<string, string>? readIcon = null, float resolution = 1)
    {
        var kit = new IsoKit(readIcon);
        model(kit);
        return kit.Develop(resolution);
    }

    /// <summary>Where a model point lands, in pixels. The picture grows to hold it.</summary>
    public SKPoint Project(Vector3 point)
    {
        var world = ToWorld(point);
        var pixel = Iso.ToScreen(world);
        Summit = Max(Summit, world.Z);
        Include(pixel);
        return pixel;
    }

    public SKPoint Project(float x, float y, float z) => Project(V(x, y, z));

    /// <summary>Names a point at which the game attaches something.</summary>
    public void Anchor(string name, float x, float y, float z = 0) => _anchors[name] = Iso.ToScreen(ToWorld(V(x, y, z)));

    public bool HasAnchor(string name) => _anchors.ContainsKey(name);

    /// <summary>Places a sub-model. Turning exchanges its x and y, so the light stays where it is.</summary>
    public void At(float x, float y, float z, Action draw, float size = 1, bool turn = false)
    {
        var saved = (_origin, Scale, _turned);
        (_origin, Scale, _turned) = (ToWorld(V(x, y, z)), Scale * size, _turned ^ turn);
        draw();
        (_origin, Scale, _turned) = saved;
    }

    public void Turned(Action draw) => At(0, 0, 0, draw, turn: true);

    /// <summary>
    /// Rotates a sub-model about the upright, from +x towards +y: at 45 degrees its +x points at the viewer.
    /// What is behind then depends on the angle, so draw it with <see cref="BackToFront"/>.
    /// </summary>
    public void Facing(float degrees, Action draw)
    {
        var saved = _heading;
        _heading *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));
        draw();
        _heading = saved;
    }

    /// <summary>Draws parts in the order of their distance on the ground; height doesn't count.</summary>
    public void BackToFront(params IEnumerable<(Vector3 Middle, Action Draw)> parts)
    {
        foreach (var part in parts.OrderBy(part => Round(Vector3.Dot(Direction(part.Middle), V(1, 1, 0)), 2)))
            part.Draw();
    }

    public bool Shows(Vector3 normal) => Iso.FacesViewer(Direction(normal));

    /// <summary>Draws under the shadows and without a contour.</summary>
    public void OnGround(Action draw)
    {
        var saved = Canvas;
        Canvas = _ground.RecordingCanvas;
        Shadowless(draw);
        Canvas = saved;
    }

    public void Shadowless(Action draw)
    {
        var saved = _castsShadows;
        _castsShadows = false;
        draw();
        _castsShadows = saved;
    }

    /// <summary>Draws flat in the plane through <paramref name="origin"/> that two vectors span.</summary>
    public void Plane(Vector3 origin, Vector3 across, Vector3 up, Action draw)
    {
        var corner = Iso.ToScreen(ToWorld(origin));
        var u = Iso.ToScreen(Direction(across) * Scale);
        var v = Iso.ToScreen(Direction(up) * Scale);
        var normal = Vector3.Normalize(Vector3.Cross(across, up));
        _facing = Direction(Shows(normal) ? normal : -normal);

        Canvas.Save();
        Canvas.Concat(new SKMatrix(u.X, v.X, corner.X, u.Y, v.Y, corner.Y, 0, 0, 1));
        draw();
        Canvas.Restore();
    }

    /// <summary>Draws on the lit, left-hand wall at <paramref name="y"/>, in (x, z).</summary>
    public void Front(float y, Action draw) => Plane(V(0, y, 0), Vector3.UnitX, Vector3.UnitZ, draw);

    /// <summary>Draws on the shaded, right-hand wall at <paramref name="x"/>, in (y, z).</summary>
    public void Side(float x, Action draw) => Plane(V(x, 0, 0), Vector3.UnitY, Vector3.UnitZ, draw);

    /// <summary>Draws on the level at <paramref name="z"/>, in (x, y).</summary>
    public void Top(float z, Action draw) => Plane(V(0, 0, z), Vector3.UnitX, Vector3.UnitY, draw);

    /// <summary>A colour as it is lit on the current plane.</summary>
    public SKColor Shade(SKColor colour, float bias = 0) => colour.Lit(_facing, bias);

    /// <summary>A model direction in the world, where the sun is.</summary>
    public Vector3 Direction(Vector3 direction)
    {
        direction = Vector3.Transform(direction, _heading);
        return _turned ? V(direction.Y, direction.X, direction.Z) : direction;
    }

    /// <summary>
    /// Casts the shadows of a convex shape, on the ground and on what is already drawn, and returns its outline.
    /// </summary>
    public SKPath Cast(IReadOnlyList<Vector3> points, float drop = 1)
    {
        var outline = ConvexHull(points.Select(Project));
        if (!_castsShadows)
            return outline;

        var world = points.Select(ToWorld).ToArray();
        var shadow = ConvexHull(world.Select(point => Iso.ToScreen(Iso.ShadowOf(point))));
        _shadows.RecordingCanvas.DrawPath(shadow, Fill(Shadow));
        _bounds.Union(shadow.Bounds);

        var size = outline.Bounds.Size;
        var foot = world.Where(point => point.Z < 1).Select(Iso.ToScreen).ToArray();
        if (foot.Length > 8)
        {
            var contact = Line(Shadow.Alpha(.38f), Min(20, size.Width / 6)).Blur(Math.Clamp(size.Width / 30, 2, 7));
            _ground.RecordingCanvas.DrawPath(ConvexHull(foot), contact);
        }

        if (drop > 0)
        {
            var reach = Math.Clamp(Min(size.Width, size.Height) / 22, .8f, 4.5f) * drop;
            Canvas.DrawPath(outline.Moved(reach * .8f, reach * 1.2f), Fill(DropShadow.Alpha(.3f)).Blur(reach).Atop());
        }

        return outline;
    }

    private static SKPictureRecorder StartLayer()
    {
        var recorder = new SKPictureRecorder();
        recorder.BeginRecording(new SKRect(-4000, -4000, 4000, 4000));
        return recorder;
    }

    private Vector3 ToWorld(Vector3 point) => _origin + Scale * Direction(point);

    private void Include(SKPoint pixel) => _bounds = new SKRect(
        Min(_bounds.Left, pixel.X), Min(_bounds.Top, pixel.Y), Max(_bounds.Right, pixel.X), Max(_bounds.Bottom, pixel.Y));

    private Picture Develop(float resolution)
    {
        var area = SKRectI.Round(SKRect.Inflate(_bounds, Margin, Margin));
        var zoom = Supersampling * resolution;
        var width = (int)Ceiling(area.Width * resolution) * Supersampling;
        var height = (int)Ceiling(area.Height * resolution) * Supersampling;

        void Replay(SKCanvas canvas, SKPictureRecorder layer, float scale)
        {
            using var recording = layer.EndRecording();
            canvas.Save();
            canvas.Scale(scale);
            canvas.Translate(-area.Left, -area.Top);
            canvas.DrawPicture(recording);
            canvas.Restore();
            layer.Dispose();
        }

        using var body = Raster.Render(width, height, canvas => Replay(canvas, _body, zoom));
        using var contoured = Raster.Render(width, height, canvas => canvas.DrawContoured(body, Contour * zoom, ContourTint));
        using var ground = Raster.Render(width, height, canvas => Replay(canvas, _ground, zoom));
        var image = Raster.Render(width / Supersampling, height / Supersampling, canvas =>
        {
            var whole = SKRect.Create(width / Supersampling, height / Supersampling);
            var halving = new SKSamplingOptions(SKFilterMode.Linear);
            using var blur = SKImageFilter.CreateBlur(3.5f * resolution, 2.5f * resolution);
            using var weathering = IsRuined ? Weathering() : null;
            canvas.DrawImage(ground, whole, halving, weathering);
            canvas.SaveLayer(new SKPaint { Color = Snow.Alpha(.38f), ImageFilter = blur });
            Replay(canvas, _shadows, resolution);
            canvas.Restore();
            canvas.DrawImage(contoured, whole, halving, weathering);
        });

        SKPoint InImage(SKPoint pixel) => new((pixel.X - area.Left) * resolution, (pixel.Y - area.Top) * resolution);
        return new Picture(image)
        {
            Pivot = InImage(Iso.ToScreen(Pivot)),
            PixelsPerUnit = Picture.StandardPixelsPerUnit * resolution,
            Anchors = _anchors.ToDictionary(anchor => anchor.Key, anchor => InImage(anchor.Value)),
        };
    }
}
