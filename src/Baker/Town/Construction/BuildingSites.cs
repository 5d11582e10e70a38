/*
 * Makes the pictures a building needs while it is built, unwrapped or hidden. Jobs pairs the
 * footprints with five looks, and a look wraps one of three painters: Site for the stages, GiftBox
 * and Plate. The painters get the ground size in model units and derive their measures from it,
 * mostly from the shorter side, so one painter serves all footprints. Site builds upwards through
 * Walls, Rafters, Scaffold and Crane, which share the shell rectangle or the storey height it
 * works out.
 */
namespace Hollowmere.Baker.Town.Construction;

/// <summary>
/// For each footprint, under "Construction/WxH/": the stages "1" to "3", each a whole picture that hides the one before,
/// "Box", the open gift box drawn over a finished building, and "Plate", which stands for a hidden building.
/// </summary>
internal sealed class BuildingSites() : ModelFamily(Atlases.Construction)
{
    private const int Stages = 3;

    /// <summary>These show for a short while only, so they needn't be as sharp as the town.</summary>
    private const float Resolution = .625f;

    /// <summary>
    /// The numbers go into the job names: (2, 1) gives "Construction/2x1/1" to
    /// "Construction/2x1/Plate". A footprint that isn't listed gets no pictures here.
    /// </summary>
    private static readonly (int Width, int Height)[] Footprints = [(1, 1), (2, 1), (2, 2), (3, 3), (4, 3), (4, 4)];

    public override IEnumerable<Job> Jobs(ContentFolder content) => Footprints.SelectMany(footprint =>
    {
        var (width, height) = footprint;
        // The axes swap: the height of the footprint runs along x and its width along y. A
        // footprint of 2 by 1 is thus one cell long in x and two in y, and the painters below
        // count on that order.
        var size = new Vector2(height, width) * Iso.Cell;
        Job Look(string name, Action<IsoKit> draw) =>
            Model($"Construction/{width}x{height}/{name}", width, height, draw, Resolution);

        return Enumerable.Range(1, Stages).Select(stage => Look($"{stage}", kit => Site(kit, size, stage)))
            .Append(Look("Box", kit => GiftBox(kit, size)))
            .Append(Look("Plate", kit => Plate(kit, size)));
    });

    /// <summary>
    /// Stage 1 has walls 12 high, stage 2 one full storey behind one lift of scaffold, stage 3 two
    /// storeys with two lifts and the rafters. Crane, slab and materials don't depend on the stage,
    /// so they stay still from one picture to the next.
    /// </summary>
    private static void Site(IsoKit kit, Vector2 size, int stage)
    {
        var shortSide = Min(size.X, size.Y);
        // The margin is 16% of the shorter side at the back and 28% at the front, where scaffold
        // and materials need the room. A side of 200 puts the shell at 32 to 144.
        var shell = new SKRect(shortSide * .16f, shortSide * .16f, size.X - shortSide * .28f, size.Y - shortSide * .28f);
        var storey = 22 + shortSide * .09f;
        kit.Pad((int)(size.X / Iso.Cell), (int)(size.Y / Iso.Cell), Sand.Mix(Wood, .55f));
        // Small plots have no room for a crane. It comes before the walls, which must hide its
        // foot.
        if (shortSide > 100)
            Crane(kit, 26, 26, storey * 2 + 84, shell.Width * .8f);

        kit.Box(shell.Left - 4, shell.Top - 4, 0, shell.Width + 8, shell.Height + 8, 7, Stone.Tone(.5f));
        Walls(kit, shell, stage == 1 ? 12 : storey * (stage - 1));
        if (stage == Stages)
            Rafters(kit, shell, storey * 2 + 7);
        if (stage > 1)
            Scaffold(kit, shell, storey, stage - 1);

        if (shortSide > 100)
        {
            kit.Cone(size.X - 32, 52, 0, 20, 22, Sand);
            kit.Woodpile(34, size.Y - 40, 54, 4.5f);
            foreach (var (dx, z) in new[] { (0, 0), (21, 0), (10, 10) })
                kit.Box(size.X - 96 + dx, size.Y - 34, z, 20, 14, 10, Brick, 2, 1);
        }

        kit.TrafficCone(size.X - 20, size.Y - 20);
        // The marker's height is that of the finished shell, whatever the stage, so it doesn't
        // jump when the stage changes.
        kit.Anchor("marker", shell.MidX, shell.MidY, storey * 2 + 30);
        kit.Anchor("worker1", shell.MidX, size.Y - shortSide * .1f);
        kit.Anchor("worker2", size.X - shortSide * .1f, shell.MidY + 10);
    }

    /// <summary>
    /// Raises four walls on the slab, whose top is at 7, in an order from back to front. Their
    /// lengths are cut so that no two share a corner: the front wall has its full width, and the
    /// right one stops a thickness short of it.
    /// </summary>
    private static void Walls(IsoKit kit, SKRect shell, float height)
    {
        const float thickness = 8;
        void Wall(float x, float y, float width, float depth)
        {
            kit.Box(x, y, 7, width, depth, height, Brick, 1.5f, 1);
            kit.Front(y + depth, () =>
                kit.Clad(RoundRect(x, 0, width, height + 6, 0), Brick, Cladding.Bricks, cornerBoards: false));
            kit.Side(x + width, () =>
                kit.Clad(RoundRect(y, 0, depth, height + 6, 0), Brick, Cladding.Bricks, cornerBoards: false));
        }

        Wall(shell.Left, shell.Top, shell.Width - thickness, thickness);
        Wall(shell.Left, shell.Top + thickness, thickness, shell.Height - 2 * thickness);
        Wall(shell.Right - thickness, shell.Top, thickness, shell.Height - thickness);
        Wall(shell.Left, shell.Bottom - thickness, shell.Width, thickness);
        // A doorway needs a wall tall enough to hold it. The 12 of stage 1 never is, one storey is
        // when the shorter side exceeds about 133, since 22 + .09 * 133.3 = 34, and two storeys
        // are at least 44.
        if (height > 34)
            kit.Front(shell.Bottom, () => kit.Opening(shell.MidX, 7, 22, 30, straw: false));
    }

    private static void Rafters(IsoKit kit, SKRect shell, float z)
    {
        var timber = Wood.Tone(.6f);
        var peak = z + shell.Height * .3f;
        // The extra one keeps the division below from meeting zero on a narrow shell. The loop
        // sets a pair at both ends too: a width of 56 gives a count of 2 and three pairs, 25
        // apart.
        var count = (int)(shell.Width / 30) + 1;
        for (var i = 0; i <= count; i++)
        {
            var x = float.Lerp(shell.Left + 3, shell.Right - 3, (float)i / count);
            kit.Rod(V(x, shell.Top, z), V(x, shell.MidY, peak), 2.8f, timber);
            kit.Rod(V(x, shell.MidY, peak), V(x, shell.Bottom, z), 2.8f, timber);
        }

        kit.Rod(V(shell.Left, shell.MidY, peak), V(shell.Right, shell.MidY, peak), 3.4f, Wood);
    }

    private static void Scaffold(IsoKit kit, SKRect shell, float storey, int lifts)
    {
        // Puts scaffold along one wall, just outside the line given by wall. A length of 112 makes
        // two bays of at most three poles, and a short wall still gets one bay. Decks sit 8 below
        // the top of their storey, while the poles rise 10 above the last one to carry the gold
        // rail.
        void Run(float from, float to, float wall)
        {
            var bays = Math.Max(1, (int)((to - from) / 48));
            for (var lift = 1; lift <= lifts; lift++)
                kit.Box(from, wall + 1, lift * storey - 8, to - from, 13, 3, Wood.Tone(.7f), 1);
            for (var i = 0; i <= bays; i++)
            {
                var x = float.Lerp(from, to, (float)i / bays);
                kit.Rod(V(x, wall + 15, 0), V(x, wall + 15, lifts * storey + 10), 1.8f, Blue);
            }

            kit.Rod(V(from, wall + 15, lifts * storey + 5), V(to, wall + 15, lifts * storey + 5), 1.4f, Gold);
            kit.Rod(V(from, wall + 15, 2), V(from + (to - from) / bays, wall + 15, storey - 8), 1.3f, Blue);
        }

        // Turned lets the same code serve the right wall, with y as its running axis. The front
        // run goes 14 further than the shell, which closes the corner over the decks of the right
        // run.
        kit.Turned(() => Run(shell.Top, shell.Bottom, shell.Right));
        Run(shell.Left, shell.Right + 14, shell.Bottom);
    }

    private static void Crane(IsoKit kit, float x, float y, float height, float reach)
    {
        var tip = V(x + reach, y - reach * .1f, height + 6);
        kit.Lattice(x, y, 0, 8, 8, height, Gold, Orange);
        kit.Box(x - 38, y - 6, height - 4, 18, 16, 16, Slate.Tone(1));
        kit.Rod(V(x - 24, y + 2, height + 6), tip, 4, Gold);
        // The cab follows the jib so that it covers the beam where the two cross at the mast.
        kit.Box(x - 11, y - 9, height - 4, 22, 22, 22, Orange, 5);
        kit.Front(y + 13, () => kit.Pane(RoundRect(x - 7, height + 3, 14, 10, 2)));
        kit.Rod(V(x, y, height + 18), V(x, y, height + 36), 2, Gold);
        kit.Rod(V(x, y, height + 36), tip, .8f, Slate);
        kit.Rod(tip, tip - V(0, 0, 34), .8f, Slate);
        kit.Box(tip.X - 20, tip.Y - 4, tip.Z - 42, 40, 8, 7, Red, 1);
    }

    /// <summary>Only the two front walls: the building inside is another picture, and hides the rest.</summary>
    private static void GiftBox(IsoKit kit, Vector2 size)
    {
        var height = 18 + Min(size.X, size.Y) * .11f;
        // Paints one side with length as its run and at as the edge of the plot. The dots
        // alternate between a low and a high row, and the ribbon between .34 and .66 of the height
        // keeps clear of both.
        void Wall(float length, float at)
        {
            kit.Box(6, at - 10, 0, length - 12, 4, height, Teal, 2);
            kit.Front(at - 6, () =>
            {
                for (var i = 0; 18 + i * 15 < length - 14; i++)
                    kit.Canvas.DrawCircle(
                        18 + i * 15, height * (i % 2 == 0 ? .16f : .84f), height * .07f, Fill(kit.Shade(White, .3f)));
                kit.Relief(RoundRect(7, height * .34f, length - 13, height * .32f, 0), Coral, 1);
            });
        }

        kit.Shadowless(() =>
        {
            kit.Turned(() => Wall(size.Y, size.X));
            Wall(size.X, size.Y);
        });

        var knot = kit.Project(size.X - 6, size.Y - 6, height * .6f);
        kit.Project(size.X + 16, size.Y + 16, 0);
        kit.Canvas.Placed(knot.X, knot.Y, height / 38, 0, () => Bow(kit.Canvas));
    }

    private static void Bow(SKCanvas canvas)
    {
        void Ribbon(string outline, float tone)
        {
            canvas.DrawPath(SvgPath(outline), Line(Coral.Tone(-1.5f), 3));
            canvas.DrawPath(
                SvgPath(outline), Linear(0, -44, 0, 30, Coral.Tone(tone + .8f), Coral.Tone(tone), Coral.Tone(tone - .5f)));
        }

        // The canvas is flipped at the end of each pass, so the second one paints the mirrored
        // loop and tail. Two flips cancel out, which leaves the knot below unmirrored.
        for (var side = 0; side < 2; side++)
        {
            Ribbon("M0 0Q14 22 22 46l9 -13l15 2Q30 10 8 -4z", -.4f);
            Ribbon("M2 -6C30 -54 72 -46 66 -12C64 18 30 14 2 6z", 0);
            canvas.DrawPath(SvgPath("M8 -1Q34 -22 48 -12Q36 2 8 -1z"), Fill(Coral.Tone(-1.2f)));
            canvas.DrawPath(SvgPath("M26 -26q14 -12 26 -6"), Line(Snow.Alpha(.6f), 3.4f));
            canvas.Scale(-1, 1);
        }

        Ribbon("M-12 -12q12 -7 24 0q5 12 0 24q-12 7 -24 0q-5 -12 0 -24z", .3f);
    }

    private static void Plate(IsoKit kit, Vector2 size)
    {
        // Plate, blue field and dashed line are inset by 5, 11 and 19 on all sides, so the borders
        // stay equally wide on oblong footprints.
        kit.Shadowless(() => kit.Box(5, 5, 0, size.X - 10, size.Y - 10, 5, White, 18));
        kit.Top(5, () =>
        {
            kit.Canvas.DrawRoundRect(11, 11, size.X - 22, size.Y - 22, 13, 13, Linear(0, 0, size.X, size.Y, Blue, Blue.Tone(.6f)));
            kit.Canvas.DrawRoundRect(19, 19, size.X - 38, size.Y - 38, 8, 8, Line(Snow.Alpha(.7f), 2).Dash(8, 8));
        });
        kit.Anchor("icon", size.X / 2, size.Y / 2, 5);
    }
}
