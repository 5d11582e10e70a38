/*
 * Defines the concrete quest tasks, each pairing a fixed Type with the data that its goal needs.
 * Clearing land, building and handing things over derive directly from the task base and have no
 * Count. The start and finish tasks derive from the counter base, so their goal is a number of
 * contracts or orders. A new kind needs both a class here and its own member in QuestTaskPropType.
 */
namespace Garnock.Domain.Props.Quests;

public sealed class CleanExpansionQuestTaskProp : QuestTaskPropBase
{
    public int X { get; internal set; }
    public int Y { get; internal set; }

    public override QuestTaskPropType Type => QuestTaskPropType.CleanExpansion;
}

/// <summary>
/// Names a building together with a state, so the same building can serve for separate tasks with
/// different State values.
/// </summary>
public sealed class BuildQuestTaskProp : QuestTaskPropBase
{
    public BuildingBaseProp BuildingProp { get; internal set; } = null!;
    public BuildingStateType State { get; internal set; }

    public override QuestTaskPropType Type => QuestTaskPropType.Build;
}

/// <summary>
/// Expresses its goal as ordinary profile requirements, so it can mix costs, such as coins and
/// materials, in one task.
/// </summary>
public sealed class GiveMeSomethingQuestTaskProp : QuestTaskPropBase
{
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];

    public override QuestTaskPropType Type => QuestTaskPropType.GiveMeSomething;
}

/// <summary>
/// Matches by product category, so contracts for different products of one type can count together;
/// StartContractQuestTaskProp names a single product instead.
/// </summary>
public sealed class StartAnyContractQuestTaskProp : CounterQuestTaskPropBase
{
    public ProductType ProductType { get; internal set; } = null!;

    public override QuestTaskPropType Type => QuestTaskPropType.StartAnyContract;
}

/// <summary>
/// Narrows by building rather than by product, so there is no product field to fill.
/// </summary>
public sealed class StartAnyContractAtBuildingQuestTaskProp : CounterQuestTaskPropBase
{
    public BuildingBaseProp BuildingProp { get; internal set; } = null!;

    public override QuestTaskPropType Type => QuestTaskPropType.StartAnyContractAtBuilding;
}

public sealed class StartContractQuestTaskProp : CounterQuestTaskPropBase
{
    public Product Product { get; internal set; } = null!;

    public override QuestTaskPropType Type => QuestTaskPropType.StartContract;
}

/// <summary>
/// Needs no data besides the inherited Count, because the kind of order is fixed by Type.
/// </summary>
public sealed class FinishCopterOrderQuestTaskProp : CounterQuestTaskPropBase
{
    public override QuestTaskPropType Type => QuestTaskPropType.FinishCopterOrder;
}

public sealed class FinishTrainOrderQuestTaskProp : CounterQuestTaskPropBase
{
    public override QuestTaskPropType Type => QuestTaskPropType.FinishTrainOrder;
}

public sealed class FinishPlaneOrderQuestTaskProp : CounterQuestTaskPropBase
{
    public override QuestTaskPropType Type => QuestTaskPropType.FinishPlaneOrder;
}

/// <summary>
/// Has the same data as StartAnyContractQuestTaskProp, so Type is what tells finishing from
/// starting.
/// </summary>
public sealed class FinishAnyContractQuestTaskProp : CounterQuestTaskPropBase
{
    public ProductType ProductType { get; internal set; } = null!;

    public override QuestTaskPropType Type => QuestTaskPropType.FinishAnyContract;
}

public sealed class FinishAnyContractAtBuildingQuestTaskProp : CounterQuestTaskPropBase
{
    public BuildingBaseProp BuildingProp { get; internal set; } = null!;

    public override QuestTaskPropType Type => QuestTaskPropType.FinishAnyContractAtBuilding;
}

public sealed class FinishContractQuestTaskProp : CounterQuestTaskPropBase
{
    public Product Product { get; internal set; } = null!;

    public override QuestTaskPropType Type => QuestTaskPropType.FinishContract;
}
