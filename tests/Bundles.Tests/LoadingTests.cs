/*
 * Tests how assets are loaded from bundles, shared, given back and unloaded, for bundles of the
 * manifest and for external ones fetched by address. Most tests publish bundles on the host, call
 * Start for a new manager, ask for assets and then step the platform until the tasks end. A
 * wrapper's References and Loaded show whether a bundle is still held, and Host.Downloads shows
 * what was fetched since the last Start, which clears it.
 */
using System.Collections.Concurrent;
using System.IO.Pipelines;
using Kelvane.Bundles.Pooling;

namespace Kelvane.Bundles.Tests;

public sealed class LoadingTests : BundleTest
{
    /// <summary>
    /// The slash in the query must not end up in the bundle's name, which the tests expect to be
    /// "offer".
    /// </summary>
    private static readonly Uri Offer = new("http://host/offers/offer.abk?from=a/b");

    [Fact]
    public void Callers_share_one_load_and_the_bundle_closes_after_the_last_of_them()
    {
        Publish("base");
        Publish("a", needs: ["base"]);
        // Asked for before Prepare, so the tasks have to wait for the manifest. The second path
        // names the same asset as the first, despite its case and backslash.
        BundleTask[] tasks =
            [Manager.LoadAsset("Assets/a.txt"), Manager.LoadAsset(@"ASSETS\A.TXT"), Manager.LoadAsset("Assets/a.prefab")];
        var progress = new List<float>();
        tasks[1].Update += task => progress.Add(task.Progress);

        Prepare(Manager);
        RunUntil(() => tasks.All(task => task.IsDone));
        // The asset is still held by the others, so this load is done without another frame.
        var late = Manager.LoadAsset("Assets/a.txt");

        Assert.Equal(["base.abk", "a.abk"], Host.Downloads);
        Assert.Contains(0.5f, progress);
        Assert.True(late.IsDone);
        Assert.Equal("Crate", tasks[2].Asset!.Get<Node>("crate")!.Name);
        foreach (var task in tasks)
        {
            // Each asset is given back twice, through the manager and by itself. The second time
            // must not use up the hold of the late caller, who still reads the text below.
            Manager.UnloadAsset(task.Asset!);
            task.Asset!.Unload();
        }

        Platform.Step(3);
        Assert.Equal("a", TextOf(late));

        late.Asset!.Unload();
        // Asked for before the next frame, while the bundle is still open, so the very same object
        // comes back.
        var reused = Manager.LoadAsset("Assets/a.txt");
        Platform.Step(3);
        Assert.Same(late.Asset.Object, reused.Asset!.Get<TextAsset>());

        reused.Asset.Unload();
        Platform.Step(3);
        // Giving back the last asset closes the bundle and also the one it needs, and takes the
        // object out of the asset.
        Assert.False(Wrapper("a").Loaded || Wrapper("base").Loaded);
        Assert.Null(reused.Asset.Get<TextAsset>());
    }

    /// <summary>
    /// In order: a path in no bundle, one that the manifest lists but the bundle lacks, one without
    /// an extension, a bundle with a wrong hash, one whose dependency has that wrong hash, and one
    /// whose bytes are no bundle.
    /// </summary>
    [Theory]
    [InlineData("Assets/z.txt", "No bundle contains the specified asset \"assets/z.txt\"")]
    [InlineData("Assets/a.lost", "Engine can't load asset \"assets/a.lost\" from assetBundle a")]
    [InlineData("Assets/a", "Invalid asset extension assets/a")]
    [InlineData("Assets/forged.txt", "Check bundle forged md5: failed")]
    [InlineData("Assets/needy.txt", "Check bundle forged md5: failed")]
    [InlineData("Assets/junk.txt", "Can't load bundle junk")]
    public void A_failed_load_ends_with_its_error_for_every_caller(string path, string expected)
    {
        Publish("a");
        Publish("forged", md5: "0");
        Publish("needy", needs: ["forged"]);
        Publish("junk", needs: ["a"], md5: "");
        // Replaces the bytes after publishing, so the manifest still describes the proper bundle.
        Host.Files["junk.abk"] = Bytes("not a bundle");
        Start();

        // Not awaited, so that the second caller joins while the first is still waiting and both
        // must get the error.
        var first = Manager.LoadAsset(path);
        var second = Load(path);

        Assert.Equal((expected, expected), (first.Error, second.Error));
        // The bundle "junk" needs "a", so its failure has to give back the reference it took. In
        // the same way "needy" isn't fetched once its dependency has failed.
        Assert.Equal(0, Wrapper("a").References);
        Assert.DoesNotContain("needy.abk", Host.Downloads);
    }

    [Fact]
    public void A_download_tried_again_after_a_damaged_one_counts_its_progress_from_nothing_and_leaves_the_first_where_it_ended()
    {
        Publish("a");
        Start();
        Host.AnswerFor = name => name == "a.abk" ? new HttpResponseMessage { Content = new ByteArrayContent(Bytes("damaged")) } : null;
        var failed = Load("Assets/a.txt");
        Assert.Equal("Check bundle a md5: failed", failed.Error);
        // Keeps the progress at which the failed task ended, to compare it after the second
        // download.
        var (endedAt, updatesAfterEnd) = (failed.Progress, 0);
        failed.Update += _ => updatesAfterEnd++;
        BundleTask? again = null;
        float? askedAt = null;
        Host.AnswerFor = name =>
        {
            // Notes the new task's progress when its request arrives, and keeps the first value.
            // Until the variable "again" is assigned it stays null.
            askedAt ??= again?.Progress;
            return null;
        };

        again = Manager.LoadAsset("Assets/a.txt");
        var first = again.Progress;
        Await(again);

        Assert.Equal("a", TextOf(again));
        Assert.Equal((0f, 0f), (first, askedAt));
        // The handler added after the end is called once and no more, so the second download
        // doesn't drive the failed task.
        Assert.Equal((endedAt, 1), (failed.Progress, updatesAfterEnd));
    }

    /// <summary>
    /// One case cuts the file before the start, which then reports the whole bundle as a download.
    /// The other cuts it after a start that found nothing to fetch, so the damage shows only on
    /// loading.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_shipped_bundle_is_replaced_from_the_host(bool damagedBeforeStart)
    {
        var (file, whole) = (Path.Combine(Shipped, "Bundles", "a.abk"), Publish("a", AssetLoadingType.BuiltIn));
        Write(file, damagedBeforeStart ? whole[..^1] : whole);
        Assert.Equal(damagedBeforeStart ? whole.Length : 0, Start());
        Write(file, whole[..^1]);

        Assert.Equal("a", TextOf(Load("Assets/a.txt")));

        // Start clears the list of requests, so the empty list below proves that the replacement
        // was kept, though the shipped file is still cut short.
        Start();
        Assert.Equal("a", TextOf(Load("Assets/a.txt")));
        Assert.Empty(Host.Downloads);
    }

    /// <summary>
    /// The rows change the order of the requests, since an alias and its atlas share one path in
    /// the bundle. An alias must get just its sprite, even when the whole atlas is loaded at the
    /// same time.
    /// </summary>
    [Theory]
    [InlineData("a/Sun", "a/Moon", "a/Star", "Assets/a.spriteatlas")]
    [InlineData("a/Star", "Assets/a.spriteatlas", "a/Sun", "a/Moon")]
    [InlineData("Assets/a.spriteatlas", "a/Star", "a/Moon", "a/Sun")]
    public void Aliases_and_the_whole_asset_load_together_in_any_order(params string[] paths)
    {
        Publish("a");
        Start();

        var tasks = paths.ToDictionary(path => path, path => Manager.LoadAsset(path));
        Platform.Step(20);

        Assert.Equal(3, tasks["Assets/a.spriteatlas"].Asset!.AllObjects.Count);
        Assert.Equal("Sun", tasks["a/Sun"].Asset!.Get<Sprite>()!.Name);
        Assert.Equal("Moon", Assert.IsType<Sprite>(Assert.Single(tasks["a/Moon"].Asset!.AllObjects)).Name);
        Assert.StartsWith("Can't find subAsset Star at path \"assets/a.spriteatlas\": System.Exception: Unknown error\n", tasks["a/Star"].Error);
        // Four loads leave three references, because the failed one for the star holds none.
        Assert.Equal(3, Wrapper("a").References);

        foreach (var task in tasks.Values)
            task.Asset?.Unload();
        Platform.Step(2);
        Assert.False(Wrapper("a").Loaded);
    }

    [Fact]
    public void An_asset_given_back_while_its_bundle_stays_open_is_handed_out_again_from_memory()
    {
        Publish("a");
        Start();
        // Keeps the bundle open while the text is given back, so the text can be handed out again
        // without a frame.
        var held = Load("Assets/a.prefab").Asset!;
        var text = Load("Assets/a.txt").Asset!;

        text.Unload();
        var again = Manager.LoadAsset("Assets/a.txt");

        Assert.True(again.IsDone);
        Assert.Same(text.Object, again.Asset!.Object);
        // One reference for the prefab and one for the text. The first hold on the text is gone.
        Assert.Equal(2, Wrapper("a").References);
        again.Asset.Unload();
        held.Unload();
        Platform.Step(2);
        Assert.False(Wrapper("a").Loaded);
    }

    [Fact]
    public void Unloading_everything_takes_assets_that_are_in_use_and_then_says_so()
    {
        Publish("a");
        Start();
        var asset = Load("Assets/a.txt").Asset!;
        // Both handlers append to one string, so it also proves the order: the callback comes
        // before the event.
        var calls = "";
        Manager.UnloadAllAssets += () => calls += " event";

        Manager.UnloadAll(() => calls += "done");
        Platform.Step(2);
        // Unloading everything doesn't end the manager: the same path loads anew. Below, the
        // earlier asset is empty although its holder never gave it back.
        Load("Assets/a.txt").Asset!.Unload();
        Platform.Step(2);

        Assert.Equal("done event", calls);
        Assert.Null(asset.Get<TextAsset>());
        Assert.False(Wrapper("a").Loaded);
    }

    [Fact]
    public void A_load_whose_bundle_is_closed_while_it_reads_ends_with_the_engine_error_and_holds_nothing()
    {
        // As a restart does: the manager goes while a load it started has opened the bundle and waits for the asset.
        Publish("a");
        Start();
        var task = Manager.LoadAsset("Assets/a.txt");
        // Stops at the moment when the bundle is open and the task isn't finished yet.
        RunUntil(() => Wrapper("a").References > 0);

        Manager.Dispose();
        Await(task);

        Assert.Equal("Engine can't load asset \"assets/a.txt\" from assetBundle a", task.Error);
        Assert.Empty(Platform.Errors);
        Assert.Equal((false, 0), (Wrapper("a").Loaded, Wrapper("a").References));
    }

    [Fact]
    public void A_read_that_ends_after_its_bundle_closed_leaves_nothing_to_hand_out_when_the_bundle_opens_again()
    {
        Publish("a");
        Start();
        var held = Load("Assets/a.prefab").Asset!;
        // Asks the wrapper directly and drives the read by hand. The two frames let the engine go
        // on while the read itself is not moved.
        var read = Wrapper("a").LoadAsset("assets/a.txt");
        Platform.Step(2);

        Wrapper("a").Unload(unloadAllLoadedAssets: true);
        // Only now does the read go on, after its bundle has closed. It must end with an error and
        // keep nothing, or the next load would get an object of the closed bundle.
        read.MoveNext();
        held.Unload();

        Assert.Equal("a", TextOf(Load("Assets/a.txt")));
        Assert.Equal("Engine can't load asset \"assets/a.txt\" from assetBundle a", read.Error);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_one_added_late_runs_at_once()
    {
        Publish("a");
        Start();
        var task = Manager.LoadAsset("Assets/a.txt");
        // The exception must not stop the task: it still ends, and the error is logged once.
        task.Done += _ => throw new FormatException();
        BundleTask? told = null;

        // Added after the task has ended, so no later event would call it. It has to run as it is
        // added.
        Await(task).Done += finished => told = finished;

        Assert.Same(task, told);
        Assert.StartsWith("Exception in user callback on LoadingTask.Done event: ", Assert.Single(Platform.Errors).Message);
    }

    [Fact]
    public void An_external_bundle_is_downloaded_once_a_run_and_forgotten_after_a_week()
    {
        Host.Files["offer.abk"] = BundleOf("offer", "sale");
        Start();
        Assert.False(Preferences.Has(BundlesAssetsManager.ExternalBundlesPrefsPath));

        BundleTask[] tasks = [Manager.LoadAsset("Assets/offer.txt", Offer), Manager.LoadAsset("assets/offer.txt", Offer)];
        Assert.Equal("sale", TextOf(Await(tasks[1])));
        // Only the first 51 characters are compared, up to the leading digits of the file time.
        // The later digits depend on the moment of the download.
        Assert.Equal(
            """{"BundleNames":["offer"],"LastFetchedData":[1339333""",
            Preferences.GetString(BundlesAssetsManager.ExternalBundlesPrefsPath, "")[..51]);
        Array.ForEach(tasks, task => task.Asset!.Unload());
        // No frame is played in between: an external bundle closes with the last asset given back.
        Assert.False(Wrapper("offer").Loaded);

        // The bundle was closed, so these loads open it again, from the cache and without a second
        // download.
        tasks = [Manager.LoadAsset("Assets/offer.txt", Offer), Manager.LoadAsset("Assets/offer.prefab", Offer)];
        Assert.All(tasks, task => Assert.Null(Await(task).Error));
        Assert.Single(Host.Downloads);

        // The start after six days must not renew the date of the download. Two days later the
        // bundle is then eight days old and is forgotten.
        Platform.Clock.Advance(TimeSpan.FromDays(6));
        Start();
        Assert.Contains("offer", Manager.Bundles.Keys);
        Platform.Clock.Advance(TimeSpan.FromDays(2));
        Start();
        Assert.Empty(Manager.Bundles);
    }

    [Fact]
    public void Two_loads_from_one_external_bundle_each_show_how_far_their_own_download_has_come()
    {
        var whole = BundleOf("offer", "sale");
        var bodies = new ConcurrentQueue<(Pipe Body, ManualResetEventSlim Sent)>();
        Host.AnswerFor = name =>
        {
            if (name != "offer.abk")
                return null;

            var (body, sent) = (new Pipe(), new ManualResetEventSlim());
            bodies.Enqueue((body, sent));
            // Sends only the first half. The write isn't awaited, since it may not finish until
            // the reader has taken the bytes.
            _ = body.Writer.WriteAsync(whole.AsMemory(0, whole.Length / 2)).AsTask();
            return new HttpResponseMessage
            {
                Content = new StreamContent(new Telling(body.Reader.AsStream(), sent)) { Headers = { ContentLength = whole.Length } },
            };
        };
        Start();
        Platform.AwaitsNetwork = false;

        // Both downloads are sent at once. The game's clock stands still until the halves are in, so that however slow the
        // machine, neither is seen to stall and start over.
        BundleTask[] tasks = [Manager.LoadAsset("Assets/offer.txt", Offer), Manager.LoadAsset("Assets/offer.prefab", Offer)];
        WaitFor(() => bodies.Count == 2 && bodies.All(each => each.Sent.IsSet));
        Platform.Step(2);
        // ToArray reads the progress now. A lazy query would be evaluated after the rest had
        // arrived.
        var halfway = tasks.Select(task => task.Progress).ToArray();
        foreach (var (body, sent) in bodies)
        {
            // The body is completed only once the second half is written, as completing it earlier
            // would cut the bundle short.
            _ = body.Writer.WriteAsync(whole.AsMemory(whole.Length / 2)).AsTask().ContinueWith(_ => body.Writer.Complete());
            sent.Dispose();
        }

        // Each frame now waits for the rest to arrive.
        Platform.AwaitsNetwork = true;
        Assert.All(halfway, progress => Assert.InRange(progress, 0.4f, 0.6f));
        Assert.All(tasks, task => Assert.Null(Await(task).Error));
        // The loads ask for different assets, so each has made its own request.
        Assert.Equal(2, bodies.Count);
    }

    [Fact]
    public void A_load_whose_own_download_of_an_external_bundle_fails_reports_it_though_another_load_brought_the_bundle()
    {
        Host.Files["offer.abk"] = BundleOf("offer", "sale");
        using var refuse = new ManualResetEventSlim();
        var asked = 0;
        // Only requests for the offer are counted. The first gets null and so the file, while the
        // second blocks its thread until the test releases it and then gets a 404.
        Host.AnswerFor = name => name == "offer.abk" && Interlocked.Increment(ref asked) == 2 && refuse.Wait(TimeSpan.FromMinutes(1))
            ? new HttpResponseMessage(HttpStatusCode.NotFound)
            : null;
        Start();
        // Otherwise a frame would wait for the request that is being held, and the other load
        // could never finish.
        Platform.AwaitsNetwork = false;

        // The second request to arrive is held until the other load has put the bundle in the cache and opened it.
        BundleTask[] tasks = [Manager.LoadAsset("Assets/offer.txt", Offer), Manager.LoadAsset("Assets/offer.prefab", Offer)];
        WaitFor(() => Volatile.Read(ref asked) == 2);
        // Pause gives false, so it never ends the wait. It only adds a millisecond per frame,
        // which leaves the other threads time within the 2000 frames.
        RunUntil(() => tasks.Any(task => task.IsDone) || Pause());
        refuse.Set();
        Platform.AwaitsNetwork = true;
        Array.ForEach(tasks, task => Await(task));

        Assert.Single(tasks, task => task.Error is null);
        Assert.Single(tasks, task => task.Error?.Contains("404") == true);

        static bool Pause()
        {
            Thread.Sleep(1);
            return false;
        }
    }

    [Fact]
    public void An_external_bundle_whose_copy_will_not_open_is_used_as_it_is_until_the_next_run()
    {
        Host.Files["offer.abk"] = Bytes("not a bundle");
        Start();
        Assert.Equal("Can't load bundle offer", Await(Manager.LoadAsset("Assets/offer.txt", Offer)).Error);

        Host.Files["offer.abk"] = BundleOf("offer", "sale");
        // The host has a proper bundle by now, but the cached copy is used, as the single download
        // shows. The next start fetches it again.
        Assert.Equal("Can't load bundle offer", Await(Manager.LoadAsset("Assets/offer.txt", Offer)).Error);
        Assert.Single(Host.Downloads);

        Start();
        Assert.Equal("sale", TextOf(Await(Manager.LoadAsset("Assets/offer.txt", Offer))));
    }

    [Fact]
    public void A_stale_external_entry_named_like_a_bundle_of_the_manifest_leaves_that_bundle_in_the_cache()
    {
        Publish("a", AssetLoadingType.LoadOnRun);
        Start();
        // Eight days old, so the entry is past the week after which external bundles are
        // forgotten.
        var fetched = Time.UtcNow.AddDays(-8).ToFileTime();
        Preferences.SetString(BundlesAssetsManager.ExternalBundlesPrefsPath, $$"""{"BundleNames":["a"],"LastFetchedData":[{{fetched}}]}""");

        Assert.Equal(0, Start());

        Assert.Equal("a", TextOf(Load("Assets/a.txt")));
        Assert.Empty(Host.Downloads);
        // The entry is dropped from the list, but the file stays, because the manifest names the
        // same bundle.
        Assert.True(File.Exists(Path.Combine(CacheFolder, "a.abk")));
        Assert.DoesNotContain("\"a\"", Preferences.GetString(BundlesAssetsManager.ExternalBundlesPrefsPath, ""));
    }

    [Fact]
    public void An_external_bundle_fetched_before_the_run_is_already_known_there_and_leaves_the_list()
    {
        Host.Files["offer.abk"] = BundleOf("offer", "sale");
        // Prepared but not run: an external bundle can be loaded in this state, and Run has to
        // cope with one that is already open.
        Prepare(Manager);

        Assert.Equal("sale", TextOf(Await(Manager.LoadAsset("Assets/offer.txt", Offer))));
        Assert.Contains("offer", Preferences.GetString(BundlesAssetsManager.ExternalBundlesPrefsPath, ""));
        Assert.Equal("", Run(Manager.Run));

        // Its asset was never given back, so the bundle must stay open through the run, even
        // though its entry leaves the list.
        Assert.True(Wrapper("offer").Loaded);
        Assert.DoesNotContain("offer", Preferences.GetString(BundlesAssetsManager.ExternalBundlesPrefsPath, ""));
    }

    [Fact]
    public void An_external_bundle_can_neither_name_unknown_code_nor_pose_as_one_of_the_manifest()
    {
        var writer = new BundleWriter();
        // A reference names a registered template, as "Crate" is. This name belongs to a type of
        // the platform and must not be resolved to it.
        writer.AddReference("view.prefab", "System.Diagnostics.Process");
        Host.Files["offer.abk"] = writer.ToArray();
        Publish("a");
        Start();

        Assert.StartsWith("Engine can't load asset", Await(Manager.LoadAsset("view.prefab", Offer)).Error);
        // The last segment of the address is the name of a published bundle, so the load is
        // refused.
        Assert.StartsWith("Can't load bundle a", Await(Manager.LoadAsset("x.txt", new Uri("http://host/offers/a"))).Error);
        Assert.Contains("404", Await(Manager.LoadAsset("x.txt", new Uri("http://host/offers/gone"))).Error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Built_in_resources_load_through_a_task_too(bool synchronously)
    {
        var found = new ResourcesAssetLoadingTask("Crate", EngineLogger.Instance, synchronously);
        var missing = new ResourcesAssetLoadingTask("Nothing", EngineLogger.Instance, synchronously);

        // A synchronous task is done when its constructor returns, the other needs frames. Await
        // serves both, as it plays none for a finished task.
        Assert.Equal(synchronously, found.IsDone);
        Assert.Same(Templates.Get("Crate"), Await(found).Asset!.Object);
        Assert.Equal("Unable to load asset from Nothing", Await(missing).Error);
    }

    [Fact]
    public void A_read_counts_its_share_of_the_bundle_and_its_change_is_the_count_before_less_the_count_now()
    {
        // Publish lists five assets in the manifest, and each counts as an equal part of the
        // bundle, rounded down: 1003 bytes would give 200.
        var share = Publish("a").Length / 5;
        Start();
        // Opens the bundle, which the direct call to the wrapper below relies on.
        var held = Load("Assets/a.prefab").Asset!;

        var read = Wrapper("a").LoadAsset("assets/a.txt");
        var before = read.BytesLoaded;
        while (read.MoveNext())
            Platform.Step();

        // The change is negative: 0 before less the share now.
        Assert.Equal((0, share, -share), (before, read.BytesLoaded, read.BytesLoadedDelta));
        held.Unload();
    }

    [Fact]
    public void A_pool_reuses_instances_and_gives_its_template_back_once_they_have_idled_away()
    {
        const string path = "Assets/a.prefab";
        Publish("a");
        Start();
        using var pool = new AssetsPool(Manager, EngineLogger.Instance);
        var got = new List<(Node? Node, string? Error, bool IsNew)>();
        pool.Get(path, Take);
        pool.Get(path, Take);
        RunUntil(() => got.Count == 2);
        var (first, second) = (got[0].Node!, got[1].Node!);
        first.SetActive(true);

        pool.Return(path, first);
        // The instance already lies in the pool. Taken twice, it could later be handed to two
        // callers at once.
        Assert.Throws<InvalidOperationException>(() => pool.Return(path, first));
        pool.Get(path, Take);
        // No frame is played before this check, so a returned instance is handed out within the
        // call to Get, and not as a new one.
        Assert.Equal((first, null, false), got[2]);

        pool.Return(path, first);
        pool.Return(path, second);
        // After 21 seconds the first instance is gone and the second still keeps the bundle open.
        // One second more takes the second, and with it the pool's hold on the template.
        Idle(21);
        Assert.Equal((true, false, true), (first.IsDestroyed, second.IsDestroyed, Wrapper("a").Loaded));
        Idle(1);
        Assert.Equal((true, false), (second.IsDestroyed, Wrapper("a").Loaded));

        // A text loads without error but is no node, so the pool reports that itself.
        pool.Get("Assets/a.txt", Take);
        RunUntil(() => got.Count == 4);
        Assert.Equal((null, "Unable to get asset Assets/a.txt, asset does not have required GameObject.", false), got[3]);

        void Take(Node? node, string? error, bool isNew) => got.Add((node, error, isNew));

        void Idle(int seconds)
        {
            // The pool has no clock of the engine's frames, so each of the ten steps a second is
            // followed by its own update: 21 seconds make 210 of them.
            for (var i = 0; i < seconds * 10; i++)
            {
                Platform.StepBy(0.1f);
                pool.Update();
            }
        }
    }
}
