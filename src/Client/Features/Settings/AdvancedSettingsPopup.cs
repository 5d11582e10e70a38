/*
 * Ties each of the popup's two switches to one advanced setting, read once at the start and
 * written at every change.
 */
namespace Hollowmere.Client.Features.Settings;

internal sealed partial class AdvancedSettingsPopup : Popup
{
    [Wired] private Toggle _checkMarkCash;
    [Wired] private Toggle _checkMarkAvatar;

    protected override void OnStart()
    {
        Bind(_checkMarkCash, AdvandedSettingsType.ShowSpendCashApprove);
        Bind(_checkMarkAvatar, AdvandedSettingsType.ShowAvatarInGame);
    }

    /// <summary>
    /// The handler captures the type, so one method serves both switches and a change goes straight
    /// to the settings manager.
    /// </summary>
    private static void Bind(Toggle toggle, AdvandedSettingsType type)
    {
        var settings = GameRoot.Instance.SettingsManager;
        toggle.Changed.Add(on => settings.UpdateSettingsParametr(new AdvancedSettingsParametrs { AdvancedSettingsType = type, IsOn = on }));
        toggle.IsOn = settings.AdvancedSettings[type];
    }
}
