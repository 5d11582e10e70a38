namespace Kelvane.Engine;

/// <summary>
/// The layout of a page kept as compressed blocks, which the graphics card samples without unpacking: each 4 x 4 square of
/// pixels is 16 bytes, eight of alpha (two levels and a 3-bit index for each pixel) and eight of colour (two RGB 565 colours
/// and a 2-bit index for each pixel), rows of squares top first. All levels follow each other, the largest first; a level
/// whose side is not a multiple of four ends in a part square.
/// </summary>
public static class BlockPixels
{
    public const int BlockSide = 4;
    public const int BytesPerBlock = 16;

    public static int Length(int width, int height) => Blocks(width) * Blocks(height) * BytesPerBlock;

    /// <summary>The length of all the levels of a page of this size.</summary>
    public static int ChainLength(int width, int height)
    {
        var length = 0;
        for (var level = 0; level < MipLevels.Count(width, height); level++)
            length += Length(Math.Max(width >> level, 1), Math.Max(height >> level, 1));
        return length;
    }

    public static int Blocks(int side) => (side + BlockSide - 1) / BlockSide;
}
