/*
 * Plays the player's own market stalls and purchases from a neighbour's: putting goods up,
 * choosing who may buy, taking goods off, buying more stalls, and paying when coins, cash or
 * trucks run short. The tests start from MarketTowns.Trading, changed where a case needs it, and
 * go through the windows by taps, so a step such as AddGoods needs the sale window open first.
 * Results are read from the profile and the visible texts, and AssertInStep then compares the game
 * with the server. Other tests measure the layout in English and Russian.
 */
using Hollowmere.Client.Features.Markets;
using Hollowmere.Playtests.Producing;

namespace Hollowmere.Playtests.Markets;

public sealed class MarketStallsTests
{
    [Fact]
    public void A_stall_for_friends_is_put_up_and_taken_off_again_for_the_plain_selling_price()
    {
        using var game = Playtest.Start(MarketTowns.Trading);
        var window = game.OpenStalls();
        game.Tap("AddGoods").Wait(0.5f).Tap("Bread").Tap("market_who_buys").Tap("FriendsOnly").Tap("market_done").Wait(0.5f);
        // The count starts at 1, so one tap on Plus makes it 2, and the barn goes from 6 loaves to
        // 4.
        game.Tap("Plus").Tap("market_put_up").Wait(0.3f);

        // A new stall is added at the end of the list.
        var stall = game.Profile.GlobalMarket!.MarketStalls[^1];
        Assert.Equal((2, GlobalMarketStallVisibilityType.Private), (stall.Count, stall.Visibility.Type));
        Assert.Equal(4, game.Stock("Bread"));

        game.Press(Key.Escape).WaitUntilGone<MarketStorageWindow>();
        window = game.OpenStalls();
        var coins = game.Profile.Coins;
        // The cells are sorted by their place among the siblings, so the last active one is the
        // stall just put up.
        game.Tap(Playtest.All<MarketSaleElement>(window).FindAll(cell => cell.Node.Active).OrderBy(cell => cell.Node.SiblingIndex).Last());
        game.Tap("market_take_off").Tap("Yes").Wait(0.5f);

        // Taking a stall off does not bring the goods back: the player gets the ordinary selling
        // price of both loaves, whatever the stall asked for them.
        Assert.Equal(coins + game.Api.Utils.GetProductSellPriceInCoins(Towns.Product("Bread"), 2), game.Profile.Coins);
        // The text counts stalls against the capacity, so 6 of 40 means that the seventh is gone.
        Assert.True(game.Shows("6/40", window));
        game.AssertInStep();
    }

    [Fact]
    public void A_stall_for_one_friend_may_be_for_any_friend_the_built_in_towns_too()
    {
        using var game = Playtest.Start(MarketTowns.Trading.With(town =>
            town.Profile.Friendship.Friends[1] = new FriendInfo { UserId = 1, Level = 20 }));
        game.OpenStalls();
        game.Tap("AddGoods").Wait(0.5f).Tap("Bread").Tap("market_who_buys").Tap("OneFriend").Wait(0.5f);

        // Only rows active in the scene are counted, so rows that are kept but hidden do not pass
        // for friends. Both sides are sorted because the order of the list is not what is tested.
        var listed = Playtest.All<FriendItem>(game.WaitFor<MarketFriendFilterPopup>()).Where(item => item.Node.ActiveInScene).Select(item => item.UserId);
        Assert.Equal(game.Profile.Friendship.Friends.Keys.Order(), listed.Order());
    }

    [Fact]
    public void Each_tab_of_the_friend_picker_lists_the_friends()
    {
        using var game = Playtest.Start(MarketTowns.Trading.With(town =>
        {
            town.Profile.Friendship.Friends[1] = new FriendInfo { UserId = 1, Level = 20 };
            town.Profile.Friendship.Friends[2] = new FriendInfo { UserId = 2, Level = 20 };
        }));
        game.OpenStalls();
        game.Tap("AddGoods").Wait(0.5f).Tap("Bread").Tap("market_who_buys").Tap("OneFriend").Wait(0.5f);
        var picker = game.WaitFor<MarketFriendFilterPopup>(popup => popup.WindowState == WindowState.Opened);
        // The tabs are compared as a list, so their order matters as well as their presence.
        Assert.Equal(
            [FriendsWindow.FriendTabStates.AllFriends, FriendsWindow.FriendTabStates.FindFriends, FriendsWindow.FriendTabStates.Alliance],
            picker.Tabs.Tabs.Select(tab => tab.TabType));
        Assert.Equal(FriendsWindow.FriendTabStates.AllFriends, picker.Tabs.ActiveTab?.TabType);
        Assert.Equal(["Choose a friend", "All friends", "Find friends", "Alliance"], game.VisibleTexts(picker).Distinct().Take(4));

        var friends = game.Profile.Friendship.Friends.Keys.Order().ToList();
        // AllFriends comes last because it is open from the start. Tapped after another tab, it
        // has to be truly switched to.
        foreach (var tab in new[] { "FindFriends", "Alliance", "AllFriends" })
        {
            game.Tap(tab, picker).Wait(0.5f);
            Assert.Equal(tab, picker.Tabs.ActiveTab?.TabType.ToString());
            var rows = Playtest.All<FriendItem>(picker).Where(item => item.Node.ActiveInScene);
            Assert.Equal(friends, rows.Select(item => item.UserId).Order());
        }
    }

    [Fact]
    public void A_friend_picker_without_friends_shows_its_tabs_and_an_empty_list()
    {
        using var game = Playtest.Start(MarketTowns.Trading.With(town => town.Profile.Friendship.Friends.Clear()));
        game.OpenStalls();
        game.Tap("AddGoods").Wait(0.5f).Tap("Bread").Tap("market_who_buys").Tap("OneFriend").Wait(0.5f);
        var picker = game.WaitFor<MarketFriendFilterPopup>(popup => popup.WindowState == WindowState.Opened);

        // The texts are compared as a whole, so the name of any row left in the list would fail
        // the test.
        Assert.Equal(["Choose a friend", "All friends", "Find friends", "Alliance", "Done"], game.VisibleTexts(picker).Distinct());
    }

    [Fact]
    public void The_buyers_chooser_names_the_friend_picked_and_opens_again_with_its_caption_plain()
    {
        using var game = Playtest.Start(MarketTowns.Trading.With(town =>
            town.Profile.Friendship.Friends[1] = new FriendInfo { UserId = 1, Level = 20 }));
        game.OpenStalls();
        game.Tap("AddGoods").Wait(0.5f).Tap("Bread").Tap("market_who_buys").Tap("OneFriend").Wait(0.5f);
        // The picker names this friend by the id, 1, and the chooser puts that after its own
        // caption.
        game.Tap(game.WaitFor<FriendItem>(item => item.UserId == 1)).Tap("mail_done").Wait(0.5f);
        Assert.Contains("One friend: 1", game.VisibleTexts(game.WaitFor<MarketSaleFilterPopup>()));

        // Nobody picked the next time unticks the choice and leaves the caption as it was.
        game.Tap("Everybody").Tap("OneFriend").Wait(0.5f).Tap("mail_done", game.WaitFor<MarketFriendFilterPopup>()).Wait(0.5f);
        var chooser = game.WaitFor<MarketSaleFilterPopup>();
        Assert.Contains("One friend: 1", game.VisibleTexts(chooser));
        // Zero stands for nobody picked. The caption alone would mislead here, as it still names
        // friend 1.
        Assert.Equal(0, chooser.PrivateFilterUserId);
        Assert.DoesNotContain(Playtest.All<Toggle>(chooser), toggle => toggle.IsOn);

        // Closing the chooser and opening it again is what brings back the plain caption.
        game.Tap("market_done").Wait(0.5f).Tap("market_who_buys").Wait(0.5f);
        var texts = game.VisibleTexts(game.WaitFor<MarketSaleFilterPopup>());
        Assert.Contains("One friend", texts);
        Assert.DoesNotContain("One friend: 1", texts);
    }

    /// <summary>
    /// Looking at a stall for friends carries over: the next stall is for friends too. Looking at a
    /// stall for one friend falls back to everybody, because its kind is carried over without the
    /// friend.
    /// </summary>
    [Theory]
    [InlineData(GlobalMarketStallVisibilityType.Private, GlobalMarketStallVisibilityType.Private)]
    [InlineData(GlobalMarketStallVisibilityType.Special, GlobalMarketStallVisibilityType.Public)]
    public void Looking_at_a_stalls_buyers_makes_the_next_stall_of_its_kind_but_never_one_for_nobody(
        GlobalMarketStallVisibilityType looked, GlobalMarketStallVisibilityType next)
    {
        // Without friends, nobody buys the stalls for friends; with nobody picked, a stall for one friend would be for nobody.
        using var game = Playtest.Start(MarketTowns.Trading.With(town =>
        {
            // Friend 7 does not exist in this town once the list is cleared, so the stall for one
            // friend names somebody who cannot be picked.
            town.Profile.Friendship.Friends.Clear();
            town.Profile.GlobalMarket!.MarketStalls.ForEach(stall => stall.Visibility = looked == GlobalMarketStallVisibilityType.Private
                ? new GlobalMarketPrivateStallVisibility()
                : new GlobalMarketSpecialStallVisibility { UserId = 7 });
        }));
        game.OpenStalls();
        // The goods window is shown once before the buyers are looked at, so the later stall is
        // put up from a window that has been used already.
        game.Tap("AddGoods").Wait(0.5f).Press(Key.Escape).WaitUntilGone<MarketStorageWindow>();
        game.Tap(game.WaitFor<MarketSaleElement>(within: game.OpenStalls())).Tap("market_who_buys").Wait(0.5f);
        // Opened from a stall that is already up, the chooser has a hit area laid over it that
        // takes the clicks.
        Assert.Contains(Playtest.All<HitArea>(game.WaitFor<MarketSaleFilterPopup>()), blocker => blocker.Node.Name == "Blocker");
        // The first Escape closes the chooser, the second the window of the stall beneath it.
        game.Press(Key.Escape).Wait(0.5f).Press(Key.Escape).Wait(0.5f);

        game.Tap("AddGoods").Wait(0.5f).Tap("Bread").Tap("market_put_up").Wait(0.3f);
        var stall = game.Profile.GlobalMarket!.MarketStalls[^1];
        Assert.Equal(next, stall.Visibility.Type);
        // A stall for friends made this way is open to friends and alliance alike, so neither of
        // its two switches is left off.
        if (stall.Visibility is GlobalMarketPrivateStallVisibility shared)
            Assert.True(shared.IsFriendsVisible && shared.IsAllianceVisible);
        game.AssertInStep();
    }

    [Fact]
    public void The_stock_to_put_up_counts_the_barn_as_the_barn_itself_does()
    {
        using var game = Playtest.Start(MarketTowns.Trading);
        var barn = game.City.Storages[StorageType.Barn];
        game.OpenStalls();
        game.Tap("AddGoods").Wait(0.5f);

        var window = game.WaitFor<MarketStorageWindow>();
        // The expected text is built from the barn's own fullness and capacity, and the texts
        // found are given as the message if it is missing.
        Assert.True(game.Shows($"{barn.Fullness}/{barn.Capacity}", window), string.Join(", ", game.VisibleTexts(window)));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_captions_beside_the_count_and_price_of_goods_to_put_up_keep_off_the_panel_s_frame(string language)
    {
        using var game = Playtest.Start(MarketTowns.Trading, new Setup { Language = language });
        game.OpenStalls();
        game.Tap("AddGoods").Wait(0.5f).Tap("Bread").Wait(0.5f);

        var window = game.WaitFor<MarketStorageWindow>();
        foreach (var key in new[] { "count", "unit_price", "total" })
        {
            var label = Playtest.All<Label>(window).Single(label => label.Node.ActiveInScene && label.Text == MarketWindow.Key(key).GetLocalizedString());
            // The caption's row, the panel's column, the panel.
            var row = (UiNode)label.Node.Parent!;
            var frame = ((UiNode)row.Parent!.Parent!).WorldRect;
            // Thirty units of the layout, brought to the size at which the label is drawn: at a
            // scale of 1.5 this asks for 45.
            var room = 30 * label.UiNode.WorldScale.X;
            // On the left the words themselves are measured, since they can run out of their
            // label. On the right the end of the whole row counts.
            var left = label.Node.ToWorld(label.TextRect.Min).X;
            Assert.True(left - frame.X >= room, $"In {language} \"{label.Text}\" starts at {left}, the panel at {frame.X}.");
            Assert.True(frame.XMax - row.WorldRect.XMax >= room, $"In {language} the row of \"{label.Text}\" ends at {row.WorldRect.XMax}, the panel at {frame.XMax}.");
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_put_up_panel_s_controls_stand_on_its_page_clear_of_its_frame(string language)
    {
        using var game = Playtest.Start(MarketTowns.Trading, new Setup { Language = language });
        game.OpenStalls();
        game.Tap("AddGoods").Wait(0.5f).Tap("Bread").Wait(0.5f);

        var column = (UiNode)game.Control("market_put_up").Node.Parent!;
        var panel = ((UiNode)column.Parent!).WorldRect;
        // The page begins inside the frame's teal band: about 20 units in at the top and the sides, 30 at the bottom.
        var scale = column.WorldScale.Y;
        // Inactive children are skipped, as their rectangles would count although nothing is seen
        // there.
        var parts = column.Children.Where(child => child.ActiveInScene).Select(child => ((UiNode)child).WorldRect).ToList();
        var (below, above) = ((parts.Min(part => part.Y) - panel.Y) / scale, (panel.YMax - parts.Max(part => part.YMax)) / scale);
        Assert.True(below >= 30 && above >= 20, $"In {language} the panel's controls end {below} units above its bottom and {above} below its top.");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_button_for_one_more_stall_says_so_on_one_line(string language)
    {
        using var game = Playtest.Start(MarketTowns.Trading, new Setup { Language = language });
        game.OpenStalls();

        // A caption that is too long for the button wraps onto a second line, which the count of
        // lines shows in either language.
        Assert.Equal(1, ((KitButton)game.Control("market_buy_stall")).Label.LineCount);
    }

    [Fact]
    public void A_stall_is_bought_only_once_confirmed_and_a_lack_of_cash_is_told()
    {
        // With three stalls already bought for cash the next costs 8, so 10 cash pay for one and
        // leave 2.
        using var game = Playtest.Start(MarketTowns.Trading.With(town => (town.Profile.Cash, town.Profile.GlobalMarket!.CashMarketStallsCount) = (10, 3)));
        var window = game.OpenStalls();

        game.Tap("market_buy_stall").AcceptOffer();
        // One purchase adds ten places, from 40 to 50.
        Assert.Equal((2, 50), (game.Profile.Cash, game.Profile.GlobalMarket!.MaxCapacity));
        Assert.True(game.Shows("6/50", window));

        // The confirmation is asked for here too. The lack of cash is told only after it, by a
        // popup, and the remaining 2 are untouched.
        game.Tap("market_buy_stall").Tap(game.WaitFor<ActionButton>()).Wait(0.5f);
        Assert.True(PopupManager.Instance.IsShownAny());
        Assert.Equal(2, game.Profile.Cash);
        game.AssertInStep();
    }

    /// <summary>
    /// The town has six stalls in use, so a capacity of 6 makes the stand full. Ten cash pay the
    /// price of 8 and raise the capacity to 16, while 2 cash change nothing and bring up no popup.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 16)]
    [InlineData(2, 2, 6)]
    public void A_full_stand_buys_its_next_stall_without_asking_and_without_a_word_when_the_cash_falls_short(int cash, int cashAfter, int capacityAfter)
    {
        using var game = Playtest.Start(MarketTowns.Trading.With(town =>
            (town.Profile.Cash, town.Profile.GlobalMarket!.CashMarketStallsCount, town.Profile.GlobalMarket.MaxCapacity) = (cash, 3, 6)));
        var window = game.OpenStalls();
        // A full stand has no cell for adding goods, which confirms that the town was set up as
        // full.
        Assert.DoesNotContain(Playtest.All<Control>(window), control => control.Node.Name == "AddGoods");

        game.Tap("market_buy_stall").Wait(0.5f);
        Assert.False(PopupManager.Instance.IsShownAny());
        Assert.Equal((cashAfter, capacityAfter), (game.Profile.Cash, game.Profile.GlobalMarket!.MaxCapacity));
        game.AssertInStep();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_whole_stalls_worth_of_coins_is_bought_first_however_few_are_chosen_and_offered_again_while_still_short(bool takenMeanwhile)
    {
        using var game = Playtest.Start(MarketTowns.Trading.With(town => town.Profile.Coins = 100));

        // Coins taken behind the server's back leave the player short again.
        game.ComparesWithServer = !takenMeanwhile;
        var window = game.OpenNeighbourStalls();
        var stall = MarketPurchaseWindow.GetAvailableProductsSorted(window.TargetProfile!)[0];
        // The worth is the price of the whole stall, while chosen is what the two pieces cost. The
        // offer is made for the worth, not for the coins that are missing.
        var (goods, worth, chosen) = (game.Stock(stall.Product.Name), stall.Price * stall.Count, 2 * stall.Price);

        game.Tap("market_buy", window);
        var popup = game.WaitFor<MarketPurchasePopup>(shown => shown.WindowState == WindowState.Opened);
        while (popup.InputCount > 2)
            game.Tap("Minus", popup);
        game.Tap("market_buy", popup).WaitFor<ActionButton>();
        Assert.Contains(game.VisibleTexts(), text => text.Contains($"{game.Api.Utils.GetCoinsPrice(worth)}"));
        // Takes enough for the first purchase of coins to end one short of the price. At a price
        // of 40 and a count of 5, worth is 200 and chosen 80, so 221 are taken: 100 falls to -121,
        // and the 200 bought bring it to 79.
        var taken = takenMeanwhile ? 100 + worth - chosen + 1 : 0;
        game.Profile.Coins -= taken;
        if (takenMeanwhile)
            game.Tap(game.WaitFor<ActionButton>()).Wait(0.5f);
        // Accepts the only offer, or the second one when coins were taken.
        game.AcceptOffer();

        Assert.Equal(goods + 2, game.Stock(stall.Product.Name));
        // In the example above the second 200 make 279, the goods cost 80, and 199 are left, which
        // is 2 * 200 + 100 - 221 - 80.
        Assert.Equal((takenMeanwhile ? 2 : 1) * worth + 100 - taken - chosen, game.Profile.Coins);
        // The purchase sends out the only truck, which is why the next attempt is refused.
        Assert.False(game.Api.Utils.IsAnyReadyTruck());
        game.AssertInStep();

        game.Tap("market_buy", window).Tap("market_buy", game.WaitFor<MarketPurchasePopup>()).WaitForText("No truck is free");
    }

    [Fact]
    public void A_visitor_without_a_market_of_their_own_is_told_that_no_truck_is_free()
    {
        // Trucks belong to the player's own market, so a profile without one has none to send,
        // though the neighbour's window can still be opened.
        using var game = Playtest.Start(MarketTowns.Trading.With(town => town.Profile.GlobalMarket = null));
        var window = game.OpenNeighbourStalls();
        var coins = game.Profile.Coins;

        game.Tap("market_buy", window).Tap("market_buy", game.WaitFor<MarketPurchasePopup>(shown => shown.WindowState == WindowState.Opened));
        game.WaitForText("No truck is free");
        Assert.Equal(coins, game.Profile.Coins);
        // The places for trucks are shown as ones still to be bought, and the refusal cost no
        // coins.
        Assert.All(Playtest.All<MarketTruckElement>(window), truck => Assert.Equal(MarketTruckElement.State.Buy, truck.Shown));
        game.AssertInStep();
    }
}
