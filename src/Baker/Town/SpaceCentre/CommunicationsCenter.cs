/*
 * Draws a radio station whose mast and roof dish grow with stage and which gains a second dish at
 * stage 2. A ruin changes the mast alone.
 */
namespace Hollowmere.Baker.Town.SpaceCentre;

internal sealed class CommunicationsCenter() : StagedBuilding(size: 2, stages: 2)
{
    protected override void Draw(IsoKit kit, int stage)
    {
        // Gives 134 at stage 1 and 178 at stage 2; a ruin's 70 ignores the stage.
        var mast = kit.IsRuined ? 70 : 90 + stage * 44;
        kit.Pad(2, 2, Lawn);
        kit.Patch(52, 140, 40, 50, Paving);
        kit.Lattice(158, 44, 0, 18, kit.IsRuined ? 12 : 4, mast, Coral, White);
        if (!kit.IsRuined)
            kit.Ball(158, 44, mast + 6, 7, Red);

        kit.Pod(24, 44, 108, 100, 54, White,
            front: () =>
            {
                kit.Door(70, 1, Coral, 20, 36);
                kit.Porthole(104, 26, 9);
            },
            side: () => kit.Window(96, 14, 48, 22));
        kit.FlatRoof(24, 44, 108, 100, 54, Teal, Stone.Tone(.8f));
        kit.Cylinder(78, 88, 64, 10 + stage * 4, 12 + stage * 14, White, .45f);
        // The pedestal ends at 90, then 104, and the dish sits above it at 102, then 124, with
        // radius 32, then 54.
        kit.Dish(V(78, 96, 80 + stage * 22), 10 + stage * 22);
        if (stage == 2)
        {
            kit.Cylinder(162, 146, 0, 8, 20, White, .4f);
            kit.Dish(V(162, 150, 28), 19);
        }

        kit.Bush(28, 170, 11, Coral);
    }
}
