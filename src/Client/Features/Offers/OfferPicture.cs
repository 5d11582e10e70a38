namespace Hollowmere.Client.Features.Offers;

/// <summary>The downloaded picture of a real-money product. It stays hidden until the picture is there.</summary>
internal sealed class OfferPicture : Component
{
    [Wired] private RawImage _image;

    private string? _path;

    public bool IsLoaded { get; private set; }

    private static CachedTextureLoader Loader => CachedTextureLoader.Instance;

    public static OfferPicture Create(float size)
    {
        var picture = new OfferPicture();
        Kit.Area(size, size, picture._image = new RawImage().Stretched()).Named("Picture").Also(picture);
        return picture;
    }

    public void Show(string path)
    {
        _path = path;
        IsLoaded = false;
        _image.Node.SetActive(false);
        if (Loader.GetTexture(path) is { } cached)
        {
            Show(cached);
            return;
        }

        Loader.TextureLoaded -= OnTextureLoaded;
        Loader.TextureLoaded += OnTextureLoaded;
        Loader.LoadTexture(path);
    }

    // A picture that comes after the cell was put away is of no use to it.
    protected override void OnDisable() => Loader.TextureLoaded -= OnTextureLoaded;

    private void OnTextureLoaded(bool ok, Texture? texture, string path)
    {
        if (!ok || texture is null || path != _path)
            return;

        Loader.TextureLoaded -= OnTextureLoaded;
        Show(texture);
    }

    private void Show(Texture texture)
    {
        _image.Texture = texture;
        _image.Node.SetActive(true);
        IsLoaded = true;
    }
}
