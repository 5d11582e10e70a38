/*
 * Numbers the kinds of requirement, which are stored by these values, so give a new kind an unused
 * number and leave existing ones alone. Zero names no kind, although it is what the parameterless
 * RequirementModifier constructor sets.
 */
namespace Garnock.Domain.Props.Requirements;

/// <summary>The numbers are the subtype keys of stored requirements.</summary>
public enum RequirementType
{
    InBoundsOfMap = 1,
    Landscape = 2,
    ExpansionRequirement = 3,
    Cash = 4,
    Coins = 5,
    Material = 6,
    MaxUnits = 7,
    PlayerLevel = 8,
    PopulationCount = 9,
    Population = 10,
    BuildingsCount = 11,
    MineDeep = 12,
    ActiveQuest = 13,
    LevelCount = 14,
    PlayerLevelRange = 15,
    BuildingState = 16,
    Not = 17,
    And = 18,
    Or = 19,
    Xor = 20,
    CompletedQuest = 21,
    IsDonator = 22,
    PlayDays = 23,
    Referrer = 24,
}
