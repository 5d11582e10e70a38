/*
 * Collects timings and memory figures in one BenchTable, whose verdict becomes the exit code. Run
 * reads the arguments and passes on the parts that were asked for: sprites and town are measured
 * in this process, in a window opened by MeasureInWindow, while game and hour go to BenchDesktop.
 * Both measurements here rest on Compare, which draws a frame with the game's renderer and then
 * the same quads with a plain SpriteBatch, and returns medians. The town's Playtest is then used
 * further for the minute, the windows and the hour, in that order.
 */
using System.Diagnostics;
using Hollowmere.Desktop.Platform;
using Hollowmere.Playtests.Harness;
using Kelvane.Engine;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Hollowmere.Playtests.Commands;

/// <summary>
/// Times whole frames (step, cull, sort, draw, wait for the graphics card) of <see cref="BenchScene"/> and of a grown town against a
/// bare sprite batch that is handed the same quads ready-made. The two take turns, so that a busy machine slows both alike. Then it
/// plays on, opens the town's windows, plays an hour, and starts the game itself; the command fails when any figure is over its
/// limit. What a player's game holds after its windows is read on the game itself: this process holds the bench, the tests'
/// harness and their towns besides the game.
/// </summary>
internal static class Bench
{
    public const string Purpose =
        "[sprites] [town] [game | hour] [--wait MINUTES]: measures frames, windows, memory and the start against their limits";

    /// <summary>
    /// Compare runs these frames like the others; Median drops them by position, so they must stay
    /// at the front of each list.
    /// </summary>
    private const int WarmUpFrames = 200;
    private const int Frames = 300;
    /// <summary>
    /// Our median frame time divided by that of the bare batch: at 4 ms for the batch, ours may
    /// take 5 ms.
    /// </summary>
    private const double MaxRatio = 1.25;
    private const int MaxDrawCalls = 40;
    public const int TownLevel = 40;
    private const double MaxOwnMilliseconds = 2;

    // Where a minute of frames is drawn whose pixels don't matter: our work is the same, the software rasteriser's is small.
    private static readonly WindowSize SmallScreen = new(320, 180);

    /// <summary>
    /// Returns 0 when all figures are within their limits, 1 when one is not, and 2 for a bad
    /// --wait, before anything is measured.
    /// </summary>
    public static int Run(string[] arguments)
    {
        NativeHeap.GiveLargeBlocksPagesOfTheirOwn();
        Console.WriteLine($"{Environment.ProcessorCount} cores, {GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 30} GB, load {LoadAverage()}");
        var table = new BenchTable();
        var wait = BenchDesktop.Hour;
        var wanted = arguments.ToList();
        if (wanted.IndexOf("--wait") is var option and >= 0)
        {
            if (option + 1 >= wanted.Count || !int.TryParse(wanted[option + 1], out var minutes) || minutes < 1)
            {
                Console.Error.WriteLine("--wait takes a whole number of minutes, at least one.");
                return 2;
            }

            wait = TimeSpan.FromMinutes(minutes);
            // Option and value are taken out before the parts are read, so "--wait 30" alone still
            // leaves an empty list and runs the default parts.
            wanted.RemoveRange(option, 2);
        }

        // The hour isn't among the defaults; it has to be asked for by name.
        string[] parts = wanted.Count > 0 ? [.. wanted] : ["sprites", "town", "game"];
        MeasureInWindow(table, parts.Contains("sprites"), parts.Contains("town"));
        Console.WriteLine();
        if (parts.Contains("game") || parts.Contains("hour"))
            BenchDesktop.Measure(table, startAndWindows: parts.Contains("game"), wait);
        Console.WriteLine($"load {LoadAverage()}");
        table.Print();
        return table.Passed ? 0 : 1;
    }

    /// <summary>Of the last one, five and fifteen minutes, as the kernel counts it.</summary>
    public static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ')[..3]) : "unknown";

    private static void MeasureInWindow(BenchTable table, bool sprites, bool town)
    {
        // Returns before a display or window is opened, so that a run of "game" or "hour" alone
        // needs neither in this process.
        if (!sprites && !town)
            return;

        VirtualDisplay.EnsureForThisProcess();
        // Without waiting for the refresh, as a frame time would otherwise be rounded up to the
        // rhythm of the display.
        using var window = GlWindow.Open(WindowSize.Smallest, waitForRefresh: false);
        using var renderer = new GlRenderer(window.GraphicsDevice);
        var textures = new GlTextures(window.GraphicsDevice);
        // Frames go into a target of the reference size, so the small window has no influence on
        // the number of pixels drawn.
        using var screen = textures.CreateTarget((int)Screen.ReferenceSize.X, (int)Screen.ReferenceSize.Y);
        if (sprites)
            MeasureSprites(table, renderer, screen);
        Console.WriteLine();
        if (town)
            MeasureTown(table, renderer, screen, textures);
    }

    private static void MeasureSprites(BenchTable table, GlRenderer renderer, RenderTarget2D screen)
    {
        using var platform = new HeadlessPlatform();
        var scene = new BenchScene();
        Console.WriteLine($"{BenchScene.Total} sprites, {scene.Visible} in view, {BenchScene.Moving} moving");
        var result = Compare(renderer, screen, platform, () => platform.Step());

        // From here on nothing moves. One frame is stepped and drawn before the counter is read,
        // so that what the change to rest allocates isn't counted.
        scene.Rest();
        platform.Step();
        renderer.Draw(platform.Draw(), screen);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
        {
            platform.Step();
            renderer.Draw(platform.Draw(), screen);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        table.Add("sprites: frame time against a bare sprite batch", result.Ratio, MaxRatio, "times");
        table.Add("sprites: draw calls", result.DrawCalls, MaxDrawCalls, "", decimals: 0);
        // The limit is zero: a single byte allocated on this thread in the 60 frames fails the
        // bench.
        table.Add("sprites: allocated in 60 frames at rest", allocated, 0, "bytes", decimals: 0);
        if (platform.Errors.Count > 0)
            table.Fail("sprites: errors logged", platform.Errors[0].Message);
    }

    private static void MeasureTown(BenchTable table, GlRenderer renderer, RenderTarget2D screen, GlTextures textures)
    {
        using var game = Playtest.Start(Towns.Level(TownLevel));
        LookAtTown(game);
        Console.WriteLine($"a town of level {TownLevel}: {game.City.Buildings.Count} buildings");
        var result = Compare(renderer, screen, game.Platform, () => Circle(game));
        table.Add("town: frame time against a bare sprite batch", result.Ratio, MaxRatio, "times");
        // Reported without a limit, unlike the draw calls of the sprite scene.
        table.Add("town: draw calls", result.DrawCalls, null, "", decimals: 0);
        table.Add("town: our own work a frame", result.OwnMilliseconds, MaxOwnMilliseconds, "ms");

        var firstView = BenchPlay.ResidentMegabytes();
        table.Add("town: resident in its first view (the bench)", firstView, null, "MB", decimals: 0);
        using var small = textures.CreateTarget(SmallScreen.Width, SmallScreen.Height);

        // As in the game, every frame is presented: only then does the device free what was let go.
        void Show(DrawList list, RenderTarget2D target)
        {
            renderer.Draw(list, target);
            target.GraphicsDevice.Present();
        }

        BenchPlay.MeasureMinute(table, game, () => Show(game.Platform.Draw(), small));
        BenchWindows.Measure(table, game, () =>
        {
            var list = default(DrawList)!;
            // Only stepping and building the draw list are timed. Show comes after the clock has
            // stopped, so the returned figure holds no drawing.
            var milliseconds = ThreadClock.Milliseconds(() => { game.Step(); list = game.Platform.Draw(); });
            Show(list, small);
            return milliseconds;
        });
        // The hour is drawn at full size again, not on the small target.
        BenchPlay.MeasureHour(table, game, () => Show(game.Platform.Draw(), screen));
    }

    /// <summary>The town's first view: all of it, as far out as the camera goes.</summary>
    public static void LookAtTown(Playtest game) => game.LookAt(new Point(32, 55), game.CityView.MaxOrthographicSize);

    /// <summary>The camera circles over the town at its widest zoom, with everything that moves running.</summary>
    public static void Circle(Playtest game)
    {
        // The camera is moved before the step, so the frame drawn next already sees it in its new
        // place, 6 units from the centre.
        game.CityView.MoveCameraToPosition(CityCamera.TownCentre + Maths.Direction(Time.Now * 60) * 6);
        game.Step();
    }

    private static (double Ratio, double OwnMilliseconds, int DrawCalls) Compare(
        GlRenderer renderer, RenderTarget2D screen, HeadlessPlatform platform, Action step)
    {
        // Both ways of drawing alternate within each frame of the loop. Had they run one after the
        // other, a load that came up halfway would fall on one of them and distort the ratio.
        using var batch = new SpriteBatch(screen.GraphicsDevice);
        var (ours, bare, engine, own) = (new List<double>(), new List<double>(), new List<double>(), new List<double>());
        var list = platform.Draw();
        for (var frame = 0; frame < WarmUpFrames + Frames; frame++)
        {
            // Adds the slot that the lambda fills through own[^1]. It holds the thread's own time,
            // while engine takes the elapsed time around the same work.
            own.Add(0);
            engine.Add(Measure(() => own[^1] = ThreadClock.Milliseconds(() => { step(); list = platform.Draw(); })));
            // The whole frame is the sum of two measurements: the engine's work and the
            // renderer's, including the wait for the card.
            ours.Add(engine[^1] + Measure(() => renderer.Draw(list, screen), screen));
            // Prepared outside the clock, so the bare batch isn't charged for the conversion.
            var quads = QuadsOf(list);
            bare.Add(Measure(() => DrawBare(batch, screen, quads), screen));
        }

        Console.WriteLine($"quads         {list.QuadCount} with the canvas");
        Console.WriteLine($"frame time    {Median(ours):F2} ms, of which {Median(engine):F2} ms before the renderer");
        Console.WriteLine($"sprite batch  {Median(bare):F2} ms");
        return (Median(ours) / Median(bare), Median(own), list.DrawCalls);
    }

    /// <summary>
    /// Skips 200 warm-up frames, sorts the remaining 300 and takes index 150, the upper of the two
    /// middle values. A few slow frames therefore don't move the result.
    /// </summary>
    private static double Median(List<double> times) => times.Skip(WarmUpFrames).Order().ElementAt(Frames / 2);

    /// <param name="target">Reading a pixel of it waits until the drawing is really done.</param>
    private static double Measure(Action frame, RenderTarget2D? target = null)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        // Drawing is queued and goes on after the call returns, so without the read the clock
        // would stop too early. Steps that don't draw pass no target and skip this.
        if (target is not null)
        {
            target.GraphicsDevice.SetRenderTarget(target);
            target.GraphicsDevice.GetBackBufferData(new Xna.Rectangle(0, 0, 1, 1), new Xna.Color[1], 0, 1);
            target.GraphicsDevice.SetRenderTarget(null);
        }

        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void DrawBare(SpriteBatch batch, RenderTarget2D screen, Quad[] quads)
    {
        batch.GraphicsDevice.SetRenderTarget(screen);
        batch.GraphicsDevice.Clear(Xna.Color.Black);
        // Begin without arguments keeps the quads in the order given and joins neighbours that
        // share a texture.
        batch.Begin();
        foreach (var quad in quads)
            batch.Draw(quad.Texture, quad.Position, quad.Source, quad.Color, 0, Xna.Vector2.Zero, quad.Scale, SpriteEffects.None, 0);
        batch.End();
        batch.GraphicsDevice.SetRenderTarget(null);
    }

    private static Quad[] QuadsOf(DrawList list)
    {
        var quads = new List<Quad>();
        foreach (var command in list.Commands)
        {
            // Leaves out what has nothing to show: no quads, an empty clip, or a texture not
            // loaded yet. The texture is looked at last, when the command is known to have quads.
            if (command.QuadCount == 0 || command.Clip.IsEmpty || command.Texture!.Drawable is not { } texture)
                continue;

            // Each quad takes four vertices, so quad 3 starts at vertex 12.
            for (var i = 0; i < command.QuadCount; i++)
                quads.Add(Quad.Of(GlTextures.CopyOf(texture), list.Vertices.Slice((command.FirstQuad + i) * 4, 4)));
        }

        return [.. quads];
    }

    private readonly record struct Quad(
        Texture2D Texture, Xna.Vector2 Position, Xna.Rectangle Source, Xna.Vector2 Scale, Xna.Color Color)
    {
        public static Quad Of(Texture2D texture, ReadOnlySpan<Vertex> corners)
        {
            // Corners 0 and 2 lie opposite each other and span the area on screen; 1 is the top
            // left in the texture and 3 its opposite.
            var area = RectF.FromMinMax(corners[0].Position, corners[2].Position);
            var (topLeft, extent) = (corners[1].Uv, corners[3].Uv - corners[1].Uv);
            // From fractions to whole texels: an extent of 0.25 in a texture 256 wide gives 64. At
            // least one texel is kept, because the scale below divides by these sizes.
            var source = new Xna.Rectangle(
                Maths.RoundToInt(topLeft.X * texture.Width),
                Maths.RoundToInt(topLeft.Y * texture.Height),
                Math.Max(Maths.RoundToInt(extent.X * texture.Width), 1),
                Math.Max(Maths.RoundToInt(extent.Y * texture.Height), 1));
            // SpriteBatch sizes a quad by scaling its source: 64 texels shown 32 wide need 0.5.
            var scale = new Xna.Vector2(area.Width / source.Width, area.Height / source.Height);
            // The engine counts Y upwards and the batch downwards, so the upper edge is turned
            // over: 700 on a screen 720 high becomes 20.
            var position = new Xna.Vector2(area.X, Screen.Height - area.YMax);
            return new Quad(texture, position, source, scale, new Xna.Color(corners[0].Color));
        }
    }
}
