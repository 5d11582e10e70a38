using Kelvane.Bundles.Info.StreamingAssets;

namespace Kelvane.Bundles.Streaming;

public sealed partial class StreamingAssetsManager
{
    private List<StreamingAssetsProfileInfo>? _downloads;

    private long DownloadTotalBytes => _downloads?.Sum(profile => profile.Size) ?? 0;

    public void Prepare(PrepareCallback? onDone)
    {
        StreamingCache.Init(_logger);
        CoroutineHelper.Start(PrepareRoutine(onDone));
    }

    private IEnumerator PrepareRoutine(PrepareCallback? onDone)
    {
        if (Url.Length == 0)
            _logger.Warning(Line("streaming assets manager was runned, but Url is not assigned"));
        while (Url.Length == 0)
            yield return null;

        var download = DownloadTaskFactory.CreateForManifest(Url, StreamingInfoJson);
        yield return download;
        if (Json.Read<StreamingInfo>(EncodingUtilities.Utf8.GetString(download.Bytes)) is not { IsWellFormed: true } manifest)
        {
            var error = Line(download.Error ?? $"unable to get {StreamingInfoJson}");
            _logger.Error(error);
            onDone?.Invoke(error, 0);
            yield break;
        }

        _streamingInfo = manifest;
        CleanDeprecatedAssets();
        var downloads = _downloads = [];
        foreach (var profile in Profiles)
        {
            if (profile.LoadingType == AssetLoadingType.BuiltIn)
                yield return CheckForUpdatesBuiltInProfile(profile, downloads);
            else if (profile.LoadingType == AssetLoadingType.LoadOnRun)
                CheckForUpdatesLoadOnRunProfile(profile, downloads);
        }

        onDone?.Invoke("", DownloadTotalBytes);
    }

    private void CleanDeprecatedAssets()
    {
        foreach (var name in StreamingCache.AssetsNames.Except(Profiles.Select(profile => profile.Name)).Reverse().ToList())
        {
            var path = StreamingCache.GetPath(name)!;
            Note($"found deprecated archive asset {name}");
            Note($"deprecated asset path resolved {path}");
            StreamingUtilities.DecompressArchiveHeader(path, out var files);
            foreach (var file in files)
            {
                Note($"removing deprecated decompressed asset {file}");
                StreamingCache.TryRemoveAsset(file);
            }

            Note($"removing deprecated archive {name}");
            StreamingCache.Remove(name, StreamingArchiveExtension);
        }
    }

    // An archive is named by its digest, so one that the cache has is up to date.
    private void CheckForUpdatesLoadOnRunProfile(StreamingAssetsProfileInfo profile, List<StreamingAssetsProfileInfo> downloads)
    {
        if (StreamingCache.Has(profile.Name))
            return;

        Note($"cache does not have {profile.Name}, adding to downloading queue");
        downloads.Add(profile);
    }

    private IEnumerator CheckForUpdatesBuiltInProfile(StreamingAssetsProfileInfo profile, List<StreamingAssetsProfileInfo> downloads)
    {
        if (StreamingCache.Has(profile.Name))
            yield break;

        var path = ShippedPathOf(profile);
        if (SafePaths.IsAddress(path))
        {
            Note($"processing unusual (like jar builtin) {path}");
            var request = new WebRequest(path);
            yield return request;
            if ((request.Error ?? Unpack(profile, () => request.Bytes)) is not { } error)
                yield break;

            Note($"unable to resolve asset {path}, add to downloading queue {profile.Name}: {error}");
        }
        else
        {
            Note($"processing usual {path}");
            if (File.Exists(path) && Unpack(profile, () => File.ReadAllBytes(path)) is null)
                yield break;

            Note($"unable to resolve streaming asset {path}, add to downloading queue {profile.Name}");
        }

        downloads.Add(profile);
    }
}
