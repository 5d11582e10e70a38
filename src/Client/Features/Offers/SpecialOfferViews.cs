/*
 * Builds the looks of the offers window in code, as templates that differ in colour, pictures and
 * texts. Both go through View, which lays out the panel with one cell and attaches a clip player,
 * while Cell makes the parts of a pack and hands them to the cell component. Shared names tie the
 * parts together: the start transition asks for the clip Appear, and that clip moves the node
 * named Cell0.
 */
namespace Hollowmere.Client.Features.Offers;

/// <summary>
/// The looks of the offers window. Each is named by a view of the configuration, and its bundle names the template here.
/// </summary>
internal static class SpecialOfferViews
{
    private const float Width = 1300;
    private const float Height = 780;
    private const string Appear = "Appear";
    private const string CellName = "Cell0";

    [Template("SpecialOffers/settler")]
    private static SpecialOffersWindowContent Settler() => View("settler", Hue.Teal, "Products/Wheat", "Icons/Chest");

    [Template("SpecialOffers/builder")]
    private static SpecialOffersWindowContent Builder() => View("builder", Hue.Violet, "Products/Slab", "Icons/Crate");

    private static SpecialOffersWindowContent View(string name, Hue hue, string emblem, string art)
    {
        // With one cell, Offer1 is the one starting state that has something to show. No purchase
        // transitions are listed, so a refill after the opening finds no clip and sets the cell's
        // visibility at once.
        var content = new SpecialOffersWindowContent
        {
            Items = [Cell(hue, art)],
            StartTransitions = [new(SpecialOffersWindowContent.OffersEnabled.Offer1, Appear)],
        };
        // The clip has to end at full scale and opacity, because SetToFlags, which runs after it,
        // only switches nodes on or off and would not correct either.
        var motions = new RigBuilder()
            .Clip(Appear, 0.45f, clip => clip.Scale(CellName, 0.6f, 1.06f, 1).Fade(CellName, 0, 1, 1))
            .Build();
        content.Named($"Offer {name}").Sized(Width, Height);
        content.Animation = content.Node.Add(new ClipPlayer { Rig = motions });
        content.Holding(
            Kit.Panel(Width, Height,
                Kit.Ribbon(out var title, Key($"{name}_title"), 760, hue).At(Align.Top, y: 26),
                Kit.Icon(emblem, 130).At(Align.TopLeft, 70, -60),
                Kit.Icon(emblem, 130).At(Align.TopRight, -70, -60),
                Kit.Paragraph(Key($"{name}_text"), 900).At(Align.Top, y: -128)),
            content.Items[0].At(0, -70));
        content.Title = title;
        return content;
    }

    private static SpecialOffersWindowContentItem Cell(Hue hue, string art)
    {
        var item = new SpecialOffersWindowContentItem();
        var goods = SpecialOfferContentItem.Create();
        var list = Kit.Row(18, goods).Named("Goods");
        // Each amount takes the width of its number, so that it stands beside its icon and the pair stays centred.
        Label[] amounts = [Amount(), Amount()];
        var cash = Kit.Row(10, Kit.Icon("Icons/Cash", 80), amounts[0]);
        var coins = Kit.Row(10, Kit.Icon("Icons/Coins", 80), amounts[1]);
        var off = Kit.Badge(out var offLabel, "", Hue.Red).Scaled(2.4f);
        // No click handler is given here, since the cell sets its own in OnCreate.
        var buy = Kit.PriceButton(out var price, null, Key("buy"), width: 360).Named("BuyOffer");
        // Both rows lie in the same area. SetOffer shows the nodes of the pack's look and hides
        // the others, so the two amounts are not seen over each other.
        item.Views = [new(SpecialOffersWindowContentItem.ViewType.Cash, [cash.Node]), new(SpecialOffersWindowContentItem.ViewType.Coins, [coins.Node])];
        item.Named(CellName).Sized(1140, 480).Holding(
            Kit.Card(1140, 480,
                Kit.Stage(340, 340, Kit.Icon(art, 260)).At(Align.Left, 40, 10),
                off.At(Align.TopLeft, 330, -30).Node,
                Kit.Column(22,
                    Kit.Area(560, 90, cash, coins),
                    list,
                    buy).At(Align.Right, -60, 0)));
        // SetContent clones this entry for each of the goods. It is the first child of the list,
        // which SetContent relies on when it clears the old copies.
        goods.Node.SetActive(false);
        return SpecialOffersWindowContentItem.Create(item, amounts, off.Node, offLabel, price, buy, list.Node, goods);
    }

    private static Label Amount() => Kit.Text(default, 52, 260).Fitted(height: false);

    /// <summary>
    /// For the look "settler", View's title token gives the key offer_settler_title in the Windows
    /// section.
    /// </summary>
    private static LocalizationKey Key(string token) => new(LangSection.Windows, $"offer_{token}");
}
