/*
 * Brings the board down to the depth that the rules have reached. CheckBottomPosition compares the
 * shown depth with the mine's and starts MoveDown, which builds the coming rows, slides everything
 * up together and then clears the rows above. The _inMove flag spans the whole descent, and the
 * rest checks read it too.
 */
namespace Hollowmere.Client.Features.DrillingStations;

// The board follows the depth: it scrolls up one row height per row gained, and recycles the rows that leave it.
partial class DrillingStation
{
    private const float DescentSeconds = 1;
    private const int VibrationsPerRow = 5;
    private static readonly Vector2 ShakeStrength = new(8, 0);

    private Tween? _descent;

    public void CheckBottomPosition()
    {
        if (_currentDeep >= Mine!.Deep)
            return;
        if (Mine.Deep < 2)
        {
            // Depths 0 and 1 show the same rows.
            UpdateDeep();
            return;
        }

        StartCoroutine(MoveDown());
    }

    private IEnumerator MoveDown()
    {
        // One descent at a time: a second would add its slide to tiles that are still moving.
        if (_inMove)
            yield break;

        _inMove = true;
        var rows = Mine!.Deep - _currentDeep;
        // The step from 0 to 1 moves nothing. From 0 to 3 the board scrolls 2 rows, not 3, the
        // same as from 1 to 3, and both start building at row 2.
        if (_currentDeep == 0 && rows > 1)
            rows--;

        // The new rows are placed by the old depth, below the board, and arrive with the scroll.
        var start = _currentDeep < 2 ? 2 : _currentDeep + 1;
        BuildGrid(start, start + rows + RowsShownBelow);
        UpdateDeep();
        _background.ChangePosition(DescentSeconds);

        // With a Gap of 112, two rows make 224.
        var distance = Gap * rows;
        var sequence = Tween.Sequence();
        foreach (var view in _tiles.Values)
            sequence.Insert(0, view.UiNode.SlideYTo(view.UiNode.AnchoredY + distance, DescentSeconds));
        sequence.Insert(0, _tilesContainer.Shake(ShakeStrength, DescentSeconds, rows * VibrationsPerRow));
        if (_treasureRoom.Active)
            sequence.Insert(0, _treasureRoom.SlideYTo(_treasureRoom.AnchoredY + distance, DescentSeconds));
        _descent = sequence.OwnedBy(Node);
        AudioManager.Play("Mine/drill_down");

        while (_descent.IsPlaying)
            yield return null;

        CheckBottomPosition();
        ClearOutsideTiles();
        _inMove = false;
    }

    private void ClearOutsideTiles()
    {
        if (_treasureRoom.AnchoredY > TREASURE_ROOM_MAX_TOP_POSITION || _treasureRoom.AnchoredY < TreasureRoomMinBottomPosition)
            _treasureRoom.SetActive(false);

        // Copied to a list because the loop removes entries from _tiles.
        foreach (var cell in _tiles.Keys.Where(cell => cell.Y < FirstKeptY).ToList())
        {
            var view = _tiles[cell];
            // A view still busy with its animation keeps its row until a later descent clears it.
            if (view.Busy)
                continue;

            if (!TryCollectResource(cell, false))
                view.RemoveResource(false, true);
            // A resource that the view still holds goes back to its factory before the view is
            // pooled, or the next cell to use the view would inherit it.
            if (view.Resource is { } resource)
                _dropDownResourcesFactory.PushTileResource(resource);
            ClearTile(cell);
            view.Release();
            _tiles.Remove(cell);
            _tilesPool!.Push(view);
        }
    }
}
