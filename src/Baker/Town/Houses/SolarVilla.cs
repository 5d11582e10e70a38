/*
 * Draws a two-level villa with a pool on a 2 x 2 pad. Draw sets the smaller upper pod on the roof
 * of the lower one, towards the back left, and the strip left free on the right becomes a planted
 * terrace. Window heights count from the ground, not from the pod they belong to.
 */
namespace Hollowmere.Baker.Town.Houses;

internal sealed class SolarVilla() : Building(Atlases.Houses, 2, 2)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(2, 2, Lawn);
        kit.Patch(36, 128, 44, 64, Paving);
        kit.Pool(RoundRect(104, 143, 72, 36, 17), White);
        kit.Markings(Disc(150, 162, 7), Line(Coral, 4.5f));
        kit.Pod(26, 26, 140, 102, 52, White, round: 18,
            front: () =>
            {
                kit.Door(58, 1, Orange, 19, 35);
                kit.Window(116, 9, 56, 27);
            },
            side: () => kit.Window(78, 12, 54, 24));
        kit.FlatRoof(26, 26, 140, 102, 51, Orange, round: 22);
        kit.Pod(30, 30, 84, 76, 46, Wood.Tone(.5f), z: 59, round: 14,
            front: () => kit.Window(73, 69, 48, 22), side: () => kit.Porthole(69, 81, 11));
        // A slab 6 wider than the upper pod on its four sides; its top at 111 lies just under the
        // solar panels at 113.
        kit.Box(24, 24, 103, 96, 88, 8, White, 18, 3);
        kit.SolarPanel(38, 62, 113, 66, 28, 28);
        kit.SolarPanel(38, 98, 113, 66, 28, 28);
        kit.Bush(148, 44, 12, Pink, 60);
        kit.Bush(150, 72, 9, z: 60);
        kit.Bush(146, 110, 10, Gold, 60);
        kit.Bush(24, 160, 12, White);
    }
}
