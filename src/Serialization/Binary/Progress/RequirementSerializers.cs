/*
 * Stores the requirements set on a profile, choosing the layout by each one's Type. The cash and
 * coins requirements are a single number each, and a material requirement is a product id and a
 * count. All three are rebuilt through their constructors.
 */
namespace Garnock.Serialization.Binary.Requirements;

internal sealed class ProfileRequirementSerializer : InheritanceSerializerBase<Dictionary, ProfileRequirementBase>
{
    protected override void Map(TypeMapper<ProfileRequirementBase> mapper) => mapper
        .RegisterKeyGetter(requirement => (int)requirement.Type)
        .RegisterTypeKey<CashRequirement>(RequirementType.Cash)
        .RegisterTypeKey<CoinsRequirement>(RequirementType.Coins)
        .RegisterTypeKey<MaterialRequirement>(RequirementType.Material);
}

/// <summary>
/// Holding pairs the getter used for writing with the constructor used for reading, so the bytes
/// are those of one plain int.
/// </summary>
internal sealed class CashRequirementSerializer() : ValueSerializer<CashRequirement>(
    Codec.Int.Holding(r => r.Cash, cash => new CashRequirement(cash)));

internal sealed class CoinsRequirementSerializer() : ValueSerializer<CoinsRequirement>(
    Codec.Int.Holding(r => r.Coins, coins => new CoinsRequirement(coins)));

/// <summary>Read through the constructor, which also words the requirement's refusal.</summary>
internal sealed class MaterialRequirementSerializer() : ValueSerializer<MaterialRequirement>(new(
    new Layout<MaterialRequirement>().Field(r => r.Material, Ids.Product).Int(r => r.Count).Write,
    input => new MaterialRequirement(Ids.Product.Read(input), Codec.Int.Read(input))));
