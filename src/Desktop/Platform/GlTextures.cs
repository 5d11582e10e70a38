using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Kelvane.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = Kelvane.Engine.Texture;

namespace Hollowmere.Desktop.Platform;

/// <summary>
/// Makes the graphics card's copies of the engine's textures, and keeps them up to date. A copy that no frame has drawn for
/// <see cref="KeptUndrawn"/> goes, so that the pages of closed windows don't stay in memory: drawing one again unpacks it anew.
/// What the closed windows left in the heaps then goes back to the system too (see <see cref="HeldMemory"/>).
/// </summary>
internal sealed class GlTextures(GraphicsDevice device)
{
    /// <summary>Seconds by the engine's unscaled clock.</summary>
    public const double KeptUndrawn = 120;

    private const double SweepEvery = 10;
    private const string BlocksExtension = "GL_EXT_texture_compression_s3tc";

    /// <summary>Whether the graphics card samples compressed pages. Asked at the first, when the context is surely current.</summary>
    private bool? _drawsBlocks;
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly ConcurrentQueue<Copy> _released = [];

    /// <summary>The copies that may go when undrawn: all but those of render targets, whose pixels exist only there.</summary>
    private readonly List<Copy> _releasable = [];
    private double _now;
    private double _sweptAt;

    /// <summary>The copy of a texture that has been drawn.</summary>
    public static Texture2D CopyOf(Texture texture) => ((Copy)texture.DeviceCopy!).Texture;

    /// <summary>The textures that have a copy now, render targets aside.</summary>
    public IEnumerable<Texture> Copied => _releasable.Select(copy => copy.Source!);

    public Texture2D Get(Texture texture)
    {
        while (_released.TryDequeue(out var released))
            released.Free();

        if (texture.DeviceCopy is not Copy { Texture.IsDisposed: false } copy || copy.Owner != this)
            texture.DeviceCopy = copy = Keep(texture, Create(texture));
        else if (texture.ChangedRows.Count > 0 && copy.Texture.Format != SurfaceFormat.Color)
        {
            copy.Dispose();
            texture.DeviceCopy = copy = Keep(texture, CreatePlain(texture));
        }
        else if (texture.ChangedRows.Count > 0)
            Update(copy.Texture, texture);

        texture.ChangedRows = default;
        copy.DrawnAt = _now;
        return copy.Texture;
    }

    /// <summary>Starts a frame at this time by the engine's unscaled clock.</summary>
    public void BeginFrame(double now) => _now = now;

    /// <summary>
    /// Lets go the copies that no frame has drawn for <see cref="KeptUndrawn"/>, after a frame's drawing, so that what the frame
    /// drew stays whatever the clock leapt over.
    /// </summary>
    public void ReleaseUndrawn()
    {
        if (_now - _sweptAt < SweepEvery && _now >= _sweptAt)
            return;

        _sweptAt = _now;
        var isAnyReleased = false;
        for (var i = _releasable.Count - 1; i >= 0; i--)
        {
            var copy = _releasable[i];

            // A clock that went back has started again, and nothing has drawn the copy since.
            var isUndrawn = _now - copy.DrawnAt > KeptUndrawn || copy.DrawnAt > _now;
            if (copy.Source!.DeviceCopy != copy)
                copy.Dispose();
            else if (isUndrawn)
            {
                copy.Source.DeviceCopy = null;
                copy.Dispose();
                isAnyReleased = true;
            }
        }

        if (isAnyReleased)
            HeldMemory.GiveBack();
    }

    private Copy Keep(Texture texture, Texture2D made)
    {
        if (texture is RenderTexture)
            return new Copy(this, made, source: null);

        var copy = new Copy(this, made, texture);
        _releasable.Add(copy);
        return copy;
    }

    public RenderTarget2D CreateTarget(int width, int height) =>
        new(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);

    private static void Update(Texture2D copy, Texture texture)
    {
        if (texture.Mipmaps)
        {
            Fill(copy, texture.GetPixels());
            return;
        }

        var (top, count) = texture.ChangedRows;
        var stride = texture.Width * Texture.BytesPerPixel;
        copy.SetData(0, new Rectangle(0, top, texture.Width, count), texture.GetPixels(), top * stride, count * stride);
    }

    /// <summary>
    /// The smaller levels are made outside the managed heap, each freed once the next is made, which would otherwise be large
    /// garbage or a pool's arrays for each page.
    /// </summary>
    private static void Fill(Texture2D copy, ReadOnlyMemory<byte> pixels)
    {
        var (width, height) = (copy.Width, copy.Height);
        SetLevel(copy, 0, pixels[..(width * height * Texture.BytesPerPixel)]);
        NativeBytes? previous = null;
        for (var level = 1; level < copy.LevelCount; level++)
        {
            var (halfWidth, halfHeight) = MipLevels.HalfSize(width, height);
            var half = new NativeBytes(halfWidth * halfHeight * Texture.BytesPerPixel);
            MipLevels.HalveInto(pixels, half.Memory, width, height);
            SetLevel(copy, level, half.Memory);
            previous?.Dispose();
            (previous, pixels, width, height) = (half, half.Memory, halfWidth, halfHeight);
        }

        previous?.Dispose();
    }

    /// <summary>Fills a whole level from an array, or from the memory outside the managed heap that a page was unpacked into.</summary>
    private static unsafe void SetLevel(Texture2D copy, int level, ReadOnlyMemory<byte> bytes)
    {
        if (MemoryMarshal.TryGetArray(bytes, out var array))
            copy.SetData(level, null, array.Array!, array.Offset, array.Count);
        else if (GlUpload.IsAvailable)
        {
            using var pinned = bytes.Pin();
            GlUpload.Level(copy, level, (nint)pinned.Pointer, bytes.Length);
        }
        else
            copy.SetData(level, null, bytes.ToArray(), 0, bytes.Length);
    }

    private Texture2D Create(Texture texture)
    {
        if (texture is RenderTexture)
            return CreateTarget(texture.Width, texture.Height);
        if (texture is { Mipmaps: true, Blocks: { } blocks } && (_drawsBlocks ??= Sdl.GlExtensionSupported(BlocksExtension)))
            return CreateCompressed(texture, blocks);

        return CreatePlain(texture);
    }

    /// <summary>A page that the bake compressed comes with all its levels, and keeps a quarter of the memory.</summary>
    private Texture2D CreateCompressed(Texture texture, Func<NativeBytes> blocks)
    {
        NativeBytes chain;
        try
        {
            chain = blocks();
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            Log.Exception(exception, texture);
            return CreatePlain(texture);
        }

        using var read = chain;
        if (chain.Length != BlockPixels.ChainLength(texture.Width, texture.Height))
        {
            Log.Error($"The compressed levels of {texture} are {chain.Length} bytes, not what its size takes.");
            return CreatePlain(texture);
        }

        var copy = new Texture2D(device, texture.Width, texture.Height, mipmap: true, SurfaceFormat.Dxt5);
        var (width, height, at) = (texture.Width, texture.Height, 0);
        for (var level = 0; level < copy.LevelCount; level++, width = Math.Max(width / 2, 1), height = Math.Max(height / 2, 1))
        {
            var length = BlockPixels.Length(width, height);
            SetLevel(copy, level, chain.Memory.Slice(at, length));
            at += length;
        }

        return copy;
    }

    private Texture2D CreatePlain(Texture texture)
    {
        var copy = new Texture2D(device, texture.Width, texture.Height, texture.Mipmaps, SurfaceFormat.Color);
        try
        {
            using var lent = texture.LendPixels();
            Fill(copy, lent is null ? texture.GetPixels() : lent.Memory);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            // A damaged page costs its pictures, not the game.
            Log.Exception(exception, texture);
            Fill(copy, new byte[texture.Width * texture.Height * Texture.BytesPerPixel]);
        }

        return copy;
    }

    /// <summary>A headless game that is photographed lets go on another thread, where freeing a render target would block.</summary>
    private sealed class Copy(GlTextures owner, Texture2D texture, Texture? source) : IDisposable
    {
        public GlTextures Owner => owner;

        public Texture2D Texture => texture;

        public Texture? Source => source;

        public double DrawnAt { get; set; }

        public void Dispose()
        {
            if (Environment.CurrentManagedThreadId == owner._thread)
                Free();
            else
                owner._released.Enqueue(this);
        }

        public void Free()
        {
            texture.Dispose();
            owner._releasable.Remove(this);
        }
    }
}
