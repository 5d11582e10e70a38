/*
 * Runs a window's entrance or exit as one sequence, with IsHide choosing between them. Attach
 * swaps a window's two animations for a pair of these and marks the second as the exit. The holder
 * carries the movement, the body the scaling and the canvas group the fade, while a subclass adds
 * to the entrance alone through Decorate. A sequence that ends by itself reaches StopAnimation
 * through Finish.
 */
namespace Hollowmere.Client.Ui.Animations;

/// <summary>A framed window that drops in from above and wobbles, or squats and leaps away.</summary>
internal abstract class DropInAnimation : AnimationObjectBase
{
    private const float MoveSeconds = 0.26f;
    /// <summary>
    /// The scaling overlaps the drop, which ends at 0.26 s, and runs on to 0.38 s, the length of an
    /// entrance to which Decorate adds nothing longer.
    /// </summary>
    private const float ScaleDelay = 0.12f;
    private const float ScaleSeconds = 0.26f;
    private const float FadeSeconds = 0.14f;
    private const float SquatSeconds = 0.12f;
    private const float LeapSeconds = 0.18f;

    private static readonly Vector2 Above = new(0, 650);
    private static readonly Vector2 Stretched = new(0.8f, 0.9f);
    private static readonly Vector2 Squat = new(1.04f, 0.95f);

    private Sequence? _sequence;

    public bool IsHide { get; set; }

    private UiNode Body => Node.Require<WindowFrame>().Body;

    /// <summary>The frame's layout places the body itself, so it is its holder that moves.</summary>
    private UiNode Holder => (UiNode)Body.Parent!;

    /// <summary>Gives a framed window these motions in the place of the standard ones.</summary>
    public static void Attach(Window window, DropInAnimation show, DropInAnimation hide)
    {
        window.ShowAnimation?.DestroyNow();
        window.HideAnimation?.DestroyNow();
        hide.IsHide = true;
        window.ShowAnimation = window.Node.Add(show);
        window.HideAnimation = window.Node.Add(hide);
    }

    public override void PlayAnimation()
    {
        _sequence = Tween.Sequence().OwnedBy(this).OnComplete(Finish);
        if (IsHide)
            Leave(_sequence, Node.Require<CanvasGroup>());
        else
            Enter(_sequence, Node.Require<CanvasGroup>());
        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        // The field is cleared before the kill, so that if completing the sequence calls Finish,
        // it finds null and doesn't stop a second time.
        var sequence = _sequence;
        _sequence = null;
        sequence?.Kill(complete: true);
        base.StopAnimation();
    }

    /// <summary>Adds the window's own flourish to the entrance.</summary>
    protected abstract void Decorate(Sequence entrance);

    private void Finish()
    {
        if (_sequence is not null)
            StopAnimation();
    }

    private void Enter(Sequence sequence, CanvasGroup group)
    {
        // The whole starting pose is set at once, because the scaling begins only at 0.12 s and
        // the body would keep its old scale until then.
        Holder.AnchoredPosition = Above;
        Body.LocalScale = Stretched;
        group.Alpha = 0;
        sequence
            .Insert(0, group.FadeTo(1, FadeSeconds))
            .Insert(0, Tween.Value(Above.Y, 0, MoveSeconds, y => Holder.AnchoredY = y).Eased(Ease.OutCubic))
            .Insert(ScaleDelay, Body.ScaleTo(1, ScaleSeconds).Eased(Ease.OutBack));
        Decorate(sequence);
    }

    /// <summary>
    /// The squat takes 0.12 s alone, then stretch, rise and fade share 0.18 s, 0.3 s in all. No
    /// starting pose is set, so the window leaves from wherever it stands.
    /// </summary>
    private void Leave(Sequence sequence, CanvasGroup group) => sequence
        .Append(Body.ScaleTo(Squat, SquatSeconds))
        .Append(Body.ScaleTo(Stretched, LeapSeconds))
        .Join(Holder.SlideTo(Above, LeapSeconds).Eased(Ease.InQuad))
        .Join(group.FadeTo(0, LeapSeconds).Eased(Ease.InQuad));
}
