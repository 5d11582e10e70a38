/*
 * Bakes the drone in separate pieces, so that body, parcel, rotor, blur and shadow are sprites of
 * their own, and adds three six-frame clips of the signaller. Body records an anchor above each
 * arm, which ties the rotor's place to the arm's measurements. The clips differ only in the
 * function that turns a phase into a pose; Clip supplies the person, the heading and the size.
 */
namespace Hollowmere.Baker.Town.Life;

/// <summary>Under "Drone/": the parts of the delivery drone, which pivot on the ground beneath it, and the man who waves it in.</summary>
internal sealed class DeliveryDrone() : ModelFamily(Atlases.Services)
{
    private const float Size = 1.4f;
    private const int Frames = 6;

    // A radio on his back, so that he is not taken for the airfield's marshaller.
    internal static readonly Person Signaller = new(Teal, Cocoa, Person.Dark, Headgear.Cap) { Backpack = Orange };

    /// <summary>
    /// The flat pictures keep a margin for soft edges: the shadow's oval spans 25 to 165 of 190
    /// pixels across and 20 to 90 of 110 down, which leaves room for its blur to fade.
    /// </summary>
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Part("Body", Body),
        Part("Parcel", Parcel),
        Sprite("Drone/Rotor", () => Picture.Draw(72, 72, Rotor)),
        Sprite("Drone/Blur", () => Picture.Draw(72, 72, canvas => canvas.DrawCircle(36, 36, 34, Fill(Snow.Alpha(.55f))))),
        Sprite("Drone/Shadow", () => Picture.Draw(190, 110, canvas => canvas.DrawOval(95, 55, 70, 35, Fill(Shadow.Alpha(.36f)).Blur(8)))),
        Clip("Stand", (kit, phase) => new Pose { Sway = V(0, .7f * Sin(phase * Tau), .3f * Cos(phase * Tau)) }),
        Clip("Call", Calling),
        Clip("Wave", Waving),
    ];

    private Job Part(string name, Action<IsoKit> draw) =>
        Model($"Drone/{name}", kit => kit.Shadowless(() => kit.At(0, 0, 0, () => draw(kit), Size)));

    private static Job Clip(string name, Func<IsoKit, float, Pose> pose) => new($"Drone/Signaller/{name}", bake => bake.AddFlipbook(
        Atlases.Services, $"Drone/Signaller/{name}", Frames, (kit, phase) => kit.At(0, 0, 0, () => Signaller.Draw(kit, 10, pose(kit, phase)), 1.2f)));

    private static void Body(IsoKit kit)
    {
        foreach (var (x, y) in new[] { (-1, 1), (1, -1) })
        {
            kit.Rod(V(9 * x, 9 * y, 28), V(17 * x, 17 * y, 3), 2, Stone);
            kit.Blob(V(17 * x, 17 * y, 2), V(5, 5, 2.6f), Slate);
        }

        // The order of this list numbers the anchors: (-42, 0) is rotor1 and (0, 42) is rotor4, so
        // reordering the arms renumbers them.
        foreach (var (index, (x, y)) in new[] { (-42, 0), (0, -42), (42, 0), (0, 42) }.Index())
        {
            Arm(kit, x, y);
            kit.Anchor($"rotor{index + 1}", x, y, 41);
        }

        // The colour follows the direction of the surface. A band around the middle turns navy
        // within about 48 degrees of the x = y diagonal, the side the two eyes are on, and the
        // crown turns white above .72.
        kit.Blob(V(0, 0, 37), V(20, 20, 15), Orange, .6f, static normal =>
            normal.Z is > -.25f and < .42f && normal.X + normal.Y > .95f ? Navy : normal.Z > .72f ? White : Orange);
        foreach (var eye in new[] { V(17, 9, 39), V(9, 17, 39) })
            kit.Canvas.DrawCircle(kit.Project(eye), 3 * kit.Scale, Fill(Glass.Tone(1)));
    }

    /// <summary>
    /// The motor starts at 32 and is 9 high, so its top is at 41, the height used for the guard
    /// ring here and for the anchor in Body. Change the three together.
    /// </summary>
    private static void Arm(IsoKit kit, float x, float y)
    {
        kit.Rod(V(0, 0, 34), V(x, y, 36), 2.8f, White);
        kit.Cylinder(x, y, 32, 4.5f, 9, Orange);
        kit.Top(41, () =>
        {
            kit.Canvas.DrawCircle(x, y, 16, Fill(Glass.Tone(2)));
            kit.Canvas.DrawCircle(x + 2, y + 2, 16, Line(Teal.Tone(-1), 3.4f));
            kit.Canvas.DrawCircle(x, y, 16, Line(Teal.Tone(.4f), 3.2f));
        });

        // Flat drawing doesn't count toward the size of the picture.
        kit.Project(x - 14, y + 14, 52);
        kit.Project(x + 14, y - 14, 52);
    }

    private static void Parcel(IsoKit kit) => kit.At(-14, -14, 0, () => kit.Crate(0, 0), 1.3f);

    private static void Rotor(SKCanvas canvas)
    {
        // The same oval is drawn three times while the canvas turns 120 degrees about its centre.
        // A blade reaches from x 36 to 68, which keeps it inside the 72 pixels at any angle.
        for (var blade = 0; blade < 3; blade++)
        {
            canvas.DrawOval(52, 36, 16, 6, Fill(Teal.Tone(-.6f).Alpha(.8f)));
            canvas.RotateDegrees(120, 36, 36);
        }

        canvas.DrawCircle(36, 36, 7, Fill(Orange));
    }

    private static Pose Calling(IsoKit kit, float phase)
    {
        var hand = V(6, 9, 30);
        return new Pose
        {
            RightHand = hand,
            LeftHand = V(6, -9, 18 + 3 * Sin(phase * Tau)),
            Tool = (hand, () => kit.Rod(hand, hand + V(0, 0, 8), 1.9f, Slate)),
        };
    }

    private static Pose Waving(IsoKit kit, float phase)
    {
        // The left hand mirrors the right across y = 0. At swing 1 the hands are high at 34 and
        // the batons nearly upright; at -1 they are down at 22 and the batons lean outwards by 9
        // for a rise of 10.
        var swing = Sin(phase * Tau);
        var (right, left) = (V(2, 14 - 2 * swing, 28 + 6 * swing), V(2, -14 + 2 * swing, 28 + 6 * swing));
        return new Pose { RightHand = right, LeftHand = left, Tool = (V(3, 12, 0), Batons) };

        void Batons()
        {
            kit.Rod(right, right + V(0, 5 - 4 * swing, 10), 1.8f, Red);
            kit.Rod(left, left + V(0, 4 * swing - 5, 10), 1.8f, Red);
        }
    }
}
