namespace Hollowmere.Client.World.Actors.Farms;

/// <summary>Plays every clip of an animal in turn, each for its own number of loops.</summary>
internal sealed class DefaultAnimalDiveAnimation : Component
{
    private int _index;
    private int _cycles;

    /// <summary>For each clip, in the rig's order, its loops beyond the first.</summary>
    public int[] MaxCycles { get; set; } = [];

    [Wired] public ClipPlayer Skeleton { get; set; }

    protected override void OnCreate()
    {
        Play(0);
        Skeleton.Completed.Add(OnClipCompleted);
    }

    private void Play(int index)
    {
        (_index, _cycles) = (index, 0);
        Skeleton.Play(Skeleton.Clips[index].Name, loop: true);
    }

    private void OnClipCompleted(ClipEntry entry)
    {
        if (++_cycles > MaxCycles[_index])
            Play((_index + 1) % Skeleton.Clips.Count);
    }
}

/// <summary>A cow that mopes, finds her hay and cheers up, over and over.</summary>
internal sealed class CowInWorldController : Component
{
    private static readonly SkeletonSequenceItem[] Sequence =
        [new("idle_sad", 2), new("sad_to_hay", 1), new("idle_hay", 2), new("idle_happy", 1)];

    /// <summary>The entry of the sequence at which the first pass begins.</summary>
    public int StartIndex { get; set; }

    /// <summary>How far into its first clip the first pass begins, in percent.</summary>
    public float StartProgress { get; set; }

    private ClipPlayer Skeleton => Node.Require<ClipPlayer>();

    protected override void OnStart()
    {
        Skeleton.Completed.Add(OnClipCompleted);
        PlayFrom(StartIndex);
        Skeleton.Current?.Progress = StartProgress / 100;
    }

    private void PlayFrom(int index) =>
        Skeleton.PlayInTurn([.. Sequence.Skip(index).SelectMany(item => Enumerable.Repeat(item.AnimationName, item.Repeats))]);

    private void OnClipCompleted(ClipEntry entry)
    {
        if (entry.Name == Sequence[^1].AnimationName)
            PlayFrom(0);
    }
}
