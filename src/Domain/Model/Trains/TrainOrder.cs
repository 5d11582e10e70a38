namespace Garnock.Domain.Model.Data.Trains;

public sealed class TrainOrder
{
    /// <summary>The <see cref="ExpireTime"/> of an order fixed by the configuration, which stays until it is used.</summary>
    public const int NeverExpires = -1;

    public TrainOrder()
    {
    }

    public TrainOrder(int id, int destinationUserId, List<TrainOrderItemBase> items, IEnumerable<MaterialReward> rewards)
    {
        Id = id;
        DestinationUserId = destinationUserId;
        Items = items;
        Rewards = [.. rewards];
    }

    public int Id { get; set; }

    /// <summary>The friend or bot that the train will travel to.</summary>
    public int DestinationUserId { get; set; }

    /// <summary>What each carriage asks for.</summary>
    public List<TrainOrderItemBase> Items { get; set; } = [];

    /// <summary>What each carriage brings back.</summary>
    public List<MaterialReward> Rewards { get; set; } = [];

    /// <summary><see cref="NeverExpires"/> or 0; never an actual time.</summary>
    public int ExpireTime { get; set; }
}
