using Hollowmere.Baker.Interface;

namespace Hollowmere.Baker.Offers;

/// <summary>
/// The pictures of the packs in the shop. They are not in an atlas: the game downloads them from the server, as it would from
/// the publisher's host, so they ship as loose files beside the bundles.
/// </summary>
internal sealed class PackPictures : Family
{
    private const int Size = 256;

    /// <summary>The picture's name, the icon it is made of, and how many of it are heaped up.</summary>
    private static readonly (string Name, string Icon, int Heap)[] Packs =
    [
        .. Enumerable.Range(1, 6).Select(tier => ($"Cash{tier}", "Cash", tier)),
        .. Enumerable.Range(1, 6).Select(tier => ($"Coins{tier}", "Coins", tier)),
        ("Starter", "Chest", 1),
        ("Builder", "Crate", 1),
    ];

    /// <summary>Where each sits in a heap of up to six, as fractions of the picture, the back first.</summary>
    private static readonly (float X, float Y)[] Places = [(0.5f, 0.56f), (0.3f, 0.5f), (0.7f, 0.5f), (0.4f, 0.34f), (0.62f, 0.32f), (0.5f, 0.2f)];

    public override IEnumerable<Job> Jobs(ContentFolder content) => Packs.Select(pack =>
        new Job(pack.Name, bake => bake.AddFile($"Bundles/Packs/{pack.Name}.png", Draw(bake, pack.Icon, pack.Heap))));

    private static byte[] Draw(BakeContext bake, string icon, int heap)
    {
        var picture = SvgIcon.Render(bake.ReadText($"icons/Icons/{icon}.svg"), Size / 2);
        using var image = Raster.Render(Size, Size, canvas =>
        {
            canvas.Rays(Size / 2f, Size / 2f, Size / 2f, Palette.Cream);
            var scale = heap == 1 ? 1.6f : 1.1f - heap * 0.04f;
            foreach (var (x, y) in Places.Take(heap).Reverse())
            {
                var side = picture.Image.Width * scale;
                canvas.DrawImage(picture.Image, SKRect.Create(x * Size - side / 2, (1 - y) * Size - side / 2, side, side), new SKSamplingOptions(SKCubicResampler.Mitchell));
            }
        });
        using var file = image.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }
}
