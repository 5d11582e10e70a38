namespace Hollowmere.Client.Features.Airports;

// TODO: only what the town calls is here.
internal sealed class AirportContent : WindowContentBase;
