/*
 * Defines requirements that pick out players by who they are rather than by what they own: payers,
 * those with a number of play days, and those who came from a given source. Each one holds just
 * the data for its comparison, and the payer check needs none.
 */
namespace Garnock.Domain.Props.Requirements.Profile;

/// <summary>The player has paid real money.</summary>
public sealed class IsDonatorRequirement : ProfileRequirementBase
{
    public override RequirementType Type => RequirementType.IsDonator;

    public override string ToString() => "Is donator";
}

public sealed class PlayDaysRequirement : ProfileRequirementBase
{
    public int Days { get; internal set; }

    public override RequirementType Type => RequirementType.PlayDays;

    public override string ToString() => $"Play {Days} days";
}

public sealed class ReferrerRequirement : ProfileRequirementBase
{
    public ReferrerProp Referrer { get; internal set; } = null!;

    public override RequirementType Type => RequirementType.Referrer;

    /// <summary>
    /// Referrer must be set before this is called, for instance by logging, since a null one throws
    /// here.
    /// </summary>
    public override string ToString() => Referrer.Name;
}

/// <summary>A source from which the game was installed.</summary>
public sealed class ReferrerProp
{
    public string ReferrerId { get; internal set; } = "";
    public string Name { get; internal set; } = "";

    public override string ToString() => Name;
}
