using System.Text.Json.Serialization;

namespace Kelvane.Bundles.Info;

public enum AssetLoadingType
{
    /// <summary>Must be on the device before the game starts.</summary>
    LoadOnRun,

    /// <summary>Downloaded when one of its assets is first asked for.</summary>
    LoadOnDemand,

    /// <summary>Ships with the game, and is downloaded only if it is missing there.</summary>
    BuiltIn,
}

/// <summary>The manifest of one build's bundles.</summary>
public sealed class BundlesInfo()
{
    public BundlesInfo(List<BundlesAssetsProfileInfo> bundles) : this() => BundlesAssetsProfilesInfos = bundles;

    [JsonPropertyName("_bundlesAssetsProfilesInfos")]
    public List<BundlesAssetsProfileInfo> BundlesAssetsProfilesInfos { get; init; } = [];

    /// <summary>Why the manifest can't be used, or null if it can.</summary>
    internal string? FindFault()
    {
        var byName = new Dictionary<string, BundlesAssetsProfileInfo>();
        foreach (var bundle in BundlesAssetsProfilesInfos)
        {
            if (bundle is not { IsWellFormed: true })
                return $"the record of \"{bundle?.Name}\" is malformed";

            byName[bundle.Name] = bundle;
        }

        // Peels off the bundles whose dependencies are settled. What stays depends on itself, or on nothing known.
        var settled = new HashSet<string>();
        while (byName.Values.Where(bundle => bundle.Dependencies.TrueForAll(settled.Contains)).ToList() is { Count: > 0 } layer)
        {
            settled.UnionWith(layer.Select(bundle => bundle.Name));
            layer.ForEach(bundle => byName.Remove(bundle.Name));
        }

        return byName.Count == 0 ? null : $"the dependencies of \"{byName.Keys.First()}\" are unknown or circular";
    }
}

/// <summary>What the manifest says of one bundle.</summary>
public sealed class BundlesAssetsProfileInfo()
{
    public BundlesAssetsProfileInfo(
        string name, IEnumerable<string> assets, IEnumerable<string> dependencies, AssetsMappingInfo? mapping, long size,
        AssetLoadingType loadingType, string md5, bool needRecompressToLz4) : this()
    {
        Name = name;
        Assets = [.. assets.Order(StringComparer.Ordinal)];
        Dependencies = [.. dependencies.Order(StringComparer.Ordinal)];
        Mapping = mapping;
        Size = size;
        LoadingType = loadingType;
        Md5 = md5;
        NeedRecompressToLz4 = needRecompressToLz4;
    }

    [JsonPropertyName("_name")]
    public string Name { get; init; } = "";

    [JsonPropertyName("_assets")]
    public List<string> Assets { get; init; } = [];

    [JsonPropertyName("_dependencies")]
    public List<string> Dependencies { get; init; } = [];

    [JsonPropertyName("_mapping")]
    public AssetsMappingInfo? Mapping { get; init; } = new();

    [JsonPropertyName("_size")]
    public long Size { get; init; }

    [JsonPropertyName("_loadingType")]
    public AssetLoadingType LoadingType { get; init; }

    [JsonPropertyName("_needRecompressToLZ4")]
    public bool NeedRecompressToLz4 { get; init; }

    /// <summary>Empty if downloads are to be accepted unchecked.</summary>
    [JsonPropertyName("_md5")]
    public string Md5 { get; init; } = "";

    internal bool IsWellFormed =>
        SafePaths.IsFileName(Name) && Enum.IsDefined(LoadingType) && Size >= 0 && Mapping is not { IsEven: false }
        && Assets.Concat(Dependencies).All(text => text is not null);

    /// <summary>The error for a download that is not this bundle; otherwise null.</summary>
    internal string? CheckDigest(byte[] bytes) =>
        Md5.Length == 0 || Md5 == Utilities.Md5.ComputeHash(bytes) ? null : $"Check bundle {Name} md5: failed";
}

/// <summary>Aliases, as parallel lists: a path that stands for one named object inside the asset at another path.</summary>
public sealed class AssetsMappingInfo()
{
    public AssetsMappingInfo(int count) : this()
    {
        Assets = [.. Enumerable.Repeat("", count)];
        MappedPaths = [.. Assets];
        SubAssets = [.. Assets];
    }

    [JsonPropertyName("_assets")]
    public List<string> Assets { get; init; } = [];

    [JsonPropertyName("_mappedPaths")]
    public List<string> MappedPaths { get; init; } = [];

    [JsonPropertyName("_subassets")]
    public List<string> SubAssets { get; init; } = [];

    internal bool IsEven => Assets.Count == MappedPaths.Count && Assets.Count == SubAssets.Count;
}
