namespace Kelvane.Bundles.Tasks;

/// <summary>Follows a load that is under way, and ends with its own copy of the result.</summary>
internal class BundleAssetWaitTask : BundleTask
{
    public BundleAssetWaitTask(string assetPath, BundleTask task, ILogger logger) : base(assetPath, logger) =>
        Follow(task, TaskOnDone);

    private void TaskOnDone(BundleTask task)
    {
        try
        {
            if (task.Asset is { } asset)
                CopyAsset(task, asset.Object, asset.AllObjects);
        }
        catch (ArgumentException exception)
        {
            RecordError($"Can't create new copy of assetResource \"{AssetPath}\": {exception.Message}");
        }

        Finish(task.Error);
    }
}
