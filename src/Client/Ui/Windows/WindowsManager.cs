namespace Hollowmere.Client.Ui.Windows;

/// <summary>Opens and closes the main scene's windows, panels and game states by id. Ids ignore case.</summary>
internal sealed class WindowsManager : SceneSingleton<WindowsManager>
{
    private readonly IWindowQueue[] _windowQueues =
        [new LIFOWindowQueue(), new LIFOWindowQueue(), new LIFOWindowQueue(), new UncontrolledWindowQueue()];

    private readonly Dictionary<string, Window> _windowDictionary = new(StringComparer.OrdinalIgnoreCase);

    public WindowsDatabase WindowDatabase { get; set; } = WindowsDatabase.OfWindows();

    /// <summary>Raised for windows of every level.</summary>
    public Signal<Window> WindowShown { get; } = new();

    public Signal<Window> WindowHided { get; } = new();

    private IEnumerable<EnqueuedWindow> PlainWindows => GetQueue(QueueLevel.SimplyWindows).Queue;

    public Window? GetWindowById(string id)
    {
        var window = _windowDictionary.GetValueOrDefault(id);
        if (window is null)
            Log.Error($"Can't found window by UID: {id}");
        return window;
    }

    public T? GetWindowById<T>(string id) where T : Window => (T?)GetWindowById(id);

    /// <param name="removeFirst">False keeps the window that is open underneath, to return when this one closes.</param>
    public Window? ShowByUID(string id, WindowContentBase? content = null, bool removeFirst = true)
    {
        if (GetWindowById(id) is not { } window)
            return null;

        GetWindowQueue(window).Push(window, content, removeFirst);
        return window;
    }

    public Window? CloseByUID(string id)
    {
        if (GetWindowById(id) is not { } window)
            return null;

        Remove(window);
        if (!IsShownAny())
            Window.FreezeCamera(false);
        return window;
    }

    public bool IsShown(string id, QueueLevel level = QueueLevel.SimplyWindows) =>
        GetWindowById(id) is { } window && GetQueue(level).IsShown(window);

    /// <summary>Whether a plain window is open.</summary>
    public bool IsShownAny() => PlainWindows.Any();

    public void CloseAllWindows()
    {
        foreach (var entry in PlainWindows.ToArray())
            Remove(entry.Window);
    }

    /// <summary>What the back key does.</summary>
    public void CloseFirstWindow()
    {
        if (PlainWindows.FirstOrDefault()?.Window is { WindowState: WindowState.Opened, CanCloseByEscape: true } window)
            Remove(window);
    }

    public IWindowQueue GetQueue(QueueLevel level) => _windowQueues[Enum.IsDefined(level) ? (int)level : 0];

    public IWindowQueue GetWindowQueue(Window window) => GetQueue(window.QueueLevel);

    /// <summary>Makes the windows of these records, one a step of the task runner; each stands closed until it is shown.</summary>
    public AsyncOperation InitWindows(IReadOnlyList<WindowData> records) =>
        GameRoot.Instance.AsyncManager.StartOperation(CreateWindows(records), records.Count);

    protected override void Init()
    {
        Enabled = false;
        foreach (var queue in _windowQueues)
        {
            queue.Shown.Add(WindowShown.Raise);
            queue.Hided.Add(WindowHided.Raise);
        }

        MainSceneManager.Instance.RegisterManager(
            () => Enabled = true,
            () => InitWindows([.. WindowDatabase.Collection.Where(record => record.AlwaysLoadAtStart)]));
        GameRoot.Instance.UserProfileChanged.Add(OnUserProfileChanged);
    }

    private static WindowLayer LayerOf(Window window) =>
        window.Layer ?? (window.QueueLevel == QueueLevel.SimplyWindows ? WindowLayer.Windows : WindowLayer.Panels);

    private void Remove(Window window) => GetWindowQueue(window).Remove(window);

    private IEnumerator CreateWindows(IReadOnlyList<WindowData> records)
    {
        foreach (var record in records)
        {
            if (Templates.Contains(record.UID) && !(record.UseSceneHook && TakeFromScene(record.UID)))
                Create(record.UID);
            yield return null;
        }
    }

    /// <summary>Takes the first open window under the root that bears the template's name.</summary>
    private bool TakeFromScene(string id)
    {
        var name = Templates.Spelling(id);
        if (UIRoot.Instance.Root.GetAllInChildren<Window>().Find(window => window.Node.Name == name) is not { } window)
            return false;

        _windowDictionary[id] = window;
        window.Node.SetActive(false);
        return true;
    }

    private Window? Create(string id)
    {
        var parent = UIRoot.Instance.WindowsContainer;
        if (WindowsDatabase.Instantiate<Window>(id, parent, made => _windowDictionary[id] = made) is not { } window)
            return null;

        // Other things, such as pooled icons, live in the container too, so the window goes in before the first one above it.
        if (parent.Children.FirstOrDefault(node => node.Get<Window>() is { } other && LayerOf(other) > LayerOf(window)) is { } above)
            window.Node.SiblingIndex = above.SiblingIndex;
        return window;
    }

    private void OnUserProfileChanged()
    {
        CloseAllWindows();
        foreach (var queue in _windowQueues)
            queue.ClearQueue();
    }
}
