namespace Kelvane.Engine;

/// <summary>A point of a curve and its slopes. An infinite outgoing slope holds the value until the next key.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>An immutable function through keys, cubic between them and constant beyond the first and the last.</summary>
public sealed class Curve
{
    private readonly CurveKey[] _keys;

    public Curve(params IEnumerable<CurveKey> keys)
    {
        _keys = [.. keys];
        if (_keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
    }

    /// <summary>The straight line from (0, 0) to (1, 1).</summary>
    public static Curve Identity { get; } = Linear((0, 0), (1, 1));

    /// <summary>From (0, 0) to (1, 1), starting and ending at rest.</summary>
    public static Curve EaseInOut { get; } = Smooth((0, 0), (1, 1));

    public IReadOnlyList<CurveKey> Keys => _keys;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    public static Curve Linear(params (float Time, float Value)[] points) =>
        new(points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(points, i - 1), Slope(points, i))));

    public static Curve Stepped(params (float Time, float Value)[] points) =>
        new(points.Select(point => new CurveKey(point.Time, point.Value, 0, float.PositiveInfinity)));

    /// <summary>Glides through the points without overshooting them, at rest on the ends and on every peak.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => new(points.Select((point, i) =>
    {
        var before = Slope(points, i - 1);
        var after = Slope(points, i);
        var slope = before * after > 0 ? 2 * before * after / (before + after) : 0;
        return new CurveKey(point.Time, point.Value, slope, slope);
    }));

    /// <summary>A named ease as a curve from time 0 to 1, for fields that hold a curve.</summary>
    public static Curve From(Ease ease)
    {
        const int steps = 48;
        return Linear([.. Enumerable.Range(0, steps + 1).Select(i => ((float)i / steps, ease.Evaluate((float)i / steps)))]);
    }

    public float Evaluate(float time)
    {
        if (time < _keys[0].Time)
            return _keys[0].Value;

        for (var i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
                return Between(_keys[i - 1], _keys[i], time);
        }

        return _keys[^1].Value;
    }

    private static float Between(in CurveKey from, in CurveKey to, float time)
    {
        if (float.IsInfinity(from.OutSlope))
            return from.Value;

        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        var blend = t * t * (3 - 2 * t);
        return float.Lerp(from.Value, to.Value, blend) + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }

    private static float Slope((float Time, float Value)[] points, int segment)
    {
        if (segment < 0 || segment >= points.Length - 1)
            return 0;

        var span = points[segment + 1].Time - points[segment].Time;
        return span > 0 ? (points[segment + 1].Value - points[segment].Value) / span : 0;
    }
}
