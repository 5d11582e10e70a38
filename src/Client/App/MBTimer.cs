namespace Hollowmere.Client.App;

/// <summary>The game clock: the server's time in whole Unix seconds, kept as an offset from the engine's. It drives the rules.</summary>
internal sealed class MBTimer : Component
{
    private GameApi? _gameAPI;
    private int _timeOffset;
    private int _prevTime;
    private int _prevUpdateTime;

    public float DebugTimeScale { get; set; } = 1;

    /// <summary>Raised each time the rules have been brought to a new second.</summary>
    public Signal TimeUpdated { get; } = new();

    /// <summary>After a correction backward it stands still until the corrected time has caught up.</summary>
    public int Time
    {
        get
        {
            var time = EngineSeconds + _timeOffset;
            if (time >= _prevTime)
                return time;

            Log.Info($"<color=red>Ret prev time {_prevTime} {time}");
            return _prevTime;
        }
    }

    // Unscaled, because the server's time also passes while the window is stalled.
    private int EngineSeconds => Maths.RoundToInt(DebugTimeScale * Kelvane.Engine.Time.Unscaled);

    /// <param name="gameAPI">Without rules the clock only counts.</param>
    public void StartTimer(GameApi? gameAPI, int currentTime)
    {
        _gameAPI = gameAPI;
        SetTime(currentTime);
        Enabled = true;
    }

    public void SetTime(int currentTime)
    {
        _prevTime = Time;
        _timeOffset = currentTime - EngineSeconds;
        OnUpdate();
    }

    public void StopTimer() => Enabled = false;

    protected override void OnUpdate()
    {
        var time = Time;
        if (_gameAPI is null || time == _prevUpdateTime)
            return;

        _prevUpdateTime = time;
        _gameAPI.Actions.StepTo(time);
        TimeUpdated.Raise();
    }
}
