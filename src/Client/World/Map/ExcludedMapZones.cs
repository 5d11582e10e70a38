namespace Hollowmere.Client.World.Map;

/// <summary>The rim of the map, where the builder never suggests a place. A building may still be dragged there.</summary>
internal static class ExcludedMapZones
{
    private const int DEFAULT_RECT_HEIGHT = 6;
    private const int RIGHT_ZONE_RECT_WIDTH = 60;
    private const int LEFT_ZONES_X = 0;

    public static IReadOnlyList<Rect> Zones { get; } =
    [
        new(new Point(0, -2), 90, 8),
        Left(4, width: 30), Left(7, width: 25), Left(10, width: 22), Left(14, width: 18), Left(18, width: 16),
        Right(43, 4), Right(46, 8), Right(50, 12), Right(53, 15), Right(55, 18),
        Right(58, 21), Right(62, 24), Right(65, 27), Right(69, 30), Right(70, 33),
        Right(73, 37), Right(77, 41),
        Left(76, width: 13), Left(80, width: 12), Left(84, width: 12), Left(88, width: 15), Left(92, width: 17),
        Left(96, width: 21), Left(100, width: 27), Left(104, width: 32), Left(108, width: 42),
    ];

    public static bool Contains(Point point) => Zones.Any(zone => zone.ContainsPoint(point));

    private static Rect Left(int y, int width) => new(new Point(LEFT_ZONES_X, y), width, DEFAULT_RECT_HEIGHT);

    private static Rect Right(int x, int y) => new(new Point(x, y), RIGHT_ZONE_RECT_WIDTH, DEFAULT_RECT_HEIGHT);
}
