namespace Hollowmere.Client.Ui.Tools;

// TODO: only what the town calls is here.
internal sealed class RoadTool : Tool
{
    public RoadTile? Road { get; set; }
}
