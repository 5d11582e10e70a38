/*
 * Plays the market window through taps on a running game and checks what the player then owns and
 * sees. Each test starts its own game from `MarketGallery.Stocked`, sometimes altered through
 * `With`, and opens `MarketWindow` by tapping its way in. Crates are picked by their place in
 * `MaterialBoxes`, so the expected goods and prices hang on the order of the stocked boxes: crate
 * 0 sells for coins, crates 3 and 4 for cash. The last test borrows the window only as a stage for
 * the market's other animations.
 */
using Hollowmere.Playtests.Producing;

namespace Hollowmere.Playtests.Markets;

public sealed class MarketWindowTests
{
    [Fact]
    public void Goods_are_bought_once_and_come_back_with_the_next_delivery()
    {
        using var game = Playtest.Start(MarketGallery.Stocked);
        var window = game.Open<MarketWindow>("Market");
        var crate = window.MaterialBoxes[0];

        // The first tap buys; the empty crate's motion is read at once, while "appear" is still
        // the current one.
        game.Tap(crate);
        Assert.Equal("appear", crate.EmptyBox.Current?.Name);
        // The crate is already sold, so this second tap must change nothing: the coins stand at
        // 49,980, a single payment of 20 out of 50,000.
        game.Wait(0.5f).Tap(crate);
        Assert.Equal((5, 49_980), (game.Stock("Wheat"), game.Profile.Coins));
        Assert.True(game.Shows("Sold", crate));

        Assert.Contains("7", game.VisibleTexts(window.MaterialBoxes[3]));
        // Crate 3 is paid in cash: its price of 7 leaves 93 of 100.
        game.Tap(window.MaterialBoxes[3]).Wait(0.5f);
        Assert.Equal((3, 93), (game.Stock("Slab"), game.Profile.Cash));
        Assert.NotEqual("appear", window.MaterialBoxes[3].EmptyBox.Current?.Name);

        // An hour brings the next delivery, after which no crate may be marked as sold any longer.
        game.Skip(TimeSpan.FromHours(1)).WaitUntil(() => !game.Shows("Sold")).AssertInStep();
    }

    /// <remarks>The opening between a crate's sides spans 21 to 79 hundredths of its picture's width.</remarks>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_counts_of_goods_stand_in_their_crates_clear_of_the_crates_sides(int width, int height)
    {
        // Fifteen wheat puts a number of two digits into the first crate, a wider text to fit
        // between its sides.
        var town = MarketGallery.Stocked.With(town =>
            ((OfferMarketBox)town.Profile.City.Buildings.OfType<MarketBuilding>().Single().Market.Boxes[0]).Rewards =
                [new MaterialReward(Towns.Product("Wheat"), 15)]);
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height) });
        var window = game.Open<MarketWindow>("Market");
        game.Wait(1);

        // Crates without an active offer are passed over, as there is no count to measure in them.
        foreach (var crate in window.MaterialBoxes.Where(crate => crate.OfferBox.ActiveInScene))
        {
            var back = Playtest.All<Image>(crate).Single(image => image.Sprite?.Name == "Market/CrateBack").UiNode.WorldRect;
            // The price is a label too, but sits under an `IconAmount`; leaving those out must
            // leave exactly one label, or `Single` throws.
            var count = Playtest.All<Label>(crate).Single(label => label.Node.GetInParent<IconAmount>() is null);
            // The text's rectangle is local to its label, so it is brought into world space before
            // it is compared with the crate's.
            var digits = count.TextRect.Transform(count.Node.WorldMatrix);
            // For a crate that starts at 100 and is 200 wide, the digits must lie between 142 and
            // 258.
            Assert.True(digits.X >= back.X + 0.21f * back.Width && digits.XMax <= back.X + 0.79f * back.Width,
                $"\"{count.Text}\" spans {digits.X - back.X} to {digits.XMax - back.X} of a crate {back.Width} wide.");
        }
    }

    [Fact]
    public void A_clock_that_leaps_over_hours_renews_the_market_once_for_each_hour_as_the_server_does()
    {
        using var game = Playtest.Start(MarketGallery.Stocked);
        // The market's seed serves as a counter of renewals; a town without an entry for it counts
        // from the type's default.
        var renewals = game.Profile.RandomSeeds.Seeds.GetValueOrDefault(RandomType.Market);

        // One frame that lasts hours, as when the computer has slept with the game open.
        game.Skip(TimeSpan.FromHours(3.5)).Wait(1);
        var window = game.Open<MarketWindow>("Market");
        // A purchase after the leap puts the renewed goods to use, so that differing shelves would
        // come to light in the trade as well.
        game.Tap(window.MaterialBoxes[0]).Wait(0.5f).AssertInStep();

        Assert.Equal(Shelves(game.ServerProfile), Shelves(game.Profile));
        // Three and a half hours hold three whole ones, so the seed must have moved by exactly
        // three, not by one for the single long frame.
        Assert.Equal(renewals + 3, game.Profile.RandomSeeds.Seeds[RandomType.Market]);

        // Joins the boxes in their order into one text, so the comparison covers their sequence
        // and whatever each box's `ToString` tells.
        static string Shelves(UserProfile town) =>
            string.Join(" | ", town.City.Buildings.OfType<MarketBuilding>().Single().Market.Boxes);
    }

    [Fact]
    public void A_crate_writes_its_price_alone_beside_the_picture_of_what_it_costs()
    {
        using var game = Playtest.Start(MarketGallery.Stocked);
        var window = game.Open<MarketWindow>("Market");

        // Sales and kits cost cash: the crate shows their price in cash, not a price of 0.
        (int Crate, string Price, string Currency)[] crates = [(0, "20", "Icons/Coins"), (3, "7", "Icons/Cash"), (4, "12", "Icons/Cash")];
        foreach (var (crate, price, currency) in crates)
        {
            var box = window.MaterialBoxes[crate];
            // The label's whole text must equal the price, so "20" with anything written before or
            // after it would not pass.
            Assert.Contains(Playtest.All<Label>(box), label => label.Text == price);
            Assert.Contains(Playtest.All<Image>(box), image => image.Node.ActiveInScene && image.Sprite == Sprites.Get(currency));
        }
    }

    [Fact]
    public void Cash_adds_a_crate_and_renews_the_goods()
    {
        using var game = Playtest.Start(MarketGallery.Stocked);
        var window = game.Open<MarketWindow>("Market");

        game.Tap("AddBox").AcceptOffer();
        // The seventh crate costs 8 of the 100 cash; the renewal further down takes another 4 and
        // leaves 88.
        Assert.Equal((7, 92), (window.MaterialBoxes.Count, game.Profile.Cash));

        game.Press(Key.Escape).WaitUntilGone<MarketWindow>().Open<MarketWindow>("Market");
        // Counts the components under the window rather than its list, so crates built a second
        // time on reopening would show up here.
        Assert.Equal(7, Playtest.All<UIMarketMaterialBox>(window).Count);
        game.Tap("market_refresh").Wait(0.5f);
        Assert.Equal(88, game.Profile.Cash);
        Assert.False(game.Shows("Sold"));

        // The dealer, a popup, opens over the market and the back key returns to it; the stalls take the market's place.
        game.Tap("market_dealer").WaitFor<DealerWindow>(dealer => dealer.WindowState == WindowState.Opened);
        game.Press(Key.Escape).WaitUntilGone<DealerWindow>().WaitFor<MarketWindow>(market => market.WindowState == WindowState.Opened);
        game.Wait(0.5f).Tap("market_stalls").WaitFor<MarketSaleWindow>(stalls => stalls.WindowState == WindowState.Opened);
        // The second's wait gives the market time to come back, so the next check doesn't pass
        // merely by looking too early.
        game.Press(Key.Escape).WaitUntilGone<MarketSaleWindow>().Wait(1);
        Assert.False(game.IsShown<MarketWindow>());
        game.AssertInStep();
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void Cash_makes_up_for_missing_coins_unless_the_goods_were_renewed_meanwhile(bool renewed, int bread)
    {
        // 1200 coins are too few for crate 1, so the tap brings up an offer to pay the rest in
        // cash instead of buying outright.
        using var game = Playtest.Start(MarketGallery.Stocked.With(town => town.Profile.Coins = 1200));
        game.Tap(game.Open<MarketWindow>("Market").MaterialBoxes[1]).Wait(0.5f);
        // The hour passes while the offer is still open, so it is accepted for goods that are no
        // longer on the shelf.
        if (renewed)
            game.Skip(TimeSpan.FromHours(1)).Wait(2);

        game.AcceptOffer().AssertInStep();

        // Without a renewal all 1200 coins go and two loaves arrive; after one, the coins stay and
        // no bread comes.
        Assert.Equal((bread, renewed ? 1200 : 0), (game.Stock("Bread"), game.Profile.Coins));
    }

    [Theory]
    [InlineData(typeof(MarketEditPopupAnimation))]
    [InlineData(typeof(MarketStorageWindowAnimation))]
    [InlineData(typeof(MarketPurchaseWindowAnimation))]
    [InlineData(typeof(MarketSaleWindowAnimation))]
    [InlineData(typeof(MarketPurchasePopupAnimation))]
    [InlineData(typeof(MarketSaleFilterPopupAnimation))]
    public void A_motion_that_is_cut_short_ends_once_and_in_place(Type type)
    {
        using var game = Playtest.Start(MarketGallery.Stocked);
        var window = game.Open<MarketWindow>("Market");
        var body = window.Dropping();
        // One spare node stands in for the button or the header, for those motions that have such
        // a part to move.
        var extra = Kit.Gap(10);
        body.Holding(extra);
        var motion = window.Node.Add((MarketAnimation)Activator.CreateInstance(type)!);
        motion.Body = body;
        (motion as MarketButtonAnimation)?.ButtonRect = extra;
        (motion as MarketSaleFilterPopupAnimation)?.Header = extra;
        var endings = 0;
        motion.Finished.Add(() => endings++);

        motion.PlayAnimation();
        game.Step(2);
        // Stopping after two frames must put the body in its final place at once, without waiting
        // for another frame.
        motion.StopAnimation();
        Assert.Equal((Vector2.Zero, Vector2.One), (body.AnchoredPosition, body.LocalScale));
        game.Wait(1);
        // A second later the count is still one: the stopped motion must not run on and report its
        // end again.
        Assert.Equal((1, Vector2.One), (endings, extra.LocalScale));

        // The same motion is then played as a closing one, uninterrupted; it must end once more,
        // bringing the count to two, and leave the body over 600 away from its resting place at
        // zero.
        motion.IsHide = true;
        motion.PlayAnimation();
        game.Wait(1);
        Assert.Equal(2, endings);
        Assert.True(body.AnchoredY > 600);
    }
}
