using System.Text;
using K4os.Compression.LZ4;

namespace Kelvane.Engine;

/// <summary>
/// Writes a bundle file: a mark, a table of entries (path, length, stored length), then their bytes, each LZ4-compressed if that
/// makes it smaller. An entry's extension says what it is; see <see cref="AssetReaders"/>. Equal input gives equal bytes.
/// </summary>
public sealed class BundleWriter
{
    private readonly SortedDictionary<string, (int Length, byte[] Stored)> _entries = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Any thread may add.</summary>
    public void Add(string path, ReadOnlySpan<byte> data)
    {
        var buffer = new byte[LZ4Codec.MaximumOutputSize(data.Length)];
        var packedLength = LZ4Codec.Encode(data, buffer);
        var stored = packedLength > 0 && packedLength < data.Length ? buffer[..packedLength] : data.ToArray();
        lock (_entries)
        {
            if (!_entries.TryAdd(BundleFile.Normalize(path), (data.Length, stored)))
                throw new ArgumentException($"The bundle has '{path}' already.", nameof(path));
        }
    }

    /// <summary>Makes a ".prefab" path lead to a template, or an ".asset" path to a record, by its registered name.</summary>
    public void AddReference(string path, string name) => Add(path, Encoding.UTF8.GetBytes(name));

    /// <summary>Adds an atlas with its pages under a ".spriteatlas" path.</summary>
    public void AddAtlas(string path, SpriteAtlas atlas)
    {
        Add(path, AtlasFormat.Write(atlas, withPixels: true));
        Parallel.For(0, atlas.Pages.Count, page => Add(AtlasFormat.PagePath(path, page), atlas.Pages[page].GetPixels()));
    }

    /// <summary>
    /// Adds an atlas without its pixels, for the built-in resources. Its sprites can be used at once, and show as soon as an
    /// atlas of the same layout is bound to its name. That atlas's pages may be scaled down.
    /// </summary>
    public void AddAtlasOutline(string path, SpriteAtlas atlas) => Add(path, AtlasFormat.Write(atlas, withPixels: false));

    public void Save(Stream stream)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(BundleFile.Mark);
        writer.Write(_entries.Count);
        foreach (var (path, entry) in _entries)
        {
            writer.Write(path);
            writer.Write(entry.Length);
            writer.Write(entry.Stored.Length);
        }

        foreach (var entry in _entries.Values)
            writer.Write(entry.Stored);
    }

    public byte[] ToArray()
    {
        using var stream = new MemoryStream();
        Save(stream);
        return stream.ToArray();
    }
}
