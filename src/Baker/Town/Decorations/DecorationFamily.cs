/*
 * Turns a painter that works about its own origin into a job under "Buildings/", so the families
 * below needn't know where on the plot they stand. The square overload passes its size on as both
 * width and height.
 */
namespace Hollowmere.Baker.Town.Decorations;

/// <summary>The decorations of one shop category. Each is modelled about the middle of its footprint.</summary>
internal abstract class DecorationFamily() : ModelFamily(Atlases.Decorations)
{
    protected Job Decoration(string key, int size, Action<IsoKit> draw, SKColor? pad = null) =>
        Decoration(key, size, size, draw, pad);

    protected Job Decoration(string key, int width, int height, Action<IsoKit> draw, SKColor? pad = null) =>
        Model($"Buildings/{key}", width, height, resolution: Atlases.ResolutionOf(width, height), draw: kit =>
        {
            // Height runs along x and width along y, the same order as in kit.Pad.
            var middle = new Vector2(height, width) * Iso.Cell / 2;
            if (pad is { } ground)
                kit.Pad(height, width, ground);
            kit.At(middle.X, middle.Y, 0, () => draw(kit));
            // Comes after draw, because the marker's height is read from the kit as the model
            // leaves it.
            kit.Anchor("marker", middle.X, middle.Y, kit.Summit);
        });
}
