namespace Hollowmere.Client.Social.Alliances;

internal enum ClansWindowState
{
    CreateOrEdit = 0,
    Info = 1,
    Incoming = 2,
    Search = 3,
}

/// <summary>
/// The alliance window: the player's alliance, the requests to join it, and a search. Alliances live on no server here, so its pages
/// only switch, design a crest locally and search in vain.
/// </summary>
internal sealed partial class ClansWindow : Window
{
    public const string Id = "Alliance";

    /// <summary>The developer console's command that opens it.</summary>
    public const string ConsoleCommand = "ally";

    private const int CreationPrice = 10;

    private readonly ClansCrestsAsset _crests = Crests.Create();
    private ClansWindowState _state;

    [Wired] private ClansWindowTabs _tabs;
    [Wired] private EditClanSection _editSection;
    [Wired] private ClanInfoSection _infoSection;
    [Wired] private ClanSearchSection _searchSection;
    [Wired] private ClanIncomingSection _incomingSection;

    public ClansWindowState State
    {
        get => _state;
        set
        {
            if (value == _state)
                return;

            _state = value;
            _tabs.SetState(value);
        }
    }

    public ClansWindowTabs Tabs => _tabs;

    public EditClanSection EditSection => _editSection;

    public ClanSearchSection SearchSection => _searchSection;

    private static GameRoot Root => GameRoot.Instance;

    public static LocalizationKey Key(string name) => new(LangSection.Windows, $"alliance_{name}");

    /// <summary>The number of members against the most that an alliance may have, as 3/5.</summary>
    public static string Participants(AllianceInfo alliance) =>
        $"{alliance.Participants.Count}/{Root.DiveDictionary.Constants.AllianceSettings.MaxAllianceParticipants}";

    /// <summary>Rows are made anew for each fill; the first child is the template's place.</summary>
    public static void ClearList(Node root)
    {
        foreach (var child in root.Children.Skip(1).ToList())
            child.Destroy();
    }

    public void ShowAllianceSearch() => ShowPage(ClansWindowState.Search, _searchSection.Node);

    public void ShowAllianceInfo()
    {
        ShowPage(ClansWindowState.Info, _infoSection.Node);
        if (Root.UserProfile.Alliance?.Common is { } alliance)
            _infoSection.Show(alliance);
    }

    public void ShowIncoming() => ShowPage(ClansWindowState.Incoming, _incomingSection.Node);

    public void ShowCreateAlliance()
    {
        ShowPage(ClansWindowState.CreateOrEdit, _editSection.Node);
        _editSection.ShowNew(OnCreateAlliance, CreationPrice);
    }

    public void ShowEditAlliance()
    {
        // No alliance of the player's can be changed.
    }

    public void OnEditClicked()
    {
        // As above.
    }

    public void OnSearchAllianceSelected(AllianceInfo alliance)
    {
        // No alliance can be joined from here.
    }

    public void OnCreateAlliance(AllianceData alliance) => Root.Clans.CreateClan(alliance);

    public void OnEditAlliance(AllianceData alliance) => Root.Clans.EditClan(alliance);

    protected override void ShowBefore(WindowEventArgs args)
    {
        base.ShowBefore(args);
        _editSection.Initialize(_crests);
        _infoSection.Initialize(_crests);
        _searchSection.Initialize(_crests);
        _infoSection.EditClicked.Add(OnEditClicked);
        _searchSection.AllianceSelected.Add(OnSearchAllianceSelected);
        _tabs.Initialize(OnAllianceTab, ShowIncoming, ShowAllianceSearch);
        if (Root.UserProfile.Alliance is not null)
            ShowAllianceInfo();
        else
            ShowAllianceSearch();
    }

    protected override void HideAfter()
    {
        _infoSection.EditClicked.Remove(OnEditClicked);
        _searchSection.AllianceSelected.Remove(OnSearchAllianceSelected);
        base.HideAfter();
    }

    private void OnAllianceTab()
    {
        if (Root.API.Utils.IsUserInAlliance())
            ShowAllianceInfo();
        else
            ShowCreateAlliance();
    }

    private void ShowPage(ClansWindowState state, Node page)
    {
        foreach (var each in (Node[])[_editSection.Node, _infoSection.Node, _incomingSection.Node, _searchSection.Node])
            each.SetActive(each == page);
        State = state;
    }
}
