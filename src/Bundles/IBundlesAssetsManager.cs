/*
 * Declares the start-up calls on a bundle manager: Prepare, then Run, both reporting through
 * callbacks, and Stop.
 */
namespace Kelvane.Bundles;

// TODO: only what start-up calls is here.
public interface IBundlesAssetsManager : IDisposable
{
    event Action? UnloadAllAssets;

    string Url { get; set; }

    bool IsReady { get; }

    bool IsInitialized { get; }

    void Prepare(Action<string, long> onDone);

    void Run(Action<float, float> onProgress, Action<string> onDone);

    void Stop();
}
