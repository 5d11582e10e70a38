namespace Garnock.Domain.Props.Requirements;

/// <summary>Scales the amounts of the requirements of one kind.</summary>
public sealed class RequirementModifier(RequirementType type, double factor)
{
    public RequirementModifier()
        : this(default, 0)
    {
    }

    public RequirementType Type { get; } = type;

    public double Factor { get; } = factor;
}
