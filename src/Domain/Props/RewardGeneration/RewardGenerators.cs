namespace Garnock.Domain.Props.RewardGeneration;

/// <summary>Draws one of its items by weight.</summary>
public sealed class MultiRewardGenerator : RewardGeneratorBase
{
    public PrivateList<RewardGeneratorBase> Items { get; internal set; } = [];

    public override RewardGeneratorType Type => RewardGeneratorType.Multi;
}

/// <summary>The amount stays below <c>Max</c>, unless that equals <c>Min</c>.</summary>
public sealed class CoinsRewardGenerator : RangeRewardGeneratorBase
{
    public override RewardGeneratorType Type => RewardGeneratorType.Coins;
}

/// <summary>The amount stays below <c>Max</c>, unless that equals <c>Min</c>.</summary>
public sealed class CashRewardGenerator : RangeRewardGeneratorBase
{
    public override RewardGeneratorType Type => RewardGeneratorType.Cash;
}

/// <summary>The amount may reach <c>Max</c>.</summary>
public sealed class MaterialRewardGenerator : RangeRewardGeneratorBase
{
    public Product Product { get; internal set; } = null!;

    public override RewardGeneratorType Type => RewardGeneratorType.Material;

    public override string ToString() => $"{Product?.Name ?? "[Empty product]"} generator";
}

public sealed class MaterialGroupRewardGenerator : RewardGeneratorBase
{
    public MaterialRewardGeneratorGroup Group { get; internal set; } = null!;

    public override RewardGeneratorType Type => RewardGeneratorType.MaterialGroup;

    public override string ToString() => $"{Group.Key} generator";
}

/// <summary>
/// A product of a type that the player can use now. The amount stays below <c>Max</c>, unless that equals <c>Min</c>.
/// </summary>
public sealed class AvailableMaterialRewardGenerator : RewardGeneratorBase
{
    public ProductType ProductType { get; internal set; } = null!;
    public int Min { get; internal set; }
    public int Max { get; internal set; }

    public override RewardGeneratorType Type => RewardGeneratorType.AvailableMaterial;
}

/// <summary>Always yields its one, shared reward.</summary>
public sealed class CustomRewardGenerator : RewardGeneratorBase
{
    public RewardBase? Reward { get; internal set; }

    public override RewardGeneratorType Type => RewardGeneratorType.Custom;

    public override string? ToString() => Reward?.ToString();
}

public sealed class MaterialRewardGeneratorGroup
{
    public string Key { get; internal set; } = "";
    public PrivateList<MaterialRewardGenerator> Items { get; internal set; } = [];

    public override string ToString() => Key;
}
