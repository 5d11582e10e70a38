namespace Kelvane.Bundles.Wrappers.Uri;

/// <summary>A bundle that is known only by its address: no digest, no dependencies, and closed as soon as it is unused.</summary>
public sealed class EngineUriBundle(string name) : BundleWrapper(name)
{
    public float DownloadingProgress { get; set; }

    public long Size { get; private set; }

    public string[] AssetsNames { get; private set; } = [];

    public long AssetsCount => AssetsNames.Length;

    internal override long BytesPerAsset => Size / Math.Max(AssetsCount, 1);

    public void Wrap(BundleFile bundle, long size)
    {
        Hold(bundle);
        Size = size;
        AssetsNames = [.. bundle.AssetPaths];
    }

    public override void Unload(bool unloadAllLoadedAssets)
    {
        if (Loaded && (unloadAllLoadedAssets || References == 0))
            ForceUnload();
    }
}
