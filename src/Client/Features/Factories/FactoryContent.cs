namespace Hollowmere.Client.Features.Factories;

/// <summary>What the windows of factories and of the processing factory are opened with.</summary>
internal sealed class FactoryContent : WindowContentBase
{
    public BuildingBase? TargetBuilding { get; set; }
}
