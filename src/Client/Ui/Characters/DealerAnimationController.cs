/*
 * Plays a fixed round of clips on its node's ClipPlayer for ever: OnStart queues the round, and
 * the end of its last clip queues it again.
 */
namespace Hollowmere.Client.Ui.Characters;

/// <summary>Keeps the dealer's portrait breathing, pondering and smiling.</summary>
internal sealed class DealerAnimationController : Component
{
    private static readonly string[] AnimationSequence = ["breath", "breath", "chin", "3d", "smile"];

    private ClipPlayer Skeleton => Node.Require<ClipPlayer>();

    protected override void OnStart()
    {
        Skeleton.Completed.Add(OnClipCompleted);
        Skeleton.PlayInTurn(AnimationSequence);
    }

    private void OnClipCompleted(ClipEntry entry)
    {
        // The last clip's name must occur only once in the round; ending on "breath", which comes
        // twice, would restart it early.
        if (entry.Name == AnimationSequence[^1])
            Skeleton.PlayInTurn(AnimationSequence);
    }
}
