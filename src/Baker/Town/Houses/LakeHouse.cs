/*
 * Draws a house on a deck raised over a pool. Draw works upward and outward: water, stilts, deck,
 * hall, railings and steps, then the plants and the boat. Heights on the house are counted from
 * Deck, so stilts, floor and openings move together when it changes, while the steps keep fixed
 * heights.
 */
using Hollowmere.Baker.Town.Land;

namespace Hollowmere.Baker.Town.Houses;

internal sealed class LakeHouse() : Building(Atlases.Houses, 2, 2)
{
    private const float Deck = 20;

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(2, 2, Lawn);
        kit.Pool(SvgPath("M70 130C80 70 170 50 178 100S186 180 140 180S60 186 70 130z"), Sand, 7);
        foreach (var (x, y) in new[] { (130, 28), (130, 84), (28, 138), (80, 138), (130, 138) })
            kit.Cylinder(x, y, 0, 4, Deck, Wood.Tone(-.6f));
        kit.Box(22, 22, Deck - 5, 114, 122, 5, Wood.Tone(.5f));
        kit.Turned(() => kit.Hall(28, 28, 84, 88, 52, Glass.Tone(1.3f), new Roof(Teal, 50), z: Deck,
            front: () => kit.Windows(52, 90, 2, Deck + 16, 16, 20),
            side: () =>
            {
                kit.Door(54, Deck + 1, Coral, 18, 36);
                kit.Window(92, Deck + 12, 24, 24);
                kit.Porthole(72, Deck + 66, 10);
            }));
        kit.Railing(V(133, 26, Deck), V(133, 141, Deck), White);
        // Starts at x 70 to leave the way to the steps open; they span x 32 to 62.
        kit.Railing(V(70, 141, Deck), V(133, 141, Deck), White);
        kit.Front(146, () => kit.Canvas.DrawCircle(104, Deck + 6, 7, Line(Coral, 4.4f)));
        // Runs outward from the deck's edge at y 144: step 3 starts there and is 15 high, step 1
        // starts at 162 and is 5 high.
        for (var step = 3; step > 0; step--)
            kit.Box(32, 171 - step * 9, 0, 30, 9, step * 5, Wood.Tone(.5f));

        kit.Bush(170, 36, 12, White);
        kit.Box(148, 106, 0, 22, 52, 9, Coral, 11, 1, -.15f);
        // Inset by 2 from the hull, so that a coral rim stays round the dark inside.
        kit.Top(9, () => kit.Canvas.DrawRoundRect(150, 108, 18, 48, 9, 9, Fill(Wood.Tone(-.4f))));
        kit.Box(149, 128, 8, 20, 7, 2, White);
        kit.LilyPad(116, 166, blooms: true);
        kit.Reeds(84, 180);
    }
}
