namespace Kelvane.Engine;

/// <summary>
/// A change over time. It starts by itself at the next tween update, reads its start value then, and ends silently when
/// its target is destroyed. The calls that set it up return it, so that they chain.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The count for <see cref="TweenSetup.Loops"/> that never ends.</summary>
    public const int Forever = -1;

    private protected const float End = float.MaxValue;

    private float _clock;
    private int _cycle;
    private bool _prepared;
    private bool _started;
    private bool _finished;
    private bool _paused;

    private protected Tween(float duration, object? target, Ease ease)
    {
        Duration = MathF.Max(0, duration);
        Target = target;
        Ease = ease;
        TweenRunner.Current.Add(this);
    }

    /// <summary>The seconds of one cycle, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The seconds played so far, without the delay.</summary>
    public float Elapsed => Math.Clamp(_clock - StartDelay, 0, PlayLength);

    /// <summary>True until it has completed or been killed.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsPlaying => IsAlive && !_paused;

    /// <summary>What <see cref="KillAll"/> finds it by.</summary>
    public object? Target { get; internal set; }

    internal Ease Ease { get; set; }
    internal Curve? EaseCurve { get; set; }
    internal float StartDelay { get; set; }
    internal int Cycles { get; set; } = 1;
    internal bool IsYoyo { get; set; }
    internal bool IsUnscaled { get; set; }
    internal bool IsNested { get; set; }
    internal bool IsListed { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }

    internal float PlayLength => Cycles == Forever ? End : Duration * Cycles;

    /// <summary>Stops for good. With <paramref name="complete"/> it first jumps to its end, running callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsAlive && Cycles != Forever)
            Seek(End);
        else
            IsAlive = false;
    }

    public void Pause() => _paused = true;

    public void Resume() => _paused = false;

    /// <summary>Plays again from the start values of the first run, also after it has completed or been killed.</summary>
    public void Restart()
    {
        IsAlive = true;
        _paused = false;
        Rewind();
        Rearm();
        TweenRunner.Current.Add(this);
    }

    internal void Advance(float seconds) => Seek(_clock + seconds);

    /// <summary>Moves to a time counted from before the delay, in either direction.</summary>
    internal void Seek(float clock)
    {
        if (TweenRunner.IsGone(Target))
            IsAlive = false;
        if (!IsAlive || (clock == End && _clock == End))
            return;
        if (clock < StartDelay)
        {
            Rewind();
            _clock = clock;
            return;
        }

        _clock = clock;
        Begin();
        var atEnd = Cycles != Forever && (clock == End || clock - StartDelay >= PlayLength);
        if (!MoveTo(atEnd ? PlayLength : clock - StartDelay, atEnd))
            return;

        Updated?.Invoke();
        if (atEnd && IsAlive)
            Finish();
    }

    /// <summary>Puts the start values back, without callbacks.</summary>
    internal void Rewind()
    {
        if (_prepared && _clock >= StartDelay && !TweenRunner.IsGone(Target))
            ApplyStart();

        _clock = -float.Epsilon;
        _cycle = 0;
    }

    /// <summary>Lets the callbacks run again in a new cycle of an enclosing sequence.</summary>
    internal void Rearm()
    {
        _started = false;
        _finished = false;
        RearmChildren();
    }

    /// <summary>Reads the start values.</summary>
    private protected virtual void Prepare()
    {
    }

    private protected abstract void Apply(float progress);

    private protected virtual void ApplyStart() => Apply(Eased(0));

    private protected virtual void RearmChildren()
    {
    }

    private void Begin()
    {
        if (!_started)
        {
            _started = true;
            Log.Guard(Started);
        }

        if (!_prepared)
        {
            _prepared = true;
            Prepare();
        }
    }

    /// <summary>Plays out every cycle that was passed and then the present one. False when a callback ended the tween.</summary>
    private bool MoveTo(float time, bool atEnd)
    {
        var cycle = atEnd ? Cycles - 1 : Duration > 0 ? (int)(time / Duration) : 0;
        while (IsAlive && _cycle < cycle)
        {
            ApplyCycle(1);
            _cycle++;
            if (!IsYoyo && IsAlive)
                ApplyStart();
            if (!IsBackward)
                RearmChildren();
        }

        _cycle = cycle;
        if (IsAlive)
            ApplyCycle(atEnd || Duration == 0 ? 1 : time / Duration - cycle);

        return IsAlive;
    }

    private bool IsBackward => IsYoyo && _cycle % 2 == 1;

    private void ApplyCycle(float share) => Apply(Eased(IsBackward ? 1 - share : share));

    private float Eased(float share) => EaseCurve?.Evaluate(share * EaseCurve.Keys[^1].Time) ?? Ease.Evaluate(share);

    private void Finish()
    {
        if (_finished)
            return;

        // Dead before the callback, which may kill or restart this very tween. A nested one may yet be played backwards.
        _finished = true;
        IsAlive = IsNested;
        Log.Guard(Completed);
    }
}
