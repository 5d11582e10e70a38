/*
 * Frames commands and batches of them. ProfileCommandSerializer puts the time ahead of a command's
 * own fields, and the two MultiCommand layouts share a header and a command list through
 * BatchLayout, differing only in the store fields between them.
 */
namespace Garnock.Serialization.Binary.Protocol.Commands;

internal sealed class CommandsSerializer : MessageSerializer<CommandBase>;

/// <summary>The body of a profile command: its time, then its own fields.</summary>
internal abstract class ProfileCommandSerializer<T>(Func<Layout<T>, Layout<T>>? describe = null, int since = Versions.Initial)
    : RecordSerializer<T>(layout => describe is null ? Time(layout) : describe(Time(layout)), since)
    where T : ShareProfileCommandBase
{
    /// <summary>
    /// With no describe function this is the whole body, so a command without fields of its own
    /// still stores its time.
    /// </summary>
    private static Layout<T> Time(Layout<T> layout) => layout.Int(c => c.Time);
}

/// <summary>
/// This layout has no store fields, so reading sets Undefined and -1 in their place.
/// </summary>
internal sealed class MultiCommandSerializer() : RecordSerializer<MultiCommand>(layout => layout
    .BatchHeader()
    .Derived((_, batch) => (batch.StoreType, batch.StoreVersion) = (StoreType.Undefined, -1))
    .BatchedCommands());

/// <summary>
/// The store is one byte, read back as signed: a value of -1 is written as 255, and without the
/// sbyte cast it would return as 255.
/// </summary>
internal sealed class MultiCommandSerializer_v2() : RecordSerializer<MultiCommand>(layout => layout
    .BatchHeader()
    .Field(c => c.StoreType, Codec.Byte.Holding(store => (byte)store, number => (StoreType)(sbyte)number))
    .Int(c => c.StoreVersion)
    .BatchedCommands(),
    since: Versions.StoreType);

file static class BatchLayout
{
    private static readonly Codec<List<CommandBase>> Commands = Codec.ShortList(Codec.Record<CommandBase>());

    public static Layout<MultiCommand> BatchHeader(this Layout<MultiCommand> layout) => layout
        .Int(c => c.UserId)
        .String(c => c.Sign)
        .Int(c => c.ServerVersion)
        .String(c => c.GameVersion)
        .String(c => c.SessionId);

    /// <summary>
    /// Writing copies the batch into a list for the codec; reading adds the commands to the batch
    /// in stream order.
    /// </summary>
    public static Layout<MultiCommand> BatchedCommands(this Layout<MultiCommand> layout) => layout.Custom(
        (output, batch) => Commands.Write(output, [.. batch]),
        (input, batch) => Commands.Read(input).ForEach(batch.Add));
}
