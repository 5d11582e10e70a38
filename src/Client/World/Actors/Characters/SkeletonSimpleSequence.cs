/*
 * Flattens clips and repeat counts into one list and steps through it, each completed clip
 * starting the next. PlaySequence builds the list, so a changed Sequence counts only from its next
 * call.
 */
namespace Hollowmere.Client.World.Actors.Characters;

internal readonly record struct SkeletonSequenceItem(string AnimationName, int Repeats);

/// <summary>Plays a list of clips on one figure, once or over and over.</summary>
internal sealed class SkeletonSimpleSequence : Component
{
    private List<string> _animationsLine = [];
    private int _iterator;
    private bool _mustRepeat;

    [Wired] public ClipPlayer Skeleton { get; set; }

    public SkeletonSequenceItem[] Sequence { get; set; } = [];

    public bool PlayAtStart { get; set; }

    public bool RepeatFromStart { get; set; }

    public void PlaySequence(bool repeatSequence)
    {
        if (Skeleton.Rig is null)
            return;

        _mustRepeat = repeatSequence;
        // Items (a, 2) and (b, 1) give a, a, b; a count of zero or less drops the clip.
        _animationsLine = [.. Sequence.SelectMany(static item => Enumerable.Repeat(item.AnimationName, Math.Max(item.Repeats, 0)))];
        Repeat();
    }

    public void Repeat() => PlayEntry(0);

    protected override void OnStart()
    {
        Skeleton.Completed.Add(OnAnimationStateComplete);
        if (PlayAtStart)
            PlaySequence(RepeatFromStart);
    }

    private void PlayEntry(int index)
    {
        _iterator = index;
        if (index < _animationsLine.Count)
            Skeleton.Play(_animationsLine[index], loop: false);
    }

    /// <summary>
    /// After the last of three clips, index 2 goes to 0 when repeating, else to 3, where PlayEntry
    /// plays nothing.
    /// </summary>
    private void OnAnimationStateComplete(ClipEntry trackEntry) =>
        PlayEntry(_mustRepeat && _iterator + 1 >= _animationsLine.Count ? 0 : _iterator + 1);
}
