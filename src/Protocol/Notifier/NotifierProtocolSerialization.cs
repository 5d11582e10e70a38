/*
 * Drives both directions from one table, Formats, keyed by message id. Writing looks up the entry,
 * takes the field values from it in wire order and hands each to WriteField, which picks the
 * encoding by the value's runtime type. Reading takes the id, finds the same entry and lets it
 * build the message. A frame holds no field names or types, so both sides must agree on the table
 * exactly. The table is filled when the class is initialized and is not changed afterwards.
 */
using System.Text;
using Garnock.Notifier.Protocol.Commands;
using Garnock.Notifier.Protocol.Events;

namespace Garnock.Notifier.Protocol;

/// <summary>Turns a notifier message into the payload of one web-socket frame (its int32 id, then its fields) and back.</summary>
public static class NotifierProtocolSerialization
{
    // The writer's default would send a replacement character, and so address another channel than the one named.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// In each entry the first function lists the fields to write and the second reads them back,
    /// so both must keep the same order; the assignments in an object initializer run from left to
    /// right. Changing the order breaks the exchange with the other side. Null lists become empty
    /// ones here, while a null string or byte array is passed on and refused by WriteField. Two
    /// entries with one id make ToDictionary throw, and then the class cannot be used.
    /// </summary>
    private static readonly Dictionary<int, FrameFormat> Formats = new[]
    {
        Frame<NotifierAuthorizeCommand>(m => [m.UserId, m.Sign], r => new() { UserId = r.ReadInt32(), Sign = r.ReadString() }),
        Frame<NotifierEnterChanelCommand>(m => [m.ChanelId], r => new() { ChanelId = r.ReadString() }),
        Frame<NotifierExitChanelCommand>(m => [m.ChanelId], r => new() { ChanelId = r.ReadString() }),
        Frame<NotifierSendMessageCommand>(
            m => [m.ChanelId, m.Bytes],
            r => new() { ChanelId = r.ReadString(), Bytes = ReadBytes(r) }),
        Frame<NotifierIsAuthorizedCommand>(_ => [], _ => new()),
        Frame<NotifierAdminGetChanelUsersCommand>(
            m => [m.Secret, m.ChanelId],
            r => new() { Secret = r.ReadString(), ChanelId = r.ReadString() }),
        Frame<NotifierAdminInfoCommand>(m => [m.Secret], r => new() { Secret = r.ReadString() }),
        Frame<NotifierAdminSetLogChanelCommand>(
            m => [m.Secret, m.ChanelId],
            r => new() { Secret = r.ReadString(), ChanelId = r.ReadString() }),
        Frame<NotifierAdminSetLogFiltersCommand>(
            m => [m.Secret, m.Filters],
            r => new() { Secret = r.ReadString(), Filters = r.ReadString() }),
        Frame<NotifierAdminStatCommand>(m => [m.Secret], r => new() { Secret = r.ReadString() }),
        Frame<NotifierAdminGetUserChanelsCommand>(
            m => [m.Secret, m.UserId],
            r => new() { Secret = r.ReadString(), UserId = r.ReadInt32() }),
        Frame<NotifierEnterChanelsCommand>(m => [m.ChanelIds ?? []], r => new() { ChanelIds = ReadStrings(r) }),
        Frame<NotifierExitChanelsCommand>(m => [m.ChanelIds ?? []], r => new() { ChanelIds = ReadStrings(r) }),
        Frame<NotifierAdminGetLogFileNamesCommand>(m => [m.Secret], r => new() { Secret = r.ReadString() }),
        Frame<NotifierAdminCheckLoggerCommand>(
            m => [m.Secret, m.Message],
            r => new() { Secret = r.ReadString(), Message = r.ReadString() }),
        Frame<NotifierAdminConfigLoggerCommand>(
            m => [m.Secret, m.Level],
            r => new() { Secret = r.ReadString(), Level = r.ReadString() }),
        Frame<NotifierAdminDownloadLogFileCommand>(
            m => [m.FileName, m.Secret, m.PartSize, m.PartsCount],
            r => new() { FileName = r.ReadString(), Secret = r.ReadString(), PartSize = r.ReadInt32(), PartsCount = r.ReadInt32() }),
        Frame<NotifierAdminGarbageCollectCommand>(_ => [], _ => new()),
        Frame<NotifierAdminClearLogsCommand>(_ => [], _ => new()),
        Frame<NotifierAdminDisconnectNotAuthorizedCommand>(_ => [], _ => new()),

        Frame<NotifierAuthorizedEvent>(_ => [], _ => new()),
        Frame<NotifierChanelEnteredEvent>(m => [m.ChanelId], r => new() { ChanelId = r.ReadString() }),
        Frame<NotifierChanelExitedEvent>(m => [m.ChanelId], r => new() { ChanelId = r.ReadString() }),
        Frame<NotifierMessageReceivedEvent>(
            m => [m.ChanelId, m.Bytes],
            r => new() { ChanelId = r.ReadString(), Bytes = ReadBytes(r) }),
        Frame<NotifierErrorEvent>(m => [(byte)m.Error], r => new() { Error = (NotifierError)r.ReadByte() }),
        Frame<NotifierIsAuthorizedEvent>(m => [m.IsAuthorized], r => new() { IsAuthorized = r.ReadBoolean() }),
        Frame<NotifierAdminChanelUsersReceivedEvent>(
            m => [m.ChanelId, m.Users ?? []],
            r => new() { ChanelId = r.ReadString(), Users = ReadStrings(r) }),
        Frame<NotifierInternalErrorEvent>(m => [m.Error], r => new() { Error = r.ReadString() }),
        Frame<NotifierAdminInfoReceivedEvent>(m => [m.Info], r => new() { Info = r.ReadString() }),
        Frame<NotifierAdminLogReceivedEvent>(m => [m.Log], r => new() { Log = r.ReadString() }),
        Frame<NotifierAdminStatReceivedEvent>(m => [m.Stat], r => new() { Stat = r.ReadString() }),
        Frame<NotifierAdminUserChanelsReceivedEvent>(
            m => [m.UserId, m.Chanels ?? []],
            r => new() { UserId = r.ReadInt32(), Chanels = ReadStrings(r) }),
        Frame<NotifierChanelsEnteredEvent>(m => [m.ChanelIds ?? []], r => new() { ChanelIds = ReadStrings(r) }),
        Frame<NotifierChanelsExitedEvent>(m => [m.ChanelIds ?? []], r => new() { ChanelIds = ReadStrings(r) }),
        Frame<NotifierAdminLogFileNamesReceivedEvent>(m => [m.FileNames ?? []], r => new() { FileNames = ReadStrings(r) }),
        Frame<NotifierAdminLogFileReceivedEvent>(
            m => [m.FileName, m.FileBytes],
            r => new() { FileName = r.ReadString(), FileBytes = ReadBytes(r) }),
    }.ToDictionary(format => format.Id);

    /// <summary>
    /// Gives one complete frame. Text with an unpaired surrogate makes StrictUtf8 throw, so no
    /// altered text is returned.
    /// </summary>
    public static byte[] GetBytes(NotifierMessageBase messageBase)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, StrictUtf8);
        WriteMessage(writer, messageBase);
        return stream.ToArray();
    }

    /// <summary>
    /// Strings are encoded as the caller's writer was set up to do; the strict encoding applies
    /// when the call comes through GetBytes.
    /// </summary>
    public static void WriteMessage(BinaryWriter writer, NotifierMessageBase messageBase)
    {
        var id = messageBase.GetId();
        // The id goes out before the lookup and the field checks, so after an exception the
        // caller's stream can hold the start of a frame. GetBytes drops its own stream in that
        // case.
        writer.Write(id);
        if (!Formats.TryGetValue(id, out var format))
            throw new InvalidOperationException($"Command writer for commandId '{id}' not registered.");

        // A NotifierAuthorizeCommand with UserId 7 and Sign "ab" takes 11 bytes: four for id 1,
        // four for the 7, one for the text length and two for the text.
        foreach (var value in format.Fields(messageBase))
            WriteField(writer, value);
    }

    /// <summary>
    /// Reads one message from the start of the array and does not look at bytes left over after its
    /// last field.
    /// </summary>
    public static NotifierMessageBase ReadMessage(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return ReadMessage(reader);
    }

    /// <summary>
    /// Leaves the reader just after the last field. An unknown id is an InvalidDataException, as
    /// the input is at fault, whereas WriteMessage throws InvalidOperationException; a frame that
    /// ends inside the id gives an EndOfStreamException.
    /// </summary>
    public static NotifierMessageBase ReadMessage(BinaryReader reader)
    {
        var id = reader.ReadInt32();
        if (!Formats.TryGetValue(id, out var format))
            throw new InvalidDataException($"Command reader for commandId '{id}' not registered.");

        return format.Read(reader);
    }

    /// <summary>
    /// Puts an int32 length before the raw bytes, which ReadBytes needs to find the end: three
    /// bytes take seven in the frame. The array must not be null.
    /// </summary>
    public static void WriteBytes(BinaryWriter writer, byte[] value)
    {
        writer.Write(value.Length);
        writer.Write(value);
    }

    /// <summary>An array that runs past the end of the frame is cut to the bytes that are there.</summary>
    public static byte[] ReadBytes(BinaryReader reader) => reader.ReadBytes((int)Math.Min(reader.ReadInt32(), reader.BytesLeft()));

    /// <summary>
    /// Must stay the counterpart of the list case in WriteField, where each item is written as a
    /// length-prefixed string.
    /// </summary>
    private static List<string> ReadStrings(BinaryReader reader) => reader.ReadCollection(reader.ReadString);

    private static void WriteField(BinaryWriter writer, object? value)
    {
        switch (value)
        {
            case int number:
                writer.Write(number);
                break;
            // Enum fields reach this case because the table casts them to byte. A boxed enum does
            // not match it and would end in the default case.
            case byte code:
                writer.Write(code);
                break;
            case bool flag:
                writer.Write(flag);
                break;
            case string text:
                writer.Write(text);
                break;
            // Goes through WriteBytes because BinaryWriter writes a plain array without its
            // length.
            case byte[] bytes:
                WriteBytes(writer, bytes);
                break;
            case List<string> texts:
                writer.WriteCollection(texts, (string text) => writer.Write(text));
                break;
            // Null matches none of the type patterns and ends here, for example a
            // NotifierEnterChanelCommand without a ChanelId. So does a value of a type not listed
            // above, which means that a new kind of field needs its own case.
            default:
                throw new ArgumentNullException(nameof(value), "A field of the message is not set.");
        }
    }

    /// <summary>
    /// Creates a blank T just to ask for its id, so the table cannot differ from GetId. The cast
    /// back to T holds as long as no other class returns the same id.
    /// </summary>
    private static FrameFormat Frame<T>(Func<T, object?[]> fields, Func<BinaryReader, T> read) where T : NotifierMessageBase, new() =>
        new(new T().GetId(), message => fields((T)message), read);

    /// <summary>
    /// Hides the concrete message type behind the base class, so that entries for different classes
    /// fit in one dictionary.
    /// </summary>
    private sealed record FrameFormat(
        int Id, Func<NotifierMessageBase, object?[]> Fields, Func<BinaryReader, NotifierMessageBase> Read);
}
