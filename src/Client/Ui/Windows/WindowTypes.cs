namespace Hollowmere.Client.Ui.Windows;

internal enum WindowState
{
    Opened,
    Closed,
    CloseAnimation,
    OpenAnimation,
}

internal enum WindowSoundType
{
    Default,
    Popup,
    None,
    Custom,
}

/// <summary>Decides what opening a window does to the others. The first three are stacks, of which only the top shows.</summary>
internal enum QueueLevel
{
    /// <summary>The plain windows: the ones that count as open for the camera, the back key and the HUD.</summary>
    SimplyWindows,
    GameStates,
    SubStates,

    /// <summary>Panels that are open side by side.</summary>
    Uncontrolled,
}

/// <summary>Where among the windows one is drawn, from back to front. Popups are in front of them all.</summary>
internal enum WindowLayer
{
    Panels,
    Windows,
    Hud,
}

/// <summary>What a window is opened with. Each window derives its own.</summary>
internal abstract class WindowContentBase;

internal class WindowEventArgs
{
    /// <summary>Set while a window is about to show, it cancels the opening.</summary>
    public bool Break { get; set; }
}
