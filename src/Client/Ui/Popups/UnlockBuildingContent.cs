namespace Hollowmere.Client.Ui.Popups;

// TODO: only what the town calls is here.
internal sealed class UnlockBuildingContent : Content
{
    public BuildingBase? Building { get; set; }
}
