/*
 * Plays through buying building upgrades at the academy, from the windows a player taps down to
 * the profile that results. Most tests start a quiet town, reach a popup through the game's
 * helpers, tap, and wait for the popups to go before reading the state. LevelOf reads the stored
 * level of the bakery, while the windows show that level plus one. Tests that alter the client's
 * profile directly either put it back or turn off the comparison with the server.
 */
using Hollowmere.Playtests.Producing;
using Characteristic = Garnock.Domain.Props.Upgrades.BuildingUpgradeCharacteristic;

namespace Hollowmere.Playtests.Academies;

public sealed class AcademyTests
{
    [Fact]
    public void A_step_bought_at_the_academy_shortens_the_next_contract_by_what_it_promised()
    {
        // With the metals in the barn the step is paid for in goods, so no offer to buy missing
        // ones gets in the way.
        using var game = Playtest.Start(AcademyTowns.Quiet(("Iron Ingot", 40), ("Packed Coal", 40), ("Wheat", 20)));
        var bread = game.Config.ProductionContracts.First(contract => contract.Name == "Bread");
        var before = game.Api.Utils.GetFactoryContractTotalTime(bread);
        var levelBefore = LevelOf(game);

        var confirm = game.OpenUpgradeConfirmation("Bakery");
        var promised = confirm.UpgradeValue.Text;
        // The purchase is finished once no popup is left, so the level is read after that.
        game.Tap(confirm.UpgradeButton).WaitUntil(() => !PopupManager.Instance.IsShownAny());

        Assert.Equal(levelBefore + 1, LevelOf(game));
        var item = game.WaitFor<AcademyOfIndustryWindow>().ActiveElements.First(item => item.BuildingProp!.BuildingProp.Name == "Bakery");
        // The stored level has risen to levelBefore + 1, and the label counts one higher.
        Assert.Equal($"{levelBefore + 2}", item.LevelValue.Text);
        Assert.Single(item.BonusCells);
        Assert.False(item.ItemDescription.Node.Active);

        // The academy's window has to be gone before the bakery's can be opened and dragged in.
        game.Press(Key.Escape).WaitUntilGone<AcademyOfIndustryWindow>().Wait(0.5f);
        var window = game.Open<Factory>("Bakery");
        game.Drag(window.Toolbar.Tools.First(tool => ((ContractTool)tool).ContractProp == bread), window.OrderSlots[0].Background);

        var box = Assert.IsType<WorkingProductionBox>(game.Bakery().Production.Box);
        // The difference is taken as a share of the contract's base time, not of the time before
        // the step. With a base of 200 s, going from 190 s to 180 s is 5%, as promised, whereas 10
        // / 190 would give 5.3%. Rounding takes up small differences in the times.
        var shortening = 100.0 * (before - (box.EndTime - game.Profile.Time)) / bread.Time;
        Assert.Equal($"-{Math.Round(shortening)}%", promised);
    }

    [Fact]
    public void A_step_bought_from_the_factorys_own_window_shows_there_at_once()
    {
        using var game = Playtest.Start(AcademyTowns.Quiet(("Iron Ingot", 40), ("Packed Coal", 40)));
        var level = LevelOf(game);
        var window = game.Open<Factory>("Bakery");
        Assert.Contains($"{level + 1}", game.VisibleTexts(window));

        game.Tap("Factory_Upgrade", within: window);
        // Waits for the popup to be fully opened, not merely present, before tapping in it.
        var upgrades = game.WaitFor<UIAcademyOfIndustryPopup>(popup => popup.WindowState == WindowState.Opened);
        game.Tap(upgrades.ActiveElements[0].ActiveButton);
        var confirm = game.WaitFor<UIAcademyOfIndustryAcceptPopup>(popup => popup.WindowState == WindowState.Opened);
        game.Tap(confirm.UpgradeButton).WaitUntil(() => !PopupManager.Instance.IsShownAny());

        Assert.Equal(level + 1, LevelOf(game));
        Assert.True(window.IsOpen);
        // The factory's window stayed open throughout, so the new level must have reached it
        // without reopening.
        Assert.Contains($"{level + 2}", game.VisibleTexts(window));
    }

    [Fact]
    public void Missing_goods_for_a_step_are_paid_in_cash_once_the_player_agrees()
    {
        // The barn is empty and there is cash to buy with, so the step can go through by way of
        // the offer alone.
        using var game = Playtest.Start(AcademyTowns.Quiet().With(town => town.Profile.Cash = 1000));
        var levelBefore = LevelOf(game);

        var confirm = game.OpenUpgradeConfirmation("Bakery");
        // The count held stands before the slash, and a zero in the warning colour shows that
        // nothing of this product is there.
        Assert.Contains("<color=#EA475FFF>0</color>/", confirm.CostCells[0].Value.Text);
        game.Tap(confirm.UpgradeButton).AcceptOffer();

        Assert.Equal(levelBefore + 1, LevelOf(game));
        Assert.True(game.Profile.Cash < 1000);
        Assert.False(PopupManager.Instance.IsShownAny());
    }

    [Fact]
    public void A_second_try_refused_after_the_offer_for_missing_goods_closes_the_popups_and_buys_nothing()
    {
        using var game = Playtest.Start(AcademyTowns.Quiet().With(town => town.Profile.Cash = 1000));
        var levelBefore = LevelOf(game);
        var confirm = game.OpenUpgradeConfirmation("Bakery");
        // Stops while the offer is on screen, so that the cash can be changed between the first
        // try and the second.
        game.Tap(confirm.UpgradeButton).WaitFor<ActionButton>();

        // Cash gone behind the offer makes the rules refuse the second try.
        game.Profile.Cash = 0;
        game.AcceptOffer();

        Assert.Equal(levelBefore, LevelOf(game));
        Assert.True(game.WaitFor<AcademyOfIndustryWindow>().IsOpen);
        // The cash was emptied on the client alone. The server still having its 1000 shows that no
        // purchase went through there.
        Assert.Equal(1000, game.Rest().ServerProfile.Cash);
        // Brings the client back to the server's amount, so that the two profiles agree when the
        // game is disposed of.
        game.Profile.Cash = 1000;
    }

    [Fact]
    public void A_characteristic_at_its_last_step_shows_the_mark_of_the_best_and_a_first_one_is_open()
    {
        using var game = Playtest.Start(AcademyTowns.Quiet().With(town =>
        {
            var academy = town.Profile.City.Buildings.OfType<AcademyOfIndustryBuilding>().Single();
            var dairy = Towns.BuildingProp("Dairy");
            // The plan is keyed by level, so the highest key is the last step.
            var last = dairy.UpgradePlan.Characteristics[Characteristic.Time].Keys.Max();
            town.Utils.SetBuildingUpgradeCharacteristicLevel(academy, dairy, Characteristic.Time, last);
            // Without an entry the bakery counts as never upgraded, which gives the second half of
            // the test its first step.
            academy.BuildingUpgrades.Remove(Towns.BuildingProp("Bakery"));
        }));

        var upgrades = game.OpenUpgrades("Dairy");
        var best = upgrades.ActiveElements.Single();
        // At the last step the mark of the best is shown, and the inactive button is hidden as
        // well.
        Assert.Equal((true, false, "-40%"), (best.MaxUpgradeImage.Active, best.InactiveButton.Active, best.UpgradeValue.Text));
        Assert.Equal(["-40%", "Upgrade", "Best already"], game.VisibleTexts(best));

        game.Tap(upgrades.Frame.CloseButton).WaitUntil(() => !PopupManager.Instance.IsShownAny());
        var first = game.OpenUpgrades("Bakery").ActiveElements.Single();
        // No step taken means a time factor of 1, which reads "-0%". Neither the mark nor the
        // inactive button shows, so the step can be bought.
        Assert.Equal((false, false, "-0%"), (first.MaxUpgradeImage.Active, first.InactiveButton.Active, first.UpgradeValue.Text));
    }

    [Theory]
    [InlineData(UIAcademyOfIndustryPopup.Id)]
    [InlineData(UIAcademyOfIndustryAcceptPopup.Id)]
    [InlineData(FactoryUpgradePopup.Id)]
    public void An_open_upgrades_popup_that_is_asked_for_again_keeps_what_it_shows(string id)
    {
        // Each popup is first opened for the dairy and then asked for again with the bakery, so
        // that a second request taking over would change the texts.
        using var game = Playtest.Start(AcademyTowns.Quiet());
        var bakery = game.AcademyItem("Bakery").BuildingProp!;
        var academy = game.Building("Academy Of Industry");
        Popup popup = id switch
        {
            UIAcademyOfIndustryPopup.Id => game.OpenUpgrades("Dairy"),
            UIAcademyOfIndustryAcceptPopup.Id => game.OpenUpgradeConfirmation("Dairy"),
            _ => ShowFactoryBonuses(game, "Dairy"),
        };
        // Texts are read after the opening has ended, so that the comparison below is not between
        // two stages of it.
        game.WaitUntil(() => popup.WindowState == WindowState.Opened);
        var shown = game.VisibleTexts(popup);

        // Asks through the popup manager directly, with the content that would show the bakery if
        // the popup were not already open.
        switch (id)
        {
            case UIAcademyOfIndustryPopup.Id:
                PopupManager.Instance.Show(id, new UIAcademyOfIndustryPopupContent { BuildingProp = bakery, BuildingBase = academy });
                break;
            case UIAcademyOfIndustryAcceptPopup.Id:
                PopupManager.Instance.ShowUpgradePopup(bakery, academy, bakery.BuildingProp.UpgradePlan.CharacteristicItems.First(), 0);
                break;
            default:
                ShowFactoryBonuses(game, "Bakery");
                break;
        }

        game.Wait(1);
        // Makes sure the texts name the dairy; two equal lists without a building's name would
        // prove nothing.
        Assert.Contains(game.Building("Dairy").Prop.LocalizedName(), shown);
        Assert.Equal(shown, game.VisibleTexts(popup));
    }

    /// <summary>
    /// Returns as soon as the popup is found, so a caller that needs it fully opened has to wait
    /// for that itself.
    /// </summary>
    private static FactoryUpgradePopup ShowFactoryBonuses(Playtest game, string kind)
    {
        PopupManager.Instance.ShowFactoryUpgradePopup((FactoryBuildingProp)game.Building(kind).Prop);
        return game.WaitFor<FactoryUpgradePopup>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sign_over_the_academy_shows_while_the_barn_holds_a_step_and_opens_the_academy(bool holdsStep)
    {
        (string, int)[] metals = [("Iron Ingot", 60), ("Packed Coal", 60), ("Gas Ballon", 60), ("Oil Barrel", 60)];
        // The empty barn is the counterpart: the sign must then stay hidden, and there is no badge
        // to tap.
        using var game = Playtest.Start(AcademyTowns.Quiet(holdsStep ? metals : []));
        game.Wait(1);

        var sign = Playtest.All<AcademyOfIndustryTooltipController>().Single();
        Assert.Equal(holdsStep, sign.IsShown);
        if (holdsStep)
            game.LookAt(game.Building("Academy Of Industry").Point).Tap("AcademyBadge").WaitFor<AcademyOfIndustryWindow>();
    }

    /// <summary>
    /// Ways for the metals to leave the barn: spent through the game's rules, spent that way after
    /// the factories are removed, or taken straight from the storage before a factory's window is
    /// opened and closed.
    /// </summary>
    public enum SignChange { MetalsSpent, FactoriesPutAwayThenMetalsSpent, MetalsGoneUnannouncedThenTownInView }

    [Theory]
    [InlineData(SignChange.MetalsSpent, false)]
    [InlineData(SignChange.FactoriesPutAwayThenMetalsSpent, true)]
    [InlineData(SignChange.MetalsGoneUnannouncedThenTownInView, true)]
    public void The_sign_over_the_academy_changes_only_when_a_storage_changes_and_some_factory_is_looked_at(
        SignChange change, bool staysShown)
    {
        (string, int)[] metals = [("Iron Ingot", 60), ("Packed Coal", 60), ("Gas Ballon", 60), ("Oil Barrel", 60)];
        using var game = Playtest.Start(AcademyTowns.Quiet(metals));
        game.Wait(1);
        var sign = Playtest.All<AcademyOfIndustryTooltipController>().Single();
        Assert.True(sign.IsShown);

        // Changes made past the server.
        game.ComparesWithServer = false;
        if (change == SignChange.FactoriesPutAwayThenMetalsSpent)
        {
            // The list is copied first because removing a building changes the collection being
            // walked.
            foreach (var factory in game.Profile.City.Buildings.Where(building => building.Prop.Type == BuildingType.Factory).ToList())
                game.Api.Utils.RemoveBuilding(factory);
        }

        foreach (var (name, count) in metals)
        {
            var metal = game.Config.Products.Values.First(product => product.Name == name);
            // Taking from the storage itself goes round SpendProduct, and the sign is not told of
            // the change.
            if (change == SignChange.MetalsGoneUnannouncedThenTownInView)
                game.Profile.City.Storages[StorageType.Barn].Take(metal, count);
            else
                game.Api.Utils.SpendProduct(metal, count);
        }

        if (change == SignChange.MetalsGoneUnannouncedThenTownInView)
        {
            // Opening a factory and returning brings the town back into view, which alone must not
            // make the sign look at the barn again.
            game.Open<Factory>("Bakery");
            game.Press(Key.Escape).WaitUntilGone<Factory>();
        }

        game.Wait(1);
        Assert.Equal(staysShown, sign.IsShown);
    }

    [Fact]
    public void The_bonuses_of_a_factory_lead_on_to_the_academy()
    {
        using var game = Playtest.Start(AcademyTowns.Quiet());
        PopupManager.Instance.ShowFactoryUpgradePopup((FactoryBuildingProp)game.Building("Bakery").Prop);
        var popup = game.WaitFor<FactoryUpgradePopup>(popup => popup.WindowState == WindowState.Opened);
        var row = Assert.Single(popup.Rows);
        // The bakery has one characteristic, and in a quiet town no step of it has been taken, so
        // its row reads "-0%".
        Assert.Equal(["-0%"], game.VisibleTexts(row));

        game.Tap("ToAcademy", within: popup).WaitFor<AcademyOfIndustryWindow>(window => window.IsOpen);

        // The popup may close later than the academy opens, so its going is waited for separately.
        game.WaitUntil(() => !popup.IsOpen);
    }

    /// <summary>
    /// Gives the level as stored, which is one less than the number the windows show.
    /// </summary>
    private static int LevelOf(Playtest game)
    {
        var academy = game.City.Buildings.OfType<AcademyOfIndustryBuilding>().Single();
        return game.Api.Utils.GetBuildingUpgradeLevel(academy, game.Bakery().Prop);
    }

    /// <summary>A step's cost reads on the cream face of its card, above the card's edge.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_step_s_cost_stands_on_its_card_s_face(int width, int height)
    {
        using var game = Playtest.Start(AcademyTowns.Quiet(("Iron Ingot", 40), ("Packed Coal", 40)), new Setup { ScreenSize = new(width, height) });
        var confirm = game.OpenUpgradeConfirmation("Bakery");
        game.Wait(1);

        var cells = Playtest.All<UIAcademyOfIndustryReqirementElement>(confirm).Where(cell => cell.Node.ActiveInScene).ToList();
        // Without a visible cell the loop below would pass without checking anything.
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            var card = cell.UiNode.WorldRect;
            // Pixels to one layout unit of the card. A card 120 units high drawn 80 px high gives
            // 2 / 3, so its face begins 10.5 x 2 / 3 = 7 px above its foot.
            var perUnit = card.Height / cell.UiNode.Height;
            // Brings the text's own rectangle into the space of the card's, so that the two
            // heights can be compared.
            var digits = cell.Value.TextRect.Transform(cell.Value.Node.WorldMatrix);
            // The outline and its drop reach below the letters; the card's picture ends its face 10.5 units above its foot.
            var style = cell.Value.Style;
            // Outline and drop are shares of the font size. At 0.1 and 0.05 with a size of 40 and
            // 2 / 3 px to the unit, the ink reaches 4 px below the letters.
            var ink = digits.Y - (style.OutlineWidth + style.Drop) * cell.Value.ShownFontSize * perUnit;
            var face = card.Y + 10.5f * perUnit;
            Assert.True(ink >= face, $"\"{cell.Value.Text}\" reaches {face - ink} px below the face of a card {card.Height} px high.");
        }
    }
}
