namespace Hollowmere.Client.Social.TownProfiles;

// TODO: only what the town calls is here.
internal sealed class BillboardWindowContent : WindowContentBase
{
    public BuildingBase? Billboard { get; set; }
}
