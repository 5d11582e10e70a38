/*
 * Holds the window names as constants, so the states that load a window and the code that provides
 * it can share one spelling.
 */
namespace Hollowmere.Client.Services.Overlay;

/// <summary>The names by which the overlay's windows are asked of a window manager.</summary>
internal static class ViewNames
{
    public const string CANVAS = "Canvas";
    public const string HEADER = "Header";
    public const string LOADING_SCREEN = "LoadingScreen";
    public const string NO_CONNECTION = "NoConnection";
    public const string ERROR_WINDOW = "ErrorWindow";
    public const string CODE_ENTERING = "CodeEntering";
    public const string CONNECTED_ACCOUNT = "ConnectedAccount";
    /// <summary>
    /// The value reads "Of" where the constant says OR; the page built in EmailOrFacebookWindow
    /// uses the same spelling, so the two must change together.
    /// </summary>
    public const string EMAIL_OR_FB_CONNECTION = "EmailOfFbConnection";
    public const string SETTINGS = "Settings";
    public const string LOGIN_WITH_EMAIL = "LoginWithEmail";
    public const string MAIN_WINDOW = "MainWindow";
    public const string SIGN_OUT = "SignOut";
    public const string SUCCESSFUL_CONNECTION = "SuccessfulConnection";
}
