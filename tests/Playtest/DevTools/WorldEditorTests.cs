/*
 * Runs the world editor inside a launched game and checks the map in memory, the files that a save
 * writes and the landscape drawn against each other. All tests but the one for a new project begin
 * with OpenOnFirstTown, which puts a copy of the first town into a folder of that game, points the
 * static WE.ProjectsFolder at it and opens the editor by a console command. From then on a test
 * reaches the editor through WE.Instance, by taps on its panel or by direct calls. A project is
 * two files: the map itself, and beside it one with the suffix "_editor" for the overlay ground.
 */
using Garnock.Serialization.Maps;
using Hollowmere.Client.DevTools.WorldEditing;
using Hollowmere.Server;

namespace Hollowmere.Playtests.DevTools;

public sealed class WorldEditorTests
{
    private static readonly Setup Dev = new() { Dev = true };

    /// <summary>
    /// Clicks go to the bare pixel of this cell without moving the camera, so it has to be in view
    /// when the editor opens. Other cells are counted from it: the wide brush reaches (32, 55), and
    /// the second lock lies at (33, 52).
    /// </summary>
    private static readonly Point Lawn = new(30, 52);

    [Fact]
    public void A_cell_painted_in_the_editor_is_in_the_town_that_the_game_founds_on_the_saved_map()
    {
        using var game = OpenOnFirstTown(out var folder);
        var editor = WE.Instance;
        var was = editor.serializeMap[Lawn].GroundTileId;

        game.Tap("ModeGround");
        // A brush equal to the ground already there would let the test pass without painting
        // anything, so the first Plus is tapped until the two differ.
        while (editor.GroundBrush.Id == was)
            game.Tap(Playtest.All<KitButton>(Panel).First(button => button.Node.Name == "Plus"));
        var brush = editor.GroundBrush.Id;
        game.Tap(Playtest.PixelOf(Lawn.Get3DPosition(new Vector2(0.5f)))).Step();
        Assert.Equal(brush, editor.serializeMap[Lawn].GroundTileId);

        game.Tap("Save").Tap("OK");

        // The saved map takes the place of the embedded one, and a server founds a town on it. The
        // painted cell thus has to survive the file and the game's own reading of it, not just the
        // editor's memory.
        var files = ServerContent.ReadEmbeddedFiles();
        files["towns/first.json"] = File.ReadAllText(Path.Combine(folder, "first.json"));
        var town = new ServerContent(files).CreateFirstProfile(userId: 7, time: 1_000_000);
        Assert.Equal(brush, town.City.Map[Lawn]!.Ground.Id);
        Assert.True(File.Exists(Path.Combine(folder, "first.json_editor")));

        game.Tap("Close").Tap("Leave").Step(5).WaitForTown();
        Assert.False(WE.HasInstance);
        Assert.True(game.Scene.Node.ActiveInScene);
    }

    [Fact]
    public void Undo_steps_back_through_the_fifteen_newest_changes_only()
    {
        using var game = OpenOnFirstTown(out _);
        var editor = WE.Instance;
        var tiles = editor.Dictionary.GroundTiles.Values.ToList();
        // Sixteen cells, one more than the history holds, from (10, 10) to (25, 10).
        var cells = Enumerable.Range(0, 16).Select(i => new Point(10 + i, 10)).ToList();
        var before = cells.ConvertAll(cell => editor.serializeMap[cell].GroundTileId);
        // A tile that none of the cells has yet, so that each SetGround is a real change and takes
        // a place in the history.
        var paint = tiles.First(tile => !before.Contains(tile.Id));

        cells.ForEach(cell => editor.SetGround(cell, paint));
        for (var i = 0; i < 15; i++)
            game.Tap("Undo");

        // Fifteen undos go back from the newest cell to the second. The first cell's change has
        // dropped out of the history, so it keeps its paint, and a sixteenth undo alters nothing.
        Assert.Equal([paint.Id, .. before[1..]], cells.ConvertAll(cell => editor.serializeMap[cell].GroundTileId));
        game.Tap("Undo");
        Assert.Equal(paint.Id, editor.serializeMap[cells[0]].GroundTileId);
    }

    [Fact]
    public void A_stroke_of_a_wide_brush_is_one_step_of_the_history()
    {
        using var game = OpenOnFirstTown(out _);
        var editor = WE.Instance;
        // Three columns by four rows, (30, 52) to (32, 55). That is what a three by three brush
        // with its lowest corner at the pointer covers when it moves up by one cell.
        var covered = Enumerable.Range(0, 3).SelectMany(x => Enumerable.Range(0, 4).Select(y => new Point(Lawn.X + x, Lawn.Y + y)))
            .ToList();
        var before = covered.ConvertAll(cell => editor.serializeMap[cell].GroundTileId);
        var pluses = Playtest.All<KitButton>(Panel).Where(button => button.Node.Name == "Plus").ToList();

        // The buttons are told apart only by their order in the panel: the third Plus widens the
        // brush, the first one changes the ground.
        game.Tap("ModeGround").Tap(pluses[2]).Tap(pluses[2]);
        // The ground must differ from that of all twelve cells, or a cell that the stroke missed
        // could pass for painted.
        while (before.Contains(editor.GroundBrush.Id))
            game.Tap(pluses[0]);
        // Counted after the brush is set up, so that the difference comes from the stroke alone.
        var steps = editor.SavedStates.Count;
        game.Drag(Playtest.PixelOf(Centre(Lawn)), Playtest.PixelOf(Centre(new Point(Lawn.X, Lawn.Y + 1)))).Step();

        Assert.All(covered, cell => Assert.Equal(editor.GroundBrush.Id, editor.serializeMap[cell].GroundTileId));
        Assert.Equal(steps + 1, editor.SavedStates.Count);
        game.Tap("Undo");
        Assert.Equal(before, covered.ConvertAll(cell => editor.serializeMap[cell].GroundTileId));
    }

    [Fact]
    public void A_broken_overlay_file_costs_only_the_overlay_ground_and_one_beyond_the_grid_fails_the_load()
    {
        using var game = OpenOnFirstTown(out var folder).ExpectError("could not load the project");
        var editor = WE.Instance;
        // JSON cut off in the middle. The map file beside it is intact, so the project still loads
        // under its name with its ground unchanged.
        File.WriteAllText(Path.Combine(folder, "first.json_editor"), "{\"x\":");
        var ground = editor.serializeMap[Lawn].GroundTileId;

        editor.SetProject("first");
        Assert.Equal(("first", ground), (editor.CurrentProjectName, editor.serializeMap[Lawn].GroundTileId));

        // One cell lies within the grid and one at x = 500, beyond it. The load then fails and
        // leaves the project name empty, though the overlay of cell (1, 1) has already reached the
        // map.
        var insideAndOutside = MapProject.OverlayToJson(Guid.Empty, [new(1, 1, 3), new(500, 0, 3)]);
        File.WriteAllText(Path.Combine(folder, "first.json_editor"), insideAndOutside);
        editor.SetProject("first");
        Assert.Equal(("", 3), (editor.CurrentProjectName, editor.serializeMap[1][1].OverlayTileId));
    }

    [Fact]
    public void A_saved_lock_is_the_locked_ground_and_unlocking_gives_the_ground_back()
    {
        using var game = OpenOnFirstTown(out var folder);
        var editor = WE.Instance;
        // Ground 3 has a locked form, 7, while ground 1 has none and is saved as 1.
        editor.serializeMap[new Point(0, 0)].GroundTileId = 3;
        editor.serializeMap[new Point(0, 1)].GroundTileId = 1;
        editor.Lock(new Point(0, 0), true);
        editor.Lock(new Point(0, 1), true);
        // A building three cells left of the grid, which the save has to leave out.
        var outside = Node.Spawn("Building").Add(new WEBuilding { Id = 1 });
        outside.Node.Position = new Point(-3, 4).Get3DPosition(new Vector2(0.25f));

        editor.SaveCurrentProject();
        var project = MapProject.Parse(File.ReadAllText(Path.Combine(folder, "first.json")));
        // The indexes rely on the order of the saved cells: (0, 0) comes first and (0, 1) second,
        // so y runs fastest.
        Assert.Equal((7, 1), (project.Landscape[0].Ground, project.Landscape[1].Ground));
        Assert.Equal(7, editor.serializeMap[new Point(0, 0)].GroundTileId);
        Assert.DoesNotContain(project.Buildings, building => building.X < 0);

        editor.Lock(new Point(0, 0), false);
        Assert.Equal(3, editor.serializeMap[new Point(0, 0)].GroundTileId);

        // The file tells of a lock only through the ground id. Cell (0, 1) was saved as plain 1,
        // so its lock is gone after loading.
        editor.SetProject("first");
        Assert.False(editor.serializeMap[new Point(0, 1)].IsLocked);
    }

    [Fact]
    public void A_smaller_project_leaves_plain_ground_and_a_broken_one_leaves_the_work()
    {
        using var game = OpenOnFirstTown(out _).ExpectError("could not load the project");
        var editor = WE.Instance;

        // The project names a single cell. All others must fall back to ground 1 with no road (-1)
        // instead of keeping the first town's tiles.
        editor.LoadProject(new MapProject([new(0, 0, 4, 1)], [], []).ToJson(), null);
        Assert.Equal((4, 1), (editor.serializeMap[0][0].GroundTileId, editor.serializeMap[0][0].RoadTileId));
        Assert.Equal((1, -1), (editor.serializeMap[5][5].GroundTileId, editor.serializeMap[5][5].RoadTileId));

        // This text has only two of the three lists that a MapProject takes. The load after it
        // shows that the editor still works, and that a cell within the grid arrives even beside
        // one at x = 500.
        editor.LoadProject("""{"Landscape":[], "Buildings":[]}""", null);
        editor.LoadProject(new MapProject([new(1, 0, 5, -1), new(500, 0, 5, -1)], [], []).ToJson(), null);
        Assert.Equal(5, editor.serializeMap[1][0].GroundTileId);
    }

    [Fact]
    public void A_file_that_is_no_map_is_never_saved_over()
    {
        using var game = OpenOnFirstTown(out var folder).ExpectError("could not load the project");
        var other = Path.Combine(folder, "not-a-map.json");
        // Readable game data, but not a map. If a save followed the failed load into this file, it
        // would destroy the data.
        var text = ServerContent.ReadEmbeddedFiles()["towns/residents.json"];
        File.WriteAllText(other, text);

        WE.Instance.SetProject("not-a-map");
        WE.Instance.SaveCurrentProject();

        Assert.Equal(text, File.ReadAllText(other));
    }

    [Fact]
    public void A_mirrored_building_is_drawn_as_its_picture_and_saved_mirrored()
    {
        using var game = OpenOnFirstTown(out var folder);
        var id = WE.Instance.Dictionary.Buildings.Keys.First();
        WE.Instance.LoadProject(new MapProject([], [new(3, 4, id, Invert: true, Inactive: false)], []).ToJson(), null);
        game.Step(2);

        // Single also relies on the load having removed the first town's buildings.
        var building = Playtest.All<WEBuilding>().Single();
        Assert.All(building.Node.Children, view => Assert.True(view.LocalScale.X > 0));
        WE.Instance.SaveProject(Path.Combine(folder, "mirrored"));
        Assert.True(MapProject.Parse(File.ReadAllText(Path.Combine(folder, "mirrored"))).Buildings.Single().Invert);
    }

    [Fact]
    public void Two_saves_differ_only_in_the_overlay_member_name()
    {
        using var game = OpenOnFirstTown(out var folder);
        var path = Path.Combine(folder, "copy");

        WE.Instance.SaveProject(path);
        var (project, overlay) = (File.ReadAllText(path), File.ReadAllText(path + "_editor"));
        WE.Instance.SaveProject(path);

        Assert.DoesNotContain(game.Platform.Logged, entry => entry.Message.Contains(path));
        Assert.Equal(project, File.ReadAllText(path));
        // The start of the overlay holds a Guid that is new with each save. A brace and a quote,
        // 36 characters of Guid, a quote and a colon make the 40 that are skipped.
        Assert.Equal(overlay[40..], File.ReadAllText(path + "_editor")[40..]);
        Assert.NotEqual(overlay, File.ReadAllText(path + "_editor"));
    }

    [Fact]
    public void A_new_project_is_made_of_the_work_as_it_stands_and_a_new_world_fills_it()
    {
        // Started without OpenOnFirstTown, because the folder has to be empty: the command names a
        // project that doesn't exist yet, and so creates its file.
        using var game = Playtest.Start(Towns.AfterTutorial, Dev);
        WE.ProjectsFolder = Directory.CreateDirectory(Path.Combine(game.DataDirectory, "maps")).FullName;

        var path = Path.Combine(WE.ProjectsFolder, "meadow.json");

        CommandConsoleTests.Open(game).Run("worldeditor meadow").WaitUntil(() => File.Exists(path), 10);
        Assert.Empty(MapProject.Parse(File.ReadAllText(path)).Landscape);

        game.Step(2).Tap("New world").Tap("Create").Tap("Save").Tap("OK");
        var project = MapProject.Parse(File.ReadAllText(path));
        Assert.Equal(WE.Instance.SizeX * WE.Instance.SizeY, project.Landscape.Count);
        Assert.All(project.Landscape, cell => Assert.Equal((WE.Instance.GroundBrush.Id, -1), (cell.Ground, cell.Road)));
    }

    [Fact]
    public void A_lock_that_a_save_writes_into_the_ground_is_drawn_as_the_saved_map_will_be()
    {
        using var game = OpenOnFirstTown(out _);
        var editor = WE.Instance;
        var (grassy, meadowy) = (new Point(Lawn.X, Lawn.Y), new Point(Lawn.X + 3, Lawn.Y));
        var (grass, meadow) = (editor.Dictionary.GroundTiles[2], editor.Dictionary.GroundTiles[5]);
        editor.SetGround(grassy, grass);
        editor.SetGround(meadowy, meadow);
        editor.Lock(grassy, true);
        editor.Lock(meadowy, true);

        // Grass becomes a locked id that has no tile of its own; meadow becomes the woodland's.
        editor.SaveCurrentProject();
        // Painting diagonally beside the locked cells, after the save has put the locked ids on
        // the map, checks that the landscape copes with them as neighbours.
        editor.SetGround(new Point(grassy.X + 1, grassy.Y + 1), grass);
        editor.SetGround(new Point(meadowy.X + 1, meadowy.Y + 1), grass);

        // Kept for the last check as well, which holds only if unlocking changes this same grid
        // instead of replacing it.
        var drawn = editor.landscape!.ShownGrid!;
        Assert.Equal((8, 10), (editor.serializeMap[grassy].GroundTileId, editor.serializeMap[meadowy].GroundTileId));
        // The map holds 8 for the locked grass, but the picture stays at 2, since 8 has no tile to
        // draw. Id 10 has one, so map and picture agree there.
        Assert.Equal((2, 10), (drawn[grassy]!.Ground.Id, drawn[meadowy]!.Ground.Id));
        Assert.NotEmpty(editor.landscape.GetPlacedSprites(grassy));

        // Unlocked, the woodland is meadow again, on the map and in the picture.
        editor.Lock(meadowy, false);
        Assert.Equal((5, 5), (editor.serializeMap[meadowy].GroundTileId, drawn[meadowy]!.Ground.Id));
    }

    [Fact]
    public void A_world_made_wider_is_drawn_and_painted_in_its_new_columns()
    {
        using var game = OpenOnFirstTown(out _);
        var editor = WE.Instance;
        var width = editor.SizeX;
        editor.SizeX = width + 5;

        // Takes the new width from SizeX, which therefore has to be set first.
        editor.ResizeWorld();
        var grass = editor.Dictionary.GroundTiles[2];
        foreach (var cell in new Point[] { new(width + 1, 10), new(width + 2, 10), new(width + 1, 11), new(width + 2, 11) })
            editor.SetGround(cell, grass);

        Assert.Equal(width + 5, editor.landscape!.ShownGrid!.Width);
        Assert.NotEmpty(editor.landscape.GetPlacedSprites(new Point(width + 2, 11)));
    }

    [Fact]
    public void A_loaded_project_shows_its_overlay_ground_and_its_locks_at_once()
    {
        using var game = OpenOnFirstTown(out _);
        var editor = WE.Instance;
        var cells = Enumerable.Range(4, 3).SelectMany(x => Enumerable.Range(4, 3).Select(y => new MapProject.Cell(x, y, 2, -1)));
        // Ground 8 is the locked form of grass, so loading it must put a lock marker on (8, 8) and
        // nowhere else.
        var project = new MapProject([.. cells, new(8, 8, 8, -1)], [], []).ToJson();
        var overlay = MapProject.OverlayToJson(Guid.NewGuid(), [new(5, 5, 3)]);

        // Loaded first without the overlay, to count the sprites that plain ground gives at (5,
        // 5). The overlay has to add to that number.
        editor.LoadProject(project, null);
        var plain = editor.landscape!.GetPlacedSprites(new Point(5, 5)).Count();
        editor.LoadProject(project, overlay);

        Assert.True(editor.landscape.GetPlacedSprites(new Point(5, 5)).Count() > plain);
        var markers = Scenes.FindNode("LockedCells")?.Children ?? [];
        Assert.Equal([new Point(8, 8)], markers.Select(marker => marker.Position.GetPoint2()));
    }

    [Fact]
    public void A_cell_whose_redraw_fails_in_any_way_has_the_whole_map_drawn_anew()
    {
        using var game = OpenOnFirstTown(out _);
        var editor = WE.Instance;
        var grass = editor.Dictionary.GroundTiles[2];

        // Ground pictures that can't be read stand for whatever may go wrong with the landscape drawn so far.
        Records.Register("WorldEditorTests/UnreadableGround", () => throw new InvalidDataException("unreadable"));
        var drawn = editor.landscape!;
        // Only this landscape gets the unreadable pictures. The one that replaces it has its own,
        // which is why it can show the new ground.
        drawn.CurrentTileCollections = [new GroundImageTilesCollection { AssetLink = { Path = "WorldEditorTests/UnreadableGround" } }];
        editor.SetGround(Lawn, grass);

        Assert.NotSame(drawn, editor.landscape);
        Assert.Equal(grass.Id, editor.landscape!.ShownGrid![Lawn]!.Ground.Id);
        Assert.NotEmpty(editor.landscape.GetPlacedSprites(Lawn));
    }

    private static Vector3 Centre(Point cell) => cell.Get3DPosition(new Vector2(0.5f));

    /// <summary>
    /// Single throws unless exactly one panel is on screen, so use this only while the editor is
    /// open.
    /// </summary>
    private static WorldEditorPanel Panel => Playtest.All<WorldEditorPanel>().Single();

    /// <summary>
    /// The map file and WE.ProjectsFolder have to be in place before Open runs the command, as the
    /// editor starts with the project it finds there.
    /// </summary>
    private static Playtest OpenOnFirstTown(out string folder)
    {
        var game = Playtest.Start(Towns.AfterTutorial, Dev);
        folder = Directory.CreateDirectory(Path.Combine(game.DataDirectory, "maps")).FullName;
        File.WriteAllText(Path.Combine(folder, "first.json"), ServerContent.ReadEmbeddedFiles()["towns/first.json"]);
        WE.ProjectsFolder = folder;
        return Open(game);
    }

    /// <summary>
    /// The instance exists before its map does, so this waits for a map with a width, at most ten
    /// seconds, and then gives the editor two more frames.
    /// </summary>
    internal static Playtest Open(Playtest game) => CommandConsoleTests.Open(game).Run("worldeditor")
        .WaitUntil(() => WE.HasInstance && WE.Instance.serializeMap.Width > 0, 10).Step(2);
}
