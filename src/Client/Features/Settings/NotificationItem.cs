/*
 * Shows one notification group's name beside a switch, and passes the player's changes to the
 * callback given with the data.
 */
namespace Hollowmere.Client.Features.Settings;

/// <summary>The switch of one group of notifications.</summary>
internal sealed class NotificationItem : Component
{
    [Wired] private Toggle _checkMark;
    [Wired] private Label _text;
    private NotificationGroup _notificationType;
    private Action<NotificationGroup, bool>? _changeToggle;

    public static NotificationItem Create(float width = 480)
    {
        var item = new NotificationItem();
        Kit.Card(width, 96,
            item._text = Kit.Body(align: Align.Left).Sized(width - 190, 72).At(Align.Left, 26, 3),
            item._checkMark = Kit.Switch(item.OnToggleChanged).At(Align.Right, -24, 3)).Also(item);
        return item;
    }

    public void SetData(string text, NotificationGroup id, Action<NotificationGroup, bool>? changeToggleCb)
    {
        // Set silently, because filling the row is not a change by the player. A raised event
        // would reach the callback and group of an earlier SetData, which are replaced only below.
        _checkMark.SetSilently(GameRoot.Instance.SettingsManager.NotificationSettings[id]);
        _notificationType = id;
        _text.Text = text;
        _changeToggle = changeToggleCb;
    }

    /// <summary>
    /// Nothing is stored here: saving the new state is left to the callback.
    /// </summary>
    private void OnToggleChanged(bool isOn) => _changeToggle?.Invoke(_notificationType, isOn);
}
