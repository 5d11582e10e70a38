namespace Hollowmere.Client.World.Actors.Farms;

/// <summary>
/// Sends a farm's field hands to work once the farm has its building, and holds the wandering farmer back while the farm is
/// hidden, as under the building mover.
/// </summary>
internal sealed class FarmhandsShift : Component
{
    private bool _hasStarted;

    [Wired] public BuildingController View { get; set; }

    [Wired(Optional = true)] public FarmerCharacterController? PathWorker { get; set; }

    [Wired(Optional = true)] public FarmerAnimationHandler? Wanderer { get; set; }

    protected override void OnCreate()
    {
        View.InitializeCompleted.Add(OnInitialized);
        View.HidedBuilding.Add(OnHidden);
        View.ShowedBuilding.Add(OnShown);
    }

    protected override void OnDestroy()
    {
        View.InitializeCompleted.Remove(OnInitialized);
        View.HidedBuilding.Remove(OnHidden);
        View.ShowedBuilding.Remove(OnShown);
    }

    // A view taken from the pool for another farm keeps its hands at their work.
    private void OnInitialized()
    {
        if (_hasStarted)
            return;

        _hasStarted = true;
        PathWorker?.StartWork();
        Wanderer?.StartAnimation();
    }

    private void OnHidden() => Wanderer?.StopAnimation();

    private void OnShown()
    {
        if (_hasStarted)
            Wanderer?.StartAnimation();
    }
}
