/*
 * Describes each kind of local notification as a row of data: its kind, the player's switch that
 * governs it, a delay and perhaps a building to watch. NotificationsManager turns these rows into
 * controllers, which read the delay, sound and texts from them.
 */
using static Hollowmere.Client.Services.Notifications.NotificationType;

namespace Hollowmere.Client.Services.Notifications;

/// <summary>
/// The member names are part of the localization keys, so renaming one also changes which texts are
/// looked up.
/// </summary>
internal enum NotificationType
{
    FactoryProductionReady = 1,
    FactoryLongWait,
    DiveProductionReady,
    HungryAnimals,
    AllCropReady,
    BuildTimerCompleted,
    HavePassableDroneOrders,
    AirplaneArrivedWithMaterials,
    TruckArrived,
    DailyBonusAvailable,
    NotPlayLongTime,
}

/// <param name="NotificationGroup">The player's switch for it.</param>
/// <param name="DelayValue">In seconds, for the kinds that wait for no timer.</param>
/// <param name="TargetItem">A building's name, for the kinds that watch one.</param>
internal sealed record LocalNotificationData(
    NotificationType NotificationType, NotificationGroup NotificationGroup, int DelayValue = 0, string? TargetItem = null)
{
    /// <summary>The name of its sound.</summary>
    public string SourceName { get; init; } = "default";

    public string Title => Text("Title");

    public string Body => Text("Body");

    /// <summary>
    /// For TruckArrived the keys are TruckArrived_Title and TruckArrived_Body. The text is looked
    /// up at each read rather than stored.
    /// </summary>
    private string Text(string part) =>
        new LocalizationKey(LangSection.LocalNotifications, $"{NotificationType}_{part}").GetLocalizedString();
}

internal sealed class LocalNotificationsSettings(LocalNotificationData[] data) : Asset
{
    private const int Hour = 3600;

    public IReadOnlyList<LocalNotificationData> Data { get; } = data;

    /// <summary>
    /// A row without a delay has 0, so its controller must work out a time of its own or it never
    /// becomes due. FactoryLongWait waits 12 * 3600 = 43200 seconds.
    /// </summary>
    [Record("Data/LocalNotificationsSettings")]
    private static LocalNotificationsSettings Shipped() => new(
    [
        new(FactoryProductionReady, NotificationGroup.Factory),
        new(FactoryLongWait, NotificationGroup.Factory, 12 * Hour),
        new(DiveProductionReady, NotificationGroup.Dive, TargetItem: "Cowshed 1"),
        new(HungryAnimals, NotificationGroup.Dive, 6 * Hour, "Cowshed 1"),
        new(AllCropReady, NotificationGroup.Crop),
        new(BuildTimerCompleted, NotificationGroup.Buildings),
        new(HavePassableDroneOrders, NotificationGroup.Orders, 4 * Hour),
        new(AirplaneArrivedWithMaterials, NotificationGroup.Train),
        new(TruckArrived, NotificationGroup.TradeExchange),
        new(DailyBonusAvailable, NotificationGroup.DailyBonus),
        new(NotPlayLongTime, NotificationGroup.Other, 72 * Hour),
    ]);
}
