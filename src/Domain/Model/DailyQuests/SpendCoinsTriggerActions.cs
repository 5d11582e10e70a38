namespace Garnock.Domain.Model.Data.Tasks.Triggers;

public enum SpendCoinsTriggerActionType : byte
{
    Build = 1,
    StartContract = 2,
}

/// <summary>What coins must be spent on to count for a daily task.</summary>
public abstract class SpendCoinsTriggerActionBase
{
    public abstract SpendCoinsTriggerActionType Type { get; }
}

public sealed class SpendCoinsOnBuildTriggerAction : SpendCoinsTriggerActionBase
{
    public override SpendCoinsTriggerActionType Type => SpendCoinsTriggerActionType.Build;

    /// <summary><see cref="BuildingType.Undefined"/> stands for any building.</summary>
    public BuildingType BuildingType { get; set; }
}

public sealed class SpendCoinsOnStartContractTriggerAction : SpendCoinsTriggerActionBase
{
    public override SpendCoinsTriggerActionType Type => SpendCoinsTriggerActionType.StartContract;
}
