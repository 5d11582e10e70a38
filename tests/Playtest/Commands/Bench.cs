using System.Diagnostics;
using Hollowmere.Desktop.Platform;
using Hollowmere.Playtests.Harness;
using Kelvane.Engine;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Hollowmere.Playtests.Commands;

/// <summary>
/// Times whole frames (step, cull, sort, draw, wait for the graphics card) of <see cref="BenchScene"/> and of a grown town against a
/// bare sprite batch that is handed the same quads ready-made. The two take turns, so that a busy machine slows both alike.
/// </summary>
internal static class Bench
{
    private const int WarmUpFrames = 200;
    private const int Frames = 300;
    private const double MaxRatio = 1.25;
    private const int MaxDrawCalls = 40;
    private const int TownLevel = 40;
    private const double MaxOwnMilliseconds = 2;

    public static int Run(string[] arguments)
    {
        VirtualDisplay.EnsureForThisProcess();
        using var window = GlWindow.Open(WindowSize.Smallest, waitForRefresh: false);
        using var renderer = new GlRenderer(window.GraphicsDevice);
        using var screen = new GlTextures(window.GraphicsDevice).CreateTarget((int)Screen.ReferenceSize.X, (int)Screen.ReferenceSize.Y);
        var passed = MeasureSprites(renderer, screen);
        Console.WriteLine();
        return MeasureTown(renderer, screen) && passed ? 0 : 1;
    }

    private static bool MeasureSprites(GlRenderer renderer, RenderTarget2D screen)
    {
        using var platform = new HeadlessPlatform();
        var scene = new BenchScene();
        Console.WriteLine($"{BenchScene.Total} sprites, {scene.Visible} in view, {BenchScene.Moving} moving");
        var result = Compare(renderer, screen, platform, () => platform.Step());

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
        Console.WriteLine($"draw calls    {result.DrawCalls} (at most {MaxDrawCalls})");
        Console.WriteLine($"idle frames   {allocated} bytes allocated in 60 (must be 0)");
        return result is { Ratio: <= MaxRatio, DrawCalls: <= MaxDrawCalls } && allocated == 0 && platform.Errors.Count == 0;
    }

    /// <summary>The camera circles over the town at its widest zoom, with everything that moves running.</summary>
    private static bool MeasureTown(GlRenderer renderer, RenderTarget2D screen)
    {
        using var game = Playtest.Start(Towns.Level(TownLevel));
        game.LookAt(new Point(32, 55), game.CityView.MaxOrthographicSize);
        Console.WriteLine($"a town of level {TownLevel}: {game.City.Buildings.Count} buildings");
        var result = Compare(renderer, screen, game.Platform, () =>
        {
            game.CityView.MoveCameraToPosition(CityCamera.TownCentre + Maths.Direction(Time.Now * 60) * 6);
            game.Step();
        });

        Console.WriteLine($"draw calls    {result.DrawCalls}");
        Console.WriteLine($"our own work  {result.OwnMilliseconds:F2} ms (at most {MaxOwnMilliseconds})");
        return result is { Ratio: <= MaxRatio, OwnMilliseconds: <= MaxOwnMilliseconds };
    }

    private static (double Ratio, double OwnMilliseconds, int DrawCalls) Compare(
        GlRenderer renderer, RenderTarget2D screen, HeadlessPlatform platform, Action step)
    {
        using var batch = new SpriteBatch(screen.GraphicsDevice);
        var (ours, bare, engine) = (new List<double>(), new List<double>(), new List<double>());
        var list = platform.Draw();
        for (var frame = 0; frame < WarmUpFrames + Frames; frame++)
        {
            engine.Add(Measure(() => { step(); list = platform.Draw(); }));
            ours.Add(engine[^1] + Measure(() => renderer.Draw(list, screen), screen));
            var quads = QuadsOf(list);
            bare.Add(Measure(() => DrawBare(batch, screen, quads), screen));
        }

        var ratio = Median(ours) / Median(bare);
        Console.WriteLine($"quads         {list.QuadCount} with the canvas");
        Console.WriteLine($"frame time    {Median(ours):F2} ms, of which {Median(engine):F2} ms before the renderer");
        Console.WriteLine($"sprite batch  {Median(bare):F2} ms");
        Console.WriteLine($"ratio         {ratio:F2} (at most {MaxRatio})");
        return (ratio, Median(engine), list.DrawCalls);
    }

    private static double Median(List<double> times) => times.Skip(WarmUpFrames).Order().ElementAt(Frames / 2);

    /// <param name="target">Reading a pixel of it waits until the drawing is really done.</param>
    private static double Measure(Action frame, RenderTarget2D? target = null)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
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
            if (command.QuadCount == 0 || command.Clip.IsEmpty || command.Texture!.Drawable is not { } texture)
                continue;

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
            var area = RectF.FromMinMax(corners[0].Position, corners[2].Position);
            var (topLeft, extent) = (corners[1].Uv, corners[3].Uv - corners[1].Uv);
            var source = new Xna.Rectangle(
                Maths.RoundToInt(topLeft.X * texture.Width),
                Maths.RoundToInt(topLeft.Y * texture.Height),
                Math.Max(Maths.RoundToInt(extent.X * texture.Width), 1),
                Math.Max(Maths.RoundToInt(extent.Y * texture.Height), 1));
            var scale = new Xna.Vector2(area.Width / source.Width, area.Height / source.Height);
            var position = new Xna.Vector2(area.X, Screen.Height - area.YMax);
            return new Quad(texture, position, source, scale, new Xna.Color(corners[0].Color));
        }
    }
}
