/*
 * Animates a window's body on its way in and out, with the dimmer fading alongside. MoveBody
 * chooses Enter or Leave by IsHide, which must therefore be set before playing, and returns the
 * sequence so that a subclass can attach its own ending. ProcessingFactoryAnimation does so, and
 * adds a button that starts once the body has landed.
 */
namespace Hollowmere.Client.Features.Storages;

/// <summary>Has a window drop in from above the screen while it grows, or squash and fly back up.</summary>
internal abstract class DroppingWindowAnimation : AnimationObjectBase
{
    /// <summary>
    /// Subclasses also use it as the moment when the body has landed and their own parts may start.
    /// </summary>
    protected const float MoveTime = 0.22f;

    private const float ScaleDelay = 0.08f;
    private const float ScaleTime = 0.22f;
    private const float SquashTime = 0.1f;
    private const float ShrinkDelay = 0.23f;
    private const float ShrinkTime = 0.3f;
    private const float HideDelay = 0.08f;
    private const float HideMoveTime = 0.24f;

    private static readonly Vector2 Above = new(0, 1100);
    private static readonly Vector2 Narrow = new(0.8f, 0.9f);
    private static readonly Vector2 Squashed = new(1.04f, 0.94f);

    /// <summary>It rests at the origin of its anchors.</summary>
    [Wired] public UiNode Body { get; set; }

    public bool IsHide { get; set; }

    protected Sequence MoveBody()
    {
        // Tweens left from an earlier run would go on pulling the body against the new ones.
        Body.KillTweens();
        return (IsHide ? Leave() : Enter()).Insert(0, Node.Require<WindowFrame>().FadeDimmer(!IsHide, MoveTime)).OwnedBy(this);
    }

    private Sequence Enter()
    {
        (Body.AnchoredPosition, Body.LocalScale) = (Above, Narrow);
        // The move ends at 0.22 and the growth at 0.08 + 0.22 = 0.30, so the sequence completes at
        // 0.30.
        return Tween.Sequence()
            .Insert(0, Body.SlideTo(Vector2.Zero, MoveTime).Eased(Ease.OutCubic))
            .Insert(ScaleDelay, Body.ScaleTo(1, ScaleTime).Eased(Ease.OutBack));
    }

    private Sequence Leave()
    {
        (Body.AnchoredPosition, Body.LocalScale) = (Vector2.Zero, Vector2.One);
        // The squash runs from 0 to 0.10, the climb from 0.08 to 0.32 and the shrinking from 0.23
        // to 0.53, so completion comes at 0.53, well after the body is out of view.
        return Tween.Sequence()
            .Insert(0, Body.ScaleTo(Squashed, SquashTime))
            .Insert(ShrinkDelay, Body.ScaleTo(Narrow, ShrinkTime))
            .Insert(HideDelay, Body.SlideTo(Above, HideMoveTime).Eased(Ease.InQuad));
    }
}

/// <summary>The processing factory's window drops, and its button slides out after it.</summary>
internal sealed class ProcessingFactoryAnimation : DroppingWindowAnimation
{
    private const float ButtonTime = 0.2f;

    private Sequence? _sequence;

    [Wired] public UiNode ButtonRect { get; set; }

    public Vector2 StartMovePos { get; set; } = new(0, 60);

    public Vector2 EndMovePos { get; set; }

    public override void PlayAnimation()
    {
        _sequence = MoveBody().OnComplete(StopAnimation);
        // The button's slide isn't part of _sequence, so completion at 0.30 doesn't wait for its
        // end at 0.22 + 0.20 = 0.42.
        if (!IsHide && ButtonRect.ActiveInScene)
            SlideButtonOut();
        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        // Kill with complete jumps to the end and would fire the callback, which is this very
        // method, so the callback is removed first.
        _sequence?.OnComplete(null).Kill(complete: true);
        _sequence = null;
        base.StopAnimation();
    }

    /// <summary>
    /// Sets the start pose at once, so the button has no size while the body drops.
    /// </summary>
    private void SlideButtonOut()
    {
        (ButtonRect.AnchoredPosition, ButtonRect.LocalScale) = (StartMovePos, Vector2.Zero);
        Tween.Sequence().OwnedBy(this)
            .Insert(MoveTime, ButtonRect.SlideTo(EndMovePos, ButtonTime))
            .Insert(MoveTime, ButtonRect.ScaleTo(1, ButtonTime).Eased(Ease.OutBack));
    }
}
