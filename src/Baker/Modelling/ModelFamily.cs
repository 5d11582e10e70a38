namespace Hollowmere.Baker.Modelling;

/// <summary>A family of pictures made with the <see cref="IsoKit"/>.</summary>
internal abstract class ModelFamily(string atlas) : PictureFamily(atlas)
{
    /// <summary>A model that pivots on its origin.</summary>
    protected Job Model(string name, Action<IsoKit> draw, float resolution = 1, string? otherAtlas = null) =>
        Sprite(name, bake => IsoKit.Render(draw, bake.ReadIcon, resolution), otherAtlas);

    /// <summary>
    /// A model on a footprint of the game's Width x Height, which pivots on the footprint's bottom vertex.
    /// In the kit it covers Height cells along x and Width cells along y.
    /// </summary>
    protected Job Model(
        string name, int width, int height, Action<IsoKit> draw, float resolution = 1, string? otherAtlas = null) =>
        Sprite(name, otherAtlas: otherAtlas, draw: bake => IsoKit.Render(readIcon: bake.ReadIcon, resolution: resolution, model: kit =>
        {
            kit.Pivot = V(height * Iso.Cell, width * Iso.Cell, 0);
            draw(kit);
        }).WithSkyline(width, height));
}
