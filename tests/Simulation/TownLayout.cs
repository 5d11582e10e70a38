/*
 * Decides where the simulated player puts buildings and paves streets, on fixed map coordinates.
 * FindPlace tries each cell of Land as the lower left corner of a building, keeps the rectangles
 * that IsFree accepts throughout, and takes the one that Drawbacks scores lowest. Streets and
 * farmland are reserved through IsFree, so the plan holds before anything is paved. Nothing is
 * remembered between calls: the answers depend on the city as it stands and are the same for the
 * same city.
 */
namespace Hollowmere.Simulation;

/// <summary>The player's idea of a tidy town on the first map: a grid of streets, and a quarter for each kind of building.</summary>
internal static class TownLayout
{
    /// <summary>
    /// These weights are in cells of distance: a place by a road beats one without as long as it
    /// lies less than 14 cells further from home.
    /// </summary>
    private const double RoadsideBonus = 14;
    private const double NookBonus = 4;
    private const double CrowdingPenalty = 1.2;

    private static readonly Rect Land = Between(15, 36, 56, 89);
    private static readonly Point Middle = new(31, 55);
    private static readonly Rect[] Farmland = [Between(32, 46, 36, 52), Between(33, 39, 38, 43)];

    /// <summary>
    /// The order matters, because paving is offered in it. Distinct drops the second mention of a
    /// cell where two streets cross.
    /// </summary>
    private static readonly Point[] Streets =
    [
        .. new[]
        {
            Between(15, 50, 30, 50), Between(32, 66, 50, 66), Between(15, 66, 30, 66), Between(32, 44, 45, 44),
            Between(42, 37, 42, 70), Between(20, 43, 20, 70), Between(37, 62, 50, 62), Between(47, 56, 56, 56),
            Between(50, 52, 50, 70), Between(43, 51, 55, 51), Between(15, 82, 24, 82), Between(38, 82, 55, 82),
        }.SelectMany(GridRectIterator.Iterate).Distinct(),
    ];

    private static readonly HashSet<Point> StreetCells = [.. Streets];

    public static double Remoteness(ExpansionObject plot) => Distance(plot.Point, Middle);

    /// <summary>The planned street cells that are cleared, still unpaved and next to a road, as paving goes along.</summary>
    public static IEnumerable<Point> NextStreetCells(City city) => Streets.Where(point =>
        city.Map[point] is { Expansion: null, Road.Type: CellType.Empty, Ground.Type: CellType.Ground } &&
        Neighbours(new Rect(point, 1, 1)).Any(next => IsRoad(city, next)));

    /// <summary>
    /// Equal scores go to the cell that comes first in the iteration, which keeps the choice
    /// repeatable.
    /// </summary>
    public static Point? FindPlace(City city, BuildingBaseProp prop)
    {
        var home = HomeOf(prop, city);
        return GridRectIterator.Iterate(Land)
            .Where(point => IsFree(city, point, prop))
            .Select(point => new Rect(point, prop.Width, prop.Height))
            .Where(rect => GridRectIterator.Iterate(rect).All(point => IsFree(city, point, prop)))
            .MinBy(rect => Drawbacks(city, prop, rect, home)) is { } best
            ? new Point(best.Left, best.Bottom)
            : null;
    }

    /// <summary>
    /// The spot that each kind gathers around. For decorations it moves with the number of
    /// buildings: with 10 it is (20 + 70 % 26, 45 + 110 % 25) = (38, 55).
    /// </summary>
    private static Point HomeOf(BuildingBaseProp prop, City city) => prop.Type switch
    {
        BuildingType.Dive => new(33, 49),
        BuildingType.AnimalDive => new(39, 44),
        BuildingType.Factory => new(26, 51),
        BuildingType.House => new(30, 66),
        BuildingType.Decoration => new(20 + city.Buildings.Count * 7 % 26, 45 + city.Buildings.Count * 11 % 25),
        _ => new(40, 60),
    };

    /// <summary>
    /// Lower is better, and the score may be negative: 10 cells from home, by a road, with two
    /// occupied cells alongside, gives 10 + 2.4 - 14 = -1.6. Crowding counts cells, so one long
    /// neighbour weighs more than a small one.
    /// </summary>
    private static double Drawbacks(City city, BuildingBaseProp prop, Rect rect, Point home)
    {
        var corner = new Point(rect.Left, rect.Bottom);
        var distance = Distance(corner, home);
        if (prop.Type == BuildingType.Dive)
            return IsFarmland(corner) ? distance : distance + RoadsideBonus;

        var (isRoadside, crowding) = (false, 0);
        foreach (var point in Neighbours(rect))
        {
            isRoadside |= IsRoad(city, point);
            crowding += city.Map[point]?.Building is null ? 0 : 1;
        }

        // Decorations fill the nooks, and leave the open ground to the buildings.
        if (prop.Type == BuildingType.Decoration)
            return distance - Neighbours(rect).Count(point => !IsFree(city, point, prop)) * NookBonus / rect.Width;
        return distance + crowding * CrowdingPenalty - (isRoadside ? RoadsideBonus : 0);
    }

    private static bool IsFree(City city, Point point, BuildingBaseProp prop) =>
        city.Map[point] is { Expansion: null, Building: null, Road.Type: CellType.Empty, Ground.Type: CellType.Ground } &&
        !StreetCells.Contains(point) &&
        (prop.Type == BuildingType.Dive || !IsFarmland(point));

    private static bool IsFarmland(Point point) => Farmland[0].ContainsPoint(point) || Farmland[1].ContainsPoint(point);

    private static bool IsRoad(City city, Point point) => city.Map[point]?.Road.Type == CellType.Road;

    /// <summary>The cells along a rectangle's four sides.</summary>
    private static IEnumerable<Point> Neighbours(Rect rect) => GridRingIterator.IterateRing(rect)
        .Where(point => (point.X >= rect.Left && point.X <= rect.Right) || (point.Y >= rect.Bottom && point.Y <= rect.Top));

    private static double Distance(Point a, Point b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    /// <summary>
    /// Both ends are included, hence the + 1: Between(42, 37, 42, 70) is 1 wide and 34 high.
    /// </summary>
    private static Rect Between(int left, int bottom, int right, int top) =>
        new(new Point(left, bottom), right - left + 1, top - bottom + 1);
}
