namespace Hollowmere.Baker.Town.Terrain;

/// <summary>
/// The picture of one cell: a diamond that pivots on its middle. On the ground it spans 0 to 100 in the kit's x and y,
/// and a little more, so that neighbours overlap and no seam opens at any zoom.
/// </summary>
internal static class Tile
{
    public const int Width = 280;
    public const int Height = 144;
    public const float Bleed = 3.5f;

    /// <summary>Where the ground point (0, 0), the diamond's top vertex, lies in the picture.</summary>
    private static readonly SKPoint Origin = new(Width / 2f, Height / 2f - 64);

    public static SKPoint ToPixel(float x, float y) => Origin + Iso.ToScreen(V(x, y, 0));

    public static Vector2 ToGround(float pixelX, float pixelY)
    {
        var (across, down) = ((pixelX - Origin.X) / 1.28f, (pixelY - Origin.Y) / .64f);
        return new Vector2(down + across, down - across) / 2;
    }

    /// <summary>Draws in ground units.</summary>
    public static void Flat(SKCanvas canvas, Action draw)
    {
        canvas.Save();
        canvas.Translate(Origin);
        canvas.Concat(Iso.GroundPlane);
        draw();
        canvas.Restore();
    }

    /// <summary>A tile drawn in ground units and cut off at its bleed.</summary>
    public static Picture Draw(Action<SKCanvas> draw) => Picture.Draw(Width, Height, canvas => Flat(canvas, () =>
    {
        canvas.ClipRect(new SKRect(-Bleed, -Bleed, Iso.Cell + Bleed, Iso.Cell + Bleed), antialias: true);
        draw(canvas);
    }));

    /// <summary>
    /// Calls for a ground point and its copies in the eight cells around, so that a pattern repeats without a seam.
    /// </summary>
    public static void Repeat(float x, float y, Action<float, float> draw)
    {
        for (var i = 0; i < 9; i++)
            draw(x + (i % 3 - 1) * Iso.Cell, y + (i / 3 - 1) * Iso.Cell);
    }
}
