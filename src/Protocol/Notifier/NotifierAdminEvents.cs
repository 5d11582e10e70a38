/*
 * Answers of the notifier server to the administrator's requests. NotifierProtocolSerialization
 * fills them from a frame, and ToString gives a line for the log. Ids 108, 113 and 114 fall inside
 * this range but belong to events for ordinary clients, so a new event must avoid them.
 */
using Garnock.Notifier.Protocol.Commands;

namespace Garnock.Notifier.Protocol.Events;

// For an administrator's tool: the game itself never sends or handles these.

public sealed class NotifierAdminChanelUsersReceivedEvent : NotifierMessageBase
{
    public string ChanelId { get; set; }
    /// <summary>
    /// A null list is sent as an empty one, so the receiver cannot tell the two apart.
    /// </summary>
    public List<string> Users { get; set; }

    public override int GetId() => 107;
}

public sealed class NotifierAdminInfoReceivedEvent : NotifierMessageBase
{
    public string Info { get; set; }

    public override int GetId() => 109;

    public override string ToString() => Describe($"Info: {Info}");
}

public sealed class NotifierAdminLogReceivedEvent : NotifierMessageBase
{
    public string Log { get; set; }

    public override int GetId() => 110;

    public override string ToString() => Describe($"Log: {Log}");
}

public sealed class NotifierAdminStatReceivedEvent : NotifierMessageBase
{
    public string Stat { get; set; }

    public override int GetId() => 111;

    public override string ToString() => Describe($"Stat: {Stat}");
}

public sealed class NotifierAdminUserChanelsReceivedEvent : NotifierMessageBase
{
    public int UserId { get; set; }
    public List<string> Chanels { get; set; }

    public override int GetId() => 112;
}

public sealed class NotifierAdminLogFileNamesReceivedEvent : NotifierMessageBase
{
    public List<string> FileNames { get; set; }

    public override int GetId() => 115;

    /// <summary>
    /// Puts each name on its own line: "a.log" and "b.log" give "a.log;", a line break and "b.log".
    /// A null list gives no names instead of an exception.
    /// </summary>
    public override string ToString() => Describe($"FileNames: {string.Join(";\r\n", FileNames ?? [])}");
}

public sealed class NotifierAdminLogFileReceivedEvent : NotifierMessageBase
{
    public string FileName { get; set; }
    public byte[] FileBytes { get; set; }

    public override int GetId() => 116;

    /// <summary>
    /// Shows the size and not the content, which keeps a whole log file out of the log. Null bytes
    /// leave the number blank.
    /// </summary>
    public override string ToString() => Describe($"FileLenght: {FileBytes?.Length}");
}
