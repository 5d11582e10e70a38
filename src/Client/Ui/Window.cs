namespace Hollowmere.Client.Ui;

// TODO: only what start-up calls is here.
internal class Window : Component
{
    public Signal<Window, object> Hided { get; } = new();

    public void Show(WindowContentBase? content = null)
    {
        // TODO: not built yet.
    }
}
