namespace Hollowmere.Client.Services.StandIns;

/// <summary>Shows nothing: it writes each notification to the journal, with the time at which it is due.</summary>
internal sealed class LocalNotificationPlugin : INotificationPlugin
{
    public Dictionary<int, LocalNotification> Pending { get; } = [];

    public void Schedule(LocalNotification notification)
    {
        Pending[notification.Id] = notification;
        var due = Time.UtcNow.AddMilliseconds(notification.DelayMs);
        var details = $"{notification.Id} {due:u} {notification.Title}: {notification.Message}";
        AnalyticsJournal.Current.Record("notifications", "schedule", details);
    }

    public void Cancel(int id)
    {
        if (Pending.Remove(id))
            AnalyticsJournal.Current.Record("notifications", "cancel", $"{id}");
    }

    public void Clear() { }
}

/// <summary>Hands out a token that leads nowhere, in the first frame after it was switched on. No message ever comes.</summary>
internal sealed class LocalPushManager : EngineService, IPushManager
{
    private volatile bool _isEnabled;
    private bool _isRegistered;

    public Action<IReadOnlyDictionary<string, string>>? PushReceived { get; set; }

    public Action<string, string?>? PushOpened { get; set; }

    public Action<string>? PushTokenFailed { get; set; }

    public Action<string>? PushTokenReceived { get; set; }

    public string? SenderId { get; set; }

    public bool PushNotificationsEnabled
    {
        get => _isEnabled;
        set => _isEnabled = value;
    }

    protected override void OnInput()
    {
        if (!_isEnabled || _isRegistered)
            return;

        _isRegistered = true;
        PushTokenReceived?.Invoke($"local-push-{SenderId}");
    }
}
