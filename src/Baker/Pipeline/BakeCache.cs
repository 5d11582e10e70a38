using System.Text.Json;
using K4os.Compression.LZ4;

namespace Hollowmere.Baker.Pipeline;

/// <summary>
/// Baked results by what went into them, shared by every checkout of a user. An entry appears whole or not at all,
/// so any number of bakers may use the folder at once.
/// </summary>
internal sealed class BakeCache(string folder)
{
    public const string FolderVariable = "HOLLOWMERE_BAKE_CACHE";

    private const long MaxBytes = 2L << 30;

    /// <summary>Longer than any bake, so that pruning never takes what another baker is about to read.</summary>
    private static readonly TimeSpan InUse = TimeSpan.FromMinutes(20);

    public static string DefaultFolder
    {
        get
        {
            if (Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } chosen)
                return chosen;

            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            var caches = OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
                : OperatingSystem.IsMacOS() ? Path.Combine(home, "Library", "Caches")
                : Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } xdg ? xdg
                : Path.Combine(home, ".cache");
            return Path.Combine(caches, "hollowmere-bake");
        }
    }

    /// <summary>Stores bytes and returns their digest.</summary>
    public string Store(byte[] bytes)
    {
        var digest = Digest.Of(bytes);
        if (!Keep(digest))
            Files.WriteAtomically(PathOf(digest), LZ4Pickler.Pickle(bytes));
        return digest;
    }

    public byte[] Load(string digest) => LZ4Pickler.Unpickle(File.ReadAllBytes(PathOf(digest)));

    /// <summary>Marks an entry as in use. False if it isn't there.</summary>
    public bool Keep(string key)
    {
        var path = PathOf(key);
        if (!File.Exists(path))
            return false;

        File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
        return true;
    }

    public void Remember<T>(string key, T record) =>
        Files.WriteAtomically(PathOf(key), JsonSerializer.SerializeToUtf8Bytes(record));

    public T? Recall<T>(string key)
        where T : class
    {
        try
        {
            return Keep(key) ? JsonSerializer.Deserialize<T>(File.ReadAllBytes(PathOf(key))) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Waits until no other baker works on the key, so that two never do the same job.</summary>
    public IDisposable Claim(string key) => Files.Lock(PathOf(key) + ".lock");

    /// <summary>Drops the entries that were used longest ago, until the rest fit.</summary>
    public void Prune()
    {
        var kept = 0L;
        var entries = new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Where(file => file.Exists);
        foreach (var file in entries.OrderByDescending(file => file.LastWriteTimeUtc))
        {
            kept += file.Length;
            if (kept > MaxBytes && DateTime.UtcNow - file.LastWriteTimeUtc > InUse)
                file.Delete();
        }
    }

    private string PathOf(string key) => Path.Combine(folder, key[..2], key[2..]);
}
