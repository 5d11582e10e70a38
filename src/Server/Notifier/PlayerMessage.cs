/*
 * Wraps the bytes of a channel message and interprets them only on demand, so relaying passes them
 * on unchanged. The server builds its own messages through Create, while a client's bytes are
 * wrapped as they came. Kind is read first and decides whether the JSON is looked at.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace Hollowmere.Server.Notifier;

/// <summary>
/// The values travel in the message, so renumbering one changes what clients understand.
/// </summary>
internal enum PlayerMessageKind
{
    Unknown = 0,
    Friendship = 1,
    Gift = 2,
    Mail = 3,
    Sale = 4,
    RatingScore = 5,
    TradeScore = 6,
    Ping = 88,
}

/// <summary>The body of a channel message: two zero bytes, its kind as a big-endian number, and a JSON object.</summary>
internal sealed record PlayerMessage(byte[] Bytes)
{
    private const int KindOffset = 2;
    private const int JsonOffset = 6;
    private const int AcceptInvite = 2;

    /// <summary>
    /// Fewer than six bytes give Unknown, so the methods that check the kind before slicing off the
    /// JSON never start past the end. A number without a name here is cast as it is and falls to
    /// the default arm of MayComeFrom.
    /// </summary>
    public PlayerMessageKind Kind => Bytes.Length < JsonOffset
        ? PlayerMessageKind.Unknown
        : (PlayerMessageKind)BinaryPrimitives.ReadInt32BigEndian(Bytes.AsSpan(KindOffset));

    public static PlayerMessage Sale(int stallIndex, int count, int profit) =>
        Create(PlayerMessageKind.Sale, $$"""{"MarketStallIndex":{{stallIndex}},"Count":{{count}},"Profit":{{profit}}}""");

    public static PlayerMessage InvitationAccepted(int senderId, int destinationId) => Create(
        PlayerMessageKind.Friendship,
        $$"""{"Type":{{AcceptInvite}},"SenderId":{{senderId}},"DestinationId":{{destinationId}}}""");

    public static PlayerMessage Create(PlayerMessageKind kind, string json)
    {
        byte[] bytes = [.. new byte[JsonOffset], .. Encoding.UTF8.GetBytes(json)];
        // For a Sale the header becomes 0, 0, 0, 0, 0, 4, with the JSON after it.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(KindOffset), (int)kind);
        return new PlayerMessage(bytes);
    }

    /// <summary>Receivers believe what a message says of its sender, so it has to name the user who sends it.</summary>
    public bool MayComeFrom(int userId) => Kind switch
    {
        PlayerMessageKind.Ping => true,
        PlayerMessageKind.Mail => Names("SenderUserId", userId),
        PlayerMessageKind.Friendship or PlayerMessageKind.Gift or PlayerMessageKind.RatingScore or PlayerMessageKind.TradeScore =>
            Names("SenderId", userId),
        _ => false,
    };

    /// <summary>What a message of its kind says of a mail: its id, its receiver and its texts.</summary>
    public (int Id, int ReceiverId, string Subject, string Text)? ReadMail()
    {
        if (Kind != PlayerMessageKind.Mail || UntrustedJson.ParseObject(Bytes.AsSpan(JsonOffset)) is not { } json)
            return null;

        // The pattern matches only if none of the four is null; an empty text still counts.
        return (Number(json, "Id"), Number(json, "ReceiverUserId"), Text(json, "Subject"), Text(json, "Message"))
            is ({ } id, { } receiverId, { } subject, { } text)
            ? (id, receiverId, subject, text)
            : null;
    }

    /// <summary>
    /// The value's kind is checked first because TryGetInt32 throws on anything but a number; 1.5
    /// or a value beyond int gives null.
    /// </summary>
    private static int? Number(JsonElement json, string member) =>
        json.TryGetProperty(member, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : null;

    private static string? Text(JsonElement json, string member) =>
        json.TryGetProperty(member, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private bool Names(string member, int userId) =>
        UntrustedJson.ParseObject(Bytes.AsSpan(JsonOffset)) is { } json
        && json.TryGetProperty(member, out var sender)
        && sender.ValueKind == JsonValueKind.Number
        && sender.TryGetInt32(out var senderId)
        && senderId == userId;
}
