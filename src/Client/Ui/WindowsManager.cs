namespace Hollowmere.Client.Ui;

// TODO: only what start-up calls is here.
internal sealed class WindowsManager : SceneSingleton<WindowsManager>
{
    public Window? ShowByUID(string id, WindowContentBase? content = null, bool removeFirst = true) => null;

    public void CloseAllWindows()
    {
        // TODO: not built yet.
    }

    public Window? GetWindowById(string id) => null;

    public bool IsShown(string id) => false;

    public bool IsShownAny() => false;
}
