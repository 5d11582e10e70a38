/*
 * Finds entries by their concrete class in the mixed lists of the configuration, and answers
 * questions about production contracts on top of that. FindOne is the base: TryFind, the required
 * level and the contract's product go through it, and SelectProductsByLevel combines the last two.
 * Nothing here changes the lists or keeps state.
 */
using System.Diagnostics.CodeAnalysis;

namespace Garnock.Domain.Props.Utils;

/// <summary>Picks from a prototype's mixed lists of requirements, rewards and effects.</summary>
public static class DictionaryUtils
{
    /// <summary>
    /// Takes the first match in list order, including subclasses of T, and gives null when there is
    /// none. T appears only in the result, so callers must name it.
    /// </summary>
    public static T? FindOne<T>(this IEnumerable<EffectBase> effects) where T : EffectBase =>
        effects.OfType<T>().FirstOrDefault();

    public static T? FindOne<T>(this IEnumerable<ProfileRequirementBase> requirements) where T : ProfileRequirementBase =>
        requirements.OfType<T>().FirstOrDefault();

    public static T? FindOne<T>(this IEnumerable<RewardBase> rewards) where T : RewardBase =>
        rewards.OfType<T>().FirstOrDefault();

    /// <summary>
    /// Same search as FindOne; the attribute lets the compiler treat the requirement as non-null
    /// after a true result.
    /// </summary>
    public static bool TryFind<T>(this IEnumerable<ProfileRequirementBase> requirements, [NotNullWhen(true)] out T? requirement)
        where T : ProfileRequirementBase
    {
        requirement = requirements.FindOne<T>();
        return requirement is not null;
    }

    public static bool TryFind<T>(this IEnumerable<RewardBase> rewards, [NotNullWhen(true)] out T? reward)
        where T : RewardBase
    {
        reward = rewards.FindOne<T>();
        return reward is not null;
    }

    /// <summary>
    /// Lazy: the list is walked when the result is enumerated, again on each enumeration. No match
    /// gives an empty sequence, not null.
    /// </summary>
    public static IEnumerable<T> FindMany<T>(this IEnumerable<ProfileRequirementBase> requirements)
        where T : ProfileRequirementBase => requirements.OfType<T>();

    public static IEnumerable<T> FindMany<T>(this IEnumerable<RewardBase> rewards) where T : RewardBase => rewards.OfType<T>();

    /// <summary>The level of the first player level requirement, or 1.</summary>
    public static int GetRequiredLevel(this IEnumerable<ProfileRequirementBase> requirements) =>
        requirements.FindOne<PlayerLevelRequirement>()?.PlayerLevel ?? 1;

    /// <summary>
    /// A contract without a player level requirement counts as level 1.
    /// </summary>
    public static int GetContractLevel(this ProductionContractProp contractProp) => contractProp.Requirements.GetRequiredLevel();

    /// <summary>What a contract makes: the product of its first material reward.</summary>
    public static Product? GetContractProduct(this ProductionContractProp contractProp) =>
        contractProp.Rewards.FindOne<MaterialReward>()?.Product;

    /// <summary>The products of the given types that contracts within a level range make, in contract order.</summary>
    public static HashSet<Product> SelectProductsByLevel(
        this IEnumerable<ProductionContractProp> contractProps, int startLevel, int endLevel, IEnumerable<ProductType> filter)
    {
        // Reads the filter once, so a lazy sequence is not run again for each contract.
        var types = new HashSet<ProductType>(filter);
        var products = new HashSet<Product>();
        foreach (var contract in contractProps)
        {
            var level = contract.GetContractLevel();
            // Both ends are included. For 3 to 5, contracts of levels 3, 4 and 5 pass, and one
            // without a level requirement counts as 1 and is skipped. A start above the end
            // selects nothing.
            if (level < startLevel || level > endLevel)
                continue;
            // Contracts without a material reward have no product and are passed over. The set
            // keeps a product once even if several contracts make it.
            if (contract.GetContractProduct() is { } product && types.Contains(product.Type))
                products.Add(product);
        }

        return products;
    }
}
