namespace Hollowmere.Baker.Drawing;

/// <summary>The widths of a nine-slice picture's edges, in pixels.</summary>
internal readonly record struct Slices(int Left, int Top, int Right, int Bottom)
{
    public Slices(int all)
        : this(all, all, all, all)
    {
    }
}

/// <summary>A finished drawing on its way to an atlas. Its coordinates are pixels from the top left corner.</summary>
internal sealed record Picture(SKImage Image)
{
    /// <summary>A cell is 256 pixels and 2.56 world units wide.</summary>
    public const float StandardPixelsPerUnit = 100;

    public SKPoint Pivot { get; init; } = new(Image.Width / 2f, Image.Height / 2f);

    /// <summary>Lower than the standard for a soft picture that is stored small and shown enlarged.</summary>
    public float PixelsPerUnit { get; init; } = StandardPixelsPerUnit;

    public Slices Slices { get; init; }

    /// <summary>Named points at which the game attaches things: smoke, markers, animals.</summary>
    public IReadOnlyDictionary<string, SKPoint> Anchors { get; init; } = new Dictionary<string, SKPoint>();

    /// <summary>Draws a flat picture at double size and halves it.</summary>
    public static Picture Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var large = Raster.Render(width * 2, height * 2, canvas =>
        {
            canvas.Scale(2);
            draw(canvas);
        });
        return new Picture(Raster.Halve(large));
    }
}
