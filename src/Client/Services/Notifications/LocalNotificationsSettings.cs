namespace Hollowmere.Client.Services.Notifications;

// TODO: only what start-up calls is here.
internal sealed class LocalNotificationsSettings : Asset;
