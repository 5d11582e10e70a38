namespace Hollowmere.Client.App;

// The answers to what the server says that concerns the whole client: errors, notices, and a new state.
partial class GameRoot
{
    /// <summary>From here on an error's code is that of a rule which the server refused.</summary>
    private const int FirstRuleCode = 1000;

    /// <summary>Refused friendship requests, which the friends window reports itself.</summary>
    private static readonly int[] IgnoredCodes = [1065, 1066, 1068, 1069, 1070, 1071];

    private static readonly LocalizationKey SessionsConflictTitle = new(LangSection.New_Popups, "SessionsConflict_Title");
    private static readonly LocalizationKey SessionsConflictBody = new(LangSection.New_Popups, "SessionsConflict_Body");
    private static readonly LocalizationKey SessionsConflictButton = new(LangSection.New_Popups, "SessionsConflict_Button");
    private static readonly LocalizationKey OutOfStepTitle = new(LangSection.New_Popups, "OutOfStep_Title");
    private static readonly LocalizationKey OutOfStepBody = new(LangSection.New_Popups, "OutOfStep_Body");
    private static readonly LocalizationKey OutOfStepButton = new(LangSection.New_Popups, "OutOfStep_Button");

    /// <summary>Shown for a maintenance that begins before the main scene's popups exist.</summary>
    [Wired] private MaintenancePopup _maintenancePopup;
    private bool _isSyncing;

    public int? MaintenanceStartTime { get; private set; }
    public int? MaintenanceEndTime { get; set; }
    public int? MaintenanceServerTime { get; private set; }

    /// <summary>The last notice of a daily login reward.</summary>
    public DailyRewardData DailyRewardDate { get; } = new();

    public Signal<MustUpdateEventArgs> MustUpdateEvent { get; } = new();

    /// <summary>Raised when a new state has replaced <see cref="UserProfile"/>, before the town is rebuilt.</summary>
    public Signal UserProfileChanged { get; } = new();

    /// <summary>Raised when the town of such a new state is shown.</summary>
    public Signal SyncFinished { get; } = new();

    /// <summary>While the town is being built or fetched anew the popups are missing, or hidden behind the loading screen.</summary>
    private bool CanShowPopups => CurrentState == LoadingState.Done && !_isSyncing && PopupManager.HasInstance;

    /// <summary>Starts the whole game over.</summary>
    public void Reload()
    {
        SettingsManager.SaveSettings();
        CustomSettingsSaver?.TrySaveToServer();
        Restarter.CreateInstance(dontDestroyOnLoad: true).Restart();
    }

    /// <summary>Fetches the state anew and rebuilds the town in place, behind the loading screen.</summary>
    public void SyncUserProfile()
    {
        serverAPI.Send(new GetUserProfileCommand { UserId = UserProfile.Id });
        serverAPI.UserProfileObtained.Remove(OnOwnProfileObtained);
        serverAPI.UserProfileObtained.Add(OnOwnProfileObtained);
        _isSyncing = true;
        LoadingScreen.Instance.ShowSync();
    }

    private void OnOwnProfileObtained(UserProfileObtainedEvent obtained)
    {
        if (obtained.Profile.Id != UserProfile.Id)
            return;

        serverAPI.UserProfileObtained.Remove(OnOwnProfileObtained);
        UserProfile = obtained.Profile;
        API.SetProfile(UserProfile);
        UserProfileChanged.Raise();
        WindowsManager.Instance.CloseAllWindows();
        PopupManager.Instance.HideAll();
        MBGame.SetCity(UserProfile, FinishSync);
        MapClickManager.Instance.Map = UserProfile.City.Map;
    }

    private void FinishSync()
    {
        WindowsManager.Instance.ShowByUID("PlayerCity", null, true);
        WindowsManager.Instance.ShowByUID("GameUI", null, true);
        _isSyncing = false;
        SyncFinished.Raise();
        LoadingScreen.Instance.Node.Active = false;
    }

    private void OnServerError(ErrorEvent error)
    {
        Log.Error($"ServerAPIError: {error.Code} {error.Message}");
        if (IgnoredCodes.Contains(error.Code))
            return;

        if (Is(ErrorEvent.SocialAccountAlreadyConnected))
            TryToShowPellicorIdRewardFailed();
        else if (Is(ErrorEvent.SwitchFacebookAccountTokenTimeHasExpired))
            RelinkLastSocialAccount();
        else if (Is(ErrorEvent.InvalidServerVersion))
            DemandUpdate(new MustUpdateEventArgs(ReloadGame: true));
        else if (Is(ErrorEvent.InvalidGameVersion) || Is(ErrorEvent.InvalidStoreVersion))
            DemandUpdate(new MustUpdateEventArgs(UpdateGame: true));
        else if (Is(ErrorEvent.ObsoleteSession))
            ShowSessionsConflict();
        else if (Is(ErrorEvent.Rassinhron))
            ShowOutOfStep();
        else
            HandleGeneralError(error);

        bool Is(ErrorEvent known) => error.Code == known.Code;
    }

    private void DemandUpdate(MustUpdateEventArgs demand)
    {
        LiftInputRestriction();
        MustUpdateEvent.Raise(demand);
    }

    private void ShowSessionsConflict()
    {
        if (!CanShowPopups)
        {
            LoadingFailure.Show(SessionsConflictTitle, SessionsConflictBody.GetLocalizedString(), ReloadForThisSession);
            return;
        }

        // The server takes nothing more from this session, so closing the popup must reload too.
        var content = Notice(SessionsConflictTitle, SessionsConflictBody, SessionsConflictButton);
        content.Callbacks.Push(ReloadForThisSession);
        LiftInputRestriction();
        PopupManager.Instance.Show("ImagePopup", content, false)?.Hided.Add((_, _) => ReloadForThisSession());

        void ReloadForThisSession()
        {
            AnalyticsManager.LastLoadingReason = LoadReason.AnotherSession;
            Reload();
        }
    }

    private void ShowOutOfStep()
    {
        // While loading there is nothing to tell: the server's own state is about to arrive.
        if (CanShowPopups)
            PopupManager.Instance.Show("ImagePopup", Notice(OutOfStepTitle, OutOfStepBody, OutOfStepButton), false);
    }

    private void HandleGeneralError(ErrorEvent error)
    {
        AnalyticsManager.LastLoadingReason = LoadReason.ServerError;
        AnalyticsManager.LastServerError = error.Code;
        if (!DebugModeSwitch.IsDebug && error.Code >= FirstRuleCode)
        {
            Reload();
            return;
        }

        LiftInputRestriction();
        var errorId = $"{error.Code} {error.Message}";
        if (CanShowPopups)
            PopupManager.Instance.Show("ServerErrorsPopup", new ServerErrorsPopupContent { ErrorID = errorId }, false);
        else if (error.Code == ErrorEvent.ServerNotStartedCorrectly.Code)
            LoadingFailure.ShowDamagedTown(errorId, Reload);
        else
            LoadingFailure.Show(errorId, Reload);
    }

    private void OnMaintenance(MaintenanceEvent notice)
    {
        MaintenanceEndTime = notice.EndTime;
        MaintenanceServerTime = notice.ServerTime;
        MaintenanceStartTime = notice.StartTime;
        if (notice.StartTime >= notice.ServerTime)
            return;

        MBTimer.SetTime(notice.ServerTime);
        if (CanShowPopups && PopupManager.Instance.GetPopup(MaintenancePopup.Id) is not null)
            PopupManager.Instance.Show(MaintenancePopup.Id, null, true);
        else
            _maintenancePopup.Show(null);
    }

    private void OnDailyRewardObtained(DailyRewardEvent reward)
    {
        DailyRewardDate.Day = reward.Day;
        DailyRewardDate.Rewards = reward.Rewards;
    }

    private void OnTrainOrdersUpdated(TrainOrdersUpdatedEvent updated) => API?.Utils.SetTrainOrders(updated.TrainOrders, MessengerMode.Notify);

    private static ImagePopupContent Notice(LocalizationKey title, LocalizationKey body, LocalizationKey button) =>
        new() { Title = title.GetLocalizedString(), Tooltip = body.GetLocalizedString(), ButtonTooltip = button.GetLocalizedString() };

    /// <summary>A tutorial step lets only a few things be clicked, which would leave out the popup's buttons.</summary>
    private static void LiftInputRestriction() => LimitedGraphicRaycaster.Objects.Clear();
}
