namespace Hollowmere.Client.Ui.Tools;

// TODO: not built yet; ToolCatalogue names the tools' templates.
internal class Tool : Component;
