/*
 * Sends, deletes and marks mail by isolated commands, which carry no game time. Deleting and
 * reading take a list of message ids, so one command can cover several messages.
 */
namespace Garnock.Protocol.Commands.Isolated;

public sealed class SendMailMessageCommand : IsolatedCommandBase
{
    public int ReceiverUserId { get; set; }
    public string Subject { get; set; }
    public string Message { get; set; }

    public override int GetId() => 122;
}

public sealed class DeleteMailMessagesCommand : IsolatedCommandBase
{
    public List<int> MessagesIds { get; set; }

    public override int GetId() => 123;
}

public sealed class ReadMailMessagesCommand : IsolatedCommandBase
{
    public List<int> MessagesIds { get; set; }

    public override int GetId() => 124;
}
