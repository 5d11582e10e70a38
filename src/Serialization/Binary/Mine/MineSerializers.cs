/*
 * Lays out the mine game and what its tiles hold. A game nests its grid, whose tiles each go
 * through MineTileSerializer, and a tile may carry a treasure. MineTreasureSerializer picks the
 * reward or cash chest layout by the treasure's Type.
 */
namespace Garnock.Serialization.Binary.MineGames;

/// <summary>
/// Prop takes no bytes: on reading it is set from the dictionary's constants, after the grid.
/// </summary>
internal sealed class MineGameSerializer() : OptionalRecordSerializer<MineGame>(layout => layout
    .Int(m => m.Deep)
    .Record(m => m.Grid)
    .Derived((input, m) => m.Prop = input.Dictionary.Constants.MineGame));

internal sealed class MineTileSerializer() : RecordSerializer<MineTile>(layout => layout
    .Field(t => t.Prop, Ids.MineTile)
    .Byte(t => t.Strength)
    .Bool(t => t.IsInLight)
    .Nullable(t => t.Treasure, Codec.Optional(Codec.Record<MineTreasureBase>())));

internal sealed class MineTreasureSerializer : InheritanceSerializerBase<Dictionary, MineTreasureBase>
{
    protected override void Map(TypeMapper<MineTreasureBase> mapper) => mapper
        .RegisterKeyGetter(treasure => (int)treasure.Type)
        .RegisterTypeKey<MineRewardTreasure>(MineTreasureType.Reward)
        .RegisterTypeKey<MineCashChestTreasure>(MineTreasureType.CashChest);
}

internal sealed class MineRewardTreasureSerializer() : RecordSerializer<MineRewardTreasure>(layout => layout
    .Enum(t => t.RewardType)
    .List(t => t.Rewards));

internal sealed class MineCashChestTreasureSerializer() : RecordSerializer<MineCashChestTreasure>(layout => layout
    .Record(t => t.CashChest));
