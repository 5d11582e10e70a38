namespace Garnock.Domain.Model.Data.Buildings.States;

/// <summary>How far a building's construction has come. States are told apart by type, never by identity.</summary>
public abstract class BuildingStateBase
{
    public static readonly CompletedBuildingState Completed = new();
    public static readonly NeedActivationBuildingState NeedActivation = new();

    public abstract BuildingStateType Type { get; }
}

/// <summary>A ruin that came with the town and waits for the player to pay for its construction.</summary>
public sealed class NeedActivationBuildingState : BuildingStateBase
{
    public override BuildingStateType Type => BuildingStateType.NeedActivation;
}

public sealed class ConstructionBuildingState : BuildingStateBase
{
    public override BuildingStateType Type => BuildingStateType.Construction;

    public int EndTime { get; set; }
}

/// <summary>The construction time is over; the finishing materials are still to be paid.</summary>
public sealed class NeedFinishingBuildingState : BuildingStateBase
{
    public override BuildingStateType Type => BuildingStateType.NeedFinishing;
}

public sealed class CompletedBuildingState : BuildingStateBase
{
    public override BuildingStateType Type => BuildingStateType.Completed;
}
