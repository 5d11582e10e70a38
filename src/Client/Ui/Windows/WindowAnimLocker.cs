namespace Hollowmere.Client.Ui.Windows;

/// <summary>Keeps the controls of the window on its node from working while it opens or closes.</summary>
internal sealed class WindowAnimLocker : Component
{
    private Window _window = null!;
    private CanvasGroup _group = null!;

    protected override void OnCreate()
    {
        _window = Node.Require<Window>();
        _group = Node.Require<CanvasGroup>();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnLateUpdate() => Refresh();

    private void Refresh() =>
        _group.Interactable = _window.WindowState is not (WindowState.OpenAnimation or WindowState.CloseAnimation);
}
