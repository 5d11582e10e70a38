/*
 * Does rectangle arithmetic on immutable values, so operations return new rectangles and leave
 * their operands as they were. Only the lowest corner and the size are stored; the far corner and
 * the centre are worked out from them at each call. Sizes aren't checked, so a negative one can
 * arise, and it counts as empty. Insets carry the side distances that Shrink takes off.
 */
using System.Numerics;

namespace Kelvane.Engine;

/// <summary>An upright rectangle; (<see cref="X"/>, <see cref="Y"/>) is its lowest corner.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public static readonly RectF Unit = new(0, 0, 1, 1);

    public RectF(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    public static RectF FromCenter(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>
    /// The low edges belong to it and the high ones don't, so a point on the seam between two
    /// neighbours is in just one.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public bool Overlaps(in RectF other) => other.X < XMax && other.XMax > X && other.Y < YMax && other.YMax > Y;

    public RectF Intersect(in RectF other)
    {
        // Raising the far corner to at least min gives rectangles that lie apart a size of zero,
        // not a negative one: spans 0 to 2 and 5 to 7 give 5 to 5.
        var min = Vector2.Max(Min, other.Min);
        return FromMinMax(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>
    /// An empty rectangle still counts by its corners and can stretch the result.
    /// </summary>
    public RectF Union(in RectF other) => FromMinMax(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public RectF Expand(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);

    public RectF Shrink(in Insets insets) =>
        new(X + insets.Left, Y + insets.Bottom, Width - insets.Horizontal, Height - insets.Vertical);

    public RectF Offset(Vector2 by) => new(Min + by, Size);

    /// <summary>
    /// May return a point on the high edges, which Contains rejects.
    /// </summary>
    public Vector2 Clamp(Vector2 point) => Vector2.Min(Vector2.Max(point, Min), Max);

    /// <summary>The upright rectangle around this one after a transformation.</summary>
    public RectF Transform(in Matrix3x2 matrix)
    {
        // The absolute values add up both sides' reach along each axis: 4 x 2 turned by 90 degrees
        // becomes 2 x 4.
        var size = new Vector2(
            MathF.Abs(matrix.M11 * Width) + MathF.Abs(matrix.M21 * Height),
            MathF.Abs(matrix.M12 * Width) + MathF.Abs(matrix.M22 * Height));
        return FromCenter(Vector2.Transform(Center, matrix), size);
    }

    public override string ToString() => $"({X}, {Y}, {Width} x {Height})";
}

/// <summary>A distance from each side of a rectangle: a padding, or the border of a nine-slice picture.</summary>
public readonly record struct Insets(float Left, float Bottom, float Right, float Top)
{
    public Insets(float all) : this(all, all, all, all)
    {
    }

    /// <summary>
    /// Each value goes on both sides, so a horizontal of 3 makes Horizontal 6.
    /// </summary>
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public float Horizontal => Left + Right;
    public float Vertical => Bottom + Top;
}
