/*
 * Describes an integer that is either fixed or taken from a range. Tasks and train orders use it
 * for counts and amounts through the common base, and Type tells which form it has.
 */
namespace Garnock.Domain.Props.TaskGenerators;

public enum ValueGeneratorType : byte
{
    Specific = 1,
    Range = 2,
}

public abstract class ValueGeneratorBase
{
    public abstract ValueGeneratorType Type { get; }
}

public sealed class SpecificValueGenerator : ValueGeneratorBase
{
    public int Value { get; internal set; }

    public override ValueGeneratorType Type => ValueGeneratorType.Specific;

    public override string ToString() => $"{Value}";
}

/// <summary>Both bounds are included.</summary>
public sealed class RangeValueGenerator : ValueGeneratorBase
{
    /// <summary>
    /// Min is expected not to exceed Max: 2 and 5 allow 2, 3, 4 and 5, and equal bounds allow one
    /// value.
    /// </summary>
    public int Min { get; internal set; }
    public int Max { get; internal set; }

    public override ValueGeneratorType Type => ValueGeneratorType.Range;

    public override string ToString() => $"{Min}..{Max}";
}
