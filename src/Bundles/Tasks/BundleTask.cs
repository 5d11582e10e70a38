namespace Kelvane.Bundles.Tasks;

/// <summary>A request for an asset. Its caller owns the <see cref="Asset"/>, and unloads it when it is no longer needed.</summary>
public abstract class BundleTask(string assetPath, ILogger logger) : Task<BundleTask>(assetPath, logger)
{
    /// <summary>Null for an asset that comes from no bundle.</summary>
    public IBundle? Bundle { get; protected set; }

    /// <summary>Null until it has succeeded.</summary>
    public BundleAsset? Asset { get; private set; }

    protected void CreateAsset(object? main, IReadOnlyList<object>? assets, string path)
    {
        if (!BundleAsset.IsAlive(main))
            throw new ArgumentNullException($"main at {path}");
        if (assets is null)
            throw new ArgumentNullException($"assets at {path}");

        ArgumentException.ThrowIfNullOrEmpty(path);
        Asset = new BundleAsset(main, assets, Bundle, path);
    }

    /// <summary>Makes an asset of its own from what another task has loaded, with its own hold on the bundle.</summary>
    private protected void CopyAsset(BundleTask source, object main, IReadOnlyList<object> assets)
    {
        Bundle = source.Bundle;
        CreateAsset(main, assets, AssetPath);
        if (Bundle is not BundleWrapper { Loaded: true } bundle)
            return;

        bundle.GetAsset(AssetPath, source.Asset!.AllObjects);
        bundle.AddRef();
    }

    /// <summary>Takes the asset out of a bundle that should be open by now, and finishes.</summary>
    private protected IEnumerator TakeAssetFrom(BundleWrapper bundle)
    {
        if (!bundle.Loaded || Request(bundle) is not { } request)
        {
            Finish($"Can't load bundle {bundle.Name}");
            yield break;
        }

        yield return request;
        Finish(request.Error ?? Accept(request));
    }

    private protected virtual void OnRequestRefused(Exception exception)
    {
    }

    private ILoadAssetTask? Request(BundleWrapper bundle)
    {
        try
        {
            return bundle.LoadAsset(AssetPath);
        }
        catch (NotSupportedException exception)
        {
            RecordError(exception.Message);
            OnRequestRefused(exception);
            return null;
        }
    }

    private string? Accept(ILoadAssetTask request)
    {
        try
        {
            CreateAsset(request.MainAsset, request.AllAssets, AssetPath);
            (Bundle as BundleWrapper)?.GetAsset(AssetPath, Asset!.AllObjects);
            return null;
        }
        catch (ArgumentException exception)
        {
            return $"Can't create assetResource: {exception.Message}";
        }
    }
}
