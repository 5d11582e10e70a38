/*
 * Bakes sixteen tiles for each road kind, one per set of neighbours. Kind turns the mask's bits
 * into arms, the directions in which the road leaves the tile, and hands them to Asphalt, Country
 * or Cobbled. These get the road's shape from Surface, which strokes the lines of CentreLine to a
 * given half width, then paint from the bottom layer up and clip the details to that shape.
 */
namespace Hollowmere.Baker.Town.Terrain;

/// <summary>"Roads/Kind/0" to "/15", by the neighbours that have a road: 1 at Y - 1, 2 at X - 1, 4 at X + 1, 8 at Y + 1.</summary>
internal sealed class RoadTiles : Family
{
    private const float Middle = 50;

    /// <summary>An arm reaches well past the tile, so that nothing of its end shows.</summary>
    private const float Reach = 110;

    /// <summary>
    /// Indexed by bit number, so the order must match the mask. The canvas is turned against the
    /// game's grid: Y - 1 is (1, 0) here and X - 1 is (0, 1). Mask 6 gives (0, 1) and (0, -1), a
    /// straight road.
    /// </summary>
    private static readonly SKPoint[] ArmByBit = [new(1, 0), new(0, 1), new(0, -1), new(-1, 0)];

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
        [Kind("Asphalt", Asphalt), Kind("Country", Country), Kind("Cobbled", Cobbled)];

    private static Job Kind(string name, Action<SKCanvas, SKPoint[]> draw) => new($"Roads/{name}", bake =>
    {
        for (var mask = 0; mask < 16; mask++)
        {
            var arms = ArmByBit.Where((_, bit) => (mask >> bit & 1) == 1).ToArray();
            bake.AddSprite(Atlases.OnGround, $"Roads/{name}/{mask}", Tile.Draw(canvas => draw(canvas, arms)));
        }
    });

    private static void Asphalt(SKCanvas canvas, SKPoint[] arms)
    {
        var lane = Surface(arms, 35);
        Footway(canvas, arms, Paving.Tone(.3f));
        // Half of the stroke lies outside the lane and stays as a kerb 3 wide; the fill that
        // follows covers the inner half.
        canvas.DrawPath(lane, Line(Snow, 6));
        canvas.DrawPath(lane, Fill(Road.Tone(-.7f)));
        canvas.Clipped(lane, () =>
        {
            canvas.DrawPath(lane.Moved(2.5f, 2.5f), Fill(Road));
            Grains(canvas, 40, Road.Tone(.4f).Alpha(.35f), Road.Tone(-.3f).Alpha(.3f));
        });

        if (arms.Length > 2)
        {
            foreach (var arm in arms)
                Crossing(canvas, arm);
        }
        else if (arms.Length > 0)
        {
            var line = CentreLine(arms, Middle);
            // One period per arm: 50 on a straight tile, about 39 on a bend. The phase of .72
            // starts inside the gap, so each period is .28 gap, .44 dash, .28 gap, and the gaps of
            // two joined tiles add up to a whole one.
            var period = new SKPathMeasure(line).Length / arms.Length;
            canvas.DrawPath(line, Line(White.Alpha(.85f), 3.2f).Dash(period * .44f, period * .56f, period * .72f));
        }
    }

    private static void Country(SKCanvas canvas, SKPoint[] arms)
    {
        var track = Surface(arms, 36);
        canvas.DrawPath(track, Fill(Sand.Mix(Wood, .55f)));
        canvas.Clipped(track, () =>
        {
            canvas.DrawPath(track.Moved(3, 3), Fill(Sand).Blur(2));
            // The outline of a narrower road makes two ruts, 15 to either side of the middle.
            // Junctions and lone patches have none.
            if (arms.Length is 1 or 2)
                canvas.DrawPath(Surface(arms, 15), Line(Sand.Mix(Wood, .3f), 9).Blur(2));
            Grains(canvas, 90, Snow.Alpha(.5f), Wood.Alpha(.35f));
        });
    }

    private static void Cobbled(SKCanvas canvas, SKPoint[] arms)
    {
        const int stones = 8;
        const float size = Iso.Cell / stones;
        var lane = Surface(arms, 39);
        Footway(canvas, arms, Brick.Mix(Paving, .45f));
        canvas.DrawPath(lane, Line(White, 4));
        canvas.DrawPath(lane, Fill(Road));
        canvas.Clipped(lane, () =>
        {
            // Seed and grid are the same for each mask, so stones cut by a tile's edge continue on
            // the next cobbled tile.
            var random = new Random(5);
            for (var i = 0; i < stones * stones; i++)
            {
                var colour = Stone.Mix(random.Next(4) == 0 ? Sand : White, random.Between(0, .4f))
                    .Tone(random.Between(-.25f, .1f));
                Tile.Repeat((i % stones + i / stones % 2 * .5f) * size, i / stones * size, (x, y) =>
                    canvas.DrawRoundRect(x + .7f, y + .7f, size - 1.4f, size - 1.4f, 4, 4,
                        Linear(x, y, x + size, y + size, colour.Tone(.4f), colour)));
            }
        });
    }

    private static void Footway(SKCanvas canvas, SKPoint[] arms, SKColor colour)
    {
        var walk = Surface(arms, 49);
        canvas.DrawPath(walk.Moved(2.5f, 2.5f), Fill(colour.Tone(-1)));
        canvas.DrawPath(walk, Fill(colour));
        canvas.Clipped(walk, () =>
        {
            // Joints at 12.5, 37.5, 62.5 and 87.5, so the spacing of 25 carries on into the next
            // tile.
            for (var joint = 12.5f; joint < Iso.Cell; joint += 25)
            {
                if (arms.Any(arm => arm.X != 0))
                    canvas.DrawLine(joint, -10, joint, 110, Line(Wood.Alpha(.25f), 1.2f));
                if (arms.Any(arm => arm.Y != 0))
                    canvas.DrawLine(-10, joint, 110, joint, Line(Wood.Alpha(.25f), 1.2f));
            }
        });
    }

    /// <summary>
    /// The stripes are laid out for the arm (1, 0) and turned about the middle: (0, 1) gives 90
    /// degrees.
    /// </summary>
    private static void Crossing(SKCanvas canvas, SKPoint arm) =>
        canvas.Placed(Middle, Middle, 1, float.RadiansToDegrees(Atan2(arm.Y, arm.X)), () =>
        {
            for (var stripe = -2; stripe <= 2; stripe++)
                canvas.DrawRoundRect(30, stripe * 12 - 3.4f, 16, 6.8f, 2, 2, Fill(White));
        });

    private static void Grains(SKCanvas canvas, int count, SKColor light, SKColor dark)
    {
        var random = new Random(9);
        for (var i = 0; i < count; i++)
        {
            var (radius, paint) = (random.Between(.8f, 2.4f), Fill(i % 2 == 0 ? light : dark));
            Tile.Repeat(random.Between(0, 100), random.Between(0, 100), (x, y) => canvas.DrawCircle(x, y, radius, paint));
        }
    }

    /// <summary>The ground within <paramref name="halfWidth"/> of the road's middle.</summary>
    private static SKPath Surface(SKPoint[] arms, float halfWidth)
    {
        if (arms.Length == 0)
            return RoundRect(Middle - halfWidth, Middle - halfWidth, 2 * halfWidth, 2 * halfWidth, halfWidth * .7f);

        // A junction is every way through it, laid over each other.
        var ways = arms.Length == 1
            ? [arms]
            : arms.SelectMany((from, index) => arms.Skip(index + 1).Select(to => new[] { from, to }));
        // Three arms make three ways, four make six. Aggregate has no seed and needs at least one
        // way, which the early return for no arms ensures.
        return ways.Select(way => Line(Snow, 2 * halfWidth).GetFillPath(CentreLine(way, Reach), resScale: 8).Simplify())
            .Aggregate((all, way) => all.Op(way, SKPathOp.Union));
    }

    /// <summary>From the end of one arm to the end of the other, or to the middle if the road stops here.</summary>
    private static SKPath CentreLine(SKPoint[] arms, float reach)
    {
        static string Out(SKPoint arm, float distance) => $"{Middle + arm.X * distance} {Middle + arm.Y * distance}";

        var (from, to) = (arms[0], arms[^1]);
        // Zero for a single arm or two opposite ones, which need no bend. For (1, 0) and (0, 1) it
        // is 1, so the sweep flag is 0 and the arc curves around the corner between the two edges;
        // the other flag would make it bulge towards that corner.
        var turn = from.X * to.Y - from.Y * to.X;
        if (turn == 0)
            return SvgPath($"M{Out(from, reach)}L{Out(to, arms.Length == 1 ? 0 : reach)}");

        var bend = $"A{Middle} {Middle} 0 0 {(turn < 0 ? 1 : 0)} {Out(to, Middle)}";
        return SvgPath($"M{Out(from, reach)}L{Out(from, Middle)}{bend}L{Out(to, reach)}");
    }
}
