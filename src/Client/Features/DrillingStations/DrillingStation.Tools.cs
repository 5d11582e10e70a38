/*
 * Takes a drilling tool from drag to played effect. Dragging marks the cells from
 * GetDestructionPoints and keeps them in _hightLightedTiles, so that the next drag or the release
 * can unmark them. A release passes the refusal texts and the rules' own check, then changes the
 * game state, and last of all calls ApplyTool for the animation and the damage shown on the board.
 * The views lag behind the grid meanwhile, which is why damage is worked out from the views.
 */
namespace Hollowmere.Client.Features.DrillingStations;

// A tool dragged over the board shows what it would hit; dropped, it is applied by the rules and then played on the board.
partial class DrillingStation
{
    private static readonly LocalizationKey TileClearedText = Text("drill_tile_cleared");
    private static readonly LocalizationKey TileLockedText = Text("drill_tile_locked");
    private static readonly LocalizationKey ApplyOnFreeText = Text("drill_apply_on_free");
    private static readonly LocalizationKey NoTilesForDestroyText = Text("drill_nothing_to_break");

    /// <summary>
    /// The cast goes by number, so the members of the two enums must keep matching values.
    /// </summary>
    public static DestructionType GetToolDestructionType(Tool tool) => tool is DrillingStationTool { ToolProp: { } prop }
        ? (DestructionType)prop.AffectRegionType
        : throw new ArgumentException($"{tool} is no drilling tool.", nameof(tool));

    public void ClearHightLightedTiles()
    {
        foreach (var cell in _hightLightedTiles)
        {
            // A marked cell may have lost its view to a descent during the drag, so it is looked
            // up without building a new one.
            if (_tiles.TryGetValue(cell, out var view))
                view.DisableHightLight();
        }
    }

    private static LocalizationKey Text(string token) => new(LangSection.Windows, token);

    private void OnToolDrag(Tool tool, ToolEventArgs args)
    {
        // Must come first: the preview replaces the list, and the old cells could no longer be
        // unmarked. It also leaves the board unmarked when the pointer is off it.
        ClearHightLightedTiles();
        PreviewToolEffect(tool, args.ScreenPosition);
    }

    private void PreviewToolEffect(Tool tool, Vector2 position)
    {
        if (WorldPositionToGridPosition(position) is not { } cell)
            return;
        if (GetDestructionPoints((DrillingStationTool)tool, cell) is not { Count: > 0 } cells)
            return;

        _hightLightedTiles = cells;
        foreach (var target in cells)
            GetTile(target)?.HightLight();
    }

    private void OnToolReleased(Tool tool, ToolEventArgs args)
    {
        ClearHightLightedTiles();
        tool.Cancel();
        if (WorldPositionToGridPosition(args.ScreenPosition) is not { } cell || GetTile(cell) is not { } view)
            return;
        if (tool is not DrillingStationTool { ToolProp: { } toolProp } drill || drill.Count == 0)
            return;
        // A refusal is explained by a tooltip at the tile; the other checks end the drop silently.
        if (Refusal(drill, view) is { } refusal)
        {
            EventMessenger.Instance.WorldError.Raise(this, new WorldErrorEventArgs
            {
                Tooltip = refusal.GetLocalizedString(),
                CanvasPosition = view.Node.Position,
                ErrorType = WorldErrorManager.ErrorType.UI,
            });
            return;
        }

        if (GetMineTile(cell.X, cell.Y) is not { } mineTile || !GameRoot.Instance.API.Utils.CanApplyMineGameToolForTile(toolProp, mineTile))
            return;

        // The cells are taken before the rules change the grid, and played only if the rules accept.
        var cells = GetDestructionPoints(drill, cell);
        try
        {
            if (!MainSceneManager.Instance.ApplyTool(toolProp, cell).IsOk)
                return;
        }
        catch (Exception exception)
        {
            // A failure in the rules ends the drop as a rejection does, with nothing played, but
            // leaves the tile's state in the log.
            Log.Error($"Drilling ({cell}) with {toolProp.Product.Id} failed: {exception}; the tile was {view.Data.TileBuilderKey}, "
                + $"strength {mineTile.Strength}, lit {mineTile.IsInLight}, empty {view.IsEmpty}, of {mineTile.Prop.MaxStrength}");
            return;
        }

        ApplyTool(GetToolDestructionType(drill), cell, cells, (toolProp as MineDamageToolProp)?.Damages ?? []);
    }

    /// <summary>
    /// Null means that the drop may go on. A pick needs a closed tile that is free; every other
    /// tool needs an open cell.
    /// </summary>
    private LocalizationKey? Refusal(DrillingStationTool tool, DrillingStationTile view)
    {
        var isOpen = view.IsEmpty || view.IsShelf;
        if (GetToolDestructionType(tool) == DestructionType.Pick)
            return isOpen ? TileClearedText : view.IsFree ? null : TileLockedText;
        if (!isOpen)
            return ApplyOnFreeText;

        // This text also covers an open cell that isn't free or still holds a resource, since
        // GetDestructionPoints returns null for those.
        return GetDestructionPoints(tool, view.GridPosition) is { Count: > 0 } ? null : NoTilesForDestroyText;
    }

    private void ApplyTool(DestructionType type, Point cell, List<Point>? cells, IReadOnlyList<MineTileDamage> damages)
    {
        if (cells is not { Count: > 0 } || GetTile(cell) is not { } view)
            return;

        var animation = _dropDownResourcesFactory.PopAnimation(type switch
        {
            DestructionType.Dynamite => AnimationType.Dynamite,
            DestructionType.Explosive => AnimationType.Bomb,
            _ => AnimationType.Pick,
        });
        PlaceOver(animation, view);
        // Raised before the animation starts and lowered in its callback, so that the board
        // doesn't count as at rest in between.
        _playing++;
        animation.PlayAnimation(() =>
        {
            _playing--;
            // The pick's blow lands when its swing ends. The cell is looked up again, as its view
            // may have gone by then.
            if (type == DestructionType.Pick)
            {
                UpdateNeighbors(cell);
                GetTile(cell)?.TakeDamage(GetDamageForTileByTool(cell, damages), null, OnTileDestroyed, DestructionType.Pick);
            }

            _dropDownResourcesFactory.PushAnimation(animation);
        });
        // Runs at once, beside the animation. It skips the start cell itself, so for a pick, whose
        // one cell is the start, it only plays the sound.
        ApplyDestructionEffect(cells, cell, damages, type);
        if (type == DestructionType.Dynamite && animation.Node.Get<DynamiteEffect>() is { } glows)
            AimGlows(glows, cells, cell);
    }

    private void AimGlows(DynamiteEffect glows, List<Point> cells, Point start)
    {
        // Finds the outermost hit cell on each side that has a view. With the start at X 3 and
        // hits at X 1, 2 and 5, the left glow aims at 1 and the right at 5, each 2 cells away. An
        // X of -1 stands for no such cell and gives a null target.
        var left = cells.Where(target => target.X <= start.X).OrderBy(target => target.X).FirstOrDefault(_tiles.ContainsKey, new(-1, 0));
        var right = cells.Where(target => target.X > start.X).OrderBy(target => target.X).LastOrDefault(_tiles.ContainsKey, new(-1, 0));
        glows.SetLeftTarget(left.X < 0 ? null : _tiles[left].Node.Position.X, start.X - left.X);
        glows.SetRightTarget(right.X < 0 ? null : _tiles[right].Node.Position.X, right.X - start.X);
    }

    private void PlaceOver(DrillingStationBaseAnimation animation, DrillingStationTile view)
    {
        animation.Node.SetParent(view.Node.Parent, keepWorld: true);
        animation.Node.Position = view.Node.Position;
        // Last among its siblings, so that the tiles don't cover it.
        animation.Node.SetAsLastSibling();
    }

    /// <summary>
    /// Reads the view's tile, not the grid's, which the rules have already changed by the time a
    /// blow is played. A cell without a view or tile takes 0.
    /// </summary>
    private int GetDamageForTileByTool(Point cell, IEnumerable<MineTileDamage> damages) =>
        GetTile(cell)?.ServerTileData is { } tile ? damages.GetDamageForTile(tile.Prop) : 0;
}
