namespace Hollowmere.Client.World.Actors.Characters;

/// <summary>A character seen from the front and perhaps from behind, which plays clips and says when they end.</summary>
internal class SkeletonCharacterBase : Component
{
    private static readonly string[] NeverMirrored = ["Violinist(Clone)", "GuitarMan(Clone)"];

    private readonly List<SingleActionAnimation> _actionAnimations = [];
    private ClipPlayer? _activeSkeleton;
    private string _playingAnimation = "";
    private Action? _onPlaingActionEnd;

    [Wired]
    public ClipPlayer SkeletonAnimationFront { get; set; }

    public ClipPlayer? SkeletonAnimationBack { get; set; }

    /// <summary>What is mirrored; the figure's own node if null.</summary>
    public Node? SkeletonFrontTransform { get; set; }

    public Node? SkeletonBackTransform { get; set; }

    /// <summary>The art faces right.</summary>
    public bool InverseHorizontalDirection { get; set; }

    /// <summary>The seconds of the cross-fade between the two figures.</summary>
    public float FadeSpeed { get; set; } = 0.28f;

    /// <summary>A clip that isn't registered is taken to have no back view.</summary>
    public void AddAnimationAction(SingleActionAnimation action) => _actionAnimations.Add(action);

    /// <summary>Replaces whatever plays, whose callback then never runs. A direction left out stays as it is.</summary>
    public void PlayAnimation(
        string animationName, VerticalDirection? vertical = null, HorizontalDirection? horizontal = null, bool mustLoop = false,
        Action? onCompleted = null)
    {
        _playingAnimation = animationName;
        _onPlaingActionEnd = onCompleted;
        Turn(animationName, vertical, horizontal).Play(animationName, mustLoop);
    }

    /// <param name="data">The clips in order, each with the number of times that it plays.</param>
    public void PlaySequence(
        IEnumerable<KeyValuePair<string, int>> data, VerticalDirection? vertical = null, HorizontalDirection? horizontal = null,
        Action? onCompleted = null)
    {
        var names = data.SelectMany(static item => Enumerable.Repeat(item.Key, Math.Max(item.Value, 0))).ToList();
        var skeleton = Turn(names[0], vertical, horizontal);
        skeleton.Play(names[0], loop: false);
        foreach (var name in names.Skip(1))
            skeleton.Queue(name, loop: false);

        _playingAnimation = names[^1];
        _onPlaingActionEnd = onCompleted;
    }

    protected override void OnStart()
    {
        SkeletonAnimationBack?.Completed.Add(AnimationStateComplete);
        SkeletonAnimationFront.Completed.Add(AnimationStateComplete);
    }

    protected virtual void AnimationStateComplete(ClipEntry trackEntry)
    {
        // A sequence that ends on a repeated clip is over only after its last repeat.
        if (trackEntry.Name != _playingAnimation || trackEntry.Next is not null || _onPlaingActionEnd is null)
            return;

        _playingAnimation = "";
        _onPlaingActionEnd();
    }

    private ClipPlayer Turn(string animationName, VerticalDirection? vertical, HorizontalDirection? horizontal)
    {
        var skeleton = vertical is { } side ? GetAndSwitchTargetSkeleton(side, animationName) : SkeletonAnimationFront;
        if (horizontal is { } direction)
        {
            var target = (skeleton == SkeletonAnimationFront ? SkeletonFrontTransform : SkeletonBackTransform) ?? skeleton.Node;
            target.Face(NeverMirrored.Contains(Node.Name) ? HorizontalDirection.Left : direction, InverseHorizontalDirection);
        }

        return skeleton;
    }

    private ClipPlayer GetAndSwitchTargetSkeleton(VerticalDirection direction, string animationName)
    {
        var showsBack = direction != VerticalDirection.Front && _actionAnimations.Find(action => action.Name == animationName).HaveBack;
        var target = (showsBack ? SkeletonAnimationBack : null) ?? SkeletonAnimationFront;
        if (target != _activeSkeleton)
            SwitchSkeleton(target, target == SkeletonAnimationFront ? SkeletonAnimationBack : SkeletonAnimationFront);
        return _activeSkeleton = target;
    }

    private void SwitchSkeleton(ClipPlayer shown, ClipPlayer? hidden)
    {
        shown.KillTweens();
        hidden?.KillTweens();
        var isAtOnce = hidden is null || (shown.IsRunning && hidden.IsRunning);
        shown.Node.SetActive(true);
        shown.Alpha = isAtOnce ? 1 : 0;
        hidden?.Node.SetActive(!isAtOnce);
        if (isAtOnce || hidden is null)
            return;

        hidden.Alpha = 1;
        shown.FadeTo(1, FadeSpeed);
        hidden.FadeTo(0, FadeSpeed).OnComplete(() => hidden.Node.SetActive(false));
    }

    /// <param name="HaveBack">The figure seen from behind has this clip too.</param>
    internal readonly record struct SingleActionAnimation(string Name, bool HaveBack);
}
