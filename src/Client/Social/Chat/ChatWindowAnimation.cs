/*
 * Runs two tween sequences side by side: the slide, which moves, stretches and fades the whole
 * body, and on showing also a flourish for the tabs. PlayAnimation first finishes whatever an
 * earlier run left, sets the starting values for the direction in IsHide, and then starts afresh.
 * Only the slide decides when the animation counts as stopped.
 */
namespace Hollowmere.Client.Social.Chat;

/// <summary>Slides the chat in from its button's side, with the tabs popping up one after another, or out again.</summary>
internal sealed class ChatWindowAnimation : AnimationObjectBase
{
    private const float AwayX = -650;
    private const float MoveTime = 0.25f;
    private const float SqueezedWidth = 0.8f;
    private const float TabAwayX = -100;
    private const float FirstTabDelay = 0.2f;
    private const float TabInterval = 0.04f;
    private const float TabTime = 0.15f;

    private Sequence? _sequence;
    private Sequence? _flourish;

    [Wired] public UiNode Body { get; set; }

    public UiNode[] FiltersRect { get; set; } = [];

    public bool IsHide { get; set; }

    public override void PlayAnimation()
    {
        // Finished before base.PlayAnimation, so that a StopAnimation set off by the old slide
        // cannot end the new run.
        _sequence?.Kill(complete: true);
        _flourish?.Kill(complete: true);
        base.PlayAnimation();
        var group = Node.Require<CanvasGroup>();
        group.Alpha = IsHide ? 1 : 0;
        Body.AnchoredX = IsHide ? 0 : AwayX;
        Body.LocalScale = new Vector2(IsHide ? 1 : SqueezedWidth, 1);
        _sequence = Tween.Sequence()
            .Insert(0, Body.SlideXTo(IsHide ? AwayX : 0, MoveTime))
            .Insert(0, Body.ScaleXTo(IsHide ? SqueezedWidth : 1, MoveTime))
            .Insert(0, group.FadeTo(IsHide ? 0 : 1, MoveTime))
            .OwnedBy(this)
            .OnComplete(StopAnimation);
        if (!IsHide)
            _flourish = Flourish();
    }

    public override void StopAnimation()
    {
        if (_sequence is not { } running)
            return;

        // Cleared before Kill, so that if completing the sequence calls StopAnimation again, that
        // call returns at the guard above.
        _sequence = null;
        running.Kill(complete: true);
        base.StopAnimation();
    }

    // Apart from the slide, so that the window can be used before it has come to rest.
    private Sequence Flourish()
    {
        var flourish = Tween.Sequence().Insert(MoveTime, Body.PunchScale(new Vector2(0.025f, 0), 0.7f, 6)).OwnedBy(this);
        foreach (var (i, tab) in FiltersRect.Index())
        {
            // The first tab starts at 0.24 seconds and the second at 0.28. Each is shrunk to
            // nothing at once below, so it stays unseen until its turn.
            var start = FirstTabDelay + (i + 1) * TabInterval;
            tab.AnchoredX = TabAwayX;
            tab.LocalScale = Vector2.Zero;
            flourish.Insert(start, tab.SlideXTo(0, TabTime))
                .Insert(start, tab.ScaleTo(1, TabTime))
                .Insert(start + TabTime, tab.PunchScale(new Vector2(0.1f), 0.5f, 7));
        }

        return flourish;
    }
}
