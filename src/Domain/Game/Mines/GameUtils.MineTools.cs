/*
 * Applies tools to the mine and plays out what follows. ApplyMineGameTool tops up the grid, then a
 * damage tool hits its region point by point through DamageMineRegion and ApplyMineTileDamage. A
 * tile that breaks goes to DestroyMineTile, which spreads light, lets treasures fall and may set
 * off a blast that goes back into DamageMineRegion, so one hit can run through a chain of
 * explosives. The reached depth is brought up to date after all that.
 */
namespace Garnock.Domain.Game;

// Damage and light that reach beyond the rows that the grid keeps have no effect there.
public sealed partial class GameUtils
{
    public bool CanApplyMineGameToolForTile(MineToolPropBase toolProp, MineTile tile) =>
        toolProp.PlacementTiles.Contains(tile.Prop);

    public bool HasEnoughtMineGameTools(MineToolPropBase toolProp, int count) => HasEnoughtProducts(toolProp.Product, count);

    /// <summary>Whether the tool would act on anything.</summary>
    public bool IsAnyDamagedTiles(MineGame mine, MineToolPropBase toolProp, Point point)
    {
        // Nothing is damaged during this check, so a line is measured against the present
        // strengths; points without a tile drop out.
        var tiles = GetAffectRegion(mine, toolProp, point).Select(target => mine.Grid[target]).OfType<MineTile>();
        return toolProp is MineDamageToolProp damageTool
            ? tiles.Any(tile => GetMineDamage(damageTool.Damages, tile) != 0)
            : tiles.Any(tile => !IsDugOut(mine, tile));
    }

    public void ApplyMineGameTool(MineGame mine, MineToolPropBase toolProp, Point point)
    {
        // Comes before the damage, so that blasts and falling treasures find rows below them.
        UpdateMineGrid(mine);
        switch (toolProp)
        {
            case MineDamageToolProp damageTool:
                ApplyMineDamageTool(mine, damageTool, point);
                break;
            case MineExploreToolProp:
                // Exploring changes no tile.
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(toolProp));
        }
    }

    public void ApplyMineDamageTool(MineGame mine, MineDamageToolProp damageTool, Point point)
    {
        DamageMineRegion(mine, GetAffectRegion(mine, damageTool, point), damageTool.Damages);
        // One hit can open several rows, hence a loop: from depth 4, with rows 5 and 6 lit and 7
        // dark, it ends at 6. Depth doesn't go back up.
        while (IsMineDeepAvailable(mine.Grid, mine.Deep + 1))
            mine.Deep++;
    }

    public void ApplyExplosiveDamage(MineGame mine, Point initialPoint) =>
        DamageMineRegion(
            mine, GetAffectRegion(mine, MineAffectRegionType.Explosive, initialPoint), mine.Prop.ExplosiveInABoxDamages);

    public void ApplyMineTileDamage(MineGame mine, Point point, int damage)
    {
        // Without the zero test, a harmless hit would destroy a tile whose strength is already 0.
        if (damage == 0 || mine.Grid[point] is not { } tile)
            return;

        // Damage adds up over hits: strength 3 hit by 2 leaves 1, and a second hit destroys the
        // tile.
        tile.Strength -= damage;
        if (tile.Strength <= 0)
            DestroyMineTile(mine, point);
    }

    /// <summary>Digs a tile out: light floods in, treasures fall, and an explosive goes off at once.</summary>
    public void DestroyMineTile(MineGame mine, Point point)
    {
        if (mine.Grid[point] is not { } old)
            return;

        var hole = CreateMineTile(mine.Prop.EmptyTileProp, treasure: old.Treasure);
        // Set directly, because HighlightMineTile would skip a tile that is already lit; the
        // neighbours are therefore lit by a call of their own.
        hole.IsInLight = true;
        mine.Grid[point.X, point.Y] = hole;
        HighlightMineNeighbours(mine, point);

        PlaceTreasureOnSupport(mine, point);
        // Needed as well as the call before it, which returns early when the hole held no treasure
        // and so never looks at the one above.
        PlaceTreasureOnSupport(mine, GetMinePointAbove(point));
        // Comes last, when the hole has replaced the explosive, so a blast that comes back from a
        // neighbour doesn't find the same charge again.
        if (old.Prop.DestroyBehaviour == MineTileDestoryBehaviour.Explosive)
            ApplyExplosiveDamage(mine, point);
    }

    /// <summary>Lights a tile. Light passes on through empty tiles and stops at solid ones.</summary>
    public void HighlightMineTile(MineGame mine, Point point)
    {
        if (mine.Grid[point] is not { IsInLight: false } tile)
            return;

        // Marked before the light spreads: two empty neighbours would otherwise light each other
        // without end.
        tile.IsInLight = true;
        if (IsDugOut(mine, tile))
            HighlightMineNeighbours(mine, point);
    }

    private static int GetMineDamage(IEnumerable<MineTileDamage> damages, MineTile tile) =>
        MineTileDamageUtils.GetDamageForTile(damages, tile.Prop);

    private void HighlightMineNeighbours(MineGame mine, Point point)
    {
        foreach (var neighbour in GetPointNeighbours(point, mine.Grid.Width, int.MaxValue))
            HighlightMineTile(mine, neighbour);
    }

    private void DamageMineRegion(MineGame mine, IEnumerable<Point> region, IEnumerable<MineTileDamage> damages)
    {
        foreach (var point in region)
        {
            // Looked up afresh for each point, as an earlier hit in the same loop may have
            // replaced the tile or set off a blast there.
            if (mine.Grid[point] is { } tile)
                ApplyMineTileDamage(mine, point, GetMineDamage(damages, tile));
        }
    }
}
