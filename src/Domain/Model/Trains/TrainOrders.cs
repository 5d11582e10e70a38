namespace Garnock.Domain.Model.Data.Trains;

/// <summary>The board of orders that an idle train can be put on.</summary>
public sealed class TrainOrders
{
    public int LastOrderId { get; set; }

    public int NextUpdateTime { get; set; }

    /// <summary>By order id, oldest first.</summary>
    public OrderedDictionary<int, TrainOrder> Orders { get; set; } = [];

    public TrainOrder? GetOrderByUserId(int userId) => Orders.Values.FirstOrDefault(order => order.DestinationUserId == userId);
}
