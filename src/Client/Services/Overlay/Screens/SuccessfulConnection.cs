/*
 * Shows that the sign-in by e-mail succeeded and waits for the player to accept. The button calls
 * the window's Accept, which raises the event, and the state answers it by moving to the main
 * screen.
 */
using Hollowmere.Client.Services.Overlay.Resources;

namespace Hollowmere.Client.Services.Overlay.Screens;

internal interface ISuccessfulConnectionWindow : IWindow
{
    event Action? AcceptButtonClickEvent;
}

/// <summary>Confirms a sign-in by e-mail.</summary>
internal sealed partial class SuccessfulConnectionWindow : Window, ISuccessfulConnectionWindow
{
    public event Action? AcceptButtonClickEvent;

    /// <summary>
    /// Handed to the button directly in the template, so this window needs no OnCreate to connect
    /// it.
    /// </summary>
    public void Accept() => AcceptButtonClickEvent?.Invoke();

    [Template(ResourceMapper.Folder + "SuccessfulConnection/Window - SuccessfulConnection")]
    private static SuccessfulConnectionWindow Template() => OverlayKit.Page<SuccessfulConnectionWindow>("SuccessfulConnection", window =>
    [
        Kit.Gap(30),
        Kit.Area(300, 240, Kit.Rays(280), Kit.Icon("Icons/Check", 170)),
        OverlayKit.Heading("SuccessfulConnection.Title"),
        OverlayKit.Paragraph("SuccessfulConnection.Description", 860),
        OverlayKit.Button("SuccessfulConnection.Accept", window.Accept, Hue.Green, 360),
    ]);
}

internal sealed class SuccessfulConnectionWindowState : BaseWindowState
{
    /// <summary>
    /// Set by the load callback; stays null if the state is left before that.
    /// </summary>
    private ISuccessfulConnectionWindow? _window;

    public override void OnEnterState(OverlayController overlay)
    {
        base.OnEnterState(overlay);
        LoadScreen<ISuccessfulConnectionWindow>(ViewNames.SUCCESSFUL_CONNECTION, window =>
        {
            _window = window;
            window.AcceptButtonClickEvent += OnAcceptButtonClick;
        });
    }

    public override void OnExitState()
    {
        // Removed before the window is given up, so a later click cannot cause a transition from a
        // state already left.
        _window?.AcceptButtonClickEvent -= OnAcceptButtonClick;
        Leave(_window);
    }

    /// <summary>
    /// No busy test is needed, as this state starts no request.
    /// </summary>
    private void OnAcceptButtonClick() => overlay.Transition(new MainWindowState());
}
