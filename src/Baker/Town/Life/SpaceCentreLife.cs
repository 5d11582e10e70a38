/*
 * Bakes the looping clips of the space centre: two people in shared poses, and a bunch of balloons
 * on a block. Jobs only describes the work; each frame is drawn when its job runs, through Clip,
 * which adds the "Story/" prefix and the scale of 1.15.
 */
namespace Hollowmere.Baker.Town.Life;

/// <summary>What turns up in front of the space centre's buildings once they are restored.</summary>
internal sealed class SpaceCentreLife : Family
{
    internal static readonly Person Astronaut = new(White, White, Person.Fair, Headgear.SpaceHelmet) { Trousers = White };
    internal static readonly Person Engineer = new(Blue, Cocoa, Person.Dark, Headgear.HardHat);

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Clip("Astronaut", (kit, phase) => Astronaut.Draw(kit, 55, Pose.Waving(phase))),
        Clip("Runner", (kit, phase) => Astronaut.Draw(kit, 84, Pose.Walking(phase))),
        Clip("Engineer", (kit, phase) => Engineer.Draw(kit, 35, Pose.Waving(phase))),
        Clip("Balloons", Balloons),
    ];

    private static Job Clip(string name, Action<IsoKit, float> draw) => new($"Story/{name}", bake =>
        bake.AddFlipbook(Atlases.SpaceCentre, $"Story/{name}", 8, (kit, phase) => kit.At(0, 0, 0, () => draw(kit, phase), 1.15f)));

    private static void Balloons(IsoKit kit, float phase)
    {
        kit.Cylinder(0, 0, 0, 5, 5, Wood);
        foreach (var (index, colour) in new[] { Teal, Coral, Gold }.Index())
        {
            // The balloons stand at -8, 0 and 8, each swaying by 1.2 and a fifth of a loop apart.
            // Moving x and y by opposite amounts shifts them sideways on the screen.
            var aside = (index - 1) * 8 + 1.2f * Sin((phase + index * .2f) * Tau);
            var knot = V(aside, -aside, index == 1 ? 44 : 34);
            kit.Canvas.DrawLine(kit.Project(0, 0, 5), kit.Project(knot), Line(White, 1.2f));
            kit.Shadowless(() => kit.Blob(knot + V(0, 0, 9), V(8, 8, 10), colour, .9f));
        }
    }
}
