/*
 * Plays the storage windows, the sell balloon and the harvest panel in a running game and checks
 * what a player would see of them. Each test starts a Playtest of its own from a prepared town,
 * drives it with taps, drags and timed waits, and then reads texts, rectangles and stock. The
 * waits belong to the checks, since many of these look at a motion halfway or after its end. Tests
 * of the panel either earn goods by play or raise RewardTaked by hand, with ComparesWithServer
 * off. Shared objects such as UIRoot.Instance are read only after Playtest.Start.
 */
using Hollowmere.Playtests.Markets;
using Hollowmere.Playtests.Producing;
using Hollowmere.Playtests.TownBuildings;
using Hollowmere.Playtests.Wheel;
using Hollowmere.Server;
using static Garnock.Domain.Model.Data.Productions.ProductionBoxStateType;

namespace Hollowmere.Playtests.Farming;

public sealed class StorageTests
{
    /// <summary>Long enough for the last icon to land, the panel to linger and slide out.</summary>
    private const float LingerAndSlide = 5;

    /// <summary>
    /// The tests below count on these figures: 10 + 4 + 2 + 1 = 17 goods in the barn, to which Egg
    /// adds nothing, and 30 in the silo. The balloon starts at half a stock, so at 5 for Bread and
    /// 15 for Wheat.
    /// </summary>
    private static Town Stocked =>
        FarmTowns.Idle.Holding(("Milk", 2), ("Egg", 0), ("Bread", 10), ("Slab", 4), ("Iron Ingot", 1), ("Wheat", 30));

    [Fact]
    public void The_barn_lists_its_goods_by_count_under_tabs_and_the_silo_its_crops_without_any()
    {
        using var game = Playtest.Start(Stocked);
        var window = game.OpenStorage("Barn");
        // The order follows the counts 10, 4, 2 and 1, not the order in Stocked; Egg has a count
        // of 0 and gets no cell.
        Assert.Equal(["Bread", "Slab", "Milk", "Iron Ingot"], Listed(window));
        Assert.True(game.Shows($"17/{window.Storage.Capacity}"));

        game.Tap("Metals");
        Assert.Equal(["Iron Ingot"], Listed(window));

        game.Press(Key.Escape).WaitUntilGone<StorageWindow>().OpenStorage("Silos");
        // The variable still holds the window that was opened for the barn, so this check relies
        // on the same window object serving both storages.
        Assert.Equal(["Wheat"], Listed(window));
        Assert.False(game.IsShown<UIBarnTabElement>());
    }

    [Fact]
    public void A_sale_starts_at_half_the_stock_and_pays_and_reports_what_the_balloon_showed()
    {
        using var game = Playtest.Start(Stocked);
        List<string> reports = [];
        AnalyticsJournal.Current.Recorded += reports.Add;
        // The argument is evaluated first, so the barn is open before Bread is tapped inside it.
        var balloon = game.Tap("Bread", game.OpenStorage("Barn")).WaitFor<UIProductSellElement>();
        Assert.Equal(5, balloon.CurrentSellCount);

        // 5 - 1 - 1 + 1 leaves 4 to sell. The price is read before the sale, because the sum that
        // the balloon showed is the one that has to be paid.
        game.Tap("Minus", balloon).Tap("Minus", balloon).Tap("Plus", balloon);
        var price = balloon.CurrentSellPrice;
        game.Tap("Storage_Sell");

        Assert.Equal((6, 10_000 + price), (game.Stock("Bread"), game.Profile.Coins));
        Assert.Contains(reports, line => line.Contains("sell_product") && line.Contains("exchange_coins"));
        // The barn's count falls from 17 by the 4 sold. The balloon counts as gone once its
        // picture lies off the screen.
        Assert.True(game.Shows("13/") && !Screen.Area.Contains(Playtest.PixelOf(balloon.ProductImage)));
    }

    [Fact]
    public void A_good_without_a_picture_opens_the_balloon_with_the_picture_it_had()
    {
        using var game = Playtest.Start(Stocked);
        var balloon = game.Tap("Bread", game.OpenStorage("Barn")).WaitFor<UIProductSellElement>();
        var bread = balloon.ProductImage.Sprite;
        // The made-up product shares Bread's name but has an Id of its own, int.MaxValue; both are
        // set by reflection.
        var unknown = new Product();
        typeof(Product).GetProperty(nameof(Product.Id))!.SetValue(unknown, int.MaxValue);
        typeof(Product).GetProperty(nameof(Product.Name))!.SetValue(unknown, "Bread");

        // The balloon is already open with Bread, so there is a picture to be kept. The count must
        // still go from 5 to 2, which shows that the new content was taken.
        balloon.Show(new UIProductSellElementContent { Slot = new StorageSlot(unknown, 3), StartSellCount = 2 });

        Assert.Equal((bread, 2), (balloon.ProductImage.Sprite, balloon.CurrentSellCount));
    }

    [Fact]
    public void A_held_button_repeats_up_to_the_stock_and_a_press_elsewhere_sends_the_balloon_away()
    {
        using var game = Playtest.Start(Stocked);
        var window = game.OpenStorage("Silos");
        var balloon = game.Tap("Wheat", window).WaitFor<UIProductSellElement>();

        // The press itself counts one, 15 + 1 = 16, and after 0.2 seconds the repeat must not have
        // begun.
        game.Press(game.Reach(game.Control("Plus", balloon))).Wait(0.2f);
        Assert.Equal(16, balloon.CurrentSellCount);
        // Two more seconds of holding run the count up to the stock of 30, where it has to stop,
        // and one Minus makes it 29. The wait after that would bring to light a button that goes
        // on repeating once released.
        game.Wait(2).Release().Tap("Minus", balloon).Wait(1);
        Assert.Equal(29, balloon.CurrentSellCount);

        game.Tap(Playtest.PixelOf(window.Frame.Title) + new Vector2(200, 0));
        Assert.False(Screen.Area.Contains(Playtest.PixelOf(balloon.ProductImage)));
    }

    /// <remarks>The silo has no tabs, so its top row stands high enough for the balloon to reach over the ribbon.</remarks>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_balloon_beside_the_top_row_keeps_under_the_ribbon_with_its_tail_on_the_cell(int width, int height)
    {
        using var game = Playtest.Start(Stocked, new Setup { ScreenSize = new(width, height) });
        foreach (var (storage, good) in new[] { ("Silos", "Wheat"), ("Barn", "Bread") })
        {
            var window = game.OpenStorage(storage);
            // The cell is measured before the tap; the balloon then gets half a second to come to
            // rest before its own parts are measured.
            var cell = game.Control(good, window).UiNode.WorldRect;
            var balloon = game.Tap(good, window).WaitFor<UIProductSellElement>();
            game.Wait(0.5f);

            var ribbon = ((UiNode)window.Frame.Title.Node.Parent!).WorldRect;
            var body = Picture(balloon, "Ui/Balloon");
            var tail = Picture(balloon, "Ui/BalloonTail");
            // Y grows upwards here, so the body's upper edge, YMax, may at most touch the ribbon's
            // lower edge, Y.
            Assert.True(body.YMax <= ribbon.Y, $"At {width} x {height} the {storage}'s balloon reaches {body.YMax - ribbon.Y} px over its ribbon.");
            // The tail's middle has to lie within the height of the cell and of the body alike, so
            // a body that is moved down to clear the ribbon may not lose its tail or the cell it
            // points at.
            Assert.InRange(tail.Center.Y, cell.Y, cell.YMax);
            Assert.InRange(tail.Center.Y, body.Y, body.YMax);
            game.Press(Key.Escape).WaitUntilGone<StorageWindow>();
        }

        // Single throws unless exactly one image carries the sprite, so a renamed or doubled
        // picture fails the test instead of having the wrong one measured.
        static RectF Picture(UIProductSellElement balloon, string sprite) =>
            Playtest.All<Image>(balloon).Single(image => image.Sprite?.Name == sprite).UiNode.WorldRect;
    }

    [Fact]
    public void The_barn_is_upgraded_from_its_window()
    {
        using var game = Playtest.Start(FarmTowns.Idle);
        var window = game.OpenStorage("Barn");
        var before = window.Storage.Capacity;

        // C# evaluates the receiver of a call before its arguments, so the upgrade button has been
        // tapped by the time WaitFor looks for the ActionButton.
        game.Tap("Storage_Upgrade").Tap(game.WaitFor<ActionButton>());

        Assert.True(window.Storage.Capacity > before);
        game.WaitForText($"/{window.Storage.Capacity}");
    }

    [Fact]
    public void A_window_that_was_told_to_close_while_it_opened_can_still_be_closed()
    {
        using var game = Playtest.Start(FarmTowns.Idle);
        game.TapBuilding("Barn").WaitFor<StorageWindow>();
        // No wait stands between the window's appearance and this call, so the order to close
        // comes while the window is still opening. The tap on Close must then still find its
        // button and work.
        WindowsManager.Instance.CloseAllWindows();

        game.Tap("Close").WaitUntilGone<StorageWindow>();
    }

    [Fact]
    public void The_harvest_panel_counts_the_crops_in_as_they_land_and_then_leaves()
    {
        using var game = Playtest.Start(FarmTowns.Ripe.Holding(("Corn", 20)));
        var panel = UIRoot.Instance.BarnHarvesting;
        var capacity = game.City.Storages[StorageType.Store].Capacity;

        game.Sweep("Sickle", game.Fields[..3]);
        // This is read right after the sweep, while the crops are still in flight, so the panel
        // must show the old 20.
        Assert.Equal([$"20/{capacity}"], game.VisibleTexts(panel));

        // With ElementList empty, the panel has 1.3 seconds to reach 20 + 3 = 23 and must still be
        // out; a second later it must be gone. That bounds its stay from both sides.
        game.WaitUntil(() => panel.ElementList.Length == 0).Wait(1.3f);
        Assert.Equal([$"23/{capacity}"], game.VisibleTexts(panel));
        Assert.Empty(game.Wait(1).VisibleTexts(panel));
    }

    /// <summary>The panel comes in whole, its card's rounded corners and rim inside the screen's right edge.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_harvest_panel_shows_its_card_whole_on_the_screen(int width, int height)
    {
        using var game = Playtest.Start(FarmTowns.Ripe.Holding(("Corn", 20)), new Setup { ScreenSize = new(width, height) });
        var body = UIRoot.Instance.BarnHarvesting.Node.Tree().OfType<UiNode>().First(static node => node.Name == "Storage");
        // The panel's parent stands for the screen here, and the check below allows half a pixel
        // for rounding.
        var screen = ((UiNode)UIRoot.Instance.BarnHarvesting.Node.Parent!).WorldRect;

        game.Sweep("Sickle", game.Fields[..3]).Wait(0.5f);

        Assert.NotEmpty(game.VisibleTexts(UIRoot.Instance.BarnHarvesting));
        var card = body.GetAllInChildren<Image>().Find(static image => image.Node.Name == "Card")!.UiNode.WorldRect;
        Assert.True(card.XMax <= screen.XMax + 0.5f, $"The card ends at {card.XMax}, past the edge at {screen.XMax}.");
    }

    [Fact]
    public void Goods_that_fly_in_together_are_counted_up_to_what_the_barn_holds_and_no_further()
    {
        using var game = Playtest.Start(Stocked);
        var panel = UIRoot.Instance.BarnHarvesting;
        var barn = game.City.Storages[StorageType.Barn];
        // The goods are put in and announced by hand, with no play behind them, so the comparison
        // with the server is turned off first.
        game.ComparesWithServer = false;
        MaterialReward[] goods = [new(game.Product("Bread"), 1), new(game.Product("Slab"), 1), new(game.Product("Milk"), 1)];
        foreach (var reward in goods)
            game.Api.Utils.AddProduct(reward.Product, reward.Count);
        // The stock comes first and the event second, so the barn already holds 17 + 3 = 20 when
        // the icons set out. The panel must count up to that 20 and not add the rewards on top of
        // it.
        EventMessenger.Instance.RewardTaked.Raise(null, new() { CanvasPosition = Screen.Area.Center, Rewards = goods });

        var seen = new List<string>();
        // Except drops a text that equals the last one noted, so a count that stands for many
        // frames is listed once, and frames in which the panel shows nothing add nothing.
        for (var frames = 0; frames < 240; frames++)
            seen.AddRange(game.Step().VisibleTexts(panel).Except(seen.TakeLast(1)));

        Assert.Equal($"{barn.Fullness}/{barn.Capacity}", seen[^1]);
        Assert.All(seen, text => Assert.True(int.Parse(text.Split('/')[0]) <= barn.Fullness, $"{text} of {barn.Fullness} in the barn"));
    }

    // On a 4:3 screen the tray stands under the window's right end, where the panel would go below the window, so there the
    // panel may stand over the frame, but over nothing that a player reads or presses.
    [Theory]
    [InlineData("Cowshed", 1280, 720, true)]
    [InlineData("Cowshed", 1920, 1080, true)]
    [InlineData("Cowshed", 1024, 768, false)]
    [InlineData("Bakery", 1280, 720, true)]
    [InlineData("Bakery", 1920, 1080, true)]
    [InlineData("Bakery", 1024, 768, false)]
    public void The_harvest_panel_leaves_the_open_window_and_its_close_button_free(string building, int width, int height, bool roomOffTheFrame)
    {
        var town = ProducingTowns.Idle().WithAnimals(Completed, Completed, Completed).Baking([], ready: ["Bread", "Bread"], boxes: 4);
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height) });
        var panel = UIRoot.Instance.BarnHarvesting.Node.Tree().OfType<UiNode>().First(node => node.Name == "Storage");

        Window window;
        if (building == "Cowshed")
        {
            var cowshed = game.Open<AnimalDive>("Cowshed 1");
            // One drag from the first slot to the third passes over all three finished animals.
            game.Drag(cowshed.Slots[0], cowshed.Slots[2]).Wait(0.5f);
            window = cowshed;
        }
        else
        {
            window = game.Open<Factory>(building);
            game.Tap("Ready0").Wait(0.5f);
        }

        // A panel that never came out would overlap nothing and pass the checks below, so it has
        // to show a text first.
        Assert.NotEmpty(game.VisibleTexts(UIRoot.Instance.BarnHarvesting));
        Assert.False(panel.WorldRect.Overlaps(window.Frame.CloseButton.UiNode.WorldRect));
        // The flag is false in the 1024 x 768 rows, and there the overlap with the frame's body is
        // let pass.
        Assert.False(roomOffTheFrame && panel.WorldRect.Overlaps(window.Frame.Body.WorldRect), $"Over the frame at {panel.WorldRect}.");
        var hidden = Shown(window, window.Frame).Where(seen => seen.Area.Overlaps(panel.WorldRect)).Select(seen => $"{seen.Name} at {seen.Area}").ToList();
        Assert.True(hidden.Count == 0, $"The panel at {panel.WorldRect} hides {string.Join("; ", hidden)}.");
        // Without this, a panel that kept clear of the window by leaving the screen would pass
        // too.
        Assert.True(((UiNode)UIRoot.Instance.BarnHarvesting.Node.Parent!).WorldRect.Contains(panel.WorldRect.Center));
    }

    // Whether the panel, smaller if need be, fits beside, above or below the window; where it doesn't, it may stand over the frame.
    [Theory]
    [InlineData("Market", 1024, 768, true)]
    [InlineData("Market", 1280, 720, true)]
    [InlineData("Market", 1920, 1080, true)]
    [InlineData("Stalls", 1024, 768, false)]
    [InlineData("Stalls", 1280, 720, true)]
    [InlineData("Stalls", 1920, 1080, true)]
    [InlineData("Wheel", 1024, 768, false)]
    [InlineData("Wheel", 1280, 720, true)]
    [InlineData("Wheel", 1920, 1080, true)]
    [InlineData("SpunWheel", 1024, 768, false)]
    [InlineData("SpunWheel", 1280, 720, true)]
    [InlineData("SpunWheel", 1920, 1080, true)]
    [InlineData("Shop", 1024, 768, true)]
    [InlineData("Shop", 1280, 720, false)]
    [InlineData("Shop", 1920, 1080, false)]
    public void Goods_that_land_while_a_window_is_open_leave_all_that_shows_of_it_and_of_the_counters_in_sight(string kind, int width, int height, bool roomOffTheFrame)
    {
        const int seller = LocalServer.FirstUserId + 1;
        // Market visits another player's stalls, so that player becomes a friend in this town and
        // is seeded on the server before the window opens. The wheel and the shop need only a town
        // of level 12.
        var town = kind switch
        {
            "Market" => MarketTowns.Trading.With(town => town.Profile.Friendship.Friends[seller] = new FriendInfo { UserId = seller, Level = 12 }),
            "Stalls" => MarketTowns.Trading,
            _ => Towns.Level(12),
        };
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(width, height) });
        Window window;
        switch (kind)
        {
            case "Market":
                game.Server.Seed(MarketTowns.Seller(seller, new GlobalMarketSpecialStallVisibility { UserId = game.Profile.Id }, 5, game.Profile.Id).Create()!);
                window = game.OpenNeighbourStalls(seller);
                break;
            case "Stalls":
                window = game.OpenStalls();
                break;
            case "Wheel" or "SpunWheel":
                var wheel = game.OpenWheel();
                // The start of the spin is awaited before its end: right after the tap
                // IsSpinRotating may still be false, and a wait for the end alone would then be
                // over at once.
                if (kind == "SpunWheel")
                    game.Tap(wheel.FreePlayButton).WaitUntil(() => wheel.IsSpinRotating).WaitUntil(() => !wheel.IsSpinRotating).Wait(3);
                window = wheel;
                break;
            default:
                window = game.OpenShop();
                break;
        }

        var panel = UIRoot.Instance.BarnHarvesting.Node.Tree().OfType<UiNode>().First(node => node.Name == "Storage");
        var bread = Towns.Product("Bread");
        game.ComparesWithServer = false;
        game.Api.Utils.AddProduct(bread, 1);
        EventMessenger.Instance.RewardTaked.Raise(null, new() { CanvasPosition = Screen.Area.Center, Rewards = [new MaterialReward(bread, 1)] });
        game.Wait(0.5f);

        // Where the window leaves no room beside it, the panel may stand over its frame, but over nothing that a player reads or presses.
        Assert.NotEmpty(game.VisibleTexts(UIRoot.Instance.BarnHarvesting));
        // Top and bottom have to be wholly on the screen, but sideways only the panel's centre has
        // to be.
        Assert.True(Screen.Area.Contains(panel.WorldRect.Center) && panel.WorldRect.Y >= 0 && panel.WorldRect.YMax <= height);
        Assert.False(roomOffTheFrame && panel.WorldRect.Overlaps(window.Frame.Body.WorldRect), $"Over the frame at {panel.WorldRect}.");
        // With null for the frame, Shown sets nothing of the counters aside as a backdrop; if no
        // GameWindow is found, only the open window is checked.
        var hud = Scenes.Find<GameWindow>() is { } counters ? Shown(counters, null) : [];
        Assert.Empty(Shown(window, window.Frame).Concat(hud)
            .Where(seen => seen.Area.Overlaps(panel.WorldRect))
            .Select(seen => $"{seen.Name} at {seen.Area}"));

        // However small it has to be, its figures keep the least size that the style allows.
        var scale = panel.GetInParent<Canvas>()!.Scale;
        // World height over own height is the label's scale on screen, and dividing by the
        // canvas's scale brings the size back to the style's units. A figure of 20 drawn at 1.2 on
        // a canvas of scale 1.5 comes to 20 x 1.2 / 1.5 = 16. The 0.01 allows for rounding.
        Assert.Empty(panel.GetAllInChildren<Label>().Where(label => label.Node.ActiveInScene && label.Text.Length > 0)
            .Select(label => (label.Text, Size: label.ShownFontSize * label.UiNode.WorldRect.Height / label.UiNode.Height / scale))
            .Where(label => label.Size < Kit.LeastTextSize - 0.01f)
            .Select(label => $"{label.Text} at {label.Size:0.#}"));
    }

    [Fact]
    public void A_panel_that_made_way_for_a_window_closed_mid_count_goes_back_to_its_place_by_the_edge()
    {
        var town = ProducingTowns.Idle().WithAnimals(Completed, Completed, Completed);
        using var game = Playtest.Start(town, new Setup { ScreenSize = new(1280, 720) });
        // The town's sign stands in this view under the panel's own place, which the panel would rightly keep off.
        WorldRoot.Instance.Buildings.FindBuilding(game.City.FindBuilding("Billboard")!)!.Node.SetActive(false);
        var panel = UIRoot.Instance.BarnHarvesting.Node.Tree().OfType<UiNode>().First(node => node.Name == "Storage");
        var cowshed = game.Open<AnimalDive>("Cowshed 1");
        // After 0.3 seconds the panel stands where the window made it go, and its height there is
        // the first of the two that it may be seen at.
        game.Drag(cowshed.Slots[0], cowshed.Slots[2]).Wait(0.3f);
        var below = panel.WorldRect.Y;

        game.Tap("Close");
        var (seen, frames) = (new List<float>(), 0);
        // The height is noted after every single frame, until the panel shows no text or 90 frames
        // have passed, so that a glimpse of it between its two places isn't missed.
        for (; frames < 90 && game.VisibleTexts(UIRoot.Instance.BarnHarvesting).Count > 0; frames++)
        {
            game.Step();
            seen.Add(panel.WorldRect.Y);
        }

        // The last height noted is taken for the panel's own place, so it has to be back there
        // before it disappears.
        var own = seen[^1];
        Assert.True(own > below + 100, $"Still at {own}, below the window at {below}.");
        // Each height must lie within half a pixel of one place or the other, so the panel has to
        // jump and not slide. With the places at 40 and 300, a frame at 170 would fail.
        Assert.All(seen, y => Assert.True(MathF.Abs(y - below) < 0.5f || MathF.Abs(y - own) < 0.5f, $"Crossing at {y}."));
    }

    [Fact]
    public void A_window_that_is_opened_while_it_closes_stays_open_and_in_place()
    {
        using var game = Playtest.Start(FarmTowns.Idle);
        var window = game.OpenStorage("Barn");
        var place = game.Reach(window.Frame.CloseButton);

        game.Tap("Close").Wait(0.15f);
        // The window is still on its way out 0.15 seconds after the tap, and is asked for again
        // with the silo's content. Two seconds later a closing that went on regardless would have
        // shown itself.
        WindowsManager.Instance.ShowByUID(StorageWindow.Id, StorageWindowContent.For(StorageType.Store));

        Assert.Equal(place, game.Wait(2).Reach(window.Frame.CloseButton));
        game.Tap("Close").WaitUntilGone<StorageWindow>();
    }

    [Fact]
    public void A_storage_s_badge_tapped_while_its_window_closes_leaves_no_window_counted_open_and_the_buttons_come_back()
    {
        using var game = Playtest.Start(FirstTown.AtLevel(6).With(town => town.Profile.City.Storages[StorageType.Barn].Products.Clear()));
        game.ComparesWithServer = false;
        var badge = game.WaitFor<BarnUpgradeTooltip>(candidate => candidate.StorageType == StorageType.Store);
        var silo = (BarnBuilding)game.Building("Silos");
        // The silo gets the materials that its next level, Level + 1, asks for; requirements of
        // other kinds are passed over.
        foreach (var need in ((BarnBuildingProp)silo.Prop).Levels[silo.Level + 1].Requirements.OfType<MaterialRequirement>())
            game.Api.Utils.AddProduct(need.Material, need.Count);
        // One frame passes after the goods came in before the badge's point is taken. The point is
        // kept, since the second tap has to hit the same spot while the window closes.
        var (edit, at) = (game.Control("Edit").UiNode, game.Step().Reach(badge));
        var place = edit.WorldRect;

        var window = game.Tap(at).WaitFor<StorageWindow>();
        game.Wait(1).Tap("Close").Wait(0.1f).Tap(at).Wait(1);
        // The early tap may bring the window back or do nothing, and either is accepted; an open
        // window is closed in the usual way, so both end alike.
        if (window.IsOpen)
            game.Tap("Close").WaitUntilGone<StorageWindow>();

        game.Wait(0.5f);
        // The manager must count no window as open, and the Edit button must be back where it
        // stood before the first tap.
        Assert.Equal((false, place), (WindowsManager.Instance.IsShownAny(), edit.WorldRect));
    }

    [Theory]
    [InlineData(9)]
    [InlineData(19)]
    [InlineData(25)]
    public void The_goods_that_a_new_level_pays_fly_into_the_panel_which_then_leaves(int level)
    {
        using var game = Playtest.Start(Towns.Bare(level));
        var panel = UIRoot.Instance.BarnHarvesting.Node.Require<StorageMovablePanel>();

        game.ReachNextLevel().Wait(2).Tap("level_up_ok").WaitUntilGone<LevelupWindow>();
        // This wait gives the last check its meaning, for a panel that never came out would
        // otherwise pass as one that has left.
        game.WaitUntil(() => panel.Body.Active);
        game.Wait(LingerAndSlide);

        Assert.False(panel.Body.Active, $"The panel still shows {string.Join(", ", game.VisibleTexts(UIRoot.Instance.BarnHarvesting))}.");
    }

    /// <summary>The new level's window flies the axe it pays; a level set from the console pays nothing, and the barn is counted all the same.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_panel_beside_a_new_level_counts_the_barn_while_it_is_out(bool paid)
    {
        using var game = Playtest.Start(Towns.Bare(5));
        var panel = UIRoot.Instance.BarnHarvesting;
        var barn = game.City.Storages[StorageType.Barn];
        if (paid)
            game.ReachNextLevel();
        else
            game.Api.Utils.SetLevel(6, MessengerMode.Notify);

        var body = panel.Node.Require<StorageMovablePanel>().Body;
        var seen = new List<string>();
        for (var frames = 0; frames < 300; frames++)
        {
            game.Step();
            // The panel's texts are joined so that the pattern below judges them as a whole:
            // "3/50" passes if the barn holds 50, while no text at all, or two counts side by
            // side, fails.
            if (body.Active)
                seen.Add(string.Join(" ", game.VisibleTexts(panel)));
        }

        Assert.NotEmpty(seen);
        Assert.All(seen, text => Assert.Matches(@$"^\d+/{barn.Capacity}$", text));
        Assert.Equal($"{barn.Fullness}/{barn.Capacity}", seen[^1]);
    }

    [Fact]
    public void Goods_that_fly_in_before_any_storage_has_changed_leave_the_panel_as_others_do()
    {
        using var game = Playtest.Start(FarmTowns.Idle);
        var panel = UIRoot.Instance.BarnHarvesting.Node.Require<StorageMovablePanel>();
        game.ComparesWithServer = false;

        // A level set from the console pays nothing into the storages, yet the new level's window flies its goods.
        EventMessenger.Instance.RewardTaked.Raise(null, new() { CanvasPosition = Screen.Area.Center, Rewards = [new MaterialReward(game.Product("Bread"), 3)] });
        // No AddProduct goes with the event, so the panel has to come out and leave again without
        // any change of stock.
        game.WaitUntil(() => panel.Body.Active).Wait(LingerAndSlide);

        Assert.False(panel.Body.Active);
    }

    [Fact]
    public void A_click_on_the_harvest_panel_opens_the_storage()
    {
        using var game = Playtest.Start(FarmTowns.Ripe);

        // One field is enough to bring the panel out, and the tap on its body, Storage, follows at
        // once, while it is still there.
        game.Sweep("Sickle", game.Fields[0]).Tap("Storage");

        Assert.Equal(StorageType.Store, game.WaitFor<StorageWindow>().StorageType);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_gems_the_panel_stays_and_leads_to_the_laboratory_or_to_its_card_in_the_shop(bool hasLaboratory)
    {
        var town = FarmTowns.Idle;
        using var game = Playtest.Start(hasLaboratory ? town.With(api => api.Add("Laboratory", FirstTown.Lawn.X, FirstTown.Lawn.Y)) : town);
        var gem = game.Config.Products.Values.First(product => product.Type.Name == "Gems");
        var view = Camera.Main!.Node.Position;
        game.ComparesWithServer = false;
        game.Api.Utils.AddProduct(gem, 1);
        EventMessenger.Instance.RewardTaked.Raise(null, new() { CanvasPosition = Screen.Area.Center, Rewards = [new MaterialReward(gem, 1)] });

        // Five seconds is as long as LingerAndSlide, after which a panel with ordinary goods has
        // left, so the tap depends on this one having stayed. The two seconds that follow are for
        // the camera or the shop.
        game.Wait(5).Tap("Storage").Wait(2);

        Assert.Empty(game.VisibleTexts(UIRoot.Instance.BarnHarvesting));
        // The outcomes exclude each other: with a laboratory the camera moves and no card for one
        // is found, without it the camera stays and the card is there.
        Assert.Equal(hasLaboratory, Camera.Main.Node.Position != view);
        Assert.Equal(!hasLaboratory, Playtest.All<ShopItem>().Exists(card => card.ItemProp?.Type == BuildingType.Laboratory));
    }

    /// <summary>
    /// The buttons, words and pictures of a window or of the HUD, as far as they show through the masks over them. A window's
    /// frame, its shadow and its dimmer aren't among them, nor a picture that others stand on.
    /// </summary>
    private static List<(string Name, RectF Area)> Shown(Window window, WindowFrame? frame)
    {
        var shown = new List<(string, RectF)>();
        foreach (var graphic in Playtest.All<Graphic>(window).Where(graphic => graphic.Node.ActiveInScene && graphic.Alpha > 0))
        {
            var node = graphic.UiNode;
            // Besides the dimmer, only a Shadow or Panel directly under the frame's body is set
            // aside; a node of that name deeper down is judged like the others.
            var isFrame = frame is not null && (node == frame.Dimmer.UiNode || (node.Parent == frame.Body && node.Name is "Shadow" or "Panel"));
            var isButton = graphic.Node.Get<Button>() is { Enabled: true };
            // Skip(1) passes over the node itself. An image with a visible picture or a label
            // anywhere beneath it is a backdrop, so a cell's background is left out while the icon
            // on it is listed, unless the background is itself an enabled button.
            var isPicture = graphic is Image { Sprite: not null } && !node.Tree().Skip(1).Any(inner => inner.ActiveInScene && inner.Get<Graphic>() is Image { Sprite: not null, Alpha: > 0 } or Label);
            var isWords = graphic is Label label && !string.IsNullOrWhiteSpace(label.Text);
            if (isFrame || !(isButton || isPicture || isWords))
                continue;

            var area = node.WorldRect;
            // Each mask above that isn't inverted cuts the area down to its own rectangle. A cell
            // 100 px high with 30 px in view is listed with a height of 30, so the panel may cover
            // what is scrolled out of sight.
            for (var above = node.Parent; above is not null; above = above.Parent)
            {
                if (above.Get<Mask>() is { Inverted: false } && above is UiNode mask)
                    area = area.Intersect(mask.WorldRect);
            }

            // A graphic that is masked away entirely has no width or height left and is dropped.
            if (area is { Width: > 0, Height: > 0 })
                shown.Add(($"{graphic.GetType().Name} {node.Name} {(graphic as Label)?.Text}", area));
        }

        return shown;
    }

    /// <summary>
    /// The names come in the order in which Playtest.All finds the cells. The query is lazy, so the
    /// window is read when the assertion runs through it.
    /// </summary>
    private static IEnumerable<string> Listed(StorageWindow window) =>
        Playtest.All<StorageElement>(window).Select(element => element.SlotData.Product.Name);
}
