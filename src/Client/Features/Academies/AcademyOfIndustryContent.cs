namespace Hollowmere.Client.Features.Academies;

internal sealed class AcademyOfIndustryContent(BuildingBase building) : WindowContentBase
{
    /// <summary>The academy of the town.</summary>
    public BuildingBase BuildingBase => building;
}
