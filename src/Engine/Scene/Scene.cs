namespace Kelvane.Engine;

/// <summary>A set of root nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    /// <summary>Makes a node a root of this scene, which brings an inert one to life.</summary>
    public Node Add(Node node)
    {
        if (!node.IsDestroyed && (node.Scene != this || node.Parent is not null))
            node.Move(null, this, keepWorld: node.Parent is not null);
        return node;
    }

    internal void Unload()
    {
        foreach (var root in RootList.ToArray())
            root.DestroyNow();

        // What the last hooks left behind.
        foreach (var root in RootList.ToArray())
            root.DestroyNow();
        IsLoaded = false;
    }
}

/// <summary>The loading or unloading of a scene. A coroutine can yield it.</summary>
public sealed class SceneOperation : IWait
{
    internal const float ReadyProgress = 0.9f;

    internal SceneOperation(Action finish) => Finish = finish;

    public event Action? Completed;

    /// <summary>While false, a load stays at a <see cref="Progress"/> of 0.9.</summary>
    public bool AllowActivation { get; set; } = true;

    public float Progress { get; private set; }

    public bool IsDone => Progress >= 1;

    private Action Finish { get; }

    internal void Advance()
    {
        Progress = ReadyProgress;
        if (!AllowActivation)
            return;

        Log.Guard(Finish);
        Progress = 1;
        Log.Guard(Completed);
    }
}
