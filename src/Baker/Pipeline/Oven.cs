/*
 * Turns families into baked items, recalling what the cache holds and running the rest. Bake takes
 * the ordinary families first and then, if nothing failed, the late ones, which see the first
 * results. RunAll looks up its jobs, then runs those without a result in parallel. Each job fills
 * its own slot in the results, so the order of the items doesn't depend on timing.
 */
using System.Collections.Concurrent;

namespace Hollowmere.Baker.Pipeline;

/// <summary>Runs the families' jobs in parallel, or takes their results from the cache.</summary>
internal sealed class Oven(ContentFolder content, BakeCache cache, SourceGraph sources, BakeLog log)
{
    /// <summary>A new version of a drawing library may draw differently.</summary>
    private static readonly string Libraries =
        $"{typeof(SKCanvas).Assembly.GetName().Version} {typeof(Svg.Skia.SKSvg).Assembly.GetName().Version}";

    private int _jobsRun;

    /// <summary>How many cached jobs had to be done.</summary>
    public int JobsRun => _jobsRun;

    public static IReadOnlyList<Family> DiscoverFamilies() =>
    [
        .. typeof(Oven).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Family)) && !type.IsAbstract)
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (Family)Activator.CreateInstance(type)!),
    ];

    /// <summary>The results of all families in a fixed order. Faults go to the log.</summary>
    public IReadOnlyList<BakedItem> Bake(IReadOnlyList<Family> families, Func<Family, Job, bool>? filter = null)
    {
        var items = RunAll(families.Where(family => !family.IsLate), filter, baked: null);
        if (!log.HasErrors)
            items = [.. items, .. RunAll(families.Where(family => family.IsLate), filter, items)];

        // Names that differ only in case clash, so sprites 'a/Tree' and 'a/tree' are reported,
        // once per group; a sprite and an asset may share a name.
        var namesakes = items.GroupBy(item => (item.Kind, item.Name.ToUpperInvariant())).Where(group => group.Count() > 1);
        foreach (var item in namesakes.Select(group => group.First()))
            log.Error($"baker : error BAKE2: The {item.Kind.ToString().ToLowerInvariant()} '{item.Name}' is made twice.");
        return items;
    }

    private BakedItem[] RunAll(IEnumerable<Family> families, Func<Family, Job, bool>? filter, BakedItem[]? baked)
    {
        var work = families.SelectMany(WorkOf).Where(one => filter?.Invoke(one.Family, one.Job) ?? true).ToArray();
        var results = work.AsParallel().AsOrdered().Select(Recall).ToArray();
        var missing = Enumerable.Range(0, work.Length).Where(index => results[index] is null).ToArray();

        var progress = log.Begin("Baking", missing.Count(index => work[index].Key is not null));
        // Hands out one index at a time, so that no quick job waits in a batch behind a slow one.
        var oneByOne = Partitioner.Create(missing, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, index =>
        {
            if (work[index].Key is not { } key)
            {
                // Without a key the job runs on every bake and counts neither as progress nor in
                // JobsRun.
                results[index] = [.. Run(work[index], baked).Items];
                return;
            }

            // Another baker may have finished this job while Claim waited, so the cache is asked
            // again before running it.
            using (cache.Claim(key))
                results[index] = Recall(work[index]) ?? RunAndRemember(work[index], key);
            progress(work[index].Job.Name);
        });
        return [.. results.SelectMany(items => items!)];
    }

    private IEnumerable<Work> WorkOf(Family family)
    {
        var type = family.GetType();
        // Late jobs get no key, since what they read from Baked is not among the recorded queries.
        var code = family is { IsCached: true, IsLate: false } ? sources.Fingerprint(type.Name) : null;
        return family.Jobs(content)
            .Select(job => new Work(family, job, code is null ? null : Digest.OfParts(Libraries, code, type.Name, job.Name)));
    }

    // The key of the code leads to what the job read last time; with today's answers, that leads to the results.
    private BakedItem[]? Recall(Work work)
    {
        if (work.Key is null || cache.Recall<ContentQuery[]>(work.Key) is not { } queries)
            return null;

        var items = cache.Recall<BakedItem[]>(
            ResultKey(work.Key, queries.Select(query => KeyValuePair.Create(query, query.Answer(content)))));
        // If Keep returns false for one item, the whole job counts as missing and runs again.
        return items is not null && items.All(item => cache.Keep(item.Digest)) ? items : null;
    }

    private BakedItem[] RunAndRemember(Work work, string key)
    {
        Interlocked.Increment(ref _jobsRun);
        var context = Run(work, baked: null);
        // A job with errors isn't remembered, so it runs and reports them again on the next bake.
        if (context.Errors.Count == 0)
        {
            cache.Remember(ResultKey(key, context.Queries), context.Items);
            cache.Remember(key, context.Queries.Keys.ToArray());
        }

        return [.. context.Items];
    }

    private JobContext Run(Work work, BakedItem[]? baked)
    {
        var context = new JobContext(content, cache, baked);
        try
        {
            work.Job.Run(context);
        }
        catch (ContentException fault)
        {
            context.Error(fault.File, fault.Line, fault.Message);
        }
        catch (Exception failure)
        {
            // An unexpected exception becomes a log entry, so the other jobs still run and their
            // faults show in the same bake.
            context.Errors.Add($"baker : error BAKE3: {work.Family.GetType().Name} failed at '{work.Job.Name}': {failure}");
        }

        context.Errors.ForEach(log.Error);
        return context;
    }

    /// <summary>
    /// The order of the answers counts. Queries keeps the order of first asking and its keys are
    /// saved in that order, so Recall rebuilds the same key while the answers are unchanged.
    /// </summary>
    private static string ResultKey(string key, IEnumerable<KeyValuePair<ContentQuery, string>> answers) =>
        Digest.OfParts([key, .. answers.Select(answer => $"{answer.Key.Path}|{answer.Key.Pattern}|{answer.Value}")]);

    /// <summary>A job with the key of its code, which an uncached job lacks.</summary>
    private sealed record Work(Family Family, Job Job, string? Key);
}
