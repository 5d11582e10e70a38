using Kelvane.Bundles;

namespace Hollowmere.Client.Assets.Registry;

internal interface IDataManager
{
    event Action? ModelReady;

    event Action? ViewReady;

    bool IsModelReady { get; }

    bool IsViewReady { get; }

    /// <summary>Why it will never be ready; null while all is well.</summary>
    string? Error { get; }

    void InitModel();

    void InitView();
}

/// <summary>Loads one collection of assets, and indexes it as soon as the configuration is there too.</summary>
internal abstract class DataManager<T>(Data data, string assetsCollectionPath) : IDataManager where T : Asset
{
    private AssetsCollection? _collection;

    public delegate bool OnAssetLoadedHandler(object asset);

    public event Action? ModelReady;

    public event Action? ViewReady;

    public string AssetsCollectionPath { get; } = assetsCollectionPath;

    public IReadOnlyList<T> LoadedAssets { get; private set; } = [];

    /// <summary>If set, decides instead of the manager which assets are taken.</summary>
    public OnAssetLoadedHandler? OnAssetLoadedOverride { get; set; }

    public bool IsModelReady { get; private set; }

    public bool IsViewReady { get; private set; }

    public string? Error { get; private set; }

    protected Data Data { get; } = data;

    protected static IBundlesAssetsManager BundlesManager => ApplicationContext.Instance.BundleManager;

    protected static Dictionary Configuration => GameRoot.Instance.DiveDictionary;

    public void InitModel()
    {
        if (IsModelReady)
        {
            ModelReady?.Invoke();
            return;
        }

        if (Configuration is null)
            GameRoot.Instance.DictionaryLoaded.Add(OnDictionaryLoaded);
        BundlesManager.LoadAsset(AssetsCollectionPath).Done += OnCollectionLoaded;
    }

    public void InitView()
    {
        if (IsViewReady)
            ViewReady?.Invoke();
        else
            Attempt(() => InitViewInternal(OnViewReady));
    }

    protected virtual bool OnAssetLoaded(object asset) => asset is T;

    protected abstract void InitModelInternal();

    protected virtual void InitViewInternal(Action callback) => callback();

    /// <summary>Runs a step that broken data may make throw, and keeps the failure for the loading screen to show.</summary>
    protected void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, GetType().Name);
            Error ??= exception.Message;
        }
    }

    private void OnDictionaryLoaded()
    {
        GameRoot.Instance.DictionaryLoaded.Remove(OnDictionaryLoaded);
        Attempt(BuildModelIfPossible);
    }

    private void OnCollectionLoaded(BundleTask task) => Attempt(() =>
    {
        _collection = task.Asset?.Get<AssetsCollection>()
            ?? throw new InvalidDataException(task.Error ?? $"{AssetsCollectionPath} is not a collection of assets.");
        BuildModelIfPossible();
    });

    private void BuildModelIfPossible()
    {
        // After a restart there may be no root at all for a load that the last one began.
        if (_collection is null || !GameRoot.HasInstance || Configuration is null)
            return;

        var takes = OnAssetLoadedOverride ?? OnAssetLoaded;
        var assets = _collection is DerivedCollection derived ? derived.For(Configuration) : _collection.Assets;
        LoadedAssets = [.. assets.Where(asset => asset is not null && takes(asset)).OfType<T>()];
        InitModelInternal();
        IsModelReady = true;
        ModelReady?.Invoke();
    }

    private void OnViewReady()
    {
        IsViewReady = true;
        ViewReady?.Invoke();
    }
}

/// <summary>A collection whose assets follow from the configuration, which may be another one after each restart.</summary>
internal sealed class DerivedCollection(Func<Dictionary, IEnumerable<Asset?>> derive) : AssetsCollection
{
    public IEnumerable<Asset?> For(Dictionary configuration) => derive(configuration);
}
