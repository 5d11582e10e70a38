/*
 * Lays the popup out as a two-column grid, with one NotificationItem for each row of TemplateData,
 * named after its group and kept in _items in the same order.
 */
namespace Hollowmere.Client.Services.Notifications;

partial class NotificationsPopup
{
    private static readonly LocalizationKey Title = new(LangSection.Windows, "Notifications_title");

    [Template("NotificationsSettings")]
    private static NotificationsPopup Template() => Kit.Popup<NotificationsPopup>(Title, popup =>
    {
        popup._items = Array.ConvertAll(TemplateData, row => NotificationItem.Create().Named($"{row.Group}"));
        return [Kit.Grid(columns: 2, new Vector2(480, 96), gap: 16, popup._items)];
    }, width: 1090);
}
