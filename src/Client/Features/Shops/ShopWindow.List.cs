/*
 * Supplies the scroller with the cards of the chosen category. The current items come from a
 * sorted list cached per sheet, narrowed by the decoration filter; FillList then has the scroller
 * reload with the window as its source, and CellAt turns an index into a filled card. Filling a
 * card also records its building as viewed, which feeds the marks for new items. TakeStartPosition
 * picks the card to scroll to afterwards.
 */
namespace Hollowmere.Client.Features.Shops;

// Which cards are listed, and what each is given.
partial class ShopWindow : IListSource
{
    private const float CardHeight = 430;
    private const float DecorationCardHeight = 375;
    private const int FirstHiddenLevel = 91;

    /// <summary>
    /// Keyed by sheet name and holding the list before any decoration filter. IsListed and the sort
    /// therefore run once per sheet for this window.
    /// </summary>
    private readonly Dictionary<string, List<ShopItemBase>> _cacheFilteredItems = [];

    [Wired] private ShopItem _cardTemplate;
    private List<ShopItemBase> _currentFilterItems = [];

    public IReadOnlyList<ShopItemBase> CurrentItems => _currentFilterItems;

    int IListSource.CellCount => _currentFilterItems.Count;

    public List<ShopItemBase> GetCurrentFilteredItems(ShopSheet targetSheet, DecorationTabType filter)
    {
        // Series and special items count as level 0, so they come first; the sort is stable and
        // keeps the sheet's order among equal levels.
        if (!_cacheFilteredItems.TryGetValue(targetSheet.Name, out var items))
            _cacheFilteredItems[targetSheet.Name] = items = [.. targetSheet.Items.Where(IsListed).OrderBy(item => item.RequiredLevel())];

        // All returns the cached list itself, so callers must not change it. Other filters build a
        // new list on each call, which keeps Storage and Signboards in step with the town.
        return filter == DecorationTabType.All ? items : items.FindAll(item => Passes(item, filter));
    }

    float IListSource.CellSize(int index) => ShopItem.Width;

    ListCell IListSource.CellAt(RecyclingList list, int index)
    {
        var card = list.Take(_cardTemplate);
        var item = _currentFilterItems[index];
        // Must be read before the card's building is added to ViewedItems below, or no available
        // building would ever show as new.
        var isNew = GetNewItemsInSheet([item]).Count > 0;
        switch (item)
        {
            case SingleShopItem single:
                card.SetData(single.BuildingProp, Root.API.Utils.CityGetBuildingsCount(single.BuildingProp), isNew);
                break;
            case MultiShopItem series:
                SetMultiShopItem([.. series.Buildings()], isNew, card);
                break;
            case SpecialShopItem special:
                card.SetData(special);
                break;
        }

        // Locked buildings are not recorded, so they can still be new once they become available.
        // For a series only the building shown is recorded.
        if (ShopRules.IsBuildingsAvailable(card.ItemProp))
            ViewedItems.Add(card.ItemProp.Id);
        return card;
    }

    private static bool IsListed(ShopItemBase item)
    {
        var name = (item as SingleShopItem)?.BuildingProp.Name;
        if (name is "QA House" or "QA Community" && AppSettings.Instance.IsProduction)
            return false;

        // Level 90 is the last one listed; the factory named here is exempt from that bound.
        return item.RequiredLevel() < FirstHiddenLevel || name == "Processing Factory";
    }

    private static bool Passes(ShopItemBase item, DecorationTabType filter)
    {
        var building = (item as SingleShopItem)?.BuildingProp;
        if (filter == DecorationTabType.Storage)
            return building is not null && ShopRules.StoredCount(building) > 0;
        if (item.Category?.Name != filter.ToString())
            return false;

        // A signboard leaves the list once one stands in the town.
        return filter != DecorationTabType.Signboards || (building is not null && Root.API.Utils.CityGetBuildingsCount(building) == 0);
    }

    /// <summary>Offers the next building of a series. While the player's level is too low for it, the last one shows as built.</summary>
    private static void SetMultiShopItem(List<BuildingBaseProp> series, bool isNew, ShopItem card)
    {
        var built = 0;
        var shown = (Building: series[^1], Built: series.Count, Max: series.Count);
        // Needs a series of at least one building, each built at most once and in order. With A
        // built out of A, B and C, the sum matches the index at B: the card offers B as 1 of 2, or
        // shows A as 1 of 1 if B's level is too high. With all three built it shows C as 3 of 3.
        foreach (var (index, building) in series.Index())
        {
            built += Root.API.Utils.CityGetBuildingsCount(building);
            if (built == index && building.RequiredLevel() > Root.UserProfile.Level)
                shown = (series[Math.Max(index - 1, 0)], index, index);
            else if (built == index)
                shown = (building, index, index + 1);
            else if (built == series.Count)
                shown = (building, built, series.Count);
        }

        card.SetData(shown.Building, shown.Built, shown.Max, isNew);
    }

    /// <summary>
    /// _currentFilterItems must be replaced before this call, because the cell count and the cards
    /// are read from it.
    /// </summary>
    private void FillList(ShopTabType category)
    {
        var padding = Scroller.Padding.Top + Scroller.Padding.Bottom;
        Scroller.UiNode.Height = padding + (category == ShopTabType.Decorations ? DecorationCardHeight : CardHeight);
        Scroller.StopJump();
        Scroller.Source = this;
        Scroller.Reload();
    }

    /// <summary>The card that was asked for, or else the first that is new, can be bought, or is yet to come.</summary>
    private int TakeStartPosition()
    {
        var content = RequireContent<ShopWindowContent>();
        if (content.StartedIndex is { } asked)
        {
            // Cleared on first use, so a later change of category picks its own start.
            content.StartedIndex = null;
            return asked;
        }

        int[] candidates =
        [
            ShopRules.FindIndex(_currentFilterItems, GetNewBuildings().Contains),
            ShopRules.FindIndex(_currentFilterItems, ShopRules.CanBeBought),
            ShopRules.FindIndex(_currentFilterItems, building => !ShopRules.IsBuildingsAvailable(building)),
        ];
        // Results of -1, 3 and 6 give 3; if all are -1, the default of 0 leads to the first card.
        return candidates.FirstOrDefault(index => index >= 0);
    }
}
