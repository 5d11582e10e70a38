/*
 * Turns an error code of the account server into a title and a description, and shows them until
 * the player closes the window. ErrorWindowController drives this: its constructor opens the
 * window, fills in the texts and listens for the close button, and its promise resolves after the
 * window has closed. Texts are looked up under keys that contain the code, with a general text for
 * codes that have none.
 */
using System.Globalization;
using Hollowmere.Client.Services.Overlay.Resources;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Overlay.Screens;

internal interface IErrorWindow : IWindow
{
    event Action? CloseButtonClickEvent;

    void UpdateText(int errorCode, string? message);
}

/// <summary>Shows an error of the account server by its code, over the screen that met it.</summary>
internal sealed partial class ErrorWindow : Window, IErrorWindow
{
    /// <summary>
    /// The code replaces {0}, so code 12 looks for the key ErrorWindow.Title.ErrorCode12.
    /// </summary>
    public const string LOCALIZATION_KEY_TITLE_FMT = "ErrorWindow.Title.ErrorCode{0}";
    public const string LOCALIZATION_KEY_DESCIPTION_FMT = "ErrorWindow.Description.ErrorCode{0}";
    public const string LOCALIZATION_KEY_UNKNOWN_TITLE = "ErrorWindow.Title.Unknown";
    public const string LOCALIZATION_KEY_UNKNOWN_DESCIPTION = "ErrorWindow.Description.Unknown";

    [Wired] private KitButton _closeButton;
    [Wired] private Label _errorTitle;
    [Wired] private Label _errorDescription;

    public event Action? CloseButtonClickEvent;

    public static string TitleOf(int code) => TextOf(LOCALIZATION_KEY_TITLE_FMT, LOCALIZATION_KEY_UNKNOWN_TITLE, code);

    /// <summary>Code 0 has no texts of its own: the server's message is shown as it came.</summary>
    public static string DescriptionOf(int code, string? message) => code == 0
        ? message ?? ""
        : TextOf(LOCALIZATION_KEY_DESCIPTION_FMT, LOCALIZATION_KEY_UNKNOWN_DESCIPTION, code);

    /// <summary>
    /// The description can be the server's own message, so it is escaped to keep its characters
    /// from being read as markup; the title comes from the localized texts.
    /// </summary>
    public void UpdateText(int errorCode, string? message)
    {
        _errorTitle.Text = TitleOf(errorCode);
        _errorDescription.Text = RichText.Escape(DescriptionOf(errorCode, message));
    }

    protected override void OnCreate() => _closeButton.Clicked.Add(() => CloseButtonClickEvent?.Invoke());

    /// <summary>
    /// Prefers the text made for this code and returns it unformatted. Without one, the unknown
    /// text is used and its {0}, if present, becomes the code, so the player can still report the
    /// number.
    /// </summary>
    private static string TextOf(string format, string unknown, int code)
    {
        var texts = LocalizationManager.Instance;
        var key = string.Format(CultureInfo.InvariantCulture, format, code);
        return texts.HasKey(key) ? texts.GetText(key) : string.Format(CultureInfo.InvariantCulture, texts.GetText(unknown), code);
    }

    [Template(ResourceMapper.Folder + "ErrorWindow/Window - Error")]
    private static ErrorWindow Template() => OverlayKit.Window<ErrorWindow>("ErrorWindow", 860, 480, window =>
    [
        Kit.Dimmer().Stretched(-2000),
        Kit.Panel(860, 480,
            Kit.Column(22,
                Kit.Icon("Icons/Warning", 96),
                window._errorTitle = Kit.Heading(width: 760),
                window._errorDescription = Kit.Paragraph(width: 740, size: Kit.BodySize),
                window._closeButton = OverlayKit.Button("ErrorWindow.Close", null, Hue.Blue))),
    ]);
}

/// <summary>Opens the error window, and resolves once the player has closed it.</summary>
internal sealed class ErrorWindowController
{
    private readonly IErrorWindow _window;
    private readonly Promise _promise = new();

    public ErrorWindowController(IErrorWindow errorWindow, ErrorData errorData)
    {
        _window = errorWindow;
        _window.Open();
        _window.UpdateText(errorData.code, errorData.msg);
        _window.CloseButtonClickEvent += OnClose;
    }

    public IPromise Promise => _promise;

    /// <summary>
    /// Unsubscribes first, so a second click cannot resolve the promise again, and closes before
    /// resolving, so callbacks run with the window gone.
    /// </summary>
    private void OnClose()
    {
        _window.CloseButtonClickEvent -= OnClose;
        _window.Close();
        _promise.Resolve();
    }
}
