/*
 * Serializes the port: its islands and its ships, both keyed by their prototype. Islands and ships
 * are polymorphic, and their inheritance serializers put a type key before the record of the
 * concrete state. Prototypes travel as ids that a read resolves in the Dictionary context. The
 * staying ship has the one conditional layout here, where the value of Chest decides whether a
 * further field follows.
 */
namespace Garnock.Serialization.Binary.Ports;

/// <summary>
/// Both keys are taken from the Prop of the value, which is why each island and ship layout in this
/// namespace writes Prop.
/// </summary>
internal sealed class PortSerializer() : OptionalRecordSerializer<Port>(layout => layout
    .Keyed(p => p.Islands, each => each.Prop)
    .Keyed(p => p.Ships, each => each.Prop));

/// <summary>
/// Discovering, discovered and available are separate classes. The last two store the same single
/// field, so the key is the only difference between them in the stream.
/// </summary>
internal sealed class PortIslandSerializer : InheritanceSerializerBase<Dictionary, PortIslandBase>
{
    protected override void Map(TypeMapper<PortIslandBase> mapper) => mapper
        .RegisterKeyGetter(island => (int)island.Type)
        .RegisterTypeKey<DiscoveringPortIsland>(PortIslandType.Discovering)
        .RegisterTypeKey<DiscoveredPortIsland>(PortIslandType.Discovered)
        .RegisterTypeKey<AvailablePortIsland>(PortIslandType.Available);
}

/// <summary>
/// EndTime belongs to the discovery in progress and disappears from the format once the island is
/// discovered.
/// </summary>
internal sealed class DiscoveringPortIslandSerializer() : RecordSerializer<DiscoveringPortIsland>(layout => layout
    .Field(i => i.Prop, Ids.Island)
    .Int(i => i.EndTime));

internal sealed class DiscoveredPortIslandSerializer() : RecordSerializer<DiscoveredPortIsland>(layout => layout
    .Field(i => i.Prop, Ids.Island));

internal sealed class AvailablePortIslandSerializer() : RecordSerializer<AvailablePortIsland>(layout => layout
    .Field(i => i.Prop, Ids.Island));

/// <summary>
/// The two states overlap in Prop and TargetIsland but encode the target differently, so the key
/// must be known before the target can be read.
/// </summary>
internal sealed class PortShipSerializer : InheritanceSerializerBase<Dictionary, PortShipBase>
{
    protected override void Map(TypeMapper<PortShipBase> mapper) => mapper
        .RegisterKeyGetter(ship => (int)ship.Type)
        .RegisterTypeKey<StayingPortShip>(PortShipType.Staying)
        .RegisterTypeKey<TravelingPortShip>(PortShipType.Traveling);
}

/// <summary>
/// Chest must stand before the condition that tests it, since a read needs the value to know
/// whether a generator follows. With PortShipChest.Exists the order is Chest, ChestGenerator,
/// CargoHold; with another value CargoHold comes directly after Chest. The target island may be
/// missing while the ship stays, hence the nullable field and Ids.IslandOrNone. Cargo elements are
/// wrapped in Codec.Optional, so a single place in the hold can be empty.
/// </summary>
internal sealed class StayingPortShipSerializer() : RecordSerializer<StayingPortShip>(layout => layout
    .Field(s => s.Prop, Ids.Ship)
    .Nullable(s => s.TargetIsland, Ids.IslandOrNone)
    .Enum(s => s.Chest)
    .When(s => s.Chest == PortShipChest.Exists, chest => chest.Field(s => s.ChestGenerator!, Ids.RewardGenerator))
    .List(s => s.CargoHold, Codec.Optional(Codec.Record<MaterialReward>())));

/// <summary>
/// A ship under way has a definite target, so TargetIsland uses the plain Ids.Island codec here and
/// not the nullable form of the staying ship. Neither chest nor cargo is stored in this state.
/// </summary>
internal sealed class TravelingPortShipSerializer() : RecordSerializer<TravelingPortShip>(layout => layout
    .Field(s => s.Prop, Ids.Ship)
    .Field(s => s.TargetIsland, Ids.Island)
    .Int(s => s.EndTime)
    .ListOrEmpty(s => s.Buffs, Ids.ShipBuff));
