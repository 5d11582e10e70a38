namespace Hollowmere.Client.Features.Fields;

// TODO: only what the town calls is here.
internal sealed class DiveWindowContent : WindowContentBase
{
    public DiveBuilding? Building { get; set; }
}
