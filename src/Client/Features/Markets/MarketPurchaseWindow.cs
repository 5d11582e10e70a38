/*
 * Shows another player's stalls and the viewer's trucks. ShowAfter takes the seller from the
 * content, draws truck slots from a pool and calls UpdateTrucks, which also refills the stalls.
 * MarketPurchasePopup calls UpdateTrucks again after a purchase and reads TargetProfile to know
 * the seller. HideBefore hands the cells and slots back to their pools.
 */
namespace Hollowmere.Client.Features.Markets;

/// <summary>Another player's stand, as far as the viewer may see it, over the viewer's own trucks, which carry the purchases.</summary>
internal sealed partial class MarketPurchaseWindow : Window
{
    public const string Id = "MarketPurchaseWindow";

    [Wired] private UiNode _itemGrid;
    [Wired] private UiNode _truckGrid;
    [Wired] private MarketPurchaseItemElement _itemElement;
    [Wired] private MarketTruckElement _itemTruck;
    [Wired] private Node _empty;

    /// <summary>
    /// One slot per configured truck. UpdateTrucks pairs them by position with the trucks in order
    /// of id.
    /// </summary>
    private readonly List<MarketTruckElement> _trucks = [];

    /// <summary>The player whose stalls are shown.</summary>
    public UserProfile? TargetProfile { get; private set; }

    /// <summary>
    /// Created on first use, since the pattern and the grid are set only when the template is
    /// built.
    /// </summary>
    private ObjectPool<MarketPurchaseItemElement> ItemsPool => field ??= new(_itemElement, 0, _itemGrid);

    private ObjectPool<MarketTruckElement> TruckPool => field ??= new(_itemTruck, 0, _truckGrid);

    private static UserProfile Viewer => GameRoot.Instance.UserProfile;

    private static Dictionary Config => GameRoot.Instance.DiveDictionary;

    /// <summary>Which of the seller's stalls the viewer may buy from, the fullest first.</summary>
    public static List<GlobalMarketStall> GetAvailableProductsSorted(UserProfile seller)
    {
        var isFriend = Viewer.Friendship.Friends.ContainsKey(seller.Id);
        var stalls = seller.GlobalMarket?.MarketStalls ?? [];
        // The sort is stable, so stalls with equal counts keep their order in the seller's list. A
        // seller without a market gives an empty list.
        return [.. stalls.Where(stall => IsListed(stall, seller.Id, isFriend)).OrderByDescending(stall => stall.Count)];
    }

    public void ShowPurchasePopup(GlobalMarketStall item) =>
        PopupManager.Instance.Show(MarketPurchasePopup.Id, new MarketPurchasePopupContent { MarketProduct = item });

    /// <summary>Shows every truck slot and every stall anew.</summary>
    public void UpdateTrucks()
    {
        var owned = Viewer.GlobalMarket?.Trucks;
        // Trucks are offered one at a time, lowest id first. With trucks 1, 2 and 3 and only 1
        // owned, 2 can be bought and 3 cannot yet. If all are owned this is null and no slot
        // matches. A viewer without a market is offered none.
        var forSale = Config.Trucks.Values.OrderBy(truck => truck.Id).FirstOrDefault(truck => owned?.ContainsKey(truck) != true);
        foreach (var (slot, prop) in _trucks.Zip(Config.Trucks.Values.OrderBy(truck => truck.Id)))
            slot.Set(prop, owned?.GetValueOrDefault(prop), buyAvailable: prop == forSale && owned is not null);

        FillStalls();
    }

    protected override void ShowAfter()
    {
        base.ShowAfter();
        TargetProfile = RequireContent<MarketPurchaseWindowContent>().Market;
        // The slots must exist before UpdateTrucks, which only fills those already in the list.
        CreateTruckSlots();
        UpdateTrucks();
    }

    protected override void HideBefore(WindowEventArgs args)
    {
        base.HideBefore(args);
        ItemsPool.PushAll();
        TruckPool.PushAll();
        _trucks.Clear();
    }

    /// <summary>
    /// The friend test comes first for special stalls, so strangers never reach the API check. A
    /// visibility of any other kind, or null, keeps the stall hidden.
    /// </summary>
    private static bool IsListed(GlobalMarketStall stall, int sellerId, bool isFriend) => stall.Visibility switch
    {
        GlobalMarketPublicStallVisibility => stall.Count > 0,
        GlobalMarketPrivateStallVisibility => isFriend,
        GlobalMarketSpecialStallVisibility => isFriend && GameRoot.Instance.API.Utils.IsMarketStallVisible(sellerId, stall),
        _ => false,
    };

    private void CreateTruckSlots()
    {
        TruckPool.PushAll();
        _trucks.Clear();
        foreach (var _ in Config.Trucks.Values)
            _trucks.Add(TruckPool.PopLast());
    }

    private void FillStalls()
    {
        ItemsPool.PushAll();
        var stalls = TargetProfile is null ? [] : GetAvailableProductsSorted(TargetProfile);
        foreach (var stall in stalls)
        {
            var cell = ItemsPool.PopLast();
            cell.Set(stall);
            // Each handler captures its own stall, so a card opens the goods it shows.
            cell.Selected.Add(() => ShowPurchasePopup(stall));
        }

        _empty.SetActive(stalls.Count == 0);
    }
}
