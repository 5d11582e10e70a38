using SkiaSharp;

namespace Kelvane.Engine;

/// <summary>Picture files.</summary>
public static class Pictures
{
    private const int MaxSide = 4096;

    /// <summary>Reads a PNG, JPEG, WebP or GIF; null if the bytes are none of them, or too large for a texture.</summary>
    public static Texture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width > MaxSide || codec.Info.Height > MaxSide)
            return null;

        var layout = Layout(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(layout, out var pixels) == SKCodecResult.Success
            ? new Texture(layout.Width, layout.Height, pixels) { Mipmaps = true }
            : null;
    }

    public static byte[] EncodePng(Texture texture)
    {
        using var image = SKImage.FromPixelCopy(Layout(texture.Width, texture.Height), texture.GetPixels());
        using var file = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return file.ToArray();
    }

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
