/*
 * Turns the bytes of an answer into state and signals. Deliver calls ProcessResponse once the
 * answered request has left the queue, so the next request may already be under way while
 * listeners run. The reply is read, raised whole as Received, its header is applied, and then its
 * events go through Dispatch in their order. Deliver marks the connection as normal only if
 * ProcessResponse returns true.
 */
namespace Hollowmere.Client.Net;

// Reading a reply and raising its events.
partial class ServerApi
{
    private const string CommandLogFile = "HollowmereServerCommandsLogs.txt";

    /// <summary>
    /// Holds the text of the replies, not of the commands sent. WriteCommandLog writes the whole
    /// list out whenever the server reports an error.
    /// </summary>
    private readonly List<string> _commandsLogs = [];
    /// <summary>
    /// 0 until a reply names a version. CreateBatch puts it into each batch.
    /// </summary>
    private int _serverVersion;

    /// <summary>A whole reply, before its events are raised one by one.</summary>
    public Signal<EventBase> Received { get; } = new();

    public Signal<LoggedEvent> Logged { get; } = new();
    public Signal<RegisteredEvent> Registered { get; } = new();
    public Signal<ErrorEvent> ServerError { get; } = new();
    public Signal<RewardForConnectingPellicorObtainedEvent> PellicorRewardTokenObtained { get; } = new();
    public Signal<SuccessEvent> Succeed { get; } = new();
    public Signal<SocialAlreadyConnectedEvent> SocialAlreadyConnected { get; } = new();
    public Signal<SocialConnectedEvent> SocialConnected { get; } = new();
    public Signal<SocialSwitchedEvent> SocialSwitched { get; } = new();
    public Signal<FriendshipInviteListUpdatedEvent> FriendshiInviteListUpdated { get; } = new();
    public Signal<GameIdsObtainedEvent> GameIdsObtained { get; } = new();
    public Signal<UserInfosObtainedEvent> UserInfosObtained { get; } = new();
    public Signal<FriendGiftObtainedEvent> FriendGiftObtained { get; } = new();
    public Signal<MailsUpdatedEvent> MailsUpdated { get; } = new();
    public Signal<MailSentEvent> MailSent { get; } = new();
    public Signal<GlobalLeadboardObtainedEvent> GlobalLeadboardObtained { get; } = new();
    public Signal<UsersLeadboardObtainedEvent> UsersLeadboardObtained { get; } = new();
    public Signal<RatingBoardObtainedEvent> RatingBoardObtained { get; } = new();
    public Signal<RatingRewardsObtainedEvent> RatingRewardsObtained { get; } = new();
    public Signal<UserActiveEventsObtainedEvent> UserActiveEventsObtained { get; } = new();
    public Signal<DailyRewardEvent> DailyRewardObtained { get; } = new();
    public Signal<TrainOrdersUpdatedEvent> TrainOrdersUpdated { get; } = new();
    public Signal<MaintenanceEvent> Maintenance { get; } = new();
    public Signal<PaymentsAppliedEvent> PaymentsApplied { get; } = new();
    public Signal<UserProfileObtainedEvent> UserProfileObtained { get; } = new();

    // The first value that the server names raises none of these.
    public Signal<int> ServerTimeChanged { get; } = new();
    public Signal<int> ServerVersionChanged { get; } = new();
    public Signal<string> DictionaryVersionChanged { get; } = new();

    /// <summary>The server's time in its last reply; 0 before the first.</summary>
    public int ServerTime { get; private set; }

    /// <summary>
    /// The comparison is made before the field is overwritten, and the signal is raised after, so
    /// listeners read the new value. Going from blank to "5" is silent, "5" to "6" raises, and "6"
    /// to "6" is silent.
    /// </summary>
    public string DictionaryVersion
    {
        get;
        set
        {
            var isChange = field != "" && field != value;
            field = value;
            if (isChange)
                DictionaryVersionChanged.Raise(value);
        }
    } = "";

    /// <summary>
    /// Raises the signal for one event of the server. Events that the client has no use for are skipped. A listener that throws
    /// ends the reading of its reply: the events after it are not raised.
    /// </summary>
    public void Dispatch(EventBase serverEvent)
    {
        // A new kind of event needs an arm here as well as a signal, or it falls to the last arm
        // and is dropped without a trace. Errors take a detour through InvokeError, which also
        // writes the log.
        Action? raise = serverEvent switch
        {
            LoggedEvent e => () => Logged.Raise(e),
            RegisteredEvent e => () => Registered.Raise(e),
            ErrorEvent e => () => InvokeError(e),
            RewardForConnectingPellicorObtainedEvent e => () => PellicorRewardTokenObtained.Raise(e),
            SuccessEvent e => () => Succeed.Raise(e),
            SocialAlreadyConnectedEvent e => () => SocialAlreadyConnected.Raise(e),
            SocialConnectedEvent e => () => SocialConnected.Raise(e),
            SocialSwitchedEvent e => () => SocialSwitched.Raise(e),
            FriendshipInviteListUpdatedEvent e => () => FriendshiInviteListUpdated.Raise(e),
            GameIdsObtainedEvent e => () => GameIdsObtained.Raise(e),
            UserInfosObtainedEvent e => () => UserInfosObtained.Raise(e),
            FriendGiftObtainedEvent e => () => FriendGiftObtained.Raise(e),
            MailsUpdatedEvent e => () => MailsUpdated.Raise(e),
            MailSentEvent e => () => MailSent.Raise(e),
            GlobalLeadboardObtainedEvent e => () => GlobalLeadboardObtained.Raise(e),
            UsersLeadboardObtainedEvent e => () => UsersLeadboardObtained.Raise(e),
            RatingBoardObtainedEvent e => () => RatingBoardObtained.Raise(e),
            RatingRewardsObtainedEvent e => () => RatingRewardsObtained.Raise(e),
            UserActiveEventsObtainedEvent e => () => UserActiveEventsObtained.Raise(e),
            DailyRewardEvent e => () => DailyRewardObtained.Raise(e),
            TrainOrdersUpdatedEvent e => () => TrainOrdersUpdated.Raise(e),
            MaintenanceEvent e => () => Maintenance.Raise(e),
            PaymentsAppliedEvent e => () => PaymentsApplied.Raise(e),
            UserProfileObtainedEvent e => () => UserProfileObtained.Raise(e),
            _ => null,
        };
        raise?.Invoke();
    }

    /// <returns>False when the reply doesn't read; its failure has been reported then.</returns>
    private bool ProcessResponse(byte[] bytes)
    {
        if (ReadReply(bytes) is not { } reply)
            return false;

        // Added before the events are raised, so that an error's own reply is in the log that
        // InvokeError writes.
        _commandsLogs.Add($"RESPONSE: {reply}");
        // Listeners of Received still see the server time and batch limits of the reply before.
        Log.Guard(() => Received.Raise(reply));
        // Applied before the events, so that their listeners see this reply's server time, limits
        // and versions.
        ApplyHeader(reply);

        foreach (var serverEvent in reply)
            Dispatch(serverEvent);

        // A reply without events counts as read too.
        return true;
    }

    /// <summary>
    /// Null stands for a reply that could not be read. Its request is not posted again, because
    /// AdvanceQueue has already taken it off the queue. The first login's reply is read while
    /// Dictionary is still null.
    /// </summary>
    private MultiEvent? ReadReply(byte[] bytes)
    {
        try
        {
            return _serializer.ReadObject<MultiEvent>(bytes, Dictionary).Subject;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            ReportFailure(exception.Message);

            // At once, since the next probe would hide the failure from the watcher, and the answer never comes again.
            Log.Guard(() => StateConnection.Raise(false));
            return null;
        }
    }

    /// <summary>
    /// A time or version of 0, or a blank configuration version, keeps the last known value. With
    /// ServerTime at 100, a reply with 0 leaves it there and raises nothing, while one with 160
    /// stores 160 and raises it. Each value is stored before its signal is raised.
    /// </summary>
    private void ApplyHeader(MultiEvent reply)
    {
        var (lastTime, lastVersion) = (ServerTime, _serverVersion);
        if (reply.ServerTime > 0)
            ServerTime = reply.ServerTime;
        RaiseChange(ServerTimeChanged, lastTime, ServerTime);

        // Both limits are taken as they come, 0 included. With a delay of 0, a command that waits
        // for others is due at the moment it is sent, and OnUpdate flushes it as soon as the clock
        // has moved on.
        IdleSeconds = reply.CommandSendDelay;
        MaxCommands = reply.CommandBatchSize;
        if (!string.IsNullOrEmpty(reply.DictionaryVersion))
            DictionaryVersion = reply.DictionaryVersion;

        if (reply.ServerVersion > 0)
            _serverVersion = reply.ServerVersion;
        RaiseChange(ServerVersionChanged, lastVersion, _serverVersion);
    }

    /// <summary>
    /// A value of 0 before means that the server had not named one yet, so 0 to 7 is silent and 7
    /// to 8 raises 8.
    /// </summary>
    private static void RaiseChange(Signal<int> changed, int before, int now)
    {
        if (before != 0 && before != now)
            changed.Raise(now);
    }

    /// <summary>
    /// The listeners run first; the log is written once they have returned.
    /// </summary>
    private void InvokeError(ErrorEvent error)
    {
        ServerError.Raise(error);
        WriteCommandLog(error);
    }

    private void WriteCommandLog(ErrorEvent error)
    {
        // The replies go to both the log and the file, the closing line with the error's message
        // and code only to the file. The file is appended to, so it keeps what earlier errors and
        // runs wrote.
        _commandsLogs.ForEach(Log.Info);
        File.AppendAllLines(Path.Combine(Device.DataDirectory, CommandLogFile), [.. _commandsLogs, $"{error.Message} code: {error.Code}"]);
    }
}
