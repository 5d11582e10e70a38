/*
 * Draws a market hall with four stalls round its square. The same drawing code serves the whole
 * and the ruined state, with Stall asking the kit which one is being drawn.
 */
namespace Hollowmere.Baker.Town.Services;

internal sealed class Market() : Building(Atlases.Services, 3, 3)
{
    protected override bool HasRuin => true;

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Hall(30, 28, 156, 84, 74, Cream, new Roof(Coral, 42), cladding: Cladding.Bricks,
            front: () =>
            {
                // Openings start at 62, 108 and 154, inside the hall's right edge at 186.
                for (var x = 62; x < 170; x += 46)
                    kit.Opening(x, 1, 30, 48, straw: false);
            },
            side: () => kit.Clock(72, 80, 16));
        kit.Dormer(92, 112, 82, Coral);
        kit.Flag(176, 70, 120, Gold);
        kit.At(226, 30, 0, () => Stall(kit, Violet, [Violet, Leaf, Pink]), turn: true);
        kit.At(24, 196, 0, () => Stall(kit, Teal, [Red, Orange, Leaf]));
        kit.At(226, 134, 0, () => Stall(kit, Gold, [Gold, Red, Lawn]), turn: true);
        kit.At(124, 214, 0, () => Stall(kit, Red, [Lawn, Gold, Orange]));
        kit.Sack(40, 268, Blue);
        kit.Crate(66, 258, Orange);
        kit.Barrel(258, 246, Wood, 12, Red);
        kit.Crate(226, 258, Leaf);
    }

    private static void Stall(IsoKit kit, SKColor stripe, SKColor[] goods)
    {
        const float width = 84;
        // The rear poles come first and the front ones after the goods, so that each overlaps
        // correctly. Rear poles are 70 high and front ones 60, which matches a forward slope.
        kit.Rod(V(2, 2, 0), V(2, 2, 70), 2.2f, Wood);
        kit.Rod(V(width - 2, 2, 0), V(width - 2, 2, 70), 2.2f, Wood);
        kit.Box(2, 24, 0, width - 4, 28, 13, stripe.Tone(.5f));
        // Crates start at 5, 31 and 57; a fourth at 83 would miss the counter, which ends at 82.
        foreach (var (index, colour) in goods.Index())
            kit.Crate(5 + index * 26, 28, kit.IsRuined ? null : colour, 8);

        kit.Rod(V(2, 34, 0), V(2, 34, 60), 2.2f, Wood);
        kit.Rod(V(width - 2, 34, 0), V(width - 2, 34, 60), 2.2f, Wood);
        // In ruins the awning shrinks from 90 to 37.8 wide, leaving part of the stall bare.
        kit.Awning(-3, -4, 73, kit.IsRuined ? width * .45f : width + 6, stripe, 42);
    }
}
