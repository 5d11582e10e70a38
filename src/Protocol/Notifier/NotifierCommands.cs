/*
 * Requests that a client sends to the notifier server: to authorize, to enter and exit channels
 * and to send bytes to a channel. Their field order in the frame is set in
 * NotifierProtocolSerialization, not by the order of the properties here.
 */
using System.Text;

namespace Garnock.Notifier.Protocol.Commands;

public sealed class NotifierAuthorizeCommand : NotifierMessageBase
{
    public int UserId { get; set; }
    public string Sign { get; set; }

    public override int GetId() => 1;

    /// <summary>
    /// Sign is left out on purpose, since the text of a message must not reveal it.
    /// </summary>
    public override string ToString() => Describe($"UserId: {UserId}");
}

public sealed class NotifierEnterChanelCommand : NotifierMessageBase
{
    public string ChanelId { get; set; }

    public override int GetId() => 2;

    public override string ToString() => Describe($"ChanelId: {ChanelId}");
}

public sealed class NotifierExitChanelCommand : NotifierMessageBase
{
    public string ChanelId { get; set; }

    public override int GetId() => 3;

    public override string ToString() => Describe($"ChanelId: {ChanelId}");
}

public sealed class NotifierSendMessageCommand : NotifierMessageBase
{
    public string ChanelId { get; set; }
    public byte[] Bytes { get; set; }

    public override int GetId() => 4;

    /// <summary>
    /// The bytes are decoded just for display: parts that are not valid UTF-8 show as replacement
    /// characters, and null shows as empty text. Sending is stricter, as a null array is refused
    /// there.
    /// </summary>
    public override string ToString() => Describe($"ChanelId: {ChanelId}, Bytes: {Encoding.UTF8.GetString(Bytes ?? [])}");
}

public sealed class NotifierIsAuthorizedCommand : NotifierMessageBase
{
    public override int GetId() => 5;
}

public sealed class NotifierEnterChanelsCommand : NotifierMessageBase
{
    public List<string> ChanelIds { get; set; }

    public override int GetId() => 12;

    /// <summary>
    /// Channels "a" and "b" give "ChanelIds: a, b"; a null list gives nothing after the colon.
    /// </summary>
    public override string ToString() => Describe($"ChanelIds: {string.Join(", ", ChanelIds ?? [])}");
}

public sealed class NotifierExitChanelsCommand : NotifierMessageBase
{
    public List<string> ChanelIds { get; set; }

    public override int GetId() => 13;

    public override string ToString() => Describe($"ChanelIds: {string.Join(", ", ChanelIds ?? [])}");
}
