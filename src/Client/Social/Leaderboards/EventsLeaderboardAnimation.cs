/*
 * Plays the leaderboard's entrance or exit as a single sequence, chosen by IsHide each time
 * PlayAnimation runs. Window, Cups and IsHide therefore have to be set beforehand. A new play
 * first finishes the previous sequence, and a sequence that ends by itself goes through
 * StopAnimation, as an outside stop does. The rows join the entrance by a call placed inside the
 * sequence.
 */
namespace Hollowmere.Client.Social.Leaderboards;

/// <summary>The leaderboard drops in from above and swells, with its cups, and the first rows rise into place; or it leaves.</summary>
internal sealed class EventsLeaderboardAnimation : AnimationObjectBase
{
    /// <summary>
    /// Seconds into the entrance; by default the body is still sliding then, as its move takes
    /// 0.35.
    /// </summary>
    private const float RowsDelay = 0.2f;
    /// <summary>
    /// Falls just after the swell, which by default ends at 0.2, so that the two scalings of the
    /// body do not overlap.
    /// </summary>
    private const float HideSqueezeAt = 0.23f;
    private const float HideSqueezeSeconds = 0.3f;
    private static readonly Vector2 HideSqueeze = new(0.8f, 0.9f);

    private Sequence? _sequence;

    [Wired] public UiNode Body { get; set; }

    public UiNode? Cups { get; set; }

    public EventsLeaderboardWindow? Window { get; set; }

    public bool IsHide { get; set; }

    public Vector2 BodyStartPosition { get; set; } = new(0, 650);
    public Vector2 BodyEndPosition { get; set; } = new(0, 20);
    public float MoveTime { get; set; } = 0.35f;
    public Ease MoveCurve { get; set; } = Ease.OutBack;
    public float ScaleDelay { get; set; } = 0.15f;
    public Vector2 StartBodyScale { get; set; } = new(0.85f);
    public Vector2 EndBodyScale { get; set; } = Vector2.One;
    public float ScaleTime { get; set; } = 0.3f;
    public Ease ScaleCurve { get; set; } = Ease.OutBack;
    public Vector2 CupsStartScale { get; set; } = new(0.2f);
    public float CupsTime { get; set; } = 0.4f;
    public Ease CupsCurve { get; set; } = Ease.OutBack;
    public Vector2 HideScale { get; set; } = new(1.05f);
    public float HideScaleTime { get; set; } = 0.2f;
    public Ease HideCurve { get; set; } = Ease.InQuad;
    public float HideMoveTime { get; set; } = 0.3f;
    public float HideDelay { get; set; } = 0.3f;

    public override void PlayAnimation()
    {
        // Completed rather than cut off, so that the nodes reach their end values before new ones
        // are set.
        _sequence?.Kill(complete: true);
        base.PlayAnimation();
        _sequence = (IsHide ? Closing() : Opening()).OwnedBy(this).OnComplete(StopAnimation);
    }

    public override void StopAnimation()
    {
        if (_sequence is not { } running)
            return;

        // Cleared before the kill: should completing the sequence call back into this method, the
        // guard above ends the second call.
        _sequence = null;
        running.Kill(complete: true);
        base.StopAnimation();
    }

    private Sequence Opening()
    {
        // Start values are set at once, not by the tweens, as the scaling begins only after
        // ScaleDelay. By default the slide runs from 0 to 0.35, the body's scale from 0.15 to 0.45
        // and the cups' from 0.15 to 0.55.
        Body.AnchoredPosition = BodyStartPosition;
        Body.LocalScale = StartBodyScale;
        Cups?.LocalScale = CupsStartScale;
        var sequence = Tween.Sequence()
            .Insert(0, Body.SlideTo(BodyEndPosition, MoveTime).Eased(MoveCurve))
            .Insert(ScaleDelay, Body.ScaleTo(EndBodyScale, ScaleTime).Eased(ScaleCurve))
            .InsertCall(RowsDelay, RaiseRows);
        if (Cups is not null)
            sequence.Insert(ScaleDelay, Cups.ScaleTo(1, CupsTime).Eased(CupsCurve));
        return sequence;
    }

    private Sequence Closing()
    {
        // Starts from the resting pose. By default the body swells until 0.2, squeezes from 0.23
        // to 0.53 and slides away from 0.3 to 0.6, so the last two overlap.
        Body.AnchoredPosition = BodyEndPosition;
        Body.LocalScale = Vector2.One;
        return Tween.Sequence()
            .Insert(0, Body.ScaleTo(HideScale, HideScaleTime).Eased(HideCurve))
            .Insert(HideSqueezeAt, Body.ScaleTo(HideSqueeze, HideSqueezeSeconds).Eased(HideCurve))
            .Insert(HideDelay, Body.SlideTo(BodyStartPosition, HideMoveTime).Eased(HideCurve));
    }

    private void RaiseRows()
    {
        // Checked when the call fires, not when the sequence is built, so rows added meanwhile
        // rise too. A completed leaderboard keeps its rows still.
        if (Window is null || Window.CompletedLeaderBoard)
            return;

        foreach (var row in Window.ActiveUsers)
            row.DoAnimation();
    }
}
