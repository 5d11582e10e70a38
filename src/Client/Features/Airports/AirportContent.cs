/*
 * Contents for windows; SelectWindowContent carries an order, which may be null.
 */
namespace Hollowmere.Client.Features.Airports;

internal sealed class AirportContent : WindowContentBase;

internal sealed class SelectWindowContent : WindowContentBase
{
    public TrainOrder? Order { get; set; }
}
