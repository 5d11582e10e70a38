/*
 * Runs the map's overlay of buttons and the panel that stands over a chosen town. While it is open
 * it listens to GlobalMapMessenger: a single tap on a town leads to SelectCity, and building
 * selections are raised again on EventMessenger. Town panels come from a pool and go back to it
 * through their Hided signal, which is raised when the hide animation ends. For that long an old
 * panel and a new one can both be on the map.
 */
namespace Hollowmere.Client.World.GlobalMaps;

/// <summary>The buttons of the map. It also opens a town's panel, and passes clicks on buildings on to the town's handlers.</summary>
internal sealed class GlobalMapPanel : Window
{
    public const string Id = "GlobalMapMainPanel";

    public static GlobalMapPanel Instance => WindowsManager.Instance.GetWindowById<GlobalMapPanel>(Id)!;

    public SelectedCityUI? CurrentSelectedCityUI { get; private set; }

    public GlobalMapCity? SelectedCity => CurrentSelectedCityUI?.City;

    /// <summary>
    /// Built at first use, under the map's own UI container.
    /// </summary>
    private ObjectPool<SelectedCityUI> SelectedCityUIPool =>
        field ??= new(Templates.Get<SelectedCityUI>(nameof(SelectedCityUI)), 0, UIRoot.Instance.GlobalMapUIContainer);

    public void SelectCity(GlobalMapCity city)
    {
        if (SelectedCity == city)
            return;

        // The old panel only starts to hide here; it reaches OnSelectCityUIHided after the next
        // one has become current.
        CurrentSelectedCityUI?.Hide();
        CurrentSelectedCityUI = SelectedCityUIPool.PopLast();
        CurrentSelectedCityUI.Show(city);
        // Added at each showing, as the handler clears the signal when the panel goes back to the
        // pool.
        CurrentSelectedCityUI.Hided.Add(OnSelectCityUIHided);
    }

    public void CloseGlobalMap() => GlobalMapState.Instance.CloseGlobalMap();

    public void ShowAirport() => WindowsManager.Instance.ShowByUID(Airport.Id);

    public void ShowEditorWindow() =>
        WindowsManager.Instance.ShowByUID(GlobalMapEditor.Id, new GlobalMapEditorContent(MainSceneManager.Instance.GlobalMap));

    protected override void ShowAfter()
    {
        var map = GlobalMapMessenger.Instance;
        map.ClickCity.Add(OnClickCity);
        map.BuildingSelected.Add(OnBuildingSelected);
        map.BuildingUnselected.Add(OnBuildingUnselected);
        WorldUIContainer.Instance.Show();
    }

    protected override void HideAfter()
    {
        base.HideAfter();
        var map = GlobalMapMessenger.Instance;
        // Undoes ShowAfter handler by handler; one left behind would run twice after the next
        // showing.
        map.ClickCity.Remove(OnClickCity);
        map.BuildingSelected.Remove(OnBuildingSelected);
        map.BuildingUnselected.Remove(OnBuildingUnselected);
        CurrentSelectedCityUI?.Hide();
    }

    private void OnClickCity(SceneObject sender, ClickCityEventArgs args)
    {
        if (args.ClickType == ClickType.SingleTap)
            SelectCity(args.City);
    }

    // A copy each, so that what the town's listeners do to theirs can't reach the global map's.
    private void OnBuildingSelected(SceneObject sender, SelectBuildingEventArgs args) =>
        EventMessenger.Instance.BuildingSelected.Raise(this, Copy(args));

    private void OnBuildingUnselected(SceneObject sender, SelectBuildingEventArgs args) =>
        EventMessenger.Instance.BuildingUnselected.Raise(this, Copy(args));

    private static SelectBuildingEventArgs Copy(SelectBuildingEventArgs args) =>
        new() { Point = args.Point, Building = args.Building, ClickType = args.ClickType };

    private void OnSelectCityUIHided(SelectedCityUI panel)
    {
        // Without this, a reused panel would carry two handlers and be pushed to the pool twice.
        panel.Hided.Clear();
        SelectedCityUIPool.Push(panel);
        // When town A's panel gives way to B's, A finishes hiding while B is current, and B must
        // stay selected.
        if (panel == CurrentSelectedCityUI)
            CurrentSelectedCityUI = null;
    }

    [Template(Id)]
    private static GlobalMapPanel Template() => Kit.Overlay<GlobalMapPanel>(QueueLevel.Uncontrolled, panel =>
    [
        MapKit.Corner(
            MapKit.Button("Icons/Move", "arrange", "Arrange", panel.ShowEditorWindow),
            MapKit.Button("Icons/Aircraft", "airport", "Airport", panel.ShowAirport),
            MapKit.HomeButton(panel.CloseGlobalMap)),
    ]).FitsNarrowScreens();
}
