using System.Collections.Concurrent;
using System.Text;

namespace Kelvane.Engine;

/// <summary>
/// Turns a bundle's entry into an object, by its extension: ".prefab" names a template and ".asset" a record (if empty, by
/// its own path); ".spriteatlas" is a <see cref="SpriteAtlas"/>, ".png" a <see cref="Sprite"/>, ".wav" an
/// <see cref="AudioClip"/>, ".rig" a <see cref="Rig"/>; what has no reader is a <see cref="TextAsset"/>.
/// </summary>
public static class AssetReaders
{
    public const string TemplateExtension = ".prefab";
    public const string RecordExtension = ".asset";
    public const string AtlasExtension = ".spriteatlas";

    private static readonly ConcurrentDictionary<string, Func<byte[], Asset>> Readers = new(StringComparer.OrdinalIgnoreCase)
    {
        [RigFormat.Extension] = RigFormat.FromBytes,
        [".wav"] = AudioClip.FromWave,
        [".png"] = bytes => new Sprite(Pictures.Decode(bytes) ?? throw new InvalidDataException("This is not a picture.")),
    };

    /// <summary>Adds a kind of asset, for the life of the process.</summary>
    public static void Register(string extension, Func<byte[], Asset> read) => Readers[extension] = read;

    internal static bool IsReference(string path) => Has(path, TemplateExtension) || Has(path, RecordExtension);

    internal static bool Has(string path, string extension) => path.EndsWith(extension, StringComparison.OrdinalIgnoreCase);

    internal static object Read(BundleFile bundle, string path)
    {
        var bytes = bundle.ReadBytes(path);
        if (IsReference(path))
        {
            var name = bytes.Length == 0 ? path : Encoding.UTF8.GetString(bytes);
            return Has(path, TemplateExtension) ? Templates.Get(name) : Records.Get(name);
        }

        if (Has(path, AtlasExtension))
            return AtlasFormat.Read(bytes, bundle, path);

        var asset = Readers.TryGetValue(Path.GetExtension(path), out var read) ? read(bytes) : new TextAsset(bytes);
        if (asset.Name.Length == 0)
            asset.Name = Path.GetFileNameWithoutExtension(path);
        return asset;
    }
}
