/*
 * Tracks which buildings the player has yet to see in the shop. New means available and not in
 * ViewedItems, a set that is loaded when the window is created, extended as cards are filled and
 * written back to the preferences when the window has closed. The category tabs and the cards take
 * their marks from GetNewBuildings, which also watches for the Dive building becoming available
 * again.
 */
namespace Hollowmere.Client.Features.Shops;

// A building is new from when it becomes available until its card has been seen.
partial class ShopWindow
{
    private const string ViewedItemsKey = "ShopViewedItems";
    private const string FirstInstallKey = "FirstInstallUpdate";
    private const int FirstLevelWithoutTabMark = 41;

    /// <summary>
    /// Starts as true so that the first check cannot pass for a change and drop a viewed mark
    /// loaded from the preferences.
    /// </summary>
    private bool _isDiveBuildingAvailablePrevState = true;

    public ViewedItemsData ViewedItems { get; } = new();

    /// <summary>Every building that is sold, in the shop's order.</summary>
    public List<BuildingBaseProp> BuildingsProps =>
        field ??= [.. ShopRules.GetBuildingsProp(Root.DiveDictionary.Shop.SelectMany(sheet => sheet.Items))];

    private static BuildingBaseProp Dive => Root.DiveDictionary.Buildings.Values.First(building => building.Type == BuildingType.Dive);

    public List<BuildingBaseProp> GetAvailableBuilding() => BuildingsProps.FindAll(ShopRules.IsBuildingsAvailable);

    /// <summary>The field is new again each time that the population allows another.</summary>
    public List<BuildingBaseProp> GetNewBuildings()
    {
        var isDiveAvailable = ShopRules.IsBuildingsAvailable(Dive);
        // Only the step from unavailable to available forgets the mark; while the building stays
        // available, a seen card stays seen.
        if (isDiveAvailable && !_isDiveBuildingAvailablePrevState)
        {
            ViewedItems.Remove(Dive.Id);
            SaveViewedItems();
        }

        _isDiveBuildingAvailablePrevState = isDiveAvailable;
        return GetAvailableBuilding().FindAll(building => !ViewedItems.IsViewed(building.Id));
    }

    public List<ShopItemBase> GetNewItemsInSheet(IEnumerable<ShopItemBase> items)
    {
        var newBuildings = GetNewBuildings();
        return [.. items.Where(item => item.Buildings().Any(newBuildings.Contains))];
    }

    private void CheckNewItemsInCategories()
    {
        foreach (var sheet in Root.DiveDictionary.Shop)
        {
            // Each sheet's name must be a member of ShopTabType, or the parse throws.
            var tab = CategoryTabs.GetTabByType<TabShop>(Enum.Parse<ShopTabType>(sheet.Name))!;
            // New items from level 41 up still count as new on their cards but do not light the
            // tab. Series and special items count as 0 and so pass.
            if (GetNewItemsInSheet(sheet.Items).Exists(item => item.RequiredLevel() < FirstLevelWithoutTabMark))
                tab.HightLight();
            else
                tab.DisableHightLight();
        }
    }

    /// <summary>On a new machine, what stands in the town already is no news.</summary>
    private void ReinstallUpdate()
    {
        // The flag is stored with the preferences, so this runs once for each store of them.
        if (Preferences.GetInt(FirstInstallKey) != 0)
            return;

        Preferences.SetInt(FirstInstallKey, 1);
        foreach (var building in Root.UserProfile.City.Buildings)
            ViewedItems.Add(building.Prop.Id);
        SaveViewedItems();
    }

    /// <summary>
    /// Saves the ids that CellAt added during the visit. An unavailable Dive building loses its
    /// mark here, so it is new when it next becomes available, even after a restart.
    /// </summary>
    private void RecheckDiveAndSave()
    {
        _isDiveBuildingAvailablePrevState = ShopRules.IsBuildingsAvailable(Dive);
        if (!_isDiveBuildingAvailablePrevState)
            ViewedItems.Remove(Dive.Id);
        SaveViewedItems();
    }

    private void SaveViewedItems() => Preferences.SetString(ViewedItemsKey, ViewedItems.Serialize());
}
