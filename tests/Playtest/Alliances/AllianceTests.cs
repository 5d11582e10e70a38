/*
 * Drives the alliance window of a level 20 town and checks its pages, its crest editor and its
 * layout. Each test opens the window through OpenAlliance, changes page by tapping a tab, and
 * reads the state and sections of the window itself. Edits are checked in the edit section, while
 * the server's profile is read only to show that nothing there has changed.
 */
namespace Hollowmere.Playtests.Alliances;

public sealed class AllianceTests
{
    [Fact]
    public void The_window_opens_on_a_search_that_never_returns_and_its_tabs_switch_pages_without_a_word_to_the_server()
    {
        using var game = Playtest.Start(Towns.Level(20));
        var window = game.OpenAlliance();

        Assert.Equal(ClansWindowState.Search, window.State);
        Assert.True(window.Tabs.SearchTab.IsActive && window.SearchSection.Waiting.Active);

        game.Tap("alliance", window);
        Assert.Equal(ClansWindowState.CreateOrEdit, window.State);
        Assert.True(window.Tabs.AllianceTab.IsActive && !window.Tabs.SearchTab.IsActive);
        Assert.Equal("10", window.EditSection.PriceText.Text);
        Assert.True(game.Shows("Found an alliance", window) && game.Shows("Found", window));

        // Noted before the tap on "Found", whose price reads 10, so that the comparison at the end
        // shows the tap took no coins.
        var coins = game.Profile.Coins;
        game.Tap("Found", window).Tap("incoming", window);
        Assert.Equal(ClansWindowState.Incoming, window.State);
        Assert.True(game.Shows("No one has asked to join.", window));

        game.Tap("search", window);
        Assert.True(window.SearchSection.Waiting.Active);
        game.Rest();
        Assert.Equal((coins, 0), (game.ServerProfile.Coins, game.ServerProfile.AllianceId));
        Assert.Null(game.Profile.Alliance);
    }

    [Fact]
    public void The_palette_colours_the_part_of_the_crest_that_was_last_chosen_and_never_the_shield()
    {
        using var game = Playtest.Start(Towns.Level(20));
        var window = game.OpenAlliance();
        game.Tap("alliance", window);
        var (editor, crests) = (window.EditSection, Crests.Create());
        // Finds a toggle by its colour id and not by its place in the palette; Single fails if two
        // toggles share an id.
        ClanColorToggle Colour(int id) => editor.Palette.Toggles.Single(toggle => toggle.ColorId == id);

        // Stepping through a selection also makes its part the active one, so the next colour
        // tapped goes to it: index 1 is the symbol, 2 the background and 0 the shape.
        game.Tap(editor.ShapeSelections[1].NextButton!).Tap(Colour(3));
        Assert.Equal((1, crests.GetColorById(3, forIcon: true)), (editor.Edited.CrestSymbolId, editor.Crest.Icon.Color));
        Assert.True(Colour(3).IsOn && !Colour(0).IsOn);

        game.Tap(editor.ShapeSelections[2].PreviousButton!).Tap(Colour(5));
        Assert.Equal((2, 5, crests.GetColorById(5, forIcon: false)),
            (editor.Edited.CrestBackgroundId, editor.Edited.CrestBackgroundColorId, editor.Crest.Background.Color));

        // The shape takes no colour: choosing it clears the palette, and tapping colour 1 leaves
        // the background at 5 and the symbol at 3.
        game.Tap(editor.ShapeSelections[0].NextButton!);
        Assert.Equal(AllianceCrestGlyphType.Shape, editor.ActiveShape);
        Assert.DoesNotContain(editor.Palette.Toggles, toggle => toggle.IsOn);
        game.Tap(Colour(1));
        Assert.Equal((5, 3), (editor.Edited.CrestBackgroundColorId, editor.Edited.CrestSymbolColorId));

        game.Tap(editor.TypeSelection.NextButton!);
        Assert.Equal(AllianceType.Closed, editor.Edited.Type);
        game.Tap(editor.TypeSelection.NextButton!);
        Assert.Equal((AllianceType.Open, "Open to all"), (editor.Edited.Type, editor.TypeSelection.Label.Text));
    }

    /// <summary>
    /// The lists under the search and requests tabs span the same sides of the window, and a found alliance's row fills its list.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(1024, 768, "ru")]
    public void The_lists_under_the_tabs_are_as_wide_as_one_another(int width, int height, string language)
    {
        // The two cases pair a 16:9 screen with English and a 4:3 screen with Russian, so the
        // widths must hold across both shape and language.
        using var game = Playtest.Start(Towns.Level(20), new Setup { ScreenSize = new(width, height), Language = language });
        var window = game.OpenAlliance();
        var list = Playtest.All<ScrollView>(window.SearchSection).Single().UiNode;
        // Measured before the tab changes, while the search page is on view. The row comes from
        // the template because the search never returns a real one.
        var (search, row) = (list.WorldRect, window.SearchSection.RowTemplate.Button.UiNode.Size.X);

        game.Tap("incoming", window);
        var incoming = Playtest.All<ClanIncomingSection>(window).Single().UiNode.WorldRect;

        Assert.True(Math.Abs(search.X - incoming.X) < 0.5f && Math.Abs(search.XMax - incoming.XMax) < 0.5f,
            $"The search list spans {search.X:0.#} to {search.XMax:0.#}, the requests {incoming.X:0.#} to {incoming.XMax:0.#}.");
        // The row may be 20 to 60 units narrower than its list, so a list 600 wide accepts a row
        // from 540 to 580.
        Assert.InRange(row, list.Size.X - 60, list.Size.X - 20);
    }
}
