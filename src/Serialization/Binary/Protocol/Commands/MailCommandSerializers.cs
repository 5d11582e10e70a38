/*
 * Lays out the commands that send, delete and mark mail as read.
 */
namespace Garnock.Serialization.Binary.Protocol.Commands;

internal sealed class SendMailMessageCommandSerializer() : RecordSerializer<SendMailMessageCommand>(layout => layout
    .Int(c => c.ReceiverUserId)
    .String(c => c.Subject)
    .String(c => c.Message));

/// <summary>
/// Deleting and reading share one shape, a list of Int ids, so one command can cover several
/// messages.
/// </summary>
internal sealed class DeleteMailMessagesCommandSerializer() : RecordSerializer<DeleteMailMessagesCommand>(layout => layout
    .List(c => c.MessagesIds, Codec.Int));

internal sealed class ReadMailMessagesCommandSerializer() : RecordSerializer<ReadMailMessagesCommand>(layout => layout
    .List(c => c.MessagesIds, Codec.Int));
