/*
 * Draws a cottage with a turned porch, a solar panel and a fenced garden.
 */
namespace Hollowmere.Baker.Town.Houses;

internal sealed class Cottage() : Building(Atlases.Houses, 2, 2)
{
    protected override void Draw(IsoKit kit)
    {
        var tiles = Coral.Tone(-.2f);
        kit.Pad(2, 2, Lawn);
        kit.Patch(58, 140, 40, 52, Paving);
        kit.Hall(30, 32, 120, 88, 62, Cream, new Roof(tiles, 44),
            front: () => kit.Window(128, 21, 17, 22, flowers: true),
            side: () =>
            {
                kit.Window(78, 22, 24, 26, shutters: Teal, flowers: true);
                kit.Porthole(74, 72, 7.5f);
            });
        kit.Chimney(42, 80, 92, 26, Coral.Mix(Sand, .5f));
        kit.SolarPanel(112, 116, 76, 38, 36, 43);
        // Turned, the porch runs from y 116 to 146. It starts 4 inside the main hall, which ends
        // at 120, and the step below begins where it stops.
        kit.Turned(() => kit.Hall(116, 48, 30, 56, 50, Cream, new Roof(tiles, 24), side: () => kit.Door(77, 3, Teal)));
        kit.Box(60, 146, 0, 34, 12, 4, White);

        kit.Bush(170, 44, 14);
        kit.Bush(30, 146, 13, Pink);
        kit.Bush(124, 144, 11, Gold);
        kit.Bush(168, 128, 10, White);
        kit.Fence(182, 70, 182, 182, White, 17);
        // The gap between this fence and the next, x 52 to 106, lets the path through.
        kit.Fence(18, 182, 52, 182, White, 17);
        kit.Fence(106, 182, 182, 182, White, 17);
    }
}
