using System.Text.Json.Nodes;

namespace Hollowmere.Client.Services.SocialLogin;

/// <param name="IsSilhouette">The picture is the network's default one.</param>
internal readonly record struct FbUserData(string UserName, string PictureUrl, string FbId, bool IsSilhouette);

/// <summary>Signs the player in to the social network, reads their profile and friends, and sends invitations.</summary>
internal sealed class FacebookController
{
    private const string INVITE_TEXT_LOCALIZATION_KEY = "Facebook_Invite_Text";
    private const string PublishPermission = "publish_actions";
    private const string UserFields = "fields=id,name,picture.width(256).height(256)";

    /// <summary>Covers the resume of the game that follows a dialog.</summary>
    private const float DialogAftermathSeconds = 3;

    /// <summary>The controller initialised last. A friends list goes to it, whichever controller asked for it, and so does the
    /// delivery that it waits on.</summary>
    private static FacebookController? _instance;

    private List<FbUserData> _friends = [];
    private Action? _onFriendsReady;
    private Action? _internalFbLoginCallBack;
    private string _inviteCode = "";

    /// <summary>Raised after every login, with whether someone is signed in.</summary>
    public Signal<bool> FbLogin { get; } = new();

    public Signal FbLogout { get; } = new();

    public Signal InitCallBack { get; } = new();

    /// <summary>One of the network's dialogs is open, or has only just closed.</summary>
    public bool IsInLoginProcess { get; set; }

    public bool IsLoggedIn => Sdk.IsLoggedIn;

    private static IFacebookSdk Sdk => OutsideSdks.Current.Facebook;

    private static GameRoot Root => GameRoot.Instance;

    public void InitFb()
    {
        _instance = this;
        if (Sdk.IsInitialized)
            Activate();
        else
            Sdk.Init(FacebookOnInit);
        Root.serverAPI.SocialAlreadyConnected.Add(notice => Log.Warning($"Fb account {notice.InternalId}, already connected"));
    }

    public void LoginToFb()
    {
        Log.Info("Facebook login started");
        IsInLoginProcess = true;
        Sdk.LogInWithReadPermissions(["public_profile", "email"], FacebookOnLogin);
    }

    public void LogOut()
    {
        Sdk.LogOut();
        FbLogout.Raise();
    }

    /// <param name="callBack">Isn't called for a player without friends.</param>
    public void GetFriends(Action<List<FbUserData>>? callBack) => WithFriends(() =>
    {
        if (_friends.Count > 0)
            callBack?.Invoke([.. _friends]);
    });

    public void GetInGameFriendIds(Action<string[]> callBack) =>
        WithFriends(() => callBack([.. _friends.Select(friend => friend.FbId)]));

    /// <summary>Invites friends who don't play yet.</summary>
    public void OpenFbInviteFriends() => WithLogin(() =>
    {
        IsInLoginProcess = true;
        Sdk.AppRequest(Text(INVITE_TEXT_LOCALIZATION_KEY), filter: "app_non_users", result =>
        {
            Log.Info(result.RawResult);
            EndDialog();
        });
    });

    public void PostInviteCode(string code)
    {
        _inviteCode = code;
        WithLogin(CheckPermissionAndPostCode);
    }

    /// <param name="onLoaded">Called once, with this request's own answer; isn't called if the answer can't be read. A
    /// request made before the answer doesn't take the place of this one: an applied photo would then never be worn.</param>
    public void LoadPlayerInfo(Action<FbUserData> onLoaded)
    {
        Sdk.Get($"/me/?{UserFields}", answer =>
        {
            if (ReadUser(answer) is { } player)
                onLoaded(player);
        });
    }

    /// <summary>Tells the server only: the name shows here from the next login.</summary>
    public void SetSocialNameAsPlayerName() => LoadPlayerInfo(player =>
    {
        if (GameRoot.HasInstance && Root.IsInitialized)
            Root.serverAPI.Send(new SetSocialInfoCommand { NickName = player.UserName, Avatar = Root.UserProfile.Avatar });
    });

    private static string Text(string token) => new LocalizationKey(LangSection.Windows, token).GetLocalizedString();

    private static void Activate()
    {
        Sdk.ActivateApp();
        Sdk.UseNativeShareDialog();
    }

    private static FbUserData? ReadUser(JsonNode? user)
    {
        if (user is not JsonObject || user["picture"] is not JsonObject frame || frame["data"] is not JsonObject picture)
            return null;
        if (user["id"] is not { } id || user["name"] is not { } name || picture["url"] is not { } url)
            return null;

        return picture["is_silhouette"] is JsonValue flag && flag.TryGetValue(out bool isSilhouette)
            ? new FbUserData($"{name}", $"{url}", $"{id}", isSilhouette)
            : null;
    }

    private void FacebookOnInit()
    {
        Activate();
        if (IsLoggedIn)
            GetFriends(null);
        InitCallBack.Raise();
    }

    private void FacebookOnLogin(FacebookResult result)
    {
        FbLogin.Raise(IsLoggedIn);
        if (IsLoggedIn)
        {
            Log.Info($"Graph API version: {Sdk.GraphApiVersion}");
            GetFriends(null);
        }

        EndDialog();
        var continuation = _internalFbLoginCallBack;
        _internalFbLoginCallBack = null;
        if (IsLoggedIn)
            continuation?.Invoke();
    }

    private void EndDialog() => Coroutine.Start(GameRoot.DoInvokeDelay(() =>
    {
        IsInLoginProcess = false;
        Log.Info("Facebook dialog ended");
    }, DialogAftermathSeconds));

    private void WithLogin(Action action)
    {
        if (IsLoggedIn)
        {
            action();
            return;
        }

        _internalFbLoginCallBack = action;
        LoginToFb();
    }

    private void WithFriends(Action deliver)
    {
        if (_friends.Count > 0)
        {
            deliver();
            return;
        }

        _onFriendsReady = deliver;
        Sdk.Get($"/me/friends?{UserFields}", OnFriendsLoaded);
    }

    // The list and the delivery waiting for it are both the latest controller's, whichever controller asked.
    private static void OnFriendsLoaded(JsonObject? answer)
    {
        if (answer is not { Count: > 0 } || _instance is not { } latest)
            return;

        latest._friends = [.. (answer["data"] as JsonArray ?? []).Select(ReadUser).OfType<FbUserData>()];
        latest._onFriendsReady?.Invoke();
    }

    private void CheckPermissionAndPostCode()
    {
        if (Sdk.CurrentAccessToken?.Permissions.Contains(PublishPermission) == true)
        {
            PublishAction();
            return;
        }

        IsInLoginProcess = true;
        Sdk.LogInWithPublishPermissions([PublishPermission], result =>
        {
            EndDialog();
            if (result.Error is null)
                PublishAction();
        });
    }

    private void PublishAction() => Sdk.ShareLink(
        SocialConstants.FacebookPage,
        Text("Post_Invite_Code_Title"),
        $"{Text("Post_Invite_Code_Message")} {_inviteCode}",
        SocialConstants.SharedPicture);
}
