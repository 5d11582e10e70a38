/*
 * Draws two joined brick houses of different height on a 2 x 2 pad. Draw calls Half once per
 * house, left one first, and adds the shared chimney and the street furniture afterwards. Half
 * places openings and steps relative to its x, so a house can be moved by that one number.
 */
namespace Hollowmere.Baker.Town.Houses;

internal sealed class Townhouse() : Building(Atlases.Houses, 2, 2)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(2, 2, Paving);
        Half(kit, 24, 130, Blue.Tone(1), Solar.Tone(.4f), Gold);
        Half(kit, 96, 112, Brick, Violet.Tone(-.4f), Teal);
        kit.Chimney(140, 46, 130, 26, Cream);
        kit.Topiary(84, 164, White);
        kit.Lamp(176, 172, .9f);
        kit.FlowerBed(180, 84, Pink, .6f, turn: true);
    }

    private static void Half(IsoKit kit, float x, float height, SKColor wall, SKColor roof, SKColor door)
    {
        // Turned swaps the ground axes: the hall's 28 and 112 run along y, so its side wall faces
        // the steps at y 140.
        kit.Turned(() => kit.Hall(28, x, 112, 70, height, wall, new Roof(roof, 42), cladding: Cladding.Bricks,
            front: () =>
            {
                kit.Windows(58, 112, 2, 20);
                kit.Windows(58, 112, 2, 66);
            },
            side: () =>
            {
                kit.Door(x + 22, 8, door, 17, 36);
                kit.Window(x + 52, 20, 13, 22);
                kit.Windows(x + 21, x + 51, 2, 68, 13, 26, flowers: true);
                // Counted from the wall's height, so it stays in the gable above the eaves in both
                // houses.
                kit.Porthole(x + 36, height + 6, 8);
            }));
        kit.Steps(x + 4, 140, 34, 22, 2);
    }
}
