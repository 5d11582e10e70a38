namespace Hollowmere.Client.Services.Notifications;

// TODO: only what start-up calls is here.
internal static class LocalNotificationService
{
    public static void ClearAll()
    {
        // TODO: not built yet.
    }
}
