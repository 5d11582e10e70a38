using System.Security.Cryptography;
using System.Text.Json;
using Kelvane.Engine;

namespace Hollowmere.Baker.Pipeline;

/// <summary>Turns what the jobs made into the files that ship: the bundles, their manifest and the built-in resources.</summary>
internal sealed class Bundler(BakeCache cache, SourceGraph sources, BakeLog log)
{
    public const string ManifestFile = "Bundles/bundles-info.json";
    public const string ResourcesFile = BakeContext.Resources + BundleFile.Extension;

    /// <summary>The manifest's loading type of a bundle that ships with the game.</summary>
    private const int BuiltIn = 2;

    /// <summary>
    /// The atlases whose pages keep only their plain pixels. Icons and portraits are looked at from close by, and the ground's
    /// tiles and the roads meet at soft edges, where the steps of compressed blocks would show as dotted seams.
    /// </summary>
    private static readonly HashSet<string> PlainAtlases =
        ["Icons", "AnimalPortraits", "Characters", Town.Atlases.Terrain, Town.Atlases.OnGround];

    private readonly string _code = Digest.OfParts(sources.Fingerprint(nameof(Bundler)), FormatSample());

    public IReadOnlyList<BakedItem> Bundle(IReadOnlyList<BakedItem> items)
    {
        var atlases = items.Where(item => item.Kind == ItemKind.Sprite).GroupBy(item => item.Container).ToList();
        var assets = items.Where(item => item.Kind == ItemKind.Asset).ToLookup(item => item.Container);
        Plan[] plans =
        [
            .. atlases.SelectMany(atlas => new[] { AtlasBundle(atlas, halve: false), AtlasBundle(atlas, halve: true) }),
            .. assets.Where(bundle => bundle.Key != BakeContext.Resources).Select(bundle => AssetBundle(bundle.Key, [.. bundle])),
        ];

        var progress = log.Begin("Packing", plans.Count(plan => Recall(plan) is null));
        var bundles = plans.AsParallel().AsOrdered().Select(plan => (Plan: plan, File: Recall(plan) ?? Write(plan, progress)))
            .ToList();
        return
        [
            .. items.Where(item => item.Kind == ItemKind.File),
            .. bundles.Select(bundle => FileOf($"Bundles/{bundle.Plan.Name}{BundleFile.Extension}", bundle.File.Digest)),
            FileOf(ManifestFile, cache.Store(Manifest(bundles))),
            FileOf(ResourcesFile, cache.Store(ResourcesBundle(assets[BakeContext.Resources], atlases))),
        ];
    }

    /// <summary>A tiny bundle, whose bytes change when the engine's format, its smaller levels or their blocks do.</summary>
    private static string FormatSample()
    {
        var pixels = Enumerable.Range(0, 8 * 8 * Texture.BytesPerPixel).Select(i => (byte)(i * 37)).ToArray();
        var page = new Texture(8, 8, pixels) { Mipmaps = true };
        var writer = new BundleWriter();
        var sprites = new[] { Sprite.White, new Sprite(page, new RectF(0, 0, 8, 8)) };
        writer.AddAtlas(AtlasPath("Sample"), new SpriteAtlas("Sample", sprites), Compress);
        return Digest.Of(writer.ToArray());
    }

    private static byte[] Compress(Texture page, byte[] pixels) => BlockEncoder.EncodeChain(pixels, page.Width, page.Height);

    private static string AtlasPath(string name) => $"Assets/GameResources/Atlases/Bundled/{name}{AssetReaders.AtlasExtension}";

    private static BakedItem FileOf(string path, string digest) => new(ItemKind.File, "", path, digest);

    private static byte[] Manifest(IEnumerable<(Plan Plan, Written File)> bundles)
    {
        string[] none = [];
        var records = bundles.OrderBy(bundle => bundle.Plan.Name, StringComparer.Ordinal).Select(bundle => new
        {
            _name = bundle.Plan.Name,
            _assets = bundle.Plan.Paths.Order(StringComparer.Ordinal),
            _dependencies = none,
            _mapping = new { _assets = none, _mappedPaths = none, _subassets = none },
            _size = bundle.File.Size,
            _loadingType = BuiltIn,
            _needRecompressToLZ4 = false,
            _md5 = bundle.File.Md5,
        });
        return JsonSerializer.SerializeToUtf8Bytes(new { _bundlesAssetsProfilesInfos = records });
    }

    private Plan AtlasBundle(IGrouping<string, BakedItem> atlas, bool halve)
    {
        var name = halve ? atlas.Key + ".sd" : atlas.Key;
        var bundle = "atlas-" + name.ToLowerInvariant().Replace('.', '-');
        Func<Texture, byte[], byte[]>? compress = PlainAtlases.Contains(atlas.Key) ? null : Compress;
        return new Plan(bundle, KeyOf(bundle, atlas), [AtlasPath(name)], writer =>
            writer.AddAtlas(AtlasPath(name), AtlasPacker.Pack(atlas.Key, [.. atlas], cache.Load, halve), compress));
    }

    private Plan AssetBundle(string name, List<BakedItem> assets) =>
        new(name.ToLowerInvariant(), KeyOf(name, assets), [.. assets.Select(asset => asset.Name)], writer =>
            assets.ForEach(asset => writer.Add(asset.Name, cache.Load(asset.Digest))));

    /// <summary>The outline of every atlas is built in, so a sprite can be used before its bundle is loaded.</summary>
    private byte[] ResourcesBundle(IEnumerable<BakedItem> assets, IEnumerable<IGrouping<string, BakedItem>> atlases)
    {
        var writer = new BundleWriter();
        foreach (var asset in assets)
            writer.Add(asset.Name, cache.Load(asset.Digest));

        foreach (var atlas in atlases)
        {
            var path = $"Atlases/{atlas.Key}{AssetReaders.AtlasExtension}";
            // The built-in atlases are the loading screen and the frames of windows and buttons, drawn at the canvas's scale.
            var isBuiltIn = BakeContext.IsBuiltIn(atlas.Key);
            var packed = AtlasPacker.Pack(atlas.Key, [.. atlas], cache.Load, mipmaps: !isBuiltIn);
            if (isBuiltIn)
                writer.AddAtlas(path, packed);
            else
                writer.AddAtlasOutline(path, packed);
        }

        return writer.ToArray();
    }

    private string KeyOf(string name, IEnumerable<BakedItem> items) =>
        Digest.OfParts(_code, name, JsonSerializer.Serialize(items));

    private Written? Recall(Plan plan) => cache.Recall<Written>(plan.Key) is { } file && cache.Keep(file.Digest) ? file : null;

    private Written Write(Plan plan, Action<string> progress)
    {
        var writer = new BundleWriter();
        plan.Fill(writer);
        var bytes = writer.ToArray();
        var file = new Written(cache.Store(bytes), bytes.Length, Convert.ToHexStringLower(MD5.HashData(bytes)));
        cache.Remember(plan.Key, file);
        progress(plan.Name);
        return file;
    }

    private sealed record Plan(string Name, string Key, IReadOnlyList<string> Paths, Action<BundleWriter> Fill);

    private sealed record Written(string Digest, long Size, string Md5);
}
