/*
 * Parses the command line and runs one of two commands on a content folder. Bake locks the output
 * folder, stops if its stamp still matches the inputs, and otherwise runs the oven, bundles the
 * items and updates the folder. WriteSheets sends a filtered choice of jobs through the same kind
 * of oven and cache, but writes PNG contact sheets instead. Both get their cache, sources and log
 * from Prepare, and return 1 when the oven logs errors.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Reflection;
using System.Text.RegularExpressions;
using Hollowmere.Baker.Pipeline;
using Hollowmere.Baker.Sheets;

namespace Hollowmere.Baker;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Recursive lets the option stand after the subcommand too; FindContent runs only when it
        // is missing.
        var content = new Option<string>("--content")
        {
            Description = "The content folder.",
            DefaultValueFactory = _ => FindContent(),
            Recursive = true,
        };
        var folder = new Argument<string>("DIR") { Description = "Where to write." };
        var filter = new Argument<string>("filter")
        {
            Description = "A regular expression: only jobs whose name or whose family's full name matches it.",
            DefaultValueFactory = _ => "",
        };
        var zoom = new Option<float>("--zoom") { Description = "The size of the pictures.", DefaultValueFactory = _ => 1 };
        var anchors = new Option<bool>("--anchors") { Description = "Mark pivots in blue and anchors in magenta." };

        var bake = new Command("bake", "Bakes what has changed into the folder that the game reads.") { folder };
        bake.SetAction(given =>
            Bake(new ContentFolder(Path.GetFullPath(given.GetRequiredValue(content))), given.GetRequiredValue(folder)));

        var sheets = new Command("sheets", "Writes contact sheets of the pictures.") { folder, filter, zoom, anchors };
        sheets.SetAction(given => WriteSheets(
            new ContentFolder(Path.GetFullPath(given.GetRequiredValue(content))),
            given.GetRequiredValue(folder),
            new Regex(given.GetRequiredValue(filter), RegexOptions.IgnoreCase),
            given.GetValue(zoom),
            given.GetValue(anchors)));

        return new RootCommand("Makes Hollowmere's pictures, sounds and data.") { content, bake, sheets }.Parse(args).Invoke();
    }

    private static int Bake(ContentFolder content, string folder)
    {
        var output = new OutputFolder(Path.GetFullPath(folder));
        // Held until the method returns. A second baker waits here and, if the inputs are still
        // the same, can find the folder current.
        using var claim = output.Claim();
        // Taken before baking, so that a file edited meanwhile makes the next stamp differ.
        var inputs = StampOfInputs(content);
        if (output.IsCurrent(inputs))
            return 0;

        var clock = Stopwatch.StartNew();
        var (cache, sources, log) = Prepare();
        var oven = new Oven(content, cache, sources, log);
        var items = oven.Bake(Oven.DiscoverFamilies());
        // The folder and its stamp stay untouched, so the next bake tries again.
        if (log.HasErrors)
            return 1;

        // Bundle finishes before Update begins, so an exception while bundling leaves the old
        // output in place.
        output.Update(inputs, new Bundler(cache, sources, log).Bundle(items), cache.Load);
        // When the cache answered for all cached jobs, pruning and the message are skipped.
        if (oven.JobsRun > 0)
        {
            cache.Prune();
            log.Say($"Baked in {clock.Elapsed.TotalSeconds:F1} s.");
        }

        return 0;
    }

    private static int WriteSheets(ContentFolder content, string folder, Regex filter, float zoom, bool anchors)
    {
        var (cache, sources, log) = Prepare();
        var items = new Oven(content, cache, sources, log).Bake(
            [.. Oven.DiscoverFamilies().Where(family => !family.IsLate)],
            (family, job) => filter.IsMatch(job.Name) || filter.IsMatch(family.GetType().FullName!));

        var sprites = items.Where(item => item.Kind == ItemKind.Sprite).ToList();
        var sheets = new ContactSheets(cache, zoom, anchors).Draw(sprites);
        // Draw is lazy, so each sheet is written before the next is drawn.
        foreach (var (name, image) in sheets)
        {
            var path = Path.GetFullPath(Path.Combine(folder, name + ".png"));
            Files.WriteAtomically(path, image.Encode(SKEncodedImageFormat.Png, 100).ToArray());
            log.Say(path);
        }

        // Counts four bytes for each kept pixel, so one 1024 x 1024 sprite makes 4 MB; the shift
        // below rounds down.
        var bytes = sprites.Sum(sprite => sprite.Layout!.Kept.Width * sprite.Layout.Kept.Height * 4L);
        log.Say($"{sprites.Count} sprites, {bytes >> 20} MB of pixels.");
        return log.HasErrors ? 1 : 0;
    }

    private static (BakeCache Cache, SourceGraph Sources, BakeLog Log) Prepare() =>
        (new BakeCache(BakeCache.DefaultFolder), SourceGraph.Of(Assembly.GetExecutingAssembly()), new BakeLog(Console.Out));

    /// <summary>Changes whenever a content file or one of the baker's assemblies is written.</summary>
    private static string StampOfInputs(ContentFolder content) => Digest.OfParts(
        Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll").Order(StringComparer.Ordinal)
            .Concat(content.List("", "*").Select(content.FullPath))
            .Select(path => new FileInfo(path))
            .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}"));

    private static string FindContent()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the program's folder to the nearest one with the solution file. Above the
        // root Parent is null, and the path falls back to 'content' in the current directory.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Hollowmere.slnx")))
            folder = folder.Parent;
        return Path.Combine(folder?.FullName ?? ".", "content");
    }
}
