namespace Hollowmere.Client.Services.Notifications;

/// <summary>A switch for each group of notifications that the player may turn off.</summary>
internal sealed partial class NotificationsPopup : Popup
{
    private static readonly (NotificationGroup Group, string Token)[] TemplateData =
    [
        (NotificationGroup.Crop, "Notifications_crop"),
        (NotificationGroup.Dive, "Notifications_dive"),
        (NotificationGroup.Buildings, "Notifications_buildings"),
        (NotificationGroup.Train, "Notifications_train"),
        (NotificationGroup.Orders, "Notifications_orders"),
        (NotificationGroup.TradeExchange, "Notifications_tradeExchange"),
        (NotificationGroup.Factory, "Notifications_factory"),
        (NotificationGroup.Other, "Notifications_other"),
    ];

    [Wired] private NotificationItem[] _items;

    public void OnNotificationToggle(NotificationGroup group, bool isEnable) => GameRoot.Instance.SettingsManager
        .UpdateSettingsParametr(new NotificationsSettingsParametrs { NotificationType = group, IsOn = isEnable });

    protected override void ShowAfter()
    {
        base.ShowAfter();
        foreach (var (item, (group, token)) in _items.Zip(TemplateData))
            item.SetData(new LocalizationKey(LangSection.Windows, token).GetLocalizedString(), group, OnNotificationToggle);
    }
}
