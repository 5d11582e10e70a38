/*
 * Plays a panel's entrance or exit as one tween sequence; IsHide must be set before PlayAnimation,
 * as it chooses between them. PlayAnimation puts the body and the dimmer at their start values and
 * then builds the sequence. Its end, or an earlier call, goes through StopAnimation.
 */
namespace Hollowmere.Client.Features.Airports;

/// <summary>Slides a panel in from below, or squashes it and slides it away.</summary>
internal sealed class AirportWindowAnimation : AnimationObjectBase
{
    private const float Away = -1150;
    private const float MoveTime = 0.3f;
    private const float StartScale = 0.85f;
    private const float ScaleDelay = 0.15f;
    private const float ShrinkScale = 0.94f;
    private const float SquashDelay = 0.23f;
    private const float HideDelay = 0.15f;
    private const float DimmerAlpha = 0.62f;

    private static readonly Vector2 Squashed = new(0.8f, 0.9f);

    private Sequence? _sequence;

    [Wired] public UiNode Body { get; set; }

    [Wired] public Image Dimmer { get; set; }

    public bool IsHide { get; set; }

    public override void PlayAnimation()
    {
        Body.AnchoredY = IsHide ? 0 : Away;
        Body.LocalScale = new Vector2(IsHide ? 1 : StartScale);
        Dimmer.Alpha = IsHide ? DimmerAlpha : 0;
        _sequence = Tween.Sequence().OwnedBy(this).Insert(0, Dimmer.FadeTo(IsHide ? 0 : DimmerAlpha, MoveTime));
        if (IsHide)
        {
            // The steps overlap: the shrinking runs to 0.23 s, the slide from 0.15 to 0.45 s and
            // the squash from 0.23 to 0.53 s.
            _sequence
                .Insert(0, Body.ScaleTo(ShrinkScale, SquashDelay))
                .Insert(SquashDelay, Body.ScaleTo(Squashed, MoveTime))
                .Insert(HideDelay, Body.SlideYTo(Away, MoveTime).Eased(Ease.InQuad));
        }
        else
        {
            _sequence.Insert(0, Body.SlideYTo(0, MoveTime)).Insert(ScaleDelay, Body.ScaleTo(1, MoveTime).Eased(Ease.OutBack));
        }

        _sequence.OnComplete(StopAnimation);
        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        // Completing the sequence comes back here.
        if (_sequence is not { } running)
            return;

        // Cleared before Kill, so that the completion callback finds null and returns, and
        // base.StopAnimation runs once for a sequence.
        _sequence = null;
        running.Kill(complete: true);
        base.StopAnimation();
    }
}
