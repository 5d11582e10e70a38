/*
 * Lists the bake jobs for the port's open water and draws each one. Jobs pairs every asset name
 * with the delegate that paints it: the quay is a model built in isometric space through IsoKit,
 * while the waves, dots and whale are flat pictures drawn straight on a canvas. Quay lays the
 * island first, then the piers with their named anchors, and last the buildings and goods, which
 * go through BackToFront.
 */
using Hollowmere.Baker.Town.Airfield;
using Hollowmere.Baker.Town.Land;

namespace Hollowmere.Baker.Town.Sea;

/// <summary>The port's sea: the quay with its piers, waves, route dots and a whale.</summary>
internal sealed class Harbour() : ModelFamily(Atlas)
{
    /// <summary>
    /// Isles and Ships hand this same name to their base class, so changing it moves their pictures
    /// as well.
    /// </summary>
    public const string Atlas = "Port";

    /// <summary>Where the three piers leave the quay, along its upper edge.</summary>
    private static readonly float[] Piers = [-190, -10, 170];

    private static readonly SKColor Lime = Woods.Lime;

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Model("Port/Quay", Quay, .5f),
        Sprite("Port/Waves", () => Picture.Draw(130, 44, canvas => canvas.DrawPath(
            SvgPath("M6 12q12 10 24 0q12 10 24 0q12 10 24 0M72 30q12 10 24 0q12 10 24 0"), Line(Snow.Alpha(.45f), 4)))),
        Sprite("Port/DotRed", () => Dot(Coral)),
        Sprite("Port/DotGreen", () => Dot(Go)),
        Sprite("Port/Whale", Whale),
    ];

    private static Picture Dot(SKColor colour) => Picture.Draw(22, 22, canvas =>
    {
        // The white disc goes first, so that the smaller coloured one leaves a rim 2.5 wide.
        canvas.DrawPath(Disc(11, 11, 9), Fill(Snow));
        canvas.DrawPath(Disc(11, 11, 6.5f), Fill(colour));
    });

    private static void Quay(IsoKit kit)
    {
        Archipelago.Island(kit, 460, seed: 5);
        foreach (var (x, index) in Piers.Select((x, index) => (x, index)))
        {
            // This solves the circle of radius 460 for its upper edge and steps 30 inwards, so the
            // pier starts on land: x = -190 gives about -419 + 30 = -389. The 460 must match the
            // island's size above.
            var edge = -Sqrt(460 * 460 - x * x) + 30;
            kit.Box(x - 16, edge - 150, 0, 32, 160, 9, Wood, 4);
            // Posts stand in four pairs, at edge - 140, - 104, - 68 and - 32; the next step would
            // pass the edge.
            for (var post = edge - 140; post < edge; post += 36)
            {
                kit.Cylinder(x - 17, post, -6, 4, 18, Wood.Tone(-.8f));
                kit.Cylinder(x + 17, post, -6, 4, 18, Wood.Tone(-.8f));
            }

            kit.Anchor($"pier{index + 1}", x + 62, edge - 120, 0);
        }

        // Each point says where its item stands for the ordering and is separate from the
        // drawing's own coordinates, so move both together. The first shed covers x -160 to -70
        // and y -280 to -200, and its point lies near the middle.
        kit.BackToFront(
            (V(-120, -230, 0), () => Shed(kit, -160, -280, Coral)),
            (V(80, -250, 0), () => Shed(kit, 40, -300, Teal)),
            (V(-260, -120, 0), () => Beacon(kit, -270, -150)),
            (V(220, -190, 0), () => kit.TreeAt(220, -190, .7f)),
            (V(-60, -140, 0), () => { kit.Crate(-60, -140, Gold); }
        ),
            (V(-20, -150, 0), () => { kit.Barrel(-20, -150, Wood); }
        ),
            (V(140, -130, 0), () => kit.TreeAt(140, -130, .6f, Lime)));
    }

    private static void Shed(IsoKit kit, float x, float y, SKColor roof) =>
        kit.Hall(x, y, 90, 80, 60, White, new Roof(roof, 30),
            front: () => kit.Door(x + 34, 0, Blue, 24, 40),
            side: () => kit.Window(y + 30, 30, 20, 16));

    private static void Beacon(IsoKit kit, float x, float y)
    {
        // Four bands, each 30 high, narrow from radius 26 to 20 and end at 120, where the lamp
        // begins.
        for (var band = 0; band < 4; band++)
            kit.Cylinder(x, y, band * 30, 26 - band * 2, 30, band % 2 == 0 ? Red : White, taper: .06f, bevel: 0);
        kit.Cylinder(x, y, 120, 15, 20, Gold.Tone(.9f));
        kit.Cone(x, y, 140, 20, 18, Red);
    }

    private static Picture Whale() => Picture.Draw(220, 130, canvas =>
    {
        var body = SvgPath("M20 82Q24 34 92 32Q168 30 190 70Q204 96 176 106Q120 120 58 110Q20 104 20 82z");
        canvas.DrawPath(Oval(110, 112, 86, 12), Fill(Snow.Alpha(.5f)).Blur(3));
        canvas.DrawPath(body, Linear(0, 30, 0, 112, Blue.Tone(.6f), Blue, Blue.Tone(-.8f)));
        canvas.DrawPath(SvgPath("M40 92Q90 114 176 98Q150 112 96 112Q54 110 40 92z"), Fill(Cream));
        canvas.DrawPath(SvgPath("M176 70Q206 40 214 58Q204 70 186 78z"), Fill(Blue.Tone(-.4f)));
        canvas.DrawPath(Disc(60, 70, 6), Fill(Navy));
        canvas.DrawPath(Disc(58, 68, 2), Fill(Snow));
        canvas.DrawPath(SvgPath("M84 30Q80 12 70 6M84 30Q86 10 98 4M84 30V8"), Line(Snow.Alpha(.85f), 4));
        // The outline comes last, over the belly and the root of the tail, which would otherwise
        // cover it.
        canvas.DrawPath(body, Line(Navy.Alpha(.6f), 3));
    });
}
