using System.Collections;

namespace Kelvane.Engine;

/// <summary>
/// A behaviour or a look on a node. Override the hooks that you need; one that throws is logged, and the frame goes on.
/// </summary>
public abstract class Component : SceneObject
{
    private Node? _node;
    private bool _enabled = true;
    private bool _hasEnded;

    public Node Node => _node ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to a node.");

    /// <summary>The node of a component that is on a canvas, with its rectangle.</summary>
    public UiNode UiNode => Node as UiNode ?? throw new InvalidOperationException($"{this} needs a node with a rectangle.");

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            RefreshEnabled();
        }
    }

    /// <summary>Between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whether the component has been added to a node; an object initializer runs before that.</summary>
    protected internal bool HasNode => _node is not null;

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; private set; }

    /// <summary>The per-frame lists that hold this component just now.</summary>
    internal Hooks ListedIn { get; set; }

    internal bool HasCoroutines { get; set; }

    /// <summary>
    /// Runs a routine up to its first wait at once. It ends when the node is switched off or the component destroyed.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameLoop.Service<CoroutineRunner>().Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    /// <summary>Stops the routines that came from one method: <c>StopCoroutine(nameof(Blink))</c>.</summary>
    public void StopCoroutine(string method) => GameLoop.Service<CoroutineRunner>().Stop(this, method);

    public void StopAllCoroutines()
    {
        if (HasCoroutines)
            GameLoop.Service<CoroutineRunner>().Stop(this);
        HasCoroutines = false;
    }

    /// <summary>Calls an action later, even if the node is off by then, but not once the component is destroyed.</summary>
    public void CallLater(float seconds, Action action) => GameLoop.Service<DelayedCalls>().Add(this, action, seconds);

    public void CallRepeatedly(float firstAfter, float interval, Action action) =>
        GameLoop.Service<DelayedCalls>().Add(this, action, firstAfter, interval);

    /// <summary>Cancels this component's delayed calls of one method, or all of them.</summary>
    public void CancelCalls(Action? action = null) => GameLoop.Service<DelayedCalls>().Cancel(this, action);

    public bool IsCallPending(Action? action = null) => GameLoop.Service<DelayedCalls>().IsPending(this, action);

    /// <summary>Removes this component alone; <c>Node.DestroyNow()</c> removes the node.</summary>
    public sealed override void DestroyNow()
    {
        End();
        _node?.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} on '{_node?.Path}'";

    /// <summary>Once, when the node is first active in a scene, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every <see cref="Time.FixedDelta"/> of scaled time, before the frame's updates.</summary>
    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>After every update, coroutine and animation of the frame.</summary>
    protected internal virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only if <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The game is put aside or taken up again. Quitting pauses first; losing focus is not a pause.</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>A child came, went, changed its place in the order or was switched on or off.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>The node's world placement is about to be computed anew. Only note it: don't read or move nodes here.</summary>
    internal virtual void OnWorldInvalidated() { }

    /// <summary>Lets the engine's own components join and leave their services without taking a subclass's hooks.</summary>
    private protected virtual void OnRunningChanged() { }

    internal void AttachTo(Node node)
    {
        if (_node is not null)
            throw new InvalidOperationException($"{this} already has a node.");
        _node = node;
    }

    internal void InitializeAsCopy(Component original) => _enabled = original._enabled;

    internal void Create()
    {
        if (IsCreated || _hasEnded || !Node.ActiveInScene)
            return;

        IsCreated = true;
        Run(static self => self.OnCreate());
    }

    internal void RefreshEnabled()
    {
        var shouldRun = _enabled && IsCreated && !_hasEnded && Node.ActiveInScene;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        OnRunningChanged();
        if (shouldRun)
        {
            GameLoop.Service<Lifecycle>().Enlist(this);
            Run(static self => self.OnEnable());
        }
        else
        {
            Run(static self => self.OnDisable());
        }
    }

    internal void StartOnce()
    {
        if (IsStarted)
            return;

        IsStarted = true;
        OnStart();
    }

    internal void End()
    {
        if (_hasEnded)
            return;

        _hasEnded = true;
        RefreshEnabled();
        if (IsCreated)
            Run(static self => self.OnDestroy());
        StopAllCoroutines();
        IsDestroyed = true;
    }

    internal void Run(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}

/// <summary>Moves a component's hooks before (negative) or after (positive) those of others.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
