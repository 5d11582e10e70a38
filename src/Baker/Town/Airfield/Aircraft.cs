/*
 * Draws a cargo plane, its ground shadow and a baggage cart from simple solids, and lists the jobs
 * that bake them. Runway pictures go to the traffic atlas at town size, and portraits to the
 * airport windows' atlas on canvases of fixed size. Plane puts its parts together from the far
 * side to the near one, since what is drawn later covers what came before. In model space x runs
 * along the plane, y across it and z upwards.
 */
using Hollowmere.Baker.Town.Life;

namespace Hollowmere.Baker.Town.Airfield;

/// <summary>
/// The cargo aircraft and its baggage carts, for the runway ("Aircraft/") and for the airport's windows ("Airport/").
/// </summary>
internal sealed class Aircraft() : ModelFamily(Atlases.Traffic)
{
    public const string WindowAtlas = "Airport";

    private const float TownSize = 1.15f;

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        .. OnRunway("Out", heading: -90),
        .. OnRunway("In", heading: 90),
        Model("Aircraft/Cart", kit => Cart(kit, null)),
        Model("Aircraft/LoadedCart", kit => Cart(kit, Wood)),
        Portrait("Plane", kit => kit.Facing(-22, () =>
        {
            GroundShadow(kit);
            Plane(kit, 0.1f, hasWheels: true);
        })),
        Portrait("Flying", kit => kit.Facing(-22, () => Plane(kit, 0.4f, hasWheels: false))),
        Portrait("Cart", kit => Cart(kit, Wood)),
        Portrait("FullCart", kit => Cart(kit, Violet)),
    ];

    private static void GroundShadow(IsoKit kit) => kit.OnGround(() => kit.Top(0, () =>
    {
        kit.Project(-80, -72, 0);
        kit.Project(70, 72, 0);
        kit.Project(-80, 72, 0);
        kit.Project(70, -72, 0);
        var outline = SvgPath("M62 0Q60 17 24 17V66H-4V17L-54 7V26H-74V-26H-54V-7L-4 -17V-66H24V-17Q60 -17 62 0z");
        kit.Canvas.DrawPath(outline, Fill(Shadow.Alpha(.34f)).Blur(2.5f));
    }));

    /// <summary>A plump high-winged freighter whose nose points along x.</summary>
    private static void Plane(IsoKit kit, float propellerTurn, bool hasWheels) => kit.Shadowless(() =>
    {
        // The sign of the side that faces the viewer. Multiplying y by it puts wheels, stripe and
        // windows on the visible side whichever way the plane is turned.
        var near = kit.Shows(V(0, 1, 0)) ? 1 : -1;
        // The far engine goes first so that the fuselage can cover it; the near one is drawn after
        // the fuselage, and the wing last, over both.
        Engine(kit, -near, propellerTurn);
        if (hasWheels)
        {
            // Far wheel, nose wheel, near wheel: the order goes towards the viewer, and the body
            // drawn afterwards hides their tops.
            foreach (var (x, y) in new[] { (-8, -12 * near), (40, 0), (-8, 15 * near) })
                kit.Drum(V(x, y - 3, 7), V(x, y + 3, 7), 7, Slate.Tone(-.5f));
        }

        kit.BackToFront((V(-60, 0, 0), () => Tail(kit)), (Vector3.Zero, () => Fuselage(kit, near)), (V(40, 0, 0), () => Nose(kit)));
        Engine(kit, near, propellerTurn);
        kit.Box(-4, -68, 46, 29, 136, 5, Coral, 13, 2.5f, gloss: .8f);
        // The wing's upper face lies at 46 + 5 = 51, so this height has to follow any change to
        // the box above.
        kit.Top(51, () =>
        {
            kit.Canvas.DrawPath(RoundRect(-2, 48, 25, 7, 2), Fill(White));
            kit.Canvas.DrawPath(RoundRect(-2, -55, 25, 7, 2), Fill(White));
            kit.Canvas.DrawPath(RoundRect(2, -22, 17, 44, 3), Fill(Solar));
            kit.Canvas.DrawPath(SvgPath("M2 -11h17M2 0h17M2 11h17M10.5 -22v44"), Line(Glass, .8f));
        });
    });

    private static void Fuselage(IsoKit kit, int near)
    {
        kit.BackToFront(
            (V(-30, 0, 0), () => kit.Rod(V(-16, 0, 29), V(-58, 0, 38), 18.5f, White, 8)),
            (V(10, 0, 0), () => kit.Rod(V(-16, 0, 29), V(34, 0, 29), 19, White)));
        kit.Rod(V(-28, 15 * near, 22), V(36, 17 * near, 21), 2.4f, Teal);
        // Four windows, at x = -20, -7, 6 and 19.
        for (var x = -20; x <= 20; x += 13)
            kit.Ball(x, 17.5f * near, 31, 3.4f, Blue);
    }

    /// <summary>
    /// The first arm that matches wins. The tip, with X above .93, is coral whatever its Z; X and Z
    /// both at .5 give the blue of the cockpit; X at .5 with Z at -.5 falls through to the teal
    /// belly.
    /// </summary>
    private static void Nose(IsoKit kit) => kit.Blob(V(38, 0, 29), V(25, 19, 19), White, .6f, normal => normal switch
    {
        { X: > .93f } => Coral,
        { X: > .3f and < .8f, Z: > .3f and < .78f } => Blue,
        { Z: < -.3f } => Teal,
        _ => White,
    });

    private static void Tail(IsoKit kit)
    {
        kit.Box(-76, -27, 41, 17, 54, 4, Coral, 8, 2);
        kit.Blob(V(-66, 0, 44), V(13, 3.5f, 30), Teal, from: 0);
    }

    /// <summary>
    /// Side is 1 or -1 and mirrors the engine across the fuselage.
    /// </summary>
    private static void Engine(IsoKit kit, int side, float turn)
    {
        var hub = V(38, 38 * side, 40);
        // Housing and propeller are sorted by their place along x, because the propeller is in
        // front of the housing when the nose points at the viewer and behind it when the plane
        // faces away.
        kit.BackToFront((V(15, 0, 0), () => kit.Rod(hub - V(32, 0, 0), hub - V(7, 0, 0), 6, Gold, 7.5f)), (V(38, 0, 0), Propeller));

        void Propeller()
        {
            for (var blade = 0; blade < 3; blade++)
            {
                // Turn is a share of the 120 degrees between blades, so .4 gives 48 degrees. At 1
                // each blade reaches the place of the next, which lets a phase from 0 to 1 repeat
                // without a jump.
                var (sin, cos) = SinCos((blade + turn) * Tau / 3);
                kit.Rod(hub, hub + V(0, 14 * cos, 12 * sin), 1.2f, Slate, 2.4f);
            }

            kit.Ball(hub.X + 1, hub.Y, hub.Z, 3.4f, Coral);
        }
    }

    private static void Cart(IsoKit kit, SKColor? load)
    {
        kit.Shadowless(() =>
        {
            kit.Rod(V(0, -26, 8), V(0, 26, 8), 1.2f, Slate);
            kit.Box(-13, -18, 6, 26, 36, 6, Gold);
            kit.Drum(V(12, -10, 5), V(15, -10, 5), 5, Slate);
            kit.Drum(V(12, 10, 5), V(15, 10, 5), 5, Slate);
            // Without a load the cart is left empty.
            if (load is not { } colour)
                return;

            // The load stands on the cart's bed, at 6 + 6 = 12. The cream strap is half a unit
            // wider at each end and .6 taller than the load, so it shows as a band round it
            // instead of being buried inside.
            kit.Box(-11, -14, 12, 22, 28, 19, colour);
            kit.Box(-11.5f, -3, 12, 23, 6, 19.6f, Cream, 1, 1);
        });
    }

    /// <summary>
    /// Plane and shadow are separate pictures, so both need the same heading and size to fit
    /// together.
    /// </summary>
    private IEnumerable<Job> OnRunway(string name, float heading) =>
    [
        new Job($"Aircraft/{name}", bake => bake.AddFlipbook(Atlases.Traffic, $"Aircraft/{name}", 3, (kit, phase) =>
            kit.At(0, 0, 0, () => kit.Facing(heading, () => Plane(kit, phase, hasWheels: true)), TownSize))),
        Model($"Aircraft/{name}Shadow", kit => kit.At(0, 0, 0, () => kit.Facing(heading, () => GroundShadow(kit)), TownSize)),
    ];

    /// <summary>The model in the middle of a picture that just holds it.</summary>
    private Job Portrait(string name, Action<IsoKit> draw) => Sprite($"Airport/{name}", otherAtlas: WindowAtlas, draw: _ =>
    {
        // The end of the name picks the canvas: "Cart" and "FullCart" get the small one, so
        // renaming a portrait can change its size.
        var isCart = name.EndsWith("Cart", StringComparison.Ordinal);
        var (width, height, ground) = isCart ? (130, 130, 88) : (400, 280, 192);
        var model = IsoKit.Render(kit => kit.At(0, 0, 0, () => draw(kit), 1.4f));
        // Shifts the model so that its pivot lands on the middle of the width and on the ground
        // line, for a plane at (200, 192) of 400 by 280.
        return Picture.Draw(width, height, canvas =>
            canvas.DrawImage(model.Image, width / 2f - model.Pivot.X, ground - model.Pivot.Y, Smooth));
    });
}
