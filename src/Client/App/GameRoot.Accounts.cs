/*
 * Sends the tokens of outside accounts to the server and settles the case where such an account
 * already belongs to another town. For such a notice it fetches the other town's profile, lets the
 * player choose in a conflict window, and sends the switch token of the chosen save. If the server
 * then names another user, the new identity is stored and the game reloads. The fields below carry
 * this exchange from one server answer to the next and are cleared in FinishSwitch. A reward token
 * that arrives during a switch is stored, to be claimed later.
 */
namespace Hollowmere.Client.App;

// Linking the town to outside accounts, and choosing between two towns when such an account has one already.
partial class GameRoot
{
    /// <summary>
    /// Both names are storage keys on the player's device, differing in "Id" and "ID". Changing
    /// either spelling would lose the value already stored under it.
    /// </summary>
    private const string RewardRequiredKey = "PellicorIdRewardRequired";
    private const string RewardTokenKey = "PellicorIDRewardTokenKey";
    private const float GoogleTokenPatience = 5;

    /// <summary>
    /// The account to link again in RelinkLastSocialAccount. It is set when the request is sent,
    /// not when the server confirms it.
    /// </summary>
    private SocialType? _lastConnectedSocialType;
    /// <summary>
    /// Not null from the player's choice until the switch is finished. Meanwhile a reward token is
    /// stored instead of sent, and a repeated notice is answered with the same choice.
    /// </summary>
    private SaveType? _selectedSaveType;
    /// <summary>
    /// The notice being dealt with, or one that came before the game was initialized and waits for
    /// HandleKeptSocialNotice.
    /// </summary>
    private SocialAlreadyConnectedEvent? _alreadyConnectedSocialCache;
    private SavesConflictWindowContent? _cachedConflictSaveContent;

    private enum SocialType
    {
        Facebook,
        Google,
    }

    private enum SaveType
    {
        Local,
        Server,
    }

    /// <summary>Above 0 while the reward for linking a Pellicor account is owed, so that a failure is worth showing.</summary>
    public int PellicorIdRewardRequired
    {
        get => Preferences.GetInt(RewardRequiredKey);
        set => Preferences.SetInt(RewardRequiredKey, value);
    }

    /// <summary>A claim to that reward, kept over the restart of an account switch.</summary>
    public string PellicorIdRewardToken
    {
        get => Credentials.Get(RewardTokenKey);
        set => Credentials.Set(RewardTokenKey, value);
    }

    /// <summary>
    /// Null while there is no windows manager or no such panel, for instance during loading, so
    /// callers use it with a null check.
    /// </summary>
    private static MainPanel? MainPanel =>
        WindowsManager.HasInstance ? WindowsManager.Instance.GetWindowById("MainMenuPanel") as MainPanel : null;

    /// <summary>Makes the next login that of another device.</summary>
    public void ChangeIdForTest(string prefix) => Credentials.Set(LoginProvider.LoginIdKey, $"1_{prefix}");

    private void SubscribeAccountLinks()
    {
        FacebookAPI.FbLogin.Add(OnFbLogin);
        ApplicationContext.Instance.Pellicor.AccountChanged.Add(OnPellicorAccountChanged);
        if (AccountTokens.IsFacebookLoggedIn)
            FacebookAPI.SetSocialNameAsPlayerName();

        // In other builds the Google login is neither listened to nor started from here.
        if (!AppSettings.Instance.IsRelease)
            return;

        SocialServices.SocialServicesPlatform.UserLoggedIn.Add(OnLoginToGoogle);
        SocialServices.SocialServicesPlatform.Authenticate(isManually: false);
    }

    /// <summary>
    /// Without this a later login would still call into this root after it has been replaced. In a
    /// build that is no release the Google handler was never added, so Remove has to accept a
    /// missing one.
    /// </summary>
    private void UnsubscribeAccountLinks()
    {
        ApplicationContext.Instance.Pellicor.AccountChanged.Remove(OnPellicorAccountChanged);
        SocialServices.SocialServicesPlatform.UserLoggedIn.Remove(OnLoginToGoogle);
    }

    private void OnFbLogin(bool success)
    {
        if (success)
            AttachFacebookAccount();
    }

    private void OnLoginToGoogle(bool success)
    {
        if (success)
            AttachGoogleAccount();
    }

    private void OnPellicorAccountChanged(Account account)
    {
        if (account.IsRegistered)
            AttachPellicorAccount();
    }

    private void RelinkLastSocialAccount()
    {
        if (_lastConnectedSocialType == SocialType.Google)
            AttachGoogleAccount();
        else if (_lastConnectedSocialType == SocialType.Facebook)
            AttachFacebookAccount();
    }

    private void AttachFacebookAccount()
    {
        _lastConnectedSocialType = SocialType.Facebook;
        serverAPI.ConnectFacebookAccount(LoginProvider.GetLoginId(), AccountTokens.FacebookAccess);
        FacebookAPI.SetSocialNameAsPlayerName();
    }

    /// <summary>
    /// The token may not be there yet when the login is reported, so a failed attempt is repeated
    /// once after GoogleTokenPatience. The second result is ignored, and no third attempt follows.
    /// </summary>
    private void AttachGoogleAccount()
    {
        if (!TryAttachGoogleAccount())
            InvokeDelay(() => TryAttachGoogleAccount(), GoogleTokenPatience);
    }

    private bool TryAttachGoogleAccount()
    {
        // Covers both a null and an empty token. The last connected type stays as it was, since
        // nothing was sent.
        if (AccountTokens.Google is not { Length: > 0 } token)
            return false;

        serverAPI.ConnectGoogleAccount(LoginProvider.GetLoginId(), token);
        _lastConnectedSocialType = SocialType.Google;
        return true;
    }

    private void AttachPellicorAccount()
    {
        // The Pellicor request carries the other accounts' tokens too; an empty text stands for no
        // Facebook login.
        var facebook = AccountTokens.IsFacebookLoggedIn ? AccountTokens.FacebookAccess : "";
        serverAPI.ConnectPellicorAccount(LoginProvider.GetLoginId(), AccountTokens.Pellicor, facebook, AccountTokens.Google);

        // Listened to once however often the account is linked before an answer: each listening would claim the reward.
        serverAPI.PellicorRewardTokenObtained.Remove(OnPellicorIdConnectingRewardTokenObtained);
        serverAPI.PellicorRewardTokenObtained.Add(OnPellicorIdConnectingRewardTokenObtained);
    }

    private void OnPellicorIdConnectingRewardTokenObtained(RewardForConnectingPellicorObtainedEvent obtained)
    {
        serverAPI.PellicorRewardTokenObtained.Remove(OnPellicorIdConnectingRewardTokenObtained);
        // Checked before the counter is reset, so after a failure the reward still counts as owed.
        if (string.IsNullOrEmpty(obtained.RewardToken))
        {
            TryToShowPellicorIdRewardFailed();
            Log.Info("The reward token for linking a Pellicor account is null.");
            return;
        }

        PellicorIdRewardRequired = 0;
        // A switch is under way and may end in a reload, so the token goes to storage, from which
        // SendKeptRewardToken can claim it.
        if (_selectedSaveType is not null)
        {
            PellicorIdRewardToken = obtained.RewardToken;
            return;
        }

        SendObtainRewardForConnectingPellicorCommand(obtained.RewardToken);
        MainPanel?.TryToShowPellicorIdReward();
    }

    private void TryToShowPellicorIdRewardFailed()
    {
        if (PellicorIdRewardRequired > 0)
            MainPanel?.TryToShowPellicorIdFailed();
    }

    private void SendKeptRewardToken()
    {
        if (PellicorIdRewardToken is { Length: > 0 } token)
            SendObtainRewardForConnectingPellicorCommand(token);
    }

    private void SendObtainRewardForConnectingPellicorCommand(string token)
    {
        // The rules are asked first; if they refuse the reward, nothing is sent.
        if (API.Utils.CanObtainInterserverReward(GameActions.PellicorConnectRewardId))
            serverAPI.Send(new ObtainRewardForConnectingPellicorCommand { RewardToken = token });
    }

    private void HandleKeptSocialNotice()
    {
        if (_alreadyConnectedSocialCache is not { } notice)
            return;

        // Cleared before handling, because a notice about the player's own town returns early and
        // would otherwise stay behind. One that still matters is stored again there.
        _alreadyConnectedSocialCache = null;
        OnSocialAlreadyConnected(notice);
    }

    private void OnSocialAlreadyConnected(SocialAlreadyConnectedEvent notice)
    {
        // The account is already linked to this very town, so there is nothing to choose.
        // UserProfile is read only once the game is initialized.
        if (IsInitialized && notice.InternalId == UserProfile.Id)
            return;

        // Stored in both cases: before initialization it waits, and afterwards it tells
        // OnUserProfileObtainedEvent which profile to expect.
        _alreadyConnectedSocialCache = notice;
        if (!IsInitialized)
            return;

        serverAPI.UserProfileObtained.Add(OnUserProfileObtainedEvent);
        serverAPI.Send(new GetUserProfileCommand { UserId = notice.InternalId });
    }

    private void OnUserProfileObtainedEvent(UserProfileObtainedEvent obtained)
    {
        // A profile of another user is not the answer awaited here; the handler stays subscribed
        // until the right one comes.
        if (_alreadyConnectedSocialCache is not { } notice || obtained.Profile.Id != notice.InternalId)
            return;

        serverAPI.UserProfileObtained.Remove(OnUserProfileObtainedEvent);
        serverAPI.SocialSwitched.Add(OnSocialSwitched);
        // The player has chosen already, so the switch is sent again with this notice's tokens and
        // no second window.
        if (_selectedSaveType is { } chosen)
        {
            SwitchAccount(notice, chosen);
            return;
        }

        _cachedConflictSaveContent = new SavesConflictWindowContent(
            UserProfile,
            obtained.Profile,
            localSaveSelected: () => SwitchAccount(notice, SaveType.Local),
            serverSaveSelected: () => SwitchAccount(notice, SaveType.Server));
        // The window needs the main scene. If that is not running yet, the content waits in its
        // field until the scene reports itself initialized.
        if (MainSceneManager.HasInstance && MBGame.IsActive)
            ShowConflictWindow();
        else
            MainSceneManager.MainSceneInitialized.Add(ShowConflictWindow);
    }

    private void ShowConflictWindow()
    {
        // Makes the subscription work once; otherwise each later main scene would open the window
        // again.
        MainSceneManager.MainSceneInitialized.Remove(ShowConflictWindow);
        if (_cachedConflictSaveContent is { } content)
            StartCoroutine(ShowConflictWindowAfterLesson(content));
    }

    private static IEnumerator ShowConflictWindowAfterLesson(SavesConflictWindowContent content)
    {
        // Looks again every frame, so the window does not cut into a running tutorial.
        while (IsTutorialRunning)
            yield return null;
        WindowsManager.Instance.ShowByUID("SavesConflictWindow", content, true);
    }

    private void SwitchAccount(SocialAlreadyConnectedEvent notice, SaveType save)
    {
        // Set before the request goes out, so that a reward token arriving in between is already
        // treated as part of a switch.
        _selectedSaveType = save;
        serverAPI.SwitchSocialAccount(save == SaveType.Server ? notice.ServerSwitchToken : notice.LocalSwitchToken);
    }

    /// <summary>
    /// Put off by about a frame, so the clean-up and a possible reload run outside the server
    /// signal's own call.
    /// </summary>
    private void OnSocialSwitched(SocialSwitchedEvent switched) => InvokeDelay(() => FinishSwitch(switched), Time.Delta);

    private void FinishSwitch(SocialSwitchedEvent switched)
    {
        serverAPI.SocialSwitched.Remove(OnSocialSwitched);
        _alreadyConnectedSocialCache = null;
        _selectedSaveType = null;
        _lastConnectedSocialType = null;

        // The same id means the player keeps this town: the state above is cleared and play goes
        // on without a restart.
        if (switched.UserId != UserProfile.Id)
        {
            // The identity in use stays until the restart, so that no command of this town is signed as the other's.
            Preferences.SetInt(ServerApi.CachedUserIdKey, switched.UserId);
            Preferences.Save();
            Credentials.Set(ServerApi.CachedSignKey, switched.Sign);
            AnalyticsManager.LastLoadingReason = LoadReason.ChangeAccount;
            Reload();
        }

        Log.Info($"Switched to the user {switched.UserId}");
    }
}
