/*
 * Gives quest tasks a common base, in which each concrete class reports its kind through Type.
 * Tasks that are measured by a number derive from the counter base and inherit its Count, while
 * the others carry their own goal data.
 */
namespace Garnock.Domain.Props.Quests;

public abstract class QuestTaskPropBase
{
    /// <summary>Unique within the quest.</summary>
    public int Id { get; internal set; }

    public abstract QuestTaskPropType Type { get; }

    public override string ToString() => Type.ToString();
}

public abstract class CounterQuestTaskPropBase : QuestTaskPropBase
{
    public int Count { get; internal set; }
}

public enum QuestTaskPropType : byte
{
    CleanExpansion = 1,
    Build = 2,
    GiveMeSomething = 3,
    StartAnyContract = 4,
    StartAnyContractAtBuilding = 5,
    StartContract = 6,
    FinishCopterOrder = 7,
    FinishTrainOrder = 8,
    FinishPlaneOrder = 9,
    FinishAnyContract = 10,
    FinishAnyContractAtBuilding = 11,
    FinishContract = 12,
}
