/*
 * Adds a traffic cone, a dish aerial and a rocket to IsoKit as extension methods, so other
 * drawings can place them like its own shapes. Each is built from the kit's solids in painting
 * order, far parts first, and keeps no state. Taper is the share of the radius lost on the way up,
 * and a negative one widens; stacked parts and bands have their radii worked out from it.
 */
namespace Hollowmere.Baker.Town;

/// <summary>Technical odds and ends of building sites and of the space centre.</summary>
internal static class Equipment
{
    public static void TrafficCone(this IsoKit kit, float x, float y)
    {
        kit.Box(x - 8, y - 8, 0, 16, 16, 3, Orange);
        kit.Cylinder(x, y, 3, 6.5f, 19, Orange, taper: .75f);
        // At height 12 the cone has narrowed to 6.5 · (1 - .75 · 9 / 19) = 4.2, the radius of the
        // band. Move the band and its radius must follow.
        kit.Hoop(x, y, 12, 4.2f, White, 4);
    }

    /// <summary>An aerial dish that looks up and to the left.</summary>
    public static void Dish(this IsoKit kit, Vector3 middle, float radius)
    {
        // The aim must not be vertical: its cross product with the z axis would then be zero and
        // could not be normalised. As across and aim are perpendicular and of length 1, up needs
        // no normalising.
        var aim = Vector3.Normalize(V(.1f, .75f, .65f));
        var across = Vector3.Normalize(Vector3.Cross(aim, Vector3.UnitZ));
        var up = Vector3.Cross(across, aim);
        kit.Drum(middle - aim * radius * .4f, middle, radius * .35f, White, radius);
        kit.Plane(middle, across, up, () =>
        {
            kit.Canvas.DrawCircle(0, 0, radius * .92f,
                Radial(radius * .25f, -radius * .3f, radius * 1.3f, White, White.Tone(-.3f), White.Tone(-1.2f)));
            kit.Canvas.DrawCircle(0, 0, radius * .55f, Line(Teal.Alpha(.6f), 1.4f));
            kit.Canvas.DrawCircle(0, 0, radius * .96f, Line(Coral, radius * .09f));
        });

        var feed = middle + aim * radius * .8f;
        // The three feet lie about .8 of the radius from the middle, since √(.7² + .4²) = .81, so
        // the struts are nearly equal in length.
        foreach (var foot in new[] { up * .8f, across * .7f - up * .4f, across * -.7f - up * .4f })
            kit.Rod(middle + foot * radius, feed, radius * .03f, Slate.Tone(1));
        kit.Ball(feed.X, feed.Y, feed.Z, radius * .11f, Coral);
    }

    /// <summary>A rocket 200 high at size 1, standing on its fins. Without its nose it is only the lower stage.</summary>
    public static void Rocket(this IsoKit kit, float x, float y, float z, float size, bool nose = true) =>
        kit.At(x, y, z, size: size, draw: () =>
        {
            void Fin(Vector3 outward) => kit.Plane(Vector3.Zero, outward, Vector3.UnitZ, () =>
            {
                var fin = SvgPath("M25 74Q56 54 54 0Q42 22 22 26z");
                kit.Canvas.DrawPath(fin, Line(Coral.Tone(-1), 4));
                kit.Canvas.DrawPath(fin, Linear(20, 70, 50, 0, kit.Shade(Coral, .6f), kit.Shade(Coral)));
                kit.Project(outward * 56);
            });

            // The two far fins are drawn before the body, which hides their roots, and the two
            // near ones after everything else. All four in one place would put two on the wrong
            // side.
            Fin(-Vector3.UnitX);
            Fin(-Vector3.UnitY);
            kit.Cylinder(0, 0, 6, 19, 16, Slate.Tone(.8f), taper: .3f);
            // Widens from 23 to 23 · 1.26 = 29, the radius of the ring above, and overlaps it by 1
            // so that no seam shows.
            kit.Cylinder(0, 0, 20, 23, 44, White, taper: -.26f, bevel: 0);
            kit.Cylinder(0, 0, 63, 29, 14, Teal, bevel: 0);
            kit.Cylinder(0, 0, 77, 29, 40, White, bevel: 0);
            if (nose)
            {
                // Starts 1 below the body's top at 117 and rises to 116 + 84 = 200. The colour
                // follows the slope: where the surface faces upwards by more than .24 it is coral,
                // which paints only the tip.
                kit.Blob(V(0, 0, 116), V(29, 29, 84), White, .7f, normal => normal.Z > .24f ? Coral : White, from: 0);
                kit.Plane(V(19, 22, 118), Vector3.Normalize(V(1, -.8f, 0)), Vector3.UnitZ, () =>
                {
                    kit.Canvas.DrawCircle(0, 0, 14, Fill(Teal));
                    kit.Pane(Disc(0, 0, 10));
                });
            }
            else
            {
                kit.Top(117, () => kit.Canvas.DrawCircle(0, 0, 24, Radial(6, 6, 30, Road, Slate)));
            }

            Fin(Vector3.UnitX);
            Fin(Vector3.UnitY);
        });
}
