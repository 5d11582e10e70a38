namespace Hollowmere.Baker.Town.Life;

/// <summary>Under "Trade/": the trade exchange's driver and clerk, the lamp and the crates of a full hold, and the pallet being loaded.</summary>
internal sealed class TradeHands : Family
{
    private const int Frames = 8;
    private const float Size = 1.1f;

    internal static readonly Person Driver = new(Orange, Cocoa, Person.Tan, Headgear.Kepi) { Trousers = Slate };
    internal static readonly Person Clerk = new(Teal, Slate, Person.Fair, Headgear.Visor) { WearsSkirt = true };

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Clip("Driver/Coffee", (kit, phase) => Driver.Draw(kit, 60, Sipping(kit, phase))),
        Clip("Driver/Out", (kit, phase) => Driver.Draw(kit, 300, Pose.Walking(phase))),
        Clip("Clerk/Clock", (kit, phase) => Clerk.Draw(kit, 80, Watching(phase))),
        Clip("Clerk/Out", (kit, phase) => Clerk.Draw(kit, 80, Pose.Waving(phase))),
        Still("Trade/Lamp", kit =>
        {
            kit.Cylinder(0, 0, 0, 3, 22, Slate);
            kit.Ball(0, 0, 26, 6, Gold.Tone(1));
        }),
        Still("Trade/Crates", kit =>
        {
            kit.Box(-10, -10, 0, 18, 18, 16, Wood, 2);
            kit.Box(-6, -6, 16, 12, 12, 11, Wood.Tone(.4f), 2);
        }),
        Still("Trade/Pallet", kit =>
        {
            kit.Box(-18, -12, 0, 36, 24, 4, Wood.Tone(-.4f), 1);
            kit.Box(-16, -10, 4, 14, 20, 14, Orange, 2);
            kit.Box(1, -10, 4, 14, 20, 14, Teal, 2);
        }),
    ];

    private static Job Clip(string name, Action<IsoKit, float> draw) => new($"Trade/{name}", bake =>
        bake.AddFlipbook(Atlases.Services, $"Trade/{name}", Frames, (kit, phase) => kit.At(0, 0, 0, () => draw(kit, phase), Size)));

    private static Job Still(string name, Action<IsoKit> draw) => new(name, bake =>
        bake.AddSprite(Atlases.Services, name, IsoKit.Render(kit => kit.At(0, 0, 0, () => draw(kit), Size))));

    // A mug raised to the lips and lowered again, twice in a loop.
    private static Pose Sipping(IsoKit kit, float phase)
    {
        var lift = Max(0, Sin(phase * Tau));
        var hand = V(7, 6, 18 + 14 * lift);
        return new Pose { RightHand = hand, Tool = (hand, () => kit.Cylinder(hand.X + 1, hand.Y, hand.Z, 2.6f, 5, White)) };
    }

    // The left wrist comes up to the eyes, and stays there while the clerk taps a foot.
    private static Pose Watching(float phase) => new()
    {
        LeftHand = V(9, -3, 30),
        RightHand = V(6, 4, 28),
        RightFoot = V(1.5f * Max(0, Sin(phase * Tau * 2)), 3.2f, 1.2f * Max(0, Sin(phase * Tau * 2))),
    };
}
