/*
 * Turns player messages into bytes and back, and passes received ones to the signal of their
 * class. RegisteredTypes is the single table for both directions: Send looks up the key by class,
 * and Receive looks up the class's callback by key. A body is the encoded key followed by UTF-8
 * JSON. To add a message, give it a signal and an entry with an unused key that both sides agree
 * on.
 */
using System.Buffers.Binary;
using System.Text;
using Garnock.Notifier.Protocol.Commands;

namespace Hollowmere.Client.Net;

// Player messages travel as JSON text behind a key that names their class.
partial class SocketServerApi
{
    /// <summary>
    /// The padding of 2 bytes plus the 4 bytes of an int.
    /// </summary>
    private const int KeySize = 6;
    private const int KeyPadding = 2;

    public Signal<FriendshipCommand> FriendshipCommandReceiveEvent { get; } = new();
    public Signal<SendGiftCommand> NewGiftCommandReceiveEvent { get; } = new();
    public Signal<MailWindowCommand> MailWindowCommandReceiveEvent { get; } = new();
    public Signal<GlobalMarketCommand> GlobalMarketCommandReceiveEvent { get; } = new();
    public Signal<LeaderboardScoreCommand> LeaderboardScoreCommandReceiveEvent { get; } = new();
    public Signal<TradeLeaderboardScoreCommand> TradeLeaderboardScoreCommandReceiveEvent { get; } = new();

    /// <summary>
    /// Built on first use and then kept, since the entries need this instance's signals. Find
    /// returns the first match, so a repeated key would hide the later entry.
    /// </summary>
    private List<RegisteredType> RegisteredTypes => field ??=
    [
        Register(1, FriendshipCommandReceiveEvent),
        Register(2, NewGiftCommandReceiveEvent),
        Register(3, MailWindowCommandReceiveEvent),
        Register(4, GlobalMarketCommandReceiveEvent),
        Register(5, LeaderboardScoreCommandReceiveEvent),
        Register(6, TradeLeaderboardScoreCommandReceiveEvent),
        new(88, typeof(PingCommand), _ => { }),
    ];

    /// <summary>Two zero bytes, then the key big-endian, unlike the frame around it.</summary>
    public static byte[] EncodeKey(int key)
    {
        var bytes = new byte[KeySize];
        // The new array is already zeroed, so only the last four bytes are written: key 258 gives
        // 0, 0, 0, 0, 1, 2.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(KeyPadding), key);
        return bytes;
    }

    /// <summary>
    /// Needs at least 6 bytes, or the read throws; Receive checks that first. The padding is
    /// skipped without being checked.
    /// </summary>
    public static int DecodeKey(byte[] bytes) => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(KeyPadding));

    /// <summary>Sends at once. <see cref="ChannelsManager.SendByChannel"/> first enters the channel.</summary>
    public void Send(ClientCommandBase command, string channel)
    {
        // The match is on the exact class, so a subclass of a registered command isn't found and
        // is dropped with a warning.
        if (RegisteredTypes.Find(each => each.Type == command.GetType()) is not { } entry)
        {
            Log.Warning($"Type {command.GetType().Name} not registered");
            return;
        }

        byte[] body = [.. EncodeKey(entry.Key), .. Encoding.UTF8.GetBytes(command.Serialize())];
        SendFrame(new NotifierSendMessageCommand { ChanelId = channel, Bytes = body });
        Log.Info($"[WEB_SOCKET] try send message by channel: {channel} command: [{entry.Key}, {entry.Type.Name}]");
    }

    /// <summary>
    /// The callback captures T, so the table can hold one kind of entry while each signal still
    /// gets its own command class.
    /// </summary>
    private static RegisteredType Register<T>(int key, Signal<T> received) where T : ClientCommandBase =>
        new(key, typeof(T), json => received.Raise(ClientCommandBase.Deserialize<T>(json)));

    private void Receive(byte[] body)
    {
        // A body too short for a key gives null, which equals no entry's key, so it ends in the
        // warning below instead of an exception.
        int? key = body.Length >= KeySize ? DecodeKey(body) : null;
        if (RegisteredTypes.Find(each => each.Key == key) is not { } entry)
        {
            Log.Warning($"[WEB_SOCKET] Undefined message recive {key}");
            return;
        }

        Log.Info($"[WEB_SOCKET] socked server received message: {key}");
        // A body of exactly 6 bytes passes an empty string on to the callback.
        entry.Callback(Encoding.UTF8.GetString(body.AsSpan(KeySize)));
    }

    private sealed record RegisteredType(int Key, Type Type, Action<string> Callback);
}
