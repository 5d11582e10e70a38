/*
 * Reports changes to mail: an action applied to a list of message ids, or one mail sent to a
 * receiver.
 */
namespace Garnock.Protocol.Events.Mail;

public enum MailUpdateAction : byte
{
    /// <summary>
    /// Numbering starts at 1, so an Action left unset is 0 and matches neither name.
    /// </summary>
    Read = 1,
    Delete = 2,
}

public sealed class MailsUpdatedEvent : EventBase
{
    public MailUpdateAction Action { get; set; }
    public List<int> MessagesIds { get; set; }

    public override int GetId() => 1017;
}

public sealed class MailSentEvent : EventBase
{
    public int ReceiverUserId { get; set; }
    public int MailId { get; set; }

    public override int GetId() => 1018;
}
