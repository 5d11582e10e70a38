/*
 * Runs the settings window: it sends switches and buttons to the settings manager, the popups and
 * the outside services, and keeps the news badge up to date. Each opening goes back to the first
 * tab and reads the stored state into the controls again. News is loaded in a coroutine at each
 * opening and again when the news tab is chosen. The result comes back through OnNewsLoaded, which
 * keeps the entries' ids and passes the entries to the tab. Reading an entry comes back through
 * OnNewsWasRead, which marks it and checks the badge again.
 */
using Hollowmere.Client.Features.Settings.News;
using static Hollowmere.Client.Ui.Tabs.TabSettings;

namespace Hollowmere.Client.Features.Settings;

/// <summary>Sound, graphics and language, the outside accounts, help, the community's pages and the news.</summary>
internal sealed partial class SettingsWindow : Window
{
    private const string ClickSound = "ui_popup";

    [Wired] private AccountButton _pellicorButton;
    [Wired] private AccountButton _fbButton;
    [Wired] private AccountButton _gpButton;
    [Wired] private Image _graphicImage;
    [Wired] private Toggle _musicToggle;
    [Wired] private Toggle _soundToggle;
    [Wired] private Node _newsIndicator;
    [Wired] private TabsContainer _tabsContainer;
    [Wired] private NewsTab _newsTab;
    [Wired] private Label _playerID;
    /// <summary>
    /// The ids of the entries last loaded, against which the badge is worked out. An id may be
    /// null.
    /// </summary>
    private List<string?> _actualNewsKeys = [];

    private static GameRoot Root => GameRoot.Instance;

    private static PellicorIdProvider Pellicor => ApplicationContext.Instance.Pellicor;

    protected override void OnCreate()
    {
        // These handlers save the setting and play a click, so code that only shows the stored
        // state must use SetSilently, as ShowAfter does.
        _musicToggle.Changed.Add(on => SwitchAudio(SoundSettingsType.Music, on));
        _soundToggle.Changed.Add(on => SwitchAudio(SoundSettingsType.Sound, on));
    }

    protected override void OnStart() => _tabsContainer.SwitchTabEvent.Add(OnTabSwitched);

    protected override void OnUpdate() => RefreshAccountButtons();

    protected override void ShowAfter()
    {
        base.ShowAfter();
        _tabsContainer.InputTab(SettingsTabType.Settings);
        RefreshAccountButtons();
        _musicToggle.SetSilently(Root.SettingsManager.SoundSettings[SoundSettingsType.Music]);
        _soundToggle.SetSilently(Root.SettingsManager.SoundSettings[SoundSettingsType.Sound]);
        GetNewsAndUpdateIndicator();
        RefreshGraphicButton();
        _playerID.Text = $"id: {Root.UserProfile.Id}";
    }

    /// <summary>
    /// The full text is a window of its own at this one's root, so it has to be hidden along with
    /// it.
    /// </summary>
    protected override void HideBefore(WindowEventArgs args) => _newsTab.FullInfo.Hide();

    private static LocalizationKey Key(string token) => new(LangSection.Windows, $"Settings_{token}");

    private static void SwitchAudio(SoundSettingsType type, bool on)
    {
        AudioManager.Play(ClickSound);
        Root.SettingsManager.UpdateSettingsParametr(new SoundSettingsParametrs { SoundSettingsType = type, IsOn = on });
    }

    private static void OpenLink(string url)
    {
        AudioManager.Play(ClickSound);
        ExternalServicesUtils.OpenLinkInNewTab(url);
    }

    private static void OnFacebookButtonClick()
    {
        AudioManager.Play(ClickSound);
        ExternalServicesUtils.OpenFbLink();
    }

    private static void OnHelpButtonClick()
    {
        PopupManager.Instance.Show("HelpPopup");
        AudioManager.Play(ClickSound);
    }

    private static void OnChangeLanguageButtonClick()
    {
        // The popup gets the change as a callback. It sets the language of the game and of the
        // Pellicor overlay together, so the two do not drift apart.
        var content = new LanguagesPopupContent { CurrentLang = Localization.CurrentLanguage, Selected = ChangeLanguage };
        PopupManager.Instance.Show("ChangeLanguagePopup", content);
        DebugModeSwitch.ClickFirstButton();

        static void ChangeLanguage(LangCode language)
        {
            Localization.SetLanguage(language);
            Pellicor.SetLanguage(language);
        }
    }

    private static void OnAdvSettingsButtonClick()
    {
        PopupManager.Instance.Show("AdvancedSettings");
        DebugModeSwitch.ClickSecondButton();
    }

    private static void OnNotificationsButtonClick()
    {
        PopupManager.Instance.Show("NotificationsSettings");
        DebugModeSwitch.ClickThirdButton();
    }

    private static void OnPellicorButtonClick()
    {
        AudioManager.Play(ClickSound);
        Pellicor.ShowOverlay(overlayClosedCallback: null);
    }

    private static void OnFbButtonClick()
    {
        AudioManager.Play(ClickSound);
        // The state is asked at the click, not taken from the button, so the choice between
        // signing in and out rests on the service's own answer.
        if (AccountTokens.IsFacebookLoggedIn)
            Root.FacebookAPI.LogOut();
        else
            Root.FacebookAPI.LoginToFb();
    }

    private static void OnConnectToGpButtonClick()
    {
        AudioManager.Play(ClickSound);
        var platform = SocialServices.SocialServicesPlatform;
        if (platform.IsAuthenticated())
            platform.LogOut();
        else
            platform.Authenticate(isManually: true);
    }

    // Each frame, so the buttons follow a sign-in however and whenever it ends.
    private void RefreshAccountButtons()
    {
        _pellicorButton.IsSignedIn = Pellicor.IsLoggedIn;
        _fbButton.IsSignedIn = AccountTokens.IsFacebookLoggedIn;
        _gpButton.IsSignedIn = SocialServices.SocialServicesPlatform.IsAuthenticated();
    }

    /// <summary>
    /// Grey means that HD is off.
    /// </summary>
    private void RefreshGraphicButton() => _graphicImage.Greyscale = !GameRoot.IsUseHD;

    private void OnSwitchGraphicClick()
    {
        var usesHd = GameRoot.IsUseHD;
        // Only switching HD on can be refused. A device without support may still switch it off.
        if (!usesHd && !GameRoot.IsDeviceSupportedHd)
        {
            EventMessenger.Instance.WorldError.Raise(this, new WorldErrorEventArgs
            {
                CanvasPosition = new Vector3(Screen.Width / 2, Screen.Height / 2, 0),
                Tooltip = Key("NoHd").GetLocalizedString(),
                ErrorType = WorldErrorManager.ErrorType.UI,
            });
            return;
        }

        // HD is stored as 1 and its absence as -1. The button is refreshed after the write,
        // because it asks GameRoot.IsUseHD anew.
        Preferences.SetInt(GameRoot.GraphicTypeKey, usesHd ? -1 : 1);
        RefreshGraphicButton();
        var notice = new ImagePopupContent
        {
            ButtonTooltip = "OK",
            Title = Key("Graphics_Title").GetLocalizedString(),
            Tooltip = Key("Graphics_Desc").GetLocalizedString(),
        };
        PopupManager.Instance.Show("ImagePopup", notice, singleMode: true);
    }

    private void OnTabSwitched(Enum tab)
    {
        if (tab is SettingsTabType.News)
            GetNewsAndUpdateIndicator();
    }

    /// <summary>
    /// Returns at once. The document arrives in a later frame, by when the player may be on another
    /// tab.
    /// </summary>
    private void GetNewsAndUpdateIndicator() => StartCoroutine(NewsFeed.Load(OnNewsLoaded));

    private void OnNewsLoaded(string document)
    {
        if (document == "")
            ShowNews(null);

        var news = NewsFeed.Parse(document, Localization.CurrentLanguage);
        // The keys are replaced before ShowNews, which ends by checking the badge against them.
        _actualNewsKeys = news.ConvertAll(entry => entry.Id);
        if (news.Count > 0)
            ShowNews(news);
    }

    private void ShowNews(List<NewsItemData>? news)
    {
        // The list is filled only while the tab is running, but the badge is checked either way,
        // so it can light up while another tab is open.
        if (_newsTab.IsRunning)
            _newsTab.UpdateNews(news, OnNewsWasRead);
        CheckForNewNews();
    }

    private void OnNewsWasRead(string? id)
    {
        NewsFeed.MarkRead(id);
        CheckForNewNews();
    }

    /// <summary>
    /// With entries A and B and only A read, the badge shows; once B is read too, it goes. With no
    /// keys it stays as it was, whereas TrueForAll is true for an empty list and would switch it
    /// off.
    /// </summary>
    private void CheckForNewNews()
    {
        if (_actualNewsKeys.Count > 0)
            _newsIndicator.Active = !_actualNewsKeys.TrueForAll(NewsFeed.IsRead);
    }
}
