using Kelvane.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;
using Texture = Kelvane.Engine.Texture;

namespace Hollowmere.Desktop.Platform;

/// <summary>Carries out a draw list: one upload of its vertices, then a draw call for each command.</summary>
internal sealed class GlRenderer(GraphicsDevice device) : IDisposable
{
    private const int IndicesPerQuad = 6;
    private const int MaskAlphaThreshold = 127;

    private static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    private readonly GlTextures _textures = new(device);
    private readonly SpriteEffect _colorEffect = new(device);
    private readonly AlphaTestEffect _maskEffect = new(device) { ReferenceAlpha = MaskAlphaThreshold };
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly BlendState _noColor = new() { ColorWriteChannels = ColorWriteChannels.None };
    private readonly SamplerState _clamped = CreateSampler(TextureAddressMode.Clamp);
    private readonly SamplerState _repeated = CreateSampler(TextureAddressMode.Wrap);
    private readonly Dictionary<(DrawKind Kind, int Depth), DepthStencilState> _stencils = [];
    private DynamicVertexBuffer? _vertices;
    private IndexBuffer? _indices;
    private RenderTarget2D? _target;
    private Effect? _appliedEffect;

    /// <summary>What the graphics card holds a copy of.</summary>
    public IEnumerable<Texture> Copied => _textures.Copied;

    /// <param name="screen">Takes the window's place.</param>
    public void Draw(DrawList list, RenderTarget2D? screen = null)
    {
        _textures.BeginFrame(Time.ExactUnscaled);
        Upload(list);
        device.RasterizerState = _clipped;
        SetTarget(screen);
        if (!ClearsScreenItself(list))
            Clear(Color.Black);

        foreach (ref readonly var command in list.Commands)
        {
            if (command.Kind == DrawKind.SetTarget)
                SetTarget(command.Texture is null ? screen : (RenderTarget2D)_textures.Get(command.Texture));
            else if (command.Kind == DrawKind.Clear)
                Clear(new Color(command.Color.Pack()));
            else if (!command.Clip.IsEmpty && command.Texture!.Drawable is { } texture)
                DrawQuads(command, texture);
        }

        SetTarget(null);
        _textures.ReleaseUndrawn();
    }

    /// <summary>Draws a list off the screen and reads the picture back.</summary>
    public Texture Capture(DrawList list, int width, int height)
    {
        using var target = _textures.CreateTarget(width, height);
        Draw(list, target);

        var pixels = new byte[width * height * Texture.BytesPerPixel];
        target.GetData(pixels);
        for (var alpha = 3; alpha < pixels.Length; alpha += Texture.BytesPerPixel)
            pixels[alpha] = byte.MaxValue;
        return new Texture(width, height, pixels);
    }

    public void Dispose()
    {
        IDisposable?[] owned =
            [_colorEffect, _maskEffect, _clipped, _noColor, _clamped, _repeated, _vertices, _indices, .. _stencils.Values];
        foreach (var resource in owned)
            resource?.Dispose();
    }

    /// <summary>The bias keeps art crisp that is shown a little smaller than it was baked.</summary>
    private static SamplerState CreateSampler(TextureAddressMode edges) =>
        new() { Filter = TextureFilter.Linear, AddressU = edges, AddressV = edges, MipMapLevelOfDetailBias = -0.6f };

    private static bool ClearsScreenItself(DrawList list) =>
        list.Commands is [{ Kind: DrawKind.SetTarget, Texture: null }, { Kind: DrawKind.Clear }, ..];

    private void Upload(DrawList list)
    {
        if (_vertices is null || _vertices.VertexCount < list.Vertices.Length)
            Allocate(list.VertexArray.Length / 4);
        if (list.QuadCount > 0)
            _vertices!.SetData(list.VertexArray, 0, list.Vertices.Length, SetDataOptions.Discard);

        device.SetVertexBuffer(_vertices);
        device.Indices = _indices;
    }

    private void Allocate(int quads)
    {
        _vertices?.Dispose();
        _indices?.Dispose();
        _vertices = new DynamicVertexBuffer(device, Layout, quads * 4, BufferUsage.WriteOnly);
        _indices = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, quads * IndicesPerQuad, BufferUsage.WriteOnly);

        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new int[quads * IndicesPerQuad];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / IndicesPerQuad * 4 + corners[i % IndicesPerQuad];
        _indices.SetData(indices);
    }

    private void SetTarget(RenderTarget2D? target)
    {
        if (_target != target)
            device.SetRenderTarget(_target = target);

        // Our y runs up.
        var (width, height) = (device.Viewport.Width, device.Viewport.Height);
        _colorEffect.TransformMatrix = Matrix.CreateScale(1, -1, 1) * Matrix.CreateTranslation(0, height, 0);
        _maskEffect.Projection = Matrix.CreateOrthographicOffCenter(0, width, 0, height, -1, 1);
        _appliedEffect = null;
    }

    private void Clear(Color color)
    {
        device.ScissorRectangle = device.Viewport.Bounds;
        device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, color, 1, 0);
    }

    private void DrawQuads(in DrawCommand command, Texture texture)
    {
        var isMask = command.Kind != DrawKind.Quads;
        var copy = _textures.Get(texture);
        Effect effect = isMask ? _maskEffect : _colorEffect;
        if (effect != _appliedEffect)
            (_appliedEffect = effect).CurrentTechnique.Passes[0].Apply();

        device.Textures[0] = copy;
        device.SamplerStates[0] = texture.Repeats ? _repeated : _clamped;
        device.BlendState = isMask ? _noColor : BlendState.AlphaBlend;
        device.DepthStencilState =
            isMask || command.MaskDepth > 0 ? Stencil(command.Kind, command.MaskDepth) : DepthStencilState.None;
        device.ScissorRectangle = Scissor(command.Clip);
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, command.FirstQuad * IndicesPerQuad, command.QuadCount * 2);
    }

    private Rectangle Scissor(in RectF clip)
    {
        var (left, right) = (Maths.RoundToInt(clip.X), Maths.RoundToInt(clip.XMax));
        var (bottom, top) = (Maths.RoundToInt(clip.Y), Maths.RoundToInt(clip.YMax));
        return new Rectangle(left, device.Viewport.Height - top, right - left, top - bottom);
    }

    private DepthStencilState Stencil(DrawKind kind, int depth)
    {
        if (_stencils.TryGetValue((kind, depth), out var known))
            return known;

        return _stencils[(kind, depth)] = new DepthStencilState
        {
            DepthBufferEnable = false,
            StencilEnable = true,
            StencilFunction = CompareFunction.Equal,
            ReferenceStencil = depth,
            StencilPass = kind switch
            {
                DrawKind.RaiseStencil => StencilOperation.Increment,
                DrawKind.LowerStencil => StencilOperation.Decrement,
                _ => StencilOperation.Keep,
            },
        };
    }
}
