/*
 * Builds each address anew on every read from the AppSettings singleton, so a changed setting
 * shows at the next read, and the singleton must be there before the first.
 */
namespace Hollowmere.Client.Features.Settings;

/// <summary>The pages that the game opens in the browser.</summary>
internal static class SocialConstants
{
    public static string PrivacyPolicy => Page("privacy");
    public static string Community => Page("community");
    public static string Questions => Page("faq");
    public static string Support => Page("support");
    public static string FacebookPage => Page("facebook");
    /// <summary>
    /// Uses the fb scheme instead of the website, so the device needs an app that handles it.
    /// </summary>
    public static string FacebookAppPage => $"fb://page/{AppSettings.Instance.FacebookPageId}";
    public static string SharedPicture => Page("invitation.png");
    public static string Instagram => Page("instagram");
    public static string Twitter => Page("twitter");
    public static string YouTube => Page("youtube");
    public static string OtherGame => Page("other-game");

    /// <summary>The game's page in the store.</summary>
    public static string GetLinkForRateUs() => Page("store");

    /// <summary>
    /// Adds the slash itself, so WebsiteUrl is expected to come without one at its end.
    /// </summary>
    private static string Page(string name) => $"{AppSettings.Instance.WebsiteUrl}/{name}";
}
