/*
 * Draws a farmhouse with a covered porch along its front and a vegetable bed beside it.
 */
namespace Hollowmere.Baker.Town.Houses;

internal sealed class Farmhouse() : Building(Atlases.Houses, 2, 2)
{
    protected override void Draw(IsoKit kit)
    {
        var roof = Red.Tone(-.2f);
        kit.Pad(2, 2, Lawn);
        kit.Patch(62, 150, 34, 40, Sand);
        kit.Patch(152, 84, 32, 98, Soil);
        kit.Box(24, 108, 0, 116, 38, 6, Wood.Tone(.5f));
        kit.Hall(24, 24, 116, 84, 78, White, new Roof(roof, 50, Pitch.Gambrel),
            front: () =>
            {
                kit.Door(70, 6, Pine, 18, 34);
                kit.Window(110, 16, 18, 20);
            },
            side: () =>
            {
                kit.Windows(46, 88, 2, 20, 14, 22, flowers: true);
                kit.Window(67, 74, 18, 22, shutters: Pine);
            });
        kit.Chimney(112, 62, 126, 22, Brick);
        // Posts stand at x 28, 64, 100 and 136. The railing joins the last two, leaving the bay
        // before the door at 70 open.
        for (var x = 28; x < 140; x += 36)
            kit.Rod(V(x, 141, 6), V(x, 141, 50), 2.2f, White);
        kit.Railing(V(100, 141, 6), V(136, 141, 6), White);
        // The porch roof falls from 66 at the wall, y 108, to 50 at the front.
        kit.Slope(V(20, 146, 50), V(144, 146, 50), V(20, 108, 66), V(144, 108, 66), roof, Cover.Seams);
        kit.Rod(V(20, 146, 49), V(144, 146, 49), 2, White);

        kit.Barrel(164, 44, Wood, 12, Water);
        for (var y = 100; y < 176; y += 22)
            kit.Blob(V(168, y, 6), V(9, 9, 7), y % 44 == 12 ? Orange : Leaf.Tone(.4f));
        kit.Bush(34, 168, 12, Gold);
        kit.Bale(108, 162);
    }
}
