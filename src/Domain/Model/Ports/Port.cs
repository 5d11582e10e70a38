namespace Garnock.Domain.Model.Data.Ports;

/// <summary>The islands whose discovery has begun and the ships that have been bought.</summary>
public sealed class Port
{
    public SlotDictionary<PortIslandProp, PortIslandBase> Islands { get; set; } = [];
    public SlotDictionary<PortShipProp, PortShipBase> Ships { get; set; } = [];
}
