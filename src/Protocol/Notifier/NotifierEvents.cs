/*
 * Events that the notifier server sends to its clients: confirmations of authorization and channel
 * changes, incoming messages and errors. Each confirms or reports by its type, with the channel or
 * state in its fields. NotifierProtocolSerialization reads them by id, and its table must have an
 * entry for each class here.
 */
using System.Text;
using Garnock.Notifier.Protocol.Commands;

namespace Garnock.Notifier.Protocol.Events;

public sealed class NotifierAuthorizedEvent : NotifierMessageBase
{
    public override int GetId() => 101;
}

public sealed class NotifierChanelEnteredEvent : NotifierMessageBase
{
    public string ChanelId { get; set; }

    public override int GetId() => 102;

    public override string ToString() => Describe($"ChanelId: {ChanelId}");
}

public sealed class NotifierChanelExitedEvent : NotifierMessageBase
{
    public string ChanelId { get; set; }

    public override int GetId() => 103;

    public override string ToString() => Describe($"ChanelId: {ChanelId}");
}

/// <summary>
/// Mirrors NotifierSendMessageCommand, with the same two fields in the same order, under id 104
/// instead of 4.
/// </summary>
public sealed class NotifierMessageReceivedEvent : NotifierMessageBase
{
    public string ChanelId { get; set; }
    public byte[] Bytes { get; set; }

    public override int GetId() => 104;

    public override string ToString() => Describe($"ChanelId: {ChanelId}, Bytes: {Encoding.UTF8.GetString(Bytes ?? [])}");
}

public sealed class NotifierErrorEvent : NotifierMessageBase
{
    /// <summary>
    /// An unset value is 0, which is AuthorizationFailed and not a neutral state.
    /// </summary>
    public NotifierError Error { get; set; }

    public override int GetId() => 105;

    /// <summary>
    /// Prints the name of the code. A byte with no name, such as 200, is not rejected on reading
    /// and prints as "Error: 200".
    /// </summary>
    public override string ToString() => Describe($"Error: {Error}");
}

public sealed class NotifierIsAuthorizedEvent : NotifierMessageBase
{
    public bool IsAuthorized { get; set; }

    public override int GetId() => 106;

    public override string ToString() => Describe($"IsAuthorized: {IsAuthorized}");
}

/// <summary>
/// Reports an error as free text, where NotifierErrorEvent has a code from a fixed list.
/// </summary>
public sealed class NotifierInternalErrorEvent : NotifierMessageBase
{
    public string Error { get; set; }

    public override int GetId() => 108;

    public override string ToString() => Describe($"Error: {Error}");
}

/// <summary>
/// Answers for several channels at once; NotifierChanelEnteredEvent does so for a single one.
/// </summary>
public sealed class NotifierChanelsEnteredEvent : NotifierMessageBase
{
    public List<string> ChanelIds { get; set; }

    public override int GetId() => 113;

    public override string ToString() => Describe($"ChanelIds: {string.Join(", ", ChanelIds ?? [])}");
}

public sealed class NotifierChanelsExitedEvent : NotifierMessageBase
{
    public List<string> ChanelIds { get; set; }

    public override int GetId() => 114;

    public override string ToString() => Describe($"ChanelIds: {string.Join(", ", ChanelIds ?? [])}");
}
