/*
 * Loads one object by path from the engine's resources, either inside the constructor or in a
 * coroutine that copies the request's progress each frame. Both ways end in FinishWith, and Bundle
 * stays null.
 */
namespace Kelvane.Bundles.Tasks;

/// <summary>Loads from the built-in resources instead of a bundle.</summary>
public sealed class ResourcesAssetLoadingTask : BundleTask
{
    public ResourcesAssetLoadingTask(string assetPath, ILogger logger, bool synchronously) : base(assetPath, logger)
    {
        // A synchronous task is already done when the constructor returns, so a handler added
        // afterwards is called at once.
        if (synchronously)
            FinishWith(Resources.Load<object>(assetPath));
        else
            CoroutineHelper.Start(LoadAsset());
    }

    private IEnumerator LoadAsset()
    {
        var request = Resources.LoadAsync<object>(AssetPath);
        while (!request.IsDone)
        {
            Progress = request.Progress;
            yield return null;
        }

        FinishWith(request.Result);
    }

    private void FinishWith(object? loaded)
    {
        if (loaded is not null)
            CreateAsset(loaded, [loaded], AssetPath);
        Finish(loaded is null ? $"Unable to load asset from {AssetPath}" : null);
    }
}
