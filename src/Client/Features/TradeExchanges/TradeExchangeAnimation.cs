/*
 * Runs the window's entrance or exit as one tween sequence, chosen by IsHide when PlayAnimation is
 * called. The sequence is built from the properties at that moment, so they must be set
 * beforehand. Either sequence ends in StopAnimation, and the entrance also starts the glare loop,
 * in which each finished sweep books the next one through CallLater. The two sequence fields hold
 * what is running, and StopAnimation empties them before it completes anything.
 */
namespace Hollowmere.Client.Features.TradeExchanges;

/// <summary>
/// The trade exchange window dropping into place and settling to its size, or shrinking, squashing and rising away. Once it
/// has risen, glints sweep over it every few seconds for as long as the window lives.
/// </summary>
internal sealed class TradeExchangeAnimation : AnimationObjectBase
{
    /// <summary>
    /// Equal to the default BodyHideScaleTime, so the squash takes over just as the first shrink
    /// ends. Changing that property does not move this moment along with it.
    /// </summary>
    private const float SquashAt = 0.23f;
    private const float SquashTime = 0.3f;
    private const float LongestGlareDelay = 6;
    private const float LongestGlarePause = 2;

    private static readonly Vector2 Squashed = new(0.8f, 0.9f);
    private static readonly Vector2 GlareStart = new(60, 30);
    private static readonly Vector2 GlareEnd = new(-60, -30);

    private Sequence? _sequence;
    private Sequence? _glareSequence;

    [Wired] public UiNode Body { get; set; }

    public UiNode[] Glares { get; set; } = [];

    public bool IsHide { get; set; }

    /// <summary>Out of sight, above the screen.</summary>
    public Vector2 StartBodyPos { get; set; } = new(0, 650);

    public Vector2 EndBodyPos { get; set; } = new(0, 20);

    public float MoveTime { get; set; } = 0.3f;

    public Ease MoveCurve { get; set; } = Ease.OutQuad;

    public float BodyScaleDelay { get; set; } = 0.15f;

    public Vector2 StartBodyScale { get; set; } = new(0.85f);

    public Vector2 EndBodyScale { get; set; } = Vector2.One;

    public float ScaleTime { get; set; } = 0.3f;

    public Ease ScaleCurve { get; set; } = Ease.OutBack;

    public Vector2 BodyHideScalePos { get; set; } = new(0.94f);

    public float BodyHideScaleTime { get; set; } = 0.23f;

    public Ease BodyHideScaleCurve { get; set; } = Ease.OutQuad;

    public float BodyHideMoveTime { get; set; } = 0.3f;

    public Ease BodyHideMoveCurve { get; set; } = Ease.InQuad;

    public float BodyHideDelay { get; set; } = 0.15f;

    public float GlareSpeed { get; set; } = 0.6f;

    public override void PlayAnimation()
    {
        _sequence = Tween.Sequence().OwnedBy(this);
        if (IsHide)
        {
            (Body.AnchoredPosition, Body.LocalScale) = (EndBodyPos, Vector2.One);
            // With the defaults the shrink runs from 0 to 0.23 s, the rise from 0.15 to 0.45 s and
            // the squash from 0.23 to 0.53 s, so the window is already moving while it still
            // changes shape.
            _sequence
                .Insert(0, Body.ScaleTo(BodyHideScalePos, BodyHideScaleTime).Eased(BodyHideScaleCurve))
                .Insert(SquashAt, Body.ScaleTo(Squashed, SquashTime).Eased(BodyHideScaleCurve))
                .Insert(BodyHideDelay, Body.SlideTo(StartBodyPos, BodyHideMoveTime).Eased(BodyHideMoveCurve))
                .OnComplete(StopAnimation);
        }
        else
        {
            (Body.AnchoredPosition, Body.LocalScale) = (StartBodyPos, StartBodyScale);
            _sequence
                .Insert(0, Body.SlideTo(EndBodyPos, MoveTime).Eased(MoveCurve))
                .Insert(BodyScaleDelay, Body.ScaleTo(EndBodyScale, ScaleTime).Eased(ScaleCurve))
                .OnComplete(() =>
                {
                    // The StopAnimation that follows completes this first sweep at once, so the
                    // glints wait at their end until the sweep that its completion books.
                    PlayGlares();
                    StopAnimation();
                });
        }

        base.PlayAnimation();
    }

    public override void StopAnimation()
    {
        // Completing a sequence comes back here, and each completed sweep calls the next.
        var (glares, running) = (_glareSequence, _sequence);
        (_glareSequence, _sequence) = (null, null);
        // Both fields are null by now, so the nested StopAnimation that a completion sets off
        // finds nothing to kill and the recursion ends.
        glares?.Kill(complete: true);
        running?.Kill(complete: true);
        if (IsPlaying)
            base.StopAnimation();
    }

    private void PlayGlares()
    {
        var sweep = Tween.Sequence().OwnedBy(this);
        foreach (var glare in Glares)
        {
            glare.AnchoredPosition = GlareStart;
            // Each glint draws its own start, up to 6 s in, and crosses in 0.6 s, so a sweep can
            // last 6.6 s before the pause of up to 2 s.
            sweep.Insert(Dice.Range(0, LongestGlareDelay), glare.SlideTo(GlareEnd, GlareSpeed));
        }

        _glareSequence = sweep.OnComplete(() => CallLater(Dice.Range(0, LongestGlarePause), PlayGlares));
    }
}
