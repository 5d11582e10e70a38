namespace Kelvane.Engine;

/// <summary>
/// Chooses the clips of the <see cref="ClipPlayer"/> on its node by parameters. Every clip is a state of its own name unless
/// <see cref="State"/> says more. Transitions are tried once a frame in the order they were added; one without a
/// <c>from</c> leads from any state.
/// </summary>
/// <example><code>
/// new StateMachine { StartState = "Idle" }.OnTrigger("OnClick", to: "Open", from: "Idle").Then("Open", "Opened")
/// </code></example>
public sealed class StateMachine : Component
{
    private readonly List<StateSettings> _states = [];
    private readonly List<Transition> _transitions = [];
    private readonly Dictionary<string, float> _parameters = [];
    [NotCloned] private StateSettings? _state;

    /// <summary>Entered whenever the machine is enabled. Left out, it is the first clip.</summary>
    public string? StartState { get; set; }

    public ClipPlayer Player => Node.Require<ClipPlayer>();

    public string CurrentState => _state?.Name ?? "";

    public string CurrentTag => _state?.Tag ?? "";

    /// <summary>How far the state has played, in lengths of its clip.</summary>
    public float Progress => Player.Current?.Progress ?? 0;

    public float Speed
    {
        get => Player.Speed;
        set => Player.Speed = value;
    }

    /// <param name="clip">Left out, the clip of the state's name; "" for a state that shows the rest pose.</param>
    /// <param name="speedParameter">A float parameter that multiplies the speed; it counts as 1 until it is set.</param>
    public StateMachine State(string name, string? clip = null, string tag = "", string? speedParameter = null)
    {
        _states.Add(new StateSettings(name, clip ?? name, tag, speedParameter));
        return this;
    }

    /// <param name="atEnd">Wait for the end of the clip, or of its present loop.</param>
    public StateMachine OnTrigger(string trigger, string to, string? from = null, bool atEnd = false) =>
        Add(new Transition(from, to, trigger, 1, atEnd, IsTrigger: true));

    public StateMachine OnBool(string parameter, bool value, string to, string? from = null, bool atEnd = false) =>
        Add(new Transition(from, to, parameter, value ? 1 : 0, atEnd));

    public StateMachine OnInt(string parameter, int value, string to, string? from = null, bool atEnd = false) =>
        Add(new Transition(from, to, parameter, value, atEnd));

    /// <summary>Goes on when the clip ends.</summary>
    public StateMachine Then(string from, string to) => Add(new Transition(from, to, null, 0, AtEnd: true));

    /// <summary>A trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => _parameters[name] = 1;

    public void ResetTrigger(string name) => _parameters.Remove(name);

    public void SetBool(string name, bool value) => _parameters[name] = value ? 1 : 0;

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetInt(string name, int value) => _parameters[name] = value;

    public void SetFloat(string name, float value) => _parameters[name] = value;

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    /// <summary>Enters a state at once, also when it is the present one.</summary>
    public void Play(string state, float progress = 0)
    {
        _state = _states.Find(known => known.Name == state) ?? new StateSettings(state, state, "", null);
        if (_state.Clip == "")
            Player.Stop();
        else
            Player.Play(_state.Clip).Progress = progress;
    }

    /// <summary>Forgets the parameters and goes back to the start state.</summary>
    public void Reset()
    {
        _parameters.Clear();
        EnterStartState();
    }

    protected override void OnEnable()
    {
        Player.Completed.Add(OnClipCompleted);
        if (_state is null)
            EnterStartState();
    }

    protected override void OnDisable()
    {
        Player.Completed.Remove(OnClipCompleted);
        _state = null;
        foreach (var transition in _transitions.Where(transition => transition.IsTrigger))
            ResetTrigger(transition.Parameter!);
    }

    protected internal override void OnUpdate()
    {
        if (_state is null)
            EnterStartState();

        TakeTransition(atEnd: !Player.IsPlaying);
        if (_state?.SpeedParameter is { } parameter)
            Player.Current?.Speed = _parameters.GetValueOrDefault(parameter, 1);
    }

    private void OnClipCompleted(ClipEntry entry) => TakeTransition(atEnd: true);

    private void EnterStartState()
    {
        if ((StartState ?? (Player.Clips is [var first, ..] ? first.Name : null)) is { } state && Player.Rig is not null)
            Play(state);
    }

    private void TakeTransition(bool atEnd)
    {
        foreach (var transition in _transitions)
        {
            if ((transition.AtEnd && !atEnd) || !Holds(transition))
                continue;

            if (transition.IsTrigger)
                ResetTrigger(transition.Parameter!);
            Play(transition.To);
            return;
        }
    }

    private bool Holds(Transition transition)
    {
        // A lasting condition would otherwise restart its state in every frame.
        var leavesHere = transition.From is null
            ? transition.IsTrigger || transition.To != CurrentState
            : transition.From == CurrentState;
        return leavesHere && (transition.Parameter is null || GetFloat(transition.Parameter) == transition.Value);
    }

    private StateMachine Add(Transition transition)
    {
        _transitions.Add(transition);
        return this;
    }

    private sealed record StateSettings(string Name, string Clip, string Tag, string? SpeedParameter);

    private sealed record Transition(string? From, string To, string? Parameter, float Value, bool AtEnd, bool IsTrigger = false);
}
