namespace Garnock.Domain.Game;

// The mine raises no events: the client reads the grid after each action.
public sealed partial class GameUtils
{
    private const int MineWidth = 7;
    private const int MineRowsKeptBelow = 20;
    private const int MineRowsKeptAbove = 10;

    public MineTile CreateMineTile(
        MineTileProp prop, MineTileBackgroundProp? backgroundProp = null, MineTreasureBase? treasure = null) =>
        new() { Prop = prop, BackgroundProp = backgroundProp, Treasure = treasure, Strength = prop.MaxStrength };

    /// <summary>Whether light has reached the row.</summary>
    public bool IsMineDeepAvailable(MineGrid grid, int deep) => grid.GetLine(deep).Any(tile => tile.IsInLight);

    /// <summary>When the rows below the reached depth run short, adds a batch and drops the rows far above.</summary>
    public void UpdateMineGrid(MineGame mine)
    {
        var grid = mine.Grid;
        if (grid.YBottom - mine.Deep >= MineRowsKeptBelow)
            return;

        foreach (var line in GenerateMineTiles(mine, grid.YBottom + 1))
        {
            grid.AddLine(line);
            if (grid.YBottom > 1)
                EnsureMineLinePassability(mine, grid.YBottom - 1);
        }

        var firstKeptRow = mine.Deep - MineRowsKeptAbove;
        if (grid.YTop < firstKeptRow)
            grid.TrimTop(firstKeptRow - grid.YTop);
    }

    /// <summary>Whether some column can be dug from this row into the next.</summary>
    public bool IsMineLinePassable(MineGame mine, int deep) =>
        Enumerable.Range(0, mine.Grid.Width).Any(x => IsPassable(mine.Grid[x, deep]) && IsPassable(mine.Grid[x, deep + 1]));

    /// <summary>Where two rows would seal the shaft, hollows out the upper one over every tile that can be dug.</summary>
    public void EnsureMineLinePassability(MineGame mine, int deep)
    {
        if (IsMineLinePassable(mine, deep))
            return;

        for (var x = 0; x < mine.Grid.Width; x++)
        {
            if (IsPassable(mine.Grid[x, deep + 1]))
                mine.Grid[x, deep] = CreateMineTile(mine.Prop.EmptyTileProp);
        }
    }

    /// <summary>Sinks a fresh shaft.</summary>
    internal void CreateMineGame()
    {
        // Stored before its rows are made: their requirements may ask for its depth.
        Profile.MineGame = new MineGame { Prop = Dictionary.Constants.MineGame, Grid = new MineGrid(MineWidth) };
        UpdateMineGrid(Profile.MineGame);
    }

    /// <summary>The older profile formats don't store the shaft. A completed mine read from one gets a fresh shaft.</summary>
    internal void RestoreMineGame()
    {
        if (Profile.MineGame is null && CityGetCompletedBuildingsCount(building => building.Prop.Type == BuildingType.Mine) > 0)
            CreateMineGame();
    }

    private static bool IsDugOut(MineGame mine, MineTile tile) => tile.Prop == mine.Prop.EmptyTileProp;

    private bool IsPassable(MineTile? tile) => tile is not null && Dictionary.IsMineTilePassable(tile.Prop);
}
