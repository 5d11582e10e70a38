/*
 * Lays out the commands that build, move, store, upgrade and sell buildings. All derive from
 * ProfileCommandSerializer, which writes the command's time before the fields listed here. A
 * building on the map is named by its point, while a kind of building is named by its prop's id.
 * BuildCommand has two layouts, told apart by the version each starts from.
 */
namespace Garnock.Serialization.Binary.Protocol.Commands;

/// <summary>
/// The first layout, without V; on reading, V keeps whatever value the command was created with.
/// </summary>
internal sealed class BuildCommandSerializer() : ProfileCommandSerializer<BuildCommand>(layout => layout
    .Field(c => c.BuildingProp, Ids.Building)
    .Point(c => c.BuildingPoint)
    .Bool(c => c.Inverted)
    .Bool(c => c.UseMoney));

/// <summary>
/// V goes before the older fields and right after the time, so the two layouts differ from that
/// point on and can't read each other's data. The rest has to stay in step with the first layout.
/// </summary>
internal sealed class BuildCommandSerializer_v2() : ProfileCommandSerializer<BuildCommand>(layout => layout
    .Int(c => c.V)
    .Field(c => c.BuildingProp, Ids.Building)
    .Point(c => c.BuildingPoint)
    .Bool(c => c.Inverted)
    .Bool(c => c.UseMoney),
    since: Versions.BuildCommandVersion);

/// <summary>
/// The old point identifies the building, and the new point and direction say where it goes.
/// Swapping the two points would still read, but would reverse the move.
/// </summary>
internal sealed class MoveBuildingCommandSerializer() : ProfileCommandSerializer<MoveBuildingCommand>(layout => layout
    .Point(c => c.BuildingPoint)
    .Point(c => c.NewBuildingPoint)
    .Bool(c => c.NewInverted));

internal sealed class SellBuildingCommandSerializer() : ProfileCommandSerializer<SellBuildingCommand>(layout => layout
    .Point(c => c.BuildingPoint));

internal sealed class FinishBuildingCommandSerializer() : ProfileCommandSerializer<FinishBuildingCommand>(layout => layout
    .Point(c => c.BuildingPoint)
    .Bool(c => c.UseMoney));

internal sealed class ActivateBuildingCommandSerializer() : ProfileCommandSerializer<ActivateBuildingCommand>(layout => layout
    .Point(c => c.BuildingPoint)
    .Bool(c => c.UseMoney));

internal sealed class AccelerateBuildingConstructionCommandSerializer()
    : ProfileCommandSerializer<AccelerateBuildingConstructionCommand>(layout => layout
        .Point(c => c.BuildingPoint));

/// <summary>
/// Has the same body as the command without ads; the type alone marks the difference.
/// </summary>
internal sealed class AccelerateBuildingConstructionForAdsCommandSerializer()
    : ProfileCommandSerializer<AccelerateBuildingConstructionForAdsCommand>(layout => layout
        .Point(c => c.BuildingPoint));

/// <summary>
/// UseMoney comes last here, as in the other commands that have it.
/// </summary>
internal sealed class UpgradeBarnCommandSerializer() : ProfileCommandSerializer<UpgradeBarnCommand>(layout => layout
    .Point(c => c.Point)
    .Bool(c => c.UseMoney));

internal sealed class PutBuildingToStorateCommandSerializer()
    : ProfileCommandSerializer<PutBuildingToStorateCommand>(layout => layout
        .Point(c => c.BuildingPoint));

/// <summary>
/// A stored building has no point to go by, so it is picked by its index; Point is where it is to
/// be placed.
/// </summary>
internal sealed class PlaceBuildingFromStorageCommandSerializer()
    : ProfileCommandSerializer<PlaceBuildingFromStorageCommand>(layout => layout
        .Int(c => c.BuildingIndex)
        .Point(c => c.Point)
        .Bool(c => c.Inverted));

/// <summary>
/// Takes a building prop and a characteristic but no point, so it doesn't single out one building
/// on the map.
/// </summary>
internal sealed class UpgradeBuildingCommandSerializer() : ProfileCommandSerializer<UpgradeBuildingCommand>(layout => layout
    .Field(c => c.BuildingProp, Ids.Building)
    .Enum(c => c.Characteristic)
    .Bool(c => c.UseMoney));

internal sealed class BuildingOverbuildCommandSerializer() : ProfileCommandSerializer<BuildingOverbuildCommand>(layout => layout
    .Point(c => c.BuildingPoint)
    .Bool(c => c.UseMoney));
