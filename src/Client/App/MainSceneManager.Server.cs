namespace Hollowmere.Client.App;

// Keeping in step with the server: its time, its configuration, and the state after a pause.
partial class MainSceneManager
{
    private const int LongestPauseWithoutReload = 30;

    private static readonly LocalizationKey DictionaryVersionTitle = new(LangSection.New_Popups, "DictionaryVersion_Title");
    private static readonly LocalizationKey DictionaryVersionBody = new(LangSection.New_Popups, "DictionaryVersion_Description");
    private static readonly LocalizationKey DictionaryVersionButton = new(LangSection.New_Popups, "DictionaryVersion_Restart");

    private int _pauseTime;

    /// <summary>Raised after the server has corrected the game clock.</summary>
    public Signal ServerTimeChanged { get; } = new();

    /// <summary>The player is in the middle of something that a new state must not interrupt.</summary>
    private static bool IsPlayerBusy =>
        GameRoot.IsTutorialRunning ||
        Root.AdvertisementManager.IsVideoPlayed ||
        SocialServices.SocialServicesPlatform.IsInLoginProcess ||
        Root.FacebookAPI.IsInLoginProcess ||
        ApplicationContext.Instance.Pellicor.IsInOverlay;

    protected override void OnPause(bool paused)
    {
        var now = Time.UtcNow.DateToUnix();
        if (paused)
        {
            _pauseTime = now;
            Log.Info($"PAused at {now}");
        }
        else if (IsActive)
        {
            Log.Info($"continue at {now}");
            CatchUp(now - _pauseTime);
        }
    }

    private static void CatchUp(int secondsAway)
    {
        if (secondsAway <= LongestPauseWithoutReload)
        {
            Log.Info("send sync command");
            Root.serverAPI.Send(new SyncCommand());
        }
        else if (!IsPlayerBusy)
        {
            Log.Info("Sync User Profile");
            Root.SyncUserProfile();
        }
    }

    private void OnServerTimeChanged(int serverTime)
    {
        if (serverTime == UserProfile.Time)
            return;

        Root.MBTimer.SetTime(serverTime);
        ServerTimeChanged.Raise();
    }

    /// <summary>A new server version is met by the version errors of the replies that follow; the town itself changes nothing.</summary>
    private void OnServerVersionChanged(int version)
    {
    }

    private void OnSocketServerConnected() => Root.ChannelsManager.AddChannelListener(ChannelsManager.PlayerChannel(UserProfile.Id));

    /// <summary>The notice is written at once, and shown once no lesson is running.</summary>
    private void OnDictionaryVersionChanged(string version)
    {
        var content = new ImagePopupContent
        {
            Title = DictionaryVersionTitle.GetLocalizedString(),
            Tooltip = DictionaryVersionBody.GetLocalizedString(),
            ButtonTooltip = DictionaryVersionButton.GetLocalizedString(),
        };
        content.Callbacks.Push(ReloadForNewDictionary);
        if (GameRoot.IsTutorialRunning)
            StartCoroutine(DelayDictionaryVersionShow(content));
        else
            ShowNewDictionary(content);
    }

    private static IEnumerator DelayDictionaryVersionShow(ImagePopupContent content)
    {
        do
            yield return null;
        while (GameRoot.IsTutorialRunning);

        ShowNewDictionary(content);
    }

    private static void ShowNewDictionary(ImagePopupContent content)
    {
        var popup = PopupManager.Instance.Show("ImagePopup", content, false);
        popup?.Node.SetAsLastSibling();
        popup?.Hided.Add(static (_, _) => ReloadForNewDictionary());
    }

    private static void ReloadForNewDictionary()
    {
        AnalyticsManager.LastLoadingReason = LoadReason.ServerVersionChanged;
        Root.Reload();
    }
}
