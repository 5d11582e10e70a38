/*
 * Opens or closes a popup made of a body, a header and a character, with each part's duration,
 * curve and delay held in a MotionStep. PlayAnimation picks the opening or the closing by IsHide;
 * both put the parts in their starting pose and then insert their steps into one sequence, whose
 * end stops the animation. The character's slide runs beside that sequence, started by a delayed
 * call.
 */
namespace Hollowmere.Client.Ui.Animations;

/// <summary>The timing of one step of a motion.</summary>
internal readonly record struct MotionStep(float Seconds, Curve Curve, float Delay = 0)
{
    /// <summary>
    /// Turns an ease into a curve, so that AddTo has a single kind of timing to apply.
    /// </summary>
    public MotionStep(float seconds, Ease ease, float delay = 0) : this(seconds, Curve.From(ease), delay)
    {
    }

    /// <param name="tweenOver">From a duration to the tween.</param>
    public void AddTo(Sequence sequence, Func<float, Tween> tweenOver) => sequence.Insert(Delay, tweenOver(Seconds).Eased(Curve));
}

/// <summary>Drops a popup's body in with its header while a character steps in from the side; or takes them away.</summary>
internal sealed class ObjectPopupAnimation : AnimationObjectBase
{
    private static readonly Vector2 CharacterAside = new(-400, 0);

    private Sequence? _sequence;

    public bool IsHide { get; set; }

    [Wired] public UiNode Body { get; set; }

    [Wired] public UiNode Header { get; set; }

    [Wired] public UiNode CharacterElement { get; set; }

    public Vector2 StartBodyPos { get; set; } = new(0, 650);

    public Vector2 EndBodyPos { get; set; } = new(0, 20);

    public Vector2 StartBodyScale { get; set; } = new(0.9f, 1.1f);

    /// <summary>The header ends on this scale too.</summary>
    public Vector2 EndBodyScale { get; set; } = Vector2.One;

    public Vector2 BodyHideScale { get; set; } = new(0.85f, 1.1f);

    public Vector2 StartHeaderPos { get; set; }

    public Vector2 EndHeaderPos { get; set; }

    public Vector2 StartHeaderScale { get; set; } = new(0.7f, 1);

    public MotionStep BodyMove { get; set; } = new(0.28f, Ease.OutBack);

    /// <summary>
    /// Starts halfway through the default drop and ends at 0.34 s, after the drop's 0.28 s. The
    /// header's scaling ends then too, so 0.34 s is the length of the default opening sequence.
    /// </summary>
    public MotionStep BodyScale { get; set; } = new(0.2f, Ease.OutBack, 0.14f);

    public MotionStep HeaderMove { get; set; } = new(0.2f, Ease.OutBack, 0.12f);

    public MotionStep HeaderScale { get; set; } = new(0.2f, Ease.OutBack, 0.14f);

    public MotionStep BodyHideMove { get; set; } = new(0.22f, Ease.InBack);

    /// <summary>
    /// Runs from 0.05 to 0.2 s, inside the 0.22 s of BodyHideMove, which therefore sets the length
    /// of the default closing.
    /// </summary>
    public MotionStep BodyHideScaling { get; set; } = new(0.15f, Ease.InQuad, 0.05f);

    public MotionStep CharacterMove { get; set; } = new(0.2f, Ease.OutQuad);

    public override void PlayAnimation()
    {
        _sequence = Tween.Sequence().OwnedBy(this).OnComplete(StopAnimation);
        if (IsHide)
            AddClosing(_sequence);
        else
            AddOpening(_sequence);
        // The sequence doesn't wait for the character: a CharacterMove whose delay and seconds add
        // up to more than the sequence is still under way when the animation stops.
        CallLater(CharacterMove.Delay, ElementAnimation);
        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        // The callback is removed before the kill, so that completing the sequence can't call
        // StopAnimation again from within itself. Completion also leaves the body and header at
        // the end of their steps, even when stopped early.
        _sequence?.OnComplete(null).Kill(complete: true);
        base.StopAnimation();
    }

    private static void Place(UiNode node, Vector2 position, Vector2 scale)
    {
        node.AnchoredPosition = position;
        node.LocalScale = scale;
    }

    private void AddOpening(Sequence sequence)
    {
        Place(Body, StartBodyPos, StartBodyScale);
        Place(Header, StartHeaderPos, StartHeaderScale);
        CharacterElement.AnchoredPosition = CharacterAside;
        BodyMove.AddTo(sequence, seconds => Body.SlideTo(EndBodyPos, seconds));
        BodyScale.AddTo(sequence, seconds => Body.ScaleTo(EndBodyScale, seconds));
        HeaderMove.AddTo(sequence, seconds => Header.SlideTo(EndHeaderPos, seconds));
        HeaderScale.AddTo(sequence, seconds => Header.ScaleTo(EndBodyScale, seconds));
    }

    /// <summary>
    /// The header is only put in its open pose, as no closing step is added for it. The body flies
    /// to StartBodyPos but ends on BodyHideScale, not on StartBodyScale, which the next opening
    /// sets again.
    /// </summary>
    private void AddClosing(Sequence sequence)
    {
        Place(Body, EndBodyPos, EndBodyScale);
        Place(Header, EndHeaderPos, EndBodyScale);
        CharacterElement.AnchoredPosition = Vector2.Zero;
        BodyHideScaling.AddTo(sequence, seconds => Body.ScaleTo(BodyHideScale, seconds));
        BodyHideMove.AddTo(sequence, seconds => Body.SlideTo(StartBodyPos, seconds));
    }

    /// <summary>
    /// IsHide is read when the delayed call arrives, not when the play began, so it must keep its
    /// value until then.
    /// </summary>
    private void ElementAnimation() =>
        CharacterElement.SlideTo(IsHide ? CharacterAside : Vector2.Zero, CharacterMove.Seconds).Eased(CharacterMove.Curve);
}
