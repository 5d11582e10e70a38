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
        ClanColorToggle Colour(int id) => editor.Palette.Toggles.Single(toggle => toggle.ColorId == id);

        game.Tap(editor.ShapeSelections[1].NextButton!).Tap(Colour(3));
        Assert.Equal((1, crests.GetColorById(3, forIcon: true)), (editor.Edited.CrestSymbolId, editor.Crest.Icon.Color));
        Assert.True(Colour(3).IsOn && !Colour(0).IsOn);

        game.Tap(editor.ShapeSelections[2].PreviousButton!).Tap(Colour(5));
        Assert.Equal((2, 5, crests.GetColorById(5, forIcon: false)),
            (editor.Edited.CrestBackgroundId, editor.Edited.CrestBackgroundColorId, editor.Crest.Background.Color));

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
}
