/*
 * Changes single cells of the edited map. Each edit records the undo step first, while the cells
 * still hold their old state, then changes the cell and redraws what depends on it. Paint chooses
 * the edit by CurrentMode and ignores points off the map; the other methods index the cells
 * directly, so their callers must pass a point inside it.
 */
namespace Hollowmere.Client.DevTools.WorldEditing;

partial class WE
{
    public void SetGround(Point point, GroundTile tile)
    {
        RecordUndo();
        serializeMap[point].GroundTileId = tile.Id;
        UpdateLandscape(point);
        // True for a hand-marked cell and also for a locked ground: painting tile 7 locks the cell
        // by itself.
        if (serializeMap[point].IsLocked)
            UpdateLockedCells();
    }

    public void SetOverlayGround(Point point, GroundTile tile)
    {
        RecordUndo();
        serializeMap[point].OverlayTileId = tile.Id;
        UpdateLandscape(point);
    }

    public void SetRoad(Point point, RoadTile tile)
    {
        RecordUndo();
        serializeMap[point].RoadTileId = tile.Id;
        UpdateLandscape(point);
    }

    /// <summary>Unlocking also gives back the unlocked ground of a locked one, and draws it.</summary>
    public void Lock(Point point, bool locked)
    {
        RecordUndo();
        serializeMap[point].SetLocked(locked);
        // Locking leaves the ground id as it is, while unlocking may turn ground 7 into 3.
        if (!locked)
            UpdateLandscape(point);
        UpdateLockedCells();
    }

    /// <summary>What the scene's brush does at a cell in the current mode.</summary>
    public void Paint(Point point)
    {
        if (!serializeMap.Contains(point))
            return;

        switch (CurrentMode)
        {
            case Mode.Ground:
                SetGround(point, GroundBrush);
                break;
            case Mode.OverlayGround:
                SetOverlayGround(point, GroundBrush);
                break;
            case Mode.Road:
                SetRoad(point, RoadBrush);
                break;
            case Mode.Lock or Mode.Unlock:
                Lock(point, CurrentMode == Mode.Lock);
                break;
        }
    }
}
