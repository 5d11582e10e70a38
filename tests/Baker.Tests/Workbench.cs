/*
 * Gives a baking test its own temporary folder, with sources under "content" and the cache under
 * "cache". Write puts a source in place, Bake runs a new oven over the content folder, and Ship
 * bundles what Bake returned and loads the bytes of each file from the cache. Oven and bundler log
 * to one writer that is not emptied between bakes, so Errors also shows those of earlier ones.
 */
using Hollowmere.Baker.Families;
using Hollowmere.Baker.Pipeline;

namespace Hollowmere.Baker.Tests;

/// <summary>A content folder and a cache of a test's own.</summary>
internal sealed class Workbench : IDisposable
{
    private readonly StringWriter _output = new();

    /// <summary>
    /// Property initializers run before this body, so Folder already exists when the cache path is
    /// built from it.
    /// </summary>
    public Workbench() => Cache = new BakeCache(Path.Combine(Folder, "cache"));

    public string Folder { get; } = Directory.CreateTempSubdirectory("baker-").FullName;

    public BakeCache Cache { get; }

    public SourceGraph Sources { get; set; } = new([]);

    public int JobsRun { get; private set; }

    public string[] Errors => [.. _output.ToString().Split(Environment.NewLine).Where(line => line.Contains(": error "))];

    public void Write(string path, string text) =>
        Files.WriteAtomically(Path.Combine(Folder, "content", path), System.Text.Encoding.UTF8.GetBytes(text));

    public IReadOnlyList<BakedItem> Bake(params Family[] families)
    {
        var oven = new Oven(new ContentFolder(Path.Combine(Folder, "content")), Cache, Sources, new BakeLog(_output));
        var items = oven.Bake(families);
        // Replaced and not added up: after a second bake it tells the jobs of that bake alone.
        JobsRun = oven.JobsRun;
        return items;
    }

    public Dictionary<string, byte[]> Ship(params Family[] families) =>
        new Bundler(Cache, Sources, new BakeLog(_output)).Bundle(Bake(families))
            .ToDictionary(file => file.Name, file => Cache.Load(file.Digest));

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

internal sealed class SampleFamily(params Job[] jobs) : Family
{
    public override IEnumerable<Job> Jobs(ContentFolder content) => jobs;
}
