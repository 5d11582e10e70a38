/*
 * Draws a domed house with a glass top, a small greenhouse and a turned entrance.
 */
namespace Hollowmere.Baker.Town.Houses;

internal sealed class DomeHome() : Building(Atlases.Houses, 2, 2)
{
    protected override void Draw(IsoKit kit)
    {
        kit.Pad(2, 2, Lawn);
        kit.Patch(60, 146, 40, 44, Paving);
        kit.Cylinder(82, 82, 0, 64, 14, Coral);
        // The coral band is picked by the normal's height, so it runs level around the dome.
        kit.Blob(V(82, 82, 14), V(62, 62, 72), White, .7f, normal => normal.Z is > .68f and < .76f ? Coral : White, from: 0);
        kit.Cylinder(82, 82, 79, 25, 6, Coral);
        kit.GlassDome(82, 82, 85, 22, 18);
        // The porthole faces the front corner and leans back towards the dome's middle. Its origin
        // is 58.7 from the axis, where the dome's radius is about 58.5.
        kit.Plane(V(125, 122, 38), Vector3.Normalize(V(1, -1, 0)), V(-.2f, -.2f, 1), () => kit.Porthole(2, 4, 14));
        kit.Cylinder(156, 70, 0, 31, 12, Coral);
        kit.GlassDome(156, 70, 12, 29, 34, () => kit.Bush(156, 70, 16, Gold, 12));
        kit.Turned(() => kit.Hall(134, 58, 24, 42, 34, White, new Roof(Coral, 15, Pitch.Barrel, Cover.Seams),
            cladding: Cladding.Plaster, side: () => kit.Door(80, 1, Gold, 19, 34)));

        kit.Rod(V(158, 150, 0), V(158, 150, 22), 2, White);
        kit.SolarPanel(140, 162, 18, 36, 26, 35);
        kit.Bush(32, 166, 12, Violet);
        kit.Bush(118, 174, 9, Pink);
    }
}
