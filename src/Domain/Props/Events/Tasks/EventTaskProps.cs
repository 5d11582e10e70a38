/*
 * Describes the tasks that earn points in an event, which EventProp lists in Tasks. The base holds
 * the points, and each subclass fixes its Type. Producing and sending also name a product, while
 * the two order tasks need no further data.
 */
namespace Garnock.Domain.Props.Events.Tasks;

/// <summary>
/// No member has the value 0, so an unset byte is not a valid task.
/// </summary>
public enum EventTaskType : byte
{
    ProduceProduct = 1,
    FinishCopterOrder = 2,
    FinishTrainOrder = 3,
    SendProduct = 4,
}

public abstract class EventTaskPropBase
{
    public int Points { get; internal set; }

    public abstract EventTaskType Type { get; }

    public override string ToString() => Type.ToString();
}

public sealed class ProduceProductEventTaskProp : EventTaskPropBase
{
    /// <summary>
    /// Null until assigned, and ToString depends on it.
    /// </summary>
    public Product Product { get; internal set; } = null!;

    public override EventTaskType Type => EventTaskType.ProduceProduct;

    public override string ToString() => $"{Type} ({Product.Name})";
}

public sealed class FinishCopterOrderEventTaskProp : EventTaskPropBase
{
    public override EventTaskType Type => EventTaskType.FinishCopterOrder;
}

public sealed class FinishTrainOrderEventTaskProp : EventTaskPropBase
{
    public override EventTaskType Type => EventTaskType.FinishTrainOrder;
}

public sealed class SendProductEventTaskProp : EventTaskPropBase
{
    public Product Product { get; internal set; } = null!;

    public override EventTaskType Type => EventTaskType.SendProduct;

    public override string ToString() => $"{Type} ({Product.Name})";
}
