namespace Hollowmere.Playtests.Driver;

partial class Playtest
{
    /// <summary>Opens the shop on a tab, and waits until its list is at rest.</summary>
    public ShopWindow OpenShop(ShopTabType tab = ShopTabType.Houses)
    {
        var shop = IsShown<ShopWindow>() ? WaitFor<ShopWindow>() : Tap("Shop").WaitFor<ShopWindow>();
        Tap(tab.ToString(), within: shop).Wait(0.9f);
        return shop;
    }

    /// <summary>Turns the wheel over the open shop's list until a building's card is in view.</summary>
    public ShopItem ShopCard(string building)
    {
        var list = WaitFor<ShopWindow>().Scroller;
        var index = ShopRules.FindIndex(WaitFor<ShopWindow>().CurrentItems, prop => prop.Name == building);
        Assert.True(index >= 0, $"This tab doesn't sell '{building}'.");
        for (var turns = 0; turns < 200; turns++)
        {
            if (list.Cells.FirstOrDefault(cell => cell.Index == index) is ShopItem card && list.UiNode.Contains(PixelOf(card)))
            {
                Wait(0.3f);
                if (list.UiNode.Contains(PixelOf(card)))
                    return card;
            }

            Scroll(PixelOf(list), index > list.FirstIndex ? -1 : 1).Wait(0.1f);
        }

        throw new InvalidOperationException($"The card of '{building}' never came into view.");
    }
}
