namespace Hollowmere.Client.Services.Notifications;

/// <summary>The push part of the analytics library. It registers the device once it has a sender and is switched on.</summary>
internal interface IPushManager
{
    Action<IReadOnlyDictionary<string, string>>? PushReceived { get; set; }

    /// <summary>Gets the message and the button that opened it.</summary>
    Action<string, string?>? PushOpened { get; set; }

    Action<string>? PushTokenFailed { get; set; }

    Action<string>? PushTokenReceived { get; set; }

    // These two are set from a worker thread.
    string? SenderId { get; set; }
    bool PushNotificationsEnabled { get; set; }
}

/// <summary>Registers the device for pushed messages, and hands its token to the publisher's service.</summary>
internal sealed class DevToDevPushNotifications : IDisposable
{
    private Thread? _thread;

    public void Init()
    {
        var push = OutsideSdks.Current.Push;
        push.PushReceived = _ => { };
        push.PushOpened = (_, _) => { };
        push.PushTokenFailed = _ => { };
        push.PushTokenReceived = PushTokenReceived;
        if (!AnalyticsJournal.Current.Start(nameof(DevToDevPushNotifications)))
            return;

        var senderId = AppSettings.Instance.PushSenderId;
        _thread = new Thread(SetUpSender) { IsBackground = true, Name = "Push registration" };
        _thread.Start();

        void SetUpSender()
        {
            push.SenderId = senderId;
            push.PushNotificationsEnabled = true;
        }
    }

    public void PushTokenReceived(string pushToken)
    {
        Wickstead.PushToken = pushToken;
        Log.Info("[PUSH TOKEN] received");
        Dispose();
    }

    /// <summary>Waits for the worker, which has only two settings to make.</summary>
    public void Dispose()
    {
        if (_thread != Thread.CurrentThread)
            _thread?.Join();
        _thread = null;
    }
}
