/*
 * Draws the clinic from back to front: a two-storey block with a cross on its roof, then a lower
 * wing against its front wall, then the garden.
 */
namespace Hollowmere.Baker.Town.Community;

internal sealed class Clinic() : Building(Atlases.Community, 3, 3)
{
    private const string Cross = "M-11 -32h22v21h21v22h-21v21h-22v-21h-21v-22h21z";

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Lawn);
        kit.Patch(60, 200, 70, 88, Paving);
        // Heights on a wall count from the ground, hence z + 14. The teal band is drawn between
        // the two passes, so that the upper storey, which starts at 56, stands on it.
        foreach (var z in new[] { 0, 56 })
        {
            kit.Pod(32, 32, 232, 96, 56, White, z: z, front: () => kit.Windows(74, 222, 4, z + 14, 36, 24),
                side: () => kit.Window(80, z + 14, 52, 24));
            if (z == 0)
                kit.Box(29, 29, 51, 238, 102, 6, Teal.Tone(.8f), 18);
        }

        kit.FlatRoof(32, 32, 232, 96, 112, Teal, White);
        kit.SolarPanel(176, 108, 125, 72, 52, 20);
        kit.Upright(V(104, 84, 164), 46, () =>
        {
            kit.Slab(Disc(0, 0, 44), White, 9);
            kit.Slab(SvgPath(Cross), Pine.Tone(.3f), 3);
        });
        // Starts at y = 128, the front wall of the main block (32 + 96), so it must be drawn after
        // that block.
        kit.Pod(36, 128, 126, 76, 56, White,
            front: () =>
            {
                kit.Door(98, 1, Teal, 32, 42);
                kit.Windows(62, 136, 2, 14, 14, 24);
            },
            side: () => kit.Window(166, 14, 36, 24));
        kit.FlatRoof(36, 128, 126, 76, 56, Teal);
        kit.Bush(66, 160, 12, White, 66);
        kit.Bush(130, 176, 10, Pink, 66);

        kit.TreeAt(256, 178, .62f, Land.Woods.Lime);
        kit.Bush(36, 250, 13, Pink);
        kit.Bench(180, 236);
        kit.FlowerBed(226, 266, Blue.Tone(.6f));
    }
}
