namespace Kelvane.Bundles.Tasks;

/// <summary>Follows the load of a whole asset, and picks one named object out of it.</summary>
internal sealed class BundleSubAssetTask : BundleTask
{
    private readonly string _subAssetName;
    private readonly bool _ownsTask;

    /// <param name="ownsTask">The load was started for this task, so nobody else would give the whole asset back.</param>
    public BundleSubAssetTask(string subAssetName, string assetPath, BundleTask task, ILogger logger, bool ownsTask)
        : base(assetPath, logger)
    {
        ArgumentException.ThrowIfNullOrEmpty(subAssetName);
        _subAssetName = subAssetName;
        _ownsTask = ownsTask;
        Follow(task, TaskOnDone);
    }

    private void TaskOnDone(BundleTask task)
    {
        if (task.Asset is { } whole)
        {
            Pick(task, whole);
            if (_ownsTask)
                whole.Unload();
        }

        Finish(task.Error);
    }

    private void Pick(BundleTask task, BundleAsset whole)
    {
        try
        {
            var pick = whole.AllObjects.FirstOrDefault(candidate => BundleAsset.IsNamed(candidate, _subAssetName, StringComparison.Ordinal));
            if (!BundleAsset.IsAlive(pick))
                throw new Exception("Unknown error");

            CopyAsset(task, pick, [pick]);
        }
        catch (Exception exception)
        {
            // The whole description, type and trace too: a missing object reads the same as any other failure here.
            RecordError($"Can't find subAsset {_subAssetName} at path \"{AssetPath}\": {exception}");
        }
    }
}
