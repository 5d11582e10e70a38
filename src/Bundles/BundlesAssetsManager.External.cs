/*
 * Keeps bundles that are fetched by name outside the manifest, with a record in the preferences of
 * when each was last asked for. FetchExternalBundle makes or returns a bundle and renews its time.
 * InitializeExternalBundlesInfo, called early in the run, brings recorded bundles back and drops
 * those not fetched for seven days. Both work on one record, which is loaded on first use and
 * written back after changes.
 */
using Kelvane.Bundles.Wrappers.Uri;

namespace Kelvane.Bundles;

public sealed partial class BundlesAssetsManager
{
    public const string ExternalBundlesPrefsPath = "ExternalBundlesPreferencesPath";

    private static readonly TimeSpan ExternalBundleLifetime = TimeSpan.FromDays(7);

    private ExternalBundlesPathsFormat ExternalBundlesPaths => field ??= ExternalBundlesPathsFormat.Load();

    private static long Now => Time.UtcNow.ToFileTime();

    public IBundle FetchExternalBundle(string bundleName)
    {
        if (!Bundles.TryGetValue(bundleName, out var bundle))
            return CreateExternalBundle(bundleName);

        // Bundles holds the manifest's bundles too. Only names already in the record get a new
        // time, so those don't slip into it.
        if (ExternalBundlesPaths.BundleNames.Contains(bundleName))
            NoteFetch(bundleName);
        return bundle;
    }

    private IBundle CreateExternalBundle(string bundleName)
    {
        NoteFetch(bundleName);
        return Bundles[bundleName] = new EngineUriBundle(bundleName);
    }

    private void NoteFetch(string bundleName)
    {
        ExternalBundlesPaths.Set(bundleName, Now);
        ExternalBundlesPaths.Save();
    }

    private void InitializeExternalBundlesInfo()
    {
        if (Preferences.GetString(ExternalBundlesPrefsPath, "").Length == 0)
            return;

        var record = ExternalBundlesPaths;
        // Backwards, since RemoveAt shifts the later entries down.
        for (var i = record.BundleNames.Count - 1; i >= 0; i--)
        {
            var name = record.BundleNames[i];

            // Before the age: forgetting an old entry deletes its file, which for a manifest bundle's name is that bundle's.
            if (Bundles.ContainsKey(name))
            {
                record.RemoveAt(i);
            }
            else if (record.LastFetchedData[i] < Now - ExternalBundleLifetime.Ticks)
            {
                // Now and Ticks both count in steps of 100 nanoseconds, so they subtract directly.
                // An entry fetched eight days ago loses its cached file, one of six days is kept.
                AssetsCache.Remove(name, BundleExtension);
                record.RemoveAt(i);
            }
            else
            {
                Bundles[name] = new EngineUriBundle(name);
            }
        }

        record.Save();
    }

    /// <summary>The external bundles and when each was last fetched, in ticks since 1601, as the preferences keep them.</summary>
    private sealed class ExternalBundlesPathsFormat
    {
        /// <summary>
        /// Runs in parallel with LastFetchedData: entry i of one belongs to entry i of the other,
        /// so both must grow and shrink together.
        /// </summary>
        public List<string> BundleNames { get; init; } = [];

        public List<long> LastFetchedData { get; init; } = [];

        /// <summary>
        /// A stored record with lists of unequal length or a null name is given up whole, and Load
        /// starts an empty one.
        /// </summary>
        private bool IsWellFormed => BundleNames.Count == LastFetchedData.Count && BundleNames.TrueForAll(name => name is not null);

        public static ExternalBundlesPathsFormat Load() =>
            Json.Read<ExternalBundlesPathsFormat>(Preferences.GetString(ExternalBundlesPrefsPath, "")) is { IsWellFormed: true } stored
                ? stored
                : new ExternalBundlesPathsFormat();

        public void Save() => Preferences.SetString(ExternalBundlesPrefsPath, Json.Write(this));

        public void Set(string name, long time)
        {
            if (BundleNames.IndexOf(name) is >= 0 and var index)
            {
                LastFetchedData[index] = time;
                return;
            }

            BundleNames.Add(name);
            LastFetchedData.Add(time);
        }

        public void RemoveAt(int index)
        {
            BundleNames.RemoveAt(index);
            LastFetchedData.RemoveAt(index);
        }
    }
}
