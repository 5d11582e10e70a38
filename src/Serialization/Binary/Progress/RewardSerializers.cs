/*
 * Stores rewards as a type key followed by that type's own content. RewardSerialization maps each
 * RewardType to a class, and the serializers below give the content of each class. Other records,
 * such as tasks and the wheel of luck, hold lists of these rewards.
 */
namespace Garnock.Serialization.Binary.Rewards;

internal sealed class RewardSerialization : InheritanceSerializerBase<Dictionary, RewardBase>
{
    protected override void Map(TypeMapper<RewardBase> mapper) => mapper
        .RegisterKeyGetter(reward => (int)reward.Type)
        .RegisterTypeKey<CoinsReward>(RewardType.Coins)
        .RegisterTypeKey<CashReward>(RewardType.Cash)
        .RegisterTypeKey<MaterialReward>(RewardType.Material)
        .RegisterTypeKey<XpReward>(RewardType.Xp)
        .RegisterTypeKey<WingsReward>(RewardType.Wings)
        .RegisterTypeKey<PlayWheelOfLuckFreebieReward>(RewardType.PlayWheelOfLuckFreebie);
}

/// <summary>
/// The four amount rewards are each one int, wrapped by Holding and passed to the constructor on
/// reading; only the key tells 50 coins from 50 cash.
/// </summary>
internal sealed class CoinsRewardSerializer() : ValueSerializer<CoinsReward>(
    Codec.Int.Holding(r => r.Coins, coins => new CoinsReward(coins)));

internal sealed class CashRewardSerializer() : ValueSerializer<CashReward>(
    Codec.Int.Holding(r => r.Cash, cash => new CashReward(cash)));

internal sealed class XpRewardSerializer() : ValueSerializer<XpReward>(
    Codec.Int.Holding(r => r.Xp, xp => new XpReward(xp)));

internal sealed class WingsRewardSerializer() : ValueSerializer<WingsReward>(
    Codec.Int.Holding(r => r.Wings, wings => new WingsReward(wings)));

/// <summary>
/// Unlike the amounts, this is filled field by field, product id first and then count.
/// </summary>
internal sealed class MaterialRewardSerializer() : RecordSerializer<MaterialReward>(layout => layout
    .Field(r => r.Product, Ids.Product)
    .Int(r => r.Count));

/// <summary>
/// Has no fields: the type key is the whole reward.
/// </summary>
internal sealed class PlayWheelOfLuckFreebieRewardSerializer : RecordSerializer<PlayWheelOfLuckFreebieReward>;
