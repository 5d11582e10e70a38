namespace Hollowmere.Baker.Icons;

/// <summary>
/// The flat silhouettes that the processing factory lays behind the goods it makes: "Products/X" gets "Products/X/Shadow",
/// one shape in the shadows' violet, as large as the icon.
/// </summary>
internal sealed class ProductShadows() : PictureFamily("Icons")
{
    private static readonly SKColor Ink = 0xFF35286E;
    private static readonly string[] Products = ["IronIngot", "GasBallon", "PackedCoal", "OilBarrel"];

    public override IEnumerable<Job> Jobs(ContentFolder content) =>
        Products.Select(product => Sprite($"Products/{product}/Shadow", bake => Flatten(Icon(bake, product))));

    private static Picture Icon(BakeContext bake, string product) => SvgIcon.Render(bake.ReadText($"icons/Products/{product}.svg"));

    private static Picture Flatten(Picture icon)
    {
        using var ink = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Ink, SKBlendMode.SrcIn) };
        var image = Raster.Render(icon.Image.Width, icon.Image.Height,
            canvas => canvas.DrawImage(icon.Image, 0, 0, SKSamplingOptions.Default, ink));
        return icon with { Image = image };
    }
}
