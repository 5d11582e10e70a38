namespace Hollowmere.Client.Ui.Windows;

/// <summary>A window that belongs to one building of the town, and needs its art record.</summary>
internal abstract class BuildingWindow : Window
{
    public BuildingBase? TargetBuilding
    {
        get;
        set
        {
            var isNew = field != value;
            if (isNew)
            {
                field = value;
                var assets = GameRoot.Instance.Data.Get<BuildingsDataManager>().BuildingById;
                CachedAssets = value is null ? null : assets.GetValueOrDefault(value.Prop.Id);
            }

            OnTargetBuildingSet(isNew);
        }
    }

    public BuildingAsset? CachedAssets { get; set; }

    protected abstract void OnTargetBuildingSet(bool isNewbuilding);
}
