/*
 * Reports the discovery of port islands and the purchase, voyages, unloading and upgrades of port
 * ships, for the server to replay. Islands and ships are identified by their props, so the
 * commands carry no point. The steps are independent messages, and nothing here checks their
 * order: the caller must send them as the client's rules allowed them.
 */
namespace Garnock.Protocol.Commands.ShareProfile;

public sealed class StartPortIslandDiscoveringCommand : ShareProfileCommandBase
{
    public PortIslandProp IslandProp { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 100;

    public override string ToString() => Describe($"Time: {Time}, IslandProp: {IslandProp}, UseMoney: {UseMoney}");
}

public sealed class FinishPortIslandDiscoveringCommand : ShareProfileCommandBase
{
    public PortIslandProp IslandProp { get; set; }

    public override int GetId() => 101;

    public override string ToString() => Describe($"Time: {Time}, IslandProp: {IslandProp}");
}

public sealed class AcceleratePortIslandCommand : ShareProfileCommandBase
{
    public PortIslandProp IslandProp { get; set; }

    public override int GetId() => 110;

    /// <summary>
    /// Prints just the island's name, and an empty one when the prop is null. The discovery
    /// commands print the prop itself.
    /// </summary>
    public override string ToString() => Describe($"Time: {Time}, IslandProp: {IslandProp?.Name}");
}

public sealed class BuyPortShipCommand : ShareProfileCommandBase
{
    public PortShipProp ShipProp { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 102;

    public override string ToString() => Describe($"Time: {Time}, ShipProp: {ShipProp?.Id}, UseMoney: {UseMoney}");
}

public sealed class SendPortShipCommand : ShareProfileCommandBase
{
    /// <summary>
    /// Ship, island and buffs travel together because this one command describes the whole
    /// departure.
    /// </summary>
    public PortShipProp ShipProp { get; set; }
    public PortIslandProp IslandProp { get; set; }
    public List<PortShipBuff> Buffs { get; set; }
    public bool UseMoney { get; set; }

    /// <summary>
    /// Used only by ToString and built anew on each read. When Buffs is null, ?. skips Select and
    /// hands null to Join; the entries themselves are read without a null check.
    /// </summary>
    private string BuffNames => Join(",", Buffs?.Select(buff => buff.Name));

    public override int GetId() => 103;

    public override string ToString() =>
        Describe($"Time: {Time}, ShipProp: {ShipProp}, IslandProp: {IslandProp}, Buffs: {BuffNames}, UseMoney: {UseMoney}");
}

public sealed class UnloadPortShipCommand : ShareProfileCommandBase
{
    public PortShipProp ShipProp { get; set; }
    /// <summary>
    /// One command unloads one hold, so a ship with three full holds needs three commands with
    /// different indexes.
    /// </summary>
    public int CargoHoldIndex { get; set; }

    public override int GetId() => 104;

    public override string ToString() => Describe($"Time: {Time}, ShipProp: {ShipProp}, CargoHoldIndex: {CargoHoldIndex}");
}

public sealed class OpenPortShipChestCommand : ShareProfileCommandBase
{
    public PortShipProp ShipProp { get; set; }

    public override int GetId() => 105;

    public override string ToString() => Describe($"Time: {Time}, ShipProp: {ShipProp}");
}

public sealed class AcceleratePortShipCommand : ShareProfileCommandBase
{
    public PortShipProp ShipProp { get; set; }

    /// <summary>
    /// Shows the ship's Id, as BuyPortShipCommand does, where the other ship commands print the
    /// prop through its own ToString.
    /// </summary>
    public override int GetId() => 106;

    public override string ToString() => Describe($"Time: {Time}, ShipProp: {ShipProp?.Id}");
}

public sealed class UpgradePortShipCommand : ShareProfileCommandBase
{
    public PortShipProp ShipProp { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 107;

    public override string ToString() => Describe($"Time: {Time}, ShipProp: {ShipProp}, UseMoney: {UseMoney}");
}
