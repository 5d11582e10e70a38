namespace Hollowmere.Baker.Town.Terrain;

/// <summary>
/// Which of the four cells around a ground tile are of one kind: 8 above, 4 below, 2 to the left, 1 to the right.
/// The tile's corners are those cells' middles.
/// </summary>
internal readonly record struct CornerMask(int Bits)
{
    public const int Full = 15;

    /// <summary>
    /// Where three kinds meet, one of them has a share of a third or more. So every kind covers the ground at least
    /// this far, and no hole opens between them.
    /// </summary>
    public const float Rim = .29f;

    /// <summary>
    /// How much a ground point belongs to the kind, from 0 to 1. Along an edge it depends on that edge's two corners
    /// only, which is why tiles join.
    /// </summary>
    public float ShareAt(Vector2 point)
    {
        var (u, v) = (Ease(point.X / Iso.Cell), Ease(point.Y / Iso.Cell));
        return float.Lerp(float.Lerp(Corner(8), Corner(1), u), float.Lerp(Corner(2), Corner(4), u), v);
    }

    /// <summary>Smooth waves from about -1 to 1 that repeat in every cell, <paramref name="count"/> or so to a cell.</summary>
    public static float Waves(Vector2 point, int count)
    {
        var (x, y) = (point.X / Iso.Cell * Tau, point.Y / Iso.Cell * Tau);
        return (Sin(count * x + y + 1) + Sin(count * y - x + 2.3f) + .6f * Sin((count + 1) * (x + y))
            + .6f * Sin((count + 2) * (x - y) + 4)) / 2.4f;
    }

    /// <summary>Rises smoothly from 0 to 1 as a value goes from one bound to the other.</summary>
    public static float Between(float from, float to, float value) => Ease((value - from) / (to - from));

    private static float Ease(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    private float Corner(int bit) => (Bits & bit) == 0 ? 0 : 1;
}
