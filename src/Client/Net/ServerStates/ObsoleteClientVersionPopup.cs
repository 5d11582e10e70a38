namespace Hollowmere.Client.Net.ServerStates;

/// <summary>The screen of a client that is too old to go on. Its button reloads the game or opens the store.</summary>
internal sealed class ObsoleteClientVersionPopup : Component
{
    [Wired] private Label _text;
    [Wired] private KitButton _button;

    public bool ReloadGame { get; set; }

    public bool StoreUpdate { get; set; }

    public static ObsoleteClientVersionPopup Create()
    {
        var screen = new ObsoleteClientVersionPopup();
        return BlockingNotice.Create(nameof(ObsoleteClientVersionPopup), Key("Title"), "Boot/Update",
            screen._text = Kit.Paragraph(width: 700),
            screen._button = Kit.Button("", screen.Hide, width: 340).Named("UpdateButton")).Add(screen);
    }

    public void Hide()
    {
        if (ReloadGame)
        {
            AnalyticsManager.LastLoadingReason = LoadReason.ServerVersionChanged;
            GameRoot.Instance.Reload();
        }
        else if (StoreUpdate)
        {
            ExternalServicesUtils.OpenLinkInNewTab(SocialConstants.GetLinkForRateUs());
        }
    }

    protected override void OnEnable()
    {
        var way = ReloadGame ? "Reload" : "Store";
        _text.Text = Key($"{way}_Desc").GetLocalizedString();
        _button.Label.Text = Key(way).GetLocalizedString();
    }

    // There is no way back to play, so nothing may keep the pointer from the button.
    protected override void OnUpdate() => PointerRouter.Enabled = true;

    private static LocalizationKey Key(string token) => new(LangSection.New_Popups, $"Obsolete_{token}");
}

/// <summary>Stops the loading and shows that screen when the server demands an update. It stands on the loading canvas.</summary>
internal sealed class ObsoleteClientVersionPopupManager : Component
{
    private ObsoleteClientVersionPopup? _target;

    protected override void OnStart() => GameRoot.Instance.MustUpdateEvent.Add(OnMustUpdate);

    private void OnMustUpdate(MustUpdateEventArgs demand)
    {
        GameRoot.Instance.StopLoadingScene = true;
        _target ??= ObsoleteClientVersionPopup.Create();
        _target.Node.Active = false;
        _target.Node.SetParent(Node);
        (_target.ReloadGame, _target.StoreUpdate) = (demand.ReloadGame, demand.UpdateGame);
        _target.Node.Active = true;
    }
}
