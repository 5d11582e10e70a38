using System.Diagnostics.CodeAnalysis;

namespace Kelvane.Engine;

/// <summary>What nodes and components share: an identity and an end.</summary>
public abstract class SceneObject
{
    private static int _lastId;

    private protected SceneObject()
    {
    }

    /// <summary>Unique in the process; a clone has its own.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref _lastId);

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy() => GameLoop.Service<Lifecycle>().DestroyAtFrameEnd(this);

    public void Destroy(float afterSeconds) => GameLoop.Service<DelayedCalls>().Add(null, Destroy, afterSeconds);

    public abstract void DestroyNow();
}

public static class SceneObjectExtensions
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    /// <summary>Turns what has been destroyed into null, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? target) where T : SceneObject => target.IsAlive() ? target : null;

    /// <summary>
    /// Copies a node, or the node of a component, with everything below it. The copy keeps its local placement and goes under
    /// <paramref name="parent"/>, or into the active scene.
    /// </summary>
    public static T Clone<T>(this T original, Node? parent = null, bool keepWorld = false) where T : SceneObject
    {
        var copy = original.CloneInert();
        var node = NodeOf(copy);
        if (keepWorld)
            node.SetWorldPlacement(NodeOf(original).WorldPlacement);

        if (parent is null)
            Scenes.Active.Add(node);
        else
            node.SetParent(parent, keepWorld);
        return copy;
    }

    /// <summary>As <see cref="Clone{T}(T, Node?, bool)"/>, with the copy at a world position before its hooks run.</summary>
    public static T Clone<T>(this T original, System.Numerics.Vector3 position, Node? parent = null) where T : SceneObject
    {
        var copy = original.CloneInert();
        var node = NodeOf(copy);
        node.LocalPosition = parent?.ToLocal(position) ?? position;
        if (parent is null)
            Scenes.Active.Add(node);
        else
            node.SetParent(parent);
        return copy;
    }

    /// <summary>A copy that is in no scene yet, so that it can be set up before its hooks run.</summary>
    public static T CloneInert<T>(this T original) where T : SceneObject
    {
        ObjectDisposedException.ThrowIf(original.IsDestroyed, original);
        return (T)Cloner.Clone(NodeOf(original), original);
    }

    internal static Node NodeOf(SceneObject target) => target as Node ?? ((Component)target).Node;
}
