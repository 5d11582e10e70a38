namespace Hollowmere.Client.World.Builders.Tiles;

/// <summary>The way into the painting windows, with a switch that hides the buildings.</summary>
internal sealed partial class EditModeWindow : Window
{
    private bool _needHide = true;

    public void SwitchToGroundsMode() => SwitchTo("LandscapeBuilder");

    public void SwitchToRoadsMode() => SwitchTo("RoadBuilder");

    public void SwitchToPavementsMode() => SwitchTo("PavementBuilder");

    public void HideBuildings()
    {
        WorldEditor.ToggleBuildings();
        MapClickManager.Instance.UnselectAll();
    }

    /// <summary>Stored buildings are placed from the shop, so there is no such window.</summary>
    public void ShowStorageWindow()
    {
    }

    public void OnHideClick()
    {
        _needHide = true;
        Hide();
    }

    protected override void OnStart() =>
        MainSceneManager.Instance.RegisterManager(() => WindowsManager.Instance.WindowShown.Add(OnWindowShown));

    // Each showing starts as one that shows the buildings when it closes: a switch to a painting window in an earlier
    // showing would otherwise leave them hidden after Escape closes this one.
    protected override void ShowBefore(WindowEventArgs args) => _needHide = true;

    protected override void HideBefore(WindowEventArgs args)
    {
        if (_needHide)
            WorldRoot.Instance.Buildings.Hide(false);
    }

    /// <summary>The town's panels come back for a moment between this window and a painting one.</summary>
    private static bool KeepsBuildingsHidden(Window window) =>
        window is EditModeWindow or TileBuilderWindow || window.Node.Name.Replace("(Clone)", "") is "MainMenuPanel" or "FriendsWindow";

    private void SwitchTo(string windowId)
    {
        _needHide = false;
        Hide();
        WindowsManager.Instance.ShowByUID(windowId);
    }

    private void OnWindowShown(Window window)
    {
        if (!KeepsBuildingsHidden(window))
            WorldRoot.Instance.Buildings.Hide(false);
    }
}
