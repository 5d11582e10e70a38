namespace Hollowmere.Client.Net;

/// <summary>
/// The client of the login and game servers. Commands that the rules have accepted wait here for a few seconds and leave in
/// batches, one request at a time; what the server answers is raised as events.
/// </summary>
internal sealed partial class ServerApi : Component
{
    private const float NextFrameDelay = 0.01f;
    private const float PauseIgnoredSeconds = 10;

    private readonly VersionedSerializer _serializer = new();
    private readonly List<CommandBase> _commands = [];

    // Commands that the lock holds back although their action came before it: those still waiting for their batch when the
    // lock began, and those sent in that frame, as an action whose rule starts a tutorial step sends its command after the
    // step has locked sending. A quit must not drop them with the step's own actions.
    private readonly HashSet<CommandBase> _heldFromBeforeLock = new(ReferenceEqualityComparer.Instance);
    private int _lockFrame = -1;
    private double? _sendToServerTime;
    private bool _hasSavedCommands;

    public int UserId { get; set; }

    public string Sign { get; set; } = "";

    /// <summary>The configuration; null until it has been read after the login.</summary>
    public Dictionary? Dictionary { get; private set; }

    /// <summary>How long a profile command waits for others. Every reply sets it.</summary>
    public int IdleSeconds { get; private set; } = 3;

    public int MaxCommands { get; private set; } = 10;

    /// <summary>While true, only stand-alone commands leave. Setting it sends whatever may leave.</summary>
    public bool IsSendingLocked
    {
        get;
        set
        {
            if (value && !field)
            {
                _lockFrame = Time.Frame;
                _heldFromBeforeLock.UnionWith(_commands);
            }
            field = value;
            FlushCommands();
        }
    }

    /// <summary>Nothing waits to leave and nothing waits for an answer.</summary>
    public bool IsAtRest => _commands.Count == 0 && _sendQueue.Count == 0;

    /// <summary>Queues a command for the next batch. A profile command is stamped with the profile's time.</summary>
    public void Send(CommandBase command, bool forceNoImmediatelly = false)
    {
        if (command.NeedsTimeMark())
            Send(new UpdateMarketFriendsBoxesCommand());

        if (command is ShareProfileCommandBase profileCommand)
            profileCommand.Time = GameRoot.Instance.UserProfile.Time;

        _commands.Add(command);
        if (IsSendingLocked && Time.Frame == _lockFrame)
            _heldFromBeforeLock.Add(command);
        var due = Time.ExactUnscaled + (command.LeavesAtOnce() ? NextFrameDelay : IdleSeconds);
        _sendToServerTime = Math.Min(due, _sendToServerTime ?? due);
    }

    /// <summary>Sends the commands that may leave now or, with <paramref name="sendToMemory"/>, saves them for the next start.</summary>
    public void FlushCommands(bool sendToMemory = false, bool removeFromList = true)
    {
        if (!sendToMemory && !HasCommandThatMayLeave())
            return;

        var batches = PackCommands(sendToMemory ? MayBeSaved : MayLeave);
        if (removeFromList && batches.Count > 0)
        {
            _commands.RemoveAll(MayLeave);
            _heldFromBeforeLock.IntersectWith(_commands);
            _sendToServerTime = null;
        }

        if (sendToMemory)
        {
            Log.Info("SEND TO MEMORY");
            SaveUnanswered(batches);
            return;
        }

        batches.ForEach(Enqueue);
        RefreshSavedCommands();
    }

    protected override void OnUpdate()
    {
        if (Time.ExactUnscaled > _sendToServerTime)
            FlushCommands();
    }

    protected override void OnPause(bool paused)
    {
        if (Time.ExactUnscaled >= PauseIgnoredSeconds)
            FlushCommands(sendToMemory: paused, removeFromList: !paused);
    }

    protected override void OnQuit() => FlushCommands(sendToMemory: true, removeFromList: false);

    protected override void OnDestroy()
    {
        _request?.Dispose();
        FlushCommands(sendToMemory: true, removeFromList: false);
    }

    private bool MayLeave(CommandBase command) => command.Type == CommandBase.ProcessorType.Isolated || (_isLogged && !IsSendingLocked);

    /// <summary>
    /// What a pause or a quit keeps for the next start: what may leave now, and what the lock holds back of actions that came
    /// before it. The actions of an unfinished tutorial step are not kept, so that the step is played again in the same town.
    /// </summary>
    private bool MayBeSaved(CommandBase command) => MayLeave(command) || (_isLogged && _heldFromBeforeLock.Contains(command));

    // Asked every frame while a tutorial step holds commands back, so it allocates nothing.
    private bool HasCommandThatMayLeave()
    {
        foreach (var command in _commands)
        {
            if (MayLeave(command))
                return _isLogged;
        }

        return false;
    }

    private List<SendQueueElement> PackCommands(Func<CommandBase, bool> which)
    {
        var packages = _commands.Where(which).Chunk(MultiCommand.MaxCount).ToList();
        var batches = new List<SendQueueElement>();
        foreach (var package in packages)
        {
            // The digest is that of the state after the last command, so it says nothing about an earlier batch.
            var batch = CreateBatch(package == packages[^1] ? GameRoot.GetUserProfileMd5() : "", package);
            batch.StoreType = StoreType.Undefined;
            batches.Add(Seal(batch));
        }

        return batches;
    }

    private MultiCommand CreateBatch(string digest, params ReadOnlySpan<CommandBase> commands)
    {
        var batch = new MultiCommand
        {
            UserId = UserId,
            Sign = Sign,
            ServerVersion = _serverVersion,
            GameVersion = AppSettings.Instance.Version,
            SessionId = digest,
        };
        foreach (var command in commands)
            batch.Add(command);
        return batch;
    }

    private SendQueueElement Seal(MultiCommand batch) =>
        new(_gameServerUrl, Serialize(batch), batch.ToString(), batch.Any(CommandTraits.ChangesState));

    private byte[] Serialize(CommandBase command) => _serializer.WriteObject(command, Dictionary, Versions.Current);

    private void SaveUnanswered(List<SendQueueElement> unsent)
    {
        // Until the batches of the last run are in the queue, the store is still theirs.
        if (!_hasQueuedSavedCommands)
            return;

        var batches = _sendQueue.Concat(unsent).Where(batch => batch.ChangesState).Select(batch => batch.Bytes).ToList();
        SavedCommands.Store(batches);
        _hasSavedCommands = batches.Count > 0;
    }

    /// <summary>Once something is saved, the store follows the queue until that is empty, so that nothing is replayed twice.</summary>
    private void RefreshSavedCommands()
    {
        if (_hasSavedCommands)
            SaveUnanswered(PackCommands(MayBeSaved));
    }
}
