using CityMap = Garnock.Domain.Model.Data.Map;

namespace Hollowmere.Client.World.Cameras;

/// <summary>Makes the landscape lazy: a cell is drawn when it first comes near the camera's view.</summary>
internal sealed class CameraLandscape : Component
{
    /// <summary>The view is scanned this much larger, since a tile reaches well beyond its cell's point.</summary>
    private const float GapSize = 1.5f;

    private const int ExpectedSteps = 999;

    private CityMap? _map;
    private bool[,] _viewedCells = new bool[0, 0];

    /// <summary>Every cell within has been drawn.</summary>
    private RectF _scannedBox;

    [Wired]
    public Camera Camera { get; set; }

    private RectF ViewBox => RectF.FromCenter(Camera.ViewRect.Center, Camera.ViewRect.Size * GapSize);

    /// <summary>Forgets what has been drawn, and starts to draw what is in view.</summary>
    public AsyncOperation SetMap(CityMap map)
    {
        _map = map;
        _viewedCells = new bool[map.Width, map.Height];
        _scannedBox = default;
        return GameRoot.Instance.AsyncManager.StartOperation(DoSetGrid(), ExpectedSteps);
    }

    protected override void OnCreate()
    {
        Enabled = false;
        MainSceneManager.Instance.RegisterManager(() => Enabled = true);
    }

    protected override void OnLateUpdate()
    {
        if (_map is null || ViewBox == _scannedBox)
            return;

        _scannedBox = ViewBox;
        foreach (var point in CellsWithin(_scannedBox))
            Draw(point);
    }

    private IEnumerator DoSetGrid()
    {
        foreach (var point in CellsWithin(ViewBox))
        {
            Draw(point);
            yield return null;
        }
    }

    private IEnumerable<Point> CellsWithin(RectF box)
    {
        var firstX = Math.Max(CellAt(box.X, box.Y).X, 0);
        var firstY = Math.Max(CellAt(box.XMax, box.Y).Y, 0);
        var endX = Math.Min(CellAt(box.XMax, box.YMax).X, _viewedCells.GetLength(0));
        var endY = Math.Min(CellAt(box.X, box.YMax).Y, _viewedCells.GetLength(1));
        for (var x = firstX; x < endX; x++)
        {
            for (var y = firstY; y < endY; y++)
            {
                if (box.Contains(new Point(x, y).Get3DPosition().XY()))
                    yield return new Point(x, y);
            }
        }

        static Point CellAt(float x, float y) => new Vector3(x, y, 0).GetPoint2();
    }

    private void Draw(Point point)
    {
        if (_map is null || _viewedCells[point.X, point.Y])
            return;

        WorldRoot.Instance.Landscape.UpdateCell(_map.Grid, point.X, point.Y);
        _viewedCells[point.X, point.Y] = true;
    }
}
