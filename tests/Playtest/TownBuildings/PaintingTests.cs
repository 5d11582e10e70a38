/*
 * Paints roads and ground in the town editor, partly by tapping its toolbar and partly by calling
 * WorldEditor directly. Each test starts its own rich first town, paints around the shared Lawn
 * cell, and then reads the client's map, the server's profile or the pictures of a view. A
 * painting runs from the choice of a tile until Done, Escape or StopAny ends it, and several tests
 * tap once more afterwards to prove that it has ended.
 */
namespace Hollowmere.Playtests.TownBuildings;

public sealed class PaintingTests
{
    private static readonly Point Lawn = FirstTown.Lawn;

    [Fact]
    public void Roads_are_laid_paid_and_taken_up_again()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var next = Lawn with { X = Lawn.X + 1 };

        game.Tap("Edit").Tap("Roads").Tap(Lawn);
        Assert.Equal("empty", game.City.Map[Lawn]!.Road.Name);
        Assert.Equal(["asphalt road 2", "country road", "cobbled road", "empty"], Playtest.All<Tool>(UIRoot.Instance.Toolbar).Select(tool => tool.ToolName));

        game.Tap(ToolFor(game, "asphalt road 2")).WaitForText("Asphalt Road").Tap(Lawn).Tap(next).Tap(new Point(33, 53)).WaitForText("This spot is taken");
        // The last tap falls on Lawn after the window has gone. Were the "empty" tool still
        // active, it would take up the road there, and the check after the return would find
        // "empty" twice.
        game.Tap(ToolFor(game, "empty")).Tap(next).Tap("Done").WaitUntilGone<RoadBuilderWindow>().Tap(Lawn);
        // Two cells at 2 coins each leave 9,996, so neither the refused tap on the taken spot nor
        // the taking up may change the balance.
        Assert.Equal(10_000 - 2 * 2, game.Profile.Coins);

        game.QuitAndReturn();
        Assert.Equal(("asphalt road 2", "empty"), (game.City.Map[Lawn]!.Road.Name, game.City.Map[next]!.Road.Name));
    }

    [Fact]
    public void Ground_is_painted_with_the_buildings_hidden_until_the_painting_ends()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var barn = game.ViewOf(game.Building("Barn"));

        game.Tap("Edit").Tap("HideBuildings").Tap("Ground").Tap(ToolFor(game, "water")).Tap(Lawn);
        Assert.Equal(["Construction/3x3/Plate", "Construction/Icons/Special"], barn.Pictures());

        game.Press(Key.Escape).WaitUntilGone<LandscapeBuilderWindow>();
        Assert.Equal(["Buildings/Barn"], barn.Pictures());
        Assert.Equal("water", game.ServerProfile.City.Map[Lawn]!.Ground.Name);

        // Placing an oak on the painted cell shows that the new ground counts for building rules,
        // not just for the picture.
        game.StartPlacing("Oak").Tap(Lawn).Tap("Accept").WaitForText("can't stand on water");
    }

    [Fact]
    public void The_edit_panel_closed_after_an_earlier_painting_shows_the_buildings_again()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var barn = game.ViewOf(game.Building("Barn"));
        // This first painting is opened and ended without hiding anything, so that whatever it
        // leaves behind is in place when the panel is later closed with the buildings hidden.
        game.Tap("Edit").Tap("Ground").Tap("Done").WaitUntilGone<LandscapeBuilderWindow>();

        game.Tap("Edit").Tap("HideBuildings");
        Assert.True(WorldRoot.Instance.Buildings.IsHided);
        game.Press(Key.Escape).WaitUntilGone<EditModeWindow>();

        Assert.False(WorldRoot.Instance.Buildings.IsHided);
        Assert.Equal(["Buildings/Barn"], barn.Pictures());
    }

    [Fact]
    public void The_bare_builders_paint_until_they_are_stopped()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var editor = WorldEditor.Instance;

        editor.StartGroundBuild(game.Config.GroundTiles[3]);
        editor.StartRoadBuild(game.Config.RoadTiles[4]);
        // A single tap lays both sand and pavement: starting the road builder must not stop the
        // ground builder begun before it.
        game.Tap(Lawn);
        editor.StopAny();
        game.Tap(new Point(28, 51));

        Assert.Equal(("sand", "pavement type 6"), (game.City.Map[Lawn]!.Ground.Name, game.City.Map[Lawn]!.Road.Name));
        Assert.Equal(("grass", "empty"), (game.City.Map[28, 51]!.Ground.Name, game.City.Map[28, 51]!.Road.Name));
    }

    [Fact]
    public void Water_is_refused_under_an_asphalt_road_and_a_pavement()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var editor = WorldEditor.Instance;
        var (ground, next) = (game.City.Map[Lawn]!.Ground.Name, Lawn with { X = Lawn.X + 1 });

        editor.StartRoadBuild(game.Config.RoadTiles[1]);
        game.Tap(Lawn);
        editor.StartRoadBuild(game.Config.RoadTiles[4]);
        game.Tap(next);
        editor.StopAny();
        editor.StartGroundBuild(game.Config.GroundTiles[4]);
        game.Tap(Lawn).WaitForText("can't stand on water");
        game.Tap(next);
        editor.StopAny();

        Assert.Equal((ground, ground), (game.City.Map[Lawn]!.Ground.Name, game.City.Map[next]!.Ground.Name));
    }

    [Fact]
    public void A_list_element_shows_the_last_picture_of_a_road()
    {
        using var game = Playtest.Start(FirstTown.Rich);
        var element = new UIEditorItemElement { ItemIcon = new Image() };

        element.FillWith(game.Config.RoadTiles[1]);

        Assert.Equal("Roads/Asphalt/15", element.ItemIcon.Sprite?.Name);
    }

    private static Tool ToolFor(Playtest game, string tile) => game.WaitFor<Tool>(tool => tool.ToolName == tile);
}
