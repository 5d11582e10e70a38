namespace Hollowmere.Client.Features.Storages;

/// <summary>Flies the picture of a building that is put away to a button, and counts the stored buildings on it.</summary>
internal sealed class DecorationStorageAnimation : BaseFlightAnimation
{
    private static readonly Vector2 StartShift = new(-4, 77);

    private GameMessenger? _events;

    [Wired] public Label Size { get; set; }

    /// <summary>What holds the count, if anything: it is hidden while nothing is stored.</summary>
    public Node? Badge { get; set; }

    public void UpdateStorageSize()
    {
        var count = MainSceneManager.Instance.UserProfile.City.BuildingStorage.Count;
        Size.Text = $"{count}";
        Badge?.SetActive(count > 0);
    }

    protected override void StartEx()
    {
        _events = EventMessenger.Instance.GameEvents;
        _events.BuildingToStorageAdded += OnBuildingToStorageAdded;
        _events.BuildingAdded += OnBuildingAdded;
        UpdateStorageSize();
    }

    protected override void OnDestroy()
    {
        if (_events is null)
            return;

        _events.BuildingToStorageAdded -= OnBuildingToStorageAdded;
        _events.BuildingAdded -= OnBuildingAdded;
    }

    // A building placed back from the storage leaves one fewer there.
    private void OnBuildingAdded(City city, BuildingArgs args) => UpdateStorageSize();

    private void OnBuildingToStorageAdded(City city, BuildingArgs args)
    {
        UpdateStorageSize();
        var element = SpawnRewardElement(1, canvasPosition: null, args.Building.Point.Get3DPosition());
        element.Icon = GameRoot.Instance.Data.Get<BuildingsDataManager>().BuildingById[args.Building.Prop.Id].Preview;
        element.UiNode.AnchoredPosition += StartShift;
    }
}
