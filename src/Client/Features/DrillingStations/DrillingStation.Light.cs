namespace Hollowmere.Client.Features.DrillingStations;

// The masks that shape a tile's edges and its shadow. Both take four bits: 1 above, 2 left, 4 below, 8 right.
partial class DrillingStation
{
    /// <summary>The neighbours that are solid, which a tile's edges join.</summary>
    public int GetNeighborsData(int x, int y)
    {
        var mask = 0;
        if (x >= 1 && CheckPosForEmptiTile(x - 1, y))
            mask += 2;
        if (x < Mine!.Grid.Width - 1 && CheckPosForEmptiTile(x + 1, y))
            mask += 8;
        if (GetMineTile(x, y + 1) is not null && CheckPosForEmptiTile(x, y + 1))
            mask += 4;
        if (y >= 1 && CheckPosForEmptiTile(x, y - 1))
            mask += 1;
        return mask;
    }

    /// <summary>The neighbours that are dark, which a shadow joins.</summary>
    public int GetNeighborsInlightData(int x, int y)
    {
        var mask = 0;
        if (x >= 1 && CheckPosForInlightTile(x - 1, y))
            mask += 2;
        if (x < Mine!.Grid.Width - 1 && CheckPosForInlightTile(x + 1, y))
            mask += 8;
        if (CheckPosForInlightTile(x, y + 1))
            mask += 4;
        if (y >= 1 && CheckPosForInlightTile(x, y - 1))
            mask += 1;
        return mask;
    }

    /// <summary>True when the cell is solid: neither dug out nor a shelf.</summary>
    public static bool CheckPosForEmptiTile(int x, int y) =>
        GetMineTile(x, y) is { } tile && tile.Prop != EmptyTileProp && tile.Prop.Name != "Shelf";

    /// <summary>
    /// True when the cell is dark and solid, which a shadow joins. Beside the shaft and beyond its rows counts as dark; a
    /// shelf or a dug-out cell with a view never does, lit or not. The cell's view is made when its row is held, as it is for
    /// every neighbour that a mask asks about.
    /// </summary>
    public bool CheckPosForInlightTile(int x, int y)
    {
        var isLit = GetMineTile(x, y) is { IsInLight: true };
        if (GetTile(x, y) is not { } view)
            return !isLit;

        return !view.IsShelf && !isLit && !view.IsEmpty;
    }

    public void UpdateNeighbors(int x, int y)
    {
        foreach (var cell in (ReadOnlySpan<Point>)[new(x - 1, y), new(x + 1, y), new(x, y - 1), new(x, y + 1)])
        {
            if (GetTile(cell) is { IsEmpty: false, IsShelf: false } view)
                view.UpdateNeighborsData(GetNeighborsData(cell.X, cell.Y));
        }
    }

    public void UpdateNeighbors(Point cell) => UpdateNeighbors(cell.X, cell.Y);

    public void UpdateInlight(DrillingStationTile view, int x, int y)
    {
        TileBuilder? shadow = null;
        if (view.IsFree)
        {
            PushBuilder(ShadowTileKey, view.Data.ShadowTile);
            view.Data.ShadowTile = null;
        }
        else if (view.Data.ShadowTile is null && !view.IsEmpty && !view.IsShelf)
        {
            shadow = GetTileBuilder(ShadowTileKey);
        }

        view.UpdateInlightData(GetNeighborsInlightData(x, y), shadow);
    }

    public void UpdateInlightTiles()
    {
        foreach (var cell in _tiles.Keys.ToList())
        {
            if (GetTile(cell) is { } view)
                UpdateInlight(view, cell.X, cell.Y);
        }
    }
}
