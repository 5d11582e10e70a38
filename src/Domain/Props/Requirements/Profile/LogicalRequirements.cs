/*
 * Combines profile requirements into logical expressions. The operands are themselves
 * ProfileRequirementBase, so operators can be nested to form a tree. Evaluation happens elsewhere,
 * by Type; these nodes only hold their operands.
 */
namespace Garnock.Domain.Props.Requirements.Profile;

public sealed class NotRequirement : ProfileRequirementBase
{
    public ProfileRequirementBase Requirement { get; internal set; } = null!;

    public override RequirementType Type => RequirementType.Not;

    /// <summary>
    /// Includes the operand's own text, so negating player level 5 reads "not Player level: 5".
    /// </summary>
    public override string ToString() => $"not {Requirement}";
}

public sealed class AndRequirement : ProfileRequirementBase
{
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];

    public override RequirementType Type => RequirementType.And;

    /// <summary>
    /// Names just the operator, so log the children separately if they matter.
    /// </summary>
    public override string ToString() => "and";
}

/// <summary>Met when a child is, and also when there are no children.</summary>
public sealed class OrRequirement : ProfileRequirementBase
{
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];

    public override RequirementType Type => RequirementType.Or;

    public override string ToString() => "or";
}

public sealed class XorRequirement : ProfileRequirementBase
{
    /// <summary>
    /// Takes exactly two operands instead of a list, so a longer exclusive choice has to be nested.
    /// </summary>
    public ProfileRequirementBase Left { get; internal set; } = null!;
    public ProfileRequirementBase Right { get; internal set; } = null!;

    public override RequirementType Type => RequirementType.Xor;

    public override string ToString() => "xor";
}
