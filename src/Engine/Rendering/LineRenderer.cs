using System.Numerics;

namespace Kelvane.Engine;

/// <summary>A band through points in the world. Its node decides only when it is drawn, not where.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector2[] _points = [];

    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>In world units.</summary>
    public float Width
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>If set, the colour runs to this one along the line.</summary>
    public Color? EndColor { get; set; }

    /// <summary>Stretched over each segment: a dash with clear ends makes a dashed line.</summary>
    public Sprite Sprite { get; set; } = Sprite.White;

    protected override RectF LocalBounds
    {
        get
        {
            if (_points.Length == 0 || !Matrix3x2.Invert(Node.WorldMatrix, out var toLocal))
                return default;
            return RectF.FromMinMax(_points.Aggregate(Vector2.Min), _points.Aggregate(Vector2.Max)).Expand(Width).Transform(toLocal);
        }
    }

    public void SetPoints(IEnumerable<Vector2> points)
    {
        _points = [.. points];
        Invalidate();
    }

    public void SetPoints(IEnumerable<Vector3> points) => SetPoints(points.Select(point => point.XY()));

    protected internal override void Draw(DrawList list)
    {
        var uv = Sprite.Uv;
        for (var i = 0; i + 1 < _points.Length; i++)
        {
            var (from, to) = (EdgeAt(i), EdgeAt(i + 1));
            ReadOnlySpan<Vertex> quad =
            [
                new(from.Right, from.Color, new Vector2(uv.X, uv.YMax)),
                new(from.Left, from.Color, uv.Min),
                new(to.Left, to.Color, new Vector2(uv.XMax, uv.Y)),
                new(to.Right, to.Color, uv.Max),
            ];
            list.AddQuads(Sprite.Texture, quad, Matrix3x2.Identity);
        }
    }

    private (Vector2 Left, Vector2 Right, uint Color) EdgeAt(int index)
    {
        var along = (_points[Math.Min(index + 1, _points.Length - 1)] - _points[Math.Max(index - 1, 0)]).Normalized();
        var side = new Vector2(-along.Y, along.X) * Width / 2;
        var color = Color.Lerp(Color, EndColor ?? Color, index / (_points.Length - 1f));
        return (_points[index] + side, _points[index] - side, color.Pack());
    }
}
