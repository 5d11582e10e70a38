/*
 * Works out which points a tool or a blast reaches, without changing the mine. The public
 * GetAffectRegion overloads turn a region type into points, and for a damage tool the first adds a
 * test that decides how far a line runs. Because the points are produced while the caller loops,
 * that test sees the grid as it is at that moment.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    /// <summary>The points that a tool hits. A line runs through what it destroys and ends on the first that holds.</summary>
    public IEnumerable<Point> GetAffectRegion(MineGame mine, MineToolPropBase toolProp, Point initialPoint)
    {
        // Other tools break nothing, so their line gets no test and runs to both walls.
        if (toolProp is not MineDamageToolProp damageTool)
            return GetAffectRegion(mine, toolProp.AffectRegionType, initialPoint);

        return GetAffectRegion(mine, toolProp.AffectRegionType, initialPoint, point =>
            mine.Grid[point] is { } tile && CanMineToolPassTile(mine, GetMineDamage(damageTool.Damages, tile), tile));
    }

    /// <summary>Lazy, so that a line sees the damage already done. Only the point region holds the start point itself.</summary>
    /// <param name="examinePointFunc">Whether a line goes on past a point; asked just before the point is produced.</param>
    public IEnumerable<Point> GetAffectRegion(
        MineGame mine, MineAffectRegionType type, Point initialPoint, Func<Point, bool>? examinePointFunc = null)
    {
        var width = mine.Grid.Width;
        return type switch
        {
            MineAffectRegionType.Point => [initialPoint],
            MineAffectRegionType.Line => WalkMineLine(initialPoint, width, examinePointFunc ?? (_ => true)),
            MineAffectRegionType.Square => GetSquareRegion(initialPoint).Where(IsInShaft),
            MineAffectRegionType.Explosive => GetSquareRegion(initialPoint).Concat(GetBlastTips(initialPoint)).Where(IsInShaft),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

        // Has no lower limit: points below the generated rows get through, and callers skip them
        // when the grid has no tile there.
        bool IsInShaft(Point point) => point.X >= 0 && point.X < width && point.Y >= 0;
    }

    /// <summary>
    /// Damage equal to the strength is enough: 3 passes a tile of strength 3, while 2 stops at it.
    /// The zero test keeps a tool that can't hurt a tile from passing one whose strength is 0.
    /// </summary>
    public bool CanMineToolPassTile(MineGame mine, int damage, MineTile tile) =>
        IsDugOut(mine, tile) || (damage != 0 && damage >= tile.Strength);

    /// <summary>Left, right, up, down.</summary>
    public IEnumerable<Point> GetPointNeighbours(Point point, int width, int height)
    {
        if (point.X > 0)
            yield return new Point(point.X - 1, point.Y);
        if (point.X + 1 < width)
            yield return new Point(point.X + 1, point.Y);
        if (point.Y > 0)
            yield return new Point(point.X, point.Y - 1);
        if (point.Y + 1 < height)
            yield return new Point(point.X, point.Y + 1);
    }

    private static IEnumerable<Point> WalkMineLine(Point start, int width, Func<Point, bool> passes)
    {
        var leftOpen = true;
        var rightOpen = true;
        // Goes outwards by turns, left first. From x = 2 in a width of 7, with nothing in the way,
        // the order is 1, 3, 0, 4, 5, 6.
        for (var distance = 1; leftOpen || rightOpen; distance++)
        {
            var left = new Point(start.X - distance, start.Y);
            leftOpen &= left.X >= 0;
            if (leftOpen)
            {
                // Must be asked before the yield, since the caller damages the tile on receiving
                // it. With damage 3 against strength 5, asking afterwards would compare 3 with the
                // remaining 2 and run on through a tile that still stands.
                leftOpen = passes(left);
                yield return left;
            }

            var right = new Point(start.X + distance, start.Y);
            rightOpen &= right.X < width;
            if (rightOpen)
            {
                rightOpen = passes(right);
                yield return right;
            }
        }
    }

    private static IEnumerable<Point> GetSquareRegion(Point centre) => GridRingIterator.IterateRing(new Rect(centre, 1, 1));

    /// <summary>
    /// Stretches the square by one cell in each straight direction. Around (1, 4) the tips are (1,
    /// 2), (1, 6), (-1, 4) and (3, 4), and the caller's filter drops the third.
    /// </summary>
    private static Point[] GetBlastTips(Point centre) =>
    [
        new(centre.X, centre.Y - 2),
        new(centre.X, centre.Y + 2),
        new(centre.X - 2, centre.Y),
        new(centre.X + 2, centre.Y),
    ];
}
