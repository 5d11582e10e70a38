/*
 * Defines the requirements that depend on the buildings a player has. Some compare a building's
 * count with a fixed number, others take the allowed count from a table of population or level
 * steps, and one asks for a building state. These classes carry data and a readable text, and
 * don't evaluate anything themselves. The texts that include a building's name need BuildingProp
 * to be set, or ToString throws.
 */
namespace Garnock.Domain.Props.Requirements.Profile;

/// <summary>The player owns fewer than <see cref="Count"/> of the building, stored ones included.</summary>
public sealed class MaxUnitsRequirement : ProfileRequirementBase
{
    public BuildingBaseProp BuildingProp { get; internal set; } = null!;
    public int Count { get; internal set; }

    public override RequirementType Type => RequirementType.MaxUnits;

    public override string ToString() => $"Available {Count} {BuildingProp.Name}";
}

/// <summary>Limits a building's count by population. The last item reached, in list order, applies.</summary>
public sealed class PopulationCountRequirement : ProfileRequirementBase
{
    public BuildingBaseProp BuildingProp { get; internal set; } = null!;
    /// <summary>
    /// Keep the items in ascending order of Population. With 100 giving 1 and then 500 giving 2, a
    /// population of 600 allows 2; in the reverse order the 100 step is the last one reached, and
    /// the same city gets 1.
    /// </summary>
    public PrivateList<PopulationCountRequirementItem> Items { get; internal set; } = [];

    public override RequirementType Type => RequirementType.PopulationCount;

    public override string ToString() => "Depend from population";
}

public sealed class PopulationCountRequirementItem
{
    public int Population { get; internal set; }
    public int AvailableCount { get; internal set; }

    public override string ToString() => $"{Population} citizens gives {AvailableCount} units";
}

/// <summary>Limits a building's count by player level. The last item reached, in list order, applies.</summary>
public sealed class LevelCountRequirement : ProfileRequirementBase
{
    public BuildingBaseProp BuildingProp { get; internal set; } = null!;
    /// <summary>
    /// List order matters here as well: with level 5 giving 1 and then level 10 giving 3, a player
    /// at level 7 may have 1 and a player at level 10 may have 3.
    /// </summary>
    public PrivateList<LevelCountRequirementItem> Items { get; internal set; } = [];

    public override RequirementType Type => RequirementType.LevelCount;

    public override string ToString() => "Depend from level";
}

public sealed class LevelCountRequirementItem
{
    public int Level { get; internal set; }
    public int AvailableCount { get; internal set; }

    public override string ToString() => $"{Level} level gives {AvailableCount} units";
}

/// <summary>
/// Count is a number that the player needs to have, whereas in MaxUnitsRequirement it is a ceiling.
/// </summary>
public sealed class BuildingsCountRequirement : ProfileRequirementBase
{
    public BuildingBaseProp BuildingProp { get; internal set; } = null!;
    public int Count { get; internal set; }

    public override RequirementType Type => RequirementType.BuildingsCount;

    public override string ToString() => $"Need {Count} {BuildingProp.Name}";
}

public sealed class BuildingStateRequirement : ProfileRequirementBase
{
    public BuildingBaseProp BuildingProp { get; internal set; } = null!;
    public BuildingStateType State { get; internal set; }

    public override RequirementType Type => RequirementType.BuildingState;

    public override string ToString() => $"{BuildingProp.Name} ({State})";
}
