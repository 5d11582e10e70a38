namespace Hollowmere.Client.Ui.Popups;

/// <summary>Opens popups by id over everything else, and remembers their order for the back key. Ids ignore case.</summary>
internal sealed partial class PopupManager : SceneSingleton<PopupManager>
{
    private readonly Queue<(Popup Popup, PopupContentBase? Content)> _popupsQueue = [];
    private readonly Dictionary<string, Popup> _popups = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The topmost comes last.</summary>
    private readonly List<Popup> _activePopups = [];

    private readonly List<Node> _ribbonsStoodAside = [];

    public static PopupManager Create() => new PopupManager().Named("Popups").Stretched();

    /// <summary>One of the popups made as the scene loaded.</summary>
    public Popup? GetPopup(string uid)
    {
        var popup = _popups.GetValueOrDefault(uid);
        if (popup is null)
            Log.Error($"Popup with id {uid.ToUpperInvariant()} can't be found");
        return popup;
    }

    public T? GetPopup<T>(string uid) where T : Popup => (T?)GetPopup(uid);

    /// <param name="singleMode">Closes the other popups first.</param>
    public Popup? Show(string uid, PopupContentBase? content = null, bool singleMode = false)
    {
        if (GetPopup(uid) is not { } popup)
            return null;

        Show(popup, content, singleMode);
        return popup;
    }

    public void Show(Popup popup, PopupContentBase? content = null, bool singleMode = false)
    {
        if (singleMode)
            HideAll();
        UIRoot.BlockInput(1);
        popup.Show(content);

        // One that has called its own opening off would never leave the stack.
        if (!popup.IsOpen)
            return;

        popup.Node.SetAsLastSibling();
        popup.Hiding.Add(OnPopupHided);
        _activePopups.Add(popup);
        ShowOnlyTheTopTitle();
    }

    /// <summary>Shows a popup once no other is open.</summary>
    public void Enqueue(string uid, PopupContentBase? content = null)
    {
        if (GetPopup(uid) is not { } popup)
            return;

        _popupsQueue.Enqueue((popup, content));
        TryToShowNextEnqueuedPopup();
    }

    public void TryToShowNextEnqueuedPopup()
    {
        while (!IsShownAny() && _popupsQueue.TryDequeue(out var next))
            Show(next.Popup, next.Content, singleMode: true);
    }

    public void Hide(string uid)
    {
        if (GetPopup(uid) is { } popup)
            Hide(popup);
    }

    public void Hide(Popup popup)
    {
        if (Unstack(popup))
            popup.Hide();
        else
            Log.Warning($"Trying to hide hidden popup {popup.Node.Name}");
    }

    public void HideAll()
    {
        while (_activePopups is [.., var top])
            Hide(top);
    }

    /// <summary>What the back key does.</summary>
    public void HideFirstPopup()
    {
        if (_activePopups is [.., { WindowState: WindowState.Opened } top])
            Hide(top);
    }

    public void ClearQueue() => _popupsQueue.Clear();

    public bool IsShownAny() => _activePopups.Count > 0;

    protected override void Init()
    {
        Enabled = false;
        var records = Resources.Require<WindowsDatabase>(WindowsDatabase.PopupsPath).Collection;
        MainSceneManager.Instance.RegisterManager(
            () => Enabled = true,
            () => GameRoot.Instance.AsyncManager.StartOperation(CreatePopups(records), records.Length));
    }

    private IEnumerator CreatePopups(IEnumerable<WindowData> records)
    {
        foreach (var record in records)
        {
            FindOrCreate(record.UID);
            yield return null;
        }
    }

    private Popup? FindOrCreate(string uid) =>
        _popups.GetValueOrDefault(uid) ?? (WindowsDatabase.Instantiate<Popup>(uid, Node) is { } made ? _popups[uid] = made : null);

    private bool Unstack(Window popup)
    {
        var wasStacked = _activePopups.RemoveAll(active => active == popup) > 0;
        ShowOnlyTheTopTitle();
        return wasStacked;
    }

    // A titled popup over a window names what it is about itself: the ribbons beneath it stand aside while it is up, or the
    // player reads two titles, one just above the other. So do those of the windows opened inside the ones beneath.
    internal void ShowOnlyTheTopTitle()
    {
        _ribbonsStoodAside.ForEach(RibbonCover.Uncover);
        _ribbonsStoodAside.Clear();
        var top = _activePopups.FindLastIndex(popup => popup.ShownRibbon is not null);
        if (top < 0)
            return;

        // A popup shown again while it is up stands in the list twice: its own ribbon is not beneath it.
        var titled = _activePopups[top];
        var beneath = _activePopups.Take(top).Concat(OpenWindows()).Where(window => window != titled)
            .SelectMany(window => window.Node.GetAllInChildren<Window>()).Distinct();
        foreach (var ribbon in beneath.Select(window => window.CoverableRibbon).OfType<Node>().Distinct())
        {
            RibbonCover.Cover(ribbon);
            _ribbonsStoodAside.Add(ribbon);
        }
    }

    private static IEnumerable<Window> OpenWindows() => WindowsManager.HasInstance
        ? WindowsManager.Instance.GetQueue(QueueLevel.SimplyWindows).Queue.Select(entry => entry.Window).Where(window => window.IsOpen)
        : [];

    private void OnPopupHided(Window sender, WindowEventArgs args)
    {
        Unstack(sender);
        sender.Hiding.Remove(OnPopupHided);
        TryToShowNextEnqueuedPopup();
    }
}
