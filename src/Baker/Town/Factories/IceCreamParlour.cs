/*
 * Paints an ice cream parlour on a 3 by 3 plot: a rounded shop with a giant cornet on a roof
 * strewn with sprinkles, and a serving cart in front. The roof is laid at 76 but things on it
 * stand at 86, so Sprinkles and Cornet must both follow if the roof moves. Sprinkles run before
 * Cornet, which then covers those behind it.
 */
namespace Hollowmere.Baker.Town.Factories;

internal sealed class IceCreamParlour() : Building(Atlases.Factories, 3, 3)
{
    private static readonly SKColor Mint = Teal.Tone(1.3f);

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Patch(222, 24, 60, 120, Lawn, 16);
        kit.Box(30, 34, 0, 180, 160, 14, Pink, 46);
        kit.Pod(32, 36, 176, 156, 62, Mint, z: 13, round: 44,
            front: () =>
            {
                kit.Window(96, 20, 46, 30);
                kit.Door(150, 1, Pink.Tone(-.5f), 24, 46);
            },
            side: () => kit.Windows(94, 134, 2, 22, 26, 32, arch: true));
        kit.Awning(66, 192, 66, 66, Pink.Tone(-.4f));
        kit.FlatRoof(32, 36, 176, 156, 76, Pink, White, 50);
        kit.Top(86, () => Sprinkles(kit));
        Cornet(kit, 118, 112, 86);

        kit.TreeAt(254, 60, .62f, Land.Woods.Lime);
        kit.Parasol(250, 180, Violet);
        kit.Parasol(64, 252, Pink.Tone(-.4f));
        kit.Box(170, 240, 7, 54, 28, 22, White, 6);
        kit.Drum(V(188, 267, 9), V(188, 271, 9), 9, Teal);
        // The scoops stand at 29, the top of the cart (7 + 22).
        foreach (var (index, colour) in new[] { Pink, Gold.Tone(.8f), Soil.Tone(-.1f) }.Index())
            kit.Dome(181 + index * 16, 254, 29, 7.5f, 9, colour);
        kit.Anchor("worker", 136, 240);
    }

    private static void Sprinkles(IsoKit kit)
    {
        SKColor[] colours = [Coral, Teal, Gold, Violet, Blue];
        for (var i = 0; i < 46; i++)
        {
            var stick = Line(colours[i % colours.Length], 3.4f);
            // The ranges stay 20 units inside the roof, which spans 32 to 208 by 36 to 192. Even
            // the extreme corner is about 42 from the centre of the roof's rounded corner, within
            // its radius of 50. Turning by i * 47 varies the directions without another random
            // number.
            kit.Canvas.Placed(kit.Random.Between(52, 188), kit.Random.Between(56, 172), 1, i * 47, () =>
                kit.Canvas.DrawLine(-4, 0, 4, 0, stick));
        }
    }

    private static void Cornet(IsoKit kit, float x, float y, float z)
    {
        const float height = 72;
        kit.Cylinder(x, y, z, 20, 8, Teal);
        // A taper of -3.2 widens the cone from 8 to 33.6 (8 * 4.2). The threads below repeat this
        // as 8 + 25.6 * Share to stay on its surface.
        kit.Cylinder(x, y, z + 6, 8, height, Crust, taper: -3.2f, bevel: 0);
        for (var start = -2.4f; start < 4; start += .55f)
        {
            foreach (var twist in new[] { -1.5f, 1.5f })
            {
                // Each thread climbs the cone in 20 steps while turning 1.5 radians one way or the
                // other, and the two directions cross into a waffle pattern. Only points on the
                // viewer's side are kept. Some threads keep none: from -2.4 with twist -1.5 the
                // angle runs to -3.9, and Polyline gets an empty sequence.
                var thread = Enumerable.Range(0, 21).Select(i => (Share: i / 20f, Angle: start + twist * i / 20))
                    .Where(point => point.Angle is > -.7f and < 2.27f)
                    .Select(p =>
                        kit.Project(V(x, y, z + 6 + height * p.Share) + V(Cos(p.Angle), Sin(p.Angle), 0) * (8 + 25.6f * p.Share)));
                kit.Canvas.DrawPath(Polyline(thread), Line(Soil.Alpha(.5f), 1.6f));
            }
        }

        // Levels are stacked by hand: the first scoop tops out at 122 (84 + 2 + 36), above the
        // second collar's start at 109, and the second at 148, where the cherry sits.
        foreach (var (level, radius, colour) in new[] { (84, 36f, Pink), (118, 28f, Cream.Tone(.6f)) })
        {
            kit.Cylinder(x, y, z + level - 9, radius + 3, 12, colour, bevel: 7);
            kit.Blob(V(x, y, z + level + 2), new Vector3(radius), colour, from: 0);
        }

        kit.Blob(V(x, y, z + 154), new Vector3(9), Red, 1);
    }
}
