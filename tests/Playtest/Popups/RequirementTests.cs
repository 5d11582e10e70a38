/*
 * Checks the amounts that requirement cells and popups show, and what buying through them costs.
 * Tests that need a certain stock or storage level change the town before the game starts, then
 * compare texts, stock and cash with figures taken before the purchase. Buying takes two taps: one
 * in the popup that lists the goods, and one on the Action button of the MaterialRequirement popup
 * that confirms the price.
 */
namespace Hollowmere.Playtests.Popups;

public sealed class RequirementTests
{
    private static Town Town => Towns.AfterTutorial;

    private static PopupManager Popups => PopupManager.Instance;

    [Fact]
    public void Cells_show_what_is_missing_or_all_that_is_needed()
    {
        using var game = Playtest.Start(Town.With(town => town.Utils.AddProduct(Towns.Product("Cookie"), 2)));
        var (missing, full) = (RequirementElement.Create<RequirementElement>(), RequirementElement.Create<FullRequirementElement>());

        // The plain cell shows need minus stock, never below zero: 5 needed with 2 in stock gives
        // 3, and 1 needed gives 0, not -1. The full cell shows the 5 itself.
        Assert.Equal("3", TextOf(missing, Samples.Need("Cookie", 5)));
        Assert.Equal("0", TextOf(missing, Samples.Need("Cookie", 1)));
        Assert.Equal("5", TextOf(full, Samples.Need("Cookie", 5)));
        Assert.Equal("900", TextOf(missing, new CoinsRequirement(game.Profile.Coins + 900)));
        // TextOf refills the same cell, so this reads what the coins requirement left behind, just
        // as the empty picture below belongs to the cash requirement.
        Assert.False(missing.InfoButton!.Node.Active);
        Assert.Equal("0", TextOf(missing, new CashRequirement(4)));
        Assert.Null(missing.MainImage.Sprite);

        static string TextOf(RequirementElement cell, ProfileRequirementBase requirement)
        {
            cell.Set(requirement);
            return cell.RequirementTextElement.Text;
        }
    }

    [Fact]
    public void Reward_cells_and_product_rows_show_their_amounts()
    {
        using var game = Playtest.Start(Town);
        var (reward, row) = (RewardItemBaseMulti.Create(), UIRequirement.Create());
        UIRoot.Instance.Root.Holding(reward, row);

        game.Step(2);
        reward.SetData(new MaterialReward(game.Product("Egg"), 4));
        // The row must show the 6 given as the second argument, not the 9 that the requirement
        // asks for.
        row.ResourcePool.Get().FillWith(Samples.Need("Milk", 9), 6);

        Assert.Equal(["4"], game.VisibleTexts(reward));
        Assert.Equal(["6"], game.VisibleTexts(row));
    }

    [Theory]
    [InlineData("MaterialRequirement")]
    [InlineData("BuyMaterial")]
    public void A_held_cell_of_missing_goods_tells_where_they_are_made(string id)
    {
        using var game = Playtest.Start(Town);
        Popups.Show(id, new MaterialRequirementPopupContent
        {
            Requirements = [new CoinsRequirement(game.Profile.Coins + 50), new MaterialRequirement(game.Product("Bread"), 3)],
        });
        game.Wait(0.5f);
        // The cells follow the order of the requirements: index 0 is the coins and index 1 the
        // bread.
        var cells = Playtest.All<RequirementElement>(Popups.GetPopup(id));

        game.Press(game.Reach(cells[1])).Step(2);
        var info = game.WaitFor<UIProductInformationPopup>();
        Assert.Equal(["Bread", "This product can find in Bakery", "03m 00s"], game.VisibleTexts(info));
        var balloon = (UiNode)(info.Node.Find("Balloon") ?? info.Node);
        // The tip is taken as 12 of the balloon's own units past its YMax, and the gap to the cell
        // is divided by the same scale. At scale 2, a YMax of 100 puts the tip at 124, and a cell
        // at 144 is then 10 units away, within the allowed 20.
        var tip = balloon.WorldRect.YMax + 12 * balloon.WorldScale.Y;
        Assert.InRange((cells[1].UiNode.WorldRect.Y - tip) / balloon.WorldScale.Y, 0, 20);

        // Coins aren't made anywhere, so holding their cell must bring up no product information.
        game.Release().Press(game.Reach(cells[0])).Step(2);
        Assert.False(game.IsShown<UIProductInformationPopup>());
        game.Release();
    }

    [Theory]
    [InlineData("Cookie")]
    [InlineData("Wheat")]
    [InlineData("Iron Ingot")]
    public void A_cell_sells_just_the_shortfall_at_the_price_that_it_shows(string name)
    {
        using var game = Playtest.Start(Town.With(town => town.Utils.AddProduct(Towns.Product(name), 3)));
        // The need is set to two above the stock, whatever the town already has, so the shortfall
        // is 2 in each case. A stock of 3 gives a need of 5 and a final text of 5/5.
        var (needed, cash) = (game.Stock(name) + 2, game.Profile.Cash);
        // The price is asked for before the purchase, for the 2 missing pieces and not for the
        // whole need.
        var price = game.Api.Utils.GetProductBuyPriceInCash(game.Product(name), 2);
        Popups.Show("BuyMaterial", new MaterialRequirementPopupContent { Requirements = [new MaterialRequirement(game.Product(name), needed)] });
        Assert.Contains($"{price}", game.VisibleTexts(game.Control("Buy")));

        // The second tap names its popup so that it finds the confirming Action button there.
        game.Tap("Buy").Tap("Action", within: Popups.GetPopup("MaterialRequirement")).Wait(0.5f);

        Assert.Equal((needed, cash - price), (game.Stock(name), game.Profile.Cash));
        Assert.True(game.Shows($"{needed}/{needed}"));
    }

    [Theory]
    [InlineData(StorageType.Barn, "Barn")]
    [InlineData(StorageType.Store, "Silos")]
    public void A_storage_is_upgraded_with_cash_for_what_is_missing(StorageType type, string name)
    {
        using var game = Playtest.Start(Town.With(town =>
        {
            // Emptying the stock of each barn supply leaves the upgrade's materials to be bought,
            // so that it has a price.
            foreach (var supply in Towns.Config.Products.Values.Where(product => product.Type.Name == "Barn supply"))
                town.Profile.City.Storages[supply.StorageType][supply] = 0;
        }));
        var storage = (BarnBuilding)game.Buildings(name)[0];
        var (level, cash) = (storage.Level, game.Profile.Cash);

        Popups.ShowBarnUpgradePopup(type);
        // The price is read from the open popup before the taps, since the upgrade spends it and
        // closes the popup.
        var price = game.WaitFor<BuyableMaterialPopup>().GetCashRequirement().Cash;
        game.Tap("Action").Tap("Action", within: Popups.GetPopup("MaterialRequirement")).Wait(0.5f);

        // Without this, an upgrade that cost nothing would pass the cash comparison below.
        Assert.True(price > 0);
        Assert.Equal((level + 1, cash - price), (storage.Level, game.Profile.Cash));
        Assert.False(Popups.IsShownAny());
    }

    // The upgrade popup reads the next level's record, which a storage at its top level doesn't have: no road leads there.
    [Theory]
    [InlineData("Barn", "Cookie", "The barn can't grow any bigger")]
    [InlineData("Silos", "Wheat", "The silo can't grow any bigger")]
    public void A_storage_at_its_top_level_offers_no_upgrade_in_its_window_or_when_it_is_full(string name, string product, string notice)
    {
        using var game = Playtest.Start(Town.With(town =>
        {
            // Each storage goes to the highest key among its own levels, so the barn and the silos
            // may end at different numbers.
            foreach (var storage in town.Profile.City.Buildings.OfType<BarnBuilding>())
                storage.Level = ((BarnBuildingProp)storage.Prop).Levels.Keys.Max();
        }));

        var window = game.OpenStorage(name);
        Assert.False(window.UpgradeButton.ActiveInScene);
        game.Press(Key.Escape).WaitUntilGone<StorageWindow>();

        ActionErrorsHandler.Instance.RewardCantDeliveredHandler([new MaterialReward(game.Product(product), 1)]);
        game.WaitForText(notice);
        Assert.False(game.Shows("Upgrade"));
    }

    [Fact]
    public void An_empty_list_is_accepted_unseen()
    {
        using var game = Playtest.Start(Town);
        var (content, accepted) = (new MaterialRequirementPopupContent(), 0);
        content.Callbacks.Push(() => accepted++);

        // With nothing to ask for, Show itself must run the callback. No step comes before the
        // checks, so it has to happen within the call, exactly once.
        Popups.Show("MaterialRequirement", content);

        Assert.Equal(1, accepted);
        Assert.False(Popups.IsShownAny());
    }
}
