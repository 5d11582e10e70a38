/*
 * Checks whether a map cell meets a set of placement requirements and returns those that fail; an
 * empty list means that the cell will do. Being on the map and on cleared land is tested for every
 * cell, even if the set doesn't ask for it. MapRequirementSatisfied then picks the test for each
 * kind, and landscape patterns are compared part by part in MatchesCell.
 */
using System.Diagnostics.CodeAnalysis;

namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>
    /// These shared instances serve as the implicit checks and are also what a failed result
    /// contains.
    /// </summary>
    public static readonly InBoundsOfMapRequirement InBoundsOfMap = new();
    public static readonly ExpansionRequirement Expansion = new();

    public List<MapRequirementBase> GetFailedMapRequirements(IEnumerable<MapRequirementBase> requirements, Point point) =>
        GetFailedMapRequirements(requirements, Profile.City.Map[point]);

    /// <summary>A cell off the map or on uncleared land fails for that reason alone.</summary>
    public List<MapRequirementBase> GetFailedMapRequirements(IEnumerable<MapRequirementBase> requirements, MapCell? cell)
    {
        if (!MapRequirementSatisfied(InBoundsOfMap, cell))
            return [InBoundsOfMap];
        if (!MapRequirementSatisfied(Expansion, cell))
            return [Expansion];

        // Reached only for a cell that exists and is cleared, so these failures come from the
        // landscape or other listed requirements.
        return [.. requirements.Where(requirement => !MapRequirementSatisfied(requirement, cell))];
    }

    public bool MapRequirementSatisfied(MapRequirementBase requirementBase, MapCell? cell)
    {
        // Ground of type Empty is treated like a cell off the map and fails whatever is asked,
        // even a landscape requirement whose pattern would not match it.
        if (!InBoundsOfMapDone(cell) || cell.Ground.Type == CellType.Empty)
            return false;

        return requirementBase switch
        {
            InBoundsOfMapRequirement => true,
            ExpansionRequirement => ExpansionDone(cell),
            LandscapeRequirement => LandscapeDone(requirementBase, cell),
            _ => throw new ArgumentOutOfRangeException(
                null, $"Map requirement '{requirementBase.Type}' not supported by MapRequirementsChecking."),
        };
    }

    public bool InBoundsOfMapDone([NotNullWhen(true)] MapCell? cell) => cell is not null;

    /// <summary>
    /// An expansion still attached to the cell means that its land has not been cleared.
    /// </summary>
    public bool ExpansionDone(MapCell cell) => cell.Expansion is null;

    /// <summary>A landscape requirement describes a forbidden cell: it fails when ground, road and building all match.</summary>
    public bool LandscapeDone(MapRequirementBase mapRequirementBase, MapCell cell)
    {
        var forbidden = (LandscapeRequirement)mapRequirementBase;
        // A pattern of NotEmpty ground, Pavement road and NoMatter building rejects a paved cell
        // and accepts an unpaved one. A cell without a building is compared as Empty.
        return !(MatchesCell(forbidden.GroundType, cell.Ground.Type)
            && MatchesCell(forbidden.RoadType, cell.Road.Type)
            && MatchesCell(forbidden.BuildingType, cell.Building?.Prop.CellType ?? CellType.Empty));
    }

    /// <summary>Whether one component of a cell fails to match a pattern, or the pattern leaves it open.</summary>
    public bool RequirementRejected(CellType requirementType, CellType cellType) =>
        requirementType == CellType.NoMatter || !MatchesCell(requirementType, cellType);

    /// <summary>
    /// Types other than the three wildcards must match exactly, so a pattern of Empty matches only
    /// an empty part.
    /// </summary>
    private static bool MatchesCell(CellType pattern, CellType value) => pattern switch
    {
        CellType.NoMatter => true,
        CellType.NotEmpty => value != CellType.Empty,
        CellType.NoPavement => value != CellType.Pavement,
        _ => value == pattern,
    };
}
