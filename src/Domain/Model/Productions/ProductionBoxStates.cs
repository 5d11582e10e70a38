namespace Garnock.Domain.Model.Data.Productions.States;

public sealed class IdleProductionBox : ProductionBoxBase
{
    public override ProductionBoxStateType Type => ProductionBoxStateType.Idle;
}

public sealed class WorkingProductionBox(ProductionContractProp contract, int endTime) : ProductionBoxBase
{
    public WorkingProductionBox() : this(null!, 0)
    {
    }

    public override ProductionBoxStateType Type => ProductionBoxStateType.Working;

    public int EndTime { get; set; } = endTime;

    public ProductionContractProp ContractProp { get; set; } = contract;

    public override string ToString() => $"Working box. Contract: {ContractProp.Name}";
}

/// <summary>Ripe goods in a field or an animal farm. A factory moves finished contracts to its shelf instead.</summary>
public sealed class CompletedProductionBox(ProductionContractProp contract) : ProductionBoxBase
{
    public CompletedProductionBox() : this(null!)
    {
    }

    public override ProductionBoxStateType Type => ProductionBoxStateType.Completed;

    public ProductionContractProp ContractProp { get; set; } = contract;
}

/// <summary>A factory's contract that cannot start while the shelf of finished contracts is full.</summary>
public sealed class PausedProductionBox : ProductionBoxBase
{
    public override ProductionBoxStateType Type => ProductionBoxStateType.Paused;

    public required ProductionContractProp ContractProp { get; set; }
}
