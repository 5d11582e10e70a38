namespace Hollowmere.Client.Ui.Windows;

/// <summary>
/// The back key: it closes the developer console, else the topmost popup, else the topmost window, else asks whether to
/// leave the game.
/// </summary>
internal sealed class ExitGameManager : Component
{
    private bool _blockShow;

    // On a phone the keyboard being typed on, a native dialog, a playing video and the account overlay take the back key
    // before the game does; here they take Escape, and the game must not act on the same press too.
    private bool IsBlocked =>
        _blockShow || InputField.HoldsEscape || NativeDialog.IsShown || !MainSceneManager.Instance.IsActive ||
        GameRoot.IsTutorialRunning || GameRoot.Instance.AdvertisementManager.IsVideoPlayed ||
        ApplicationContext.Instance.Pellicor.IsInOverlay;

    protected override void OnStart() => MainSceneManager.Instance.RegisterManager(() =>
    {
        PopupManager.Instance.GetPopup("ServerErrorsPopup")?.Showed.Add((_, _) => _blockShow = true);
        GameRoot.Instance.MustUpdateEvent.Add(_ => _blockShow = true);
    });

    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.Escape))
            return;

        // The developer console stands over everything, lessons too, and is closed first.
        if (CommandConsole.Shown is { } console)
        {
            console.Hide();
            return;
        }

        if (IsBlocked)
            return;

        if (PopupManager.Instance.IsShownAny())
            PopupManager.Instance.HideFirstPopup();
        else if (WindowsManager.Instance.IsShownAny())
            WindowsManager.Instance.CloseFirstWindow();
        else
            PopupManager.Instance.Show("ExitPopup");
    }
}
