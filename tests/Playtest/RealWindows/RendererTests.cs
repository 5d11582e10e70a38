/*
 * Draws small lists through the real renderer on a screen of six by four pixels and compares the
 * pixels read back with rows of letters. A test hands a drawing callback to AssertDrawn, which
 * puts it into the Painter service, takes a screenshot and turns the pixels into letters. The
 * callback stays in place until the next AssertDrawn, and some close over a local flag, so that a
 * later frame can leave a picture out. The tests about device copies share one order: draw, stop
 * drawing, move the clock past KeptUndrawn, draw once more, then look at DeviceCopy.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hollowmere.Desktop.Platform;
using Hollowmere.Playtests.Harness;
using Kelvane.Engine;

namespace Hollowmere.Playtests.RealWindows;

/// <summary>
/// What the real renderer makes of a draw list, read as rows of letters: '.' is black, and r, g, b, y, w are colours.
/// </summary>
public sealed class RendererTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each starts on its own platform.
    /// The size fixes the shape of the expected rows: four strings of six letters.
    /// </summary>
    private readonly HeadlessPlatform _platform = new() { ScreenSize = new Vector2(6, 4) };

    public void Dispose() => _platform.Dispose();

    [Fact]
    public void Pictures_stand_upright_on_the_screen_and_through_a_render_texture()
    {
        // Pixels run from the top row down, red above green, while rectangles on the screen
        // measure Y from the bottom. So the picture at (0, 0) fills the two lower rows with red on
        // top, and the target at Y 2 fills the two upper ones.
        var picture = new Texture(1, 2, [255, 0, 0, 255, 0, 255, 0, 255]);
        var target = new RenderTexture(3, 2);
        // A camera of size 1 sees two units in height, which is one pixel a unit on a target two
        // pixels high. The picture, one unit by two, covers the middle column and leaves blue on
        // both sides.
        Node.Spawn("Camera").Add(new Camera { Size = 1, Target = target, Background = Color.Blue });
        Node.Spawn("Picture").Add(new SpriteRenderer { Sprite = new Sprite(picture) { PixelsPerUnit = 1 } });

        AssertDrawn(["...brb", "...bgb", "r.....", "g....."], list =>
        {
            list.AddRect(picture, Matrix3x2.Identity, new RectF(0, 0, 1, 2), RectF.Unit, Color.White.Pack());
            list.AddRect(target, Matrix3x2.Identity, new RectF(3, 2, 3, 2), RectF.Unit, Color.White.Pack());
        });
    }

    [Fact]
    public void Clips_and_masks_nest_and_leave_nothing_behind() => AssertDrawn(["yyyyyy", "gggg..", "g..g.b", "gggg.b"], list =>
    {
        // The clip cuts a fill of the whole screen down to column 5 of the two lower rows, the two
        // b's among the expected letters.
        list.PushClip(new RectF(5, 0, 1, 2));
        Fill(list, Screen.Area, Color.Blue);
        list.PopClip();

        list.BeginMask();
        Fill(list, new RectF(0, 0, 4, 4), Color.White);
        // A texture made without pixels is transparent, so it adds nothing to the mask and column
        // 4 stays black under the green fill.
        list.AddRect(new Texture(1, 1), Matrix3x2.Identity, new RectF(4, 0, 1, 4), RectF.Unit, Color.White.Pack());
        list.ApplyMask();
        // The inverted mask cuts columns 1 and 2 at Y 1 out of the first one. Both are in force
        // for the green fill, which gives g..g in the third row, and each ApplyMask is matched by
        // a PopMask.
        list.BeginMask(inverted: true);
        Fill(list, new RectF(1, 1, 2, 1), Color.White);
        list.ApplyMask();
        Fill(list, Screen.Area, Color.Green);
        list.PopMask();
        list.PopMask();

        // This row is wider than the clip and the masks were, so six equal letters show that none
        // of them is still in force. Red with green added to it reads as y.
        Fill(list, new RectF(0, 3, 6, 1), Color.Red);
        Fill(list, new RectF(0, 3, 6, 1), Color.Green, Blend.Additive);
    });

    [Fact]
    public void Changed_pixels_reach_the_screen()
    {
        var texture = new Texture(1, 4);
        void Draw(DrawList list) => list.AddRect(texture, Matrix3x2.Identity, Screen.Area, RectF.Unit, Color.White.Pack());
        // The first draw puts the blank texture on the graphics card, so the edits below have to
        // reach a copy that is already there.
        AssertDrawn(["......", "......", "......", "......"], Draw);

        // Two separate edits come between two draws, the lower row first. Both must arrive:
        // uploading only the latest would lose the blue row.
        texture.SetPixels(0, 2, 1, 1, [0, 0, 255, 255]);
        texture.SetPixels(0, 1, 1, 1, [255, 255, 255, 255]);

        AssertDrawn(["......", "wwwwww", "bbbbbb", "......"], Draw);
    }

    [Fact]
    public void A_picture_undrawn_for_a_while_lets_its_copy_go_but_a_render_texture_keeps_its_own()
    {
        var picture = new Texture(1, 1, [255, 0, 0, 255]);
        var target = new RenderTexture(1, 1);
        var camera = Node.Spawn("Camera").Add(new Camera { Size = 1, Target = target, Background = Color.Blue });
        var showsPicture = true;
        void Draw(DrawList list)
        {
            if (showsPicture)
                list.AddRect(picture, Matrix3x2.Identity, new RectF(0, 0, 3, 4), RectF.Unit, Color.White.Pack());
            list.AddRect(target, Matrix3x2.Identity, new RectF(3, 0, 3, 4), RectF.Unit, Color.White.Pack());
        }

        string[] Rows(string row) => [row, row, row, row];
        AssertDrawn(Rows("rrrbbb"), Draw);
        // With its camera off nothing paints the target again, so the blue in later frames can
        // only come from what it already holds.
        camera.Enabled = false;
        showsPicture = false;
        AssertDrawn(Rows("...bbb"), Draw);
        // One frame without the picture is not enough to lose the copy; KeptUndrawn seconds have
        // to pass as well.
        Assert.NotNull(picture.DeviceCopy);

        _platform.StepBy((float)GlTextures.KeptUndrawn + 1);
        AssertDrawn(Rows("...bbb"), Draw);
        Assert.Null(picture.DeviceCopy);

        showsPicture = true;
        AssertDrawn(Rows("rrrbbb"), Draw);
    }

    [Fact]
    public void A_compressed_page_whose_pixels_changed_comes_back_with_the_changed_pixels()
    {
        // Every square of every level opaque, and both of its colours pure red.
        var levels = new byte[BlockPixels.ChainLength(4, 4)];
        for (var at = 0; at < levels.Length; at += BlockPixels.BytesPerBlock)
            new byte[] { 255, 255, 0, 0, 0, 0, 0, 0, 0, 248, 0, 248, 0, 0, 0, 0 }.CopyTo(levels, at);
        byte[] Filled(byte r, byte g, byte b) => [.. Enumerable.Repeat<byte[]>([r, g, b, 255], 16).SelectMany(pixel => pixel)];
        // Blocks and pixels agree on red at first. Blocks still returns red after SetPixels, so a
        // blue screen proves that the changed pixels are used and not the blocks.
        var page = new Texture(4, 4, Filled(255, 0, 0)) { Mipmaps = true, Blocks = () => NativeBytes.CopyOf(levels) };
        var isDrawn = true;
        void Draw(DrawList list)
        {
            if (isDrawn)
                list.AddRect(page, Matrix3x2.Identity, Screen.Area, RectF.Unit, Color.White.Pack());
        }

        string[] Rows(string row) => [row, row, row, row];
        AssertDrawn(Rows("rrrrrr"), Draw);
        page.SetPixels(0, 0, 4, 4, Filled(0, 0, 255));
        AssertDrawn(Rows("bbbbbb"), Draw);

        isDrawn = false;
        _platform.StepBy((float)GlTextures.KeptUndrawn + 1);
        AssertDrawn(Rows("......"), Draw);
        Assert.Null(page.DeviceCopy);
        // The copy has to be built anew here, and taking the unchanged blocks for it would give
        // rrrrrr.
        isDrawn = true;
        AssertDrawn(Rows("bbbbbb"), Draw);
    }

    [Fact]
    public void Letting_undrawn_pages_go_gives_back_what_the_C_heaps_hold_free()
    {
        var page = new Texture(1, 1, [255, 0, 0, 255]);
        var isDrawn = true;
        void Draw(DrawList list)
        {
            if (isDrawn)
                list.AddRect(page, Matrix3x2.Identity, Screen.Area, RectF.Unit, Color.White.Pack());
        }

        AssertDrawn(["rrrrrr", "rrrrrr", "rrrrrr", "rrrrrr"], Draw);

        // Blocks that share a heap, as the renderer's small ones do; the one kept last holds the freed ones inside it.
        const int Block = 64 << 10;
        const long Freed = 64 << 20;
        var ones = Enumerable.Repeat((byte)1, Block).ToArray();
        // Writing to the whole block makes its memory resident; memory that was only reserved
        // would not count in the working set.
        nint Touched(nint block)
        {
            Marshal.Copy(ones, 0, block, Block);
            return block;
        }

        var blocks = Enumerable.Range(0, (int)(Freed / Block)).Select(_ => Touched(Marshal.AllocHGlobal(Block))).ToArray();
        var kept = Touched(Marshal.AllocHGlobal(Block));
        try
        {
            foreach (var block in blocks)
                Marshal.FreeHGlobal(block);
            // Read after the blocks are freed, so that memory given back by the frees themselves
            // is not credited to the renderer.
            var before = Environment.WorkingSet;
            isDrawn = false;
            _platform.StepBy((float)GlTextures.KeptUndrawn + 1);
            AssertDrawn(["......", "......", "......", "......"], Draw);
            Assert.Null(page.DeviceCopy);

            // The working set may fall with a delay, so it is polled every 50 ms for up to ten
            // seconds. Half of the 64 MB is enough to pass.
            var clock = Stopwatch.StartNew();
            while (Environment.WorkingSet > before - Freed / 2 && clock.Elapsed < TimeSpan.FromSeconds(10))
                Thread.Sleep(50);
            Assert.InRange(Environment.WorkingSet, 0, before - Freed / 2);
        }
        finally
        {
            Marshal.FreeHGlobal(kept);
        }
    }

    [Fact]
    public void Letting_undrawn_pages_go_collects_what_closed_windows_left_in_the_managed_heap()
    {
        var page = new Texture(1, 1, [255, 0, 0, 255]);
        var isDrawn = true;
        void Draw(DrawList list)
        {
            if (isDrawn)
                list.AddRect(page, Matrix3x2.Identity, Screen.Area, RectF.Unit, Color.White.Pack());
        }

        AssertDrawn(["rrrrrr", "rrrrrr", "rrrrrr", "rrrrrr"], Draw);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // What a few windows leave: the town at rest would keep it until play made the collector come.
        const long Left = 12 << 20;
        // A full collection that the runtime makes by itself meanwhile would leave the garbage nothing to wait for: make it again.
        long before;
        var tries = 0;
        do
        {
            var fullCollections = GC.CollectionCount(GC.MaxGeneration);
            LeaveOldGarbage(Left);
            before = GC.GetTotalMemory(forceFullCollection: false);
            if (GC.CollectionCount(GC.MaxGeneration) == fullCollections)
                break;
        }
        while (++tries < 5);
        isDrawn = false;
        _platform.StepBy((float)GlTextures.KeptUndrawn + 1);
        AssertDrawn(["......", "......", "......", "......"], Draw);

        Assert.Null(page.DeviceCopy);
        // The reading must not collect by itself, hence the false. Of the 12 MB left behind at
        // least 9 MB must be gone.
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: false), 0, before - Left * 3 / 4);
    }

    /// <summary>What a window that was open for a while let go when it closed: only a full collection frees it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LeaveOldGarbage(long bytes)
    {
        // 12 MB shifted right by ten gives 12288 arrays; 1000 bytes and the 24 of array overhead
        // in a 64-bit process make 1024 each.
        var held = Enumerable.Range(0, (int)(bytes >> 10)).Select(_ => new byte[1000]).ToList();
        // The arrays survive two collections while they are held, which moves them from generation
        // 0 to 1 and then to 2. KeepAlive stops the runtime from ending their life earlier, and
        // without inlining no reference lingers in the caller's frame.
        GC.Collect(1);
        GC.Collect(1);
        GC.KeepAlive(held);
    }

    private static void Fill(DrawList list, RectF area, Color color, Blend blend = Blend.Normal) =>
        list.AddRect(Texture.White, Matrix3x2.Identity, area, RectF.Unit, color.Pack(blend));

    private static void AssertDrawn(string[] expected, Action<DrawList> draw)
    {
        GameLoop.Service<Painter>().Paint = draw;
        // A channel of 128 or more counts as on, and red, green and blue weigh 1, 2 and 4 in the
        // index. Yellow is 1 + 2 = 3, the letter y; alpha is ignored.
        var letters = Screenshots.Take().GetPixels().Chunk(4)
            .Select(pixel => ".rgybmcw"[pixel[0] / 128 + pixel[1] / 128 * 2 + pixel[2] / 128 * 4]);
        Assert.Equal(expected, letters.Chunk(Screen.Width).Select(row => new string(row)));
    }

    private sealed class Painter : EngineService
    {
        public Action<DrawList>? Paint { get; set; }

        protected override void OnDraw(DrawList list) => Paint?.Invoke(list);
    }
}
