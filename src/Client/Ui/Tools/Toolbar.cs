namespace Hollowmere.Client.Ui.Tools;

// TODO: only what the town calls is here.
internal sealed class Toolbar : Component
{
    public void SetTools(IEnumerable<Tool> tools)
    {
        // TODO: not built yet.
    }

    public void Clear(bool destroyActive)
    {
        // TODO: not built yet.
    }

    public void Show()
    {
        // TODO: not built yet.
    }

    public void Hide()
    {
        // TODO: not built yet.
    }
}
