/*
 * Checks what the landscape draws by reading the names of the sprites placed in a cell, listed
 * from the bottom layer to the top. PicturesAt, which the expansion tests use too, cuts off the
 * number of an alternative picture, so tests that look at alternatives read the sprites directly.
 * Edits go through LandscapeManager, while redraws are asked of the world's landscape itself.
 */
namespace Hollowmere.Playtests.Land;

public sealed class LandscapeTests
{
    /// <summary>Without the number of an alternative.</summary>
    public static string[] PicturesAt(int x, int y) =>
        [.. WorldRoot.Instance.Landscape.GetPlacedSprites(new Point(x, y)).Select(sprite => sprite.Name.Split('-')[0])];

    [Fact]
    public void Cells_are_drawn_as_they_come_into_view_with_joined_roads_bridges_and_locked_land()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        // This cell is out of view at the start and has no pictures yet. The same cell gets its
        // locked picture once the camera looks at it below.
        Assert.Empty(PicturesAt(54, 88));
        Assert.Equal("Roads/Asphalt/15", PicturesAt(31, 56)[^1]);

        game.LookAt(new Point(31, 73));
        Assert.Equal(["Ground/Water/15", "Roads/Bridge/SideDown", "Roads/Bridge/Deck", "Roads/Asphalt/9"], PicturesAt(31, 73));

        game.LookAt(new Point(54, 88));
        Assert.EndsWith("Locked/15", Assert.Single(PicturesAt(54, 88)));
    }

    [Fact]
    public void About_one_cell_in_five_of_a_uniform_area_shows_an_alternative_picture()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        game.LookAt(new Point(31, 56));
        var grid = WorldRoot.Instance.Landscape.ShownGrid!;

        // Only the bottom picture of each cell is taken, and cells not drawn give none. Full tiles
        // are those numbered 15, alternative or not: "Ground/Sand/15-2" gives "15-2" after the
        // last slash and "15" before the dash.
        var full = Enumerable.Range(0, grid.Width).SelectMany(x => Enumerable.Range(0, grid.Height).Select(y => new Point(x, y)))
            .SelectMany(point => WorldRoot.Instance.Landscape.GetPlacedSprites(point).Take(1))
            .Where(sprite => sprite.Name.StartsWith("Ground/") && sprite.Name.Split('/')[^1].Split('-')[0] == "15")
            .ToList();

        // With few cells the share would swing too far. At 200 cells and a chance of 0.2 the
        // standard deviation is about 0.028, so the range below allows some two deviations each
        // way, and more with more cells.
        Assert.True(full.Count > 200, $"{full.Count} full cells");
        Assert.InRange(full.Count(sprite => sprite.Name.Contains("15-")) / (float)full.Count, 0.14f, 0.26f);
    }

    [Fact]
    public void A_redraw_draws_the_alternative_pictures_afresh()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        game.LookAt(new Point(31, 56));
        var (landscape, grid) = (WorldRoot.Instance.Landscape, WorldRoot.Instance.Landscape.ShownGrid!);
        var drawn = Enumerable.Range(0, grid.Width).SelectMany(x => Enumerable.Range(0, grid.Height).Select(y => new Point(x, y)))
            .Where(point => landscape.GetPlacedSprites(point).Any()).ToList();
        // Pictures keeps the number of the alternative and Kinds drops it, so the first shows what
        // was drawn afresh and the second that the map itself stayed the same.
        string[] Pictures() => [.. drawn.Select(point => string.Join(' ', landscape.GetPlacedSprites(point).Select(sprite => sprite.Name)))];
        string[] Kinds() => [.. drawn.Select(point => string.Join(' ', PicturesAt(point.X, point.Y)))];
        var (before, kinds) = (Pictures(), Kinds());

        landscape.UpdateAllGrid(grid);

        // A picture with a one in five chance of an alternative switches between plain and
        // alternative in about 2 × 0.2 × 0.8 = 0.32 of redraws, so some cells must change but no
        // more than half.
        Assert.InRange(before.Zip(Pictures()).Count(pair => pair.First != pair.Second), 1, drawn.Count / 2);
        Assert.Equal(kinds, Kinds());
    }

    [Fact]
    public void A_pond_gets_its_shore_and_foam_and_a_lone_road_over_it_a_bridge()
    {
        using var game = Playtest.Start(LandTowns.Untouched).LookAt(new Point(17, 58));
        var (pond, landscape) = (new Point(17, 58), LandscapeManager.Instance);
        var foam = Playtest.All<Foam>().Count;

        Assert.True(landscape.SetGround(game.Config.GroundTiles[4], pond).IsOk);
        // One cell of water shows in four drawn cells, each touching it with a different corner.
        // The corners count 8, 4, 2 and 1, which add up to the 15 of a full tile.
        string[] shore = [PicturesAt(17, 58)[^1], PicturesAt(18, 59)[^1], PicturesAt(18, 58)[^1], PicturesAt(17, 59)[^1]];
        Assert.Equal(["Ground/Water/8", "Ground/Water/4", "Ground/Water/2", "Ground/Water/1"], shore);
        Assert.Equal(foam + 4, Playtest.All<Foam>().Count);

        Assert.True(landscape.SetRoad(game.Config.RoadTiles[1], pond).IsOk);
        // Only the top four pictures are compared, so the ground below the bridge does not matter
        // here.
        Assert.Equal(["Roads/Bridge/SideDown", "Roads/Bridge/SideDown", "Roads/Bridge/Deck", "Roads/Asphalt/6"],
            PicturesAt(17, 58)[^4..]);
        Assert.False(landscape.SetRoad(game.Config.RoadTiles[1], game.Buildings("Barn")[0].Point).IsOk);

        // The restart shows that the road was saved and not merely drawn.
        game.Rest().QuitAndReturn().LookAt(pond);
        Assert.Equal("Roads/Asphalt/6", PicturesAt(17, 58)[^1]);
    }

    [Fact]
    public void Redrawing_the_whole_map_neither_loses_nor_doubles_foam_and_lays_the_overlay_on_top()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var (landscape, grid) = (WorldRoot.Instance.Landscape, game.City.Map.Grid);
        landscape.SetGrid(grid, game.Config.GroundImageTilesCollections);
        var foam = Playtest.All<Foam>().Select(wave => wave.Node.Position).ToHashSet();

        landscape.UpdateOverlayGrid(5, 40, tileId: 7);
        // With the foam cleared first, the redraw has to bring all of it back.
        landscape.ClearFoam();
        landscape.UpdateAllGrid(grid);

        // The count is needed beside the set, because two waves at one position would fall
        // together in the set and go unnoticed.
        Assert.Equal(foam.Count, Playtest.All<Foam>().Count);
        Assert.True(foam.SetEquals(Playtest.All<Foam>().Select(wave => wave.Node.Position)));
        Assert.Equal(["Ground/Water/15", "Ground/Sand/8"], PicturesAt(5, 40));
        Assert.Empty(PicturesAt(0, 40));
        // A grid other than the one that was set is refused, and so is a second Initialize.
        Assert.Throws<InvalidOperationException>(() => landscape.UpdateGrid(new Grid<MapCell>(3, 3, null), 1, 1));
        Assert.Throws<InvalidOperationException>(() => LandscapeManager.Instance.Initialize(null));
    }

    [Fact]
    public void A_grown_town_at_the_widest_zoom_takes_few_draw_calls()
    {
        using var game = Playtest.Start(Towns.Level(40)).LookAt(new Point(32, 55), size: 15);

        // The lower bound makes a frame that draws nothing fail as well.
        Assert.InRange(game.Platform.Draw().DrawCalls, 1, 220);
    }

    [Fact]
    public void Tile_factories_take_pictures_back()
    {
        using var game = Playtest.Start(LandTowns.Untouched);
        var pooling = new GameLandscapeTilesFactory(0, WorldRoot.Instance.Node);
        var cell = pooling.PopCell();
        // The picture is put into a layer of the cell, so it has to move along with the cell. Once
        // pushed back it is hidden, and the next pop hands out the same object.
        var picture = cell.Layers[0] = pooling.PopSprite();

        cell.SetPosition(new Vector3(1, 2, 0));
        Assert.Equal(new Vector3(1, 2, 0), picture.Node.Position);
        pooling.PushSprite(picture);
        Assert.False(picture.IsVisible);
        Assert.Same(picture, pooling.PopSprite());

        var editor = new EditorLandscapeTileFactory();
        var loose = editor.PopSprite();
        // This factory keeps no pool: a picture given back is destroyed.
        editor.PushSprite(loose);
        Assert.False(loose.IsAlive());
    }
}
