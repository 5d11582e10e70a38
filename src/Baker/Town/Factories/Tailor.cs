/*
 * Paints a tailor's shop on a 3 by 3 plot: a two-storey boarded block with an awning between the
 * storeys, a hipped roof and a large shirt standing above it. The yard in front is painted
 * afterwards, with two dress forms and a pile of cloth. DressForm builds one figure on the ground
 * at the given point.
 */
namespace Hollowmere.Baker.Town.Factories;

internal sealed class Tailor() : Building(Atlases.Factories, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Patch(216, 24, 66, 170, Lawn, 16);
        kit.Block(34, 44, 170, 140, 112, Pink.Tone(1.1f), cladding: Cladding.Boards,
            front: () =>
            {
                kit.Windows(68, 170, 2, 12, 42, 34);
                kit.Door(119, 1, Solar, 24, 46);
                kit.Windows(66, 172, 3, 76, 18, 20, shutters: Solar);
            },
            side: () =>
            {
                kit.Sign(116, 76, 22, "Products/SunHat", Gold);
                kit.Windows(78, 152, 2, 18, 20, 28, flowers: true);
            });
        kit.Awning(38, 184, 64, 162, Solar.Tone(.5f));
        kit.Hip(26, 36, 116, 186, 156, 34, Solar.Tone(.3f), 30);
        kit.Upright(V(118, 116, 196), 52, () =>
        {
            // Y points up in this plane: the neckline dips from 44 to 32 at the top and the hem is
            // at -44. With the middle at 196 the hem hangs at 152, just above the roof's top of
            // 150.
            kit.Slab(SvgPath("M-26 -44H26V12L40 2L54 22L22 44H13Q0 32 -13 44H-22L-54 22L-40 2L-26 12z"), Coral, 9);
            kit.Slab(SvgPath("M-14 45L0 30L-10 20L-21 41zM14 45L0 30L10 20L21 41z"), White, 1);
            for (var y = 12; y > -40; y -= 16)
                kit.Slab(Disc(0, y, 3.4f), Gold, 1);
        });

        kit.TreeAt(252, 64, .7f, Land.Woods.Blossom);
        kit.FlowerBed(252, 150, Violet, turn: true);
        DressForm(kit, 50, 246, Teal);
        DressForm(kit, 92, 258, Gold);
        // Each layer is narrower than the one below, with radii 20, 16.5 and 13.5.
        foreach (var (z, colour) in new[] { (0, Violet), (14, White), (26, Coral) })
            kit.Cylinder(238, 244, z, 20 - z * .25f, 13, colour);
        kit.Bench(178, 262);
        kit.Anchor("worker", 140, 230);
    }

    private static void DressForm(IsoKit kit, float x, float y, SKColor dress)
    {
        kit.Cylinder(x, y, 0, 8, 3, Wood);
        kit.Rod(V(x, y, 3), V(x, y, 14), 1.4f, Wood);
        // The skirt narrows from 14 to about 4.8, and the bodice starts at 5 and widens to 8, so
        // they meet in a waist.
        kit.Cylinder(x, y, 10, 14, 22, dress, .66f);
        kit.Cylinder(x, y, 31, 5, 13, dress, -.6f, 4);
        kit.Ball(x, y, 47, 3, Wood);
    }
}
