/*
 * Describes a rectangle by its four inclusive bounds, from which size, corners and containment are
 * computed at each read.
 */
namespace Garnock.Domain.Model.Data.Types;

/// <summary>A rectangle of cells. All four bounds are inclusive, and <see cref="Top"/> has the larger Y.</summary>
public sealed class Rect
{
    public Rect(Point leftBottom, int width, int height)
    {
        // With inclusive bounds, a zero width would put Right to the left of Left.
        if (width < 1 || height < 1)
            throw new ArgumentException("Rect width and height should be greater then 0.");

        Left = leftBottom.X;
        // The last column belongs to the rectangle: Left 4 and width 3 give Right 6, and Width
        // reads back 6 - 4 + 1 = 3.
        Right = leftBottom.X + width - 1;
        Bottom = leftBottom.Y;
        Top = leftBottom.Y + height - 1;
    }

    public int Left { get; set; }
    public int Right { get; set; }
    public int Top { get; set; }
    public int Bottom { get; set; }

    public int Width => Right - Left + 1;
    public int Height => Top - Bottom + 1;
    public Point LeftTop => new(Left, Top);
    public Point RightBottom => new(Right, Bottom);

    public bool ContainsPoint(Point point) => Left <= point.X && point.X <= Right && Bottom <= point.Y && point.Y <= Top;
}
