/*
 * Brings the game's folder in line with a bake's items and describes the result in a JSON stamp.
 * The caller first takes Claim, which keeps other bakers out, then asks IsCurrent, and calls
 * Update if the inputs or the files have changed. Both methods read the stamp and check its files
 * with IsIntact.
 */
using System.Text.Json;

namespace Hollowmere.Baker.Pipeline;

/// <summary>The folder that the game reads. A stamp in it records what the last bake put there, and from what.</summary>
internal sealed class OutputFolder(string root)
{
    private readonly string _stampPath = Path.Combine(root, ".stamp");

    public IDisposable Claim() => Files.Lock(Path.Combine(root, ".lock"));

    public bool IsCurrent(string inputs) => ReadStamp() is { } stamp && stamp.Inputs == inputs && stamp.Files.All(IsIntact);

    /// <summary>Writes the files that differ and removes those of the last bake that are no longer made.</summary>
    public void Update(string inputs, IReadOnlyList<BakedItem> files, Func<string, byte[]> load)
    {
        var before = ReadStamp()?.Files ?? [];
        Directory.CreateDirectory(root);
        // Without a stamp, an interrupted update can't pass for current; the next bake then writes
        // the files again.
        File.Delete(_stampPath);
        foreach (var stale in before.ExceptBy(files.Select(file => file.Name), file => file.Path))
            File.Delete(Path.Combine(root, stale.Path));

        // The query is lazy: files are checked and written only when the stamp below is built, so
        // the new stamp lands last.
        var after = files.AsParallel().AsOrdered().Select(file =>
        {
            if (before.FirstOrDefault(old => old.Path == file.Name && old.Digest == file.Digest) is { } same && IsIntact(same))
                return same;

            var bytes = load(file.Digest);
            Files.WriteAtomically(Path.Combine(root, file.Name), bytes);
            return new WrittenFile(file.Name, file.Digest, bytes.Length);
        });
        Files.WriteAtomically(_stampPath, JsonSerializer.SerializeToUtf8Bytes(new Stamp(inputs, [.. after])));
    }

    /// <summary>
    /// Compares existence and length without reading the content.
    /// </summary>
    private bool IsIntact(WrittenFile file) =>
        new FileInfo(Path.Combine(root, file.Path)) is { Exists: true } found && found.Length == file.Size;

    private Stamp? ReadStamp()
    {
        try
        {
            return File.Exists(_stampPath) ? JsonSerializer.Deserialize<Stamp>(File.ReadAllBytes(_stampPath)) : null;
        }
        catch (JsonException)
        {
            // A stamp that doesn't parse counts as none, so the bake runs again.
            return null;
        }
    }

    private sealed record Stamp(string Inputs, WrittenFile[] Files);

    private sealed record WrittenFile(string Path, string Digest, long Size);
}
