/*
 * Identifies a cargo box by its place, so that two separately created targets for the same box are
 * equal. Equals and GetHashCode use the same properties, which must not change while the target is
 * a key in a hash table, or lookups will miss it.
 */
namespace Garnock.Domain.Model.Data.Help;

public enum HelpTargetType : byte
{
    Train = 1,
    Plane = 2,
}

/// <summary>The box that help is asked for. Targets are map keys and compare by value.</summary>
public abstract class HelpTargetBase
{
    public abstract HelpTargetType Type { get; }
}

public sealed class TrainHelpTarget : HelpTargetBase, IEquatable<TrainHelpTarget>
{
    public override HelpTargetType Type => HelpTargetType.Train;
    public TrainProp TrainProp { get; set; } = null!;
    public int CarriageIndex { get; set; }

    public bool Equals(TrainHelpTarget? other) =>
        other is not null && Equals(TrainProp, other.TrainProp) && CarriageIndex == other.CarriageIndex;

    /// <summary>
    /// A target of the other kind turns into null in the cast and so compares unequal.
    /// </summary>
    public override bool Equals(object? obj) => Equals(obj as TrainHelpTarget);

    /// <summary>
    /// A missing train hashes as 0, in step with Equals, which takes two missing trains as equal.
    /// </summary>
    public override int GetHashCode() => unchecked((TrainProp?.GetHashCode() ?? 0) * 397) ^ CarriageIndex;
}

public sealed class PlaneHelpTarget : HelpTargetBase, IEquatable<PlaneHelpTarget>
{
    public override HelpTargetType Type => HelpTargetType.Plane;
    public int CargoHoldIndex { get; set; }
    public int CargoBoxIndex { get; set; }

    public bool Equals(PlaneHelpTarget? other) =>
        other is not null && CargoHoldIndex == other.CargoHoldIndex && CargoBoxIndex == other.CargoBoxIndex;

    public override bool Equals(object? obj) => Equals(obj as PlaneHelpTarget);

    public override int GetHashCode() => unchecked(CargoHoldIndex * 397) ^ CargoBoxIndex;
}
