/*
 * Defines requirements on how far the player has come: level, population, mine depth and quests.
 * The numeric ones hold the value to compare with and show it in their text. The quest ones hold a
 * reference to the quest, so they must be linked to a loaded QuestProp.
 */
namespace Garnock.Domain.Props.Requirements.Profile;

public sealed class PlayerLevelRequirement : ProfileRequirementBase
{
    public int PlayerLevel { get; internal set; }

    public override RequirementType Type => RequirementType.PlayerLevel;

    public override string ToString() => $"Player level: {PlayerLevel}";
}

/// <summary>Both bounds are included.</summary>
public sealed class PlayerLevelRangeRequirement : ProfileRequirementBase
{
    /// <summary>
    /// Equal bounds admit a single level: 5..5 accepts just level 5. If Min is greater than Max, no
    /// level fits.
    /// </summary>
    public int Min { get; internal set; }
    public int Max { get; internal set; }

    public override RequirementType Type => RequirementType.PlayerLevelRange;

    public override string ToString() => $"Player level: {Min}..{Max}";
}

public sealed class PopulationRequirement : ProfileRequirementBase
{
    public int Population { get; internal set; }

    public override RequirementType Type => RequirementType.Population;

    public override string ToString() => $"Population: {Population}";
}

public sealed class MineDeepRequirement : ProfileRequirementBase
{
    public int Deep { get; internal set; }

    public override RequirementType Type => RequirementType.MineDeep;

    public override string ToString() => $"Mine deep {Deep}";
}

/// <summary>
/// Doesn't override ToString, so the base prints "ActiveQuest" without naming the quest; read
/// QuestProp when a log has to tell which one.
/// </summary>
public sealed class ActiveQuestRequirement : ProfileRequirementBase
{
    public QuestProp QuestProp { get; internal set; } = null!;

    public override RequirementType Type => RequirementType.ActiveQuest;
}

public sealed class CompletedQuestRequirement : ProfileRequirementBase
{
    public QuestProp QuestProp { get; internal set; } = null!;

    public override RequirementType Type => RequirementType.CompletedQuest;
}
