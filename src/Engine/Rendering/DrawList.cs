using System.Numerics;
using System.Runtime.InteropServices;

namespace Kelvane.Engine;

/// <summary>
/// The picture of one frame: textured quads, back to front, in pixels from the target's bottom left. Neighbours that share a
/// texture, a clip and a mask become one draw call.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];
    private readonly Stack<RectF> _outerClips = [];
    private readonly Stack<(int FirstQuad, RectF Bounds)> _masks = [];
    private Vertex[] _vertices = new Vertex[4096];
    private int _vertexCount;
    private Vector2 _screenSize;
    private DrawKind _kind;
    private int _maskDepth;

    // The texture of the last command, while that can still take more quads.
    private Texture? _openTexture;

    /// <summary>Applied to everything that is added: a camera's view while it draws, otherwise the identity.</summary>
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;

    public Vector2 TargetSize { get; private set; }

    /// <summary>The part of the target that can be drawn on now. Skip what lies outside it.</summary>
    public RectF Clip { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>Four for each quad, in order around it.</summary>
    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>The array behind <see cref="Vertices"/>, for graphics libraries that take no span.</summary>
    public Vertex[] VertexArray => _vertices;

    public int QuadCount => _vertexCount / 4;

    public int DrawCalls => _commands.Count(command => command.QuadCount > 0);

    public void Reset(Vector2 screenSize)
    {
        _commands.Clear();
        _vertexCount = 0;
        _screenSize = screenSize;
        ResetState(screenSize);
    }

    /// <summary>Goes on in a render texture, or with null on the screen. Clips, masks and the view start afresh.</summary>
    public void SetTarget(RenderTexture? target)
    {
        _commands.Add(new DrawCommand(DrawKind.SetTarget, target));
        ResetState(target?.Size ?? _screenSize);
    }

    public void Clear(Color color)
    {
        _commands.Add(new DrawCommand(DrawKind.Clear, null) { Color = color });
        _openTexture = null;
    }

    public void AddSprite(Sprite sprite, in Matrix3x2 transform, Color color, Blend blend = Blend.Normal) =>
        AddRect(sprite.Texture, transform, sprite.Quad, sprite.Uv, color.Pack(blend));

    /// <summary>
    /// Fills a rectangle with a part of a texture, upright: the lowest v of <paramref name="uv"/> goes to the top.
    /// </summary>
    public void AddRect(Texture texture, in Matrix3x2 transform, in RectF rect, in RectF uv, uint packedColor)
    {
        var matrix = transform * View;
        var origin = Vector2.Transform(rect.Min, matrix);
        var right = new Vector2(matrix.M11, matrix.M12) * rect.Width;
        var up = new Vector2(matrix.M21, matrix.M22) * rect.Height;

        var quad = Reserve(texture, 1);
        quad[0] = new Vertex(origin, packedColor, new Vector2(uv.X, uv.YMax));
        quad[1] = new Vertex(origin + up, packedColor, uv.Min);
        quad[2] = new Vertex(origin + up + right, packedColor, new Vector2(uv.XMax, uv.Y));
        quad[3] = new Vertex(origin + right, packedColor, uv.Max);
    }

    /// <summary>Adds a mesh of quads, four vertices each, in order around the quad. Repeat a vertex to make a triangle.</summary>
    public void AddQuads(Texture texture, ReadOnlySpan<Vertex> vertices, in Matrix3x2 transform) =>
        AddQuads(texture, vertices, transform, Color.White);

    /// <summary>As the other overload, with every vertex colour multiplied by a tint.</summary>
    public void AddQuads(Texture texture, ReadOnlySpan<Vertex> vertices, in Matrix3x2 transform, Color tint)
    {
        if (vertices.IsEmpty)
            return;

        var matrix = transform * View;
        var packedTint = tint.Pack();
        var added = Reserve(texture, vertices.Length / 4);
        for (var i = 0; i < added.Length; i++)
        {
            var vertex = vertices[i];
            var color = packedTint == uint.MaxValue ? vertex.Color : Multiply(vertex.Color, packedTint);
            added[i] = new Vertex(Vector2.Transform(vertex.Position, matrix), color, vertex.Uv);
        }
    }

    /// <summary>Narrows drawing to a rectangle, given before the <see cref="View"/>, until <see cref="PopClip"/>.</summary>
    public void PushClip(in RectF rect)
    {
        _outerClips.Push(Clip);
        Clip = Clip.Intersect(rect.Transform(View));
        _openTexture = null;
    }

    public void PopClip()
    {
        Clip = _outerClips.Pop();
        _openTexture = null;
    }

    /// <summary>
    /// What is added from here to <see cref="ApplyMask"/> is not shown but forms a shape. What follows, up to
    /// <see cref="PopMask"/>, shows only inside that shape, or if inverted only outside it. Masks nest.
    /// </summary>
    public void BeginMask(bool inverted = false)
    {
        _masks.Push((QuadCount, default));
        SetMode(DrawKind.RaiseStencil, _maskDepth);
        if (!inverted)
            return;

        Cover(Clip);
        SetMode(DrawKind.LowerStencil, _maskDepth + 1);
    }

    public void ApplyMask()
    {
        var mask = _masks.Pop();
        _masks.Push(mask with { Bounds = BoundsOf(Vertices[(mask.FirstQuad * 4)..]) });
        SetMode(DrawKind.Quads, _masks.Count);
    }

    public void PopMask()
    {
        SetMode(DrawKind.LowerStencil, _masks.Count);
        Cover(_masks.Pop().Bounds.Expand(1));
        SetMode(DrawKind.Quads, _masks.Count);
    }

    private static RectF BoundsOf(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.IsEmpty)
            return default;

        var (min, max) = (vertices[0].Position, vertices[0].Position);
        foreach (var vertex in vertices)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        return RectF.FromMinMax(min, max);
    }

    private static uint Multiply(uint a, uint b)
    {
        var product = 0u;
        for (var shift = 0; shift < 32; shift += 8)
            product |= ((a >> shift & 255) * (b >> shift & 255) + 127) / 255 << shift;
        return product;
    }

    private void ResetState(Vector2 targetSize)
    {
        TargetSize = targetSize;
        Clip = new RectF(Vector2.Zero, targetSize);
        View = Matrix3x2.Identity;
        _outerClips.Clear();
        _masks.Clear();
        SetMode(DrawKind.Quads, 0);
    }

    private void SetMode(DrawKind kind, int maskDepth) => (_kind, _maskDepth, _openTexture) = (kind, maskDepth, null);

    private void Cover(in RectF pixels)
    {
        var view = View;
        View = Matrix3x2.Identity;
        AddRect(Texture.White, Matrix3x2.Identity, pixels, RectF.Unit, uint.MaxValue);
        View = view;
    }

    private Span<Vertex> Reserve(Texture texture, int quads)
    {
        if (texture != _openTexture)
        {
            _commands.Add(new DrawCommand(_kind, texture) { FirstQuad = QuadCount, Clip = Clip, MaskDepth = _maskDepth });
            _openTexture = texture;
        }

        CollectionsMarshal.AsSpan(_commands)[^1].QuadCount += quads;
        var start = _vertexCount;
        _vertexCount += quads * 4;
        if (_vertexCount > _vertices.Length)
            Array.Resize(ref _vertices, _vertexCount * 2);
        return _vertices.AsSpan(start, quads * 4);
    }
}
