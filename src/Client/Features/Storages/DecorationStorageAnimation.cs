namespace Hollowmere.Client.Features.Storages;

/// <summary>Flies the picture of a building that is put away to a button, and counts the stored buildings on it.</summary>
internal sealed class DecorationStorageAnimation : BaseFlightAnimation
{
    private static readonly Vector2 StartShift = new(-4, 77);

    private GameMessenger? _events;

    [Wired] public Label Size { get; set; }

    public void UpdateStorageSize() => Size.Text = $"{MainSceneManager.Instance.UserProfile.City.BuildingStorage.Count}";

    protected override void StartEx()
    {
        _events = EventMessenger.Instance.GameEvents;
        _events.BuildingToStorageAdded += OnBuildingToStorageAdded;
        UpdateStorageSize();
    }

    protected override void OnDestroy() => _events?.BuildingToStorageAdded -= OnBuildingToStorageAdded;

    private void OnBuildingToStorageAdded(City city, BuildingArgs args)
    {
        UpdateStorageSize();
        var element = SpawnRewardElement(1, canvasPosition: null, args.Building.Point.Get3DPosition());
        element.Icon = GameRoot.Instance.Data.Get<BuildingsDataManager>().BuildingById[args.Building.Prop.Id].Preview;
        element.UiNode.AnchoredPosition += StartShift;
    }
}
