/*
 * Opens the wheel's window when its click handler is called.
 */
namespace Hollowmere.Client.Ui.Hud;

internal sealed class FortuneWheelButton : Component
{
    public void OnClick() => WindowsManager.Instance.ShowByUID("WheelOfFortune");
}
