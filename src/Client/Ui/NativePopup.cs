namespace Hollowmere.Client.Ui;

// TODO: only what start-up calls is here.
internal static class NativePopup
{
    public static void Show(string title, string content, string firstText, Action? first, string secondText, Action? second) =>
        MainNativeController.ShowDialog(title, content, firstText, secondText, result => (result == 1 ? second : first)?.Invoke());
}
