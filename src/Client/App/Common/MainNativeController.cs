namespace Hollowmere.Client.App.Common;

/// <summary>Asks a question in the platform's own dialog, which needs no content and so works during loading.</summary>
internal static class MainNativeController
{
    /// <param name="resultCallback">Gets 0 for <paramref name="acceptButton"/> and 1 for <paramref name="cancelButton"/>.</param>
    public static void ShowDialog(string title, string body, string acceptButton, string cancelButton, Action<int>? resultCallback)
    {
        // Callers name the choice that carries on last, so that is the one the dialog puts forward as its first.
        var callback = new AndroidResultCallback(resultCallback);
        NativeDialog.Show(title, body, cancelButton, acceptButton, button =>
        {
            if (button == 0)
                callback.OnFirstButtonClick();
            else
                callback.OnSecondButtonClick();
        });
    }
}

/// <summary>Receives a dialog's result as a call for each button, and hands it on in the next frame, on the main thread.</summary>
internal sealed class AndroidResultCallback(Action<int>? onGetResult)
{
    public void OnFirstButtonClick() => Deliver(1);

    public void OnSecondButtonClick() => Deliver(0);

    private void Deliver(int result) => GameLoop.Post(() =>
    {
        Log.Info($"Native dialog callback [{result}]");
        onGetResult?.Invoke(result);
    });
}

/// <summary>Receives a dialog's result as a message to its node, with the button's index as text.</summary>
internal sealed class IOSResultCallback : Component
{
    private Action<int>? _onGetResult;

    public static IOSResultCallback Create(Action<int>? onGetResult) =>
        Node.Spawn(nameof(IOSResultCallback)).Add(new IOSResultCallback { _onGetResult = onGetResult });

    public void OnDialogCallback(string buttonIndex)
    {
        var index = short.Parse(buttonIndex);
        Log.Info($"Native dialog callback [{buttonIndex}] : {index}");
        _onGetResult?.Invoke(index);
        Node.Destroy();
    }
}
