/*
 * Hands the window its farm; when null, ShowBefore cancels the showing.
 */
namespace Hollowmere.Client.Features.AnimalFarms;

internal sealed class AnimalDiveContent : WindowContentBase
{
    public DiveBuilding? TargetBuilding { get; set; }
}
