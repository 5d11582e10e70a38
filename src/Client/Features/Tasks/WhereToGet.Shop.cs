/*
 * Leads the player to a building's card in the shop and keeps an arrow on it. A route finds the
 * tab and the card's index, opens the shop there, waits, and hands over to PointAtCard, which runs
 * until the player presses or the card is gone. The index ties these steps together, so the lists
 * searched and shown must match.
 */
namespace Hollowmere.Client.Features.Tasks;

partial class WhereToGet
{
    /// <summary>
    /// Seconds given to the shop to open and lay out its cards. PointAtCard gives up at once if the
    /// card is not there yet.
    /// </summary>
    private const float ShopPause = 1;
    private const float BuyButtonArrowRotation = -25;

    private static readonly Vector2 BuyButtonArrowOffset = new(105, 55);
    private static readonly Vector2 CardArrowOffset = new(0, -90);

    private static ShopWindow Shop => Windows.GetWindowById<ShopWindow>(ShopWindow.Id)!;

    /// <summary>The tab that sells a building and its place there, if any does.</summary>
    public static (ShopTabType Tab, int Index)? FindInShop(string buildingName)
    {
        // The first tab that holds the building wins, in the order of the enum's values.
        foreach (var tab in Enum.GetValues<ShopTabType>())
        {
            var index = ShopRules.FindIndex(CardsOf(tab), building => building.Name == buildingName);
            if (index >= 0)
                return (tab, index);
        }

        return null;
    }

    public IEnumerator DoShowInShop(string buildingName)
    {
        yield return null;
        // A building that no tab sells ends the route before the shop is opened.
        if (FindInShop(buildingName) is not var (tab, index))
            yield break;

        OpenShop(tab, index);
        if (tab == ShopTabType.Farming && switchesToFarming)
            Shop.ForceSwitchToDiveCategory(useAnimation: true);
        else if (tab == ShopTabType.Decorations)
        {
            // The filter of the last visit might hide the card.
            Shop.SwitchDecorationCategory();
            // The scroll to the card waits until the opening animation has ended.
            yield return Wait.While(() => Shop.WindowState == WindowState.OpenAnimation);
            Shop.ShopScroll.SetNext(index);
        }

        yield return Wait.Seconds(ShopPause);
        yield return PointAtCard(card => card.Index == index);
    }

    public static List<ShopItemBase> CardsOf(ShopTabType tab) =>
        Shop.GetCurrentFilteredItems(ShopWindow.GetSheet(tab), DecorationTabType.All);

    public static void OpenShop(ShopTabType tab, int index) =>
        Windows.ShowByUID(ShopWindow.Id, new ShopWindowContent { StartedCategory = tab, StartedIndex = index });

    private IEnumerator DoShowPopulationInShop()
    {
        yield return null;
        // With no house to buy the index is -1: the shop opens at card 0, but the arrow still
        // looks for -1, not for that first card.
        var index = ShopRules.FindIndex(CardsOf(ShopTabType.Houses), ShopRules.CanBeBought);
        OpenShop(ShopTabType.Houses, Math.Max(index, 0));
        yield return Wait.Seconds(ShopPause);
        yield return PointAtCard(card => card.Index == index && card.IsAvailableBuy);
    }

    // The cards are recycled and the shop may close, so the card is looked for anew in each frame.
    private IEnumerator PointAtCard(Func<ShopItem, bool> isWanted)
    {
        while (Shop.IsOpen && !Input.WasPressed() && Shop.Scroller.Cells.OfType<ShopItem>().FirstOrDefault(isWanted) is { } card)
        {
            if (pointsAtBuyButton)
                Pointing.At(card.BuyButton, BuyButtonArrowOffset, BuyButtonArrowRotation);
            else
                Pointing.At(card.UiNode, CardArrowOffset, rotation: 0);
            yield return null;
        }

        // Reached however the loop ends, even if it never ran.
        Arrow.Instance.Hide();
    }
}
