/*
 * Draws a columned museum on a plinth, with a giant vase and a dinosaur statue beside it. Draw
 * stacks the front by height: plinth to 12, walls and columns to 88, then the roof from 86, which
 * hides the joint. In ruins the second column is a stump and the dinosaur has no neck or head.
 */
namespace Hollowmere.Baker.Town.Services;

internal sealed class Museum() : Building(Atlases.Services, 3, 3)
{
    protected override bool HasRuin => true;

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Paving);
        kit.Patch(200, 130, 84, 154, Lawn, 18);
        kit.Box(24, 24, 0, 172, 190, 12, Stone.Tone(.8f));
        kit.Steps(44, 212, 132, 34, 3);
        kit.Block(36, 34, 148, 134, 76, Sand, z: 12,
            front: () => kit.Door(96, 12, Violet, 34, 52), side: () => kit.Windows(62, 142, 3, 28, 16, 36, arch: true));
        for (var x = 44; x < 180; x += 44)
        {
            if (kit.IsRuined && x == 88)
                kit.Cylinder(x, 198, 12, 7.5f, 26, White);
            else
                kit.Column(x, 198, 12, 76, Gold, 7.5f);
        }

        // Turned swaps x and y, so this covers x 32 to 188 and y 30 to 208, reaching over the
        // columns at y 198, and its side wall becomes the front gable.
        kit.Turned(() => kit.Hall(30, 32, 178, 156, 14, White, new Roof(Violet.Tone(-.2f), 44), z: 86, cladding: Cladding.Plaster,
            side: () => kit.Plaque(110, 114, 17, Gold, () => kit.Canvas.DrawPath(
                SvgPath("M0 0a1 1 0 0 1 2 0a2.5 2.5 0 0 1 -5 0a4 4 0 0 1 8 0a5.5 5.5 0 0 1 -8 5"), Line(Coral, 1.7f)))));

        kit.Cylinder(244, 66, 0, 20, 12, White);
        kit.Blob(V(244, 66, 32), V(19, 19, 22), Brick);
        kit.Hoop(244, 66, 32, 19, Cream, 4);
        kit.Cylinder(244, 66, 50, 8, 13, Brick, taper: -.6f);
        Dinosaur(kit, 242, 206);
        kit.Topiary(30, 262, Violet);
        kit.Lamp(186, 270);
    }

    private static void Dinosaur(IsoKit kit, float x, float y) => kit.At(x, y, 0, turn: true, draw: () =>
    {
        var hide = Teal.Tone(.2f);
        kit.Box(-50, -22, 0, 100, 44, 8, White, 14);
        kit.Rod(V(-20, 0, 42), V(-62, 0, 22), 11, hide, 2.5f);
        foreach (var (legX, legY) in new[] { (-16, -8), (14, -8), (-16, 9), (14, 9) })
            kit.Cylinder(legX, legY, 8, 6, 26, hide);
        kit.Blob(V(0, 0, 42), V(30, 17, 17), hide);
        // Spikes stand at x -18, -8, 2 and 12; Abs lowers them away from the third, which is
        // highest at 57, to follow the back.
        for (var i = -2; i < 2; i++)
            kit.Cone(i * 10 + 2, 0, 57 - Abs(i) * 2, 5, 10, Gold);
        if (kit.IsRuined)
            return;

        kit.Rod(V(20, 0, 48), V(34, 0, 88), 9, hide, 6);
        kit.Blob(V(40, 0, 92), V(14, 9, 8.5f), hide);
        kit.Ball(41, 8, 96, 1.9f, Navy);
    });
}
