/*
 * Plays the shop in a running game: buying and placing buildings, locked and built cards, marks
 * for new buildings, filters, scrolling and the enlarged centre card. A test usually starts a
 * town, adjusts it through With where needed, opens a tab with OpenShop and finds a card by its
 * building's name with ShopCard. Outcomes are read from the city, the profile, the shown text or
 * the geometry of the list. Many effects are animated, so the Step and Wait calls before a check
 * are part of what it tests.
 */
using Hollowmere.Playtests.TownBuildings;

namespace Hollowmere.Playtests.Shops;

public sealed class ShopTests
{
    [Fact]
    public void A_house_bought_in_the_shop_raises_the_population_on_the_hud()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        // Taken before the purchase, so the expected text below is relative to whatever the town
        // starts with.
        var population = game.City.Population;

        game.OpenShop();
        // Tapping the card closes the shop and starts placing. Accept puts the house down and
        // Cancel then leaves the builder, whose window must be gone before the test goes on.
        game.Tap(game.ShopCard("Cottage")).WaitUntilGone<ShopWindow>().Tap(FirstTown.Lawn).Tap("Accept").Tap("Cancel");
        // Five minutes carry the house past its construction, and the raised population is looked
        // for only after the finished house has been tapped.
        game.WaitUntilGone<BuildingBuilderWindow>().Skip(TimeSpan.FromMinutes(5)).Step(3);
        game.Tap(game.BuildingAt(FirstTown.Lawn.X, FirstTown.Lawn.Y)!).WaitForText($"{population + 10}/{game.City.MaxPopulation}");

        // The town starts with 10,000 coins and the cottage costs 30, so 9,970 must be left.
        Assert.Equal(10_000 - 30, game.Counters.Coins);
        game.OpenShop();
        Assert.True(game.Shows("2/", game.ShopCard("Cottage")));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_tab_names_its_category_at_full_size(string language)
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { Language = language });

        game.OpenShop();

        // A label drawn smaller than its set font size has been shrunk to fit. Collecting the
        // texts makes a failure name the tabs concerned.
        var shrunk = Playtest.All<TabShop>().SelectMany(tab => Playtest.All<Label>(tab))
            .Where(label => label.ShownFontSize < label.FontSize).Select(label => label.Text);
        Assert.Empty(shrunk);
    }

    // In a grown town the homes' goal is the first one yet to come, near the end of the tab, so the list opens at its end.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_list_shows_whole_cards_as_it_opens_at_either_end_and_at_a_card(int width, int height)
    {
        using var game = Playtest.Start(Towns.Level(25), new Setup { ScreenSize = new(width, height) });
        var shop = game.OpenShop();
        var list = shop.Scroller;
        AssertWhole("as the tab opened");

        list.Position = 0;
        AssertWhole("at the start");
        list.Position = list.Range;
        AssertWhole("at the end");
        // The list travels to this card over time, unlike the two positions set directly above, so
        // the check waits for it to arrive.
        shop.ShopScroll.SetNext(list.Count / 2);
        game.Wait(0.6f);
        AssertWhole("at a card in the middle");

        void AssertWhole(string when)
        {
            // One step lets the new position reach the cards' rectangles before they are read.
            game.Step(1);
            var view = list.View.Viewport.WorldRect;
            var cut = list.Cells.Select(card => card.UiNode.WorldRect)
                .Where(card => Straddles(card, view.X) || Straddles(card, view.XMax))
                .Select(card => $"{card.X:0}..{card.XMax:0}");
            Assert.True(!cut.Any(), $"{when}, the list ({view.X:0}..{view.XMax:0}) cut the cards at {string.Join(", ", cut)}.");
        }

        // A card counts as cut when an edge of the view runs through it by more than one unit on
        // both sides. For an edge at 100, a card from 90 to 300 is cut, while one from 99.5 to 300
        // is let pass as rounding.
        static bool Straddles(RectF card, float edge) => card.X < edge - 1 && card.XMax > edge + 1;
    }

    [Fact]
    public void A_tab_switched_again_while_its_face_moves_starts_it_over_and_one_already_shown_stays()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var tab = game.OpenShop().CategoryTabs.GetTabByType<TabShop>(ShopTabType.Farming)!;
        var face = tab.PanelForActiveState!.GetOrAdd<CanvasGroup>();

        tab.SetTabActive();
        game.Step(2);
        // The face must be caught partway, or the second call below would not meet a running
        // movement.
        Assert.InRange(face.Alpha, 0.01f, 0.99f);
        tab.SetTabActive();
        // No step lies between the call and this check, so the restart must set the face back to
        // zero at once.
        Assert.Equal(0, face.Alpha);

        game.Wait(0.5f);
        // By now the face is fully shown. If this call started it over, the alpha one step later
        // would fall short of 1.
        tab.SetTabActive();
        game.Step(1);
        Assert.Equal((1f, true), (face.Alpha, tab.IsActive));
    }

    [Fact]
    public void A_field_that_its_population_step_allows_shows_no_need_for_more_people()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var field = game.Config.Buildings.Values.First(building => building.Type == BuildingType.Dive);
        // The requirements and the population figure are set through reflection, which lets the
        // test give the field a need for 10,000 people that its card must not show.
        var requirements = typeof(BuildingBaseProp).GetProperty(nameof(BuildingBaseProp.PreConstructionRequirements))!;
        var original = field.PreConstructionRequirements;
        var need = new PopulationRequirement();
        typeof(PopulationRequirement).GetProperty(nameof(PopulationRequirement.Population))!.SetValue(need, 10_000);
        requirements.SetValue(field, PrivateList.Create<ProfileRequirementBase>([.. original, need]));
        try
        {
            game.OpenShop(ShopTabType.Farming);
            Assert.False(game.Shows("Needs", game.ShopCard(field.Name)));
        }
        finally
        {
            // Puts the building's own requirements back even when the check fails, so the added
            // need does not outlive the test.
            requirements.SetValue(field, original);
        }
    }

    [Fact]
    public void A_locked_card_says_why_and_does_nothing()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        game.OpenShop();
        var card = game.ShopCard("Farmhouse");

        // Tapping a card that can be bought closes the shop, so the window still being there after
        // this wait shows that no purchase was begun.
        game.Tap(card).Wait(0.5f);

        Assert.False(card.IsAvailableBuy);
        Assert.True(game.Shows("Level 8", card));
        Assert.True(game.IsShown<ShopWindow>());
    }

    [Fact]
    public void A_built_card_shows_its_price_once_tapped_and_leads_to_its_building()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        game.OpenShop(ShopTabType.Community);
        var card = game.ShopCard("Post Office");
        Assert.True(game.Shows("Built", card));

        game.Tap(card);
        // Checked straight after the tap with no wait, so the price must replace the word at once.
        Assert.False(game.Shows("Built", card));

        // The view needs time to travel to the building before its distance from the middle of the
        // screen is measured.
        var building = game.Wait(2).Building("Post Office");
        Assert.InRange(Vector2.Distance(Screen.Size / 2, Playtest.PixelOf(building.Point.Get3DPosition())), 0, 20);
        Assert.True(game.IsShown<ShopWindow>());
    }

    [Fact]
    public void A_built_card_fades_its_paper_to_a_plain_pale_grey_not_to_the_locked_blue()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        game.OpenShop(ShopTabType.Community);
        var face = game.ShopCard("Post Office").Node.Require<Image>();

        // The middle of the card's paper, as its greyed copy draws it.
        var sprite = face.Sprite!.Grey;
        // The sprite is a region within a larger texture, so half its size is added to the
        // region's corner to find the middle pixel.
        var (x, y) = ((int)(sprite.Region.X + sprite.Region.Width * 0.5f), (int)(sprite.Region.Y + sprite.Region.Height * 0.5f));
        var pixels = sprite.Texture.Drawable!.GetPixels();
        // Rows lie one after another, so the offset is row times width plus column, times the
        // bytes per pixel: in a texture 100 wide with four bytes a pixel, column 10 of row 2
        // starts at 840.
        var at = (y * sprite.Texture.Width + x) * Texture.BytesPerPixel;
        var (red, green, blue) = (pixels[at], pixels[at + 1], pixels[at + 2]);

        Assert.True(face.Greyscale);
        // The tint is judged by how far blue exceeds red: (200, 202, 206) differs by 6 and passes,
        // (200, 210, 220) differs by 20 and fails.
        Assert.True(blue - red <= 8, $"The built card's paper is drawn in ({red}, {green}, {blue}), tinted like a locked one.");
    }

    [Fact]
    public void A_house_beyond_the_limit_is_explained_and_leads_to_the_community_buildings()
    {
        // The manor uses up enough of the room for people that one more cottage goes beyond the
        // limit.
        using var game = Playtest.Start(FirstTown.Rich.With(town => town.Add("Manor", 25, 47)));
        var shop = game.OpenShop();

        var popup = game.Tap(game.ShopCard("Cottage")).WaitFor<CharacterPopup>();
        // The popup must give the number of people without room. A cottage adds 10, so with 95
        // predicted and a maximum of 100 it would show 5.
        Assert.True(game.Shows($"{10 + game.City.PredictedPopulation - game.City.MaxPopulation}", game.WaitFor<PopulationFailContent>()));
        game.Tap(game.WaitFor<Button>(within: game.WaitFor<PopulationFailContent>())).WaitUntil(() => !popup.IsOpen);

        Assert.Equal(ShopTabType.Community, shop.CategoryTabs.ActiveTab!.TabType);
    }

    [Fact]
    public void A_house_beyond_the_limit_points_at_an_unfinished_community_building_until_the_next_press()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
        {
            town.Add("Manor", 25, 47);
            // Ending 3600 after the town's own time keeps the school under construction for the
            // whole test.
            town.Add("School", 26, 52, new ConstructionBuildingState { EndTime = town.Profile.Time + 3600 });
        }));
        var school = game.Building("School").Point.Get3DPosition(Vector2.One);
        game.OpenShop();

        game.Tap(game.ShopCard("Cottage")).Tap(game.WaitFor<Button>(within: game.WaitFor<PopulationFailContent>()));
        // With a community building still unfinished, the button closes the shop and goes to that
        // building; without one, as in the test above, it opens the community tab.
        game.WaitUntilGone<ShopWindow>().Wait(1);
        // The school only has to lie near the middle, within a third of the screen's height.
        Assert.InRange(Vector2.Distance(Screen.Size / 2, Playtest.PixelOf(school)), 0, Screen.Height / 3f);
        Assert.NotEmpty(Playtest.All<Image>(Arrow.Instance));

        // A press on an empty part of the screen is enough to take the arrow away; its images are
        // what show whether it is there.
        game.Tap(new Vector2(300, 500)).Wait(0.5f);
        Assert.Empty(Playtest.All<Image>(Arrow.Instance));
    }

    [Fact]
    public void A_building_is_new_until_its_card_has_been_seen_also_after_a_restart()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var shop = game.OpenShop();
        var mark = shop.CategoryTabs.GetTabByType<TabShop>(ShopTabType.Factories)!.NewItemsNotification;
        Assert.True(mark.Active);
        Assert.False(game.ShopCard("Cottage").IsNew);

        game.OpenShop(ShopTabType.Factories);
        // The card still counts as new during the opening that first shows it. The tab's mark is
        // checked only after moving to another tab.
        Assert.True(game.ShopCard("Bakery").IsNew);
        game.OpenShop(ShopTabType.Houses);
        Assert.False(mark.Active);

        // After a restart the shop can know that the bakery was seen only from what was stored.
        game.Press(Key.Escape).WaitUntilGone<ShopWindow>().QuitAndReturn().OpenShop(ShopTabType.Factories);
        Assert.False(game.ShopCard("Bakery").IsNew);
    }

    [Fact]
    public void New_cards_seen_as_the_list_fills_are_no_longer_its_goal_which_then_is_the_first_building_yet_to_come()
    {
        // Nothing can be paid for, so the goal after the new cards is the first that the level doesn't reach yet.
        using var game = Playtest.Start(Towns.AfterTutorial.With(town => town.Profile.Coins = 0));
        var shop = game.OpenShop(ShopTabType.Factories);

        // The expected goal is worked out from the rules: the first item in the tab's order whose
        // building is not yet available.
        var goal = shop.CurrentItems.First(item => !ShopRules.IsBuildingsAvailable(item.Buildings().First())).Buildings().First();
        Assert.Equal(goal, shop.Scroller.Node.Require<ShopElementResizer>().GetCenterItem()?.ItemProp);
    }

    [Fact]
    public void The_field_is_new_again_when_the_population_allows_another()
    {
        using var game = Playtest.Start(FirstTown.Rich.With(town => town.Add(Towns.Config.Buildings[1].Name, 27, 51)));
        // The population is changed below on the client alone, so its state is no longer compared
        // with the server's.
        game.ComparesWithServer = false;
        var shop = WindowsManager.Instance.GetWindowById<ShopWindow>(ShopWindow.Id)!;

        Assert.DoesNotContain(shop.GetNewBuildings(), building => building.Type == BuildingType.Dive);
        game.City.Population = 10_000;
        Assert.Contains(shop.GetNewBuildings(), building => building.Type == BuildingType.Dive);
    }

    /// <summary>
    /// Null reads as an empty list, a new id goes to the end, and repeats collapse: "3,9,9" becomes
    /// "3,9", and adding 3 again changes nothing.
    /// </summary>
    [Theory]
    [InlineData(null, "3")]
    [InlineData("5,9", "5,9,3")]
    [InlineData("3,9,9", "3,9")]
    public void The_seen_buildings_are_kept_as_a_list_of_ids(string? stored, string expected)
    {
        var viewed = new ViewedItemsData();

        viewed.Deserialize(stored);
        viewed.Add(3);

        Assert.Equal(expected, viewed.Serialize());
    }

    /// <summary>
    /// A letter, an empty part between commas and a leading space each make the reading throw, so
    /// no part is skipped or trimmed.
    /// </summary>
    [Theory]
    [InlineData("3,x")]
    [InlineData("3,,9")]
    [InlineData(" 5")]
    public void A_list_of_seen_buildings_with_a_part_that_is_no_number_is_not_read(string stored) =>
        Assert.Throws<FormatException>(() => new ViewedItemsData().Deserialize(stored));

    [Fact]
    public void The_decorations_are_filtered_and_the_filter_outlasts_a_change_of_tab()
    {
        // The gazebo lies in storage and not in the town, so the storage filter has exactly one
        // building to show.
        using var game = Playtest.Start(FirstTown.Rich.With(town =>
            town.Profile.City.BuildingStorage.Add(town.Utils.CreateBuilding(Towns.BuildingProp("Gazebo")))));
        var shop = game.OpenShop(ShopTabType.Decorations);

        game.Tap("Trees").Wait(0.5f);
        Assert.Equal(["Trees"], shop.CurrentItems.Select(item => item.Category!.Name).Distinct());

        // The filter is chosen just before leaving the tab, and must still be in force when the
        // decorations are opened again.
        game.Tap("Storage").OpenShop(ShopTabType.Houses);
        Assert.False(game.IsShown<DecorationsTab>());
        game.OpenShop(ShopTabType.Decorations);
        Assert.Equal("Gazebo", Assert.Single(ShopRules.GetBuildingsProp(shop.CurrentItems)).Name);

        game.Tap(game.ShopCard("Gazebo")).Tap(FirstTown.Lawn).Tap("Accept");
        Assert.Single(game.Buildings("Gazebo"));
        // Placing a building from storage costs nothing, so the full 10,000 coins remain.
        Assert.Equal(10_000, game.Profile.Coins);
    }

    [Fact]
    public void A_special_card_forgets_the_building_it_showed_and_opens_its_tool()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var shop = game.OpenShop(ShopTabType.Special);
        // Scrolling along the list fills its cells anew, so the first cell must hold the roads
        // with no building left over from earlier use.
        game.Scroll(Playtest.PixelOf(shop.Scroller), 20).Wait(1);
        var roads = (ShopItem)shop.Scroller.Cells[0];

        Assert.Null(roads.ItemProp);
        Assert.Equal("Shop/Roads", roads.IconRect.Require<Image>().Sprite!.Name);
        game.Tap(roads).WaitUntil(() => WindowsManager.Instance.GetWindowById("RoadBuilder")!.IsOpen);
    }

    [Theory]
    [InlineData(-60)]
    [InlineData(-500)]
    [InlineData(60)]
    [InlineData(500)]
    public void A_drag_brings_the_list_to_rest_on_a_card_further_that_way(float pixels)
    {
        using var game = Playtest.Start(FirstTown.Rich);
        // Starting at card 10 leaves cards on both sides, so a drag either way has somewhere to
        // go.
        var content = new ShopWindowContent { StartedCategory = ShopTabType.Decorations, StartedIndex = 10 };
        var shop = (ShopWindow)WindowsManager.Instance.ShowByUID(ShopWindow.Id, content)!;
        var resizer = game.Wait(1).WaitFor<ShopElementResizer>();
        Assert.Equal(10, resizer.GetCenterItem()!.Index);

        var from = Playtest.PixelOf(shop.Scroller);
        game.Drag(from, from + new Vector2(pixels, 0)).Wait(1.5f);

        var card = resizer.GetCenterItem()!;
        // The list moves against the index: dragging by -60 must end on a card above 10, dragging
        // by 60 on one below. Staying on card 10 gives a sign of 0 and fails, even for the short
        // drags.
        Assert.Equal(-Math.Sign(pixels), Math.Sign(card.Index - 10));
        Assert.Equal(resizer.CenterPoint.Position.X, Playtest.PixelOf(card).X, tolerance: 2);
        Assert.Equal(Vector2.One, card.Node.LocalScale);
    }

    [Fact]
    public void A_second_enlargement_of_the_centre_card_takes_over_from_where_the_first_has_got_to()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        game.OpenShop(ShopTabType.Factories);
        var resizer = game.WaitFor<ShopElementResizer>();
        var card = resizer.GetCenterItem()!;

        resizer.EnlargeCenterItem();
        // Six steps leave the growth underway, which the range below confirms before the second
        // call is made.
        game.Step(6);
        var grown = card.Node.LocalScale.X;
        Assert.InRange(grown, 1.005f, 2);

        resizer.EnlargeCenterItem();
        game.Step(1);
        // Had the second enlargement begun again from the normal size, the scale one step later
        // would be below the size already reached.
        Assert.InRange(card.Node.LocalScale.X, grown, 2);
    }

    [Fact]
    public void A_buyable_centre_card_with_its_effect_shown_grows_taller_when_enlarged()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        game.OpenShop();
        var resizer = game.WaitFor<ShopElementResizer>();
        var card = resizer.GetCenterItem()!;
        // The growth in height is expected of a card that can be bought and shows its effect, so
        // both are confirmed first.
        Assert.True(card is { IsAvailableBuy: true, IsContainerUse: true });
        var height = card.UiNode.Size.Y;

        resizer.EnlargeCenterItem();
        game.Wait(1);

        Assert.Equal(resizer.MaxSize, card.UiNode.SizeDelta);
        Assert.True(card.UiNode.Size.Y > height);
        // The size changes in height alone, so the width must still be that of an ordinary card.
        Assert.Equal(ShopItem.Width, card.UiNode.Size.X);
    }

    [Fact]
    public void The_population_popup_leads_to_the_community_buildings()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);

        game.Tap("Population").WaitForText($"Room for: {game.City.MaxPopulation}");
        var shop = game.Tap("population_info_max_button").Wait(1).WaitFor<ShopWindow>();

        Assert.Contains(ShopRules.GetBuildingsProp(shop.CurrentItems), building => building.Name == "Post Office");
        Assert.Equal(0, shop.Scroller.UiNode.AnchoredX);
    }

    /// <summary>
    /// Having exactly the coins asked for meets the requirement and stays white; asking for one
    /// more turns it red.
    /// </summary>
    [Theory]
    [InlineData(0, "white")]
    [InlineData(1, "red")]
    public void A_requirement_is_red_while_it_is_not_met(int shortfall, string colour)
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var item = new ShopRequirementItem { ValueLabel = Kit.Outlined() };

        item.SetData(new CoinsRequirement(game.Profile.Coins + shortfall));

        Assert.EndsWith($"<color=\"{colour}\">{game.Profile.Coins + shortfall}", item.ValueLabel.Text);
    }
}
