/*
 * Plays the entrance or the exit of two panels, as IsHide chooses, with the window's dimmer fading
 * alongside. PlayAnimation ends a run still in progress, builds a new sequence and then calls the
 * base class. The sequence's completion leads to StopAnimation, which clears the sequence and
 * stops the base's run too.
 */
namespace Hollowmere.Client.Features.Copters;

/// <summary>Brings the delivery window's page in from above and its tray from below, or takes them away.</summary>
internal sealed class MapDeliveryAnimationNew : AnimationObjectBase
{
    private const float MoveTime = 0.24f;
    private const float MoveTime2 = 0.3f;
    private const float ShrinkTime = 0.3f;
    private const float PunchTime = 0.7f;
    private const int PunchVibrato = 6;

    private static readonly Vector2 Above = new(0, 900);
    private static readonly Vector2 Below = new(0, -420);
    private static readonly Vector2 StartScale = new(0.8f, 0.9f);
    private static readonly Vector2 Punch = new(0.025f, 0);

    private Sequence? _sequence;

    [Wired] public UiNode Body { get; set; }

    [Wired] public UiNode Body2 { get; set; }

    public bool IsHide { get; set; }

    public override void PlayAnimation()
    {
        Finish();
        _sequence = Tween.Sequence().OwnedBy(this).Insert(0, Node.Require<WindowFrame>().FadeDimmer(!IsHide, MoveTime));
        if (IsHide)
        {
            TakeAway(_sequence, Body, Above);
            TakeAway(_sequence, Body2, Below);
        }
        else
        {
            BringIn(_sequence, Body, Above, MoveTime);
            BringIn(_sequence, Body2, Below, MoveTime2);
        }

        _sequence.OnComplete(StopAnimation);
        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        Finish();
        base.StopAnimation();
    }

    // The wobble is no part of the sequence, so that the window can be used while it dies down.
    private static void BringIn(Sequence sequence, UiNode panel, Vector2 from, float seconds)
    {
        (panel.AnchoredPosition, panel.LocalScale) = (from, StartScale);
        sequence
            .Insert(0, panel.SlideTo(Vector2.Zero, seconds).Eased(Ease.OutCubic))
            .Insert(0, panel.ScaleTo(1, seconds).Eased(Ease.OutCubic))
            .InsertCall(seconds, () => panel.PunchScale(Punch, PunchTime, PunchVibrato));
    }

    /// <summary>
    /// The shrink outlasts the slide, so the exit takes 0.3 seconds and not 0.24.
    /// </summary>
    private static void TakeAway(Sequence sequence, UiNode panel, Vector2 to)
    {
        // A wobble left from the entrance is outside the sequence, where Finish can't reach it,
        // and would go on changing the scale during the shrink.
        panel.KillTweens();
        (panel.AnchoredPosition, panel.LocalScale) = (Vector2.Zero, Vector2.One);
        sequence
            .Insert(0, panel.ScaleTo(StartScale, ShrinkTime))
            .Insert(0, panel.SlideTo(to, MoveTime).Eased(Ease.InQuad));
    }

    private void Finish()
    {
        // The callback is taken off first, so that completing the tweens can't call StopAnimation,
        // which would call Finish again. Completion puts the panels at their end places before a
        // new run starts.
        _sequence?.OnComplete(null).Kill(complete: true);
        _sequence = null;
    }
}
