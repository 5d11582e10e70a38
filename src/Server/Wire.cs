using Garnock.Serialization;
using Garnock.Serialization.Core;

namespace Hollowmere.Server;

/// <summary>The binary forms that the server reads and writes.</summary>
internal static class Wire
{
    private const int ServerVersion = 1;
    private const int CommandSendDelay = 3;
    private const int CommandBatchSize = 10;

    private static readonly VersionedSerializer Serializer = new();

    /// <summary>In the store's format, which keeps the mine.</summary>
    public static byte[] Write<T>(T subject, Dictionary dictionary) => Serializer.WriteObject(subject, dictionary, Versions.Mine);

    public static T Read<T>(byte[] bytes, Dictionary dictionary) => Serializer.ReadObject<T>(bytes, dictionary).Subject;

    /// <returns>Null for a body that is no command.</returns>
    public static CommandBase? TryReadCommand(byte[] body, Dictionary dictionary)
    {
        try
        {
            return Read<CommandBase>(body, dictionary);
        }
        catch (Exception)
        {
            // Bad bytes fail in many ways: a short stream, an unknown id, a negative count.
            return null;
        }
    }

    public static byte[] Reply(IEnumerable<EventBase> events, int now, ServerContent content)
    {
        var reply = new MultiEvent
        {
            ServerTime = now,
            ServerVersion = ServerVersion,
            DictionaryVersion = content.Version,
            CommandSendDelay = CommandSendDelay,
            CommandBatchSize = CommandBatchSize,
        };
        foreach (var answer in events)
            reply.Add(answer);

        return Serializer.WriteObject(reply, content.Dictionary, reply.Any(CarriesMine) ? Versions.Mine : Versions.Current);
    }

    public static int GameTime(this TimeProvider clock) => (int)clock.GetUtcNow().ToUnixTimeSeconds();

    private static bool CarriesMine(EventBase answer) =>
        answer is RegisteredEvent { Profile.MineGame: not null } or UserProfileObtainedEvent { Profile.MineGame: not null };
}
