namespace Garnock.Domain.Game;

// The number and order of the draws here are a contract with the server. So are the bounds: only a material
// generator can draw its Max.
public sealed partial class GameUtils
{
    /// <summary>Null when the generator has nothing to give this player.</summary>
    public RewardBase? GenerateReward(RewardGeneratorBase generator, IRandom random) => generator switch
    {
        MultiRewardGenerator multi => GenerateReward(multi.Items, random),
        CoinsRewardGenerator coins => new CoinsReward(random.Next(coins.Min, coins.Max)),
        CashRewardGenerator cash => new CashReward(random.Next(cash.Min, cash.Max)),
        MaterialRewardGenerator goods => new MaterialReward(goods.Product, random.Next(goods.Min, goods.Max + 1)),
        MaterialGroupRewardGenerator group => GenerateReward(group.Group.Items, random),
        AvailableMaterialRewardGenerator available => GenerateAvailableMaterial(available, random),
        CustomRewardGenerator custom => custom.Reward,
        _ => throw new ArgumentOutOfRangeException(null, $"Reward generator for type '{generator.Type}' not supported."),
    };

    /// <summary>Picks one generator by weight. If none is picked, or it is broken, the default reward stands in.</summary>
    public RewardBase? GenerateReward(IEnumerable<RewardGeneratorBase> generators, IRandom random)
    {
        var candidates = generators.ToList();
        var remaining = random.Next(1, candidates.Sum(generator => generator.Weight) + 1);
        foreach (var generator in candidates)
        {
            remaining -= generator.Weight;
            if (remaining <= 0)
                return GenerateRewardOr(RewardBase.Default, generator, random);
        }

        return RewardBase.Default;
    }

    /// <summary>The first reward that an available generator of the chest gives, or else the default reward.</summary>
    public RewardBase GenerateReward(RewardChest rewardChest, IRandom random)
    {
        foreach (var generator in rewardChest.RewardGenerators)
        {
            if (IsRewardGeneratorAvailable(generator) && GenerateRewardOr(null, generator, random) is { } reward)
                return reward;
        }

        return RewardBase.Default;
    }

    /// <summary>One reward from each generator that has something to give.</summary>
    public List<RewardBase> GenerateRewards(IEnumerable<RewardGeneratorBase> generators, IRandom random) =>
        [.. generators.Select(generator => GenerateReward(generator, random)).OfType<RewardBase>()];

    public bool IsRewardGeneratorAvailable(RewardGeneratorBase generatorBase) => generatorBase switch
    {
        MultiRewardGenerator multi => multi.Items.All(IsRewardGeneratorAvailable),
        CoinsRewardGenerator or CashRewardGenerator or AvailableMaterialRewardGenerator => true,
        MaterialRewardGenerator goods => GetUsedProducts().Contains(goods.Product),
        MaterialGroupRewardGenerator => false,
        _ => throw new ArgumentOutOfRangeException(nameof(generatorBase)),
    };

    /// <summary>One reward per sector. Lazy: every enumeration moves the wheel's counter and draws anew.</summary>
    public IEnumerable<RewardBase> GenerateWheelOfLuckRewards()
    {
        var random = CreateRandom(RandomType.WheelOfLuck);
        foreach (var chest in Dictionary.Constants.WheelOfLuck.SlotGenerators)
            yield return GenerateReward(chest, random);
    }

    private RewardBase? GenerateRewardOr(RewardBase? fallback, RewardGeneratorBase generator, IRandom random)
    {
        try
        {
            return GenerateReward(generator, random);
        }
        catch (Exception)
        {
            // A misconfigured generator must not break the action that opens a chest; the server falls back alike.
            return fallback;
        }
    }

    private MaterialReward? GenerateAvailableMaterial(AvailableMaterialRewardGenerator generator, IRandom random)
    {
        // Repeats stay in: a product wanted in two places is twice as likely.
        var candidates = Dictionary.GetProductsRequiredAtLevelRange(1, Profile.Level)
            .Concat(Dictionary.GetProductsAvailableAtLevelRange(1, Profile.Level))
            .Concat(GetNeededBarnSupplyProducts())
            .Concat(Dictionary.ExpansionRequiredProducts.TryGetValue(Profile.ExpansionsCount, out var forLand) ? forLand : [])
            .Where(product => product.Type == generator.ProductType)
            .ToList();
        if (candidates.Count == 0)
            return null;

        var chosen = candidates[random.Next(0, candidates.Count)];
        return new MaterialReward(chosen, random.Next(generator.Min, generator.Max));
    }
}
