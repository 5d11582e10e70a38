namespace Hollowmere.Client.Services.Notifications;

// TODO: only what start-up calls is here.
internal sealed class NotificationsManager
{
    public NotificationsManager(LocalNotificationsSettings settings)
    {
        // TODO: not built yet.
    }

    public void CreateNotifications()
    {
        // TODO: not built yet.
    }

    public void ClearAllNotifications()
    {
        // TODO: not built yet.
    }
}
