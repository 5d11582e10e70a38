/*
 * Builds and shows the notice for rewards that found no room. RewardCantDeliveredHandler picks one
 * storage type and turns it into popup content: the mine has a fixed text, while barn and silos
 * share FullStorageNotice, which offers an upgrade only where one exists. Accepting that offer
 * runs OfferUpgrade, which leads the player to the building.
 */
namespace Hollowmere.Client.Net;

// The notices of a full storage.
partial class ActionErrorsHandler
{
    /// <summary>Shows the storage that has no room for the first product among the rewards.</summary>
    public void RewardCantDeliveredHandler(IEnumerable<RewardBase> rewards)
    {
        // Only the first material counts: for a coin reward, a Store product and a Barn product,
        // the silos notice appears. Without a material the type is null, which the warnings below
        // tell apart from a type that has no notice.
        var storageType = rewards.OfType<MaterialReward>().FirstOrDefault()?.Product.StorageType;
        var notice = storageType switch
        {
            StorageType.Barn => FullStorageNotice(StorageType.Barn, buildingName: "Barn"),
            StorageType.Store => FullStorageNotice(StorageType.Store, buildingName: "Silos"),
            StorageType.Mine => FullMineNotice(),
            _ => null,
        };

        if (notice is not null)
            Show("ObjectPopup", notice, accepted: null, singleMode: true);
        else if (storageType is null)
            Log.Warning("The rewards that could not be delivered hold no product.");
        else
            Log.Warning($"There is no notice for a full storage of the type {storageType}.");
    }

    private ObjectPopupContent FullMineNotice() => new()
    {
        Title = _fullMineTitle.GetLocalizedString(),
        Description = _fullMineDesc.GetLocalizedString(),
        ButtonTooltip = _fullMineButton.GetLocalizedString(),
        Icon = _fullMineIcon,
    };

    private ObjectPopupContent FullStorageNotice(StorageType storageType, string buildingName)
    {
        var buildings = Profile.City.Buildings;
        // First throws if the city has no building of this name, so the name must match a
        // Prop.Name exactly.
        var building = buildings.First(each => each.Prop.Name == buildingName);
        var asset = GameRoot.Instance.Data.Get<BuildingsDataManager>().BuildingById[building.Prop.Id];
        var isBarn = storageType == StorageType.Barn;
        var notice = new ObjectPopupContent { Title = (isBarn ? _fullBarnTitle : _silosTitle).GetLocalizedString() };

        // At the limit the notice gets no callback. A level 4 storage can grow only if its Levels
        // hold the key 5.
        if (!buildings.OfType<BarnBuilding>().Any(CanBeUpgraded))
        {
            notice.Description = (isBarn ? _barnMaxLimit : _silosMaxLimit).GetLocalizedString();
            notice.Icon = asset.Preview;
            return notice;
        }

        notice.Description = (isBarn ? _fullBarnDesc : _silosDesc).GetLocalizedString();
        notice.ButtonTooltip = _fullBarnButton.GetLocalizedString();
        notice.ButtonState = true;
        notice.Texture = RenderView(asset);
        notice.Callbacks.Push(() => OfferUpgrade(building, storageType));
        return notice;

        bool CanBeUpgraded(BarnBuilding storage) =>
            storage.Prop is BarnBuildingProp prop && prop.StorageType == storageType && prop.Levels.ContainsKey(storage.Level + 1);
    }

    private static Texture RenderView(BuildingAsset asset)
    {
        // A preview is rendered as it is. Without one, a clone of the template must first get the
        // asset's view references.
        if (asset.Preview is { } preview)
            return PrefabRenderer.Instance.Renderer(preview);

        var view = asset.TemplatePrefab!.Node.Clone();
        view.Require<BuildingController>().ApplyViewReferences(asset);
        return PrefabRenderer.Instance.Renderer(view);
    }

    private static void OfferUpgrade(BuildingBase building, StorageType storageType)
    {
        // Does nothing once neither a window nor a popup is shown.
        if (!WindowsManager.Instance.IsShownAny() && !PopupManager.Instance.IsShownAny())
            return;

        WindowsManager.Instance.CloseAllWindows();
        MainSceneManager.Instance.CameraController.MoveCameraToPosition(building.Point.Get3DPosition().XY());
        PopupManager.Instance.ShowBarnUpgradePopup(storageType);
    }
}
