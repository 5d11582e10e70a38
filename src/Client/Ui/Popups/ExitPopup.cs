namespace Hollowmere.Client.Ui.Popups;

/// <summary>Asks whether to leave the game.</summary>
internal sealed partial class ExitPopup : Popup
{
    public static void QuitApplication() => GameLoop.Quit();
}
