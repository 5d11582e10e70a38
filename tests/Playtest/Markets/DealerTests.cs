/*
 * Plays the market dealer through his windows: hiring, searching, taking a found box and resting,
 * together with the look of his window on several screens. The tests start from a MarketTowns town
 * and reach him through MarketStallsGallery.OpenDealer. Those that need him in a later state set
 * that dealer in the town instead of playing up to it. Shown gives the slots in the order they
 * have on the screen, Market gives the building whose Dealer holds the current offer, and
 * AssertInStep closes the tests that spend or gain something.
 */
using Hollowmere.Client.Features.Markets;
using Hollowmere.Playtests.Harness;
using Hollowmere.Playtests.Producing;

namespace Hollowmere.Playtests.Markets;

public sealed class DealerTests
{
    [Fact]
    public void The_dealer_is_hired_sent_for_wheat_and_sold_his_dearest_find_and_then_rests()
    {
        using var game = Playtest.Start(MarketTowns.Trading);
        var (cash, wheat) = (game.Profile.Cash, game.Stock("Wheat"));

        MarketStallsGallery.OpenDealer(game);
        game.Tap("Hire", Shown<DealerHireSlot>(game.WaitFor<DealerWindow>())[0]).Wait(0.5f);
        var search = game.WaitFor<DealerSearchWindow>(window => window.WindowState == WindowState.Opened);
        // The search button stays dead until a product is chosen, and the taps that follow open
        // the path down to wheat.
        Assert.False(game.Control("market_search", search).Interactable);
        game.Tap("Goods", search).Tap("Crops", search).Tap("Wheat", search).Tap("market_search", search).Wait(0.5f);

        var found = game.WaitFor<DealerWindow>(window => window.WindowState == WindowState.Opened);
        // The boxes are read before the tap, because taking one replaces the found offer with a
        // resting one. The last box belongs to the last slot.
        var boxes = ((FoundMarketDealerOffer)((ActiveMarketDealer)Market(game).Dealer).Offer).Boxes;
        var last = boxes[^1].Rewards.OfType<MaterialReward>().Single();
        game.Tap("Found", Shown<DealerResultSlot>(found)[^1]).Wait(0.5f);

        // The whole round costs 10 cash, the first rate, so nothing more in cash was taken for the
        // box.
        Assert.Equal((cash - 10, wheat + last.Count), (game.Profile.Cash, game.Stock("Wheat")));
        Assert.IsType<RestMarketDealerOffer>(((ActiveMarketDealer)Market(game).Dealer).Offer);
        // The rest lasts an hour, and by the time it is read a little has passed, so the text says
        // 59m.
        game.Tap("market_dealer").WaitForText("The dealer is resting").WaitForText("59m");
        game.AssertInStep();
    }

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("en", 1024, 768)]
    [InlineData("ru", 1920, 1080)]
    public void The_hint_to_choose_what_to_look_for_stays_inside_the_well_it_is_written_in(string language, int width, int height)
    {
        using var game = Playtest.Start(MarketTowns.Trading, new Setup { Language = language, ScreenSize = new(width, height) });
        MarketStallsGallery.OpenDealer(game);
        game.Tap("Hire", Shown<DealerHireSlot>(game.WaitFor<DealerWindow>())[0]).Wait(0.5f);
        var search = game.WaitFor<DealerSearchWindow>(window => window.WindowState == WindowState.Opened);
        game.Wait(0.5f);

        var hint = Playtest.All<Label>(search).Single(label =>
            label.Node.ActiveInScene && label.Text == MarketWindow.Key("dealer_choose").GetLocalizedString());
        var well = hint.Node.Parent!.Require<Image>().UiNode.WorldRect;
        // The text's own rectangle is local to the label, so the label's matrix carries it into
        // the world space in which the well is measured. The label's node may be larger than its
        // words and would not show an overflow.
        var text = hint.TextRect.Transform(hint.Node.WorldMatrix);
        Assert.True(text.X >= well.X && text.XMax <= well.XMax && text.Y >= well.Y && text.YMax <= well.YMax,
            $"\"{hint.Text}\" covers {text.X - well.X:0} to {text.XMax - well.X:0} across and {text.Y - well.Y:0} to {text.YMax - well.Y:0} down a well {well.Width:0} x {well.Height:0}.");
    }

    [Fact]
    public void A_dealer_back_at_his_discount_is_hired_with_less_than_his_rate_for_all_the_cash_the_player_holds()
    {
        // With 8 cash the player is below the 10 that the first rate costs a dealer without a
        // discount. The discount dealer takes those 8, leaves 0 and becomes active.
        using var game = Playtest.Start(MarketTowns.Trading.With(town =>
        {
            town.Profile.City.Buildings.OfType<MarketBuilding>().Single().Dealer = new DiscoutnMarketDealer();
            town.Profile.Cash = 8;
        }));

        MarketStallsGallery.OpenDealer(game);
        game.Tap("Hire", Shown<DealerHireSlot>(game.WaitFor<DealerWindow>())[0]).Wait(0.5f);

        Assert.IsType<ActiveMarketDealer>(Market(game).Dealer);
        Assert.Equal(0, game.Profile.Cash);
        game.AssertInStep();
    }

    [Fact]
    public void A_box_short_of_coins_is_bought_for_cash_once_the_player_agrees()
    {
        using var game = Playtest.Start(MarketTowns.WithDealer(_ => MarketTowns.Found("Bread")).With(town => town.Profile.Coins = 50));
        var cash = game.Profile.Cash;

        MarketStallsGallery.OpenDealer(game);
        // The third slot's box costs more than the 50 coins of this town, so the tap brings an
        // offer to pay in cash, which AcceptOffer accepts.
        var slot = Shown<DealerResultSlot>(game.WaitFor<DealerWindow>())[2];
        game.Tap("Found", slot).AcceptOffer();

        Assert.Equal(16, game.Stock("Bread"));
        Assert.True(game.Profile.Cash < cash);
        game.AssertInStep();
    }

    [Fact]
    public void Goods_fly_from_their_own_slot_when_a_box_before_it_holds_none()
    {
        var found = MarketTowns.Found("Bread");
        // An empty first box puts the number of rewards out of line with the number of slots. A
        // position looked up by counting rewards would then point to the slot before the right
        // one.
        found.Boxes[0].Rewards = [];
        using var game = Playtest.Start(MarketTowns.WithDealer(_ => found));
        var origins = new List<Vector2?>();
        EventMessenger.Instance.RewardTaked.Add((_, taken) => origins.Add(taken.CanvasPosition));

        MarketStallsGallery.OpenDealer(game);
        var slot = Shown<DealerResultSlot>(game.WaitFor<DealerWindow>(window => window.WindowState == WindowState.Opened))[^1];
        // Taken before the tap, since taking the box changes what the window shows.
        var expected = slot.Node.Position.XY();
        game.Tap("Found", slot).Wait(0.5f);

        // Single also fails if the reward is announced twice or not at all.
        Assert.Equal(expected, origins.Single());
        Assert.Equal(16, game.Stock("Bread"));
        game.AssertInStep();
    }

    [Fact]
    public void The_dealers_portrait_keeps_its_round_while_the_window_closes_on_escape_and_on_its_button()
    {
        using var game = Playtest.Start(MarketTowns.Trading);
        MarketStallsGallery.OpenDealer(game);
        var window = game.WaitFor<DealerWindow>(window => window.WindowState == WindowState.Opened);
        var portrait = game.WaitFor<DealerAnimationController>().Node.Require<ClipPlayer>();
        List<string> played = [];
        portrait.Completed.Add(entry => played.Add(entry.Name));

        game.Wait(24);
        // The round is breath, breath, chin, 3d, smile. Eight clips are one full round of five and
        // the first three of the next, which shows that it starts over in the same order.
        Assert.Equal(["breath", "breath", "chin", "3d", "smile", "breath", "breath", "chin"], played.Take(8));

        game.Press(Key.Escape).WaitUntilGone<DealerWindow>();
        game.Tap("market_dealer").WaitFor<DealerWindow>(dealer => dealer.WindowState == WindowState.Opened);
        // The pixel is worked out once, so that the second tap lands on the same spot while the
        // window is already closing from the first.
        var close = Playtest.PixelOf(game.Control("Close", window));
        game.Tap(close).Tap(close).WaitUntilGone<DealerWindow>();
        game.AssertInStep();
    }

    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("en", 1280, 720)]
    [InlineData("ru", 1920, 1080)]
    public void The_dealer_beckons_beside_the_first_rate_and_never_reaches_onto_its_card(string language, int width, int height)
    {
        using var game = Playtest.Start(MarketTowns.Trading, new Setup { Language = language, ScreenSize = new(width, height) });
        MarketStallsGallery.OpenDealer(game);
        var window = game.WaitFor<DealerWindow>(window => window.WindowState == WindowState.Opened);
        var slot = Shown<DealerHireSlot>(window)[0];
        var card = ((UiNode)slot.Node).WorldRect;
        var dealer = game.WaitFor<DealerAnimationController>().Node.Require<RigImage>();

        // Through a round of his poses, the rightmost column, level with the card and short of its far side, where the
        // screen changes with him hidden. The card is left undrawn, so that a hand behind it counts as well. Rows of the
        // picture run down from the top, the card's up from the foot.
        var reach = 0;
        // Only parts that are enabled now are collected, so that turning them on again below
        // cannot reveal one that was hidden before.
        var drawn = Playtest.All<Graphic>(slot).FindAll(static part => part.Enabled);
        for (var second = 0; second < 12; second++, game.Wait(1))
        {
            // Both pictures are taken with no wait between them, so they differ only by the
            // dealer. He and the card are restored before the game moves on to the next second.
            drawn.ForEach(static part => part.Enabled = false);
            var whole = Screenshots.Take().GetPixels();
            dealer.Enabled = false;
            var without = Screenshots.Take().GetPixels();
            dealer.Enabled = true;
            drawn.ForEach(static part => part.Enabled = true);
            for (var y = (int)card.Y; y < (int)card.YMax; y++)
            {
                // The scan begins to the right of the furthest column found so far, so reach can
                // only grow over the rows and the twelve seconds.
                for (var x = reach + 1; x < (int)card.XMax; x++)
                {
                    // Four bytes make a pixel. On a 1280 x 720 screen the point x 500, y 100 lies
                    // in picture row 619, so its bytes begin at (619 * 1280 + 500) * 4 = 3171280.
                    var at = ((height - 1 - y) * width + x) * 4;
                    // The differences of the three colour channels are added up, and a sum of 24
                    // or less is not counted as the dealer.
                    if (Math.Abs(whole[at] - without[at]) + Math.Abs(whole[at + 1] - without[at + 1]) + Math.Abs(whole[at + 2] - without[at + 2]) > 24)
                        reach = x;
                }
            }
        }

        // With the card at x 700 a reach of 693 passes with 6 clear pixels between, and 694 fails
        // with 5.
        Assert.True(reach < card.X - 6, $"The dealer draws up to x {reach:0}, {card.X - reach - 1:0} px clear of the first card at x {card.X:0}, less than 6.");
    }

    /// <summary>
    /// Sorts by place among the siblings, so that callers can rely on [0] as the first slot and
    /// [^1] as the last. Slots that are switched off are left out and do not shift the count.
    /// </summary>
    private static List<T> Shown<T>(SceneObject within) where T : Component =>
        Playtest.All<T>(within).FindAll(slot => slot.Node.Active).OrderBy(slot => slot.Node.SiblingIndex).ToList();

    /// <summary>
    /// Single throws unless the city has exactly one market.
    /// </summary>
    private static MarketBuilding Market(Playtest game) => game.City.Buildings.OfType<MarketBuilding>().Single();
}
