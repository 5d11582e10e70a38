namespace Garnock.Domain.Model.Data.Productions;

/// <summary>A factory's work: contracts pass from the queue through the one box to the shelf of finished ones.</summary>
public sealed class FactoryProduction
{
    public required FactoryProductionProp Prop { get; set; }

    /// <summary>The number of order slots, the production box included.</summary>
    public int BoxesCount { get; set; }

    /// <summary>The queue, first in, first out.</summary>
    public List<ProductionContractProp> OrderContracts { get; set; } = [];

    /// <summary>The shelf, in order of completion.</summary>
    public List<ProductionContractProp> CompletedContracts { get; set; } = [];

    /// <summary>Idle, working or paused; never completed.</summary>
    public ProductionBoxBase Box { get; set; } = ProductionBoxBase.Default;
}
