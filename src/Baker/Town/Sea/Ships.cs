namespace Hollowmere.Baker.Town.Sea;

/// <summary>
/// The port's ships, each empty and loaded, seen heading in eight directions of the screen: "Port/Ship1/Full/0" points right,
/// and each next one turns 45 degrees anticlockwise. Each ship is built its own way: a coaster with its cabin aft, a ferry
/// with its decks forward, a long container ship with a crane.
/// </summary>
internal sealed class Ships() : ModelFamily(Harbour.Atlas)
{
    public const int Headings = 8;

    private static readonly Action<IsoKit, bool>[] Builds = [Coaster, Ferry, ContainerShip];

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        .. Builds.Index().SelectMany(ship => Enumerable.Range(0, Headings).SelectMany(heading => new[]
        {
            Model($"Port/Ship{ship.Index + 1}/Full/{heading}", kit => Ship(kit, ship.Item, ModelAngle(heading), loaded: true)),
            Model($"Port/Ship{ship.Index + 1}/Empty/{heading}", kit => Ship(kit, ship.Item, ModelAngle(heading), loaded: false)),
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

    private static void Ship(IsoKit kit, Action<IsoKit, bool> build, float angle, bool loaded)
    {
        kit.Facing(angle, () =>
        {
            Foam(kit);
            build(kit, loaded);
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

    private static void Hull(IsoKit kit, float length, float beam, float freeboard, SKColor colour)
    {
        kit.Box(-length / 2, -beam / 2, -4, length, beam, freeboard, colour, beam * .46f, 4);
        kit.Box(-length / 2 + 6, -beam / 2 + 5, freeboard - 4, length - 12, beam - 10, 4, White, beam * .35f, 2);
    }

    /// <summary>A short coaster: its cabin and funnel aft, its goods forward.</summary>
    private static void Coaster(IsoKit kit, bool loaded)
    {
        Hull(kit, 124, 48, 20, Coral);
        kit.BackToFront(
        [
            (V(-34, 0, 0), () =>
            {
                kit.Box(-48, -14, 20, 34, 28, 24, White, 6);
                kit.Box(-51, -17, 44, 40, 34, 5, Blue, 6);
            }),
            (V(-40, 0, 0), () =>
            {
                kit.Cylinder(-40, 0, 49, 7, 16, Gold);
                kit.Cylinder(-40, 0, 65, 7.5f, 5, Red);
            }),
            .. loaded
                ? (IEnumerable<(Vector3, Action)>)
                [
                    (V(4, -8, 0), () => kit.Box(-6, -16, 20, 20, 16, 16, Orange, 3)),
                    (V(4, 8, 0), () => kit.Box(-6, 1, 20, 20, 16, 16, Violet, 3)),
                    (V(30, 0, 0), () => kit.Box(20, -12, 20, 22, 24, 18, Gold, 3)),
                    (V(30, 0, 20), () => kit.Box(22, -9, 38, 18, 18, 12, Go, 3)),
                ]
                : [(V(30, 0, 0), () => kit.Cylinder(30, 0, 20, 8, 6, Slate.Tone(.6f)))],
        ]);
    }

    /// <summary>A deep, short ferry with two white decks forward under a mast, and its goods or a lifebuoy on the after deck.</summary>
    private static void Ferry(IsoKit kit, bool loaded)
    {
        Hull(kit, 108, 50, 24, Blue);
        kit.BackToFront(
        [
            (V(22, 0, 0), () =>
            {
                kit.Box(2, -17, 24, 40, 34, 17, White, 8);
                kit.Box(-1, -19, 40, 46, 38, 3, Coral, 8, 1.5f);
                kit.Box(8, -13, 43, 30, 26, 13, White, 7);
                kit.Box(11, -11, 50, 25, 22, 4, Glass.Tone(-.3f), 3, 1);
                kit.Box(6, -15, 56, 34, 30, 3.5f, Coral, 7, 1.5f);
                kit.Rod(V(24, 0, 59), V(24, 0, 84), 1.4f, White);
                kit.Rod(V(24, 0, 76), V(24, 9, 72), 1.1f, White);
                kit.Ball(24, 0, 85, 2.2f, Gold);
            }),
            .. loaded
                ? (IEnumerable<(Vector3, Action)>)
                [
                    (V(-32, -7, 0), () => kit.Box(-44, -16, 24, 22, 15, 14, Gold, 3)),
                    (V(-32, 8, 0), () => kit.Box(-44, 1, 24, 22, 15, 14, Teal, 3)),
                    (V(-30, 0, 14), () => kit.Box(-41, -8, 38, 17, 16, 11, Red, 3)),
                ]
                : [(V(-32, 0, 0), () => kit.Tube(t => V(-32 + 8 * Cos(t * Tau), 8 * Sin(t * Tau), 26), 1.6f, Coral))],
        ]);
    }

    /// <summary>A long, low container ship with its bridge right at the stern and a crane amidships.</summary>
    private static void ContainerShip(IsoKit kit, bool loaded)
    {
        Hull(kit, 136, 40, 18, Teal);
        kit.BackToFront(
        [
            (V(-58, 0, 0), () =>
            {
                kit.Box(-66, -13, 18, 16, 26, 30, White, 5);
                kit.Box(-67, -14, 38, 18, 28, 7, Glass.Tone(-.3f), 3, 1);
                kit.Box(-69, -16, 46, 22, 32, 4, Gold, 5);
                kit.Cylinder(-60, 0, 50, 4.5f, 12, Coral);
            }),
            (V(-34, 12, 0), () =>
            {
                kit.Rod(V(-34, 12, 18), V(-34, 12, 62), 2, Gold);
                kit.Rod(V(-34, 12, 60), V(-4, 0, 48), 1.4f, Gold);
                kit.Rod(V(-4, 0, 48), V(-4, 0, 38), .5f, Slate.Tone(.6f));
            }),
            .. loaded
                ? (IEnumerable<(Vector3, Action)>)
                [
                    (V(-10, 0, 0), () => kit.Box(-22, -13, 18, 24, 26, 15, Red, 2)),
                    (V(18, 0, 0), () => kit.Box(6, -13, 18, 24, 26, 15, Blue, 2)),
                    (V(18, 0, 15), () => kit.Box(6, -13, 33, 24, 26, 13, Gold, 2)),
                    (V(46, 0, 0), () => kit.Box(34, -13, 18, 24, 26, 15, Orange, 2)),
                ]
                : [(V(16, 0, 0), () => kit.Box(-22, -11, 18, 80, 22, 2.5f, Slate.Tone(.6f), 3, 1))],
        ]);
    }
}
