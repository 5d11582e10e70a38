/*
 * Stands a man beside the pad and moves him between two routines. By default he plays a sequence
 * that ends in "call", and AnimationStateComplete starts it again whenever that clip ends. A
 * copter's start or landing leads to Signal, which raises dust and plays "signs", whose completion
 * brings the default sequence back.
 */
namespace Hollowmere.Client.World.Actors.Copters;

/// <summary>The man beside the pad, who waves the drone off and in.</summary>
internal sealed class SignalsHelicopterMan : SkeletonCharacterBase
{
    private const int FrameCount = 6;

    /// <summary>
    /// The order matters: "call" comes last, because its end is what restarts the sequence.
    /// </summary>
    private static readonly OrderedDictionary<string, int> DefaultSequence = new() { ["idol"] = 2, ["call"] = 1 };

    [Wired] private ParticleEffect _helicopterDust;

    public static Node Create(Vector2 place, Vector2 pad)
    {
        // No clip loops, since the changes from one to the next hang on a clip reaching its end.
        var rig = new RigBuilder()
            .Flipbook("idol", 3, Frames.Of("Drone/Signaller/Stand", FrameCount), loops: false)
            .Flipbook("call", 5, Frames.Of("Drone/Signaller/Call", FrameCount, times: 2), loops: false)
            .Flipbook("signs", 10, Frames.Of("Drone/Signaller/Wave", FrameCount, times: 5), loops: false)
            .Build();
        var man = new SignalsHelicopterMan { SkeletonAnimationFront = new ClipPlayer { Rig = rig }, _helicopterDust = Helicopter.CreateDust() };
        // The dust is a child of the man's node, so the pad is given relative to him: a man at (3,
        // 1) and a pad at (5, 2) give (2, 1).
        man._helicopterDust.Node.LocalPosition = (pad - place).WithZ(-0.01f);
        return new Node("Signaller", man._helicopterDust.Node) { LocalPosition = place.WithZ(0) }
            .With(man.SkeletonAnimationFront, new RigRenderer(), man);
    }

    public void PlayDefaultAnimation() => PlaySequence(DefaultSequence);

    public void PlaySignalsAnimation() => PlayAnimation("signs", onCompleted: PlayDefaultAnimation);

    protected override void OnStart()
    {
        base.OnStart();
        EventMessenger.Instance.CopterStarted.Add(OnCopterStarted);
        EventMessenger.Instance.CopterLandingStarted.Add(Signal);
        PlayDefaultAnimation();
    }

    protected override void AnimationStateComplete(ClipEntry trackEntry)
    {
        base.AnimationStateComplete(trackEntry);
        if (trackEntry.Name == "call")
            PlayDefaultAnimation();
    }

    private void OnCopterStarted(CopterEventArgs args) => Signal();

    private void Signal()
    {
        _helicopterDust.Play();
        PlaySignalsAnimation();
    }
}
