/*
 * Lays out the commands for discovering port islands and for buying, sending, unloading and
 * upgrading ships. Islands, ships and ship buffs are referred to by id through their Ids codecs,
 * so both sides must know the same definitions. Where UseMoney occurs it is the last field.
 */
namespace Garnock.Serialization.Binary.Protocol.Commands;

/// <summary>
/// UseMoney belongs to the start of a discovery; finishing and accelerating carry just the island.
/// </summary>
internal sealed class StartPortIslandDiscoveringCommandSerializer()
    : ProfileCommandSerializer<StartPortIslandDiscoveringCommand>(layout => layout
        .Field(c => c.IslandProp, Ids.Island)
        .Bool(c => c.UseMoney));

internal sealed class FinishPortIslandDiscoveringCommandSerializer()
    : ProfileCommandSerializer<FinishPortIslandDiscoveringCommand>(layout => layout
        .Field(c => c.IslandProp, Ids.Island));

internal sealed class AcceleratePortIslandCommandSerializer()
    : ProfileCommandSerializer<AcceleratePortIslandCommand>(layout => layout
        .Field(c => c.IslandProp, Ids.Island));

internal sealed class BuyPortShipCommandSerializer() : ProfileCommandSerializer<BuyPortShipCommand>(layout => layout
    .Field(c => c.ShipProp, Ids.Ship)
    .Bool(c => c.UseMoney));

/// <summary>
/// Ship precedes island, and the buffs form a list of ids, so a voyage without buffs is an empty
/// list between the island and UseMoney.
/// </summary>
internal sealed class SendPortShipCommandSerializer() : ProfileCommandSerializer<SendPortShipCommand>(layout => layout
    .Field(c => c.ShipProp, Ids.Ship)
    .Field(c => c.IslandProp, Ids.Island)
    .List(c => c.Buffs, Ids.ShipBuff)
    .Bool(c => c.UseMoney));

/// <summary>
/// Names one hold, so emptying a ship with 3 holds through this layout takes 3 commands.
/// </summary>
internal sealed class UnloadPortShipCommandSerializer() : ProfileCommandSerializer<UnloadPortShipCommand>(layout => layout
    .Field(c => c.ShipProp, Ids.Ship)
    .Int(c => c.CargoHoldIndex));

internal sealed class OpenPortShipChestCommandSerializer() : ProfileCommandSerializer<OpenPortShipChestCommand>(layout => layout
    .Field(c => c.ShipProp, Ids.Ship));

internal sealed class AcceleratePortShipCommandSerializer() : ProfileCommandSerializer<AcceleratePortShipCommand>(layout => layout
    .Field(c => c.ShipProp, Ids.Ship));

internal sealed class UpgradePortShipCommandSerializer() : ProfileCommandSerializer<UpgradePortShipCommand>(layout => layout
    .Field(c => c.ShipProp, Ids.Ship)
    .Bool(c => c.UseMoney));
