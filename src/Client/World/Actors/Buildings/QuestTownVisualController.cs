/*
 * Keeps each building's decorations in step with its state. On start, and when the PlayerCity
 * window shows, UpdateVisual hides every entry and rebuilds the view from the profile; a newly
 * obtained profile goes through ShowCompleted alone. A single state change touches only the group
 * of the building concerned.
 */
namespace Hollowmere.Client.World.Actors.Buildings;

/// <summary>Brings people and decorations to the space centre's buildings as they are completed.</summary>
internal sealed partial class QuestTownVisualController : Component
{
    [Wired] private List<QuestBuilding> _buldingList;

    /// <summary>
    /// Kept so that OnDestroy leaves the same messenger that OnStart joined; null if OnStart never
    /// ran.
    /// </summary>
    private GameMessenger? _messenger;

    public void UpdateVisual()
    {
        _buldingList.ForEach(static entry => entry.Decorations.SetActive(false));
        ShowCompleted(GameRoot.Instance.UserProfile);
    }

    protected override void OnStart()
    {
        _messenger = EventMessenger.Instance.GameEvents;
        _messenger.BuildingStateChanged += OnBuildingStateChanged;
        GameRoot.Instance.serverAPI.UserProfileObtained.Add(OnUserProfileObtained);
        MainSceneManager.Instance.RegisterManager(() =>
            WindowsManager.Instance.GetWindowById("PlayerCity")?.Showing.Add((_, _) => UpdateVisual()));
        UpdateVisual();
    }

    protected override void OnDestroy() => _messenger?.BuildingStateChanged -= OnBuildingStateChanged;

    private QuestBuilding? EntryOf(BuildingBase building) => _buldingList.Find(entry => entry.BuildingName == building.Prop.Name);

    /// <summary>
    /// Only switches nodes on, which is why UpdateVisual hides them first. Buildings without an
    /// entry are passed over.
    /// </summary>
    private void ShowCompleted(UserProfile profile)
    {
        foreach (var building in profile.City.Buildings.Where(static building => building.State.Type == BuildingStateType.Completed))
            EntryOf(building)?.Decorations.SetActive(true);
    }

    private void OnUserProfileObtained(UserProfileObtainedEvent obtained) => ShowCompleted(obtained.Profile);

    private void OnBuildingStateChanged(City city, BuildingStateChangedArgs args)
    {
        if (args.NewState.Type != BuildingStateType.Completed || EntryOf(args.Building) is not { } completed)
            return;

        // Completing TrainingCenter2 shows its figures and hides those of TrainingCenter1 and
        // TrainingCenter3; other groups stay as they are.
        foreach (var entry in _buldingList.Where(entry => entry.GroupID == completed.GroupID))
            entry.Decorations.SetActive(entry == completed);
    }

    /// <param name="GroupID">The stages of one building share it, and replace each other.</param>
    private sealed record QuestBuilding(string BuildingName, Node Decorations, int GroupID);
}
