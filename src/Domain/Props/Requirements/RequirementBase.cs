namespace Garnock.Domain.Props.Requirements;

public abstract class RequirementBase
{
    /// <summary>Why it isn't met: a text key for map requirements, a log text for the others.</summary>
    public string? Error { get; internal set; }

    public abstract RequirementType Type { get; }

    public override string ToString() => Type.ToString();
}

/// <summary>A condition on one map cell.</summary>
public abstract class MapRequirementBase : RequirementBase;

/// <summary>A condition on the player's state, which may also be a cost.</summary>
public abstract class ProfileRequirementBase : RequirementBase;
