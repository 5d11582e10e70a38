/*
 * Opens popups with ready-made content. Each method builds the content for one popup id and passes
 * both to Show; the two must match, because a popup asks for its content by type.
 * ShowAcceleratePopup and ShowBarnUpgradePopup also push what accepting does onto the callbacks,
 * and do so before Show.
 */
namespace Hollowmere.Client.Ui.Popups;

// The popups that several features open with the same content.
partial class PopupManager
{
    /// <summary>
    /// The title and the text are looked up by token, while the button's "OK" is a literal and
    /// stays the same in every language.
    /// </summary>
    public void ShowWorkInProgressPopup() => Show(
        "ImagePopup",
        new ImagePopupContent { Title = Text("WorkInProgress_Title"), Tooltip = Text("WorkInProgress_Desc"), ButtonTooltip = "OK" },
        singleMode: true);

    public void ShowNotEnoughtCashPopup() => Show("ImagePopup", new ImagePopupContent
    {
        Title = Text("Shortage_Cash_Title"),
        Tooltip = Text("Shortage_Cash_Desc"),
        ButtonTooltip = Text("Notice_Close"),
        Icon = ProjectIcons.Instance.CashIcon,
    });

    /// <param name="action">Runs if the player accepts, and does the paying.</param>
    public void ShowAcceleratePopup(int price, Action? action, string? sourceId = null, string? itemId = null)
    {
        var content = new AcceleratePopupContent
        {
            Title = Text("Accelerate_Title"),
            Tooltip = Text("Accelerate_Desc"),
            ButtonTooltip = Text("Accelerate_Button"),
            Icon = ProjectIcons.Instance.MaterialIcon,
            Requirements = [new CashRequirement(price)],
            SourceId = sourceId,
            ItemId = itemId,
        };
        // Accepting calls each entry of the stack without a null check, so a null must not be
        // pushed.
        if (action is not null)
            content.Callbacks.Push(action);
        Show("AcceleratePopup", content);
    }

    /// <summary>Offers the storage's next level; its callers offer it only below the top level.</summary>
    public void ShowBarnUpgradePopup(StorageType storageType)
    {
        var scene = MainSceneManager.Instance;
        // First throws if the city has no building of this storage type, so the profile must hold
        // one before this is called.
        var storage = scene.UserProfile.City.Buildings.OfType<BarnBuilding>()
            .First(building => building.Prop is BarnBuildingProp prop && prop.StorageType == storageType);
        // A storage at level 2 is offered Levels[3]. Nothing here checks that the entry exists,
        // which is why the callers' limit matters.
        var next = ((BarnBuildingProp)storage.Prop).Levels[storage.Level + 1];

        // Only the price is used here; if it isn't zero, the upgrade is later told to use money.
        scene.GameAPI.Utils.CanPassProfileRequirementsUsingMoney(next.Requirements, out var price);
        // The category and the trigger id must name the same kind of storage. If the next level is
        // 3, a barn gives storage_3 and any other type silo_3.
        var (category, triggerId) = storageType == StorageType.Barn
            ? (CurrencySpentCategory.UpgradeStorage, $"storage_{next.Level}")
            : (CurrencySpentCategory.UpgradeSilo, $"silo_{next.Level}");
        var content = new MaterialRequirementPopupContent
        {
            Title = Localization.GetLocalizedString(storage.Prop.Name, LangSection.Buildings),
            Tooltip = Text("BarnUpgrade_Desc"),
            Requirements = next.Requirements,
            SourceTriggerId = AnalyticsManager.GetSourceStringId(category),
            TriggerId = triggerId,
        };
        // Nothing is upgraded until the player accepts. The price is captured as the popup opens,
        // so useMoney is settled then and not on acceptance.
        content.Callbacks.Push(() => scene.UpgradeBarn(storage.Point, next.Requirements, category, triggerId, useMoney: price != 0));
        Show("BuyMaterial", content, singleMode: true);
    }

    /// <summary>
    /// Shares its popup id and content type with the train overload. Only BuildingProp is set here
    /// and only TrainProp there, so the popup has to work with either one.
    /// </summary>
    public void ShowUpgradesPopup(AcademyOfIndustryBuildingLevelCost buildingProp, BuildingBase buildingBase, int buildingLevel) =>
        Show(
        "UpgradesPopup",
        new UIAcademyOfIndustryPopupContent { BuildingProp = buildingProp, BuildingBase = buildingBase, BuildingLevel = buildingLevel },
        singleMode: true);

    /// <summary>
    /// The train's level travels in BuildingLevel, as the content has one level for both cases.
    /// </summary>
    public void ShowUpgradesPopup(AcademyOfIndustryTrainLevelCost trainProp, BuildingBase buildingBase, int trainLevel) => Show(
        "UpgradesPopup",
        new UIAcademyOfIndustryPopupContent { TrainProp = trainProp, BuildingBase = buildingBase, BuildingLevel = trainLevel },
        singleMode: true);

    /// <summary>
    /// Opens "UpgradePopup", a different id from the "UpgradesPopup" above, with a content type of
    /// its own that names a single characteristic.
    /// </summary>
    public void ShowUpgradePopup(
        AcademyOfIndustryBuildingLevelCost buildingProp,
        BuildingBase buildingBase,
        BuildingUpgradePlanCharacteristicUpgrades buildingCharacteristic,
        double buildingLevel) => Show("UpgradePopup", new UIAcademyOfIndustryAcceptPopupContent
        {
            BuildingProp = buildingProp,
            BuildingCharacteristic = buildingCharacteristic,
            BuildingBase = buildingBase,
            BuildingLevel = buildingLevel,
        });

    /// <summary>
    /// Both overloads open the same popup, and the property that is set, FactoryProp or TrainProp,
    /// tells it what to show.
    /// </summary>
    public void ShowFactoryUpgradePopup(FactoryBuildingProp factoryProp) =>
        Show("FactoryUpgradePopup", new FactoryUpgradePopupContent { FactoryProp = factoryProp });

    public void ShowFactoryUpgradePopup(TrainProp trainProp) =>
        Show("FactoryUpgradePopup", new FactoryUpgradePopupContent { TrainProp = trainProp });

    private static string Text(string token) => Localization.GetLocalizedString(token, LangSection.Popups);
}
