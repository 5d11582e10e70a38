namespace Kelvane.Bundles;

// TODO: only what start-up calls is here.
public sealed class BundlesAssetsManager : IBundlesAssetsManager
{
    public event Action? UnloadAllAssets;

    public string Url { get; set; } = "";

    public bool IsReady => false;

    public bool IsInitialized => false;

    public static IBundlesAssetsManager Create(CompressionType compression) => new BundlesAssetsManager();

    public void Prepare(Action<string, long> onDone) => onDone("", 0);

    public void Run(Action<float, float> onProgress, Action<string> onDone) => onDone("");

    public void Stop()
    {
        // TODO: not built yet.
    }

    public void Dispose() => UnloadAllAssets?.Invoke();
}
