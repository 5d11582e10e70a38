namespace Hollowmere.Client.Services.Overlay.Resources;

/// <summary>Turns a window's name into the path of its template.</summary>
internal interface IResourceMapper
{
    /// <exception cref="KeyNotFoundException">The name is not one of the overlay's windows.</exception>
    string GetResourcePath(string key);
}

/// <summary>Only the canvas and the header have templates of their own for each orientation.</summary>
internal abstract class ResourceMapper : IResourceMapper
{
    /// <summary>The folder of the resources that holds every template of the overlay.</summary>
    public const string Folder = "PellicorId/";

    private static readonly Dictionary<string, string> Shared = new()
    {
        [ViewNames.LOADING_SCREEN] = "LoadingScreen/Window - LoadingScreen",
        [ViewNames.CODE_ENTERING] = "CodeEntering/Window - CodeEntering",
        [ViewNames.CONNECTED_ACCOUNT] = "ConnectedAccount/Window - ConnectedAccount",
        [ViewNames.EMAIL_OR_FB_CONNECTION] = "EmailOrFBConnection/Window - EmailOrFBConnection",
        [ViewNames.SETTINGS] = "Settings/Window - Settings",
        [ViewNames.LOGIN_WITH_EMAIL] = "LoginWithEmail/Window - LoginWithEmail",
        [ViewNames.MAIN_WINDOW] = "MainWindow/Window - Main",
        [ViewNames.SIGN_OUT] = "SignOut/Window - SignOut",
        [ViewNames.SUCCESSFUL_CONNECTION] = "SuccessfulConnection/Window - SuccessfulConnection",
        [ViewNames.NO_CONNECTION] = "NoConnection/Window - NoConnection",
        [ViewNames.ERROR_WINDOW] = "ErrorWindow/Window - Error",
    };

    private readonly Dictionary<string, string> _paths;

    protected ResourceMapper(string canvas, string header) =>
        _paths = new(Shared) { [ViewNames.CANVAS] = canvas, [ViewNames.HEADER] = header };

    public static IEnumerable<string> AllPaths =>
        new ResourceMapperLandscape()._paths.Values.Union(new ResourceMapperPortrait()._paths.Values).Select(path => Folder + path);

    public string GetResourcePath(string key) => Folder + _paths[key];
}

internal sealed class ResourceMapperLandscape() : ResourceMapper("UICanvas", "Header/Window - Head");

internal sealed class ResourceMapperPortrait() : ResourceMapper("UICanvas Portrait", "Header/Window - Head Portrait");
