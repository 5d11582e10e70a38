namespace Kelvane.Bundles.Tests;

/// <summary>Publishes small bundles. That named "a" holds "Assets/a" as a ".txt", a ".prefab" and a ".spriteatlas".</summary>
public abstract class BundleTest : HostTest
{
    private readonly Dictionary<string, BundlesAssetsProfileInfo> _manifest = [];

    protected BundleTest()
    {
        Templates.Register("Crate", () => new Node("Crate"));
        Host.Files[BundlesAssetsManager.BundlesInfoJson] = Bytes("{}");
    }

    protected BundlesAssetsManager Manager { get; private set; } = NewManager();

    protected string CacheFolder => Path.Combine(Platform.DataDirectory, "Bundles");

    protected static byte[] BundleOf(string name, string text)
    {
        var page = new Texture(1, 1);
        var writer = new BundleWriter();
        writer.Add($"Assets/{name}.txt", Bytes(text));
        writer.AddReference($"Assets/{name}.prefab", "Crate");
        writer.AddAtlas($"Assets/{name}.spriteatlas", new SpriteAtlas(name, [new(page) { Name = "Sun" }, new(page) { Name = "Moon" }]));
        return writer.ToArray();
    }

    protected static string? TextOf(BundleTask task) => task.Error ?? task.Asset?.Get<TextAsset>()?.Text;

    /// <summary>"name/Sun", "name/Moon" and "name/Star" are aliases into its atlas, which has no star.</summary>
    protected byte[] Publish(
        string name, AssetLoadingType type = AssetLoadingType.LoadOnDemand, string? text = null, string[]? needs = null,
        string? md5 = null, bool recompress = false)
    {
        var bytes = Host.Files[$"{name}.abk"] = BundleOf(name, text ?? name);
        var atlas = $"Assets/{name}.spriteatlas";
        List<string> sprites = ["Sun", "Moon", "Star"];
        var aliases = new AssetsMappingInfo
        {
            Assets = sprites.ConvertAll(sprite => $"{name}/{sprite}"),
            MappedPaths = [atlas, atlas, atlas],
            SubAssets = sprites,
        };
        string[] assets = [$"Assets/{name}.txt", $"Assets/{name}.prefab", atlas, $"Assets/{name}.lost", $"Assets/{name}"];
        _manifest[name] = new BundlesAssetsProfileInfo(
            name, assets, needs ?? [], aliases, bytes.Length, type, md5 ?? Md5.ComputeHash(bytes), recompress);
        Host.Files[BundlesAssetsManager.BundlesInfoJson] = Bytes(Json.Write(new BundlesInfo([.. _manifest.Values])));
        return bytes;
    }

    /// <summary>Prepares and runs a new manager, as a new start of the game would, and gives the size of the download.</summary>
    protected long Start()
    {
        Renew();
        var (error, bytes) = Prepare(Manager);
        Assert.Equal("", error + Run(Manager.Run));
        return bytes;
    }

    /// <summary>Gives a manager of a new start, not yet prepared.</summary>
    protected void Renew()
    {
        Manager.Dispose();
        Manager = NewManager();
        Host.Requests.Clear();
    }

    /// <summary>Prepares and runs the manager, and waits for the thread that recompresses the bundle, however long it takes.</summary>
    protected void StartRecompressing(string bundle)
    {
        Prepare(Manager);
        Manager.Run(null, null);
        while (!Manager.IsInitialized || !Manager.AssetsCache.IsBundleReady(bundle))
            Platform.Step();
    }

    protected BundleTask Load(string path) => Await(Manager.LoadAsset(path));

    protected BundleWrapper Wrapper(string name) => (BundleWrapper)Manager.Bundles[name];

    private static BundlesAssetsManager NewManager() =>
        (BundlesAssetsManager)BundlesAssetsManager.Create(EngineLogger.Instance, DevicePlatform.Desktop, CompressionType.ETC2);
}
