/*
 * Describes how a daily task gets its product: a fixed one, or one relative to the player's level.
 * FinishContractTaskGenerator holds one of these, and the concrete class fixes Type.
 */
namespace Garnock.Domain.Props.TaskGenerators;

public enum ProductGeneratorExType : byte
{
    Specific = 1,
    LevelRelative = 2,
}

public enum LevelRelativeProductGeneratorOperation : byte
{
    Inc = 1,
    Percents = 2,
}

/// <summary>Chooses the product of a daily task.</summary>
public abstract class ProductGeneratorExBase
{
    public abstract ProductGeneratorExType Type { get; }
}

public sealed class SpecificProductGeneratorEx : ProductGeneratorExBase
{
    /// <summary>
    /// Null until it is assigned.
    /// </summary>
    public Product Product { get; internal set; } = null!;

    public override ProductGeneratorExType Type => ProductGeneratorExType.Specific;
}

/// <summary>The rules draw its deviation and then yield no product.</summary>
public sealed class LevelRelativeProductGeneratorEx : ProductGeneratorExBase
{
    /// <summary>
    /// Named values start at 1, so an operation that was never set is 0 and matches neither of
    /// them.
    /// </summary>
    public LevelRelativeProductGeneratorOperation Operation { get; internal set; }
    /// <summary>
    /// Can be a fixed number or a range, as with other value generators.
    /// </summary>
    public ValueGeneratorBase DeviationGenerator { get; internal set; } = null!;

    public override ProductGeneratorExType Type => ProductGeneratorExType.LevelRelative;
}
