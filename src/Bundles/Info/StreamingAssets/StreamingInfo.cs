using System.Text.Json.Serialization;

namespace Kelvane.Bundles.Info.StreamingAssets;

/// <summary>The manifest of the archives of loose files.</summary>
public sealed class StreamingInfo
{
    [JsonPropertyName("_streamingAssetsProfilesInfos")]
    public StreamingAssetsProfileInfo[] StreamingAssetsProfilesInfos { get; init; } = [];

    internal bool IsWellFormed => Array.TrueForAll(StreamingAssetsProfilesInfos, profile =>
        profile is not null && SafePaths.IsFileName(profile.Name) && Array.TrueForAll(profile.Assets, asset => asset is not null));
}

/// <summary>What the manifest says of one archive.</summary>
public sealed class StreamingAssetsProfileInfo()
{
    public StreamingAssetsProfileInfo(string name, StreamingAssetInfo[] assets, AssetLoadingType loadingType, long size) : this() =>
        (Name, Assets, LoadingType, Size) = (name, assets, loadingType, size);

    /// <summary>The digest of the archive's bytes, which is also the name of its file.</summary>
    [JsonPropertyName("_name")]
    public string Name { get; set; } = "";

    [JsonPropertyName("_assets")]
    public StreamingAssetInfo[] Assets { get; init; } = [];

    [JsonPropertyName("_loadingType")]
    public AssetLoadingType LoadingType { get; init; }

    [JsonPropertyName("_size")]
    public long Size { get; set; }

    [JsonPropertyName("_uncompressedSize")]
    public long UncompressedSize { get; set; }
}

public sealed record StreamingAssetInfo(
    [property: JsonPropertyName("_path")] string Path = "",
    [property: JsonPropertyName("_size")] long Size = 0);
