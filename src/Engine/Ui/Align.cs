using System.Numerics;

namespace Kelvane.Engine;

/// <summary>One of the nine places in a rectangle, for text and for the children of a layout.</summary>
public enum Align
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

public static class Alignment
{
    /// <summary>The place as shares of the rectangle, from its bottom left.</summary>
    public static Vector2 ToShares(this Align align) => new((int)align % 3 / 2f, 1 - (int)align / 3 / 2f);
}
