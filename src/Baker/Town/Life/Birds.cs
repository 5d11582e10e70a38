/*
 * Bakes the wingbeats of a gull and a duck, which differ only in colours and span. Bird paints the
 * far wing, then the tail, body, beak and head, and finally the near wing, so that the parts
 * overlap correctly without any sorting. Wing works out the joints for a phase and fills two
 * feather shapes between them.
 */
namespace Hollowmere.Baker.Town.Life;

/// <summary>"Birds/Gull1" to "8" and "Birds/Duck1" to "8": one beat of the wings, flying to the left.</summary>
internal sealed class Birds : Family
{
    public override IEnumerable<Job> Jobs(ContentFolder content) =>
    [
        Bird("Gull", body: White, head: White, tips: Slate.Tone(.8f), span: 34),
        Bird("Duck", body: Wood, head: Pine, tips: Blue, span: 26),
    ];

    private static Job Bird(string name, SKColor body, SKColor head, SKColor tips, float span) => new($"Birds/{name}", bake =>
        bake.AddFlipbook(Atlases.Traffic, $"Birds/{name}", 8, (kit, phase) => kit.Facing(118, () => kit.Shadowless(() =>
        {
            Wing(kit, 1, phase, span, body, tips);
            kit.Rod(V(-6, 0, 0), V(-19, 0, 2), 4, body, 1.6f);
            kit.Blob(Vector3.Zero, V(12, 6, 5.5f), body);
            kit.Rod(V(15, 0, 3), V(23, 0, 2), 2.2f, Orange, 1);
            kit.Ball(13, 0, 3.5f, 4.6f, head);
            kit.Canvas.DrawCircle(kit.Project(14.5f, -3.8f, 5), 1.4f, Fill(Navy));
            Wing(kit, -1, phase, span, body, tips);
        }))));

    /// <summary>The outer half of a wing follows the inner one a little late.</summary>
    private static void Wing(IsoKit kit, int side, float phase, float span, SKColor colour, SKColor tips)
    {
        // One half of the wing, span / 2 long, raised by Lift in the plane across the body.
        Vector3 Bone(float lag) => V(0, side * Cos(Lift(lag)), Sin(Lift(lag))) * span / 2;
        // Swings between -.5 and .9 radians, more up than down. At phase .25 the inner half is at
        // .9, while the outer one, .13 of a beat behind, is at about .68. A whole beat returns to
        // the same angle, so the clip loops.
        float Lift(float lag) => .2f + .7f * Sin((phase - lag) * Tau);

        var root = V(1, side * 3, 3);
        var elbow = root + Bone(0) + V(2, 0, 0);
        var tip = elbow + Bone(.13f) - V(6, 0, 0);
        // The tips go first: the inner panel reaches 30% of the way to the tip and covers the
        // joint.
        Feathers(tips, elbow + V(4, 0, 0), tip, elbow - V(7, 0, 0));
        Feathers(colour, root + V(5, 0, 0), elbow + V(5, 0, 0), Vector3.Lerp(elbow, tip, .3f), elbow - V(8, 0, 0), root - V(7, 0, 0));

        void Feathers(SKColor shade, params Vector3[] corners)
        {
            var shape = Polygon(corners.Select(kit.Project));
            kit.Canvas.DrawPath(shape, Line(shade.Tone(-1.2f), 2.6f).Soft(4));
            // The far wing, side 1, is darker than the near one.
            kit.Canvas.DrawPath(shape, Fill(shade.Tone(side > 0 ? -.3f : .2f)).Soft(4));
        }
    }
}
