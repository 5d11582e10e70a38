/*
 * Draws a manor on a 3 x 3 pad: a main block, a brick wing in front of its left half and a round
 * turret at its right corner. Draw paints the block and its roof first, because the wing and the
 * turret stand before them and must cover them. The garden comes last, arranged round the path to
 * the door.
 */
namespace Hollowmere.Baker.Town.Houses;

internal sealed class Manor() : Building(Atlases.Houses, 3, 3)
{
    private static readonly SKColor Tiles = Violet.Tone(-.4f);

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Lawn);
        kit.Patch(124, 140, 52, 148, Paving);
        // The front openings start at x 152, since the wing hides the wall up to x 114.
        kit.Block(40, 34, 220, 110, 104, Cream,
            front: () =>
            {
                kit.Door(152, 8, Red, 28, 44);
                kit.Windows(152, 196, 2, 68, 16, 22);
                kit.Window(196, 20, 16, 26);
            },
            side: () =>
            {
                kit.Windows(60, 100, 2, 20, 16, 26);
                kit.Windows(60, 100, 2, 66, 16, 22, flowers: true);
            });
        // Reaches 8 past the walls all round: 236 by 126 over a block of 220 by 110.
        kit.Hip(32, 26, 108, 236, 126, 50, Tiles, 62);
        kit.Chimney(108, 82, 152, 26, Brick);
        kit.Dormer(146, 146, 114, Tiles);
        kit.Turned(() => kit.Hall(126, 34, 62, 80, 100, Cream, new Roof(Tiles, 42), cladding: Cladding.Bricks,
            front: () => kit.Window(166, 62, 14, 22),
            side: () =>
            {
                kit.Window(75, 16, 44, 30, flowers: true);
                kit.Window(75, 68, 22, 30, arch: true, shutters: Teal);
            }));
        kit.Steps(128, 144, 48, 24, 2);
        Turret(kit, 250, 146);

        kit.FlowerBed(72, 226, Pink);
        kit.Fountain(232, 228, .8f);
        // The gap between 96 and 204 keeps the path clear, which spans x 124 to 176; the lamps
        // stand 6 outside its edges.
        foreach (var x in new[] { 30, 52, 74, 96, 204, 226, 248, 270 })
            kit.Bush(x, 274, 11);
        kit.Lamp(118, 276, .8f);
        kit.Lamp(182, 276, .8f);
    }

    /// <summary>
    /// Stacks its parts with small overlaps so that no seam shows: the shaft ends at 136, the
    /// collar starts at 134, and the flag starts at 198, inside the cone that ends at 201.
    /// </summary>
    private static void Turret(IsoKit kit, float x, float y)
    {
        kit.Cylinder(x, y, 0, 31, 10, Stone);
        kit.Cylinder(x, y, 10, 28, 126, Cream);
        kit.Hoop(x, y, 62, 28, White, 4);
        kit.Front(y + 27, () =>
        {
            kit.Window(x + 7, 24, 13, 24, arch: true);
            kit.Window(x + 7, 88, 13, 24, arch: true);
        });
        kit.Cylinder(x, y, 134, 34, 5, White);
        kit.Cone(x, y, 139, 34, 62, Tiles);
        kit.Flag(x, y, 198, Gold, 28);
    }
}
