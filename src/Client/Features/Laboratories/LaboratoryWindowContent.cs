namespace Hollowmere.Client.Features.Laboratories;

// TODO: only what the town calls is here.
internal sealed class LaboratoryWindowContent(BuildingBase building) : WindowContentBase
{
    public BuildingBase BuildingBase => building;
}
