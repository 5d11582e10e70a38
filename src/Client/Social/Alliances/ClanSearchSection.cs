namespace Hollowmere.Client.Social.Alliances;

/// <summary>Finds alliances by name. No server answers a search here, so the waiting mark stays once it has begun.</summary>
internal sealed class ClanSearchSection : Component
{
    private ClansCrestsAsset _crests = null!;

    [Wired] public ClanSearchListItem RowTemplate { get; set; }
    [Wired] public Node ListRoot { get; set; }
    [Wired] public Button SearchButton { get; set; }
    [Wired] public InputField NameField { get; set; }
    [Wired] public Node Waiting { get; set; }

    public Button? ShowMoreButton { get; set; }

    public Signal<AllianceInfo> AllianceSelected { get; } = new();

    public void Initialize(ClansCrestsAsset crests) => _crests = crests;

    /// <summary>Lists what a search has found.</summary>
    public void OnFound(IReadOnlyCollection<AllianceInfo> alliances)
    {
        ClansWindow.ClearList(ListRoot);
        foreach (var alliance in alliances)
        {
            var row = RowTemplate.Clone(ListRoot);
            row.Initialize(alliance, _crests, AllianceSelected.Raise);
            row.Node.SetActive(true);
        }

        Waiting.SetActive(false);
    }

    protected override void OnEnable()
    {
        SearchButton.Clicked.Add(Search);
        ShowMoreButton?.Clicked.Add(ShowMore);
        Waiting.SetActive(false);
        Search();
    }

    protected override void OnDisable()
    {
        SearchButton.Clicked.Remove(Search);
        ShowMoreButton?.Clicked.Remove(ShowMore);
    }

    private void Search()
    {
        GameRoot.Instance.Clans.SearchClans(new ClanSearchRequest(NameField.Text), OnFound);
        Waiting.SetActive(true);
    }

    private void ShowMore()
    {
        // A search brings all that it finds at once.
    }
}

/// <summary>An alliance that a search has found.</summary>
internal sealed class ClanSearchListItem : Component
{
    private Action<AllianceInfo>? _clicked;

    [Wired] public Button Button { get; set; }
    [Wired] public ClanCrestImage Crest { get; set; }
    [Wired] public Label NameText { get; set; }
    [Wired] public Label TypeText { get; set; }
    [Wired] public Label ParticipantsText { get; set; }

    public AllianceInfo? Alliance { get; private set; }

    public void Initialize(AllianceInfo alliance, ClansCrestsAsset crests, Action<AllianceInfo>? clicked)
    {
        (Alliance, _clicked) = (alliance, clicked);
        Crest.Initialize(crests);
        Crest.SetCrest(alliance.Crest);
        NameText.Text = RichText.Escape(alliance.Name);
        TypeText.Text = $"{alliance.Type}";
        ParticipantsText.Text = ClansWindow.Participants(alliance);
    }

    protected override void OnEnable() => Button.Clicked.Add(OnClick);

    protected override void OnDisable() => Button.Clicked.Remove(OnClick);

    private void OnClick()
    {
        if (Alliance is not null)
            _clicked?.Invoke(Alliance);
    }
}
