namespace Hollowmere.Client.Ui.Tools;

// TODO: not built yet; ToolCatalogue names the tools' templates.
internal class Tool : Component
{
    public string ToolName { get; set; } = "";

    public Signal<Tool, EventArgs> Released { get; } = new();

    public Signal<Tool, EventArgs> Canceled { get; } = new();
}
