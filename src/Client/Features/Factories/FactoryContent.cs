namespace Hollowmere.Client.Features.Factories;

// TODO: only what the town calls is here.
internal sealed class FactoryContent : WindowContentBase
{
    public BuildingBase? TargetBuilding { get; set; }
}
