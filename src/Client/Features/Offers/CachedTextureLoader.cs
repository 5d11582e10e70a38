namespace Hollowmere.Client.Features.Offers;

/// <summary>
/// Downloads the pictures of the real-money products and keeps them for the rest of the run. A picture's path is the address
/// that the configuration gives, or, when it names no host, a file beside the bundles of the game's own server.
/// </summary>
internal sealed class CachedTextureLoader : EngineService
{
    private const int PreloadedPerList = 4;
    private const string PictureExtension = ".png";

    // By address: two addresses are two pictures, whatever their hash codes.
    private readonly Dictionary<string, Texture> _cache = [];

    /// <summary>False while a download of the address runs, true once it has ended, either way.</summary>
    private readonly Dictionary<string, bool> _requestStatuses = [];

    public delegate void TextureLoadedHandler(bool ok, Texture? texture, string path);

    public event TextureLoadedHandler? TextureLoaded;

    public static CachedTextureLoader Instance => GameLoop.Service<CachedTextureLoader>();

    public static Uri AddressOf(string path) =>
        Uri.TryCreate(path, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : new Uri($"{AppSettings.Instance.BundlesUrl}/{path.TrimStart('/')}{PictureExtension}");

    public Texture? GetTexture(string path) => _cache.GetValueOrDefault(path);

    /// <summary>Starts a download unless one of the same address runs. A cached picture is downloaded again.</summary>
    public void LoadTexture(string path)
    {
        if (_requestStatuses.GetValueOrDefault(path, true) is false)
            return;

        _requestStatuses[path] = false;
        var request = HttpRequest.Get(AddressOf(path).AbsoluteUri);
        request.Completed += done => OnCompleted(path, done);
    }

    public void PreloadIapIcons()
    {
        var catalogue = GameRoot.Instance.IAPManager;
        foreach (var type in (IAPManager.StoreType[])[IAPManager.StoreType.Cash, IAPManager.StoreType.Coins])
        {
            if (catalogue.GetStore(type) is not { } store)
                continue;

            PreloadProductsIcons(store.Offers, PreloadedPerList);
            PreloadProductsIcons(store.Packs, PreloadedPerList);
        }
    }

    /// <summary>A product that the player doesn't qualify for is not loaded, but counts toward the limit.</summary>
    public void PreloadProductsIcons(IReadOnlyList<IAPProduct> products, int maxItemsToPreload)
    {
        foreach (var product in products.Take(maxItemsToPreload).Where(product => product.IsAvailable))
            LoadTexture(product.AssetLink.Path);
    }

    private void OnCompleted(string path, HttpRequest request)
    {
        var texture = request.Error is null && !request.IsHttpError ? request.ReadTexture() : null;
        if (texture is null)
            Log.Error($"Failed to load texture from [{path}] : {request.Error ?? $"{request.Status}"}");
        else
            _cache[path] = texture;

        // The download ends only once every listener has heard of it, so that none of them starts it again meanwhile.
        TextureLoaded?.Invoke(texture is not null, texture, path);
        _requestStatuses[path] = true;
    }
}
