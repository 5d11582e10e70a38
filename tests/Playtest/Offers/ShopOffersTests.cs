/*
 * Plays through the gem popup, the cash store, the special offer window and the picture loader
 * behind them, each test on a game of its own that is disposed at its end. Most tests tap a
 * button, wait for the window it opens and then compare texts, rectangles or the profile. Where a
 * purchase is made, AskedOfTheStore reads from the log which product reached the store, and a
 * payment is then reported by hand through OnPaymentEvent. Checks that something does not appear
 * come after a wait, because right after a tap they would pass too early.
 */
using System.Reflection;
using Hollowmere.Client.Features.Offers;
using Hollowmere.Client.Features.Shops;
using Hollowmere.Playtests.Markets;
using Hollowmere.Playtests.Producing;

namespace Hollowmere.Playtests.Offers;

public sealed class ShopOffersTests
{
    [Fact]
    public void A_gem_is_bought_once_confirmed_a_lack_of_cash_is_told_by_the_button_and_a_refusal_shows_nothing()
    {
        // Eight cash is enough for one gem and not for two: the first purchase leaves 2, so a gem
        // costs 6 and both later attempts must fail.
        using var game = Playtest.Start(MarketTowns.Trading.With(town => town.Profile.Cash = 8));
        var gems = game.Tap("Gems").WaitFor<GemsPopup>(popup => popup.WindowState == WindowState.Opened);
        var gem = game.WaitFor<GemItem>(within: gems);

        game.Tap("BuyGem", gem).Tap(game.WaitFor<ActionButton>()).Wait(0.5f);
        // The item's node carries the name of the good it sells, so the node name serves as the
        // key into the stock.
        Assert.Equal((2, 1), (game.Profile.Cash, game.Stock(gem.Node.Name)));
        Assert.Contains("1", game.VisibleTexts(gem));

        // Past the button's own check of the price, the rules' refusal shows nothing.
        var confirmation = game.Tap("BuyGem", game.WaitFor<GemItem>(within: gems)).WaitFor<ImagePopup>();
        confirmation.Accept();
        confirmation.Hide();
        // A message could still be on its way, so a second passes before its absence is taken as
        // the result.
        game.Wait(1);
        Assert.False(game.Shows("Not enough cash"));
        // The refused purchase must change nothing: the popup stays open, the cash stays at 2 and
        // the stock at 1.
        Assert.Equal((WindowState.Opened, 2, 1), (gems.WindowState, game.Profile.Cash, game.Stock(gem.Node.Name)));

        // The same purchase by way of the confirmation's button does give the message, because the
        // button compares the price with the cash before it sends anything to the rules.
        game.Tap("BuyGem", game.WaitFor<GemItem>(within: gems)).Tap(game.WaitFor<ActionButton>()).WaitForText("Not enough cash");
        Assert.Equal(1, game.Stock(gem.Node.Name));
        game.AssertInStep();
    }

    /// <summary>
    /// Follows one visit to the cash store from the cut view to the full one, through a purchase
    /// and the closing, and then opens the store again to see that it starts cut.
    /// </summary>
    [Fact]
    public void A_large_store_shows_its_first_packs_then_all_with_their_pictures_from_the_server()
    {
        using var game = Playtest.Start(MarketTowns.Trading.With(town => town.Profile.Cash = 12345));
        var window = game.Tap("Cash").WaitFor<IAPWindow>(shown => shown.IsCut);
        game.Wait(1);
        Assert.Equal(IAPWindow.PacksInFirstWindow, window.Packs.Count);
        Assert.Contains("12345", game.VisibleTexts(window));
        // The game window gives way while the store is open; the end of the visit waits for it to
        // come back.
        Assert.False(game.IsShown<GameWindow>());
        var list = Playtest.All<ScrollView>(window).Single();
        // The few packs of the cut view stand in the middle of the page, so the centres of the
        // content and the viewport agree to within one unit.
        Assert.Equal(list.Viewport.WorldRect.Center.X, list.Content.WorldRect.Center.X, 1f);

        game.Tap("ShowAll").Wait(1);
        Assert.Equal(6, window.Packs.Count);
        // With all packs shown the row begins at the page's left edge, so it is the left sides
        // that agree now and no longer the centres.
        Assert.Equal(list.Viewport.WorldRect.X, list.Content.WorldRect.X, 1f);
        // The pictures arrive from the server one by one after the packs are already shown, so
        // this waits instead of checking once.
        game.WaitUntil(() => window.Packs.All(pack => pack.IsTextureLoaded));
        Assert.Contains("39.99 USD", game.VisibleTexts(window));

        // Tapping a price must ask the store for that pack's store id, once and for no other
        // product; a double request would make the list longer than one.
        Assert.Equal([window.Packs[0].Product!.PlatformStoreId], AskedOfTheStore(game, () => game.Tap("Price", window.Packs[0])));
        // The notice lies over the store, so it is dismissed first and given half a second to go
        // before the store's own Close is tapped.
        game.WaitForText("takes no real money").Tap("Got it").Wait(0.5f).Tap("Close", window).WaitUntilGone<IAPWindow>().WaitFor<GameWindow>();
        // The expanded view is not remembered: after six packs at the end of the last visit, the
        // store opens with two again.
        game.Tap("Cash").WaitFor<IAPWindow>(shown => shown.Packs.Count == 2);
        game.Wait(1);
        Assert.DoesNotContain("New", game.VisibleTexts(window));
    }

    /// <summary>
    /// The packs stand as tall as the store's page, and all that a pack shows, its "New" mark too, stays within the page's
    /// height.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    public void The_packs_fill_the_height_of_the_store_s_page(int width, int height, string language)
    {
        using var game = Playtest.Start(MarketTowns.Trading, new Setup { ScreenSize = new(width, height), Language = language });
        var window = game.Tap("Cash").WaitFor<IAPWindow>(shown => shown.IsCut);
        game.Tap("ShowAll").Wait(1);
        // The viewport is the part of the list that can be seen, so its rectangle stands for the
        // page; the content may be wider than that.
        var page = Playtest.All<ScrollView>(window).Single().Viewport.WorldRect;

        Assert.All(window.Packs, pack =>
        {
            // Grows the pack's own rectangle by that of each active node beneath it, giving the
            // bounds of all that is drawn. Inactive nodes are left out, since a hidden mark would
            // stretch the bounds without being seen.
            var card = pack.UiNode.GetAllInChildren<UiNode>().Where(static node => node.ActiveInScene).Select(static node => node.WorldRect)
                .Aggregate(pack.UiNode.WorldRect, static (all, part) => all.Union(part));
            // The pack's own rectangle has to fill at least 85 percent of the page's height, so on
            // a page 600 high a pack of 510 passes and one of 500 fails.
            Assert.True(pack.UiNode.WorldRect.Height >= page.Height * 0.85f, $"A pack {pack.UiNode.WorldRect.Height:0} high on a page {page.Height:0} high.");
            // The drawn bounds may pass the page's edges by half a unit at most, which leaves room
            // for rounding in the layout but not for a mark that sticks out.
            Assert.True(card.Y >= page.Y - 0.5f && card.YMax <= page.YMax + 0.5f, $"A pack drawn from {card.Y:0} to {card.YMax:0} on a page from {page.Y:0} to {page.YMax:0}.");
        });
    }

    /// <summary>
    /// The rows agree with a count of the packs, plus the offers divided by four without remainder,
    /// plus one if there are offers, with a cut above three. No packs and 8 offers give 0 + 2 + 1 =
    /// 3 and no cut; 12 offers give 0 + 3 + 1 = 4 and a cut. Three packs without offers stay at 3,
    /// so the extra one is not counted there.
    /// </summary>
    [Theory]
    [InlineData(2, 4, true)]
    [InlineData(1, 3, false)]
    [InlineData(0, 7, false)]
    [InlineData(0, 8, false)]
    [InlineData(0, 12, true)]
    [InlineData(1, 4, false)]
    [InlineData(1, 8, true)]
    [InlineData(3, 0, false)]
    public void A_store_is_cut_when_its_packs_and_every_four_offers_and_one_more_are_more_than_three(int packs, int offers, bool isCut) =>
        Assert.Equal(isCut, IAPWindow.MustCutContent(packs, offers));

    /// <summary>
    /// Takes the offer from its own opening at the start to its closing. The tap on the buy button
    /// only asks the store; it is the payment event that makes the window go away.
    /// </summary>
    [Fact]
    public void The_special_offer_opens_by_itself_with_its_discount_and_closes_once_it_is_paid()
    {
        using var game = Playtest.Start(MarketTowns.Trading, new Setup { ShowsOffers = true });
        var window = game.WaitFor<SpecialOffersWindow>(shown => shown.WindowState == WindowState.Opened);
        game.Wait(1);
        Assert.Equal(SpecialOffersWindowContent.OffersEnabled.Offer1, window.View!.Shown);
        Assert.Contains("50%", game.VisibleTexts(window));
        Assert.Contains("800", game.VisibleTexts(window));

        // The look is the view's own: the pack's picture on the server is not fetched for it.
        var pack = game.Root.IAPManager.SpecialOffers.GetOffers()[0].ProductProp!;
        // Two more seconds give a wrongly started download time to finish, so that the empty cache
        // below means something.
        game.Wait(2);
        Assert.Null(CachedTextureLoader.Instance.GetTexture(pack.AssetLink.Path));

        Assert.Equal(["starter_pack"], AskedOfTheStore(game, () => game.Tap("BuyOffer")));
        game.WaitForText("takes no real money").Tap("Got it").Wait(0.5f);
        // The store here takes no real money and so never reports a payment; the event is raised
        // directly with the product's store id.
        game.Root.IAPManager.SpecialOffers.OnPaymentEvent("starter_pack");
        game.WaitUntilGone<SpecialOffersWindow>();
    }

    /// <summary>
    /// The ribbon titles are read before, during and after the notice. The offer's title has to
    /// vanish while the notice is up, and the same list has to return afterwards.
    /// </summary>
    [Fact]
    public void The_notice_over_the_special_offer_shows_its_title_alone_and_gives_the_offer_its_title_back()
    {
        using var game = Playtest.Start(MarketTowns.Trading, new Setup { ShowsOffers = true });
        game.WaitFor<SpecialOffersWindow>(shown => shown.WindowState == WindowState.Opened);
        game.Wait(1);
        var offerTitles = SeenRibbons();
        // Exactly one title must be seen at first; an empty list here would let the last
        // comparison pass without any title having come back.
        Assert.Single(offerTitles);

        game.Tap("BuyOffer").WaitForText("takes no real money").Wait(1);
        // The search covers the whole scene, so this single entry proves both that the notice
        // shows its title and that the offer's title beneath it is hidden.
        Assert.Equal(["Just for show"], SeenRibbons());

        // The notice counts as gone only when the popup manager shows none, and a further second
        // lets the window below settle.
        game.Tap("Got it").WaitUntil(static () => !PopupManager.Instance.IsShownAny()).Wait(1);
        Assert.Equal(offerTitles, SeenRibbons());
    }

    /// <summary>
    /// Looks through the labels of the whole scene, not of one window, and keeps those that are
    /// active and sit directly under a node named "Ribbon". A title nested any deeper would be
    /// missed.
    /// </summary>
    private static List<string> SeenRibbons() =>
        [.. Playtest.All<Label>().Where(static label => label.Node is { ActiveInScene: true, Parent.Name: "Ribbon" }).Select(static label => label.Text)];

    [Fact]
    public void The_special_offer_s_amount_stands_beside_its_coin()
    {
        using var game = Playtest.Start(MarketTowns.Trading, new Setup { ShowsOffers = true });
        var window = game.WaitFor<SpecialOffersWindow>(shown => shown.WindowState == WindowState.Opened);
        game.Wait(1);

        // Single throws unless exactly one visible label ends in 800, so a second such amount in
        // the window would fail the test here.
        var amount = Playtest.All<Label>(window).Single(label => label.Node.ActiveInScene && label.Text.EndsWith("800", StringComparison.Ordinal));
        // The coin is taken by its place as the first child of the amount's parent, so putting
        // another node before it would make the test measure the wrong one.
        var coin = ((UiNode)amount.Node.Parent!.Children[0]).WorldRect;
        // Measures from the coin's right edge to where the text itself begins, since the label's
        // rectangle can be wider than its text. Dividing by the world scale turns the distance
        // into the layout's own units: text starting at 130 and a coin ending at 120 under a scale
        // of 0.5 are 20 units apart, within the 0 to 30 allowed.
        var gap = (amount.Node.ToWorld(amount.TextRect.Min).X - coin.XMax) / amount.UiNode.WorldScale.X;
        Assert.True(gap is >= 0 and <= 30, $"\"{amount.Text}\" begins {gap} units after its coin.");
    }

    /// <summary>The amounts stand on the pack's white card, where text is plain cocoa and not white with an edge.</summary>
    [Fact]
    public void The_special_offer_s_amounts_are_plain_cocoa_on_its_card()
    {
        using var game = Playtest.Start(MarketTowns.Trading, new Setup { ShowsOffers = true });
        var window = game.WaitFor<SpecialOffersWindow>(shown => shown.WindowState == WindowState.Opened);
        game.Wait(1);

        var amounts = Playtest.All<Label>(window)
            .Where(static label => label.Node.ActiveInScene && (label.Text.EndsWith("800", StringComparison.Ordinal) || label.Text.StartsWith('x'))).ToList();
        // Assert.All passes on an empty list, so the count is fixed first: the amount that ends in
        // 800 and those written with a leading x make three together.
        Assert.Equal(3, amounts.Count);
        Assert.All(amounts, static label => Assert.True(label.Style == TextStyle.Plain && label.Color == Kit.Cocoa,
            $"\"{label.Text}\" is {label.Color} edged {label.Style.Outline}."));
    }

    /// <summary>
    /// Starts a timer on the offer behind the window's back and compares the visible texts from
    /// before and after. Any countdown would change at least one of them within the second waited.
    /// </summary>
    [Fact]
    public void The_special_offer_window_counts_down_no_time_of_the_offer()
    {
        using var game = Playtest.Start(MarketTowns.Trading, new Setup { ShowsOffers = true });
        var window = game.WaitFor<SpecialOffersWindow>(shown => shown.WindowState == WindowState.Opened);
        var texts = game.Wait(1).VisibleTexts(window);

        // The state is a private field, reached by its name in text; renaming the field compiles
        // but makes this line fail at run time.
        var state = (SpecialOffersState)typeof(SpecialOffersManager).GetField("_offersState", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(game.Root.IAPManager.SpecialOffers)!;
        (state.TimerStart, state.TimerDuration) = ((long)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds, 3600);
        // Shows that the timer written above has reached the manager and is running. The hundred
        // seconds of slack allow for a slow run.
        Assert.InRange(game.Root.IAPManager.SpecialOffers.TimeToEnd, 3500, 3600);

        Assert.Equal(texts, game.Wait(1).VisibleTexts(window));
    }

    /// <summary>
    /// Counts both the requests that leave the game and the results that listeners hear, for a
    /// picture asked for twice, one that is missing and one asked for later.
    /// </summary>
    [Fact]
    public void A_picture_is_downloaded_once_at_a_time_kept_by_its_address_and_told_to_every_listener_before_it_ends()
    {
        using var game = Playtest.Start(MarketTowns.Trading);
        // A concurrent queue takes entries from any thread, so the interceptor need not run on the
        // test's own.
        var requests = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.Intercept = request =>
        {
            requests.Enqueue(request.RequestUri!.AbsolutePath);
            // Null leaves the request to its usual answer; the interceptor only takes notes.
            return null;
        };
        var loader = CachedTextureLoader.Instance;
        var heard = new List<(bool Ok, string Path)>();
        loader.TextureLoaded += (ok, _, path) => heard.Add((ok, path));

        // While the listeners hear of a download, it still runs: asking for it again then starts none.
        loader.TextureLoaded += (_, _, path) => loader.LoadTexture(path);

        loader.LoadTexture("Packs/Coins5");
        // The first download is still running, so this call must join it: one request and one
        // result for both calls.
        loader.LoadTexture("Packs/Coins5");
        game.ExpectError("Failed to load texture from [Packs/Missing] : ");
        loader.LoadTexture("Packs/Missing");
        // Two results for three calls, one for Coins5 and one for the missing picture. Coins6 is
        // asked for after these, when the earlier downloads have been told.
        game.WaitUntil(() => heard.Count == 2);
        loader.LoadTexture("Packs/Coins6");
        game.WaitUntil(() => heard.Count == 3);

        string[] expected = ["/bundles/Packs/Coins5.png", "/bundles/Packs/Coins6.png", "/bundles/Packs/Missing.png"];
        // Other requests the game makes are filtered out, and sorting removes the order of
        // sending. What is left shows each address requested once, even though a listener asked
        // again for every path it heard of, the failed one included.
        Assert.Equal(expected, requests.Where(path => path.Contains("Coins") || path.Contains("Missing")).Order());
        Assert.Contains((false, "Packs/Missing"), heard);
        Assert.NotSame(loader.GetTexture("Packs/Coins5"), loader.GetTexture("Packs/Coins6"));
        Assert.Null(loader.GetTexture("Packs/Missing"));
    }

    /// <summary>
    /// No store is opened here: the pictures have to be loaded ahead by the start of the game
    /// itself.
    /// </summary>
    [Fact]
    public void The_first_pictures_of_the_cash_and_coins_stores_are_in_place_once_the_game_has_started()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var loader = CachedTextureLoader.Instance;
        // Takes the first pack of each of the two stores, so the check follows the configuration
        // and names no picture.
        var first = ((IAPManager.StoreType[])[IAPManager.StoreType.Cash, IAPManager.StoreType.Coins])
            .SelectMany(type => game.Root.IAPManager.GetStore(type)!.Packs.Take(1)).Select(product => product.AssetLink.Path).ToList();

        game.WaitUntil(() => first.All(path => loader.GetTexture(path) is not null), seconds: 10);
    }

    [Fact]
    public void Two_addresses_that_share_a_hash_code_keep_their_own_pictures()
    {
        // String hash codes change with every run; within one run, two such addresses are found among a few hundred thousand.
        var seen = new Dictionary<int, string>();
        var (first, second) = (string.Empty, string.Empty);
        // A hash code has 32 bits, so by the birthday rule 300,000 addresses already make about
        // ten colliding pairs on average; the loop therefore ends soon.
        for (var i = 0; second.Length == 0; i++)
        {
            var path = $"Packs/Picture{i}";
            // TryAdd fails when the hash code is already there. As the number in each address
            // differs, the stored address and the new one are two different texts with one hash
            // code.
            if (!seen.TryAdd(path.GetHashCode(StringComparison.Ordinal), path))
                (first, second) = (seen[path.GetHashCode(StringComparison.Ordinal)], path);
        }

        using var game = Playtest.Start(Towns.AfterTutorial);
        // Answers each address with a picture of its own width, 1 for the first and 2 for the
        // second, so that the cached textures can be told apart.
        game.Intercept = request => request.RequestUri!.AbsolutePath.Contains("/Packs/Picture", StringComparison.Ordinal)
            ? Net.Wiretap.Answer(Pictures.EncodePng(new Texture(request.RequestUri.AbsolutePath.EndsWith($"{first}.png", StringComparison.Ordinal) ? 1 : 2, 1)))
            : null;
        var loader = CachedTextureLoader.Instance;
        var heard = 0;
        loader.TextureLoaded += (_, _, _) => heard++;

        loader.LoadTexture(first);
        loader.LoadTexture(second);
        game.WaitUntil(() => heard == 2);

        // A cache that kept pictures by hash code alone would hand out one picture for both
        // addresses, and the two widths would be equal.
        Assert.Equal((1, 2), (loader.GetTexture(first)?.Width, loader.GetTexture(second)?.Width));
    }

    [Fact]
    public void A_single_currency_cell_shows_its_amount_and_sweeps_its_glare_now_and_then()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var cell = UIIapItem.Create().Clone(UIRoot.Instance.Root);
        var coins = new CoinsProp("coins", null, new(0, 40), new(140, 140), new(0, 20), new(120, 60));
        var cash = new CashProp("cash", null, new(0, 40), new(140, 140), new(0, 20), new(120, 60));
        var store = game.Root.IAPManager.GetStore(IAPManager.StoreType.Coins)!;

        // The cell is filled from the second pack of the coins store, whose 2000 coins and price
        // of 2.99 USD are looked for below.
        cell.FillWith(store.Packs[1], WindowsManager.Instance.GetWindowById(GameWindow.Id)!, coins, cash);

        Assert.Contains("2000", game.VisibleTexts(cell));
        Assert.Contains("2.99 USD", game.VisibleTexts(cell));
        Assert.InRange(cell.CycleLength, 5.8f, 9);
        // Waits longer than the longest allowed cycle of 9 seconds, so the cycle checked above has
        // ended before the length is read again.
        game.Wait(9.5f);
        Assert.InRange(cell.CycleLength, 5.8f, 9);
    }

    /// <summary>The products that the catalogue handed to the store while the player acted.</summary>
    private static List<string> AskedOfTheStore(Playtest game, Action act)
    {
        // Must match the wording of the log message; if that changes, the list stays empty and the
        // tests that use this method fail.
        const string asked = "[IAP] the store was asked for ";
        List<string> products = [];
        void Note(LogEntry entry)
        {
            // Cuts off the fixed beginning and keeps the text up to the first comma, so an entry
            // that continues with "starter_pack, ..." yields "starter_pack".
            if (entry.Message.StartsWith(asked, StringComparison.Ordinal))
                products.Add(entry.Message[asked.Length..].Split(',')[0]);
        }

        Log.Written += Note;
        act();
        // The request to the store may follow the tap with a delay, so half a second is still
        // listened to.
        game.Wait(0.5f);
        // The event is static and outlives this game, so the handler is taken off again and does
        // not gather what later tests log.
        Log.Written -= Note;
        return products;
    }
}
