/*
 * Follows the window manager's shown and hidden signals, which it joins in the callback registered
 * at start, and sets the global multi-touch switch when the window is the settings one.
 */
using Hollowmere.Client.Features.Settings;

namespace Hollowmere.Client.Ui.Windows;

/// <summary>Switches pinching off while the settings are open.</summary>
internal sealed class MultiTouchManager : Component
{
    private const string SettingsId = "SettingsWindow";

    /// <summary>
    /// Asks for the present state instead of relying on a signal, so it is right whenever the sync
    /// finishes.
    /// </summary>
    public void CheckSettingWindow() => Input.MultiTouchEnabled = !WindowsManager.Instance.IsShown(SettingsId);

    public void OnWindowShown(Window window) => Switch(window, enabled: false);

    public void OnWindowHide(Window window) => Switch(window, enabled: true);

    public void DisableMultiTouchTemporary()
    {
    }

    protected override void OnStart() => MainSceneManager.Instance.RegisterManager(() =>
    {
        GameRoot.Instance.SyncFinished.Add(CheckSettingWindow);
        WindowsManager.Instance.WindowShown.Add(OnWindowShown);
        WindowsManager.Instance.WindowHided.Add(OnWindowHide);
    });

    /// <summary>
    /// The switch is static and would stay off if this went while the settings were open.
    /// </summary>
    protected override void OnDestroy() => Input.MultiTouchEnabled = true;

    private static void Switch(Window window, bool enabled)
    {
        if (window is SettingsWindow)
            Input.MultiTouchEnabled = enabled;
    }
}
