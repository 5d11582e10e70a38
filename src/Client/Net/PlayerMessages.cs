using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hollowmere.Client.Net;

/// <summary>A message from one player to another. Its JSON has one member for each property, in their order.</summary>
internal abstract class ClientCommandBase
{
    private static readonly JsonSerializerOptions Format = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
    };

    public static T Deserialize<T>(string json) where T : ClientCommandBase =>
        JsonSerializer.Deserialize<T>(json, Format) ?? throw new JsonException($"A {typeof(T).Name} can't be null.");

    public string Serialize() => JsonSerializer.Serialize(this, GetType(), Format);
}

internal enum FriendshipCommandType
{
    RemoveFriend = 1,
    AcceptInvite = 2,
    DenyIncoming = 3,
    DenyOutcoming = 4,
    SendInvite = 5,
    RenameFriend = 6,
}

internal sealed class FriendshipCommand : ClientCommandBase
{
    public FriendshipCommandType Type { get; init; }
    public int SenderId { get; init; }
    public int DestinationId { get; init; }
}

internal sealed class SendGiftCommand : ClientCommandBase
{
    public string GiftId { get; init; } = "";
    public int SenderId { get; init; }
    public int DestinationId { get; init; }
}

/// <summary>A letter that the game server has accepted.</summary>
internal sealed class MailWindowCommand : ClientCommandBase
{
    public int Id { get; init; }
    public int ReceiverUserId { get; init; }
    public int SenderUserId { get; init; }
    public int Date { get; init; }
    public string Subject { get; init; } = "";
    public string Message { get; init; } = "";
    public bool IsRead { get; init; }
}

/// <summary>Tells a seller of a purchase at one of their stalls.</summary>
internal sealed class GlobalMarketCommand : ClientCommandBase
{
    [JsonIgnore]
    public GlobalMarketStall? Item { get; init; }

    public int MarketStallIndex { get; init; }
    public int Count { get; init; }
    public int Profit { get; init; }
}

/// <summary>A player's points in one rating period, for the others of the same group.</summary>
internal sealed class LeaderboardScoreCommand : ClientCommandBase
{
    public int SenderId { get; init; }
    public int EndTime { get; init; }
    public int Score { get; init; }

    /// <summary>The name of the period.</summary>
    public string LeaderboardId { get; init; } = "";
}

internal sealed class TradeLeaderboardScoreCommand : ClientCommandBase
{
    public int SenderId { get; init; }

    /// <summary>The sender's wings.</summary>
    public int Score { get; init; }
}

/// <summary>Only keeps the connection busy.</summary>
internal sealed class PingCommand : ClientCommandBase;
