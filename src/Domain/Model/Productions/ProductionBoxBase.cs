namespace Garnock.Domain.Model.Data.Productions;

public enum ProductionBoxStateType
{
    Idle = 0,
    Working = 1,
    Completed = 2,
    Paused = 3,
}

/// <summary>One production slot of a field, an animal farm or a factory.</summary>
public abstract class ProductionBoxBase
{
    public static readonly ProductionBoxBase Default = new IdleProductionBox();

    public abstract ProductionBoxStateType Type { get; }
}
