/*
 * Describes where a train's goods may come from: the kind of supply, a product type, a weight and
 * a count range.
 */
namespace Garnock.Domain.Props.Generators;

/// <summary>A weighted source of the goods that a train brings back.</summary>
public sealed class ProductGeneratorProp
{
    public ProductGeneratorType Type { get; internal set; }
    public ProductType ProductType { get; internal set; } = null!;
    public int Weight { get; internal set; }
    public int MinCount { get; internal set; }
    public int MaxCount { get; internal set; }

    public override string ToString() => $"{Type} x{Weight}";
}

/// <summary>
/// An unset value reads as BuildingSupply, since that is 0.
/// </summary>
public enum ProductGeneratorType
{
    BuildingSupply = 0,
    BarnSupply = 1,
    ExpansionSupply = 2,
    MineSupply = 3,
    TrainUpgrageSupply = 4,
}
