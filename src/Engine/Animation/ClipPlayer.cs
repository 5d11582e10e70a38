namespace Kelvane.Engine;

/// <summary>
/// Plays the named clips of a <see cref="Rig"/>, one at a time. A rig with bones is shown by a <see cref="RigRenderer"/> or a
/// <see cref="RigImage"/> on the same node; one without moves the nodes below the player.
/// </summary>
public class ClipPlayer : Component, ITinted
{
    [NotCloned] private readonly NodeTracks _nodeTracks = new();
    [NotCloned] private RigPose? _pose;
    [NotCloned] private bool _wasToldWhileOff;

    /// <summary>Another rig stops what plays and begins with the starting clip.</summary>
    public Rig? Rig
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (!HasNode)
                return;

            Node.Get<RigRenderer>()?.OnRigChanged();
            Reset();
        }
    }

    /// <summary>Plays whenever the player is enabled, unless it was told to play something else while it was off.</summary>
    public string? StartingClip { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Switch it off for a player that something else calls <see cref="Advance"/> on.</summary>
    public bool AdvancesItself { get; set; } = true;

    /// <summary>Tints the whole figure.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Raised at the end of a clip and of each of its loops. A handler may play, queue or switch the node off.</summary>
    public Signal<ClipEntry> Completed { get; } = new();

    /// <summary>The clip that plays, or that has finished and holds its last pose.</summary>
    [NotCloned]
    public ClipEntry? Current { get; private set; }

    public IReadOnlyList<Clip> Clips => Rig?.Clips ?? [];

    public bool IsPlaying => Current is { IsFinished: false };

    internal RigPose? Pose
    {
        get
        {
            if (Rig is null)
                return null;
            if (_pose?.Rig != Rig)
                _pose = new RigPose(Rig);

            _pose.Set(Current?.Clip, Current?.ClipTime ?? 0);
            return _pose;
        }
    }

    public bool Has(string clip) => Rig?.Find(clip) is not null;

    public bool IsPlayingClip(string clip) => IsPlaying && Current!.Name == clip;

    /// <summary>Plays a clip from its start, in place of what plays and what is queued.</summary>
    /// <param name="loop">Left out, the clip decides.</param>
    public ClipEntry Play(string clip, bool? loop = null)
    {
        var entry = NewEntry(clip, loop);
        _wasToldWhileOff = !IsRunning;
        Switch(entry);
        return entry;
    }

    /// <summary>Plays a clip after everything queued so far; a looping clip before it ends with its present loop.</summary>
    public ClipEntry Queue(string clip, bool? loop = null)
    {
        var last = Current;
        while (last?.Next is not null)
            last = last.Next;

        return last is null or { IsFinished: true } ? Play(clip, loop) : last.Next = NewEntry(clip, loop);
    }

    /// <summary>Goes back to the rest pose, with no completion.</summary>
    public void Stop() => Switch(null);

    /// <summary>Stops, and begins again with the starting clip.</summary>
    public void Reset()
    {
        Stop();
        if (IsRunning && StartingClip is not null && Rig is not null)
            Play(StartingClip);
    }

    public void Advance(float seconds)
    {
        seconds *= Speed;
        while (Current is { } entry && AdvanceEntry(entry, ref seconds) && IsRunning)
        {
            // What is left of the frame goes to the next loop or the next clip.
        }

        if (Current is { } current)
            _nodeTracks.Apply(current.ClipTime);
    }

    private protected sealed override void OnRunningChanged()
    {
        GameLoop.Service<ClipRunner>().SetRunning(this, IsRunning);
        if (IsRunning && !_wasToldWhileOff && StartingClip is not null)
            Reset();

        _wasToldWhileOff = false;
    }

    /// <summary>Plays to the end of the loop at most. True when there is time left over and something to spend it on.</summary>
    private bool AdvanceEntry(ClipEntry entry, ref float seconds)
    {
        var step = seconds * entry.Speed;
        if (step <= 0 || entry.IsFinished)
        {
            if (step < 0)
                entry.Time += step;
            return false;
        }

        var beyond = entry.ClipTime + step - entry.Length;
        entry.ClipTime = MathF.Min(entry.Length, entry.ClipTime + step);
        if (!SendEvents(entry) || beyond < 0)
            return false;

        _nodeTracks.Apply(entry.Length);
        if (entry.Loops)
            entry.BeginNextLoop();
        else
            entry.IsFinished = entry.Next is null;

        Completed.Raise(entry);
        if (Current != entry)
            return false;
        if (entry.Next is { } next)
            Switch(next);

        seconds = beyond / entry.Speed;
        return entry.Length > 0 && entry.Speed > 0;
    }

    /// <summary>False when a receiver has moved the player on to something else.</summary>
    private bool SendEvents(ClipEntry entry)
    {
        var events = entry.Clip.Events;
        while (Current == entry && entry.NextEvent < events.Count && events[entry.NextEvent].Time <= entry.ClipTime)
        {
            var name = events[entry.NextEvent++].Name;
            _nodeTracks.Apply(entry.ClipTime);
            Node.Send(name);
        }

        return Current == entry;
    }

    /// <summary>An unknown clip is reported and played as an empty one, so that whoever waits for its end goes on.</summary>
    private ClipEntry NewEntry(string name, bool? loop)
    {
        const float standInLength = 0.5f;
        if (Rig?.Find(name) is { } clip)
            return new ClipEntry(clip, loop ?? clip.Loops);

        Log.Error($"{this} has no clip '{name}'.");
        return new ClipEntry(new Clip(name, standInLength, false, [], []), loop ?? false);
    }

    private void Switch(ClipEntry? entry)
    {
        Current = entry;
        _nodeTracks.Release();
        if (entry is null || Rig is not { Bones.Count: 0 })
            return;

        _nodeTracks.Bind(Node, Rig, entry.Clip);
        _nodeTracks.Apply(entry.ClipTime);
    }
}

/// <summary>Advances the running clip players.</summary>
internal sealed class ClipRunner : EngineService
{
    private readonly List<ClipPlayer> _players = [];
    private readonly List<ClipPlayer> _advancing = [];

    public void SetRunning(ClipPlayer player, bool running)
    {
        if (running)
            _players.Add(player);
        else
            _players.Remove(player);
    }

    protected internal override void OnAnimate()
    {
        _advancing.AddRange(_players);
        foreach (var player in _advancing)
        {
            if (player is { IsRunning: true, AdvancesItself: true })
                player.Run(static self => ((ClipPlayer)self).Advance(Time.Delta));
        }

        _advancing.Clear();
    }
}
