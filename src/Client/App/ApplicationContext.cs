using Kelvane.Bundles;

namespace Hollowmere.Client.App;

/// <summary>What outlives every restart: the logger, the account provider and the bundle manager.</summary>
internal sealed class ApplicationContext : IDisposable
{
    private ApplicationContext() => BundleManager = CreateBundlesManager();

    public static ApplicationContext Instance => GameLoop.Service<Slot>().Context!;

    public LogHandler Logger { get; } = new();

    public PellicorIdProvider Pellicor { get; } = new();

    public IBundlesAssetsManager BundleManager { get; private set; }

    /// <summary>The player has allowed the bundles to be downloaded.</summary>
    public bool IsReady { get; private set; }

    public static void Bootstrap() => GameLoop.Service<Slot>().Context = new ApplicationContext();

    public void Run() => IsReady = true;

    /// <summary>Before a new loading pass: replaces a bundle manager that the last pass left half started.</summary>
    public void Reload()
    {
        var manager = BundleManager;
        Log.Info($"[bundles loading] bundles manager is init: {manager.IsInitialized}");
        if (manager.IsInitialized)
            return;

        manager.UnloadAllAssets += OnUnloadAllAssets;
        manager.Stop();
        manager.Dispose();
        BundleManager = CreateBundlesManager();
        AtlasUtility.CheckAfterReloading();

        void OnUnloadAllAssets()
        {
            Log.Info("[test bundles] on all assets unloaded");
            manager.UnloadAllAssets -= OnUnloadAllAssets;
        }
    }

    public void Dispose() => BundleManager.Dispose();

    private IBundlesAssetsManager CreateBundlesManager()
    {
        var settings = AppSettings.Instance;
        var manager = BundlesAssetsManager.Create(Logger, settings.Platform, CompressionType.ETC2);
        manager.Url = $"{settings.BundlesUrl.TrimEnd('/')}/{settings.Version}";
        return manager;
    }

    private sealed class Slot : EngineService
    {
        public ApplicationContext? Context { get; set; }
    }
}
