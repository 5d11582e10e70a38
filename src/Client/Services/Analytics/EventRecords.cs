/*
 * Carries the values of the airport, stock exchange and social events from the code that gathers
 * them to the Track methods.
 */
namespace Hollowmere.Client.Services.Analytics;

internal sealed class AirportEventArgs
{
    /// <summary>
    /// Empty by default, so an event without goods adds no slot keys.
    /// </summary>
    public List<(string Name, int Count)> SlotsData { get; init; } = [];

    public int Arrived { get; init; }

    public int Sends { get; init; }

    public int PlaneId { get; init; }

    public int Accelerate { get; init; }
}

internal sealed class TradeExchangeState
{
    public StockExchangeAction Action { get; set; }

    public OrderedDictionary<string, int> Products { get; } = [];

    /// <summary>For each hold, counted from 1, which of its boxes are loaded.</summary>
    public OrderedDictionary<int, List<bool>> SlotStatuses { get; } = [];

    public int Acceleration { get; set; }
}

internal sealed class SocializationEventArgs
{
    public int NewFriend { get; init; }

    public int GiftGranted { get; init; }

    public int GiftReceived { get; init; }

    /// <summary>"FriendGift" or "EventGift".</summary>
    public string? GiftType { get; init; }

    /// <summary>
    /// Null when no gift is involved, which is reported as "none" with amount 0.
    /// </summary>
    public RewardBase? GiftReward { get; init; }

    public int ReceiverUserId { get; init; }
}
