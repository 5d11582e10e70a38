/*
 * Tells a coin-spending task which spending counts: building or starting contracts.
 * SpendCoinsTaskGenerator holds one of these actions and puts its Type in its own text.
 */
namespace Garnock.Domain.Props.TaskGenerators.Actions.SpendCoins;

public enum SpendCoinsActionType : byte
{
    Build = 1,
    StartContract = 2,
}

/// <summary>The kind of spending that a daily task counts.</summary>
public abstract class SpendCoinsActionBase
{
    public abstract SpendCoinsActionType Type { get; }
}

public sealed class SpendCoinsOnBuildAction : SpendCoinsActionBase
{
    /// <summary>
    /// Narrows the buildings that count; null until it is assigned.
    /// </summary>
    public BuildingTypeGeneratorBase BuildingTypeGenerator { get; internal set; } = null!;

    public override SpendCoinsActionType Type => SpendCoinsActionType.Build;
}

/// <summary>
/// Carries no data beyond its Type, so it cannot narrow the contracts.
/// </summary>
public sealed class SpendCoinsOnStartContractAction : SpendCoinsActionBase
{
    public override SpendCoinsActionType Type => SpendCoinsActionType.StartContract;
}
