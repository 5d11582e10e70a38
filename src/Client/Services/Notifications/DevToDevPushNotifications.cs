namespace Hollowmere.Client.Services.Notifications;

// TODO: only what start-up calls is here.
internal sealed class DevToDevPushNotifications
{
    public void Init()
    {
        // TODO: not built yet.
    }
}
