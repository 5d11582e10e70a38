namespace Kelvane.Engine;

/// <summary>One playing of a clip.</summary>
public sealed class ClipEntry
{
    private float _time;

    internal ClipEntry(Clip clip, bool loops)
    {
        Clip = clip;
        Loops = loops;
    }

    public Clip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    public bool Loops { get; set; }

    /// <summary>Multiplies the player's speed.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>What is queued to follow.</summary>
    public ClipEntry? Next { get; internal set; }

    /// <summary>True once a clip that doesn't loop has reached its end and said so.</summary>
    public bool IsFinished { get; internal set; }

    /// <summary>The seconds played, earlier loops included. Setting it jumps there without events.</summary>
    public float Time
    {
        get => CompletedLoops * Length + _time;
        set
        {
            CompletedLoops = Loops && Length > 0 ? Math.Max(0, (int)(value / Length)) : 0;
            _time = Math.Clamp(value - CompletedLoops * Length, 0, Length);
            IsFinished &= _time >= Length;
            NextEvent = Clip.Events.Count(moment => moment.Time < _time);
        }
    }

    /// <summary><see cref="Time"/> in lengths of the clip.</summary>
    public float Progress
    {
        get => Length > 0 ? Time / Length : 1;
        set => Time = value * Length;
    }

    /// <summary>The time within the present loop.</summary>
    internal float ClipTime
    {
        get => _time;
        set => _time = value;
    }

    internal int NextEvent { get; set; }

    private int CompletedLoops { get; set; }

    internal void BeginNextLoop()
    {
        CompletedLoops++;
        _time = 0;
        NextEvent = 0;
    }
}
