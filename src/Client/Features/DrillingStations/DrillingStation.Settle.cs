namespace Hollowmere.Client.Features.DrillingStations;

// The board plays each blow on its own, after the rules have taken all of them at once. Once everything has come to rest,
// any cell that doesn't show its tile as the grid holds it is built again, so that no difference can outlast a pause.
partial class DrillingStation
{
    private const float SettleSeconds = 1;

    private bool _unsettled;
    private float _quietFor;

    /// <summary>No blow, blast, fall or descent is under way, and the board shows the grid.</summary>
    public bool IsAtRest => !_unsettled && !_inMove;

    /// <summary>How many cells had to be built again because the board's animations left them unlike the grid.</summary>
    public int Repairs { get; private set; }

    private void Unsettle() => (_unsettled, _quietFor) = (true, 0);

    private void SettleWhenQuiet()
    {
        if (!_unsettled)
            return;
        if (_inMove || _playing > 0 || _tiles.Values.Any(static view => view.Busy))
        {
            _quietFor = 0;
            return;
        }

        _quietFor += Time.Delta;
        if (_quietFor >= SettleSeconds)
            Settle();
    }

    private void Settle()
    {
        _unsettled = false;
        foreach (var cell in _tiles.Keys.ToList())
        {
            var view = _tiles[cell];
            view.UpdateTileData();
            if (ShowsItsTile(view))
                continue;

            Log.Info($"The drilling board builds {cell} again: it showed {view.Data.TileBuilderKey}, {view.Data.Hp} hp");
            Repairs++;
            ClearTile(cell);
            view.RemoveResource(false, true);
            view.Release();
            _tiles.Remove(cell);
            _tilesPool!.Push(view);
            GetTile(cell);
        }

        foreach (var (cell, view) in _tiles)
        {
            if (!view.IsEmpty && !view.IsShelf)
                view.UpdateNeighborsData(GetNeighborsData(cell.X, cell.Y));
        }

        UpdateInlightTiles();
    }

    private bool ShowsItsTile(DrillingStationTile view)
    {
        if (view.ServerTileData is not { } tile)
            return true;

        var treasure = tile.Treasure is { } find ? DrillingStationResourcesFactory.GetKeyByData(find) : null;
        if (treasure != view.Resource?.ResourceName)
            return false;
        var isShown = view.Data.TileBuilder is { Node.Active: true };
        if (tile.Prop == EmptyTileProp)
            return !isShown;

        var hasLook = _tilesDatabase?.GetTile(tile.Prop.AssetLink.Path) is not null;
        return isShown == hasLook && view.Data.TileBuilderKey == tile.Prop.AssetLink.Path && view.Data.Hp == tile.Strength;
    }
}
