namespace Garnock.Domain.Props.Upgrades;

/// <summary>One upgrade step of a building's characteristic, or of a ship.</summary>
public sealed class UpgradeProp
{
    public int Level { get; internal set; }
    public double Value { get; internal set; }

    /// <summary>The sum of the building's characteristic levels that this step needs.</summary>
    public int NeedLevel { get; internal set; }

    public override string ToString() => FormattableString.Invariant($"Level {Level}; x{Value:0.##}");
}
