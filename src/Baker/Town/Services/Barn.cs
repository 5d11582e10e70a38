/*
 * Draws the barn for a given look, where higher looks add parts or swap them. Draw places the
 * yard, the turned main body and its roof vents, then fills two spots on the right according to
 * look. The body and vents are separate methods but share heights and positions, so a change to
 * one has to be carried into the other.
 */
namespace Hollowmere.Baker.Town.Services;

internal sealed class Barn() : LevelledBuilding(3, 3)
{
    protected override void Draw(IsoKit kit, int look)
    {
        kit.Pad(3, 3, Lawn);
        kit.Patch(70, 200, 150, 88, look >= 4 ? Paving : Sand, 20);
        kit.Turned(() => Body(kit, look));
        Vents(kit, look);

        // The tower takes the barrel's spot, so just one of them may be drawn.
        if (look >= 5)
            GrainTower(kit, look);
        else
            kit.Barrel(238, 58, Wood, 19, Water);

        // The annex covers x 190 to 262 and y 112 to 188, where the barrel and crate stand at
        // lower looks.
        if (look >= 3)
        {
            kit.Hall(190, 112, 72, 76, 44, Red, new Roof(Teal, 26, Cover: Cover.Seams),
                front: () => kit.BarnDoor(230, 40, 32, Red), side: () => kit.Window(152, 18, 20, 18, flowers: true));
        }
        else
        {
            kit.Barrel(238, 110, Wood, 19, Water);
            kit.Crate(236, 160, Leaf);
        }

        kit.Bale(228, 208);
        kit.Bale(228, 230);
        kit.Bale(228, 218, 17);
        kit.Crate(248, 258, Orange);
        kit.Bush(26, 228, 13, White);
        kit.Crate(40, 244, Red);
        kit.Sack(52, 276, Teal);
        if (look >= 4)
            kit.Lamp(206, 276);
        kit.Anchor("worker", 130, 252);
    }

    private static void Body(IsoKit kit, int look)
    {
        // Walls of 78 and a roof of 76 reach 154; the vents start at 156 and must follow if either
        // changes.
        var roof = new Roof(Teal, 76, Pitch.Gambrel, Cover.Seams);
        kit.Hall(36, 40, 176, 150, 78, Red, roof, front: () => kit.Windows(64, 184, 4, 36, 16, 18), side: () =>
        {
            kit.BarnDoor(116, 74, 64, Red);
            kit.Plaque(114, 102, 23, Gold, () => CrateEmblem(kit.Canvas));
            kit.Window(60, 30, 11, 20, flowers: look >= 4);
            kit.Window(172, 30, 11, 20, flowers: look >= 4);
        });
        if (look >= 2)
            kit.SolarPanel(56, 161, 136, 136, 36, 28);
        if (look >= 6)
            kit.Bunting(V(220, 36, 80), V(220, 194, 80));
    }

    private static void CrateEmblem(SKCanvas canvas)
    {
        // The fruit is drawn before the crate, which hides its lower part. Coordinates are centred
        // on zero for the plaque.
        canvas.DrawCircle(-2.6f, -2.6f, 2.8f, Fill(Red));
        canvas.DrawCircle(2.6f, -2.6f, 2.8f, Fill(Leaf));
        canvas.DrawRoundRect(-5.6f, -1.6f, 11.2f, 7, 1, 1, Fill(Wood));
        canvas.DrawPath(SvgPath("M-4.4 -.4h8.8v4.6h-8.8zl8.8 4.6"), Line(Soil, .9f));
    }

    private static void Vents(IsoKit kit, int look)
    {
        foreach (var y in new[] { 70, 176 })
        {
            // The box ends at 172, where its cone begins.
            kit.Box(105, y - 10, 156, 20, 20, 16, White);
            kit.Cone(115, y, 172, 17, 15, look >= 6 ? Gold : Coral);
            if (look >= 4)
                kit.Flag(115, y, 184, y < 100 ? Gold : Coral, 28);
        }
    }

    private static void GrainTower(IsoKit kit, int look)
    {
        kit.Cylinder(240, 60, 0, 36, 132, White);
        // Hoops fall at 30, 60, 90 and 120, below the cap at 130.
        for (var z = 30; z < 130; z += 30)
            kit.Hoop(240, 60, z, 36, Red, 6);
        kit.Cylinder(240, 60, 130, 41, 6, Teal);
        kit.Dome(240, 60, 136, 37, 32, look >= 6 ? Gold : Teal);
    }
}
