/*
 * Takes a bundle manager through Prepare, Run and asset loads, and judges it by the requests the
 * host saw, the files left on disk and the outcome texts. A test first publishes bundles to the
 * host, and may also write files to the shipped folder or the cache. Prepare then reads the
 * manifest and reports how many bytes the start needs, and Run fetches them. Several tests start
 * twice, because what the first start left in the cache decides what the second one needs.
 * Host.Downloads holds the downloads of the latest start only, so it can be compared after each
 * one.
 */
using System.IO.Pipelines;
using static Kelvane.Bundles.Info.AssetLoadingType;

namespace Kelvane.Bundles.Tests;

public sealed class StartUpTests : BundleTest
{
    /// <summary>
    /// Prepare comes before any address here, so the manager has to wait through three steps
    /// without a request. The first address wins: the second is set before the next step, yet the
    /// single request goes to the first.
    /// </summary>
    [Fact]
    public void The_manifest_is_asked_for_once_there_is_an_address_and_read_by_its_stored_names()
    {
        // Only a counts towards the size: its 7 bytes are reported, while the 100 of b, which has
        // _loadingType 1, are not. The unknown field "other" is ignored, and the record without a
        // name adds no asset to those found.
        Host.Files["bundles-info.json"] = Bytes("""
            {"_bundlesAssetsProfilesInfos":[{"_name":"a","_assets":["Assets/A.txt"],"_size":7,"other":1},
             {"_name":"b","_size":100,"_loadingType":1},{"_assets":["Assets/Orphan.txt"],"_loadingType":1}]}
            """);
        var found = new List<string>();
        var size = -1L;
        Manager.AssetFound += found.Add;
        Manager.Prepare((_, bytes) => size = bytes);
        Platform.Step(3);

        Manager.Url = "http://host/1.0";
        Manager.Url = "http://other";
        Platform.Step();
        // The hash in the requested address is the clock's tick count, so the clock is read
        // straight after the step that follows the address, before RunUntil can move it on.
        var ticks = Platform.Clock.GetUtcNow().UtcTicks;
        RunUntil(() => Manager.IsReady);

        Assert.Equal($"http://host/1.0/Standalone/ETC2/bundles-info.json?hash={ticks}", Assert.Single(Host.Requests).AbsoluteUri);
        Assert.Equal(7, size);
        Assert.Equal(["Assets/A.txt"], found);
        Assert.Equal("State == Prepared", Assert.Throws<InvalidOperationException>(() => Manager.OverrideToLoadOnRun("x")).Message);
    }

    /// <summary>
    /// Each case breaks one rule: the list must parse, a record may not be null, a name may not
    /// climb out of its folder, assets may not be null, the loading type must be known, a mapping
    /// may not name an asset the bundle lacks, and dependencies must exist and form no circle. The
    /// last case is a circle of two, a to b to a.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("""{"_name":"../a"}""")]
    [InlineData("""{"_name":"a","_assets":[null]}""")]
    [InlineData("""{"_name":"a","_loadingType":3}""")]
    [InlineData("""{"_name":"a","_mapping":{"_assets":["x"]}}""")]
    [InlineData("""{"_name":"a","_dependencies":["nobody"]}""")]
    [InlineData("""{"_name":"a","_dependencies":["b"]},{"_name":"b","_dependencies":["a"]}""")]
    public void A_broken_manifest_is_refused_and_can_be_asked_for_again(string records)
    {
        // With two dollar signs only the doubled braces insert a value, so the single braces
        // remain part of the JSON.
        Host.Files["bundles-info.json"] = Bytes($$"""{"_bundlesAssetsProfilesInfos":[{{records}}]}""");
        Assert.Equal(("Can't get bundles-info.json", 0), Prepare(Manager));
        Assert.False(Manager.IsReady);

        // The same manager is prepared again, so a refusal must not leave it in a state that
        // blocks a second request. The new bundle loads on demand, hence 0 bytes.
        Publish("a");
        Assert.Equal(("", 0), Prepare(Manager));
    }

    [Fact]
    public void A_run_downloads_only_what_the_start_needs_and_the_next_start_nothing()
    {
        // Three bundles make up the sum: one that loads on run, one raised to that by an override,
        // and one marked as built in that is missing from the shipped folder and so has to come
        // from the host.
        var needed = Publish("run", LoadOnRun).Length + Publish("wanted").Length + Publish("unshipped", BuiltIn, md5: "").Length;
        Write(Path.Combine(Shipped, "Bundles", "shipped.abk"), Publish("shipped", BuiltIn));
        Publish("later");
        Manager.OverrideToLoadOnRun("Assets/wanted.txt");
        // This spelling differs from the published path in its case, and the override then has no
        // effect: later.abk is not among the downloads below.
        Manager.OverrideToLoadOnRun("assets/later.txt");
        var progress = new List<float>();

        Assert.Equal(("", needed), Prepare(Manager));
        Assert.Equal("", Run(Manager.Run, (_, download) => progress.Add(download)));

        Assert.Equal(["run.abk", "unshipped.abk", "wanted.abk"], Host.Downloads.Order());
        // Comparing the list with its sorted self proves that progress never falls; the next check
        // proves that it ends at 1.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(1, progress[^1]);
        Assert.Equal("", Run(Manager.Run));
        // The override is not repeated for this start, yet wanted still loads without a download,
        // because the cache holds it from the first run.
        Assert.Equal(0, Start());
        Assert.Equal(("shipped", "wanted"), (TextOf(Load("Assets/shipped.txt")), TextOf(Load("Assets/wanted.txt"))));
        Assert.Empty(Host.Downloads);
        Assert.Empty(Platform.Errors);
    }

    /// <summary>
    /// Four cached files meet a second start: one whose published content has changed, one a byte
    /// too short, one the manifest doesn't list and one intact. Only the first two are fetched
    /// again, the third is deleted, and sound shows that a good file is left alone.
    /// </summary>
    [Fact]
    public void Cached_bundles_that_are_outdated_cut_short_or_unlisted_do_not_stay()
    {
        Publish("changed", LoadOnRun, "old");
        Publish("sound", LoadOnRun);
        var whole = Publish("cut", LoadOnRun);
        Start();
        Publish("changed", LoadOnRun, "new");
        Write(Path.Combine(CacheFolder, "cut.abk"), whole[..^1]);
        Write(Path.Combine(CacheFolder, "unlisted.abk"), whole);

        Start();

        Assert.Equal(["changed.abk", "cut.abk"], Host.Downloads.Order());
        Assert.Equal("new", TextOf(Load("Assets/changed.txt")));
        Assert.False(File.Exists(Path.Combine(CacheFolder, "unlisted.abk")));
    }

    /// <summary>
    /// Three faults hit b at different stages: the request, the digest check and the write to the
    /// cache. Bundle a stays good throughout, which shows what a failed run keeps.
    /// </summary>
    [Theory]
    [InlineData("missing", "Http response code: 404 error: HTTP/1.1 404 Not Found url: http://host/1.0/Standalone/ETC2/b.abk")]
    [InlineData("tampered", "Check bundle b md5: failed")]
    [InlineData("unwritable", "Can't save bundle b")]
    public void A_failed_run_reports_why_leaves_nothing_locked_and_can_be_repeated(string fault, string expected)
    {
        Publish("a", LoadOnRun, "the larger one, which is looked at last");
        var good = Publish("b", LoadOnRun);
        // A folder that bears the name of the cache file makes saving b impossible. The other
        // cases get a folder in a harmless place, so the clean-up below works for all three.
        var obstacle = Directory.CreateDirectory(Path.Combine(CacheFolder, fault == "unwritable" ? "b.abk" : "elsewhere"));
        if (fault == "missing")
            Host.Files.TryRemove("b.abk", out _);
        if (fault == "tampered")
            Host.Files["b.abk"] = BundleOf("b", "c");
        var outcomes = new List<bool>();
        Manager.Init += outcomes.Add;

        Prepare(Manager);
        Assert.StartsWith(expected, Run(Manager.Run));
        Assert.False(Manager.IsInitialized);
        // Bundle a can be loaded although the run failed. It is then in the cache, which is why
        // the second Prepare asks only for the length of b.
        Assert.Null(Load("Assets/a.txt").Error);

        // Both repairs are made whatever the fault was: restoring the file lifts "missing" and
        // "tampered", deleting the folder lifts "unwritable".
        Host.Files["b.abk"] = good;
        obstacle.Delete();
        Assert.Equal(("", good.Length), Prepare(Manager));
        Assert.Equal("", Run(Manager.Run));
        // Init is raised once per run with its success, for the failed run too.
        Assert.Equal([false, true], outcomes);
    }

    [Fact]
    public void A_failed_download_reports_the_progress_of_the_downloads_looked_at_before_it()
    {
        Publish("a", LoadOnRun, "the larger one, which is looked at last");
        Publish("b", LoadOnRun);
        using var halfSent = new ManualResetEventSlim();
        using var refuse = new ManualResetEventSlim();
        var body = new Pipe();
        // One byte is written and the writer is never completed. With a stated length of 2, the
        // download of a stays at one half.
        _ = body.Writer.WriteAsync(new byte[1]).AsTask();
        var half = new StreamContent(new Telling(body.Reader.AsStream(), halfSent)) { Headers = { ContentLength = 2 } };
        // The guard holds back the answer for b until the test sets refuse, or for ten seconds at
        // most. A null answer leaves the request to the host's own files, as the manifest needs.
        Host.AnswerFor = name => name switch
        {
            "a.abk" => new HttpResponseMessage { Content = half },
            "b.abk" when refuse.Wait(TimeSpan.FromSeconds(10)) => new HttpResponseMessage(HttpStatusCode.NotFound),
            _ => null,
        };
        Prepare(Manager);
        Platform.AwaitsNetwork = false;
        var progress = new List<float>();
        string? error = null;

        Manager.Run((_, download) => progress.Add(download), done => error = done);
        // With a at 1 of 2 bytes and b at nothing, the mean of the two downloads is (0.5 + 0) / 2
        // = 0.25. Only when that has been reported may b be refused.
        RunUntil(() => halfSent.Wait(5) && progress.Contains(0.25f));
        refuse.Set();

        // Slowly, so that the half-sent download isn't seen to stall and start over before the refusal arrives.
        RunUntil(() => error is not null || Pause());

        Assert.Equal([0.5f, 1], progress[^2..]);

        // The result is false so that only the arrival of the outcome ends the wait.
        static bool Pause()
        {
            Thread.Sleep(5);
            return false;
        }
    }

    /// <summary>
    /// The throwing handlers must not keep the run from finishing: IsInitialized still turns true,
    /// and each exception ends up in the log, that of Ready first.
    /// </summary>
    [Fact]
    public void Callbacks_that_throw_are_logged_and_a_stopped_manager_calls_none()
    {
        Publish("a", LoadOnRun);
        Prepare(Manager);
        Manager.Ready += _ => throw new FormatException("A handler of Ready broke.");
        Manager.Run((_, _) => throw new FormatException(), _ => throw new FormatException());
        RunUntil(() => Manager.IsInitialized);
        Assert.Equal("A handler of Ready broke.", Platform.Errors[0].Message);
        Assert.All(Platform.Errors.Skip(1), error => Assert.StartsWith("Exception in BundlesAssetsManager.Run user", error.Message));

        var stopped = BundlesAssetsManager.Create(EngineLogger.Instance, DevicePlatform.IPhone, CompressionType.PVRTC);
        Prepare(stopped);
        stopped.Run(null, null);
        // Stop comes before any step, so the twenty steps that follow would finish the run if it
        // were still alive.
        stopped.Stop();
        Platform.Step(20);
        Assert.False(stopped.IsInitialized);
        Assert.Equal("http://host/1.0/iOS/PVRTC/", stopped.Url);
    }

    /// <summary>
    /// The shipped file is there for both loading types. Either way the recompressed copy goes to
    /// the cache, and the second start has to find it there: the log may hold one "Begin
    /// recompress" for both starts together.
    /// </summary>
    [Theory]
    [InlineData(BuiltIn)]
    [InlineData(LoadOnRun)]
    public void A_recompressed_bundle_ends_in_the_cache_and_is_not_done_again(AssetLoadingType type)
    {
        var shipped = Path.Combine(Shipped, "Bundles", "a.abk");
        Write(shipped, Publish("a", type, recompress: true));
        StartRecompressing("a");

        Assert.Equal(Path.Combine(CacheFolder, "a.abk"), Manager.AssetsCache.GetPath("a"));
        Assert.Equal(0, Start());
        Assert.Single(Platform.Logged, entry => entry.Message.Contains("Begin recompress"));
        Assert.Equal(4, Load("Assets/a.spriteatlas").Asset!.Get<SpriteAtlas>()!.Pages[0].GetPixels().Length);

        // Removing the bundle deletes the cached copy, in subfolders too, but must leave the
        // shipped file, which the cache doesn't own.
        Manager.AssetsCache.Remove("a", ".abk");
        Assert.True(File.Exists(shipped));
        Assert.Empty(Directory.GetFiles(CacheFolder, "*.abk", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_damaged_copy_of_a_shipped_bundle_leaves_the_shipped_file_for_a_start_without_the_host()
    {
        var shipped = Path.Combine(Shipped, "Bundles", "a.abk");
        Write(shipped, Publish("a", BuiltIn, recompress: true));
        // Without the host's file, the shipped one is the only source from which the damaged copy
        // can be made again.
        Host.Files.TryRemove("a.abk", out _);
        StartRecompressing("a");
        File.WriteAllBytes(Manager.AssetsCache.GetPath("a")!, Bytes("damaged"));

        Assert.NotNull(Load("Assets/a.txt").Error);

        Assert.True(File.Exists(shipped));
        Renew();
        StartRecompressing("a");
        Assert.Equal("a", TextOf(Load("Assets/a.txt")));
    }

    [Fact]
    public void The_cache_moves_to_a_temporary_folder_if_its_own_cannot_be_made()
    {
        // An empty file under the folder's name stops the folder from being made.
        Write(CacheFolder, []);
        Publish("a", LoadOnRun);

        Start();

        Assert.StartsWith(Device.TemporaryDirectory, Manager.AssetsCache.GetPath("a"));
    }

    [Fact]
    public void A_start_without_any_cache_folder_fails_and_can_be_tried_again()
    {
        // Both the cache folder and its temporary substitute are blocked. Prepare then throws at
        // once instead of reporting through its callback, and works on the same manager when the
        // files are gone.
        string[] obstacles = [CacheFolder, Path.Combine(Device.TemporaryDirectory, "Bundles")];
        Array.ForEach(obstacles, obstacle => Write(obstacle, []));
        Manager.Url = "http://host/1.0";

        Assert.StartsWith("Unable to initialize IOCache", Assert.Throws<IOException>(() => Manager.Prepare(null)).Message);
        Array.ForEach(obstacles, File.Delete);

        Assert.Equal(("", 0), Prepare(Manager));
    }
}
