/*
 * Checks the rules of special offers and of the product catalogue without opening a window, by
 * calling the managers and reading their state and the saved profile. Some tests use the game's
 * own configuration and pass through restarts with QuitAndReturn, since an offer moves on only at
 * a start. Others build a small configuration: With sets a property by reflection, NodeOf wraps a
 * content in a node, and OffersOf joins a start node to one offer and hands both to a new
 * SpecialOffersManager.
 */
using Hollowmere.Client.Features.Offers;

namespace Hollowmere.Playtests.Offers;

public sealed class SpecialOffersTests
{
    [Fact]
    public void A_paid_offer_gives_way_to_the_next_at_the_next_start_and_the_last_to_none()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        // Fetched from the root at each use, so no reference to a manager is carried across a
        // restart.
        SpecialOffersManager Offers() => game.Root.IAPManager.SpecialOffers;

        var first = Assert.Single(Offers().GetOffers());
        Assert.Equal(("starter_pack", 50, false), (first.IapProduct!.Key, first.OffAmount, first.IsBuyed));

        // A payment for a product outside the offer must leave it open; the offer's own product
        // then closes it.
        Offers().OnPaymentEvent("cash_1");
        Assert.True(Offers().IsSpecialOfferAvailable);
        Offers().OnPaymentEvent("starter_pack");
        Assert.False(Offers().IsSpecialOfferAvailable);

        // Paying ends the present offer at once, but its successor is chosen only when the game
        // starts again.
        game.QuitAndReturn(TimeSpan.FromMinutes(1));
        Assert.Equal(["builder_pack"], Offers().OfferIDs);
        Offers().OnPaymentEvent("builder_pack");

        game.QuitAndReturn(TimeSpan.FromMinutes(1));
        Assert.False(Offers().IsSpecialOfferAvailable);
        // After the second of the two offers is paid there is no further one, which gives an empty
        // list and not null.
        Assert.Empty(Offers().GetOffers());
    }

    [Fact]
    public void The_servers_notice_of_applied_payments_delivers_the_goods_and_marks_the_pack_of_the_offer_paid()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);

        // The local server takes no payments, so its copy of the town never has these goods.
        game.ComparesWithServer = false;
        var offers = game.Root.IAPManager.SpecialOffers;
        // Makes the server's event out of configured products, in the order of the ids given.
        PaymentsAppliedEvent Applied(params string[] ids) => new() { Products = [.. ids.Select(id => game.Config.PaymentProducts[id])] };
        var cash = game.Profile.Cash;

        game.Receive(Applied("cash_1"));
        // cash_1 is delivered, as its 20 cash shows, yet it belongs to no pack of the offer and so
        // does not mark it as paid.
        Assert.False(offers.AnyPayed);
        Assert.Equal(cash + 20, game.Profile.Cash);
        // The counter on the screen follows the profile with a delay, so it is waited for, while
        // the profile is right at once.
        game.WaitUntil(() => game.Counters.Cash == cash + 20);

        // One event may carry several products; the offer has to find its own behind one that is
        // foreign to it.
        game.Receive(Applied("cash_1", "starter_pack"));
        Assert.True(Assert.Single(offers.GetOffers()).IsBuyed);
        Assert.False(offers.IsSpecialOfferAvailable);
    }

    [Fact]
    public void An_offer_keeps_its_only_look_when_its_displays_are_used_up()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        // Uses up three displays of the look. With no other look to change to, the offer has to
        // keep this one after the restart.
        for (var shown = 0; shown < 3; shown++)
            game.Root.IAPManager.SpecialOffers.UseViewOnce();

        game.QuitAndReturn(TimeSpan.FromMinutes(1));

        Assert.Equal("settler", game.Root.IAPManager.SpecialOffers.SpecialOfferViewId);
        // Only the beginning of the saved text is compared, up to the payment flag, so what
        // follows is free to differ. The three displays are still counted after the restart.
        Assert.StartsWith(
            """{"SelectedNodeId":2,"SelectedViewId":"Settler","SelectedViewName":"settler","SelectedViewDisplays":3,"OfferPayed":0,""",
            game.Profile.Settings[109]);
    }

    [Fact]
    public void A_store_record_replaces_the_configured_price_of_its_product_alone()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var catalogue = game.Root.IAPManager;
        var cash = catalogue.GetStore(IAPManager.StoreType.Cash)!;

        cash.OnItemInitialized(new StoreRecord("cash_2", 3.5m, "EUR"));

        // Only the second pack takes the currency of the record; its neighbours keep theirs from
        // the configuration.
        Assert.Equal(["USD", "EUR", "USD"], cash.Packs.Take(3).Select(pack => pack.GetCurrency()));
        // The record updates the existing product in place, so the catalogue and the store still
        // share one object.
        Assert.Same(cash.Packs[1], catalogue.GetProductByStoreId("cash_2"));
        Assert.Null(catalogue.GetProductById("unknown"));

        var storage = new IAPProductsStorage();
        storage.AddSpecialOfferProduct(cash.Packs[0]);
        // The same product is added both as a special offer and as a bank product. The full list
        // must hold it once, and the bank list must hold that same object.
        storage.AddBankProduct(cash.Packs[0]);
        Assert.Same(Assert.Single(storage.GetAllProducts()), Assert.Single(storage.GetBankProducts()));
    }

    [Fact]
    public void A_product_in_two_stores_is_found_by_key_and_by_store_id_as_the_later_store_made_it()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var window = game.Config.Constants.UISettings.PaymentWindow;
        var sheets = window.Sheets;
        // Puts the cash sheet in the place of the special one, so that both stores make a product
        // with the same key and store id.
        PrivateList<UIPaymentSheet> doubled =
            [.. sheets.Select((sheet, index) => index == IAPManager.SpecialOffersPacksSheetIndex ? sheets[IAPManager.CashPacksSheetIndex] : sheet)];
        With(window, nameof(UIPaymentWindow.Sheets), doubled);
        try
        {
            // A new catalogue is built after the change, because the stores are made from the
            // sheets while it is constructed.
            var catalogue = new IAPManager();
            var cash = catalogue.GetStore(IAPManager.StoreType.Cash)!.Packs[0];
            var special = catalogue.GetStore(IAPManager.StoreType.Special)!.Packs[0];

            Assert.Equal(cash.Key, special.Key);
            Assert.NotSame(cash, special);
            // Both stores made their own object for one key. The special store's object is the one
            // found, by key and by store id alike, so a later store takes over an earlier one's
            // entry.
            Assert.Same(special, catalogue.GetProductById(cash.Key));
            Assert.Same(special, catalogue.GetProductByStoreId(cash.PlatformStoreId));
            Assert.Null(catalogue.GetProductByStoreId("unknown"));
        }
        finally
        {
            // The configuration object was changed in place, so its sheets are put back even when
            // a check above fails.
            With(window, nameof(UIPaymentWindow.Sheets), sheets);
        }
    }

    [Fact]
    public void A_payment_marks_its_own_pack_past_an_empty_one_and_a_ninth_pack_is_never_offered()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var starter = game.Config.Offers.Values.Select(node => node.Content).OfType<PayOfferContent>().First().PackItems[0];
        // A pack without products has no store id to compare with a payment, yet it still takes up
        // a place in the offer.
        var empty = With(new PayOfferItem(), nameof(PayOfferItem.Pack), new PaymentProductPack());
        var storeId = starter.Pack.PaymentProductItems[0].Product.Id;

        var gapped = OffersOf(game, nodeId: 101, [empty, starter]);
        gapped.OnPaymentEvent(storeId);
        // The empty pack keeps its position: the payment must mark the second entry, not the
        // first, and must not stop at the gap.
        Assert.Equal([false, true], gapped.GetOffers().Select(offer => offer.IsBuyed));

        var nine = OffersOf(game, nodeId: 102, [.. Enumerable.Repeat(starter, 9)]);
        // Of nine equal packs eight are on offer. They share one store id, so the single payment
        // below settles all of them and nothing remains available.
        Assert.Equal(8, nine.GetOffers().Count(offer => !offer.IsBuyed));
        nine.OnPaymentEvent(storeId);
        Assert.False(nine.IsSpecialOfferAvailable);
    }

    [Theory]
    [InlineData("starter_pack", true)]
    [InlineData("builder_pack", false)]
    public void A_payment_counts_for_the_offer_only_by_the_ids_its_packs_had_at_the_start(string paid, bool counts)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        // One level above the player's present one, so the requirement is unmet when the offer is
        // built and met once the level is raised.
        var later = With(new PlayerLevelRequirement(), nameof(PlayerLevelRequirement.PlayerLevel), game.Profile.Level + 1);
        PrivateList<RequirementBase> needs = [later];
        var builder = With(With(new PaymentProductProp(), nameof(PaymentProductProp.Id), "builder_pack"), nameof(PaymentProductProp.Requirements), needs);
        PrivateList<PaymentProductItem> products =
        [
            With(new PaymentProductItem(), nameof(PaymentProductItem.Product), game.Config.PaymentProducts["starter_pack"]),
            With(new PaymentProductItem(), nameof(PaymentProductItem.Product), builder),
        ];
        var pack = With(new PayOfferItem(), nameof(PayOfferItem.Pack), With(new PaymentProductPack(), nameof(PaymentProductPack.PaymentProductItems), products));
        var offers = OffersOf(game, nodeId: 101, [pack]);
        // builder_pack is left out, as its requirement was not met at construction.
        Assert.Equal(["starter_pack"], offers.OfferIDs);

        // builder_pack would now qualify, but the ids were gathered when the manager was made; a
        // payment for it must still not count.
        game.Profile.Level++;
        offers.OnPaymentEvent(paid);

        Assert.Equal(counts, offers.AnyPayed);
    }

    [Fact]
    public void The_look_shown_last_is_not_drawn_again_even_when_the_offer_no_longer_names_it_so()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var settler = game.Config.Offers.Values.Select(node => node.Content).OfType<PayOfferContent>().First().ViewSettings[0];
        var old = With(With(new OfferViewSettings(), nameof(OfferViewSettings.Priority), 50), nameof(OfferViewSettings.AssetLink),
            With(With(new OfferViewAssetLink(), nameof(OfferViewAssetLink.Name), "Old"), nameof(OfferViewAssetLink.AssetLink), "old"));

        // A look is drawn by chance, so a single draw could miss the old one by luck; ten draws
        // make a wrong rule far more likely to show.
        for (var start = 0; start < 10; start++)
        {
            // The state is written before each draw, since building the manager may save its own
            // choice. The saved id fits no look any more, and only the saved name "old" still
            // matches the asset link, which has to be enough to exclude it.
            game.Root.CustomSettingsSaver.SaveValue(
                UserCustomSettingsKeys.SPECIAL_OFFERS_STATE,
                new SpecialOffersState { SelectedNodeId = 101, SelectedViewId = "Renamed", SelectedViewName = "old" });
            Assert.Equal(settler.AssetLink.AssetLink, OffersOf(game, nodeId: 101, [], [old, settler]).SpecialOfferViewId);
        }
    }

    /// <summary>A graph whose start leads straight to one offer of these packs.</summary>
    private static SpecialOffersManager OffersOf(Playtest game, int nodeId, PrivateList<PayOfferItem> packs, PrivateList<OfferViewSettings>? views = null)
    {
        var content = With(new PayOfferContent(), nameof(PayOfferContent.PackItems), packs);
        var offer = NodeOf(nodeId, With(content, nameof(PayOfferContent.ViewSettings), views ?? []));
        // The way out of the start node has no condition to wait for, so the manager stands on the
        // offer as soon as it is constructed.
        PrivateList<OfferTransitionBase> way = [With(new ImmediateTransition(), nameof(OfferTransitionBase.GoTo), offer)];
        var start = With(NodeOf(100, new StartOfferContent()), nameof(OfferNode.Transitions), way);
        return new SpecialOffersManager(game.Root.IAPManager, [start, offer]);
    }

    private static OfferNode NodeOf(int id, OfferContentBase content) =>
        With(With(new OfferNode(), nameof(OfferNode.Id), id), nameof(OfferNode.Content), content);

    // Only the configuration's reader may set these properties.
    private static T With<T>(T record, string property, object value)
    {
        // Changes the object itself and returns it, which lets calls be nested to set several
        // properties. The property is looked up on the static type T, so T has to be the type that
        // has it, and a wrong name fails at run time.
        typeof(T).GetProperty(property)!.SetValue(record, value);
        return record;
    }
}
