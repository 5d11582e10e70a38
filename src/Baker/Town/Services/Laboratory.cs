/*
 * Draws a round laboratory under a planted glass dome, with two linked flasks and a rack of vials
 * beside it. The main drum is a stack in which each ring starts at the height where the one below
 * ends, so changing one height means shifting everything above it, including the dome's plants.
 */
namespace Hollowmere.Baker.Town.Services;

internal sealed class Laboratory() : Building(Atlases.Services, 3, 3)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Lawn);
        kit.Patch(90, 200, 190, 82, Paving, 16);
        kit.Cylinder(116, 116, 0, 90, 12, Violet);
        kit.Cylinder(116, 116, 12, 86, 16, White);
        kit.GlassRing(116, 116, 28, 85, 26, .3f);
        kit.Cylinder(116, 116, 54, 86, 14, White);
        kit.Cylinder(116, 116, 68, 92, 9, Violet, bevel: 3);
        // The garden is passed in as a callback and stands at 77, the dome's own base.
        kit.GlassDome(116, 116, 77, 76, 74, () =>
        {
            kit.Top(77, () => kit.Canvas.DrawCircle(116, 116, 70, Fill(Teal.Tone(-.5f))));
            kit.TreeAt(116, 116, .62f, Pink, Gold, 77);
            kit.Bush(156, 96, 15, Violet, 77);
            kit.Bush(96, 158, 15, Gold, 77);
        });
        // The dome's top is at 77 + 74 = 151, so the cap starts slightly inside it.
        kit.Cylinder(116, 116, 148, 12, 7, Violet);
        kit.Turned(() => kit.Hall(192, 92, 30, 56, 48, White, new Roof(Violet, 18, Pitch.Barrel, Cover.Seams),
            cladding: Cladding.Plaster, side: () => kit.Door(121, 1, Teal, 26, 42)));

        Flask(kit, 246, 74, 1.3f, Go);
        // The pipe runs from one flask's cork to the other's. Its height is 134 at the start,
        // 140.5 halfway and 92 at the end; corks top out at 104 times the flask's size, so 135.2
        // and 93.6.
        kit.Tube(t => V(246, 74 + 88 * t, float.Lerp(134, 92, t) + 110 * t * (1 - t)), 2.6f, Glass.Tone(1));
        Flask(kit, 246, 162, .9f, Pink);
        kit.Box(196, 240, 0, 70, 22, 8, White);
        foreach (var (index, colour) in new[] { Gold, Blue, Coral }.Index())
        {
            kit.Cylinder(210 + index * 21, 251, 8, 7, 20, colour);
            kit.Cylinder(210 + index * 21, 251, 27, 7, 14, Glass.Tone(1.4f));
        }

        kit.Bush(36, 236, 14, Violet);
        kit.Bush(62, 266, 12, White);
        kit.Anchor("chimney", 246, 74, 134);
    }

    private static void Flask(IsoKit kit, float x, float y, float size, SKColor liquid) => kit.At(x, y, 0, size: size, draw: () =>
    {
        var glass = Glass.Tone(1.4f);
        kit.Cylinder(0, 0, 0, 22, 12, Slate.Tone(1));
        // Normals above .55 show glass, so the liquid's surface appears at 38 + 30 * .55 = 54.5.
        kit.Blob(V(0, 0, 38), new Vector3(30), liquid, .9f, normal => normal.Z > .55f ? glass : liquid);
        kit.Cylinder(0, 0, 64, 9, 30, glass);
        kit.Cylinder(0, 0, 93, 12, 5, White);
        kit.Cylinder(0, 0, 98, 7, 6, Wood);
        foreach (var bubble in new[] { V(14, 24, 32), V(26, 10, 42), V(22, 20, 46) })
            kit.Canvas.DrawCircle(kit.Project(bubble), 4, Line(Snow.Alpha(.8f), 1.6f));
    });
}
