using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Overlay;

internal enum WindowCallbackType
{
    Close,
    Retry,
}

/// <summary>What a request needs of the overlay's window manager.</summary>
internal interface IRequestWindows
{
    /// <summary>Shows "ErrorWindow" until the player closes it.</summary>
    IPromise ShowError(ErrorData error);

    /// <summary>Shows "NoConnection", which offers only a retry unless it is cancelable.</summary>
    IPromise<WindowCallbackType> ShowNoConnection(bool cancelable);

    /// <summary>Covers the whole overlay with one button.</summary>
    void ShowOverlayButton(Action pressed);

    void HideOverlayButton();
}

internal static class RequestWindowsExtensions
{
    public static void OfferRetry(this IRequestWindows windows, bool cancelable, Action retry, Action close) =>
        windows.ShowNoConnection(cancelable).Done(choice => (choice == WindowCallbackType.Retry ? retry : close)());
}
