/*
 * Holds a node's components in the order they were attached and finds them by type. A lookup scans
 * the list, so the earliest attached match wins, and the downward searches visit a node before its
 * children, depth first. Add attaches a component and then wakes it, whereas Attach leaves the
 * waking to its caller.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Kelvane.Engine;

// A search takes a class or an interface. "InChildren" and "InParent" begin with the node itself.
partial class Node
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>On a node that is active in a scene, the component is created and enabled before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        // Attached first, so that hooks run by the next two calls find the component on its node.
        Attach(component);
        component.Create();
        component.RefreshEnabled();
        return component;
    }

    /// <summary>Adds components and returns the node, for use in templates.</summary>
    public Node With(params ReadOnlySpan<Component> components)
    {
        // Each one is finished before the next is attached, so on an active node the hooks of an
        // early component can't find later ones.
        foreach (var component in components)
            Add(component);
        return this;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) is not null;

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>() where T : class => [.. _components.OfType<T>()];

    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in _children)
        {
            // Tests the child's own switch, not ActiveInScene, so the search also works in a tree
            // that is in no scene. A child that is off hides its whole branch.
            if ((includeInactive || child._active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Calls a method by name on every component that has it, and tells whether any had.</summary>
    public bool Send(string method, params object?[] arguments)
    {
        var received = false;
        // A copy, because a called method may add or remove components; one removed midway still
        // gets the call.
        foreach (var component in _components.ToArray())
        {
            if (ComponentType.Of(component).FindMethod(method, arguments.Length) is not { } target)
                continue;

            // Set before the call, so true means that a method was found, not that it succeeded.
            received = true;
            // Without the flag, an exception from the method would reach Log.Guard wrapped in a
            // TargetInvocationException.
            Log.Guard(() => target.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }

        return received;
    }

    internal void Attach(Component component)
    {
        // Goes first, so that the list stays as it was if this throws.
        component.AttachTo(this);
        _components.Add(component);
    }

    internal void Detach(Component component) => _components.Remove(component);

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in _children)
        {
            if (includeInactive || child._active)
                child.Collect(found, includeInactive);
        }
    }
}
