/*
 * Draws a control centre: a rounded hall, a round glass storey, a dome and a ringed planet. Draw
 * builds upwards on the axis (112, 110), from the roof at 72 to the dome's top at 153, where
 * Planet rests unless the building is ruined.
 */
namespace Hollowmere.Baker.Town.SpaceCentre;

internal sealed class CommandCenter() : Building(Atlases.SpaceCentre, 3, 3)
{
    protected override bool HasRuin => true;

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Lawn);
        kit.Patch(90, 200, 76, 88, Paving);
        kit.Pod(30, 34, 226, 170, 62, White, round: 28,
            front: () =>
            {
                kit.Door(128, 1, Coral, 32, 44);
                kit.Windows(80, 194, 2, 16, 40, 26);
            },
            side: () => kit.Windows(88, 152, 2, 16, 50, 26));
        kit.FlatRoof(30, 34, 226, 170, 62, Teal, Stone.Tone(.8f), 32);
        kit.Cylinder(112, 110, 72, 58, 18, White);
        kit.GlassRing(112, 110, 90, 60, 34, .36f);
        kit.Cylinder(112, 110, 124, 68, 9, Coral, bevel: 3);
        kit.Dome(112, 110, 133, 56, 20, White);
        if (!kit.IsRuined)
            Planet(kit, V(112, 110, 180));

        kit.Cylinder(222, 76, 72, 8, 26, White, .4f);
        kit.Dish(V(222, 80, 110), 26);
        kit.SolarPanel(176, 186, 76, 60, 36, 25);
        kit.Flag(66, 256, 0, Teal, 70);
        kit.Flag(190, 262, 0, Coral, 70);
        kit.Bush(252, 248, 16, White);
    }

    private static void Planet(IsoKit kit, Vector3 centre)
    {
        // An ellipse: cosine moves across the view and sine towards the viewer, reaching about 47
        // and 37 units, clear of the planet's 28.
        Vector3 Orbit(float angle) => centre + V(1, -1, .35f) * 33 * Cos(angle) + V(1, 1, .3f) * 26 * Sin(angle);

        // The far half, where sine is negative, must come before the planet and the near half
        // after it, or the ring would not pass behind.
        kit.Tube(t => Orbit(PI + t * PI), 3, Gold);
        kit.Blob(centre, new Vector3(28), Blue, .8f, n => Sin(n.X * 5) + Cos(n.Y * 6 + n.Z * 4) > .6f ? Go : Blue);
        kit.Tube(t => Orbit(t * PI), 3, Gold);
    }
}
