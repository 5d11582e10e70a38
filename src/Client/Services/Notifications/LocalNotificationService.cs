namespace Hollowmere.Client.Services.Notifications;

/// <summary>A message that the system is to show while the game is away.</summary>
internal sealed record LocalNotification(int Id, long DelayMs, string Title, string Message)
{
    public Color Background { get; init; } = Color.Hex(0xFF4444);
    public bool Sound { get; init; }
    public bool Vibrate { get; init; }
    public bool Lights { get; init; } = true;
    public string BigIcon { get; init; } = "app_icon";
    public string? SoundName { get; init; }
    public string Channel { get; init; } = "default";
}

internal interface INotificationPlugin
{
    /// <summary>Replaces a pending one of the same id.</summary>
    void Schedule(LocalNotification notification);

    void Cancel(int id);

    /// <summary>Removes those that have been shown.</summary>
    void Clear();
}

internal static class LocalNotificationService
{
    public static INotificationPlugin Plugin => OutsideSdks.Current.Notifications;

    public static void ClearAll() => Plugin.Clear();
}
