/*
 * Bakes the marshaller's and the porter's clips as flipbooks into the Traffic atlas. Jobs gives
 * each clip a name, a frame count and a function of the phase; Clip wraps that in a job with a
 * common scale of 1.1, and AtBench adds the bench and the porter's place before handing on to
 * Clip. The pose helpers build new poses and keep nothing between frames.
 */
using Hollowmere.Baker.Town.Life;

namespace Hollowmere.Baker.Town.Airfield;

/// <summary>The marshaller with his bats and the porter with his bench, as flipbooks.</summary>
internal sealed class AirportWorkers : Family
{
    internal static readonly Person Marshaller = new(Orange, Cocoa, Person.Dark, Headgear.Cap) { EarMuffs = true };
    internal static readonly Person Porter = new(Blue, Stone, Person.Fair, Headgear.Pillbox);

    /// <summary>
    /// The factors fit a phase of frame / frame count: Turn's four frames then face 90, 30, -30 and
    /// -90, joining Come to Go, and Rise's three stand 0, .5 and 1 away from the bench, joining the
    /// seat to Walk.
    /// </summary>
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Clip("Marshaller/Come", 6, (kit, phase) => Marshaller.Draw(kit, 90, Pose.Walking(phase))),
        Clip("Marshaller/Go", 6, (kit, phase) => Marshaller.Draw(kit, -90, Pose.Walking(phase))),
        Clip("Marshaller/Turn", 4, (kit, phase) => Marshaller.Draw(kit, 90 - 240 * phase, new Pose())),
        Clip("Marshaller/Watch", 2, (kit, phase) => Marshaller.Draw(kit, 60, Watching(phase))),
        Clip("Marshaller/Signal", 6, (kit, phase) =>
            Marshaller.Draw(kit, 30, Holding(phase, hand => kit.Ball(hand.X, hand.Y, hand.Z + 5, 4.5f, Red)))),
        AtBench("Sleep", 2, (_, phase) => (0, Sitting with { Sway = V(1 + 2 * phase, 0, -2 - phase) })),
        AtBench("Watch", 2, (_, phase) => (0, Sitting with { LeftHand = Watching(phase).LeftHand })),
        AtBench("Rise", 3, (_, phase) => (phase * 1.5f, phase == 0 ? Sitting : new Pose())),
        AtBench("Walk", 6, (_, phase) => (1, Pose.Walking(phase))),
        AtBench("Ring", 4, (kit, phase) => (1, Holding(phase, hand => kit.Dome(hand.X, hand.Y + 2, hand.Z - 1, 4, 7, Gold)))),
        AtBench("Flag", 4, (kit, phase) => (1, Holding(phase, hand => kit.Flag(hand.X, hand.Y, hand.Z - 4, Go, 20)))),
    ];

    private static Pose Sitting => new() { RightFoot = V(9, 3.2f, 5), LeftFoot = V(9, -3.2f, 5), Sway = V(0, 0, -1) };

    private static Pose Watching(float phase) => new() { LeftHand = V(9, -1, 23 + 3 * phase) };

    /// <summary>
    /// The tool is drawn at the right hand of the same waving pose, so it follows the swing; the
    /// caller's function draws the thing held.
    /// </summary>
    private static Pose Holding(float phase, Action<Vector3> draw)
    {
        var pose = Pose.Waving(phase);
        return pose with { Tool = (pose.RightHand, () => draw(pose.RightHand)) };
    }

    private static Job Clip(string name, int frames, Action<IsoKit, float> draw) => new($"AirportWorkers/{name}", bake =>
        bake.AddFlipbook(
            Atlases.Traffic, $"AirportWorkers/{name}", frames, (kit, phase) => kit.At(0, 0, 0, () => draw(kit, phase), 1.1f)));

    /// <summary>The act tells how far he has stepped away from the bench, from 0 to 1, and his pose.</summary>
    private static Job AtBench(string name, int frames, Func<IsoKit, float, (float Away, Pose Pose)> act) =>
        Clip($"Porter/{name}", frames, (kit, phase) =>
        {
            var (away, pose) = act(kit, phase);
            // The bench is drawn first so that the porter covers it. Its front edge is at x = 3,
            // and a full step puts him at 18.
            kit.Box(-11, -20, 0, 14, 40, 11, Wood);
            kit.At(18 * away, 0, 0, () => Porter.Draw(kit, 10, pose));
        });
}
