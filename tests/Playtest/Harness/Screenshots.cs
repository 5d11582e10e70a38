using System.Collections.Concurrent;
using Hollowmere.Desktop.Platform;
using Kelvane.Engine;
using GraphicsDevice = Microsoft.Xna.Framework.Graphics.GraphicsDevice;

namespace Hollowmere.Playtests.Harness;

/// <summary>Pictures of the running headless game, drawn by the window's own renderer.</summary>
internal static class Screenshots
{
    // OpenGL belongs to one thread, and tests run on many.
    private static readonly BlockingCollection<Task> Work = StartGraphicsThread();

    private static GraphicsDevice? _device;
    private static GlRenderer? _renderer;

    public static Texture Take()
    {
        var list = new DrawList();
        GameLoop.Draw(list);
        return Take(list, Screen.Width, Screen.Height);
    }

    /// <summary>A draw list of its own, for a test of the renderer.</summary>
    public static Texture Take(DrawList list, int width, int height)
    {
        var capture = new Task<Texture>(() => Capture(list, width, height));
        Work.Add(capture);
        return capture.GetAwaiter().GetResult();
    }

    /// <summary>The textures of which the renderer holds a copy now, render targets aside.</summary>
    public static Texture[] Copied()
    {
        var reading = new Task<Texture[]>(() => _renderer is null ? [] : [.. _renderer.Copied]);
        Work.Add(reading);
        return reading.GetAwaiter().GetResult();
    }

    public static void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Pictures.EncodePng(Take()));
    }

    private static Texture Capture(DrawList list, int width, int height)
    {
        _device ??= OpenDevice();
        _renderer ??= new GlRenderer(_device);
        var picture = _renderer.Capture(list, width, height);

        // The device frees disposed textures only as it presents. Without this, every game's pages would stay in memory.
        _device.Present();
        return picture;
    }

    private static GraphicsDevice OpenDevice()
    {
        VirtualDisplay.EnsureForThisProcess();
        return GlWindow.Open(WindowSize.Smallest, waitForRefresh: false).GraphicsDevice;
    }

    private static BlockingCollection<Task> StartGraphicsThread()
    {
        var work = new BlockingCollection<Task>();
        var thread = new Thread(() =>
        {
            foreach (var task in work.GetConsumingEnumerable())
                task.RunSynchronously();
        });
        thread.IsBackground = true;
        thread.Start();
        return work;
    }
}
