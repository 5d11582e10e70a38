namespace Kelvane.Engine;

/// <summary>
/// A named place in the scene tree that carries components. A new node is inert: no hook runs until it joins a scene, by
/// <see cref="Scene.Add"/> or under a parent that is in one.
/// </summary>
public partial class Node : SceneObject
{
    private readonly List<Node> _children = [];
    private bool _active = true;
    private bool _isBeingDestroyed;

    public Node() : this("Node")
    {
    }

    public Node(string name, params ReadOnlySpan<Node> children)
    {
        Name = name;
        foreach (var child in children)
            child.SetParent(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31. Cameras and collider queries choose what they see by a mask of layers.</summary>
    public int Layer { get; set; }

    /// <summary>Null while the node is inert.</summary>
    public Scene? Scene { get; private set; }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    public IReadOnlyList<Node> Children => _children;

    /// <summary>The node's own switch.</summary>
    public bool Active
    {
        get => _active;
        set => SetActive(value);
    }

    /// <summary>In a scene, and switched on with all its ancestors.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>"Root/Child/Name".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.OnChildrenChanged();
        }
    }

    private List<Node>? Siblings => Parent?._children ?? Scene?.RootList;

    /// <summary>A new node in the active scene, or under <paramref name="parent"/>.</summary>
    public static Node Spawn(string name, Node? parent = null) =>
        parent is null ? Scenes.Active.Add(new Node(name)) : parent.AddChild(new Node(name));

    public void SetActive(bool active)
    {
        if (_active == active || IsDestroyed)
            return;

        _active = active;
        RefreshActivity();
        Parent?.OnChildrenChanged();
    }

    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the node to the end of a parent's children; with null, to the roots of its scene.</summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Path}' cannot become a child of itself.");
        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, parent!);

        Move(parent, parent is null ? Scene : parent.Scene, keepWorld);
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Makes the node a root that outlives scene loads.</summary>
    public void MakePersistent() => Scenes.Persistent.Add(this);

    /// <summary>True for the node itself and for everything below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>A child by name, or a deeper node by "Child/Grandchild".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
            node = node?._children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>This node and everything below it, parents first, active or not.</summary>
    public IEnumerable<Node> Tree()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
                pending.Push(node._children[i]);
        }
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren() => _children.ForEach(child => child.Destroy());

    public override void DestroyNow()
    {
        if (_isBeingDestroyed)
            return;

        _isBeingDestroyed = true;
        RefreshActivity();
        Dismantle();
        Siblings?.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }

    public override string ToString() => Path;

    internal void Move(Node? parent, Scene? scene, bool keepWorld)
    {
        var placement = keepWorld ? WorldPlacement : default;
        var oldParent = Parent;
        Siblings?.Remove(this);
        Parent = parent;
        SetScene(scene);
        Siblings?.Add(this);

        InvalidateWorld();
        OnReparented();
        if (keepWorld)
            SetWorldPlacement(placement);

        oldParent?.OnChildrenChanged();
        parent?.OnChildrenChanged();
        RefreshActivity();
    }

    /// <summary>Takes over what the cloner doesn't copy by reflection. Nothing is told: the copy is not whole yet.</summary>
    internal void InitializeAsCopy(Node original, Node? parent)
    {
        (Name, Tag, Layer, _active) = (original.Name, original.Tag, original.Layer, original._active);
        (_localPosition, _localRotation, _localScale) = (original._localPosition, original._localRotation, original._localScale);
        Parent = parent;
        parent?._children.Add(this);
    }

    /// <summary>Wakes several trees as one, so that all of them are created before any is enabled.</summary>
    internal static void JoinTogether(Node[] roots, Scene scene)
    {
        var changed = new List<Component>();
        foreach (var root in roots)
        {
            root.Move(null, null, keepWorld: false);
            root.SetScene(scene);
            scene.RootList.Add(root);
            root.PropagateActivity(changed);
        }

        Lifecycle.Refresh(changed);
    }

    /// <summary>Lets a node with a rectangle place itself in its new parent.</summary>
    private protected virtual void OnReparented()
    {
    }

    private void OnChildrenChanged() => Tell(static component => component.OnChildrenChanged());

    private void Tell(Action<Component> hook)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i].IsCreated)
                _components[i].Run(hook);
        }
    }

    private void SetScene(Scene? scene)
    {
        if (Scene == scene)
            return;

        Scene = scene;
        foreach (var child in _children)
            child.SetScene(scene);
    }

    private bool ShouldBeActive => _active && !_isBeingDestroyed && (Parent?.ActiveInScene ?? Scene is not null);

    private void RefreshActivity()
    {
        if (ActiveInScene == ShouldBeActive)
            return;

        var changed = ListPool<Component>.Rent();
        PropagateActivity(changed);
        Lifecycle.Refresh(changed);
        ListPool<Component>.Return(changed);
    }

    private void PropagateActivity(List<Component> changed)
    {
        if (ActiveInScene == ShouldBeActive)
            return;

        ActiveInScene = !ActiveInScene;
        changed.AddRange(_components);
        foreach (var child in _children)
            child.PropagateActivity(changed);
    }

    /// <summary>Every hook runs while the tree is still whole, so that it can reach its neighbours.</summary>
    private void Dismantle()
    {
        var nodes = Tree().ToArray();
        foreach (var node in nodes)
            node._isBeingDestroyed = true;
        foreach (var component in nodes.SelectMany(node => node._components).ToArray())
            component.End();
        foreach (var node in nodes)
            node.IsDestroyed = true;
    }
}
