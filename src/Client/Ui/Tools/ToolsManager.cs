namespace Hollowmere.Client.Ui.Tools;

// TODO: only what the town calls is here.
internal sealed class ToolsManager
{
    public static Tool? Get(string name) => null;
}
