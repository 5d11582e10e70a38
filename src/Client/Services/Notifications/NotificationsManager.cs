/*
 * Builds controllers from the settings and the town, schedules those that are due and saves their
 * ids in Preferences, from which ClearAllNotifications later cancels them. Controllers for the
 * whole town are made once in the constructor; those for single buildings are made on each call.
 * Ids are positions in a sorted list and change from call to call, so ClearAllNotifications has to
 * run before CreateNotifications saves a new list. Otherwise, if five were pending and only three
 * are made now, the other two can no longer be cancelled.
 */
using Hollowmere.Client.Services.Publisher.Requests;

namespace Hollowmere.Client.Services.Notifications;

/// <summary>
/// When the player leaves, schedules a notification for everything that will need them; on return, takes them back.
/// </summary>
internal sealed class NotificationsManager
{
    public const string CACHED_NOTIFICATIONS_KEYS = "CACHED_NOTIFICATIONS_KEYS";

    private const int FirstLoudHour = 6;
    private const int LastLoudHour = 22;

    /// <summary>Notifications closer together than this are judged as if each came an hour after the one before.</summary>
    private const long MIN_TIME_INTERVAL = 3600;

    private readonly Dictionary<NotificationType, LocalNotificationData> _notificationDataByType = [];
    private readonly List<NotificationBase> _townControllers;

    public NotificationsManager(LocalNotificationsSettings settings)
    {
        // If two rows share a type, the later one serves the buildings.
        foreach (var row in settings.Data)
            _notificationDataByType[row.NotificationType] = row;

        // Rows for single buildings give null here and are dropped by OfType; they are found again
        // through the dictionary.
        _townControllers = [.. settings.Data.Select(CreateTownController).OfType<NotificationBase>()];
    }

    public void CreateNotifications()
    {
        // Made anew each time: buildings come and go, and a long pause replaces the whole town.
        var controllers = _townControllers
            .Concat(GameRoot.Instance.UserProfile.City.Buildings.SelectMany(CreateBuildingControllers))
            .OrderBy(controller => controller.TimeInterval)
            .ToList();
        if (controllers.Count == 0)
            return;

        // The id is the place among all controllers, not just the due ones, so the ids may have
        // gaps.
        var ids = Enumerable.Range(0, controllers.Count).Where(id => IsDue(controllers[id])).ToList();
        var moment = 0L;
        foreach (var id in ids)
        {
            var seconds = controllers[id].TimeInterval;
            // Intervals of 600, 1200 and 9000 give moments of 600, 4200 and 9000: the second is
            // too close to the first and is moved an hour after it, and the third is compared with
            // the moved 4200.
            moment = moment <= 0 || seconds - moment >= MIN_TIME_INTERVAL ? seconds : moment + MIN_TIME_INTERVAL;
            Schedule(id, controllers[id], moment);
        }

        var json = SdkJson.Write(ids);
        // Written even when nothing is due, so an empty list replaces ids from an earlier call.
        Preferences.SetString(CACHED_NOTIFICATIONS_KEYS, json);
        Log.Info($"created notifications ids: {json}");
    }

    public void ClearAllNotifications()
    {
        // Clear removes only what has been shown; the pending ones must be cancelled by id below.
        LocalNotificationService.ClearAll();
        if (Preferences.GetString(CACHED_NOTIFICATIONS_KEYS) is not { Length: > 0 } json)
            return;

        Log.Info($"cached notifications ids: {json}");
        // An unreadable list is given up without an error, and nothing is cancelled.
        if (!SdkJson.TryRead(json, out int[]? ids) || ids is null)
            return;

        foreach (var id in ids.Where(id => id >= 0))
        {
            LocalNotificationService.Plugin.Cancel(id);
            Log.Info($"cancel notification with id: {id}");
        }
    }

    /// <summary>
    /// A new kind needs a case here if it concerns the whole town, or one in
    /// CreateBuildingControllers if it concerns a building; with neither it is never scheduled.
    /// </summary>
    private static NotificationBase? CreateTownController(LocalNotificationData row) => row.NotificationType switch
    {
        NotificationType.DiveProductionReady => new NotificationDiveReady(row),
        NotificationType.HungryAnimals => new NotificationHungryAnimals(row),
        NotificationType.AllCropReady => new NotificationCropReady(row),
        NotificationType.HavePassableDroneOrders => new NotificationDroneOrders(row),
        NotificationType.AirplaneArrivedWithMaterials => new NotificationAirplaneArrived(row),
        NotificationType.TruckArrived => new NotificationTruckArrived(row),
        NotificationType.DailyBonusAvailable => new NotificationDailyBonus(row),
        NotificationType.NotPlayLongTime => new NotificationComeBackToGame(row),
        _ => null,
    };

    /// <summary>
    /// The player's switch for the group is asked last, once the controller itself wants to be
    /// shown.
    /// </summary>
    private static bool IsDue(NotificationBase controller) =>
        controller is { IsNeededToShow: true, TimeInterval: > 0 }
        && GameRoot.Instance.SettingsManager.NotificationSettings[controller.NotificationGroup];

    /// <param name="moment">Seconds from now by which the quiet hours are judged; the notification still comes on time.</param>
    private static void Schedule(int id, NotificationBase controller, long moment)
    {
        var seconds = controller.TimeInterval;
        // Both ends count, so 22:59 is still loud and 23:00 to 5:59 is silent.
        var isLoud = GameLoop.Platform.Clock.GetLocalNow().AddSeconds(moment).Hour is >= FirstLoudHour and <= LastLoudHour;
        LocalNotificationService.Plugin.Schedule(new LocalNotification(id, seconds * 1000, controller.Title, controller.Body)
        {
            Sound = isLoud,
            Vibrate = isLoud,
            SoundName = controller.Sound,
        });
    }

    private IEnumerable<NotificationBase> CreateBuildingControllers(BuildingBase building)
    {
        if (building.State.Type == BuildingStateType.Construction && RowOf(NotificationType.BuildTimerCompleted) is { } built)
            yield return new NotificationBuildingCompleted(built, building);

        // A building under construction stops here with at most the one notification above, since
        // the factory kinds need a completed building.
        if (building is not FactoryBuilding { State.Type: BuildingStateType.Completed } factory)
            yield break;

        if (RowOf(NotificationType.FactoryProductionReady) is { } ready)
            yield return new NotificationFactoryReady(ready, factory);
        // The class alone is not enough for the idle reminder: a FactoryBuilding of another type
        // gets only the ready notification.
        if (building.Prop.Type == BuildingType.Factory && RowOf(NotificationType.FactoryLongWait) is { } idle)
            yield return new NotificationFactoryWait(idle, factory);
    }

    /// <summary>
    /// Null when the settings have no such row, which turns that kind off.
    /// </summary>
    private LocalNotificationData? RowOf(NotificationType type) => _notificationDataByType.GetValueOrDefault(type);
}
