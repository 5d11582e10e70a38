/*
 * Lays out the commands that paint ground and road tiles and those that take an expansion through
 * cleaning. A map point leads each layout and identifies the place; tiles are added as ids through
 * the matching Ids codec.
 */
namespace Garnock.Serialization.Binary.Protocol.Commands;

internal sealed class SetGroundTileCommandSerializer() : ProfileCommandSerializer<SetGroundTileCommand>(layout => layout
    .Point(c => c.Point)
    .Field(c => c.Tile, Ids.GroundTile));

/// <summary>
/// Ground and road tiles use different id codecs, so the two layouts are not interchangeable
/// despite their equal shape.
/// </summary>
internal sealed class SetRoadTileCommandSerializer() : ProfileCommandSerializer<SetRoadTileCommand>(layout => layout
    .Point(c => c.Point)
    .Field(c => c.Tile, Ids.RoadTile));

/// <summary>
/// Starting is the one cleaning step here that carries UseMoney; accelerating and finishing need
/// just the point.
/// </summary>
internal sealed class StartExpansionCleaningCommandSerializer()
    : ProfileCommandSerializer<StartExpansionCleaningCommand>(layout => layout
        .Point(c => c.ExpansionPoint)
        .Bool(c => c.UseMoney));

internal sealed class AccelerateExpansionCleaningCommandSerializer()
    : ProfileCommandSerializer<AccelerateExpansionCleaningCommand>(layout => layout
        .Point(c => c.ExpansionPoint));

internal sealed class AccelerateExpansionCleaningForAdsCommandSerializer()
    : ProfileCommandSerializer<AccelerateExpansionCleaningForAdsCommand>(layout => layout
        .Point(c => c.ExpansionPoint));

internal sealed class FinishExpansionCleaningCommandSerializer()
    : ProfileCommandSerializer<FinishExpansionCleaningCommand>(layout => layout
        .Point(c => c.ExpansionPoint));
