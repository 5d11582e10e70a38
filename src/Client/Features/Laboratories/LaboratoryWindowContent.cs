namespace Hollowmere.Client.Features.Laboratories;

internal sealed class LaboratoryWindowContent(BuildingBase building) : WindowContentBase
{
    /// <summary>The laboratory of the town.</summary>
    public BuildingBase BuildingBase => building;
}
