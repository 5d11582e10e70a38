using System.Buffers.Binary;
using System.Text;
using K4os.Compression.LZ4;

namespace Kelvane.Engine;

/// <summary>
/// Writes a bundle file: a mark, a table of entries (path, length, stored length), then their bytes, each LZ4-compressed if that
/// makes it smaller. A compressed entry is the count of its blocks, their stored lengths and the blocks, each of which packs
/// <see cref="BlockLength"/> bytes on its own, so that a page of an atlas is unpacked on several cores at once. An entry's
/// extension says what it is; see <see cref="AssetReaders"/>. Equal input gives equal bytes.
/// </summary>
public sealed class BundleWriter
{
    public const int BlockLength = 256 << 10;

    private readonly SortedDictionary<string, (int Length, byte[] Stored)> _entries = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Any thread may add.</summary>
    public void Add(string path, ReadOnlySpan<byte> data)
    {
        var stored = Compress(data) ?? data.ToArray();
        lock (_entries)
        {
            if (!_entries.TryAdd(BundleFile.Normalize(path), (data.Length, stored)))
                throw new ArgumentException($"The bundle has '{path}' already.", nameof(path));
        }
    }

    /// <summary>Makes a ".prefab" path lead to a template, or an ".asset" path to a record, by its registered name.</summary>
    public void AddReference(string path, string name) => Add(path, Encoding.UTF8.GetBytes(name));

    /// <summary>Adds an atlas with its pages under a ".spriteatlas" path.</summary>
    /// <param name="compress">
    /// Turns a page that has smaller copies into compressed blocks, which are added beside its pixels for a graphics card that
    /// can draw them; see <see cref="Texture.Blocks"/>.
    /// </param>
    public void AddAtlas(string path, SpriteAtlas atlas, Func<Texture, byte[], byte[]>? compress = null)
    {
        Add(path, AtlasFormat.Write(atlas, withPixels: true));
        Parallel.For(0, atlas.Pages.Count, index =>
        {
            var (page, pixels) = (atlas.Pages[index], atlas.Pages[index].GetPixels());
            Add(AtlasFormat.PagePath(path, index), pixels);
            if (compress is not null && page.Mipmaps)
                Add(AtlasFormat.BlocksPath(path, index), compress(page, pixels));
        });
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

    /// <summary>Null where compressing makes it no smaller.</summary>
    private static byte[]? Compress(ReadOnlySpan<byte> data)
    {
        var count = (data.Length + BlockLength - 1) / BlockLength;
        var header = sizeof(int) * (1 + count);
        var packed = new byte[header + count * LZ4Codec.MaximumOutputSize(Math.Min(BlockLength, data.Length))];
        BinaryPrimitives.WriteInt32LittleEndian(packed, count);
        var at = header;
        for (var block = 0; block < count; block++)
        {
            var raw = data.Slice(block * BlockLength, Math.Min(BlockLength, data.Length - block * BlockLength));
            var length = LZ4Codec.Encode(raw, packed.AsSpan(at));
            if (length <= 0)
                return null;

            BinaryPrimitives.WriteInt32LittleEndian(packed.AsSpan(sizeof(int) * (1 + block)), length);
            at += length;
        }

        return count > 0 && at < data.Length ? packed[..at] : null;
    }

    public byte[] ToArray()
    {
        using var stream = new MemoryStream();
        Save(stream);
        return stream.ToArray();
    }
}
