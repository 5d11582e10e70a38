/*
 * Decides when the hooks of components run. Refresh acts at once on a batch of components whose
 * nodes changed activity, while Enlist puts a component on one list per hook, to be called when
 * RunUpdates or RunLateUpdates walks that list. Starts are drained ahead of those walks, because a
 * per-frame hook is skipped until its component has started. Objects to be destroyed wait in a
 * queue until DestroyDoomed.
 */
namespace Kelvane.Engine;

/// <summary>Calls the hooks of components. The per-frame ones go from lists of those components that override them.</summary>
internal sealed class Lifecycle : EngineService
{
    private readonly HookList _starts = new(Hooks.Start, static component => component.StartOnce());
    private readonly HookList _fixedUpdates = new(Hooks.FixedUpdate, static component => component.OnFixedUpdate());
    private readonly HookList _updates = new(Hooks.Update, static component => component.OnUpdate());
    private readonly HookList _lateUpdates = new(Hooks.LateUpdate, static component => component.OnLateUpdate());
    private readonly Queue<SceneObject> _doomed = [];
    private float _fixedTimeOwed;

    /// <summary>Brings components in line with their nodes' activity. All are created before any is enabled.</summary>
    public static void Refresh(List<Component> components)
    {
        SortByRunOrder(components);
        foreach (var component in components)
            component.Create();

        foreach (var component in components)
        {
            if (!component.Node.ActiveInScene)
                component.StopAllCoroutines();
            component.RefreshEnabled();
        }
    }

    /// <summary>Calls a rare hook on every created component of an active node.</summary>
    public static void Broadcast(Action<Component> hook)
    {
        var components = Scenes.FindAll<Component>();
        SortByRunOrder(components);
        // The filter is evaluated as the loop advances, so a component that an earlier hook
        // destroyed is passed over.
        foreach (var component in components.Where(component => component.IsCreated && !component.IsDestroyed))
            component.Run(hook);
    }

    public void Enlist(Component component)
    {
        var hooks = ComponentType.Of(component).Overridden;
        if (hooks == Hooks.None)
            return;

        // Listed even if only OnUpdate is overridden, since HookList.Run holds back the per-frame
        // hooks until IsStarted is true.
        if (!component.IsStarted)
            _starts.Add(component);
        if ((hooks & Hooks.FixedUpdate) != 0)
            _fixedUpdates.Add(component);
        if ((hooks & Hooks.Update) != 0)
            _updates.Add(component);
        if ((hooks & Hooks.LateUpdate) != 0)
            _lateUpdates.Add(component);
    }

    public void DestroyAtFrameEnd(SceneObject target) => _doomed.Enqueue(target);

    public void RunStarts()
    {
        // A start may enlist more components, which Run leaves for its next pass, so this repeats
        // until a pass adds none.
        while (!_starts.IsEmpty)
            _starts.Run();
    }

    public void RunUpdates()
    {
        RunStarts();
        // Time short of a full step carries over: with nothing owed, a delta of 0.05 and a step of
        // 0.02, this runs twice and keeps 0.01.
        for (_fixedTimeOwed += Time.Delta; _fixedTimeOwed >= Time.FixedDelta; _fixedTimeOwed -= Time.FixedDelta)
            _fixedUpdates.Run();
        _updates.Run();
    }

    public void RunLateUpdates()
    {
        RunStarts();
        _lateUpdates.Run();
        RunStarts();
    }

    public void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out var target))
            target.DestroyNow();
    }

    /// <summary>A stable insertion sort: nearly everything is in order already.</summary>
    private static void SortByRunOrder(List<Component> components)
    {
        for (var i = 1; i < components.Count; i++)
        {
            var component = components[i];
            var order = ComponentType.Of(component).Order;
            var slot = i;
            // Strictly greater, so equals keep their order: with orders 0, 5, 0 the last moves
            // past the 5 and stops behind the first 0.
            for (; slot > 0 && ComponentType.Of(components[slot - 1]).Order > order; slot--)
                components[slot] = components[slot - 1];
            components[slot] = component;
        }
    }

    private sealed class HookList(Hooks hook, Action<Component> call)
    {
        private readonly List<Component> _components = [];
        private bool _hasNewcomers;

        public bool IsEmpty => _components.Count == 0;

        public void Add(Component component)
        {
            if ((component.ListedIn & hook) != 0)
                return;

            component.ListedIn |= hook;
            _components.Add(component);
            _hasNewcomers = true;
        }

        /// <summary>Those that join meanwhile wait for the next run; those that have stopped are dropped on the way.</summary>
        public void Run()
        {
            if (_hasNewcomers)
                SortByRunOrder(_components);
            // Cleared before the calls, so that an Add made by a hook sets it again and the next
            // run sorts.
            _hasNewcomers = false;

            var count = _components.Count;
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var component = _components[i];
                if (component.IsRunning && (component.IsStarted || hook == Hooks.Start))
                    component.Run(call);

                // Asked again because the call may have stopped the component. Clearing the flag
                // lets Enlist list it anew.
                if (component.IsRunning && hook != Hooks.Start)
                    _components[kept++] = component;
                else
                    component.ListedIn &= ~hook;
            }

            // If B of A, B, C, D has stopped, the others fill slots 0 to 2 and slot 3 goes;
            // newcomers behind it move down.
            _components.RemoveRange(kept, count - kept);
        }
    }
}
