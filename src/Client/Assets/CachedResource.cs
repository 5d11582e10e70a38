namespace Hollowmere.Client.Assets;

// TODO: only what the landscape calls is here.
internal sealed class CachedResource<T> where T : Asset
{
    public T? Get(ArtAssetLink assetLink) => ResourceManager.LoadAsset<T>(assetLink.Path);
}
