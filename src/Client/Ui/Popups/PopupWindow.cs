/*
 * Tells the opener of a window how it was closed. The opener passes a callback inside the window's
 * content, and PopupWindow calls it as the window hides. The result travels in the closing
 * arguments when these are PopupWindowEventArgs; with plain arguments the opener gets None and
 * null data.
 */
namespace Hollowmere.Client.Ui.Popups;

internal enum PopupCallbackType
{
    None,
    Accepted,
    Denied,
    AcceptedWithCash,
    NotEnoughCash,
}

internal readonly record struct PopupCallbackParameters(PopupCallbackType CallbackType, object? Data);

internal class PopupWindowContent(MainSceneManager mainSceneManager, Action<PopupCallbackParameters>? callback) : WindowContentBase
{
    public MainSceneManager MainSceneManager { get; } = mainSceneManager;

    public Action<PopupCallbackParameters>? Callback { get; set; } = callback;
}

internal sealed class SimplePopupWindowContent(
    MainSceneManager mainSceneManager, Action<PopupCallbackParameters>? callback, string titleText, string buttonText)
    : PopupWindowContent(mainSceneManager, callback)
{
    public string TitleText { get; } = titleText;

    public string ButtonText { get; } = buttonText;
}

internal sealed class PopupWindowEventArgs(PopupCallbackParameters callBackParametrs) : WindowEventArgs
{
    public PopupCallbackParameters CallBackParametrs { get; } = callBackParametrs;
}

/// <summary>A window that tells its opener, once, how it was closed.</summary>
internal class PopupWindow : Window
{
    protected override void HideBefore(WindowEventArgs args)
    {
        base.HideBefore(args);
        if (GetContent<PopupWindowContent>() is not { Callback: { } callback } content)
            return;

        // Cleared before the call, so that a callback which closes the window again, or a later
        // hide with the same content, finds null here and isn't run twice.
        content.Callback = null;
        callback((args as PopupWindowEventArgs)?.CallBackParametrs ?? default);
    }
}

internal sealed class SimplePopupWindow : PopupWindow
{
    public void OnAcceptButtonClick()
    {
    }
}
