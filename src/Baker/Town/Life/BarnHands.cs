/*
 * Bakes the loader's two walks, the keeper's wave and a still of the keeper. Clip turns a drawing
 * function of the phase into a flipbook job, and Carrying adapts the common walk for the loaded
 * trip. The still is built by hand as a single sprite, with the same angle and scale as the waving
 * clip, so the two can take each other's place without a jump.
 */
namespace Hollowmere.Baker.Town.Life;

/// <summary>Under "Barn/": the loader who carries crates out of the barn, and its keeper.</summary>
internal sealed class BarnHands : Family
{
    private const int Frames = 8;
    private const float Size = 1.1f;

    internal static readonly Person Loader = new(Blue, Cocoa, Person.Tan, Headgear.Kerchief) { Trousers = Slate };
    internal static readonly Person Keeper = new(Leaf, Orange, Person.Fair, Headgear.StrawHat) { Apron = Stone.Tone(.6f) };

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Clip("Loader/Out", (kit, phase) => Loader.Draw(kit, 90, Carrying(kit, phase))),
        Clip("Loader/In", (kit, phase) => Loader.Draw(kit, 270, Pose.Walking(phase))),
        Clip("Keeper", (kit, phase) => Keeper.Draw(kit, 70, Pose.Waving(phase))),
        new Job("Barn/Keeper/Rest", bake => bake.AddSprite(
            Atlases.Services, "Barn/Keeper/Rest", IsoKit.Render(kit => kit.At(0, 0, 0, () => Keeper.Draw(kit, 70, new Pose()), Size)))),
    ];

    private static Job Clip(string name, Action<IsoKit, float> draw) => new($"Barn/{name}", bake =>
        bake.AddFlipbook(Atlases.Services, $"Barn/{name}", Frames, (kit, phase) => kit.At(0, 0, 0, () => draw(kit, phase), Size)));

    /// <summary>
    /// Only the hands and the tool are replaced; the rest of the walk stays. The crate spans y -7
    /// to 7 and z 12 to 23, so hands at y 7 and -7 and z 17 hold its sides.
    /// </summary>
    private static Pose Carrying(IsoKit kit, float phase) => Pose.Walking(phase) with
    {
        RightHand = V(10, 7, 17),
        LeftHand = V(10, -7, 17),
        Tool = (V(10, 0, 0), () => kit.Box(6, -7, 12, 12, 14, 11, Wood, 2)),
    };
}
