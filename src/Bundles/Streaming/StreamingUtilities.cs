using System.IO.Compression;
using Kelvane.Bundles.Info.StreamingAssets;

namespace Kelvane.Bundles.Streaming;

/// <summary>
/// The archive format: one gzip member that holds a count, that many names, and then for each a length and the bytes. A header-only
/// archive ends after the names.
/// </summary>
public static class StreamingUtilities
{
    /// <summary>The form in which asset paths are compared.</summary>
    public static string FormatAssetPath(string source) => source.Replace('\\', '/').Replace("//", "/").ToLowerInvariant();

    /// <summary>Packs those of the profile's files that exist, and fills in its name and sizes.</summary>
    public static byte[] Compress(StreamingAssetsProfileInfo info)
    {
        var paths = info.Assets.Select(asset => asset.Path).Where(File.Exists).ToList();
        var content = Content(paths, paths.Select(File.ReadAllBytes));
        var archive = Deflate(content);
        info.UncompressedSize = content.Length;
        info.Size = archive.Length;
        info.Name = Md5.ComputeHash(archive);
        return archive;
    }

    public static void CompressArchiveHeader(IReadOnlyCollection<string> assets, out byte[] bytes) =>
        bytes = Deflate(Content(assets, []));

    public static void Decompress(byte[] archive, out Dictionary<string, byte[]> decompressed)
    {
        using var content = new MemoryStream();
        using (var gzip = new GZipStream(new MemoryStream(archive), CompressionMode.Decompress))
            gzip.CopyTo(content);

        content.Position = 0;
        using var reader = new BinaryReader(content);
        decompressed = [];
        foreach (var name in ReadNames(reader).ToList())
        {
            var length = Math.Min(reader.ReadInt32(), content.Length - content.Position);
            if (length < 0)
                throw new InvalidDataException($"\"{name}\" has a negative length.");

            decompressed[name] = reader.ReadBytes((int)length);
        }
    }

    public static void Decompress(string archive, out Dictionary<string, byte[]> decompressed) =>
        Decompress(File.ReadAllBytes(archive), out decompressed);

    /// <summary>Unpacks into a folder. If any name leads out of it, nothing is written.</summary>
    public static void Decompress(string archive, string output)
    {
        Decompress(archive, out var files);
        foreach (var (path, bytes) in files.Select(file => (SafePaths.Within(output, file.Key), file.Value)).ToList())
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

    public static void DecompressArchiveHeader(byte[] archive, out List<string> assets) =>
        ReadHeader(new MemoryStream(archive), assets = []);

    /// <summary>Never fails: of a missing or damaged file it gives the names that could be read.</summary>
    public static void DecompressArchiveHeader(string archive, out List<string> assets)
    {
        assets = [];
        try
        {
            ReadHeader(File.OpenRead(archive), assets);
        }
        catch (Exception exception) when (IsBadArchive(exception))
        {
            // What has been read stays in the list.
        }
    }

    internal static bool IsBadArchive(Exception exception) => AssetsCache.IsFileFailure(exception) || exception is FormatException;

    private static void ReadHeader(Stream archive, List<string> names)
    {
        using var reader = new BinaryReader(new GZipStream(archive, CompressionMode.Decompress));
        foreach (var name in ReadNames(reader))
            names.Add(name);
    }

    private static IEnumerable<string> ReadNames(BinaryReader reader)
    {
        for (var count = reader.ReadInt32(); count > 0; count--)
            yield return reader.ReadString();
    }

    private static byte[] Content(IReadOnlyCollection<string> names, IEnumerable<byte[]> files)
    {
        using var content = new MemoryStream();
        using var writer = new BinaryWriter(content, EncodingUtilities.Utf8);
        writer.Write(names.Count);
        foreach (var name in names)
            writer.Write(name);
        foreach (var file in files)
        {
            writer.Write(file.Length);
            writer.Write(file);
        }

        return content.ToArray();
    }

    private static byte[] Deflate(byte[] content)
    {
        using var archive = new MemoryStream();
        using (var gzip = new GZipStream(archive, CompressionLevel.Optimal))
            gzip.Write(content);
        return archive.ToArray();
    }
}
