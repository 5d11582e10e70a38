/*
 * Paints a crisp factory on a 3 by 3 plot: a boarded block with a giant striped bucket of crisps
 * on its roof, a water tower at the side and packets on a pallet in front. Bucket is given z 86,
 * ten above the roof's own z, like the chimney. It paints the tub, then the stripes on its wall,
 * then the heap that covers the rim.
 */
namespace Hollowmere.Baker.Town.Factories;

internal sealed class SnackFactory() : Building(Atlases.Factories, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Patch(200, 214, 82, 68, Lawn, 16);
        kit.Block(30, 36, 190, 150, 76, Gold.Tone(.5f), cladding: Cladding.Boards,
            front: () =>
            {
                kit.Window(84, 16, 70, 32);
                kit.RollerDoor(176, 48, 48, Red);
            },
            side: () => kit.Sign(152, 42, 21, "Products/PotatoChips", Red));
        kit.Awning(40, 186, 66, 92, Red);
        kit.FlatRoof(30, 36, 190, 150, 76, Red, Cream, 8);
        Bucket(kit, 100, 104, 86);
        kit.Stack(192, 62, 86, 11, 46, Red);
        kit.SolarPanel(160, 170, 90, 50, 44, 25);

        kit.Lattice(256, 76, 0, 17, 17, 36, Teal, White);
        // The negative taper spreads this funnel from 9 to 26, to meet the tank's radius of 27
        // above it.
        kit.Cylinder(256, 76, 26, 9, 26, Stone.Tone(1), taper: -1.9f);
        kit.Cylinder(256, 76, 52, 27, 22, Stone.Tone(1));
        kit.Cone(256, 76, 73, 23, 14, Gold);
        kit.Sack(252, 160, Red);
        kit.Box(160, 190, 0, 32, 76, 10, Slate.Tone(.7f));
        foreach (var (index, colour) in new[] { Coral, Teal, Violet }.Index())
            kit.Box(166, 198 + index * 23, 10, 20, 13, 22, colour, 4, 3);
        kit.Parasol(66, 252, Red);
        kit.Bush(244, 250, 17, Gold);
        kit.Anchor("worker", 128, 236);
    }

    private static void Bucket(IsoKit kit, float x, float y, float z)
    {
        const float height = 70;
        kit.Cylinder(x, y, z, 32, height, White, taper: -.34f, bevel: 0);
        // Six stripes, each .27 wide in steps of .52, fill the visible side. They widen from 32 to
        // 43 to match the tub's taper (32 * 1.34 = 42.9).
        for (var angle = -.7f; angle < 2.2f; angle += .52f)
        {
            Vector3 Rim(float turn, float radius, float level) =>
                V(x + radius * Cos(angle + turn), y + radius * Sin(angle + turn), z + level);
            var stripe = Fill(Red.Lit(V(Cos(angle), Sin(angle), .2f), .3f));
            kit.Facet(stripe, Rim(0, 32, 0), Rim(.27f, 32, 0), Rim(.27f, 43, height), Rim(0, 43, height));
        }

        // A turn of 2.4 radians with a radius growing as the square root of i spreads the crisps
        // evenly. The first lies on the axis 32 above the rim, the last about 36 out and 4 above
        // it, which makes a heap.
        var puffs = Enumerable.Range(0, 34)
            .Select(i => V(x + 6.3f * Sqrt(i) * Cos(i * 2.4f), y + 6.3f * Sqrt(i) * Sin(i * 2.4f), z + height + 32 - i * .85f));
        // Sorted along the view direction so that nearer crisps are painted over farther ones.
        foreach (var puff in puffs.OrderBy(puff => Vector3.Dot(puff, Iso.Eye)))
            kit.Ball(
                puff.X, puff.Y, puff.Z, kit.Random.Between(8, 11), kit.Random.Next(4) == 0 ? Gold.Tone(.8f) : Cream.Tone(.8f));
    }
}
