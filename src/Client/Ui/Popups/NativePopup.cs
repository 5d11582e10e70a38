namespace Hollowmere.Client.Ui.Popups;

/// <summary>A two-button question that needs no content, for the time before any has been loaded.</summary>
internal static class NativePopup
{
    public static void Show(
        string title, string content, string firstButtonText, Action? firstButtonCallback,
        string secondButtonText, Action? secondButtonCallback)
    {
        MainNativeController.ShowDialog(title, content, firstButtonText, secondButtonText, choice =>
        {
            Log.Info($"native choice {choice}");
            if (choice == 0)
                firstButtonCallback?.Invoke();
            else if (choice == 1)
                secondButtonCallback?.Invoke();
        });
    }
}
