/*
 * Makes three flower beds and an arch, all modelled about the middle of one cell. The beds set
 * solid things through the kit first, then find screen points with kit.Project and paint blossoms
 * or whole plants there, flat and facing the viewer. Such flat painting has no depth of its own,
 * so plants are listed from back to front.
 */
namespace Hollowmere.Baker.Town.Decorations;

internal sealed class Flowers : DecorationFamily
{
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Decoration("RoseBed", 1, RoseBed),
        Decoration("TulipBed", 1, TulipBed),
        Decoration("SunflowerPatch", 1, SunflowerPatch),
        Decoration("FlowerArch", 1, FlowerArch, Lawn),
    ];

    private static void RoseBed(IsoKit kit)
    {
        kit.Cylinder(0, 0, 0, 43, 8, White, bevel: 3);
        kit.Top(8, () => kit.Canvas.DrawCircle(0, 0, 37, Fill(Soil)));
        // The middle bush is raised to 16 so that it stands out behind the two front ones, which
        // follow it.
        foreach (var (x, y, z) in new[] { (-18, -18, 5), (16, -20, 5), (-20, 16, 5), (0, 0, 16), (24, 6, 4), (6, 24, 4) })
        {
            kit.Bush(x, y, 14, z: z);
            foreach (var offset in new[] { V(-2, -2, 24), V(11, -1, 15), V(-1, 12, 16), V(10, 10, 10) })
            {
                // The offset is added in model space before projecting, so the four roses keep
                // their places on a bush at any height.
                var rose = kit.Project(V(x, y, z) + offset);
                kit.Canvas.DrawCircle(rose, 7, Radial(rose.X - 2, rose.Y - 2, 10, Red.Tone(.7f), Red, Red.Tone(-.8f)));
                kit.Canvas.DrawPath(
                    SvgPath($"M{rose.X} {rose.Y}a1.5 1.5 0 0 1 2 -2a3.4 3.4 0 1 1 -5 -1"), Line(Red.Tone(-1.2f), 1));
            }
        }
    }

    private static void TulipBed(IsoKit kit)
    {
        SKColor[] rows = [Violet, Gold, Pink, Coral];
        kit.Box(-41, -41, 0, 82, 82, 9, Wood, 5);
        kit.Top(9, () => kit.Canvas.DrawRoundRect(-36, -36, 72, 72, 3, 3, Fill(Soil)));
        // Four rows of five, from the back: i = 7 is column 2 of row 1, at x = 0 and y = -9, and
        // takes the gold of rows[1]. More rows need more colours.
        for (var i = 0; i < 20; i++)
        {
            var root = kit.Project(i % 5 * 14 - 28, i / 5 * 18 - 27, 9);
            var colour = rows[i / 5];
            // Inside, the root is the origin and y points down the screen, so the stem grows to
            // -22. The small random tilt keeps the rows from looking stiff.
            kit.Canvas.Placed(root.X, root.Y, 1, kit.Random.Between(-7, 7), () =>
            {
                kit.Canvas.DrawLine(0, 0, 0, -22, Line(Leaf, 2));
                kit.Blade(0, 0, 20, -24, Leaf, .4f);
                kit.Blade(0, 0, 18, 24, Leaf.Tone(.4f), .4f);
                kit.Canvas.DrawPath(SvgPath("M-7 -36l4 4l3 -5l3 5l4 -4C10 -16 -10 -16 -7 -36z"),
                    Linear(-6, -36, 6, -20, colour.Tone(.7f), colour.Tone(-.5f)));
            });
        }
    }

    private static void SunflowerPatch(IsoKit kit)
    {
        kit.Patch(-42, -42, 84, 84, Leaf.Tone(.2f), 30);
        // The fences close the two back sides and are painted before the flowers that must hide
        // them.
        kit.Fence(-38, -38, 38, -38, White, 28);
        kit.Fence(-38, -38, -38, 38, White, 28);
        kit.Project(-20, -20, 80);
        foreach (var (x, y, size) in new[] { (-16, -16, 1.55f), (22, -16, 1.25f), (-16, 22, 1.3f), (18, 18, .95f) })
        {
            var root = kit.Project(x, y, 0);
            // The plants lean away from the middle: (22, -16) is turned by 38 * .15 = 5.7, (-16,
            // 22) by -5.7, and the two on the diagonal stand straight.
            kit.Canvas.Placed(root.X, root.Y, size, (x - y) * .15f, () => Farm.Plants.Sunflower(kit, ripe: true));
        }
    }

    private static void FlowerArch(IsoKit kit)
    {
        // Half an ellipse on top of the posts: share 0 is (-30, 0, 46), .5 is the crown at (0, 0,
        // 76), and 1 is (30, 0, 46). The two rods end at Along(0) and Along(1), so they meet the
        // tube without a gap.
        Vector3 Along(float share) => V(-30 * Cos(share * PI), 0, 46 + 30 * Sin(share * PI));

        kit.Patch(-16, -39, 32, 78, Paving);
        kit.Rod(V(-30, 0, 0), Along(0), 3, White);
        kit.Tube(Along, 3, White);
        kit.Rod(V(30, 0, 0), Along(1), 3, White);
        Vector3[] vines =
            [V(-31, 2, 10), V(-30, 2, 28), .. Enumerable.Range(0, 7).Select(i => Along(i / 6f)), V(32, 3, 10), V(30, 3, 28)];
        foreach (var vine in vines)
        {
            kit.Clump(vine.X, vine.Y, vine.Z, 8, Leaf);
            // The flowers follow their own clump and are shifted forward from its middle, or the
            // leaves would bury them.
            kit.Flower(vine + V(0, 8, 5), Pink, 1.3f);
            kit.Flower(vine + V(7, 3, -1), White, 1.1f);
        }
    }
}
