/*
 * Holds the two windows shown around requests to the account server: one for a lost connection and
 * one for waiting. NoConnectionWindowController opens the first, sets whether it can be given up
 * and listens to both buttons; either click goes through Choose, which closes the window and
 * resolves the promise with Retry or Close. The controller does not repeat the request itself, so
 * whoever holds the promise must act on the choice. The waiting window is just a picture and a
 * text.
 */
using Hollowmere.Client.Services.Overlay.Resources;
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Overlay.Screens;

internal interface INoConnectionWindow : IWindow
{
    event Action? RetryButtonClickEvent;

    event Action? CloseButtonClickEvent;

    void SetCancelable(bool value);
}

/// <summary>Offers to try a request again, and, unless it must go through, to give it up.</summary>
internal sealed partial class NoConnectionWindow : Window, INoConnectionWindow
{
    [Wired] private KitButton _retryButton;
    [Wired] private KitButton _closeButton;

    public event Action? RetryButtonClickEvent;

    public event Action? CloseButtonClickEvent;

    /// <summary>
    /// Removes the button from view instead of greying it out, so with false the player can only
    /// retry.
    /// </summary>
    public void SetCancelable(bool value) => _closeButton.Node.SetActive(value);

    protected override void OnCreate()
    {
        _retryButton.Clicked.Add(() => RetryButtonClickEvent?.Invoke());
        _closeButton.Clicked.Add(() => CloseButtonClickEvent?.Invoke());
    }

    [Template(ResourceMapper.Folder + "NoConnection/Window - NoConnection")]
    private static NoConnectionWindow Template() => OverlayKit.Window<NoConnectionWindow>("NoConnection", 860, 500, window =>
    [
        Kit.Dimmer().Stretched(-2000),
        Kit.Panel(860, 500,
            Kit.Column(22,
                Kit.Icon("Icons/Globe", 96),
                OverlayKit.Heading("NoConnection.Title", 760),
                OverlayKit.Paragraph("NoConnection.Description", 740),
                Kit.Row(24,
                    window._closeButton = OverlayKit.Button("NoConnection.Close", null, Hue.Red, 280),
                    window._retryButton = OverlayKit.Button("NoConnection.Retry", null, Hue.Green, 280, "Icons/Refresh")))),
    ]);
}

/// <summary>Opens the no-connection window, and resolves with the player's choice.</summary>
internal sealed class NoConnectionWindowController
{
    private readonly INoConnectionWindow _window;
    private readonly Promise<WindowCallbackType> _promise = new();

    public NoConnectionWindowController(INoConnectionWindow noConnectionWindow, bool cancelable)
    {
        _window = noConnectionWindow;
        _window.Open();
        // Set for both true and false, so a window used before does not keep the choice of an
        // earlier request.
        _window.SetCancelable(cancelable);
        _window.RetryButtonClickEvent += OnRetry;
        _window.CloseButtonClickEvent += OnClose;
    }

    public IPromise<WindowCallbackType> Promise => _promise;

    private void OnRetry() => Choose(WindowCallbackType.Retry);

    private void OnClose() => Choose(WindowCallbackType.Close);

    /// <summary>
    /// Takes off both handlers whichever button was clicked, so the promise resolves once and a
    /// later opening of the same window does not reach this controller. Closing comes before
    /// resolving because a callback may open the window again, and a later Close would shut it.
    /// </summary>
    private void Choose(WindowCallbackType choice)
    {
        _window.RetryButtonClickEvent -= OnRetry;
        _window.CloseButtonClickEvent -= OnClose;
        _window.Close();
        _promise.Resolve(choice);
    }
}

/// <summary>Stands over the screens while the account server is asked.</summary>
internal sealed class LoadingScreenWindow : Window
{
    /// <summary>
    /// The icon turns by 240 degrees a second, so a full turn takes 1.5 seconds.
    /// </summary>
    [Template(ResourceMapper.Folder + "LoadingScreen/Window - LoadingScreen")]
    private static LoadingScreenWindow Template() => OverlayKit.Window<LoadingScreenWindow>("LoadingScreen", 520, 320, _ =>
    [
        Kit.Panel(520, 320,
            Kit.Column(20,
                Kit.Icon("Icons/Refresh", 110).Also(new Spinning { DegreesPerSecond = -240 }),
                OverlayKit.Text("LoadingScreen.Title", Kit.HeadingSize, 440))),
    ]);
}
