using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;
using System.Xml.Linq;
using Garnock.Serialization.Maps;
using Garnock.Serialization.Xml;
using Garnock.Utilities;
using Hollowmere.Server.Towns;

namespace Hollowmere.Server;

/// <summary>The configuration, the maps and the news that a server hands out. Servers and threads may share it.</summary>
public sealed class ServerContent
{
    private static readonly Lazy<ServerContent> Embedded = new(() => new ServerContent(ReadEmbeddedFiles()));

    private readonly IReadOnlyDictionary<string, string> _files;
    private readonly ConcurrentDictionary<string, MapProject> _maps = [];

    /// <param name="files">Texts by their path under <c>content/</c>.</param>
    public ServerContent(IReadOnlyDictionary<string, string> files)
    {
        _files = files;
        var root = ConfigDocument.Join(files
            .Where(file => file.Key.StartsWith("config/", StringComparison.Ordinal))
            .OrderBy(file => file.Key, StringComparer.Ordinal)
            .Select(file => (file.Key, file.Value)));

        Dictionary = XmlSerialization.DeserializeDictionary(root);
        Document = Encoding.UTF8.GetBytes(root.ToString(SaveOptions.DisableFormatting));
        Version = Security.Md5Hash(Document);
    }

    /// <summary>The content that was built into the server.</summary>
    public static ServerContent Shipped => Embedded.Value;

    public Dictionary Dictionary { get; }

    /// <summary>Changes exactly when the configuration does.</summary>
    public string Version { get; }

    internal byte[] Document { get; }

    internal byte[] CompressedDocument => field ??= Compress(Document);

    internal string News => _files["news.json"];

    internal Residents Residents => field ??= Residents.Parse(_files["towns/residents.json"]);

    public static Dictionary<string, string> ReadEmbeddedFiles()
    {
        var assembly = typeof(ServerContent).Assembly;
        return assembly.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/'), name =>
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            return reader.ReadToEnd();
        });
    }

    /// <summary>The town that a new player starts with, not yet assembled: give it to a <see cref="GameApi"/>.</summary>
    public UserProfile CreateFirstProfile(int userId, int time) => new TownFounder(this).FoundNewcomersTown(userId, time);

    internal MapProject Map(string name) => _maps.GetOrAdd(name, _ => MapProject.Parse(_files[$"towns/{name}.json"]));

    private static byte[] Compress(byte[] bytes)
    {
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest))
            zlib.Write(bytes);
        return compressed.ToArray();
    }
}
