/*
 * Builds the field drone's node, with one looping clip for each chore and a state machine whose
 * triggers and states share the chores' names.
 */
namespace Hollowmere.Client.World.Actors.Buildings;

partial class DiveDronController
{
    private const float HoverHeight = 62;

    [Template("FieldDrone")]
    private static Node Template()
    {
        var animator = new StateMachine();
        // A chore added to Triggers gets its transition here, but also needs a loop of the same
        // name in BuildRig.
        foreach (var chore in Triggers)
            animator.OnTrigger(chore, to: chore);

        return new Node("Drone").With(
            new ClipPlayer { Rig = BuildRig() }, new RigRenderer(), animator, new DiveDronController { _animator = animator });
    }

    /// <summary>
    /// Loops other than "water" fade the spray to 0, or it would show during them. In "water" the
    /// spray has the same x keys as the body, which keeps it beneath the drone as it sweeps.
    /// </summary>
    private static Rig BuildRig() => new RigBuilder()
        .Bone("spray", "Town/FieldDrone/Spray", y: HoverHeight - 30)
        .Bone("body", "Town/FieldDrone/Body", y: HoverHeight)
        .Loop("idle", 2.6f, clip => clip.Fade("spray", 0, 0).MoveY("body", 0, 8, 0).Rotate("body", -2, 2, -2))
        .Loop("work", 5.3f, clip => clip
            .Fade("spray", 0, 0)
            .MoveX("body", 0, 48, 0, -48, 0)
            .MoveY("body", -14, 2, 14, 2, -14)
            .Rotate("body", -8, 0, 8, 0, -8))
        .Loop("grab", 3.4f, clip => clip.Fade("spray", 0, 0).MoveY("body", 6, 10, -26, -24, 6).Rotate("body", 0, 0, -7, 7, 0))
        .Loop("water", 4.4f, clip => clip
            .MoveX("body", -36, 36, -36)
            .MoveY("body", 4, 9, 4, 9, 4)
            .MoveX("spray", -36, 36, -36)
            .MoveY("spray", 4, -6, 4, -6, 4, -6, 4, -6, 4)
            .Fade("spray", 0.2f, 1, 0.6f, 1, 0.2f, 1, 0.6f, 1, 0.2f))
        .Build();
}
