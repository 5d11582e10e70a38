using System.Buffers;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Kelvane.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = Kelvane.Engine.Texture;

namespace Hollowmere.Desktop.Platform;

/// <summary>Makes the graphics card's copies of the engine's textures, and keeps them up to date.</summary>
internal sealed class GlTextures(GraphicsDevice device)
{
    private const int BandRows = 128;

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
            var half = Halve(pixels, width, height);
            if (level > 1)
                ArrayPool<byte>.Shared.Return(pixels);
            (pixels, width, height) = half;
            copy.SetData(level, null, pixels, 0, width * height * Texture.BytesPerPixel);
        }

        if (copy.LevelCount > 1)
            ArrayPool<byte>.Shared.Return(pixels);
    }

    /// <summary>A town's first frames make a dozen pages, so a large level is shared out among the cores in bands of rows.</summary>
    internal static (byte[] Pixels, int Width, int Height) Halve(byte[] pixels, int width, int height)
    {
        var (halfWidth, halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        var half = ArrayPool<byte>.Shared.Rent(halfWidth * halfHeight * Texture.BytesPerPixel);
        var bands = (halfHeight + BandRows - 1) / BandRows;
        if (bands == 1)
            HalveRows(pixels, half, width, height, 0, halfHeight);
        else
        {
            Parallel.For(0, bands, band =>
                HalveRows(pixels, half, width, height, band * BandRows, Math.Min((band + 1) * BandRows, halfHeight)));
        }

        return (half, halfWidth, halfHeight);
    }

    private static void HalveRows(byte[] pixels, byte[] half, int width, int height, int firstRow, int endRow)
    {
        var halfWidth = Math.Max(width / 2, 1);
        var source = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        var target = MemoryMarshal.Cast<byte, uint>(half.AsSpan());
        var (right, down) = (width > 1 ? 1 : 0, height > 1 ? width : 0);
        for (var y = firstRow; y < endRow; y++)
        {
            for (int x = 0, at = 2 * y * width; x < halfWidth; x++, at += 2)
                target[y * halfWidth + x] = Average(source[at], source[at + right], source[at + down], source[at + down + right]);
        }
    }

    /// <summary>Two channels at a time, with a byte of room between them for the sum.</summary>
    private static uint Average(uint a, uint b, uint c, uint d)
    {
        const uint Mask = 0x00FF00FF;
        const uint Rounding = 0x00020002;
        var even = (a & Mask) + (b & Mask) + (c & Mask) + (d & Mask) + Rounding;
        var odd = (a >> 8 & Mask) + (b >> 8 & Mask) + (c >> 8 & Mask) + (d >> 8 & Mask) + Rounding;
        return (even >> 2 & Mask) | (odd >> 2 & Mask) << 8;
    }

    private Texture2D Create(Texture texture)
    {
        if (texture is RenderTexture)
            return CreateTarget(texture.Width, texture.Height);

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
