/*
 * Draws a mine: a derrick over a drilled hole, a hall, a cart on a track, and loose rock and
 * barrels. Draw paints on one shared kit, where later calls cover earlier ones, so big pieces at
 * the back come first. Derrick alone reads kit.IsRuined and breaks off its mast.
 */
namespace Hollowmere.Baker.Town.Services;

internal sealed class MiningTower() : Building(Atlases.Services, 3, 3)
{
    protected override bool HasRuin => true;

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Sand.Mix(Wood, .55f));
        kit.Markings(SvgPath("M96 170V286M120 170V286"), Line(Slate, 3));
        // A 34-wide stroke cut into 4-long dashes makes crossbars: centred on x 108, it spans 91
        // to 125, just past the rails at 96 and 120.
        kit.Markings(SvgPath("M108 176V286"),
            new SKPaint { Color = Soil, IsStroke = true, StrokeWidth = 34, IsAntialias = true }.Dash(4, 12));
        kit.Rock(40, 44, 26);
        Derrick(kit);
        kit.Hall(190, 44, 82, 100, 54, Cream, new Roof(Orange, 30, Cover: Cover.Seams),
            front: () => kit.Door(232, 1, Teal), side: () => kit.Windows(74, 116, 2, 20));
        kit.Stack(214, 72, 72, 9, 46, Teal);

        kit.Rock(40, 216, 20);
        Tub(kit, 108, 232);
        kit.Barrel(256, 184, Blue);
        kit.Barrel(230, 192, Coral);
        kit.Rock(226, 248, 24, Road);
        foreach (var (x, y, colour) in new[] { (254f, 246f, Violet), (236, 270, Teal), (262, 268, Pink) })
            kit.Box(x - 6, y - 6, 0, 13, 13, 26, colour, 2, 1, .7f, 1);
        kit.Anchor("marker", 108, 108, 200);
    }

    private static void Derrick(IsoKit kit)
    {
        kit.Box(44, 44, 0, 128, 128, 18, Slate.Tone(1.2f), 10);
        kit.Top(18, () =>
        {
            kit.Canvas.DrawRoundRect(50, 50, 116, 116, 7, 7, Line(Gold, 5).Dash(8, 14));
            kit.Canvas.DrawCircle(108, 108, 30, Radial(112, 112, 30, Navy, Slate));
        });
        // Taper is the fraction lost towards the top, so -6 widens radius 3 to 21, to meet the
        // drum of radius 22 at z 64. The hoops follow that slope.
        kit.Cylinder(108, 108, 20, 3, 44, Stone.Tone(.8f), taper: -6);
        for (var z = 30; z < 62; z += 9)
            kit.Hoop(108, 108, z, (z - 14) * .42f, Slate, 2);
        kit.Cylinder(108, 108, 64, 22, 20, Orange);
        kit.Rod(V(108, 108, 84), V(108, 108, kit.IsRuined ? 120 : 214), 5, Stone);
        if (kit.IsRuined)
        {
            // The broken mast ends with half-width 28 at z 18 + 124 = 142, and the loose rod
            // starts at that corner, 108 + 28 = 136.
            kit.Lattice(108, 108, 18, 46, 28, 124, Gold, Coral);
            kit.Rod(V(136, 136, 142), V(176, 150, 104), 3, Gold);
            return;
        }

        kit.Lattice(108, 108, 18, 46, 16, 196, Gold, Coral);
        kit.Box(82, 82, 212, 52, 52, 8, Coral, 6);
        kit.Upright(V(108, 108, 240), 22, () => kit.Slab(Masonry.CogShape(0, 0, 22, 10), Teal));
    }

    private static void Tub(IsoKit kit, float x, float y)
    {
        kit.Box(x - 14, y - 20, 5, 28, 40, 20, Teal, 4, taper: -.2f);
        foreach (var offset in new[] { -11, 11 })
            kit.Drum(V(x + 13, y + offset, 6), V(x + 17, y + offset, 6), 6, Slate);
        kit.Rock(x, y - 9, 11, Slate.Tone(.8f), z: 24);
        kit.Rock(x, y + 9, 11, Gold, z: 24);
    }
}
