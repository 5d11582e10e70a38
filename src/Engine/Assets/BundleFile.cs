using System.Buffers.Binary;
using System.Text;
using K4os.Compression.LZ4;

namespace Kelvane.Engine;

/// <summary>An open bundle. Only its table is read at first; an entry is read when it is asked for. Paths ignore case.</summary>
public sealed class BundleFile : IDisposable
{
    public const string Extension = ".abk";

    // LZ4 cannot do better than this, so a table that claims more is damaged.
    private const int MaxCompressionRatio = 256;

    private readonly Stream _stream;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, object[]> _loaded = new(StringComparer.OrdinalIgnoreCase);

    private BundleFile(Stream stream, string name)
    {
        (_stream, Name) = (stream, name);
        try
        {
            ReadTable();
        }
        catch (Exception exception) when (exception is IOException or FormatException or InvalidDataException)
        {
            stream.Dispose();
            throw new InvalidDataException($"The bundle '{name}' is damaged: {exception.Message}", exception);
        }
    }

    public string Name { get; }

    public bool IsUnloaded { get; private set; }

    /// <summary>The paths of its assets, as they were written.</summary>
    public IEnumerable<string> AssetPaths => _entries.Keys.Where(path => !AtlasFormat.IsPagePath(path));

    /// <summary>Its assets and the pages of its atlases.</summary>
    internal IReadOnlyCollection<string> EntryPaths => _entries.Keys;

    internal static ReadOnlySpan<byte> Mark => "KVB2"u8;

    /// <exception cref="InvalidDataException">The file is not a whole bundle.</exception>
    public static BundleFile Open(string file) =>
        new(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete),
            Path.GetFileNameWithoutExtension(file));

    public static BundleFile Open(byte[] bytes, string name = "") => new(new MemoryStream(bytes), name);

    /// <summary>A file that is missing or damaged is logged and gives null.</summary>
    public static AssetRequest<BundleFile> OpenAsync(string file) => new(() => Open(file));

    public static AssetRequest<BundleFile> OpenAsync(byte[] bytes, string name = "") => new(() => Open(bytes, name));

    public bool Contains(string path) => _entries.ContainsKey(Normalize(path));

    /// <summary>
    /// The main object at a path, then its sub-objects (an atlas's sprites); null if there is no such path. A template is its
    /// inert <see cref="Node"/>, all else is an <see cref="Asset"/>. Every call gives the same list.
    /// </summary>
    public IReadOnlyList<object>? Load(string path)
    {
        ObjectDisposedException.ThrowIf(IsUnloaded, this);
        path = Normalize(path);
        if (_loaded.TryGetValue(path, out var objects))
            return objects;
        if (!_entries.TryGetValue(path, out var entry))
            return null;

        var main = AssetReaders.Read(this, entry.Path);
        return _loaded[path] = main is SpriteAtlas atlas ? [atlas, .. atlas.Sprites] : [main];
    }

    /// <summary>A bundle that is closed before the load comes to read it gives null, as a path that isn't there does.</summary>
    public AssetRequest<IReadOnlyList<object>> LoadAsync(string path) => new(() => IsUnloaded ? null : Load(path));

    public byte[] ReadBytes(string path) =>
        Read<byte[]>(path, length => GC.AllocateUninitializedArray<byte>(length), bytes => bytes, _ => { });

    /// <summary>An entry in memory outside the managed heap, for one use: the caller disposes it.</summary>
    public NativeBytes ReadNative(string path) =>
        Read<NativeBytes>(path, length => new NativeBytes(length), bytes => bytes.Memory, bytes => bytes.Dispose());

    /// <summary>Reads into buffers that <paramref name="allocate"/> makes; those that aren't given back go to <paramref name="free"/>.</summary>
    private TBytes Read<TBytes>(string path, Func<int, TBytes> allocate, Func<TBytes, Memory<byte>> memory, Action<TBytes> free)
    {
        var entry = _entries[Normalize(path)];
        var stored = allocate(entry.StoredLength);
        var isPacked = entry.StoredLength != entry.Length;
        try
        {
            lock (_stream)
            {
                _stream.Position = entry.Offset;
                _stream.ReadExactly(memory(stored).Span);
            }

            if (!isPacked)
                return stored;

            var data = allocate(entry.Length);
            if (Decompress(memory(stored), memory(data)))
                return data;

            free(data);
            throw new InvalidDataException($"'{path}' in '{Name}' is damaged.");
        }
        catch when (!isPacked)
        {
            free(stored);
            throw;
        }
        finally
        {
            if (isPacked)
                free(stored);
        }
    }

    /// <summary>The blocks are independent, so a large entry is unpacked on as many cores as it has blocks.</summary>
    private static bool Decompress(ReadOnlyMemory<byte> stored, Memory<byte> data)
    {
        var count = (data.Length + BundleWriter.BlockLength - 1) / BundleWriter.BlockLength;
        var header = sizeof(int) * (1L + count);
        if (stored.Length < header || BinaryPrimitives.ReadInt32LittleEndian(stored.Span) != count)
            return false;

        var starts = new int[count + 1];
        starts[0] = (int)header;
        for (var block = 0; block < count; block++)
        {
            var length = BinaryPrimitives.ReadInt32LittleEndian(stored.Span[(sizeof(int) * (1 + block))..]);
            if (length <= 0 || length > stored.Length - starts[block])
                return false;
            starts[block + 1] = starts[block] + length;
        }

        if (starts[count] != stored.Length)
            return false;

        var damaged = false;
        void Unpack(int block)
        {
            var start = block * BundleWriter.BlockLength;
            var target = data.Span.Slice(start, Math.Min(BundleWriter.BlockLength, data.Length - start));
            if (LZ4Codec.Decode(stored.Span[starts[block]..starts[block + 1]], target) != target.Length)
                damaged = true;
        }

        if (count == 1)
            Unpack(0);
        else
            Parallel.For(0, count, Unpack);
        return !damaged;
    }

    /// <summary>Closes the file and unloads the assets that came from it. Templates and records live in code, and stay.</summary>
    public void Dispose()
    {
        IsUnloaded = true;
        var own = _loaded.Where(pair => !AssetReaders.IsReference(pair.Key)).SelectMany(pair => pair.Value);
        foreach (var asset in own.OfType<Asset>())
        {
            asset.IsUnloaded = true;
            asset.Release();
        }

        _loaded.Clear();
        _stream.Dispose();
    }

    internal static string Normalize(string path) => path.Replace('\\', '/');

    private void ReadTable()
    {
        using var reader = new BinaryReader(_stream, Encoding.UTF8, leaveOpen: true);
        if (!Mark.SequenceEqual(reader.ReadBytes(Mark.Length)))
            throw new InvalidDataException("it doesn't begin as one.");

        var table = new List<Entry>();
        for (var count = reader.ReadInt32(); count > 0; count--)
            table.Add(new Entry(reader.ReadString(), reader.ReadInt32(), reader.ReadInt32()));

        var offset = _stream.Position;
        foreach (var entry in table)
        {
            if (entry.Length < 0 || entry.StoredLength > entry.Length || entry.StoredLength < entry.Length / MaxCompressionRatio)
                throw new InvalidDataException($"'{entry.Path}' has an impossible length.");

            _entries[entry.Path] = entry with { Offset = offset };
            offset += entry.StoredLength;
        }

        if (offset != _stream.Length)
            throw new InvalidDataException("its length doesn't match its table.");
    }

    private readonly record struct Entry(string Path, int Length, int StoredLength, long Offset = 0);
}
