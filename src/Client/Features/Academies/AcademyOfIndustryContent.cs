namespace Hollowmere.Client.Features.Academies;

// TODO: only what the town calls is here.
internal sealed class AcademyOfIndustryContent(BuildingBase building) : WindowContentBase
{
    public BuildingBase Building => building;
}
