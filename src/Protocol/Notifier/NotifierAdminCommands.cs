/*
 * Requests to the notifier server for channel lists, statistics, logging and upkeep. Each class
 * pairs a fixed id with plain fields, and NotifierProtocolSerialization holds the matching entry
 * that gives their order in the frame; a new field has to be added there too, or it is not sent.
 * Classes with a field worth logging build their text with Describe and leave Secret out, while
 * the rest keep the bare class name from the base class.
 */
namespace Garnock.Notifier.Protocol.Commands;

// For an administrator's tool: the game itself never sends or handles these.

public sealed class NotifierAdminGetChanelUsersCommand : NotifierMessageBase
{
    public string Secret { get; set; }
    public string ChanelId { get; set; }

    public override int GetId() => 6;

    public override string ToString() => Describe($"ChanelId: {ChanelId}");
}

public sealed class NotifierAdminInfoCommand : NotifierMessageBase
{
    public string Secret { get; set; }

    public override int GetId() => 7;
}

public sealed class NotifierAdminSetLogChanelCommand : NotifierMessageBase
{
    public string Secret { get; set; }
    public string ChanelId { get; set; }

    public override int GetId() => 8;

    public override string ToString() => Describe($"ChanelId: {ChanelId}");
}

public sealed class NotifierAdminSetLogFiltersCommand : NotifierMessageBase
{
    public string Secret { get; set; }
    public string Filters { get; set; }

    public override int GetId() => 9;

    public override string ToString() => Describe($"Filters: {Filters}");
}

public sealed class NotifierAdminStatCommand : NotifierMessageBase
{
    public string Secret { get; set; }

    public override int GetId() => 10;
}

/// <summary>
/// Id 11 is followed by 14 in this group, because 12 and 13 belong to the commands that enter and
/// exit several channels.
/// </summary>
public sealed class NotifierAdminGetUserChanelsCommand : NotifierMessageBase
{
    public string Secret { get; set; }
    public int UserId { get; set; }

    public override int GetId() => 11;

    /// <summary>
    /// For UserId 42 the text is "NotifierAdminGetUserChanelsCommand-UserId: 42". Describe formats
    /// the number with the invariant culture, so logs look the same on each machine.
    /// </summary>
    public override string ToString() => Describe($"UserId: {UserId}");
}

public sealed class NotifierAdminGetLogFileNamesCommand : NotifierMessageBase
{
    public string Secret { get; set; }

    public override int GetId() => 14;
}

public sealed class NotifierAdminCheckLoggerCommand : NotifierMessageBase
{
    public string Secret { get; set; }
    public string Message { get; set; }

    public override int GetId() => 15;

    public override string ToString() => Describe($"Message: {Message}");
}

public sealed class NotifierAdminConfigLoggerCommand : NotifierMessageBase
{
    public string Secret { get; set; }
    public string Level { get; set; }

    public override int GetId() => 16;

    public override string ToString() => Describe($"Level: {Level}");
}

/// <summary>
/// In the frame FileName comes before Secret, unlike the other commands that carry a secret, which
/// start with it.
/// </summary>
public sealed class NotifierAdminDownloadLogFileCommand : NotifierMessageBase
{
    public string FileName { get; set; }
    public string Secret { get; set; }
    public int PartSize { get; set; }
    public int PartsCount { get; set; }

    public override int GetId() => 17;

    /// <summary>
    /// PartSize and PartsCount are left out of the text as well as the secret, so a log line does
    /// not show which parts were asked for.
    /// </summary>
    public override string ToString() => Describe($"FileName: {FileName}");
}

/// <summary>
/// Without fields, its frame is just the four bytes of the id, as for the two commands after it.
/// </summary>
public sealed class NotifierAdminGarbageCollectCommand : NotifierMessageBase
{
    public override int GetId() => 18;
}

public sealed class NotifierAdminClearLogsCommand : NotifierMessageBase
{
    public override int GetId() => 19;
}

public sealed class NotifierAdminDisconnectNotAuthorizedCommand : NotifierMessageBase
{
    public override int GetId() => 20;
}
