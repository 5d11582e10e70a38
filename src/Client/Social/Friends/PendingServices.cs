/*
 * Supplies members that the invite popup and friends window call: copying really sets the
 * clipboard, while mailing, posting and inviting only log a warning.
 */
namespace Hollowmere.Client.Social.Friends;

// TODO: delete this file once the services have these members.
internal static class PendingServices
{
    extension(ExternalServicesUtils)
    {
        public static void CopyToClipBoard(string text) => Device.Clipboard = text;

        public static void SendInviteCodeByMail(string code) => Log.Warning("Mail is not built yet.");
    }

    /// <summary>
    /// Runs the callback at once and leaves the login state alone, so callers must check it
    /// themselves.
    /// </summary>
    public static void FacebookLogin(this PellicorIdProvider account, Action? callback) => callback?.Invoke();

    public static void PostInviteCode(this FacebookController network, string code) => Log.Warning("Posting is not built yet.");

    public static void OpenFbInviteFriends(this FacebookController network) => Log.Warning("Inviting is not built yet.");
}
