namespace Garnock.Domain.Model.Data.Trains;

public enum TrainOrderItemType
{
    Product = 1,
    Special = 2,
}

/// <summary>One carriage of a train order.</summary>
public abstract class TrainOrderItemBase
{
    public abstract TrainOrderItemType Type { get; }
}

public sealed class TrainProductOrderItem(Product product, int count) : TrainOrderItemBase
{
    public TrainProductOrderItem() : this(null!, 0)
    {
    }

    public override TrainOrderItemType Type => TrainOrderItemType.Product;

    public Product Product { get; set; } = product;

    public int Count { get; set; } = count;
}

/// <summary>Becomes a special carriage. Only the server puts these into orders.</summary>
public sealed class TrainSpecialOrderItem : TrainOrderItemBase
{
    public override TrainOrderItemType Type => TrainOrderItemType.Special;
}
