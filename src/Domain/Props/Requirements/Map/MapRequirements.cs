/*
 * Defines the conditions that a map cell can be checked against: map bounds, cleared land and the
 * combination of layers. The first two preset their Error in the constructor, while a landscape
 * rule carries its own cell types and comment.
 */
namespace Garnock.Domain.Props.Requirements.Map;

public sealed class InBoundsOfMapRequirement : MapRequirementBase
{
    /// <summary>
    /// The Russian literal serves as a text key, so editing it changes which text is looked up.
    /// </summary>
    public InBoundsOfMapRequirement() => Error = "За пределами карты";

    public override RequirementType Type => RequirementType.InBoundsOfMap;
}

/// <summary>The cell lies on land that has been cleared.</summary>
public sealed class ExpansionRequirement : MapRequirementBase
{
    public ExpansionRequirement() => Error = "Сначала купите это расширение";

    public override RequirementType Type => RequirementType.ExpansionRequirement;
}

/// <summary>A forbidden combination of a cell's three layers.</summary>
public sealed class LandscapeRequirement : MapRequirementBase
{
    public CellType BuildingType { get; internal set; }
    public CellType RoadType { get; internal set; }
    public CellType GroundType { get; internal set; }
    public string Comment { get; internal set; } = "";

    public override RequirementType Type => RequirementType.Landscape;

    public override string ToString() => Comment;
}
