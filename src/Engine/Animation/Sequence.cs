namespace Kelvane.Engine;

/// <summary>Tweens, pauses and calls on one timeline, which is itself a tween. An empty one completes at the next update.</summary>
public sealed class Sequence() : Tween(0, null, Ease.Linear)
{
    private readonly List<Step> _steps = [];
    private float _lastAppendedAt;
    private float _time;

    private bool HasLostItsTargets =>
        _steps.Exists(static step => step.Tween.Target is not null) &&
        _steps.TrueForAll(static step => step.Tween.Target is null || TweenRunner.IsGone(step.Tween.Target));

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        _lastAppendedAt = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Adds a tween that starts together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendedAt, tween);

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Cycles == Forever)
            throw new ArgumentException("An endless tween can't be part of a sequence; loop the sequence.", nameof(tween));

        tween.IsNested = true;
        var step = new Step(time, time + tween.StartDelay + tween.PlayLength, tween);
        _steps.Insert(_steps.FindLastIndex(earlier => earlier.Start <= time) + 1, step);
        Duration = MathF.Max(Duration, step.End);
        return this;
    }

    public Sequence AppendCall(Action action) => Append(After(0, action));

    public Sequence InsertCall(float time, Action action) => Insert(time, After(0, action));

    public Sequence AppendPause(float seconds)
    {
        _lastAppendedAt = Duration;
        Duration += MathF.Max(0, seconds);
        return this;
    }

    /// <summary>Moves everything so far to later.</summary>
    public Sequence PrependPause(float seconds)
    {
        for (var i = 0; i < _steps.Count; i++)
            _steps[i] = _steps[i] with { Start = _steps[i].Start + seconds, End = _steps[i].End + seconds };

        _lastAppendedAt += seconds;
        Duration += seconds;
        return this;
    }

    private protected override void Apply(float progress)
    {
        // Nothing else would ever end an endless sequence whose targets have all been destroyed.
        if (Cycles == Forever && HasLostItsTargets)
            Kill();

        var time = Math.Clamp(progress, 0, 1) * Duration;
        var backwards = time < _time;
        _time = time;
        for (var i = 0; i < _steps.Count && IsAlive && _time == time; i++)
        {
            var step = _steps[backwards ? _steps.Count - 1 - i : i];
            if (time >= step.Start)
                step.Tween.Seek(time >= step.End ? End : time - step.Start);
            else if (backwards)
                step.Tween.Rewind();
        }
    }

    private protected override void ApplyStart()
    {
        _time = 0;
        for (var i = _steps.Count - 1; i >= 0; i--)
            _steps[i].Tween.Rewind();
    }

    private protected override void RearmChildren()
    {
        foreach (var step in _steps)
            step.Tween.Rearm();
    }

    private readonly record struct Step(float Start, float End, Tween Tween);
}
