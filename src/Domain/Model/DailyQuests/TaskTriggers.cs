/*
 * Describes which deed advances a daily task, with one class for each kind of deed. Four triggers
 * are bare tags, while the other three carry a detail that narrows the deed: a product, a product
 * type or what the coins went on. The classes hold data only and don't count anything themselves.
 */
namespace Garnock.Domain.Model.Data.Tasks.Triggers;

public enum TaskTriggerType : byte
{
    FinishContract = 1,
    FinishCopterOrder = 2,
    FinishTrainOrder = 3,
    FinishPlaneOrder = 4,
    SpendCoins = 5,
    SaleFromBarn = 6,
    StartAnyContract = 7,
}

/// <summary>The deed that advances a daily task.</summary>
public abstract class TaskTriggerBase
{
    public abstract TaskTriggerType Type { get; }
}

public sealed class FinishContractTaskTrigger : TaskTriggerBase
{
    public override TaskTriggerType Type => TaskTriggerType.FinishContract;
    /// <summary>
    /// Starts as null and must be set, like the details of the other two narrowed triggers.
    /// </summary>
    public Product Product { get; set; } = null!;
}

public sealed class FinishCopterOrderTaskTrigger : TaskTriggerBase
{
    public override TaskTriggerType Type => TaskTriggerType.FinishCopterOrder;
}

public sealed class FinishTrainOrderTaskTrigger : TaskTriggerBase
{
    public override TaskTriggerType Type => TaskTriggerType.FinishTrainOrder;
}

public sealed class FinishPlaneOrderTaskTrigger : TaskTriggerBase
{
    public override TaskTriggerType Type => TaskTriggerType.FinishPlaneOrder;
}

public sealed class SpendCoinsTaskTrigger : TaskTriggerBase
{
    public override TaskTriggerType Type => TaskTriggerType.SpendCoins;
    /// <summary>
    /// This second level can narrow the deed further: a build action may name one building type or
    /// stand for any.
    /// </summary>
    public SpendCoinsTriggerActionBase Action { get; set; } = null!;
}

public sealed class SaleFromBarnTaskTrigger : TaskTriggerBase
{
    public override TaskTriggerType Type => TaskTriggerType.SaleFromBarn;
}

public sealed class StartAnyContractTaskTrigger : TaskTriggerBase
{
    public override TaskTriggerType Type => TaskTriggerType.StartAnyContract;
    /// <summary>
    /// The trigger carries a product type, even though its name speaks of any contract.
    /// </summary>
    public ProductType ProductType { get; set; } = null!;
}
