/*
 * Draws a round landing pad with a control tower behind it. The pad, its markings, lights and
 * landing anchor share one centre, while the tower is built round its own origin and placed by At.
 */
namespace Hollowmere.Baker.Town.Services;

/// <summary>The delivery drone's pad and its tower.</summary>
internal sealed class Copter() : Building(Atlases.Services, 3, 3)
{
    /// <summary>
    /// Moving this centre moves the whole pad, but not the tower, crates or paving.
    /// </summary>
    private const float X = 134;
    private const float Y = 172;

    protected override void Draw(IsoKit kit)
    {
        kit.Pad(3, 3, Lawn);
        kit.Patch(24, 24, 252, 252, Paving, 40);
        kit.Crate(132, 30, Leaf);
        kit.Crate(158, 34, Red);
        kit.At(236, 56, 0, () => Tower(kit));

        kit.Cylinder(X, Y, 0, 96, 13, Teal, .04f);
        kit.Cylinder(X, Y, 13, 94, 5, White, bevel: 3);
        kit.Top(18, () =>
        {
            kit.Canvas.DrawCircle(X, Y, 82, Radial(X - 12, Y + 4, 90, Road, Slate.Tone(.9f)));
            // A dash and gap take 31.4, and the circle is about 439.8 round, so 14 repeats close
            // it without a visible seam.
            kit.Canvas.DrawCircle(X, Y, 70, Line(Gold, 5).Dash(16, 15.4f));
            kit.Canvas.DrawCircle(X, Y, 44, Line(White, 5));
            kit.Canvas.DrawPath(SvgPath($"M{X - 22} {Y}h44m-22 -22v44"), Line(White, 7));
        });
        // This gives eight lights. The limit sits just below a full turn, so rounding can't add a
        // ninth over the first.
        for (var angle = 0f; angle < 6.2f; angle += PI / 4)
            kit.Dome(X + 88 * Cos(angle), Y + 88 * Sin(angle), 18, 4, 5, Orange);

        kit.Bush(268, 140, 11, Pink);
        kit.Crate(250, 200, Gold);
        kit.Crate(236, 240);
        kit.Anchor("landing", X, Y, 18);
        kit.Anchor("signaller", 58, 264);
    }

    private static void Tower(IsoKit kit)
    {
        kit.Cylinder(0, 0, 0, 32, 70, White, .25f);
        kit.Front(29, () => kit.Door(8, 1, Orange, 18, 32));
        // Starting at 64, inside the shaft that ends at 70, hides the joint.
        kit.Cylinder(0, 0, 64, 26, 12, Orange, -.4f);
        kit.GlassRing(0, 0, 76, 33, 26, .65f);
        kit.Cylinder(0, 0, 102, 37, 6, Orange);
        kit.Dome(0, 0, 108, 28, 12, White);
        kit.Rod(V(0, 0, 120), V(0, 0, 142), 1.4f, Slate);
        kit.Ball(0, 0, 144, 4.5f, Red);
    }
}
