namespace Hollowmere.Client.World.Actors.Characters;

/// <summary>Plays its clips at random, never the one that has just ended.</summary>
internal sealed class RandomSkeletonAnimationPlayer : SkeletonCharacterBase
{
    /// <summary>At least two different names. One that is listed twice comes twice as often.</summary>
    public string[] Animations { get; set; } = ["idle", "idle", "idle2", "idle3", "idle4", "idle5"];

    public void PlayRandomAnimation(string justCompletedName) =>
        PlayAnimation(Dice.Pick(Array.FindAll(Animations, name => name != justCompletedName)));

    protected override void OnStart()
    {
        base.OnStart();
        PlayRandomAnimation("");
    }

    protected override void AnimationStateComplete(ClipEntry trackEntry) => PlayRandomAnimation(trackEntry.Name);
}

/// <summary>Drives and rests in turn, for ever.</summary>
internal sealed class TraktorManController : SkeletonCharacterBase
{
    private static readonly OrderedDictionary<string, int> Queue = new() { ["tractor"] = 1, ["rest"] = 1 };

    public void PlayQueue() => PlaySequence(Queue, VerticalDirection.Front, HorizontalDirection.Left, PlayQueue);

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var name in Queue.Keys)
            AddAnimationAction(new SingleActionAnimation(name, HaveBack: false));
        PlayQueue();
    }
}
