/*
 * Picks the window for a clicked field by the state of its box: crops when idle, the timer while
 * working, the harvest when completed. Showing it subscribes to the game's events and then
 * dispatches. When the shown field's box changes state, the map selection is cleared, and when a
 * building is unselected, DoHide closes the field windows and this one at the end of the frame.
 * Hiding or destroying it unsubscribes.
 */
namespace Hollowmere.Client.Features.Fields;

internal sealed class DiveWindowContent : WindowContentBase
{
    /// <summary>None when the tapped building is not a field.</summary>
    public required DiveBuilding? Building { get; set; }
}

/// <summary>Has no looks of its own: it opens the window that suits a clicked field, and closes it when the field is let go.</summary>
internal sealed class DiveWindow : Window
{
    public const string Id = "DiveWindow";
    public const string HARVEST_WINDOW = "HarvestWindow";
    public const string PLANTER_WINDOW = "PlanterWindow";
    public const string WORKING_WINDOW = "DiveWorkingWindow";

    private static readonly string[] FieldWindows = [HARVEST_WINDOW, PLANTER_WINDOW, WORKING_WINDOW];

    /// <summary>
    /// Doubles as the mark of being subscribed. Keeping the messenger itself means the handler is
    /// taken off the same object it was put on, even if GameEvents has come to return another.
    /// </summary>
    private GameMessenger? _events;

    private static WindowsManager Windows => WindowsManager.Instance;

    protected override void ShowAfter()
    {
        Subscribe();
        StopCoroutine(nameof(DoHide));
        Dispatch(RequireContent<DiveWindowContent>());
        AudioManager.Play("field_tap");
    }

    protected override void HideBefore(WindowEventArgs args) => Unsubscribe();

    protected override void OnUserProfileChanged() => Windows.CloseByUID(Id);

    protected override void OnDestroy() => Unsubscribe();

    // It is on a level of its own, because the plain windows that it opens would replace it.
    [Template(Id)]
    private static DiveWindow Template() => Kit.Overlay<DiveWindow>(QueueLevel.SubStates, _ => []);

    /// <summary>
    /// Closes the windows of the other states before opening the right one. A state without a case
    /// leaves everything as it is.
    /// </summary>
    private static void Dispatch(DiveWindowContent content)
    {
        var field = content.Building!;
        switch (field.Box.Type)
        {
            case ProductionBoxStateType.Idle:
                CloseFieldWindows(except: PLANTER_WINDOW);
                OfferCrops(field);
                break;
            case ProductionBoxStateType.Working:
                CloseFieldWindows(except: WORKING_WINDOW);
                Windows.ShowByUID(WORKING_WINDOW, content);
                break;
            case ProductionBoxStateType.Completed:
                CloseFieldWindows(except: HARVEST_WINDOW);
                // A harvest window that is already up is left alone, while the working window is
                // shown again with the new content so that its timer moves to the new field.
                if (!Windows.IsShown(HARVEST_WINDOW))
                    Windows.ShowByUID(HARVEST_WINDOW, content);
                break;
        }
    }

    private static void OfferCrops(DiveBuilding field)
    {
        if (Windows.IsShown(PLANTER_WINDOW))
            Windows.GetWindowById<DivePlanterWindow>(PLANTER_WINDOW)?.UpdateStartBuilding(field);
        else
            Windows.ShowByUID(PLANTER_WINDOW, DivePlanterWindowContent.For(field));
    }

    private static void CloseFieldWindows(string? except = null)
    {
        // Without an exception no id equals null, so all three windows are closed.
        foreach (var id in FieldWindows.Where(id => id != except))
            Windows.CloseByUID(id);
    }

    private void Subscribe()
    {
        // Showing again without a hide in between must not add the handlers twice, or one box
        // change would be handled twice.
        if (_events is not null)
            return;

        EventMessenger.Instance.BuildingUnselected.Add(OnBuildingUnselected);
        _events = EventMessenger.Instance.GameEvents;
        _events.BuildingProductionBoxStateChanged += OnBoxStateChanged;
    }

    private void Unsubscribe()
    {
        EventMessenger.Instance.BuildingUnselected.Remove(OnBuildingUnselected);
        _events?.BuildingProductionBoxStateChanged -= OnBoxStateChanged;
        _events = null;
    }

    private void OnBuildingUnselected(SceneObject sender, SelectBuildingEventArgs args) => StartCoroutine(DoHide());

    private void OnBoxStateChanged(City city, BuildingProductionBoxArgs args)
    {
        // Changes in other fields are ignored. Sowing the shown field counts as a change, which is
        // why the crop window closes after the first field while the drag goes on.
        if (args.Building == RequireContent<DiveWindowContent>().Building)
            MapClickManager.Instance.UnselectAll();
    }

    // It waits, so that a click on another field in the same frame can keep the windows open.
    private IEnumerator DoHide()
    {
        yield return Wait.EndOfFrame;
        CloseFieldWindows();
        Hide();
    }
}
