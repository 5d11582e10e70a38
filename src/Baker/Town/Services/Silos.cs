/*
 * Draws grain bins that grow with look. The two main bins get taller at each step, and thresholds
 * add parts: a hoop at 2, a third bin at 3, a flag at 4, a hoist with a chute at 5, new colours at
 * 6. Bin draws a whole bin from footing to cap.
 */
namespace Hollowmere.Baker.Town.Services;

internal sealed class Silos() : LevelledBuilding(2, 2)
{
    protected override void Draw(IsoKit kit, int look)
    {
        // At look 5 the bins are 164 and 126 high; hoist, chute, flag, hoop and ladder are offset
        // from these values and rise with them.
        var height = 104 + look * 12;
        var small = 56 + look * 14;
        kit.Pad(2, 2, Paving);
        if (look >= 5)
        {
            kit.Lattice(48, 44, 0, 15, 11, height + 60, Coral, White);
            kit.Box(30, 26, height + 58, 36, 36, 22, Gold, 6);
            // Ends inside the small bin's cone, about small + 30 to small + 38; that bin is drawn
            // later and covers the end.
            kit.Rod(V(60, 46, height + 64), V(142, 56, small + 34), 4.5f, Stone.Tone(1));
        }

        Bin(kit, 142, 56, 34, small, Gold);
        Bin(kit, 80, 114, 52, height, look >= 6 ? Violet : Teal);
        if (look >= 4)
            kit.Flag(80, 114, height + 46, Coral);
        if (look >= 2)
            kit.Hoop(80, 114, height - 14, 52, look >= 6 ? Gold : Coral, 7);

        kit.Front(164, () =>
        {
            kit.Sign(94, 84, 23, "Products/Wheat", Gold);
            kit.Door(92, 6, Coral, 20, 32);
        });
        kit.Ladder(V(135, 108, 2), V(135, 108, height - 4), V(-2, 16, 0), Coral);
        if (look >= 3)
            Bin(kit, 164, 128, 20, 40, Coral);
        else
            kit.Sack(168, 124, Orange);
        kit.Sack(160, 166, Leaf);
        kit.Bush(28, 172, 11, look >= 2 ? Pink : null);
    }

    /// <summary>
    /// Height should exceed 29, where the white wall starts. The 40-high bin gets no seams, as
    /// their loop starts at 44.
    /// </summary>
    private static void Bin(IsoKit kit, float x, float y, float radius, float height, SKColor cap)
    {
        var rise = radius * .66f;
        kit.Cylinder(x, y, 0, radius + 4, 11, Stone);
        kit.Cylinder(x, y, 10, radius, 20, cap);
        kit.Cylinder(x, y, 29, radius, height - 29, White);
        for (var z = 44f; z < height; z += 15)
            kit.Hoop(x, y, z, radius, Slate.Alpha(.25f), 1.6f);

        kit.Cylinder(x, y, height - 2, radius + 6, 5, cap.Tone(-.3f));
        kit.Cylinder(x, y, height + 3, radius + 5, rise, cap, .8f);
        for (var angle = -.9f; angle < 2.7f; angle += .44f)
        {
            var outward = V(Cos(angle), Sin(angle), 0);
            // DrawLine works in canvas coordinates, so points in space must go through Project
            // first.
            var eave = kit.Project(V(x, y, height + 4) + outward * (radius + 4));
            kit.Canvas.DrawLine(
                eave, kit.Project(V(x, y, height + 2 + rise) + outward * radius * .22f), Line(cap.Tone(1.2f).Alpha(.6f), 1.6f));
        }

        kit.Cylinder(x, y, height + rise, radius * .2f, 8, White);
        kit.Cone(x, y, height + 8 + rise, radius * .3f, 8, cap);
    }
}
