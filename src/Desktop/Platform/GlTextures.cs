using System.Buffers;
using System.Collections.Concurrent;
using Kelvane.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = Kelvane.Engine.Texture;

namespace Hollowmere.Desktop.Platform;

/// <summary>Makes the graphics card's copies of the engine's textures, and keeps them up to date.</summary>
internal sealed class GlTextures(GraphicsDevice device)
{
    private const string BlocksExtension = "GL_EXT_texture_compression_s3tc";

    /// <summary>Whether the graphics card samples compressed pages. Asked at the first, when the context is surely current.</summary>
    private bool? _drawsBlocks;
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly ConcurrentQueue<Texture2D> _released = [];

    /// <summary>The copy of a texture that has been drawn.</summary>
    public static Texture2D CopyOf(Texture texture) => ((Copy)texture.DeviceCopy!).Texture;

    public Texture2D Get(Texture texture)
    {
        while (_released.TryDequeue(out var released))
            released.Dispose();

        if (texture.DeviceCopy is not Copy { Texture.IsDisposed: false } copy || copy.Owner != this)
            texture.DeviceCopy = copy = new Copy(this, Create(texture));
        else if (texture.ChangedRows.Count > 0 && copy.Texture.Format != SurfaceFormat.Color)
        {
            copy.Dispose();
            texture.DeviceCopy = copy = new Copy(this, CreatePlain(texture));
        }
        else if (texture.ChangedRows.Count > 0)
            Update(copy.Texture, texture);

        texture.ChangedRows = default;
        return copy.Texture;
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

    /// <summary>The smaller levels are made in borrowed arrays, which would otherwise be large garbage for each page.</summary>
    private static void Fill(Texture2D copy, byte[] pixels)
    {
        var (width, height) = (copy.Width, copy.Height);
        copy.SetData(0, null, pixels, 0, width * height * Texture.BytesPerPixel);
        for (var level = 1; level < copy.LevelCount; level++)
        {
            var half = MipLevels.Halve(pixels, width, height);
            if (level > 1)
                ArrayPool<byte>.Shared.Return(pixels);
            (pixels, width, height) = half;
            copy.SetData(level, null, pixels, 0, width * height * Texture.BytesPerPixel);
        }

        if (copy.LevelCount > 1)
            ArrayPool<byte>.Shared.Return(pixels);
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
    private Texture2D CreateCompressed(Texture texture, Func<byte[]> blocks)
    {
        byte[] chain;
        try
        {
            chain = blocks();
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            Log.Exception(exception, texture);
            return CreatePlain(texture);
        }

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
            copy.SetData(level, null, chain, at, length);
            at += length;
        }

        return copy;
    }

    private Texture2D CreatePlain(Texture texture)
    {
        var copy = new Texture2D(device, texture.Width, texture.Height, texture.Mipmaps, SurfaceFormat.Color);
        try
        {
            Fill(copy, texture.GetPixels());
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
    private sealed record Copy(GlTextures Owner, Texture2D Texture) : IDisposable
    {
        public void Dispose()
        {
            if (Environment.CurrentManagedThreadId == Owner._thread)
                Texture.Dispose();
            else
                Owner._released.Enqueue(Texture);
        }
    }
}
