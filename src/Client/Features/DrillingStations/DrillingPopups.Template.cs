/*
 * Builds the node trees of four popups in code and fills the fields that their other halves use.
 * Each Template hands Kit.Popup a lambda that lists the children and assigns fields as it goes, so
 * an inner assignment runs before the node around it is made. The two Item methods build entries
 * that stay inactive as prototypes; the inventory popup gives its own to an ObjectPool. Texts come
 * through the offer window's Text helper.
 */
namespace Hollowmere.Client.Features.DrillingStations;

partial class DrillingToolOfferWindow
{
    [Template(Id)]
    private static DrillingToolOfferWindow Template() => Kit.Popup<DrillingToolOfferWindow>(Text("drill_offer_title"), window =>
    [
        Kit.Paragraph(Text("drill_offer_hint"), 760, size: 24),
        window._container = Kit.Row(24, window._prototype = Item().Inactive()).Node,
    ], width: 900);

    internal static LocalizationKey Text(string token) => new(LangSection.Windows, token);

    private static DrillingToolOfferItem Item()
    {
        var item = new DrillingToolOfferItem
        {
            IconImage = Kit.Icon(size: 120).At(0, 40),
            CounterLabel = Kit.Outlined("1", 34).Fitted(),
            PriceLabel = Kit.Outlined(size: 32, on: Hue.Green).Fitted(),
        };
        // The item must exist before this button, which binds its OnClick and then holds its price
        // label.
        var buy = Kit.Button("", item.OnClick, width: 220).Named("BuyKit");
        buy.Holding(Kit.Row(6, Kit.Icon("Icons/Cash", 46), item.PriceLabel));
        var count = Kit.Row(0, Kit.Outlined("x", 34).Fitted(), item.CounterLabel).At(0, -36);
        Kit.Column(12, Kit.Card(240, 220, item.IconImage, count), buy).Also(item);
        return item;
    }
}

partial class DrillingInventoryPopup
{
    [Template(Id)]
    private static DrillingInventoryPopup Template() => Kit.Popup<DrillingInventoryPopup>(DrillingToolOfferWindow.Text("drill_inventory"), popup =>
    [
        Kit.Paragraph(DrillingToolOfferWindow.Text("drill_inventory_hint"), 680, size: 24),
        popup._grid = Kit.Grid(4, new Vector2(150, 170), 16, popup._item = Item().Inactive()).Node,
    ], width: 820);

    private static DrillingInventoryItem Item()
    {
        // The icon has no sprite yet and the count is a placeholder: Set fills both for each
        // product.
        var item = new DrillingInventoryItem { Icon = Kit.Icon(size: 104).At(0, 12), Count = Kit.Outlined("0", 30, 130).At(Align.Bottom, y: 22) };
        // The slot's 150 by 170 is the cell size given to the grid above; change the two together.
        Kit.Slot(150, 170, item.Icon, item.Count).Also(item);
        return item;
    }
}

partial class DrillingStationLockBoxPopup
{
    [Template(Id)]
    private static DrillingStationLockBoxPopup Template()
    {
        var box = Kit.Popup<DrillingStationLockBoxPopup>("", popup =>
    [
        Kit.Area(240, 200, Kit.Rays(320), popup._icon = Kit.Icon(size: 180)),
        popup._tooltip = Kit.Paragraph(width: 640, size: 24),
        (popup._actionButton = ActionButton.Create(420)).Node.Named("OpenChest"),
    ], width: 760);
        // The title label belongs to the frame, not to the children listed in the lambda, so it is
        // taken once the popup is built.
        box._title = box.Frame.Title;
        return box;
    }
}

partial class TakeBottlePopup
{
    /// <summary>
    /// The button does no more than hide the popup, so the reward can't be granted by a handler
    /// here.
    /// </summary>
    [Template(Id)]
    private static TakeBottlePopup Template() => Kit.Popup<TakeBottlePopup>(DrillingToolOfferWindow.Text("drill_bottle_title"), popup =>
    [
        Kit.Paragraph(DrillingToolOfferWindow.Text("drill_bottle_text"), 600, size: 24),
        Kit.Area(260, 220, Kit.Rays(340), Kit.Icon("Mine/Bottle", 120).At(-70, 0), popup._icon = Kit.Icon(size: 130).At(60, 10),
            popup._rewardValue = Kit.Outlined("0", 40, 140).At(60, -80)),
        Kit.Button(DrillingToolOfferWindow.Text("drill_bottle_take"), popup.Hide).Named("TakeBottle"),
    ], width: 700);
}
