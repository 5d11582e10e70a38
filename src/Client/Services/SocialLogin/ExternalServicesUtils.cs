/*
 * Hands web pages and mailto links to the device to open, and writes to its clipboard. The
 * invitation mail goes through SendEmail, which escapes the subject and body before they enter the
 * link.
 */
using System.Net;

namespace Hollowmere.Client.Services.SocialLogin;

/// <summary>The browser, the mail program and the clipboard.</summary>
internal static class ExternalServicesUtils
{
    private const string FacebookPackage = "com.facebook.katana";

    public static void OpenLinkInNewTab(string url) => Device.OpenAddress(url);

    public static void OpenFbLink() =>
        OpenLinkInNewTab(
            CheckPackageAppIsPresent(FacebookPackage) ? SocialConstants.FacebookAppPage : SocialConstants.FacebookPage);

    public static bool CheckPackageAppIsPresent(string package) => NativeManager.IsAppInstalled(package);

    public static void SendInviteCodeByMail(string code) => SendEmail("", "go to my friendlist", code);

    /// <summary>
    /// Without the escaping, an ampersand in the text would end its field early: the subject "a
    /// &amp; b" goes into the link as "a%20%26%20b".
    /// </summary>
    public static void SendEmail(string email, string subject, string body) =>
        Device.OpenAddress($"mailto:{email}?subject={EscapeURL(subject)}&body={EscapeURL(body)}");

    /// <summary>Mail programs don't read a plus as a blank.</summary>
    public static string EscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20");

    public static void CopyToClipBoard(string dataForCopy) => Device.Clipboard = dataForCopy;
}
