/*
 * Models an island's way from discovery to being open, with one class per stage and an end time
 * only while discovery runs. A change of stage puts a new object in place of the old one, so Prop
 * has to be carried over.
 */
namespace Garnock.Domain.Model.Data.Ports;

public enum PortIslandType
{
    Discovering = 1,
    Discovered = 2,
    Available = 3,
}

public abstract class PortIslandBase
{
    public abstract PortIslandType Type { get; }
    public PortIslandProp Prop { get; set; } = null!;
}

public sealed class DiscoveringPortIsland : PortIslandBase
{
    public override PortIslandType Type => PortIslandType.Discovering;
    public int EndTime { get; set; }
}

/// <summary>Found, and waiting for the player to confirm the discovery.</summary>
public sealed class DiscoveredPortIsland : PortIslandBase
{
    public override PortIslandType Type => PortIslandType.Discovered;
}

/// <summary>Open to expeditions.</summary>
public sealed class AvailablePortIsland : PortIslandBase
{
    public override PortIslandType Type => PortIslandType.Available;
}
