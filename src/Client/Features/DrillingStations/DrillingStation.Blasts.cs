namespace Hollowmere.Client.Features.DrillingStations;

// Which cells a blast hits, and in what order. The region is the rules' own, so that the board breaks what the state breaks.
partial class DrillingStation
{
    private int _playing;

    /// <summary>The cells that the tool would hit from the start cell, nearest first along each line; none if it can't start there.</summary>
    public List<Point>? GetDestructionPoints(DrillingStationTool tool, Point start)
    {
        if (tool.ToolProp is not { } prop || GetTile(start) is not { IsFree: true } view)
            return null;

        var isOpen = view.IsEmpty || view.IsShelf;
        if (view.Resource is not null && isOpen)
            return null;

        var type = GetToolDestructionType(tool);
        if (type == DestructionType.Pick)
            return isOpen || view.UnBreakable ? null : [start];
        if (type != DestructionType.Bomb && !isOpen)
            return null;

        var damages = (prop as MineDamageToolProp)?.Damages ?? [];
        return [.. GameRoot.Instance.API.Utils.GetAffectRegion(Mine!, prop, start).Where(cell => Breaks(GetMineTile(cell.X, cell.Y), damages))];
    }

    /// <summary>An exploding tile's blast, read from the views, whose tiles the rules have replaced already.</summary>
    private List<Point> GetBombPositions(Point start)
    {
        var damages = Mine!.Prop.ExplosiveInABoxDamages;
        var region = GameRoot.Instance.API.Utils.GetAffectRegion(Mine, MineAffectRegionType.Explosive, start);
        return [.. region.Where(cell => _tiles.TryGetValue(cell, out var view) && Breaks(view.ServerTileData, damages))];
    }

    private static bool Breaks(MineTile? tile, IEnumerable<MineTileDamage> damages) =>
        tile is not null && tile.Prop != EmptyTileProp && damages.GetDamageForTile(tile.Prop) != 0;

    private static int Distance(Point a, Point b) => Math.Max(Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y));

    /// <summary>Lines run outward a tile at a time, each hit waiting for the one before it; the rest are hit at once.</summary>
    private void ApplyDestructionEffect(List<Point> cells, Point start, IReadOnlyList<MineTileDamage> damages, DestructionType type)
    {
        var lines = new[]
        {
            cells.Where(cell => cell.Y == start.Y && cell.X < start.X),
            cells.Where(cell => cell.Y == start.Y && cell.X > start.X),
            cells.Where(cell => cell.X == start.X && cell.Y < start.Y),
            cells.Where(cell => cell.X == start.X && cell.Y > start.Y),
        };
        foreach (var line in lines)
            DestroyChainTile([.. line.OrderBy(cell => Distance(cell, start))], damages, type);

        foreach (var cell in cells.Where(cell => cell.X != start.X && cell.Y != start.Y))
        {
            if (GetDamageForTileByTool(cell, damages) is not (not 0 and var damage) || GetTile(cell) is not { } view)
                continue;

            UpdateNeighbors(cell);
            view.TakeDamage(damage, null, OnTileDestroyed, type);
        }

        AudioManager.Play(type switch
        {
            DestructionType.Pick => "Mine/drill_use1",
            DestructionType.Dynamite => "Mine/drill_use3",
            _ => "Mine/drill_use2",
        });
    }

    private void DestroyChainTile(List<Point> chain, IReadOnlyList<MineTileDamage> damages, DestructionType type)
    {
        if (chain.Count == 0)
            return;

        var current = chain[0];
        var damage = GetDamageForTileByTool(current, damages);
        if (GetTile(current) is not { } view)
            return;

        UpdateNeighbors(current);
        view.TakeDamage(damage, () => DestroyChainTile(chain[1..], damages, type), OnTileDestroyed, type);
    }

    private void OnTileDestroyed(Point cell)
    {
        ClearTile(cell);
        CheckRewardResourcesPositions();
        var view = _tiles.GetValueOrDefault(cell);
        if (view?.ServerTileData?.Prop.DestroyBehaviour == MineTileDestoryBehaviour.Explosive)
            SetOff(cell, view);
        else
            CheckBottomPosition();

        view?.UpdateTileData();
        UpdateInlightTiles();
    }

    // The rules set the blast off when the tile broke; the board shows it now that the tile's own animation is over.
    private void SetOff(Point cell, DrillingStationTile view)
    {
        if (GetBombPositions(cell) is not { Count: > 0 } cells)
        {
            CheckBottomPosition();
            return;
        }

        var animation = _dropDownResourcesFactory.PopAnimation(AnimationType.Bomb);
        PlaceOver(animation, view);
        _playing++;
        animation.PlayAnimation(() =>
        {
            _playing--;
            _dropDownResourcesFactory.PushAnimation(animation);
            ApplyDestructionEffect(cells, cell, Mine!.Prop.ExplosiveInABoxDamages, DestructionType.Bomb);
        });
    }
}
