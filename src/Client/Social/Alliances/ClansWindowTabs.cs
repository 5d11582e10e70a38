namespace Hollowmere.Client.Social.Alliances;

/// <summary>The three tabs of the alliance window: the player's alliance, the requests, the search.</summary>
internal sealed class ClansWindowTabs : Component
{
    private Action? _alliance;
    private Action? _incoming;
    private Action? _search;

    [Wired] public ClansWindowTab AllianceTab { get; set; }
    [Wired] public ClansWindowTab IncomingTab { get; set; }
    [Wired] public ClansWindowTab SearchTab { get; set; }

    public void Initialize(Action alliance, Action incoming, Action search) => (_alliance, _incoming, _search) = (alliance, incoming, search);

    public void SetState(ClansWindowState state)
    {
        ClansWindowTab? active = state switch
        {
            ClansWindowState.CreateOrEdit or ClansWindowState.Info => AllianceTab,
            ClansWindowState.Incoming => IncomingTab,
            ClansWindowState.Search => SearchTab,
            _ => null,
        };
        if (active is null)
            return;

        foreach (var tab in (ClansWindowTab[])[AllianceTab, IncomingTab, SearchTab])
            tab.SetActive(tab == active);
    }

    protected override void OnEnable()
    {
        AllianceTab.Click?.Add(OnAlliance);
        IncomingTab.Click?.Add(OnIncoming);
        SearchTab.Click?.Add(OnSearch);
    }

    protected override void OnDisable()
    {
        AllianceTab.Click?.Remove(OnAlliance);
        IncomingTab.Click?.Remove(OnIncoming);
        SearchTab.Click?.Remove(OnSearch);
    }

    private void OnAlliance() => _alliance?.Invoke();

    private void OnIncoming() => _incoming?.Invoke();

    private void OnSearch() => _search?.Invoke();
}

/// <summary>A tab of the alliance window, with a look for when it is the chosen one and one for when it isn't.</summary>
internal sealed class ClansWindowTab : Component
{
    public Button? Button { get; set; }

    [Wired] public Node ActiveLook { get; set; }

    [Wired] public Node InactiveLook { get; set; }

    public bool IsActive => ActiveLook.Active;

    public Signal? Click => Button?.Clicked;

    public void SetActive(bool on)
    {
        ActiveLook.SetActive(on);
        InactiveLook.SetActive(!on);
    }
}

/// <summary>The requests to join the player's alliance: none can come here.</summary>
internal sealed class ClanIncomingSection : Component;
