namespace Hollowmere.Client.DevTools.WorldEditing;

/// <summary>
/// Paints in the editor's mode where the pointer is pressed and dragged on the map, a square of the brush's size from the cell
/// under it upwards; all that one press paints is undone at once. With no mode a drag moves the camera.
/// </summary>
internal sealed class WorldEditorBrush : Component
{
    private bool _isPainting;
    private Point? _lastCell;

    private static WE Editor => WE.Instance;

    protected override void OnUpdate()
    {
        if (Input.WasPressed())
            _isPainting = !PointerRouter.IsOverUi();
        if (!Input.IsHeld())
            EndStroke();
        if (!_isPainting || Camera.Main is not { } camera)
            return;

        if (Editor.CurrentMode == WE.Mode.None)
        {
            camera.Node.Position -= (Input.PointerDelta / camera.PixelsPerUnit).WithZ(0);
            return;
        }

        var cell = camera.ScreenToWorld(Input.PointerPosition).GetPoint2();
        if (cell == _lastCell)
            return;

        if (_lastCell is null)
            Editor.BeginStroke();
        _lastCell = cell;
        for (var x = 0; x < Editor.BrushSize; x++)
        {
            for (var y = 0; y < Editor.BrushSize; y++)
                Editor.Paint(new Point(cell.X + x, cell.Y + y));
        }
    }

    protected override void OnDestroy()
    {
        EndStroke();
        base.OnDestroy();
    }

    private void EndStroke()
    {
        if (_lastCell is not null && WE.HasInstance)
            Editor.EndStroke();
        (_isPainting, _lastCell) = (false, null);
    }
}
