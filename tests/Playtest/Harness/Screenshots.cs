using System.Collections.Concurrent;
using Hollowmere.Desktop.Platform;
using Kelvane.Engine;

namespace Hollowmere.Playtests.Harness;

/// <summary>Pictures of the running headless game, drawn by the window's own renderer.</summary>
internal static class Screenshots
{
    // OpenGL belongs to one thread, and tests run on many.
    private static readonly BlockingCollection<Task> Work = StartGraphicsThread();

    private static GlRenderer? _renderer;

    public static Texture Take()
    {
        var list = new DrawList();
        GameLoop.Draw(list);

        var (width, height) = (Screen.Width, Screen.Height);
        var capture = new Task<Texture>(() => (_renderer ??= CreateRenderer()).Capture(list, width, height));
        Work.Add(capture);
        return capture.GetAwaiter().GetResult();
    }

    public static void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Pictures.EncodePng(Take()));
    }

    private static GlRenderer CreateRenderer()
    {
        VirtualDisplay.EnsureForThisProcess();
        return new GlRenderer(GlWindow.Open(WindowSize.Smallest, waitForRefresh: false).GraphicsDevice);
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
