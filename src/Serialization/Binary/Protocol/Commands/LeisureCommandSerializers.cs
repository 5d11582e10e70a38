/*
 * Lays out the commands for the mine game, the wheel and house of luck, and museum collections.
 * Mine commands address a cell through Codec.MineCell rather than the Point call used for town
 * buildings, and the wheel spins add no fields.
 */
namespace Garnock.Serialization.Binary.Protocol.Commands;

/// <summary>
/// The tool comes before the cell; the other two mine layouts begin with the cell.
/// </summary>
internal sealed class MineGameApplyToolCommandSerializer() : ProfileCommandSerializer<MineGameApplyToolCommand>(layout => layout
    .Field(c => c.ToolProp, Ids.MineTool)
    .Field(c => c.Point, Codec.MineCell));

internal sealed class MineGamePickTreasureCommandSerializer()
    : ProfileCommandSerializer<MineGamePickTreasureCommand>(layout => layout
        .Field(c => c.Point, Codec.MineCell));

/// <summary>
/// Open follows the cell, so this layout can't be read with the plain treasure serializer.
/// </summary>
internal sealed class MineGamePickCashChestTreasureCommandSerializer()
    : ProfileCommandSerializer<MineGamePickCashChestTreasureCommand>(layout => layout
        .Field(c => c.Point, Codec.MineCell)
        .Bool(c => c.Open));

internal sealed class SpinWheelOfLuckCommandSerializer : ProfileCommandSerializer<SpinWheelOfLuckCommand>;

internal sealed class SpinWheelOfLuckForAdsCommandSerializer : ProfileCommandSerializer<SpinWheelOfLuckForAdsCommand>;

internal sealed class PayHouseOfLuckCommandSerializer() : ProfileCommandSerializer<PayHouseOfLuckCommand>(layout => layout
    .Bool(c => c.UseMoney));

internal sealed class SellMuseumCollectionCommandSerializer()
    : ProfileCommandSerializer<SellMuseumCollectionCommand>(layout => layout
        .Field(c => c.CollectionProp, Ids.MuseumCollection));
