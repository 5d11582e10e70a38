/*
 * Plays an animal's states, each with one or more clips to pick from. SetTrigger enters a state
 * and adjusts the trough; when the clip of a state that has a successor ends, OnClipCompleted
 * moves on to that successor and loops it. OnCreate links waking to eating and finishing to the
 * product, so States must be filled before then and hold both successors, or First throws.
 */
namespace Hollowmere.Client.World.Actors.Farms;

/// <param name="MustInverse">Plays it backwards.</param>
internal sealed record DiveAnimalAnimation(string AnimationName, bool MustInverse = false);

/// <param name="Animations">One of them is chosen each time the state is entered.</param>
internal sealed record DiveAnimalState(string StateName, params DiveAnimalAnimation[] Animations);

/// <summary>An animal on the canvas that wakes, eats and gives its product, with a trough that comes and goes.</summary>
internal sealed class DiveAnimalSkeletonAnimator : Component
{
    private const string WakeUp = "WakeUp";
    private const string EatState = "EatState";
    private const string FinishProduct = "FinishProduct";
    private const string ProductState = "ProductState";

    private readonly Dictionary<string, string> _transitions = [];
    private string _currentState = "";

    [Wired] public ClipPlayer Skeleton { get; set; }

    /// <summary>The trough.</summary>
    public Node? Feed { get; set; }

    public DiveAnimalState[] States { get; set; } = [];

    public void SetTrigger(string name)
    {
        _currentState = name;
        var animation = GetAnimatioin(name) ?? throw new ArgumentException($"The animal has no state {name}.", nameof(name));
        var (clip, state) = (animation.AnimationName, name);
        // A rig without the clip skips to the state that follows: lacking the one for WakeUp, it
        // loops the one for EatState. The trough still goes by the name asked for and grows in.
        if (!Skeleton.Has(clip))
        {
            state = _transitions[name];
            clip = GetAnimatioin(state)!.AnimationName;
        }

        // A state with a successor must play once, so that its end can lead on; the others loop.
        Skeleton.Play(clip, loop: !_transitions.ContainsKey(state));
        SetAnimationDirection(animation.MustInverse);
        CheckFeed(name);
    }

    public void SetAnimationProgress(float percent) => Skeleton.Current?.Progress = percent / 100;

    /// <summary>
    /// A state has one successor at most, since Add throws on a second one for the same key.
    /// </summary>
    public void AddTransition(string from, string to) => _transitions.Add(from, States.First(state => state.StateName == to).StateName);

    /// <summary>
    /// Each call picks anew, so a caller must take clip and direction from the same result.
    /// </summary>
    public DiveAnimalAnimation? GetAnimatioin(string stateName) =>
        Array.Find(States, state => state.StateName == stateName) is { } found ? Dice.Pick(found.Animations) : null;

    public void SetAnimationDirection(bool mustInverse)
    {
        // Taking the absolute value first means that repeated calls do not flip the direction
        // back. Call it after Play, because a backward clip has to be set to its end to have
        // anything to run through.
        Skeleton.Speed = MathF.Abs(Skeleton.Speed) * (mustInverse ? -1 : 1);
        if (mustInverse)
            SetAnimationProgress(100);
    }

    public void CheckFeed(string key)
    {
        if (Feed is null)
            return;

        if (key == FinishProduct)
        {
            // Shrinks the trough but leaves it active; a later trigger other than this one sets
            // whether it is shown.
            if (Feed.Active)
                Feed.ScaleTo(0, 0.2f);
            return;
        }

        Feed.SetActive(key is WakeUp or EatState);
        if (key != WakeUp)
            return;

        Feed.LocalScale = Vector2.Zero;
        Feed.ScaleTo(1, 0.3f);
    }

    protected override void OnCreate()
    {
        Skeleton.Completed.Add(OnClipCompleted);
        AddTransition(WakeUp, EatState);
        AddTransition(FinishProduct, ProductState);
    }

    // The player reports no end for a clip that runs backwards.
    protected override void OnUpdate()
    {
        // Fires once for each such clip, because the one that OnClipCompleted puts in its place
        // loops.
        if (Skeleton is { Speed: < 0, Current: { Loops: false, Time: <= 0 } entry })
            OnClipCompleted(entry);
    }

    private void OnClipCompleted(ClipEntry entry)
    {
        if (!_transitions.TryGetValue(_currentState, out var next))
            return;

        var animation = GetAnimatioin(next)!;
        Skeleton.Play(animation.AnimationName, loop: true);
        SetAnimationDirection(animation.MustInverse);
        _currentState = next;
    }
}
