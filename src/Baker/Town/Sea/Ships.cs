namespace Hollowmere.Baker.Town.Sea;

/// <summary>
/// The port's ships, each empty and loaded, seen heading in eight directions of the screen: "Port/Ship1/Full/0" points right,
/// and each next one turns 45 degrees anticlockwise.
/// </summary>
internal sealed class Ships() : ModelFamily(Harbour.Atlas)
{
    public const int Headings = 8;

    private static readonly SKColor[] Hulls = [Coral, Blue, Teal];

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        .. Hulls.Index().SelectMany(hull => Enumerable.Range(0, Headings).SelectMany(heading => new[]
        {
            Model($"Port/Ship{hull.Index + 1}/Full/{heading}", kit => Ship(kit, hull.Item, ModelAngle(heading), loaded: true)),
            Model($"Port/Ship{hull.Index + 1}/Empty/{heading}", kit => Ship(kit, hull.Item, ModelAngle(heading), loaded: false)),
        })),
        Model("Port/Buoy", Buoy),
    ];

    /// <summary>What marks a ship's empty berth in the town.</summary>
    private static void Buoy(IsoKit kit)
    {
        kit.OnGround(() => kit.Top(0, () => kit.Canvas.DrawPath(Oval(0, 0, 24, 24), Fill(Snow.Alpha(.5f)).Blur(3))));
        kit.Cylinder(0, 0, -2, 14, 12, Red, taper: .2f);
        kit.Cylinder(0, 0, 10, 9, 10, White, taper: .2f);
        kit.Cone(0, 0, 20, 7, 14, Red);
        kit.Ball(0, 0, 36, 4, Gold);
    }

    /// <summary>The turn of the model whose bow then points along the screen's heading number <paramref name="heading"/>.</summary>
    private static float ModelAngle(int heading)
    {
        var (sin, cos) = SinCos(heading * Tau / Headings);
        var across = cos / 1.28f;
        var down = -sin / .64f;
        return Atan2((down - across) / 2, (across + down) / 2) * 180 / PI;
    }

    private static void Ship(IsoKit kit, SKColor hull, float angle, bool loaded)
    {
        kit.Facing(angle, () =>
        {
            Foam(kit);
            kit.Box(-62, -24, -4, 124, 48, 20, hull, 22, 4);
            kit.Box(-56, -19, 16, 112, 38, 4, White, 17, 2);
            kit.BackToFront(
            [
                (V(-34, 0, 0), () => Cabin(kit)),
                (V(-40, 0, 0), () => Funnel(kit)),
                .. loaded ? Cargo(kit) : [(V(30, 0, 0), (Action)(() => kit.Cylinder(30, 0, 20, 8, 6, Slate.Tone(.6f))))],
            ]);
        });
    }

    /// <summary>
    /// The foam round the hull turns with it, and the picture is made large enough for it: flat drawing doesn't grow the picture,
    /// which would cut the foam off at its sides when the bow points up or down the screen.
    /// </summary>
    private static void Foam(IsoKit kit) => kit.OnGround(() => kit.Top(0, () =>
    {
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-84, -34), (84, -34), (-84, 34), (84, 34)])
            kit.Project(x, y, 0);
        kit.Canvas.DrawPath(Oval(0, 0, 84, 34), Fill(Snow.Alpha(.55f)).Blur(5));
    }));

    private static void Cabin(IsoKit kit)
    {
        kit.Box(-48, -14, 20, 34, 28, 24, White, 6);
        kit.Box(-51, -17, 44, 40, 34, 5, Blue, 6);
    }

    private static void Funnel(IsoKit kit)
    {
        kit.Cylinder(-40, 0, 49, 7, 16, Gold);
        kit.Cylinder(-40, 0, 65, 7.5f, 5, Red);
    }

    private static (Vector3, Action)[] Cargo(IsoKit kit) =>
    [
        (V(4, -8, 0), () => kit.Box(-6, -16, 20, 20, 16, 16, Orange, 3)),
        (V(4, 8, 0), () => kit.Box(-6, 1, 20, 20, 16, 16, Violet, 3)),
        (V(30, 0, 0), () => kit.Box(20, -12, 20, 22, 24, 18, Gold, 3)),
        (V(30, 0, 20), () => kit.Box(22, -9, 38, 18, 18, 12, Go, 3)),
    ];
}
