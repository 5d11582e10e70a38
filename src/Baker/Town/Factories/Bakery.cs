/*
 * Draws a bakery: a brick shop with a giant loaf on its roof and a domed oven with a chimney
 * beside it. Draw lays the ground, then calls the shop, the loaf and the oven in that order, and
 * sets the props last. The three parts share no variables, only positions: the loaf's posts start
 * at the height of the shop's ridge. The anchors name points for a worker and for the chimney, and
 * must move with what they mark.
 */
namespace Hollowmere.Baker.Town.Factories;

internal sealed class Bakery() : Building(Atlases.Factories, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Patch(130, 252, 76, 34, Lawn, 14);
        Shop(kit);
        Loaf(kit);
        Oven(kit);

        kit.Sack(226, 186, Blue);
        kit.Crate(248, 176, Crust);
        kit.Bush(24, 200, 12, Pink);
        kit.Parasol(88, 258, Coral);
        kit.FlowerBed(168, 270, Pink);
        kit.Parasol(240, 250, Gold);
        kit.Anchor("worker", 170, 222);
    }

    private static void Shop(IsoKit kit)
    {
        kit.Hall(34, 48, 170, 130, 92, 0xFFFFF0D4, new Roof(Coral.Tone(-.2f), 52), cladding: Cladding.Bricks,
            front: () =>
            {
                kit.Window(78, 14, 54, 36);
                kit.Door(132, 2, Teal, 22, 44);
                kit.Window(176, 14, 28, 36);
            },
            side: () => kit.Sign(122, 98, 19, "Products/Cookie", Teal));
        kit.Awning(38, 178, 70, 162, Teal, 22);
        kit.Dormer(58, 172, 104, Coral);
        kit.Dormer(142, 172, 104, Coral);
    }

    private static void Loaf(IsoKit kit)
    {
        // The posts start at 144, the wall's 92 plus the roof's 52, and end inside the loaf, whose
        // underside is at 178 - 23 = 155.
        kit.Rod(V(86, 116, 144), V(86, 116, 164), 3, White);
        kit.Rod(V(150, 116, 144), V(150, 116, 164), 3, White);
        // The crust is coloured by the surface's direction: level sides get a quarter of cream,
        // and the very top, where n.Z is 1, gets (1 - .55) · .7 = .315 of the darker tone, as if
        // baked.
        kit.Blob(V(118, 116, 178), V(58, 25, 23), Crust, .4f, n =>
            Crust.Mix(Cream, .25f - n.Z * 1.3f).Mix(Soil, (n.Z - .55f) * .7f));
        for (var i = -2; i < 2; i++)
        {
            var x = 131 + i * 21;
            // The loaf thins towards its ends, so the cuts do too: 22 for the inner two and 19.9
            // for the outer two. With a fixed girth the outer cuts would float off the crust.
            var girth = 23 * (1 - Abs(i + .5f) * .09f);
            var cut = Curve(
                kit.Project(x + 4, 114, 178 + girth), kit.Project(x + 2, 134, 178 + girth), kit.Project(x - 4, 116 + girth, 184));
            kit.Canvas.DrawPath(cut, Line(Cream, 7));
        }
    }

    private static void Oven(IsoKit kit)
    {
        kit.Box(226, 46, 0, 32, 32, 112, Brick, 4);
        kit.Front(78, () => kit.Clad(RoundRect(228, 0, 29, 112, 0), Brick, Cladding.Bricks, cornerBoards: false));
        kit.Side(258, () => kit.Clad(RoundRect(48, 0, 29, 112, 0), Brick, Cladding.Bricks, cornerBoards: false));
        kit.Box(222, 42, 112, 40, 40, 9, White, 5);
        kit.Cylinder(242, 62, 121, 10, 13, Teal);
        kit.Top(134, () => kit.Canvas.DrawCircle(242, 62, 7, Fill(Slate)));
        // The mouth of the pipe: 112 + 9 + 13 = 134, the same height as the dark opening.
        kit.Anchor("chimney", 242, 62, 134);

        kit.Cylinder(242, 114, 0, 38, 24, Brick);
        kit.Hoop(242, 114, 12, 38, Cream.Alpha(.5f), 1.3f);
        kit.Dome(242, 114, 23, 38, 36, Brick);
        // The rings follow the dome's own curve, with the sine for height and the cosine for
        // radius. Course 3, for instance, lies at 49.8 with a radius of 25.4.
        for (var course = 0; course < 4; course++)
            kit.Hoop(242, 114, 23 + 36 * Sin(course * .28f), 38 * Cos(course * .28f), Cream.Alpha(.55f), 1.3f);

        var fire = Radial(245, 6, 28, Cream, Gold, Coral, 0xFF5A2030);
        kit.Front(140, () => kit.Relief(Arch(226, 0, 38, 38), Cream, 16, () => kit.Canvas.DrawPath(Arch(231, 5, 28, 28), fire)));
    }
}
