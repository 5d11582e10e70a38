/*
 * Draws garden pieces built around water, from a bird's bath to a pond, with one carved bird
 * shared between two of them. Jobs lists the methods by key, and each paints its piece on the
 * given IsoKit without keeping state. Round parts are stacked by height, most sinking slightly
 * into the one below, so a changed height has to be carried upwards. Where something stands partly
 * behind a basin, it is split into calls before and after it.
 */
using Hollowmere.Baker.Town.Land;

namespace Hollowmere.Baker.Town.Decorations;

internal sealed class WaterFeatures : DecorationFamily
{
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Decoration("BirdBath", 1, BirdBath, Lawn),
        Decoration("WishingWell", 1, WishingWell, Lawn),
        Decoration("Fountain", 2, GrandFountain, Paving),
        Decoration("DuckPond", 2, DuckPond, Lawn),
    ];

    private static void BirdBath(IsoKit kit)
    {
        kit.Bush(-24, -22, 11, Violet);
        kit.Cylinder(0, 0, 0, 15, 6, White);
        kit.Cylinder(0, 0, 6, 8, 20, White, .35f);
        kit.Cylinder(0, 0, 25, 14, 7, White, -.8f);
        kit.Basin(0, 0, 31, 27, 5, White);
        // The basin's rim is at 31 + 5 = 36, the height at which the bird is set.
        Bird(kit, 16, -16, 36, Blue, .7f);
        kit.Flower(V(28, 14, 2), Gold, 1.3f);
        kit.Flower(V(12, 30, 2), White, 1.3f);
    }

    private static void WishingWell(IsoKit kit)
    {
        // The far post goes in before the basin, which hides its foot. The near post is drawn
        // after it and so starts only at 22, near the wall's top of 24; from 0 it would be painted
        // down the outside of the wall.
        kit.Rod(V(-27, 0, 0), V(-27, 0, 66), 3, Wood);
        kit.Basin(0, 0, 0, 28, 24, Stone.Tone(.4f));
        kit.Hoop(0, 0, 8, 28, Slate.Alpha(.35f), 1.2f);
        kit.Hoop(0, 0, 16, 28, Slate.Alpha(.35f), 1.2f);
        kit.Rod(V(-27, 0, 50), V(34, 0, 50), 2.4f, Wood.Tone(.6f));
        kit.Rod(V(0, 0, 50), V(0, 0, 40), .7f, Sand);
        kit.Barrel(0, 0, Wood, 5.5f, z: 30);
        kit.Rod(V(27, 0, 22), V(27, 0, 66), 3, Wood);
        kit.Hall(-25, -16, 50, 32, 3, Wood, new Roof(Red, 18), z: 66);
        kit.Bush(-22, 32, 8, Pink);
    }

    private static void GrandFountain(IsoKit kit)
    {
        kit.Basin(0, 0, 0, 76, 14, White);
        kit.Cylinder(0, 0, 14, 14, 26, White, .3f);
        // The taper of -.8 widens this support from 20 to 36, just under the upper basin's 38, so
        // it carries the bowl without showing beyond it.
        kit.Cylinder(0, 0, 38, 20, 8, White, -.8f);
        kit.Basin(0, 0, 45, 38, 7, Teal.Tone(.5f));
        kit.Cylinder(0, 0, 52, 7, 24, White);
        kit.Cylinder(0, 0, 75, 10, 6, Gold, -.6f);
        kit.Jets(V(0, 0, 82), rise: 50, reach: 28, fall: 29);
        // Seven streams, from -.7 to 2.3 in steps of .5, cover the side turned to the viewer;
        // those behind the column are not drawn.
        for (var angle = -.7f; angle < 2.5f; angle += .5f)
        {
            var outward = V(Cos(angle), Sin(angle), 0);
            // Each stream leaves the upper rim at 52, swings out and ends at 15, just above the
            // lower basin's edge at 14. The points are projected first, because the curve itself
            // is drawn flat on the canvas.
            var spill = Curve(kit.Project(outward * 37 + V(0, 0, 52)), kit.Project(outward * 52 + V(0, 0, 54)),
                kit.Project(outward * 53 + V(0, 0, 15)));
            kit.Canvas.DrawPath(spill, Line(Glass.Tone(1.8f).Alpha(.9f), 3.4f));
        }

        kit.Topiary(72, -72, Coral);
        kit.Topiary(-72, 72, Coral);
    }

    private static void DuckPond(IsoKit kit)
    {
        kit.Pool(SvgPath("M-62 -30C-60 -80 20 -74 44 -50S90 10 66 48S10 74 -14 62S-84 50 -62 -30z"), Sand);
        kit.Rock(-66, -56, 17);
        kit.Reeds(-44, -58);
        kit.Hall(40, -80, 34, 28, 22, Cream, new Roof(Coral, 16), front: () => kit.Opening(57, 1, 12, 14));
        kit.LilyPad(-38, 26, blooms: true);
        kit.LilyPad(44, 36, blooms: false);
        // The bird's underside is at 0 in its own measure, so a height below 0 lets it sit in the
        // water instead of on it.
        Bird(kit, -8, -14, -3, White, 1.3f);
        Bird(kit, 6, 24, -1, Gold, .7f);
        Bird(kit, 28, 2, -1, Gold, .7f);
        kit.Reeds(-66, 62);
        kit.Rock(70, 64, 10);
    }

    /// <summary>A carved bird, as a garden ornament.</summary>
    private static void Bird(IsoKit kit, float x, float y, float z, SKColor colour, float size) =>
        kit.At(x, y, z, size: size, turn: true, draw: () =>
        {
            kit.Rod(V(-6, 0, 8), V(-14, 0, 13), 4, colour, 1.5f);
            kit.Blob(V(0, 0, 7), V(11, 8, 7), colour);
            kit.Ball(7, 0, 17, 5.5f, colour);
            kit.Rod(V(11, 0, 16.5f), V(16, 0, 16), 2, Orange, 1.2f);
            // Drawn straight on the canvas, the eye does not grow with the kit, so its radius is
            // multiplied by size here.
            kit.Canvas.DrawCircle(kit.Project(9, 4.4f, 19), 1.6f * size, Fill(Navy));
        });
}
