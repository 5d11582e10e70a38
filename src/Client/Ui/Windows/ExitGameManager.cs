namespace Hollowmere.Client.Ui.Windows;

/// <summary>
/// The back key: it closes the topmost popup, else the topmost window, else the friends' strip, else asks whether to leave the game.
/// </summary>
internal sealed class ExitGameManager : Component
{
    private bool _blockShow;

    private bool IsBlocked =>
        _blockShow || InputField.IsTyping || NativeDialog.IsShown || !MainSceneManager.Instance.IsActive ||
        GameRoot.IsTutorialRunning || GameRoot.Instance.AdvertisementManager.IsVideoPlayed ||
        ApplicationContext.Instance.Pellicor.IsInOverlay;

    private static FriendsWindow? Friends => WindowsManager.Instance.GetWindowById<FriendsWindow>(MainPanel.FriendsId);

    protected override void OnStart() => MainSceneManager.Instance.RegisterManager(() =>
    {
        PopupManager.Instance.GetPopup("ServerErrorsPopup")?.Showed.Add((_, _) => _blockShow = true);
        GameRoot.Instance.MustUpdateEvent.Add(_ => _blockShow = true);
    });

    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.Escape) || IsBlocked)
            return;

        if (PopupManager.Instance.IsShownAny())
            PopupManager.Instance.HideFirstPopup();
        else if (WindowsManager.Instance.IsShownAny())
            WindowsManager.Instance.CloseFirstWindow();
        else if (Friends is { IsOpen: true, IsPanelShow: true } friends)
            friends.ShowFriendsPanel();
        else
            PopupManager.Instance.Show("ExitPopup");
    }
}
