namespace Hollowmere.Playtests.Mine;

internal static class MineSteps
{
    public const string Tower = "MiningTower";

    /// <summary>A town with its drilling station working and a stock of every tool.</summary>
    public static Town Drilling(int tools = 30, int cash = 200) => Towns.Level(22).With(town =>
    {
        var building = town.Profile.City.Buildings.FirstOrDefault(standing => standing.Prop.Name == Tower);
        if (building is null)
        {
            building = town.Utils.CreateBuilding(Towns.BuildingProp(Tower));
            building.Point = new Point(2, 2);
            town.Utils.AddBuilding(building);
        }

        if (building.State is not CompletedBuildingState)
            town.Utils.CompleteBuilding(building, MessengerMode.Notify);
        foreach (var tool in Towns.Config.MineTools.Values)
        {
            var stock = town.Utils.GetProductsCount(tool.Product);
            if (stock > tools)
                town.Utils.SpendProduct(tool.Product, stock - tools);
            else
                town.Utils.AddProduct(tool.Product, tools - stock);
        }
        town.Profile.Cash = cash;
    });

    public static DrillingStation OpenMine(this Playtest game) =>
        game.TapBuilding(Tower).WaitFor<DrillingStation>(window => window.WindowState == WindowState.Opened);
}

internal static class MineBoard
{
    public static MineTileProp Tile(string name) => Towns.Config.MineTiles.Values.First(tile => tile.Name == name);

    /// <summary>Lays rows from the top of the shaft: D dirt, S stone, R rock, H shelf, . dug out. The first row is lit.</summary>
    public static void Lay(GameApi town, params string[] rows)
    {
        var mine = town.Profile.MineGame!;
        foreach (var (y, row) in rows.Index())
        {
            foreach (var (x, letter) in row.Index())
            {
                mine.Grid[x, y] = town.Utils.CreateMineTile(Tile(letter switch
                {
                    'D' => "Dirt",
                    'S' => "Stone",
                    'R' => "Rock",
                    'H' => "Shelf",
                    _ => "Empty",
                }));
                mine.Grid[x, y]!.IsInLight = y == 0;
            }
        }
    }

    public static DrillingStationTool ToolOf(this DrillingStation window, string product) =>
        window.Toolbar.Tools.OfType<DrillingStationTool>().First(tool => tool.ToolProp!.Product.Name == product);

    /// <summary>Drags a tool from the bar onto a cell, by the pointer, and waits until the board has come to rest.</summary>
    public static Playtest Drill(this Playtest game, DrillingStation window, string tool, Point cell, bool settle = true)
    {
        var target = Playtest.PixelOf(window.GetTile(cell)!);
        var from = Playtest.PixelOf(window.ToolOf(tool));
        game.Drag(from, from + new Vector2(0, 40), target);
        return settle ? game.Settle(window) : game;
    }

    public static Playtest Settle(this Playtest game, DrillingStation window) =>
        game.Wait(0.5f).WaitUntil(() => window.IsAtRest, seconds: 60);

    /// <summary>
    /// Each cell of the rows in sight has a view, and each view of the rows in sight and of those kept above them shows its tile
    /// as the grid holds it: place, look, strength, shadow and find. The rows made ready below are brought up to date as they
    /// come into sight, and those above the kept ones are put away.
    /// </summary>
    public static void AssertShowsGrid(this DrillingStation window, MineGame mine)
    {
        for (var y = Math.Max(window.TopVisibleY, mine.Grid.YTop); y <= Math.Min(window.BottomVisibleY, mine.Grid.YBottom); y++)
        {
            for (var x = 0; x < mine.Grid.Width; x++)
                Assert.True(window.Tiles.ContainsKey(new Point(x, y)), $"({x}, {y}) has no view.");
        }

        foreach (var (cell, view) in window.Tiles)
        {
            if (cell.Y < window.FirstKeptY || cell.Y > window.BottomVisibleY || mine.Grid[cell] is not { } tile)
                continue;

            var where = $"{cell} ({tile.Prop.Name}, {tile.Strength}, lit {tile.IsInLight})";
            Assert.True(view.GridPosition == cell, $"The view of {where} stands at {view.GridPosition}.");
            Assert.True(view.ServerTileData == tile, $"The view of {where} holds another tile.");
            var isSolid = tile.Prop != mine.Prop.EmptyTileProp;
            Assert.True(isSolid == view.Data.TileBuilder is { Node.Active: true }, $"{where} is drawn wrongly.");
            if (isSolid)
                Assert.True(tile.Strength == view.Data.Hp, $"{where} shows {view.Data.Hp} hp.");
            var isShaded = !tile.IsInLight && isSolid && tile.Prop.Name != "Shelf";
            Assert.True(isShaded == view.Data.ShadowTile is { Node.Active: true }, $"{where} has the wrong shadow.");
            var find = tile.Treasure is { } treasure ? DrillingStationResourcesFactory.GetKeyByData(treasure) : null;
            Assert.True(find == view.Resource?.ResourceName, $"{where} shows {view.Resource?.ResourceName} for {find}.");
        }
    }

    /// <summary>The rows that both sides keep hold the same tiles.</summary>
    public static void AssertSameMine(MineGame ours, MineGame theirs)
    {
        Assert.Equal((ours.Deep, ours.Grid.YTop, ours.Grid.YBottom), (theirs.Deep, theirs.Grid.YTop, theirs.Grid.YBottom));
        for (var y = ours.Grid.YTop; y <= ours.Grid.YBottom; y++)
        {
            for (var x = 0; x < ours.Grid.Width; x++)
            {
                var (mine, server) = (ours.Grid[x, y]!, theirs.Grid[x, y]!);
                Assert.Equal(
                    (mine.Prop.Id, mine.Strength, mine.IsInLight, mine.Treasure?.Type),
                    (server.Prop.Id, server.Strength, server.IsInLight, server.Treasure?.Type));
            }
        }
    }
}
