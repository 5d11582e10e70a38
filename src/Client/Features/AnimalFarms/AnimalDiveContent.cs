namespace Hollowmere.Client.Features.AnimalFarms;

// TODO: only what the town calls is here.
internal sealed class AnimalDiveContent : WindowContentBase
{
    public DiveBuilding? TargetBuilding { get; set; }
}
