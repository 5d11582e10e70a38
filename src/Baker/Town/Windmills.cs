namespace Hollowmere.Baker.Town;

internal static class Windmills
{
    /// <summary>Four sails, their cloth running through the given colours from the hub outwards.</summary>
    public static void Sails(this IsoKit kit, Vector3 hub, float length, params SKColor[] cloth)
    {
        // Turned a little towards the viewer, or the projection squashes two of them.
        var across = Vector3.Normalize(V(1, -.45f, 0));
        for (var i = 0; i < 4; i++)
        {
            var (sin, cos) = SinCos(i * PI / 2 + .62f);
            var arm = (across * cos + V(0, 0, sin)) * length / 88;
            var side = (across * -sin + V(0, 0, cos)) * length / 88;
            kit.Cast([hub + arm * 20, hub + arm * 88, hub + arm * 88 + side * 28, hub + arm * 20 + side * 14]);
            kit.Plane(hub, arm, side, () =>
            {
                var sail = SvgPath("M18 0H86Q92 28 76 28L18 13z");
                kit.Canvas.DrawPath(sail, Linear(18, 0, 90, 0, cloth));
                kit.Canvas.Clipped(sail, () =>
                    kit.Canvas.DrawPath(SvgPath("M36 0v30M54 0v30M72 0v30M18 6L90 14"), Line(Snow.Alpha(.55f), 1)));
                kit.Canvas.DrawPath(sail, Line(White, 2.6f));
            });
            kit.Rod(hub, hub + arm * 90, 2.4f, White);
        }

        kit.Ball(hub.X + 1, hub.Y + 4, hub.Z, length / 10, Gold);
    }
}
